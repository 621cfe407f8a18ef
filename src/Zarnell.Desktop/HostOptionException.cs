namespace Zarnell.Desktop;

/// <summary>The command line (or a file it names) cannot be used; the message says which option and why. Exit code 2.</summary>
public sealed class HostOptionException : Exception
{
    public HostOptionException()
    {
    }

    public HostOptionException(string message)
        : base(message)
    {
    }

    public HostOptionException(string message, Exception inner)
        : base(message, inner)
    {
    }
}

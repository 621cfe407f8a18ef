namespace Zarnell.Desktop;

/// <summary>Process exit codes of the executable.</summary>
public static class ExitCodes
{
    public const int Ok = 0;

    /// <summary>The run failed (a file could not be written, a script failed where errors are fatal).</summary>
    public const int Failed = 1;

    /// <summary>Bad command line or unreadable input file; nothing was run or written.</summary>
    public const int Usage = 2;
}

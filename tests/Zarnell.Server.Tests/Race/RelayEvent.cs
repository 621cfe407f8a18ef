namespace Zarnell.Server.Tests.Race;

/// <summary>One message the relay sent a test client: its name and arguments.</summary>
public sealed record RelayEvent(string Name, object?[] Args)
{
    public T Arg<T>(int index) => (T)Args[index]!;
}

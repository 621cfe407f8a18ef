namespace Zarnell.Server;

/// <summary>A command-line option the server cannot use; the message names it.</summary>
public sealed class ServerOptionException(string message) : Exception(message);

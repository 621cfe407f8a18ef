namespace Zarnell.Server.Pool;

/// <summary>A mission and challenge pool that cannot be served; the message names the file and the record.</summary>
public sealed class PoolFileException(string message) : Exception(message);

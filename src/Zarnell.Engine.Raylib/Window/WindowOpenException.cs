namespace Zarnell.Engine.Raylib.Window;

/// <summary>The desktop window could not be opened, for example because no display is available.</summary>
public sealed class WindowOpenException(string message) : Exception(message);

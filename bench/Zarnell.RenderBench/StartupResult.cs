namespace Zarnell.RenderBench;

/// <summary>Seconds from the process's start: to Main, the window open, the loading scene loaded, the first frame shown, the menu up.</summary>
internal sealed record StartupResult(double Main, double WindowOpen, double SceneLoaded, double FirstFrame, double Menu);

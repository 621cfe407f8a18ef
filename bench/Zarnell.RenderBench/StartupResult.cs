namespace Zarnell.RenderBench;

/// <summary>Seconds from the process's start: to Main, the game composed, the window open, the loading scene loaded, the first frame shown, the menu up; and the loading chain's own length in game seconds.</summary>
internal sealed record StartupResult(double Main, double Composed, double WindowOpen, double SceneLoaded, double FirstFrame, double Menu, double Chain);

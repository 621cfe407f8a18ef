using Zarnell.Engine.Scene;

namespace Zarnell.Screens;

/// <summary>
/// Placeholder for the main screen on the main camera. Until the menu is built it only holds the chaser of the
/// current run, which the main screen creates and the save-me restarts.
/// </summary>
public sealed class PageMainGame : Script
{
    public GameObject? createEnemyLeft;
}

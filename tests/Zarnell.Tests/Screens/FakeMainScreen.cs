using Zarnell.Engine.Scene;
using Zarnell.Screens;

namespace Zarnell.Tests.Screens;

/// <summary>Stands in for the main screen's controller on the main camera: swipe thresholds and the language refresh.</summary>
public sealed class FakeMainScreen : Script, ISwipeThresholds
{
    public float OriginSwipeDistX { get; set; } = 50f;

    public float OriginSwipeDistY { get; set; } = 50f;

    public float MinSwipeDistX { get; set; } = 50f;

    public float MinSwipeDistY { get; set; } = 50f;

    public int LanguageRefreshes { get; private set; }

    public void ChangeAllLanguage() => LanguageRefreshes++;
}

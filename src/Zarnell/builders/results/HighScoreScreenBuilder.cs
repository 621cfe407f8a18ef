using System.Numerics;
using Zarnell.Builders.Ui;
using Zarnell.Engine;
using Zarnell.Engine.Scene;
using Zarnell.Online;

namespace Zarnell.Builders.Results;

/// <summary>
/// The new-high-score page on its container: the title and the counting score on a glowing plate at the top, the
/// character running in from the left onto the stage, and the pulsing "tap to continue"; a tap anywhere goes on.
/// </summary>
public static class HighScoreScreenBuilder
{
    public static readonly Color Background = Color.FromHex("#1F3A6E");

    public static PageHighScore Build(World world, GameObject container)
    {
        var page = container.Transform.Find("MainCamera")!.GameObject.Get<PageHighScore>()
            ?? throw new InvalidOperationException("the new-best page's camera carries no PageHighScore");
        // Far enough back that the runner (2.9 tall) stands below the score plate.
        ResultScreenParts.Stage(container, new Vector3(0f, 2.4f, -10f), new Vector3(10f, 0f, 0f), Background);
        page.pointBeginHero = new Vector3(-5f, -0.6f, 0f);
        page.pointShowHero = new Vector3(0f, -0.6f, 0f);
        page.angleBeginHero = new Vector3(0f, 90f, 0f);
        page.speedMove = 5f;

        var canvas = ResultScreenParts.Canvas(world, container, "CanvasHighScore");
        var tap = ResultScreenParts.TapArea(world, canvas, page, nameof(PageHighScore.TapToContinue));

        var plate = UiKit.Panel(world, "PanelHighScore", canvas, new Vector2(0f, 240f), new Vector2(420f, 190f), UiStyle.Menu.Panel, 26f);
        UiKit.Panel(world, "Ribbon", plate.Transform, new Vector2(0f, 58f), new Vector2(380f, 56f), UiStyle.Menu.AccentDeep, 20f);
        page.textTitleHighScore = ResultScreenParts.Title(world, plate.Transform, "TextTitleHighScore", new Vector2(0f, 58f), new Vector2(360f, 52f), 34);
        page.textTitleHighScore.Wrap = false;
        page.textHighScore = ResultScreenParts.CountUpNumber(world, plate.Transform, "TextHighScore", new Vector2(0f, -30f), new Vector2(400f, 90f), 72, UiStyle.Menu.Accent);

        page.textTapToContinue = ResultScreenParts.PulsingHint(world, canvas, "TextTapToContinue", new Vector2(0f, -330f), 36);
        tap.FocusRect = page.textTapToContinue.Transform.Parent?.GameObject.Get<Zarnell.Engine.UI.UiRect>();
        return page;
    }
}

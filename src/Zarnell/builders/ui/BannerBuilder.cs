using System.Numerics;
using Zarnell.Engine;
using Zarnell.Engine.Animation;
using Zarnell.Engine.Scene;
using Zarnell.Engine.UI;
using Zarnell.Screens;

namespace Zarnell.Builders.Ui;

/// <summary>
/// The in-run banners, hidden until shown: the race result ("PanelTextEffectWinLose": title, then two coin lines)
/// and the bonus road ("PanelTextEffectBonus": two big lines). Each is a soft dark ribbon (first child) under its
/// labels (second child), which carry the gradient whose lower colour the banner sets. Each plays its one state
/// (a pop, a hold and a fade), hides itself at the end, and plays the banner sound when shown. Neither catches taps.
/// The save store's notice ("PanelTextEffectNotice") is built the same way with one line.
/// </summary>
public static class BannerBuilder
{
    public const float WinLoseSeconds = 2.4f;
    public const float BonusRoadSeconds = 2f;
    public const float NoticeSeconds = 4f;
    public static readonly Color Ribbon = UiStyle.Dialog.Veil.WithAlpha(0.45f);

    /// <summary>
    /// The race result banner, high on the screen: below it the result stage's character stands above the result
    /// dialog.
    /// </summary>
    public static GameObject WinLose(World world, Transform canvas)
    {
        var (panel, texts) = Panel(world, canvas, "PanelTextEffectWinLose", 270f, 190f);
        Line(world, texts, "TextTitle", 52f, 62, gradient: true);
        Line(world, texts, "TextLine1", -12f, 30, gradient: false);
        Line(world, texts, "TextLine2", -54f, 32, gradient: false).Color = UiStyle.Dialog.SliderFill;
        Animate(panel, BannerStates.WinLoseRun, WinLoseSeconds);
        return panel;
    }

    public static GameObject BonusRoad(World world, Transform canvas)
    {
        var (panel, texts) = Panel(world, canvas, "PanelTextEffectBonus", 200f, 170f);
        Line(world, texts, "TextTop", 38f, 66, gradient: true);
        Line(world, texts, "TextDown", -38f, 66, gradient: true);
        Animate(panel, BannerStates.BonusRoadRun, BonusRoadSeconds);
        return panel;
    }

    /// <summary>
    /// A one-line notice near the top of the screen ("PanelTextEffectNotice"), held long enough to read. It hangs
    /// from the top edge rather than the centre, so a landscape window, which shows less of the canvas's height,
    /// shows it too.
    /// </summary>
    public static GameObject Notice(World world, Transform canvas)
    {
        var (panel, texts) = Panel(world, canvas, "PanelTextEffectNotice", 0f, 80f);
        var strip = panel.Get<UiRect>()!;
        strip.AnchorMin = new Vector2(0f, 1f);
        strip.AnchorMax = new Vector2(1f, 1f);
        strip.Pivot = new Vector2(0.5f, 1f);
        strip.SizeDelta = new Vector2(0f, 80f);
        strip.AnchoredPosition = new Vector2(0f, -125f);
        Line(world, texts, "TextNotice", 0f, 30, gradient: false);
        Animate(panel, BannerStates.NoticeRun, NoticeSeconds);
        return panel;
    }

    private static (GameObject Panel, Transform Texts) Panel(World world, Transform canvas, string name, float y, float height)
    {
        var panel = world.Create(name, canvas);
        panel.Add<UiRect>().Stretch();
        UiKit.Panel(world, "Ribbon", panel.Transform, new Vector2(0f, y), new Vector2(520f, height), Ribbon, 0f);
        var texts = UiKit.Rect(world, "Texts", panel.Transform, new Vector2(0f, y), new Vector2(460f, height));
        panel.Add<PlayAudioOnEnable>();
        panel.SetActive(false);
        return (panel, texts.Transform);
    }

    private static Label Line(World world, Transform parent, string name, float y, int size, bool gradient)
    {
        var label = UiKit.Text(world, name, parent, new Vector2(0f, y), new Vector2(450f, size + 12f), size, UiStyle.Dialog.OnColor, TextAlignment.MiddleCenter);
        label.Wrap = false;
        if (gradient)
        {
            var effect = label.GameObject.Add<Gradient>();
            effect.StartColor = Color.White;
            effect.EndColor = Color.Black;
        }

        return label;
    }

    /// <summary>The labels pop in, hold, and shrink away while the ribbon fades; the last frame hides the panel.</summary>
    private static void Animate(GameObject panel, string state, float seconds)
    {
        var animator = panel.Add<StateAnimator>();
        var clip = new AnimationClip(state)
            .AddScale("Texts", 0f, new Vector3(0.3f))
            .AddScale("Texts", 0.18f, new Vector3(1.12f))
            .AddScale("Texts", 0.28f, Vector3.One)
            .AddScale("Texts", seconds - 0.25f, Vector3.One)
            .AddScale("Texts", seconds, new Vector3(1.4f, 0.05f, 1f))
            .AddAlpha("Ribbon", 0f, 0f)
            .AddAlpha("Ribbon", 0.18f, Ribbon.A)
            .AddAlpha("Ribbon", seconds - 0.25f, Ribbon.A)
            .AddAlpha("Ribbon", seconds, 0f)
            .AddActive("", 0f, true)
            .AddActive("", seconds, false);
        animator.AddState(state, clip);
    }
}

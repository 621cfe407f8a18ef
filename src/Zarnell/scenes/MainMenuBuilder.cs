/*
 * Builds the menu's controls and ties them to a PageMainGame in both directions: clicks call the
 * page's methods by name, and every label except the title is stored in a field of the page. Build
 * creates the canvas, then calls one private method per area, each adding its controls under the
 * canvas root. Positions are offsets from the middle of the parent with y pointing up, so the 480
 * × 800 reference runs from -240 to 240 across and from -400 to 400 upward.
 */
using System.Numerics;
using Zarnell.Engine;
using Zarnell.Engine.Animation;
using Zarnell.Engine.Scene;
using Zarnell.Engine.UI;
using Zarnell.Locale;
using Zarnell.Screens;
using MenuUi = Zarnell.Scenes.MainScreenUi;
using S = Zarnell.Scenes.MainScreenStyle;

namespace Zarnell.Scenes;

/// <summary>
/// The menu layer (<c>containUIMenu</c>) in the 480 × 800 reference: a top bar with the hoverboard and key counts
/// and the settings button, the title, the free-reward buttons on the left, missions and challenge on the right,
/// a large pulsing "tap to play" over a screen-wide play area, and the four screen buttons along the bottom.
/// </summary>
public static class MainMenuBuilder
{
    /// <summary>
    /// The page must already exist, because its fields are written and its methods bound during the
    /// build. A second call would make a second menu and leave the page holding only the newer
    /// labels.
    /// </summary>
    public static GameObject Build(World world, Transform parent, PageMainGame page)
    {
        var canvas = SceneUi.Canvas(world, "CanvasMenu", parent, sortOrder: 10);
        var root = canvas.Transform;

        // First, so every other control lies above it: a tap anywhere else on the menu plays.
        var playArea = SceneUi.Stretched(world, "ButtonTapToPlay", root).GameObject.Add<Button>();
        // The handler is looked up by name, so nameof turns a renamed or removed page method into
        // a compile error instead of a dead button.
        playArea.OnClick.AddBinding(page, nameof(PageMainGame.ClickPlayGame), true);

        // The areas do not overlap in the reference layout and fill different page fields, so
        // these calls can change places among themselves as long as they stay after the play area.
        BuildTopBar(world, root, page);
        BuildTitle(world, root);
        BuildFreeRewards(world, root, page);
        BuildMissionButtons(world, root, page);
        BuildTapToPlay(world, root, page);
        BuildScreenButtons(world, root, page);
        // The canvas object is the parent of the whole layer, so this one reference is enough to
        // show or hide the menu.
        return canvas.GameObject;
    }

    /// <summary>
    /// The pills span -225 to -75 and -57 to 93, and the settings button 168 to 224, so a wider
    /// pill soon runs into its neighbour. Inside a pill the count is right-aligned in a box from
    /// -34 to 62, which keeps growing numbers clear of the icon on the left.
    /// </summary>
    private static void BuildTopBar(World world, Transform root, PageMainGame page)
    {
        var skis = MenuUi.Panel(world, "PillSkis", root, new Vector2(-150f, 364f), new Vector2(150f, 46f), S.Panel, 23f);
        MenuUi.BoardIcon(world, skis.Transform, new Vector2(-48f, 0f), 1f);
        page.textTotalSkis = MenuUi.Text(world, "TextTotalSkis", skis.Transform, new Vector2(14f, 0f), new Vector2(96f, 40f), "0", S.FontA, 26, S.Text, TextAlignment.MiddleRight);

        var keys = MenuUi.Panel(world, "PillKeys", root, new Vector2(18f, 364f), new Vector2(150f, 46f), S.Panel, 23f);
        MenuUi.KeyIcon(world, keys.Transform, new Vector2(-48f, 0f), 1f);
        page.textTotalKeys = MenuUi.Text(world, "TextTotalKeys", keys.Transform, new Vector2(14f, 0f), new Vector2(96f, 40f), "0", S.FontA, 26, S.Gold, TextAlignment.MiddleRight);

        var settings = MenuUi.Button(world, "ButtonSetting", root, new Vector2(196f, 364f), new Vector2(56f, 56f), S.Panel, 16f, page, nameof(PageMainGame.ButtonSettingClick));
        MenuUi.Bars(world, settings.Transform, 3, upright: false, length: 26f);
    }

    /// <summary>
    /// The name is read once, here, and the page gets no reference to this label, so a later change
    /// of the name would not reach it.
    /// </summary>
    private static void BuildTitle(World world, Transform root)
    {
        var title = MenuUi.Text(world, "TextTitle", root, new Vector2(0f, 282f), new Vector2(440f, 80f), AllLanguages.gameName, S.FontA, 62, S.Text);
        var gradient = title.GameObject.Add<Gradient>();
        gradient.StartColor = S.Gold;
        gradient.EndColor = S.GoldDeep;
    }

    private static void BuildFreeRewards(World world, Transform root, PageMainGame page)
    {
        var column = SceneUi.Rect(world, "PanelGetFree", root, new Vector2(-168f, 150f), new Vector2(136f, 170f));
        // Created as the column's first child so that the note, buttons and counts lie above it;
        // it has the column's size, so change both together.
        MenuUi.Panel(world, "Back", column.Transform, Vector2.Zero, new Vector2(136f, 170f), S.Panel, 18f);
        page.textNoteGetFree = MenuUi.Text(world, "TextNoteGetFree", column.Transform, new Vector2(0f, 52f), new Vector2(124f, 56f), "", S.FontB, 15, S.TextMuted);
        // The note's box is only 124 wide, so longer text has to break into lines.
        page.textNoteGetFree.Wrap = true;

        var skis = MenuUi.Button(world, "ButtonSkisMenu", column.Transform, new Vector2(-32f, -22f), new Vector2(56f, 56f), S.Blue, 28f, page, nameof(PageMainGame.ButtonSkisMenuClick));
        MenuUi.BoardIcon(world, skis.Transform, new Vector2(0f, 4f), 1f);
        // The count hangs on the column, not on the button: the button ends at -50 and the count's
        // box starts just below, at -53. The key side mirrors this at x = 32.
        page.textSkis = MenuUi.Text(world, "TextSkis", column.Transform, new Vector2(-32f, -66f), new Vector2(60f, 26f), "0", S.FontA, 18, S.Text);
        page.parentSkis = world.Create("ParentSkis", skis.Transform);

        var keys = MenuUi.Button(world, "ButtonKeyMenu", column.Transform, new Vector2(32f, -22f), new Vector2(56f, 56f), S.GoldDeep, 28f, page, nameof(PageMainGame.ButtonKeyMenuClick));
        MenuUi.KeyIcon(world, keys.Transform, new Vector2(0f, 4f), 1f);
        page.textKey = MenuUi.Text(world, "TextKey", column.Transform, new Vector2(32f, -66f), new Vector2(60f, 26f), "0", S.FontA, 18, S.Gold);
        page.parentKey = world.Create("ParentKey", keys.Transform);
    }

    /// <summary>
    /// Each caption is a child of its button, so it moves and hides with it, and its box leaves 4
    /// units free on every side. The buttons are 58 high and 70 apart, which leaves a gap of 12.
    /// </summary>
    private static void BuildMissionButtons(World world, Transform root, PageMainGame page)
    {
        var missions = MenuUi.Button(world, "ButtonMissions", root, new Vector2(176f, 190f), new Vector2(112f, 58f), S.Green, 16f, page, nameof(PageMainGame.ButtonMissionsClick));
        page.textButMission = MenuUi.Text(world, "TextButMission", missions.Transform, Vector2.Zero, new Vector2(104f, 50f), "", S.FontA, 16, S.Text);

        var challenge = MenuUi.Button(world, "ButtonChallenge", root, new Vector2(176f, 120f), new Vector2(112f, 58f), S.Purple, 16f, page, nameof(PageMainGame.ButtonChallengeClick));
        page.textButChallenge = MenuUi.Text(world, "TextButChallenge", challenge.Transform, Vector2.Zero, new Vector2(104f, 50f), "", S.FontA, 16, S.Text);
    }

    /// <summary>
    /// Adds only the caption and its pulse; the click that starts play is bound to the play area in
    /// Build.
    /// </summary>
    private static void BuildTapToPlay(World world, Transform root, PageMainGame page)
    {
        var holder = SceneUi.Rect(world, "TapToPlay", root, new Vector2(0f, -170f), new Vector2(440f, 80f));
        page.textTapToPlay = MenuUi.Text(world, "TextTapToPlay", holder.Transform, Vector2.Zero, new Vector2(440f, 80f), "", S.FontA, 46, S.Text);
        var glow = page.textTapToPlay.GameObject.Add<Gradient>();
        glow.StartColor = S.Text;
        glow.EndColor = S.Gold;

        // A gentle breathing pulse draws the eye to the one thing to do.
        var pulse = holder.GameObject.Add<StateAnimator>();
        // First and last keys are both scale 1, so the loop wraps without a jump. At the peak of
        // 1.08 the 440-wide holder reaches about 475, still inside the 480 reference; a larger
        // peak or a wider holder would pass the edges.
        var clip = new AnimationClip("TapToPlayPulse", WrapMode.Loop)
            .AddScale("", 0f, Vector3.One)
            .AddScale("", 0.6f, new Vector3(1.08f, 1.08f, 1f))
            .AddScale("", 1.2f, Vector3.One);
        pulse.AddState("Pulse", clip).Wrap = WrapMode.Loop;
    }

    private static void BuildScreenButtons(World world, Transform root, PageMainGame page)
    {
        // The four buttons are 106 wide and 116 apart, leaving gaps of 10. The outer ones end at
        // 227, within the bar's half width of 234, so a fifth button needs new widths and offsets.
        var bar = MenuUi.Panel(world, "PanelButtons", root, new Vector2(0f, -338f), new Vector2(468f, 104f), S.Panel, 22f);
        page.textButTopRun = ScreenButton(world, bar.Transform, "ButtonRanking", -174f, S.Purple, page, nameof(PageMainGame.ButtonRankingClick), "TextButTopRun");
        page.textButHero = ScreenButton(world, bar.Transform, "ButtonHero", -58f, S.Green, page, nameof(PageMainGame.ButtonHeroClick), "TextButHero");
        page.textButShop = ScreenButton(world, bar.Transform, "ButtonShop", 58f, S.Orange, page, nameof(PageMainGame.ButtonShopClick), "TextButShop");
        page.textButOnline = ScreenButton(world, bar.Transform, "ButtonOnline", 174f, S.Blue, page, nameof(PageMainGame.ButtonOnlineClick), "TextButOnline");
    }

    /// <summary>
    /// Returns the caption, not the button, because the caption is what the caller stores in the
    /// page; the click is already bound through the method name.
    /// </summary>
    private static Label ScreenButton(World world, Transform bar, string name, float x, Color color, PageMainGame page, string method, string label)
    {
        var button = MenuUi.Button(world, name, bar, new Vector2(x, 0f), new Vector2(106f, 80f), color, 18f, page, method);
        // Must be created before the caption: the strip covers 11 to 33 and the caption's box
        // reaches up to 18, so in the other order it would tint the top of the text.
        MenuUi.Panel(world, "Shine", button.Transform, new Vector2(0f, 22f), new Vector2(90f, 22f), new Color(1f, 1f, 1f, 0.16f), 11f);
        return MenuUi.Text(world, label, button.Transform, new Vector2(0f, -2f), new Vector2(100f, 40f), "", S.FontA, 17, S.Text);
    }
}

/*
 * Builds the main menu's canvas and wires it both ways to the PageMainGame it is given: buttons
 * are bound to the page's handlers by method name, and the labels whose text can change are stored
 * in the page's fields. Build lays the screen-wide play button first, then runs one helper per
 * area of the menu on the same canvas root. MainScreenBuilder calls it while the main camera is
 * inactive, so these fields are set before the page is switched on. Positions count from the
 * centre of the parent, with y pointing up.
 */
using System.Numerics;
using Zarnell.Builders.Ui;
using Zarnell.Engine;
using Zarnell.Engine.Animation;
using Zarnell.Engine.Scene;
using Zarnell.Engine.UI;
using Zarnell.Locale;
using Zarnell.Screens;

namespace Zarnell.Builders;

/// <summary>
/// The menu layer (<c>containUIMenu</c>) in the 480 × 800 reference: a top bar with the hoverboard and key counts
/// and the settings button, the title, the free-reward buttons on the left, missions, challenge, share and invite on the right,
/// a large pulsing "tap to play" over a screen-wide play area, and the four screen buttons along the bottom.
/// </summary>
public static class MainMenuBuilder
{
    /// <summary>
    /// The page must already exist, because handlers are bound to it and its fields are filled
    /// along the way. The returned canvas object holds the whole menu, so switching that one object
    /// on or off shows or hides everything built here.
    /// </summary>
    public static GameObject Build(World world, Transform parent, PageMainGame page)
    {
        var canvas = UiKit.Canvas(world, "CanvasMenu", parent, sortOrder: 10);
        var root = canvas.Transform;

        // First, so every other control lies above it: a tap anywhere else on the menu plays.
        var playArea = UiKit.Stretched(world, "ButtonTapToPlay", root).GameObject.Add<Button>();
        // The handler is found by its name; nameof makes the compiler catch a rename that a plain
        // string would miss.
        playArea.OnClick.AddBinding(page, nameof(PageMainGame.ClickPlayGame), true);

        BuildTopBar(world, root, page);
        BuildTitle(world, root);
        BuildFreeRewards(world, root, page);
        BuildMissionButtons(world, root, page);
        // Takes the play button as well, because key focus for that button is placed on the prompt
        // built here.
        BuildTapToPlay(world, root, page, playArea);
        BuildScreenButtons(world, root, page);
        return canvas.GameObject;
    }

    /// <summary>
    /// The three items share the centre line y = 364. In the 480-wide reference the board pill
    /// spans x -225 to -75, the key pill -57 to 93 and the settings button 168 to 224, so widening
    /// one means moving its neighbours.
    /// </summary>
    private static void BuildTopBar(World world, Transform root, PageMainGame page)
    {
        var skis = UiKit.Panel(world, "PillSkis", root, new Vector2(-150f, 364f), new Vector2(150f, 46f), UiStyle.Menu.Panel, 23f);
        UiKit.BoardIcon(world, skis.Transform, new Vector2(-48f, 0f), 1f);
        // Right-aligned in a box from -34 to 62 inside the pill, so a longer count grows left
        // towards the icon while its last digit stays in place.
        page.textTotalSkis = UiKit.Text(world, "TextTotalSkis", skis.Transform, new Vector2(14f, 0f), new Vector2(96f, 40f), 26, UiStyle.Menu.BodyText, TextAlignment.MiddleRight, text: "0");

        var keys = UiKit.Panel(world, "PillKeys", root, new Vector2(18f, 364f), new Vector2(150f, 46f), UiStyle.Menu.Panel, 23f);
        UiKit.KeyIcon(world, keys.Transform, new Vector2(-48f, 0f), 1f);
        page.textTotalKeys = UiKit.Text(world, "TextTotalKeys", keys.Transform, new Vector2(14f, 0f), new Vector2(96f, 40f), 26, UiStyle.Menu.Accent, TextAlignment.MiddleRight, text: "0");

        var settings = UiKit.Button(world, "ButtonSetting", root, new Vector2(196f, 364f), new Vector2(56f, 56f), UiStyle.Menu.Panel, 16f, page, nameof(PageMainGame.ButtonSettingClick));
        UiKit.Bars(world, settings.Transform, 3, upright: false, length: 26f, UiStyle.Menu.BodyText);
    }

    /// <summary>
    /// The title takes its text while the menu is built and is not stored in the page, unlike the
    /// button labels, which are created without text and handed over.
    /// </summary>
    private static void BuildTitle(World world, Transform root)
    {
        var title = UiKit.Text(world, "TextTitle", root, new Vector2(0f, 282f), new Vector2(440f, 80f), 62, UiStyle.Menu.BodyText, text: AllLanguages.gameName);
        var gradient = title.GameObject.Add<Gradient>();
        gradient.StartColor = UiStyle.Menu.Accent;
        gradient.EndColor = UiStyle.Menu.AccentDeep;
    }

    private static void BuildFreeRewards(World world, Transform root, PageMainGame page)
    {
        // A plain rectangle that groups the panel: its children are placed from the column's
        // centre, so the whole group moves with this one position. It draws no background itself,
        // hence the "Back" panel of the same size, created first to lie behind the rest.
        var column = UiKit.Rect(world, "PanelGetFree", root, new Vector2(-168f, 150f), new Vector2(136f, 170f));
        UiKit.Panel(world, "Back", column.Transform, Vector2.Zero, new Vector2(136f, 170f), UiStyle.Menu.Panel, 18f);
        page.textNoteGetFree = UiKit.Text(world, "TextNoteGetFree", column.Transform, new Vector2(0f, 52f), new Vector2(124f, 56f), 15, UiStyle.Menu.TextMuted, font: UiFonts.B);
        page.textNoteGetFree.Wrap = true;
        // Two lines in every language: the longer notes take a smaller size rather than a third line.
        var fit = page.textNoteGetFree.GameObject.Add<FitLabelFont>();
        // The upper limit equals the 15 the label was created with, so a note that already fits in
        // two lines keeps its size.
        fit.fontSizeMax = 15;
        fit.fontSizeMin = 11;
        fit.maxLines = 2;

        // A corner of 28 on a 56 square makes the button round. With centres at x -32 and 32, the
        // two buttons leave a gap of 8 between them.
        var skis = UiKit.Button(world, "ButtonSkisMenu", column.Transform, new Vector2(-32f, -22f), new Vector2(56f, 56f), UiStyle.Menu.Value, 28f, page, nameof(PageMainGame.ButtonSkisMenuClick));
        UiKit.BoardIcon(world, skis.Transform, new Vector2(0f, 4f), 1f);
        page.textSkis = UiKit.Text(world, "TextSkis", column.Transform, new Vector2(-32f, -66f), new Vector2(60f, 26f), 18, UiStyle.Menu.BodyText, text: "0");
        // An empty child of the button, so whatever is placed under it follows the button when it
        // moves or is hidden.
        page.parentSkis = world.Create("ParentSkis", skis.Transform);

        var keys = UiKit.Button(world, "ButtonKeyMenu", column.Transform, new Vector2(32f, -22f), new Vector2(56f, 56f), UiStyle.Menu.AccentDeep, 28f, page, nameof(PageMainGame.ButtonKeyMenuClick));
        UiKit.KeyIcon(world, keys.Transform, new Vector2(0f, 4f), 1f);
        page.textKey = UiKit.Text(world, "TextKey", column.Transform, new Vector2(32f, -66f), new Vector2(60f, 26f), 18, UiStyle.Menu.Accent, text: "0");
        page.parentKey = world.Create("ParentKey", keys.Transform);
    }

    /// <summary>
    /// Four equal buttons stacked 70 apart from y = 190 down to -20; at a height of 58 that leaves
    /// gaps of 12. A fifth in the same rhythm would be centred at y = -90.
    /// </summary>
    private static void BuildMissionButtons(World world, Transform root, PageMainGame page)
    {
        var missions = UiKit.Button(world, "ButtonMissions", root, new Vector2(176f, 190f), new Vector2(112f, 58f), UiStyle.Menu.Primary, 16f, page, nameof(PageMainGame.ButtonMissionsClick));
        page.textButMission = UiKit.Text(world, "TextButMission", missions.Transform, Vector2.Zero, new Vector2(104f, 50f), 16, UiStyle.Menu.BodyText);

        var challenge = UiKit.Button(world, "ButtonChallenge", root, new Vector2(176f, 120f), new Vector2(112f, 58f), UiStyle.Menu.Special, 16f, page, nameof(PageMainGame.ButtonChallengeClick));
        page.textButChallenge = UiKit.Text(world, "TextButChallenge", challenge.Transform, Vector2.Zero, new Vector2(104f, 50f), 16, UiStyle.Menu.BodyText);

        var share = UiKit.Button(world, "ButtonShareFacebook", root, new Vector2(176f, 50f), new Vector2(112f, 58f), UiStyle.Menu.Warm, 16f, page, nameof(PageMainGame.ButtonShareFacebook));
        page.textButShare = UiKit.Text(world, "TextButShare", share.Transform, Vector2.Zero, new Vector2(104f, 50f), 16, UiStyle.Menu.BodyText);

        var invite = UiKit.Button(world, "ButtonInviteFacebook", root, new Vector2(176f, -20f), new Vector2(112f, 58f), UiStyle.Menu.Value, 16f, page, nameof(PageMainGame.ButtonInviteFacebook));
        page.textButInvite = UiKit.Text(world, "TextButInvite", invite.Transform, Vector2.Zero, new Vector2(104f, 50f), 16, UiStyle.Menu.BodyText);
    }

    /// <summary>
    /// The prompt is a sibling of the play button, not its parent, so the pulse scales the words
    /// and leaves the tappable area at full size.
    /// </summary>
    private static void BuildTapToPlay(World world, Transform root, PageMainGame page, Button playArea)
    {
        var holder = UiKit.Rect(world, "TapToPlay", root, new Vector2(0f, -170f), new Vector2(440f, 80f));
        // The keys find the screen-wide play area on its prompt, and start there.
        playArea.FocusRect = holder;
        playArea.PreferredFocus = true;
        page.textTapToPlay = UiKit.Text(world, "TextTapToPlay", holder.Transform, Vector2.Zero, new Vector2(440f, 80f), 46, UiStyle.Menu.BodyText);
        var glow = page.textTapToPlay.GameObject.Add<Gradient>();
        glow.StartColor = UiStyle.Menu.BodyText;
        glow.EndColor = UiStyle.Menu.Accent;

        // A gentle breathing pulse draws the eye to the one thing to do.
        var pulse = holder.GameObject.Add<StateAnimator>();
        // The empty path means the animated object itself, here the holder. The scale goes from 1
        // to 1.08 at 0.6 s and back to 1 at 1.2 s; equal first and last keys let the loop restart
        // without a jump. At its peak the 440 wide holder measures 475.2, still inside the 480
        // reference.
        var clip = new AnimationClip("TapToPlayPulse", WrapMode.Loop)
            .AddScale("", 0f, Vector3.One)
            .AddScale("", 0.6f, new Vector3(1.08f, 1.08f, 1f))
            .AddScale("", 1.2f, Vector3.One);
        pulse.AddState("Pulse", clip).Wrap = WrapMode.Loop;
    }

    /// <summary>
    /// Centres 116 apart with buttons 106 wide leave gaps of 10. The outer edges reach 174 + 53 =
    /// 227, which is 7 short of the bar's own edge at 234, so a fifth button needs new widths as
    /// well as a new position.
    /// </summary>
    private static void BuildScreenButtons(World world, Transform root, PageMainGame page)
    {
        var bar = UiKit.Panel(world, "PanelButtons", root, new Vector2(0f, -338f), new Vector2(468f, 104f), UiStyle.Menu.Panel, 22f);
        page.textButTopRun = ScreenButton(world, bar.Transform, "ButtonRanking", -174f, UiStyle.Menu.Special, page, nameof(PageMainGame.ButtonRankingClick), "TextButTopRun");
        page.textButHero = ScreenButton(world, bar.Transform, "ButtonHero", -58f, UiStyle.Menu.Primary, page, nameof(PageMainGame.ButtonHeroClick), "TextButHero");
        page.textButShop = ScreenButton(world, bar.Transform, "ButtonShop", 58f, UiStyle.Menu.Warm, page, nameof(PageMainGame.ButtonShopClick), "TextButShop");
        page.textButOnline = ScreenButton(world, bar.Transform, "ButtonOnline", 174f, UiStyle.Menu.Value, page, nameof(PageMainGame.ButtonOnlineClick), "TextButOnline");
    }

    /// <summary>
    /// Returns the label rather than the button, since the click is already bound here and the
    /// caller has just the text left to store in the page.
    /// </summary>
    private static Label ScreenButton(World world, Transform bar, string name, float x, Color color, PageMainGame page, string method, string label)
    {
        var button = UiKit.Button(world, name, bar, new Vector2(x, 0f), new Vector2(106f, 80f), color, 18f, page, method);
        // A faint white strip over the upper half of the button. It overlaps the top of the
        // label's box, so it is created before the label to lie beneath the words.
        UiKit.Panel(world, "Shine", button.Transform, new Vector2(0f, 22f), new Vector2(90f, 22f), new Color(1f, 1f, 1f, 0.16f), 11f);
        return UiKit.Text(world, label, button.Transform, new Vector2(0f, -2f), new Vector2(100f, 40f), 17, UiStyle.Menu.BodyText);
    }
}

using System.Numerics;
using Zarnell.Builders.Ui;
using Zarnell.Engine;
using Zarnell.Engine.Animation;
using Zarnell.Engine.Rendering;
using Zarnell.Engine.Scene;
using Zarnell.Engine.UI;
using Zarnell.Progress;
using Zarnell.Screens;
using Zarnell.State;

namespace Zarnell.Builders;

/// <summary>
/// The in-run layer (<c>containUIPlay</c>) in the 480 × 800 reference: the screen-wide swipe area underneath;
/// pause at the top left with the score to beat below it; the seven-digit score at the top right with the
/// multiplier beside it and the coins below; the item buttons at the lower right with the power-up timers above them;
/// and the run's panels and dialogs, hidden until their owners show them.
/// </summary>
public static class RunHudBuilder
{
    // Both letter colours (yellow collected, deep blue still to collect) read on this mid-tone violet.
    private static readonly Color ChallengeStrip = UiStyle.Menu.Special.WithAlpha(0.94f);

    public static GameObject Build(World world, Transform parent, PageMainGame page)
    {
        var canvas = UiKit.Canvas(world, "CanvasPlay", parent, sortOrder: 10);
        var hud = canvas.Transform;

        // Underneath everything: presses, holds and releases anywhere else steer the runner. Typed listeners, not
        // bindings by name: a hold fires every frame of a drag, and a binding by name boxes the position each time.
        var input = UiKit.Stretched(world, "InputArea", hud).GameObject.Add<PointerArea>();
        input.OnPress.AddListener(page.InputButtonDown);
        input.OnHold.AddListener(page.InputButtonStay);
        input.OnRelease.AddListener(page.InputButtonUp);

        BuildScore(world, hud, page);
        BuildPauseAndTarget(world, hud, page);
        BuildItemButtons(world, hud, page);
        BuildPanels(world, hud, page);
        BuildDialogs(world, hud, page);
        return canvas.GameObject;
    }

    /// <summary>Effects of the run, kept under the run screen (the item models come with the people's templates).</summary>
    public static void BuildRunObjects(World world, Transform main, PageMainGame page)
    {
        page.parReborn = Effect(world, "ParReborn", main);
        page.parSkisCollider = Effect(world, "ParSkisCollider", main);
        page.parSpeedFly = SpeedLines(world, main.Find("MainCamera") ?? main);
        page.parentCam = world.Create("ParentCam", main);
    }

    private static void BuildScore(World world, Transform hud, PageMainGame page)
    {
        var score = UiKit.Panel(world, "PanelScore", hud, new Vector2(146f, 364f), new Vector2(172f, 50f), UiStyle.Menu.Panel, 16f);
        var scoreText = UiKit.Text(world, "TextScorePlay", score.Transform, new Vector2(-4f, 0f), new Vector2(156f, 46f), 32, UiStyle.Menu.BodyText, TextAlignment.MiddleRight, text: ScoreText.Score(0f));
        page.textScorePlay = scoreText.GameObject;

        var multiplier = UiKit.Panel(world, "PanelXPoint", hud, new Vector2(28f, 364f), new Vector2(56f, 44f), UiStyle.Menu.Primary, 14f);
        page.textXPointPlay = UiKit.Text(world, "TextXPointPlay", multiplier.Transform, Vector2.Zero, new Vector2(52f, 40f), 24, UiStyle.Menu.BodyText, text: ScoreText.Multiplier(1)).GameObject;

        var coins = UiKit.Panel(world, "PanelCoin", hud, new Vector2(166f, 314f), new Vector2(132f, 40f), UiStyle.Menu.Panel, 20f);
        UiKit.CoinIcon(world, coins.Transform, new Vector2(-46f, 0f), 32f);
        page.textCoinPlay = UiKit.Text(world, "TextCoinPlay", coins.Transform, new Vector2(12f, 0f), new Vector2(96f, 36f), 24, UiStyle.Menu.Accent, TextAlignment.MiddleRight, text: "0").GameObject;
    }

    private static void BuildPauseAndTarget(World world, Transform hud, PageMainGame page)
    {
        var pause = UiKit.Button(world, "ButtonPause", hud, new Vector2(-200f, 364f), new Vector2(56f, 56f), UiStyle.Menu.Panel, 16f, page, nameof(PageMainGame.ButtonPauseGameClick));
        UiKit.Bars(world, pause.Transform, 2, upright: true, length: 24f, UiStyle.Menu.BodyText);
        page.buttonPause = pause.GameObject;

        // The score to beat: who (or "HIGH SCORE") and, from the track, how far there is still to go.
        var target = UiKit.Panel(world, "PanelHighScoreNow", hud, new Vector2(-118f, 298f), new Vector2(220f, 60f), UiStyle.Menu.Panel, 18f);
        var avatar = UiKit.Panel(world, "Avatar", target.Transform, new Vector2(-82f, 0f), new Vector2(46f, 46f), Color.White, 23f);
        avatar.Sprite = GameIcons.AvatarNull;
        UiKit.Text(world, "TextHighScore", target.Transform, new Vector2(26f, 11f), new Vector2(156f, 26f), 17, UiStyle.Menu.TextMuted, TextAlignment.MiddleLeft);
        page.textHighScore = UiKit.Text(world, "TextTarget", target.Transform, new Vector2(26f, -12f), new Vector2(156f, 26f), 20, UiStyle.Menu.BodyText, TextAlignment.MiddleLeft).GameObject;
        target.GameObject.SetActive(false);
        page.panelHighScoreNow = target.GameObject;
    }

    private static void BuildItemButtons(World world, Transform hud, PageMainGame page)
    {
        page.containButtonBuy = UiKit.Rect(world, "ContainButtonBuy", hud, new Vector2(182f, -270f), new Vector2(96f, 96f)).GameObject;

        // The template of an in-run item button: a rounded tile with the item's icon and the stock in a badge.
        var templates = UiKit.Rect(world, "Templates", hud, Vector2.Zero, Vector2.Zero).GameObject;
        var tile = UiKit.Panel(world, "PanelShowBuyItems", templates.Transform, Vector2.Zero, new Vector2(92f, 92f), UiStyle.Menu.Panel, 20f);
        tile.RaycastTarget = true;
        var spend = tile.GameObject.Add<ButtonItemBuy>();
        tile.GameObject.Add<Button>().OnClick.AddBinding(spend, nameof(ButtonItemBuy.ClickButton));
        // The button's own item replaces the icon when a copy is made.
        UiKit.Image(UiKit.Rect(world, "Icon", tile.Transform, new Vector2(0f, 4f), new Vector2(66f, 66f)), Color.White).Sprite = GameIcons.HeadStart;
        var badge = UiKit.Panel(world, "Badge", tile.Transform, new Vector2(32f, -32f), new Vector2(36f, 30f), UiStyle.Menu.Danger, 15f);
        UiKit.Text(world, "Number", badge.Transform, Vector2.Zero, new Vector2(34f, 28f), 18, UiStyle.Menu.BodyText, text: "0");

        // While the hoverbike may not be used (a roof overhead) a dark veil with a padlock lies over the head start.
        var veil = UiKit.Picture(world, "IconLock", tile.Transform, Vector2.Zero, 92f, GameIcons.Lock);
        veil.Enabled = false;

        var pop = tile.GameObject.Add<StateAnimator>();
        pop.AddState("Idle", new AnimationClip("ItemButtonIdle"));
        pop.AddState("Open", new AnimationClip("ItemButtonOpen").AddScale("", 0f, new Vector3(0.4f, 0.4f, 1f)).AddScale("", 0.18f, new Vector3(1.1f, 1.1f, 1f)).AddScale("", 0.26f, Vector3.One));
        pop.AddState("Close", new AnimationClip("ItemButtonClose").AddScale("", 0f, Vector3.One).AddScale("", 0.2f, new Vector3(0.01f, 0.01f, 1f)));
        pop.AddAnyStateTransition("Open", "TriOpen");
        pop.AddAnyStateTransition("Close", "TriClose");
        templates.SetActive(false);
        page.panelShowBuyItems = tile.GameObject;

        // Two columns of power-up timers against the right edge, rising from above the item buttons (while those
        // are shown only the outer column is used) and clear of the tutorial's text.
        var timersWidth = PowerUpPanelBuilder.ContainerWidth;
        page.containMesItems = UiKit.Rect(world, "ContainMesItems", hud, new Vector2(234f - (timersWidth / 2f), 120f), new Vector2(timersWidth, 320f)).GameObject;
        // The "+N" of a multiplier or a score booster rises from just below the multiplier.
        page.containEffectAddPoint = UiKit.Rect(world, "ContainEffectAddPoint", hud, new Vector2(28f, 286f), new Vector2(120f, 60f)).GameObject;
    }

    private static void BuildPanels(World world, Transform hud, PageMainGame page)
    {
        page.panelShowEatItemsLeft = PowerUpPanelBuilder.Build(world, "PanelShowEatItemsLeft", hud, rightColumn: false);
        page.panelShowEatItemsRight = PowerUpPanelBuilder.Build(world, "PanelShowEatItemsRight", hud, rightColumn: true);
        page.panelEffectAddPoint = AddPointPopup(world, hud);
        page.panelViewEnemy = Hidden(world, "PanelViewEnemy", hud);
        page.panelGameGuide = GameGuideBuilder.Build(world, hud);
        page.panelMissions = MissionPanel(world, hud);
        page.panelChallenge = ChallengePanel(world, hud);
        page.panelBonus = RewardPanel(world, hud);
        page.panelCrackGlass = Hidden(world, "PanelCrackGlass", hud);
        page.panelBGEffectBonus = BonusRoadCurtain.Build(world, hud);
    }

    private static void BuildDialogs(World world, Transform hud, PageMainGame page)
    {
        page.resultOnlineBox = Dialog(world, "ResultOnlineBox", hud);
    }

    /// <summary>
    /// The "+N" popup: gold figures ("TextXPoint") on a dark pill, popping up, rising from the parent's centre and
    /// fading over the 0.3 s the popup lives.
    /// </summary>
    private static GameObject AddPointPopup(World world, Transform parent)
    {
        var style = UiStyle.Menu;
        var popup = UiKit.Rect(world, "PanelEffectAddPoint", parent, Vector2.Zero, new Vector2(110f, 56f)).GameObject;
        UiKit.Panel(world, "Pill", popup.Transform, Vector2.Zero, new Vector2(96f, 48f), style.Panel.WithAlpha(0.85f), 24f);
        UiKit.Text(world, "TextXPoint", popup.Transform, Vector2.Zero, new Vector2(96f, 48f), 34, style.Accent, text: "+1");
        var rise = new AnimationClip("AddPointRise")
            .AddPosition("", 0f, Vector3.Zero).AddPosition("", 0.3f, new Vector3(0f, 28f, 0f))
            .AddScale("", 0f, new Vector3(0.5f, 0.5f, 1f)).AddScale("", 0.08f, new Vector3(1.25f, 1.25f, 1f)).AddScale("", 0.18f, Vector3.One);
        foreach (var part in new[] { "Pill", "TextXPoint" })
        {
            rise.AddAlpha(part, 0f, 1f).AddAlpha(part, 0.2f, 1f).AddAlpha(part, 0.3f, 0f);
        }

        popup.Add<StateAnimator>().AddState("Rise", rise);
        popup.SetActive(false);
        return popup;
    }

    private static GameObject Hidden(World world, string name, Transform parent)
    {
        var panel = UiKit.Stretched(world, name, parent).GameObject;
        panel.SetActive(false);
        return panel;
    }

    private static GameObject Banner(World world, string name, Transform parent, Vector2 offset, Color color)
    {
        var banner = UiKit.Panel(world, name, parent, offset, new Vector2(300f, 50f), color.WithAlpha(0.9f), 16f);
        banner.GameObject.SetActive(false);
        return banner.GameObject;
    }

    /// <summary>The in-run mission counter: the item's icon ("IconMissions") and "3/10" at "TextMissions"/"TextMissions".</summary>
    private static GameObject MissionPanel(World world, Transform hud)
    {
        var panel = Banner(world, "PanelMissions", hud, new Vector2(0f, 226f), UiStyle.Menu.Primary);
        // The mission's item icon replaces the coin when the counter is drawn.
        UiKit.Image(UiKit.Rect(world, "IconMissions", panel.Transform, new Vector2(-104f, 0f), new Vector2(42f, 42f)), Color.White).Sprite = GameIcons.Coin;
        var holder = UiKit.Rect(world, "TextMissions", panel.Transform, new Vector2(24f, 0f), new Vector2(200f, 44f));
        UiKit.Text(world, "TextMissions", holder.Transform, Vector2.Zero, new Vector2(200f, 44f), 28, UiStyle.Menu.OnColor);
        return panel;
    }

    /// <summary>The in-run letter strip: "Content" lays out one copy of its template "Text" per letter, centred.</summary>
    private static GameObject ChallengePanel(World world, Transform hud)
    {
        var panel = UiKit.Panel(world, "PanelChallenge", hud, new Vector2(0f, 160f), new Vector2(340f, 58f), ChallengeStrip, 18f).GameObject;
        var content = UiKit.Rect(world, "Content", panel.Transform, Vector2.Zero, new Vector2(40f, 50f));
        var row = content.GameObject.Add<HorizontalLayout>();
        row.FitContent = true;
        row.Spacing = 4f;
        row.ControlChildCrossSize = false;
        row.ChildAlignment = LayoutAlignment.Center;
        var letter = UiKit.Text(world, "Text", content.Transform, Vector2.Zero, new Vector2(30f, 50f), 34, ChallengeLetterColors.Required);
        letter.Wrap = false;
        panel.SetActive(false);
        return panel;
    }

    /// <summary>
    /// The reward shown when a mission, challenge or bonus-road box pays: a plate (child 0) and the reward (child 1)
    /// with its icon, amount and title, in that order. It hides itself again after a moment.
    /// </summary>
    private static GameObject RewardPanel(World world, Transform hud)
    {
        // Below the mission counter and the letter strip, which may be showing at the same moment.
        var size = new Vector2(240f, 160f);
        var panel = UiKit.Rect(world, "PanelBonus", hud, new Vector2(0f, 0f), size).GameObject;
        UiKit.Panel(world, "Plate", panel.Transform, Vector2.Zero, size, UiStyle.Menu.Panel, 24f);
        var reward = UiKit.Rect(world, "Reward", panel.Transform, Vector2.Zero, size);
        UiKit.Image(UiKit.Rect(world, "IconBonus", reward.Transform, new Vector2(0f, 12f), new Vector2(76f, 76f)), Color.White).Sprite = GameIcons.Coin;
        UiKit.Text(world, "TextValueBonus", reward.Transform, new Vector2(0f, -50f), new Vector2(220f, 40f), 32, UiStyle.Menu.Accent);
        UiKit.Text(world, "TextTitleBonus", reward.Transform, new Vector2(0f, 64f), new Vector2(220f, 26f), 20, UiStyle.Menu.BodyText).GameObject.SetActive(false);
        panel.Add<HideAfterShown>();
        panel.SetActive(false);
        return panel;
    }

    /// <summary>A hidden dialog that fades in on "TriOpen" and out on "TriClose".</summary>
    private static GameObject Dialog(World world, string name, Transform parent)
    {
        var panel = UiKit.Panel(world, name, parent, Vector2.Zero, new Vector2(400f, 300f), UiStyle.Menu.PanelSolid, 24f);
        var animator = panel.GameObject.Add<StateAnimator>();
        animator.AddState("Open", new AnimationClip(name + "Open").AddAlpha("", 0f, 0f).AddAlpha("", 0.25f, 0.97f));
        animator.AddState("Close", new AnimationClip(name + "Close").AddAlpha("", 0f, 0.97f).AddAlpha("", 0.25f, 0f));
        animator.AddAnyStateTransition("Open", "TriOpen");
        animator.AddAnyStateTransition("Close", "TriClose");
        panel.GameObject.SetActive(false);
        return panel.GameObject;
    }

    /// <summary>
    /// The speed lines of a lift (jetpack, hoverbike, trampoline), on the run camera: white streaks start on a ring
    /// far ahead, clear of the middle of the picture where the runner is, and rush past the camera along its view,
    /// so they converge on the vanishing point like the blur of a fast ride.
    /// </summary>
    private static GameObject SpeedLines(World world, Transform camera)
    {
        var lines = world.Create("ParSpeedFly", camera);
        lines.Transform.LocalPosition = new Vector3(0f, -0.5f, 30f);

        // The emitter's up axis points back at the camera; its ring lies across the view.
        lines.Transform.LocalEulerAngles = new Vector3(-90f, 0f, 0f);
        var effect = lines.Add<ParticleEffect>();
        effect.PlayOnEnable = false;
        effect.Loop = true;
        effect.Rate = 100f;
        effect.MaxParticles = 80;
        effect.Speed = 85f;
        effect.Spread = 1f;
        effect.Lifetime = 0.4f;
        effect.EmitRadius = 8f;
        effect.EmitInnerRadius = 3.4f;
        effect.Stretch = 0.12f;
        effect.StartSize = 0.2f;
        effect.EndSize = 0.14f;
        effect.StartColor = new Color(1f, 1f, 1f, 0.9f);
        effect.EndColor = new Color(1f, 1f, 1f, 0.25f);
        return lines;
    }

    private static GameObject Effect(World world, string name, Transform parent)
    {
        var effect = world.Create(name, parent);
        effect.Add<ParticleEffect>().PlayOnEnable = false;
        return effect;
    }
}

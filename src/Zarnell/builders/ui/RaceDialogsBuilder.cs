using System.Numerics;
using Zarnell.Builders.Results;
using Zarnell.Engine;
using Zarnell.Engine.Animation;
using Zarnell.Engine.Scene;
using Zarnell.Engine.UI;
using Zarnell.Online;
using Zarnell.Screens;
using Zarnell.State;

namespace Zarnell.Builders.Ui;

/// <summary>
/// The race's parts of the main screen: the find-opponent dialog (both avatars, the search indicator and the
/// count-down), the opponent panel in the run screen's top-left corner (avatar, live picture, result text), the
/// result stage and the result dialog below the stage's model.
/// </summary>
public static class RaceDialogsBuilder
{
    public static readonly Vector2 FindCardSize = new(420f, 420f);
    public static readonly Vector2 ResultCardSize = new(400f, 300f);

    /// <summary>The result card's centre: low, so the model on the stage stands above it in either window shape.</summary>
    public static readonly Vector2 ResultCardPoint = new(0f, -215f);

    /// <summary>How the result text pops in the opponent panel; its end closes the effect.</summary>
    public const float ResultPopSeconds = 0.3f;
    public const float AvatarSide = 110f;

    /// <summary>The live picture's size on screen: the 60 × 80 frame at one and a half times.</summary>
    public static readonly Vector2 LiveSize = new(90f, 120f);

    public static void Build(World world, Transform canvas, PageMainGame page)
    {
        page.findOpponentsBox = FindOpponent(world, canvas).GameObject;
        if (page.panelViewEnemy != null)
        {
            ViewEnemy(world, page.panelViewEnemy);
        }

        // The result dialog lies over the run screen, which is hidden when the result opens.
        if (page.resultOnlineBox is { } placeholder)
        {
            world.Destroy(placeholder);
        }

        page.resultOnlineBox = ResultOnline(world, canvas).GameObject;
        page.parentResultOnline = RaceResultStageBuilder.Build(world, canvas.Parent ?? canvas);
    }

    public static MessageFindOpponent FindOpponent(World world, Transform canvas)
    {
        var dialog = DialogKit.Dialog(world, "FindOpponentsBox", canvas, FindCardSize);
        var find = dialog.Root.Add<MessageFindOpponent>();
        find.textTitle = dialog.Title;
        DialogKit.CloseButton(world, dialog, find, nameof(MessageFindOpponent.ButtonCloseBox));
        var card = dialog.Card.Transform;
        float y = dialog.ContentTop - (AvatarSide / 2f) - 20f;
        find.myAvatar = Avatar(world, "MyAvatar", card, new Vector2(-110f, y));
        find.enemyAvatar = Avatar(world, "EnemyAvatar", card, new Vector2(110f, y));
        UiKit.Text(world, "TextVersus", card, new Vector2(0f, y), new Vector2(80f, 60f), 34, UiStyle.Dialog.BodyText, TextAlignment.MiddleCenter).Text = "VS";

        float statusY = y - (AvatarSide / 2f) - 60f;
        var loading = UiKit.Text(world, "IconLoading", card, new Vector2(0f, statusY), new Vector2(300f, 60f), 26, UiStyle.Dialog.Value, TextAlignment.MiddleCenter);
        loading.Text = "• • •";
        find.iconLoading = loading.GameObject;
        find.numLoading = UiKit.Text(world, "NumLoading", card, new Vector2(0f, statusY), new Vector2(120f, 80f), 56, UiStyle.Dialog.Primary, TextAlignment.MiddleCenter);
        find.numLoading.GameObject.SetActive(false);
        var (rooms, roomsText) = UiKit.TextButton(world, "ButtonRooms", card, new Vector2(0f, (-FindCardSize.Y / 2f) + 50f), new Vector2(240f, 54f), UiStyle.Dialog.Value, find,
            nameof(MessageFindOpponent.ButtonRoomsClick));
        rooms.PreferredFocus = true;
        find.textButtonRooms = roomsText;
        return find;
    }

    public static RunEffectViewEnemy ViewEnemy(World world, GameObject panel)
    {
        var view = panel.Add<RunEffectViewEnemy>();
        var corner = UiKit.Rect(world, "Corner", panel.Transform, Vector2.Zero, new Vector2(LiveSize.X + 16f, LiveSize.Y + 60f));
        corner.AnchorMin = corner.AnchorMax = new Vector2(0f, 1f);
        corner.Pivot = new Vector2(0f, 1f);
        corner.AnchoredPosition = new Vector2(12f, -150f);
        UiKit.Panel(world, "Frame", corner.Transform, Vector2.Zero, corner.SizeDelta, UiStyle.Dialog.CardRim, 12f);
        // Under the live picture, so it shows only once the result text takes the picture's place: a dark plate
        // the win and loss colours stand out on (the frame's gold would swallow the win's).
        UiKit.Panel(world, "ResultPlate", corner.Transform, new Vector2(0f, -22f), LiveSize, UiStyle.Dialog.Veil.WithAlpha(1f), 6f);
        var live = UiKit.Rect(world, "ImageCheck", corner.Transform, new Vector2(0f, -22f), LiveSize);
        view.imageCheck = UiKit.Rounded(live.GameObject.Add<Image>(), UiStyle.Dialog.CardFace, 6f);
        view.spriteLiveBlank = view.imageCheck.Sprite;
        view.avatarEnemy = UiKit.Rect(world, "AvatarEnemy", corner.Transform, new Vector2(0f, (corner.SizeDelta.Y / 2f) - 24f), new Vector2(40f, 40f)).GameObject.Add<Image>();
        view.avatarEnemy.Sprite = GameIcons.AvatarNull;
        var loading = UiKit.Text(world, "ImageLoading", live.Transform, Vector2.Zero, LiveSize, 22, UiStyle.Dialog.BodyText, TextAlignment.MiddleCenter);
        loading.Text = "• • •";
        view.imageLoading = loading.GameObject;
        view.textMessage = UiKit.Text(world, "TextMessage", corner.Transform, new Vector2(0f, -22f), LiveSize, 26, view.colorWin, TextAlignment.MiddleCenter);
        view.textMessage.Text = "";
        view.myAni = ResultAnimator(panel, "Corner/TextMessage");
        return view;
    }

    public static MessageResultOnline ResultOnline(World world, Transform canvas)
    {
        var dialog = DialogKit.Dialog(world, "ResultOnlineBox", canvas, ResultCardSize);
        dialog.Card.AnchoredPosition = ResultCardPoint;
        ClearVeil(world, dialog);
        var result = dialog.Root.Add<MessageResultOnline>();
        result.textHeader = dialog.Title;
        var card = dialog.Card.Transform;
        result.textTitle = UiKit.Text(world, "TextTitle", card, new Vector2(0f, dialog.ContentTop - 30f), new Vector2(340f, 50f), 26, UiStyle.Dialog.BodyText);
        result.textCoins = UiKit.Text(world, "TextCoins", card, new Vector2(0f, dialog.ContentTop - 90f), new Vector2(340f, 50f), 30, UiStyle.Dialog.Value);
        var (okay, label) = UiKit.TextButton(world, "ButtonOkay", card, new Vector2(0f, (-ResultCardSize.Y / 2f) + 50f), new Vector2(240f, 56f), UiStyle.Dialog.Primary, result,
            nameof(MessageResultOnline.ButtonOkayClick));
        okay.PreferredFocus = true;
        result.textButton = label;
        return result;
    }

    /// <summary>
    /// The panel's animator: "TriWin" and "TriLose" pop the result text, hold it and end with a call of
    /// <see cref="RunEffectViewEnemy.HideEffect"/>; "TriClose" puts it back at rest.
    /// </summary>
    public static StateAnimator ResultAnimator(GameObject panel, string textPath)
    {
        var animator = panel.Add<StateAnimator>();
        animator.AddState("Idle", new AnimationClip("ViewEnemyIdle").AddScale(textPath, 0f, Vector3.One));
        animator.AddState("Win", ResultClip("ViewEnemyWin", textPath, 1.25f));
        animator.AddState("Lose", ResultClip("ViewEnemyLose", textPath, 1f));
        animator.DefaultState = "Idle";
        animator.AddAnyStateTransition("Win", "TriWin");
        animator.AddAnyStateTransition("Lose", "TriLose");
        animator.AddAnyStateTransition("Idle", "TriClose");
        return animator;
    }

    private static AnimationClip ResultClip(string name, string textPath, float peak) =>
        new AnimationClip(name)
            .AddScale(textPath, 0f, new Vector3(0.2f))
            .AddScale(textPath, ResultPopSeconds * 0.6f, new Vector3(peak + 0.15f))
            .AddScale(textPath, ResultPopSeconds, new Vector3(peak))
            .AddScale(textPath, RunEffectViewEnemy.EffectSeconds, new Vector3(peak))
            .AddEvent(RunEffectViewEnemy.EffectSeconds, nameof(RunEffectViewEnemy.HideEffect));

    /// <summary>
    /// The result dialog leaves the stage behind it in full colour: its veil still catches presses (so only the
    /// dialog's controls take them and the focus) but no longer darkens.
    /// </summary>
    private static void ClearVeil(World world, DialogParts dialog)
    {
        var backdrop = dialog.Root.Transform.Find(DialogKit.BackdropName)!;
        backdrop.GameObject.Get<Image>()!.Enabled = false;
        var catcher = UiKit.Stretched(world, "Catcher", backdrop).GameObject.Add<Image>();
        catcher.Color = Color.Clear;
        catcher.RaycastTarget = true;
    }

    private static Image Avatar(World world, string name, Transform card, Vector2 at)
    {
        UiKit.Panel(world, name + "Rim", card, at, new Vector2(AvatarSide + 10f, AvatarSide + 10f), UiStyle.Dialog.CardRim, 14f);
        var image = UiKit.Rect(world, name, card, at, new Vector2(AvatarSide, AvatarSide)).GameObject.Add<Image>();
        image.Sprite = Modules.iconAvatarNull;
        return image;
    }
}

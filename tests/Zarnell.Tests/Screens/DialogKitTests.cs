/*
 * Tests the dialogs that DialogKit builds: their opening and closing animations, the veil behind
 * the card and the title font. The constructor builds one hidden dialog for each test, and
 * ScreenObjects opens it or triggers its closing. Frames must then be run, because scale, colour
 * and visibility change as the animator advances. The animator runs on real time, so a paused game
 * does not stop it.
 */
using System.Numerics;
using Zarnell.Builders.Ui;
using Zarnell.Engine.Animation;
using Zarnell.Engine.UI;
using Zarnell.Screens;
using Zarnell.State;
using Zarnell.Tests.State;

namespace Zarnell.Tests.Screens;

[Collection(ModulesCollection.Name)]
public sealed class DialogKitTests : ScreensTestBase
{
    private readonly DialogParts dialog;

    public DialogKitTests()
    {
        dialog = DialogKit.Dialog(World, "MesTest", Canvas.Transform, new Vector2(400f, 500f));
    }

    [Fact]
    public void ADialogIsBuiltHiddenAndPopsInWithItsSoundEvenWhileTheGameIsPaused()
    {
        Assert.False(dialog.Root.ActiveSelf);
        World.Clock.TimeScale = 0f;

        ScreenObjects.Open(dialog.Root);
        World.RunFrame(1f / 60f);
        // Taken after a single frame, since the card has reached full size 20 frames later.
        var early = dialog.Card.Transform.LocalScale.X;
        World.RunFrames(20);

        Assert.InRange(early, 0.5f, 0.7f);
        Assert.Equal(Vector3.One, dialog.Card.Transform.LocalScale);
        Assert.Equal(UiStyle.Dialog.Veil.A, Backdrop().Color.A, 1e-5f);
        Assert.Equal(1, Played(Show));
    }

    [Fact]
    public void TheClosingAnimationsLastFrameHidesTheDialogAndItOpensAfreshNextTime()
    {
        ScreenObjects.Open(dialog.Root);
        World.RunFrames(20);

        ScreenObjects.Trigger(dialog.Root, DialogTriggers.Close);
        // Six frames into the closing the dialog is still active but already shrinking; after 14
        // it is hidden. Hiding it earlier would cut the animation short.
        World.RunFrames(6);
        Assert.True(dialog.Root.ActiveSelf);
        Assert.True(dialog.Card.Transform.LocalScale.X < 1f);
        World.RunFrames(8);
        Assert.False(dialog.Root.ActiveSelf);

        ScreenObjects.Open(dialog.Root);
        World.RunFrame(1f / 60f);
        // Reopening has to restart the opening state from a small card; an animator left in its
        // closing state would fail here.
        Assert.Equal(DialogAnimations.OpenState, dialog.Animator.CurrentStateName);
        Assert.True(dialog.Card.Transform.LocalScale.X < 0.7f);
        Assert.Equal(2, Played(Show));
    }

    [Fact]
    public void TheVeilTakesEveryPressOutsideTheCard()
    {
        var behind = World.Create("Behind", Canvas.Transform).Add<UiRect>();
        behind.Stretch();
        behind.GameObject.Add<Image>();
        // Puts the full-size image first among its siblings, so it lies behind the dialog and the
        // veil must win the hit test.
        behind.Transform.SetSiblingIndex(0);
        ScreenObjects.Open(dialog.Root);
        World.RunFrames(20);

        Assert.Same(Backdrop(), World.Ui.HitTest(new Vector2(20f, 20f)));
    }

    [Fact]
    public void TheTitleUsesFontAOfTheCurrentLanguage()
    {
        Modules.indexLanguage = 8;
        var korean = DialogKit.Dialog(World, "MesKorean", Canvas.Transform, new Vector2(300f, 300f));

        Assert.Same(Zarnell.Locale.AllLanguages.listFontLangA[8], korean.Title.Font);
        Assert.NotNull(korean.Root.Get<DeactiveMessageBox>());
        Assert.True(korean.Root.Get<StateAnimator>()!.UseRealTime);
    }

    private Image Backdrop() => Find<Image>(dialog.Root, DialogKit.BackdropName);
}

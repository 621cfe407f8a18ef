/*
 * Draws the in-run dialogs into a picture through WindowCapture and judges the picture by counting
 * pixels close to the colours of the dialog style. A test builds the dialogs on the canvas, puts
 * the keys, price or time into Modules and Device, opens a dialog and captures it; SaveMe holds
 * that path for the three save-me pictures. Count samples one pixel in four, so its thresholds are
 * far below the real areas, while WhiteInRibbon reads every pixel of a small box. Where one test
 * takes several pictures, a dialog is switched off before the next one opens.
 */
using Zarnell.Builders.Ui;
using Zarnell.Engine;
using Zarnell.Engine.Rendering;
using Zarnell.Engine.Scene;
using Zarnell.Screens;
using Zarnell.State;
using Zarnell.Tests.Content;

namespace Zarnell.Tests.Screens.InRun;

/// <summary>Pictures of the in-run dialogs as a player sees them (written to screenshots/ beside the tests).</summary>
[Collection(WindowCollection.Name)]
public sealed class InRunDialogScreenshotTests : ScreensTestBase
{
    [DisplayFact]
    public void TheSaveMeRingShowsTheTimeLeftInSunnyYellowAroundTheGreenKeyButton()
    {
        var shot = SaveMe(language: 0, "dialog-saveme-en.png");

        // Count visits one pixel in four, so 1500 hits stand for about 6000 pixels of ring.
        Assert.True(Count(shot, c => Near(c, SaveMeDialogBuilder.RingFill, 0.06f)) > 1500, "the remaining time shows as a yellow ring");
        Assert.True(Count(shot, c => Near(c, SaveMeDialogBuilder.RingTrack, 0.06f)) > 300, "the time gone shows as the pale track");
        Assert.True(Count(shot, c => Near(c, UiStyle.Dialog.Primary, 0.06f)) > 1500, "the key button is green");
    }

    [DisplayFact]
    public void TheSaveMeTitleFitsInJapanese()
    {
        var shot = SaveMe(language: 7, "dialog-saveme-ja.png");

        Assert.True(Count(shot, c => Near(c, SaveMeDialogBuilder.RingFill, 0.06f)) > 1500);
        Assert.True(WhiteInRibbon(shot) > 60, "the title is drawn in the ribbon");
    }

    [DisplayFact]
    public void TheSaveMeTitleFitsInArabic()
    {
        var shot = SaveMe(language: 6, "dialog-saveme-ar.png");

        Assert.True(WhiteInRibbon(shot) > 60, "the title is drawn in the ribbon");
    }

    [DisplayFact]
    public void ThePauseDialogShowsTheRoundPlayButtonAndItsThreeActions()
    {
        var dialogs = InRunDialogsBuilder.Build(World, Canvas.Transform);
        ScreenObjects.Open(dialogs.Pause.GameObject);
        dialogs.Pause.ShowMessageBox();

        var shot = Capture("dialog-pause.png");

        // Read after the capture, so the clock must still stand once the picture has been taken.
        Assert.Equal(0f, World.Clock.TimeScale);
        Assert.True(Count(shot, c => Near(c, UiStyle.Dialog.Primary, 0.06f)) > 2500, "the play button is green and large");
        // Home and share are compared with the colour darkened by Lipped, whereas the play button
        // above is matched against its plain face colour.
        Assert.True(Count(shot, c => Near(c, Lipped(UiStyle.Dialog.Danger), 0.06f)) > 1000, "home is coral");
        Assert.True(Count(shot, c => Near(c, Lipped(ShareVideoButton.DisabledFace), 0.05f)) > 1000, "share video is greyed without a recording");
    }

    [DisplayFact]
    public void TheOtherDialogsAndABannerForLooking()
    {
        Modules.totalKey = 2;
        // Two continues already paid make the next one cost 4 keys, which is the price written by
        // hand into the label below.
        Modules.timeSaveMe = 2;
        var dialogs = InRunDialogsBuilder.Build(World, Canvas.Transform);
        // The dialog is opened directly here and not by a save-me tap with too few keys, so the
        // test fills in the texts itself.
        dialogs.BuyKeys.NeedKeys.Text = "NEED KEYS: 4";
        dialogs.BuyKeys.TotalKeys.Text = "2";
        dialogs.BuyKeys.Apply.Text = "Apply";
        dialogs.BuyKeys.Cancel.Text = "Cancel";
        ScreenObjects.Open(dialogs.BuyKeys.Dialog.GameObject);
        Assert.True(Count(Capture("dialog-buykeys.png"), c => Near(c, Lipped(UiStyle.Dialog.Danger), 0.06f)) > 1000);
        // A dialog left open would add its own coral and green pixels to the next picture and
        // could satisfy that check by mistake.
        dialogs.BuyKeys.Dialog.GameObject.SetActive(false);

        dialogs.BonusFirst.Title.Text = "BONUS";
        dialogs.BonusFirst.Content.Text = Zarnell.Locale.AllLanguages.playBonusContent[0];
        dialogs.BonusFirst.Button.Text = "OKAY";
        ScreenObjects.Open(dialogs.BonusFirst.Dialog.GameObject);
        Assert.True(Count(Capture("dialog-bonusfirst.png"), c => Near(c, Lipped(UiStyle.Dialog.Primary), 0.06f)) > 1000);
        dialogs.BonusFirst.Dialog.GameObject.SetActive(false);

        // The time is saved first and the device clock then moves on ten seconds, so the dialog
        // finds part of the waiting time gone and has some slider fill to draw. Setting both times
        // after the save would leave nothing elapsed.
        Device.LocalNow = new DateTime(2026, 5, 1, 12, 0, 10);
        Modules.SaveNewDateTime(SaveKeys.GetKey);
        Device.LocalNow = new DateTime(2026, 5, 1, 12, 0, 20);
        ScreenObjects.Open(dialogs.FreeKey.GameObject);
        dialogs.FreeKey.ShowMessageBox();
        dialogs.FreeKey.UpdateTime();
        Assert.True(Count(Capture("dialog-freekey.png"), c => Near(c, UiStyle.Dialog.SliderFill, 0.06f)) > 500);
        dialogs.FreeKey.GameObject.SetActive(false);

        dialogs.ResumeCount.GameObject.SetActive(true);
        // The count-down is started without going through the pause dialog's close button, so the
        // number effect is handed over here.
        dialogs.ResumeCount.effectTimeShow = dialogs.Pause.effectCount;
        dialogs.ResumeCount.StartCount();
        Modules.ShowMessageBonusRoad(2);
        Assert.True(Count(Capture("dialog-resume-banner.png"), c => Near(c, UiStyle.Dialog.CardFace, 0.05f)) > 1000);
    }

    private Picture SaveMe(int language, string name)
    {
        Modules.indexLanguage = language;
        Modules.totalKey = 12;
        // One continue already paid, so the price on the button is 2 keys, and 12 keys are enough
        // for it.
        Modules.timeSaveMe = 1;
        var dialogs = InRunDialogsBuilder.Build(World, Canvas.Transform);
        ScreenObjects.Open(dialogs.SaveMe.GameObject);
        dialogs.SaveMe.StartShowMessage();

        // A third of the time gone.
        dialogs.SaveMe.Enabled = false;
        // With 0.66 filled, both colours are in the picture: about two thirds ring fill and one
        // third track, hence the higher threshold for the fill.
        dialogs.SaveMe.iconCooldown!.FillAmount = 0.66f;
        return Capture(name);
    }

    /// <summary>White pixels in the title ribbon of a 380-wide card at 540 × 960.</summary>
    private static int WhiteInRibbon(Picture shot)
    {
        var n = 0;
        // Canvas units become picture pixels at 540 / 480 = 1.125. The upper limit lies 12 units
        // under the top edge of a card centred at height 400, with y counted upwards, and the box
        // reaches 60 pixels down from there.
        var scale = 540f / 480f;
        var top = (int)((400f + (SaveMeDialogBuilder.CardSize.Y / 2f) - 12f) * scale);
        for (var y = top - 60; y < top; y++)
        {
            // 120 to 420 is a band of 300 pixels around the middle column, 270, which keeps the
            // box clear of the ribbon's ends.
            for (var x = 120; x < 420; x++)
            {
                var c = shot.GetPixel(x, y);
                // The limits fall from red to blue so that a warm, creamy white counts too: (0.98,
                // 0.92, 0.78) is a hit, the same pixel with blue at 0.70 is not.
                n += c.R > 0.95f && c.G > 0.9f && c.B > 0.75f ? 1 : 0;
            }
        }

        return n;
    }

    private Picture Capture(string name) =>
        WindowCapture.Capture(World, name, frames: 30);

    /// <summary>A button face as drawn: the kit's lip (black at 18 %) lies over it.</summary>
    private static Color Lipped(Color c) => new(c.R * 0.82f, c.G * 0.82f, c.B * 0.82f);

    /// <summary>
    /// Each channel must be within the tolerance on its own and alpha is ignored. At 0.06, a red of
    /// 0.50 matches 0.55 but not 0.57, however well green and blue agree.
    /// </summary>
    private static bool Near(Color a, Color b, float tolerance) =>
        MathF.Abs(a.R - b.R) < tolerance && MathF.Abs(a.G - b.G) < tolerance && MathF.Abs(a.B - b.B) < tolerance;

    /// <summary>
    /// Steps of two in both directions give 270 × 480 = 129,600 samples for a 540 × 960 picture. A
    /// change of step changes what the thresholds in the tests mean.
    /// </summary>
    private static int Count(Picture p, Func<Color, bool> match)
    {
        var n = 0;
        for (var y = 0; y < p.Height; y += 2)
        {
            for (var x = 0; x < p.Width; x += 2)
            {
                n += match(p.GetPixel(x, y)) ? 1 : 0;
            }
        }

        return n;
    }
}

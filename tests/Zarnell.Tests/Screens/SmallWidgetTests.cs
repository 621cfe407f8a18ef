/*
 * Covers five small screen components: the loading label, the auto-sized label, the model copier,
 * the button status and the sound played on enabling. Each test builds its objects in the World
 * and Canvas of the base class, then either runs frames or switches objects on and off to make the
 * component act. LoadingLabel and Rect do the shared building. Timing checks depend on the number
 * of frames run, so a change to the label's step time shifts them.
 */
using System.Numerics;
using Zarnell.Engine;
using Zarnell.Engine.Audio;
using Zarnell.Engine.Scene;
using Zarnell.Engine.UI;
using Zarnell.Locale;
using Zarnell.Screens;
using Zarnell.State;
using Zarnell.Tests.State;

namespace Zarnell.Tests.Screens;

[Collection(ModulesCollection.Name)]
public sealed class SmallWidgetTests : ScreensTestBase
{
    [Fact]
    public void TheLoadingLabelCountsOneTwoThreeAndNoDotsOverAndOver()
    {
        Modules.indexLanguage = 1;
        var loading = LoadingLabel();

        loading.CallStart();
        var shown = new List<string>();
        // Six seconds of frames; only changes of text are recorded, so the list shows the order of
        // the steps and not how long each one lasted.
        for (var frame = 0; frame < 60 * 6; frame++)
        {
            World.RunFrame(1f / 60f);
            if (shown.Count == 0 || shown[^1] != loading.textLoading!.Text)
            {
                shown.Add(loading.textLoading!.Text);
            }
        }

        var word = AllLanguages.topLoading[1];
        // The empty string is the label before its first step. Six steps follow, which is one full
        // cycle of four texts plus the first two again, proving that the count wraps.
        Assert.Equal(["", word + ".", word + "..", word + "...", word, word + ".", word + ".."], shown);
        Assert.Same(AllLanguages.listFontLangA[1], loading.textLoading!.Font);
    }

    [Fact]
    public void StartingAgainRestartsTheCountWithOnePendingStep()
    {
        var loading = LoadingLabel();
        loading.CallStart();
        World.RunFrames(60 * 2);
        Assert.Equal("Loading..", loading.textLoading!.Text);

        // The second start must drop the step still pending from the first. With both alive the
        // label would advance twice as often and already be past one dot at the checks below,
        // which expect the second dot between 70 and 80 frames after the restart.
        loading.CallStart();
        World.RunFrames(20);
        Assert.Equal("Loading.", loading.textLoading.Text);
        World.RunFrames(50);
        Assert.Equal("Loading.", loading.textLoading.Text);
        World.RunFrames(10);
        Assert.Equal("Loading..", loading.textLoading.Text);
    }

    [Fact]
    public void SwitchedOffTheLoadingLabelStopsCounting()
    {
        var loading = LoadingLabel();
        loading.CallStart();
        World.RunFrames(20);

        // Switching off must cancel the pending step, not just pause it: after the object is back
        // on, three more seconds leave the text at one dot and nothing deferred.
        loading.GameObject.SetActive(false);
        World.RunFrames(180);
        loading.GameObject.SetActive(true);
        World.RunFrames(180);

        Assert.Equal("Loading.", loading.textLoading!.Text);
        Assert.False(loading.IsDeferred(nameof(TextLoading.UpdateText)));
    }

    [Fact]
    public void TheBackgroundGrowsWithTheTextAndTheLabelKeepsItsMargin()
    {
        var background = Rect(Canvas.Transform, "Background", new Vector2(150f, 40f));
        // Set up hidden, as a scene is: the component reads its label and margin when first shown.
        var fresh = Rect(background.Transform, "Label2", new Vector2(130f, 30f));
        fresh.GameObject.SetActive(false);
        fresh.GameObject.Add<Label>().Text = "Tap to play";
        var scaler = fresh.GameObject.Add<AutoScaleUILabel>();
        scaler.background = background;
        fresh.GameObject.SetActive(true);
        World.RunFrame(1f / 60f);

        // The margin is the background's starting width less the label's, 150 - 130 = 20. Once the
        // text makes the label 157 wide, the background becomes 157 + 20 = 177.
        Assert.Equal(20f, scaler.deltaWidth);
        Assert.Equal(177f, background.Size.X);
        Assert.Equal(new Vector2(157f, 40f), fresh.Size);
    }

    [Fact]
    public void TheModelCopyGoesUnderTheComponentsObject()
    {
        var model = World.Create("Sneaker");
        World.Create("Sole", model.Transform);
        var holder = World.Create("Holder");
        // The holder is off while objectCheck is assigned, so the model is already known when
        // switching on triggers the copy.
        holder.SetActive(false);
        holder.Add<AddChangeMesh>().objectCheck = model;

        holder.SetActive(true);

        var copy = Assert.Single(holder.Transform.Children);
        Assert.Equal("Sneaker(Clone)", copy.Name);
        Assert.NotNull(copy.Find("Sole"));
    }

    [Fact]
    public void ADisabledButtonLooksDisabledAndStopsReactingUntilEnabled()
    {
        var rect = Rect(Canvas.Transform, "Button", new Vector2(100f, 40f));
        var background = rect.GameObject.Add<Image>();
        var button = rect.GameObject.Add<Button>();
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        var text = Rect(rect.Transform, "Text", new Vector2(90f, 30f)).GameObject.Add<Label>();
        // The button itself is not assigned to the status, only the image and the label are, yet
        // Disable and Enable must still reach it on the shared object.
        var status = rect.GameObject.Add<ButtonStatus>();
        (status.myBackground, status.myText) = (background, text);
        (status.enableColorBackground, status.disableColorBackground) = (Color.FromHex("#3BB273"), Color.FromHex("#777777"));
        (status.enableColorText, status.disableColorText) = (Color.White, Color.FromHex("#BBBBBB"));

        status.Disable();
        button.Click();
        Assert.Equal(0, clicks);
        Assert.False(button.Interactable);
        Assert.Equal(Color.FromHex("#777777"), background.Color);
        Assert.Equal(Color.FromHex("#BBBBBB"), text.Color);

        status.Enable();
        button.Click();
        // One click, not two: the click made while disabled is dropped, not kept for later.
        Assert.Equal(1, clicks);
        Assert.Equal(Color.FromHex("#3BB273"), background.Color);
        Assert.Equal(Color.White, text.Color);
    }

    [Fact]
    public void ABannerPlaysTheBonusSoundEachTimeItIsShownWhileSoundsAreOn()
    {
        var bonus = new AudioClip("bonus", new float[10]);
        Modules.audioBonusText = bonus;
        var banner = World.Create("Banner");
        banner.Add<PlayAudioOnEnable>();
        banner.SetActive(false);
        banner.SetActive(true);
        Modules.volumeAction = 0;
        banner.SetActive(false);
        banner.SetActive(true);

        // The two plays are adding the component to an active object and the first time it is
        // shown again. The last showing is silent because volumeAction is 0 by then.
        Assert.Equal(2, Played(bonus));
    }

    private TextLoading LoadingLabel()
    {
        // textLoading is assigned before any frame runs, so the label is in place when a test
        // calls CallStart.
        var label = Rect(Canvas.Transform, "TextLoading", new Vector2(200f, 40f)).GameObject.Add<Label>();
        var loading = label.GameObject.Add<TextLoading>();
        loading.textLoading = label;
        return loading;
    }

    private UiRect Rect(Transform parent, string name, Vector2 size)
    {
        var rect = World.Create(name, parent).Add<UiRect>();
        rect.SizeDelta = size;
        return rect;
    }
}

using System.Numerics;
using System.Reflection;
using Zarnell.Builders.Ui;
using Zarnell.Engine.Input;
using Zarnell.Engine.Scene;
using Zarnell.Engine.UI;
using Zarnell.Locale;
using Zarnell.Screens;
using Zarnell.State;
using Zarnell.Tests.State;

namespace Zarnell.Tests.Screens;

/// <summary>
/// The settings live in static fields, and xUnit does not run tests of one collection in parallel,
/// so they cannot change each other's values.
/// </summary>
[Collection(ModulesCollection.Name)]
public sealed class MessageSettingTests : ScreensTestBase
{
    private const string PrivacyLink = "https://zarnell.example/privacy";

    /// <summary>
    /// The storage keys that must all hold a value after any single control is used.
    /// </summary>
    private static readonly string[] SettingKeys =
        ["SaveSetLanguage", "SaveSetVolumeBG", "SaveSetVolumeAT", "SaveReducedEffect", "SaveSkyEffect", "SaveSensitivity", "SaveCountryEnemy", "SaveCurvedWorld"];

    private readonly GameObject curved;
    private readonly GameObject pause;
    private readonly MessageSetting settings;

    public MessageSettingTests()
    {
        curved = World.Create("CurvedWorld");
        pause = World.Create("PauseBox");
        pause.Add<FakePauseDialog>();
        settings = SettingsScreenBuilder.Build(World, Canvas.Transform, PrivacyLink, curved, pause).Settings;
    }

    /// <summary>
    /// The steps list the number and label expected after each click. Starting from 2, the effect
    /// level goes 1 Medium, 0 High and back to 2 Low. Starts of 7, 9 and 4 are out of range and
    /// must land on a valid value at the first click.
    /// </summary>
    [Theory]
    [InlineData(nameof(MessageSetting.ButtonVolumeBGClick), nameof(Modules.volumeBackground), "SaveSetVolumeBG", nameof(MessageSetting.valueVolumeBG), 1, "0 Off,1 On,0 Off")]
    [InlineData(nameof(MessageSetting.ButtonVolumeBGClick), nameof(Modules.volumeBackground), "SaveSetVolumeBG", nameof(MessageSetting.valueVolumeBG), 7, "1 On,0 Off")]
    [InlineData(nameof(MessageSetting.ButtonVolumeATClick), nameof(Modules.volumeAction), "SaveSetVolumeAT", nameof(MessageSetting.valueVolumeAT), 1, "0 Off,1 On")]
    [InlineData(nameof(MessageSetting.ButtonReducedEffects), nameof(Modules.reducedEffect), "SaveReducedEffect", nameof(MessageSetting.valueReducedEffect), 2, "1 Medium,0 High,2 Low")]
    [InlineData(nameof(MessageSetting.ButtonReducedEffects), nameof(Modules.reducedEffect), "SaveReducedEffect", nameof(MessageSetting.valueReducedEffect), 9, "2 Low,1 Medium")]
    [InlineData(nameof(MessageSetting.ButtonCountryEnemy), nameof(Modules.countryEnemy), "SaveCountryEnemy", nameof(MessageSetting.valueCountryEnemy), 1, "0 Friend,1 Country")]
    [InlineData(nameof(MessageSetting.ButtonCountryEnemy), nameof(Modules.countryEnemy), "SaveCountryEnemy", nameof(MessageSetting.valueCountryEnemy), 4, "0 Friend,1 Country")]
    [InlineData(nameof(MessageSetting.ButtonCurvedWorld), nameof(Modules.curvedWorld), "SaveCurvedWorld", nameof(MessageSetting.valueCurvedWorld), 1, "0 Off,1 On")]
    public void EachControlCyclesItsSettingShowsItAndStoresAllSettingsAtOnce(
        string control, string field, string key, string valueLabel, int start, string steps)
    {
        // Field and control are found by name through reflection, which needs them to be public;
        // nameof turns a rename into a compile error.
        var setting = typeof(Modules).GetField(field)!;
        setting.SetValue(null, start);
        OpenSettings();
        var value = (Label)typeof(MessageSetting).GetField(valueLabel)!.GetValue(settings)!;

        foreach (var step in steps.Split(','))
        {
            var expected = step.Split(' ');
            ClickControl(control);

            Assert.Equal(int.Parse(expected[0]), setting.GetValue(null));
            Assert.Equal(expected[1], value.Text);
            Assert.Equal(expected[0], SaveLoadData.LoadData(key, true));
            // One click stores the whole group, not just the changed setting, and the next check
            // shows that it has already been flushed.
            Assert.All(SettingKeys, k => Assert.NotEqual("", SaveLoadData.LoadData(k, true)));
            Assert.False(Store.HasUnflushedChanges);
        }
    }

    /// <summary>
    /// The click sound is played after the setting changes and so obeys the new volume: switching
    /// off adds no play, switching on adds one. The last control shows that other settings click as
    /// usual.
    /// </summary>
    [Fact]
    public void TheClickFollowsTheChangeSoSwitchingSoundsOffIsSilentAndOnIsHeard()
    {
        OpenSettings();
        var before = Played(Click);

        ClickControl(nameof(MessageSetting.ButtonVolumeATClick));
        Assert.Equal(before, Played(Click));

        ClickControl(nameof(MessageSetting.ButtonVolumeATClick));
        Assert.Equal(before + 1, Played(Click));

        ClickControl(nameof(MessageSetting.ButtonReducedEffects));
        Assert.Equal(before + 2, Played(Click));
    }

    [Fact]
    public void TheMusicRestartsOnTheMainCameraAtTheNewVolume()
    {
        OpenSettings();

        ClickControl(nameof(MessageSetting.ButtonVolumeBGClick));
        Assert.Same(Music, MusicPlayer.Clip);
        Assert.True(MusicPlayer.Loop);
        Assert.Equal(0f, MusicPlayer.Volume);
        // The music is started even at volume 0, so the count rises with both clicks and only the
        // volume tells them apart.
        Assert.Equal(1, MusicPlayer.PlayCount);

        ClickControl(nameof(MessageSetting.ButtonVolumeBGClick));
        Assert.Equal(1f, MusicPlayer.Volume);
        Assert.Equal(2, MusicPlayer.PlayCount);
    }

    [Fact]
    public void TurningTheCurvedHorizonOffHidesItsObjectAtOnce()
    {
        OpenSettings();

        ClickControl(nameof(MessageSetting.ButtonCurvedWorld));
        Assert.False(curved.ActiveSelf);

        ClickControl(nameof(MessageSetting.ButtonCurvedWorld));
        Assert.True(curved.ActiveSelf);
    }

    /// <summary>
    /// The position times 100 becomes the stored whole number, and 0.575 gives 57, not 58. From
    /// there 57 is 7 above the middle, which is -1.4 pixels, rounded to -1, so the threshold is 50
    /// - 1 = 49.
    /// </summary>
    [Theory]
    [InlineData(0.6f, 60, 48f)]
    [InlineData(1f, 100, 40f)]
    [InlineData(0f, 0, 60f)]
    [InlineData(0.575f, 57, 49f)]
    public void TheSensitivitySliderStoresAWholePercentageAndMovesTheSwipeThresholds(float position, int stored, float threshold)
    {
        OpenSettings();
        // Moving to 0.3 first makes every case a real change, even one that equals the value the
        // dialog opened with. Clicks are counted afterwards, as the slider must stay silent.
        settings.sliderSensitivity!.Value = 0.3f;
        var clicks = Played(Click);

        settings.sliderSensitivity.Value = position;

        Assert.Equal(stored, Modules.valueSensitivity);
        Assert.Equal(stored.ToString(System.Globalization.CultureInfo.InvariantCulture), SaveLoadData.LoadData("SaveSensitivity", true));
        Assert.Equal(threshold, MainScreen.MinSwipeDistX);
        Assert.Equal(threshold, MainScreen.MinSwipeDistY);
        Assert.Equal(clicks, Played(Click));
    }

    [Fact]
    public void PressingTheSliderNearItsRightEndWithThePointerSetsAHighSensitivity()
    {
        OpenSettings();
        var slider = settings.sliderSensitivity!.GameObject.Get<UiRect>()!.ScreenRect;

        // Taps one pixel inside the right edge at half height. The exact percentage depends on the
        // slider's layout, so a range is accepted.
        Tap(new Vector2(slider.Right - 1f, slider.Y + (slider.Height / 2f)));

        Assert.InRange(Modules.valueSensitivity, 97, 100);
        Assert.Equal(Modules.valueSensitivity / 100f, settings.sliderSensitivity.Value, 0.01f);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(6)]
    [InlineData(7)]
    public void FillingShowsEveryLabelAndValueInTheCurrentLanguageWithFontA(int language)
    {
        // Must be set before the dialog opens, since filling reads the language and the values
        // below only then.
        Modules.indexLanguage = language;
        (Modules.volumeBackground, Modules.volumeAction, Modules.reducedEffect, Modules.skyEffect) = (0, 1, 1, 1);
        (Modules.countryEnemy, Modules.curvedWorld, Modules.valueSensitivity) = (0, 0, 35);

        OpenSettings();

        // Comparing the font object itself catches a label that has the right text but kept
        // another language's font.
        var font = AllLanguages.listFontLangA[language];
        (Label? Label, IReadOnlyList<string> Key)[] expected =
        [
            (settings.textTitle, AllLanguages.menuSetting),
            (settings.textLanguage, AllLanguages.menuLanguage),
            (settings.textBGMusic, AllLanguages.menuBGMusic),
            (settings.textAGMusic, AllLanguages.menuActionSound),
            (settings.textLevelEffect, AllLanguages.menuLevelEffect),
            (settings.textSkyEffect, AllLanguages.menuSkyEffect),
            (settings.textSensitivity, AllLanguages.menuSensitivity),
            (settings.textCompetitor, AllLanguages.menuCompititor),
            (settings.textCurvedWorld, AllLanguages.menuCurvedWorld),
            (settings.textButtonPrivacyPolicy, AllLanguages.menuPrivacyPolicy),
            (settings.textButtonQuitGame, AllLanguages.menuQuitGame),
            (settings.valueLanguage, AllLanguages.listLangShort),
            (settings.valueVolumeBG, AllLanguages.menuOff),
            (settings.valueVolumeAT, AllLanguages.menuOn),
            (settings.valueReducedEffect, AllLanguages.menuMedium),
            (settings.valueSkyEffect, AllLanguages.menuOn),
            (settings.valueCountryEnemy, AllLanguages.menuFriend),
            (settings.valueCurvedWorld, AllLanguages.menuOff),
        ];
        Assert.All(expected, e =>
        {
            Assert.NotNull(e.Label);
            Assert.Equal(e.Key[language], e.Label!.Text);
            Assert.Same(font, e.Label.Font);
        });
        Assert.Same(AllLanguages.listIconLang[language], settings.iconFlag!.Sprite);
        // The slider runs from 0 to 1, so the stored 35 shows as 0.35.
        Assert.Equal(0.35f, settings.sliderSensitivity!.Value, 1e-6f);
        // Filling the dialog, slider included, must not count as a change by the player, so
        // nothing is stored.
        Assert.Equal(0, Store.Count);
    }

    /// <summary>
    /// The values 5, 3 and 2 lie outside their rows and show the same labels as 0 does: High,
    /// Friend and Off. Showing them does not need a valid number.
    /// </summary>
    [Fact]
    public void StoredValuesOutOfRangeShowTheLastCaseOfTheirRow()
    {
        (Modules.reducedEffect, Modules.countryEnemy, Modules.volumeBackground) = (5, 3, 2);

        OpenSettings();

        Assert.Equal("High", settings.valueReducedEffect!.Text);
        Assert.Equal("Friend", settings.valueCountryEnemy!.Text);
        Assert.Equal("Off", settings.valueVolumeBG!.Text);
    }

    [Fact]
    public void CloseClicksThenTheClosingAnimationHidesTheDialog()
    {
        OpenSettings();
        var clicks = Played(Click);

        ClickButton("Card/ButtonClose");

        Assert.Equal(clicks + 1, Played(Click));
        // The dialog is still active right after the click, because it is the closing animation
        // that hides it.
        Assert.True(settings.GameObject.ActiveSelf);
        World.RunFrames(20);
        Assert.False(settings.GameObject.ActiveSelf);
    }

    [Fact]
    public void TheBackKeyClosesTheDialogAndIsTakenOnce()
    {
        OpenSettings();
        // The probe counts back presses that get past the dialog: none while it is open, and one
        // once it has closed.
        var probe = World.Create("Probe").Add<BackKeyProbe>();

        PressBack();

        Assert.Equal(0, probe.BacksSeen);
        World.RunFrames(20);
        Assert.False(settings.GameObject.ActiveSelf);

        PressBack();
        Assert.Equal(1, probe.BacksSeen);
    }

    /// <summary>
    /// Back closes one layer at a time, so the list takes the press and the settings behind it stay
    /// open.
    /// </summary>
    [Fact]
    public void WithTheLanguageListOpenTheBackKeyClosesOnlyTheList()
    {
        OpenSettings();
        ClickButton("Card/RowLanguage/Pill");
        World.RunFrames(20);
        var list = settings.listLanguages!;

        PressBack();
        World.RunFrames(20);

        Assert.False(list.ActiveSelf);
        Assert.True(settings.GameObject.ActiveSelf);
    }

    [Fact]
    public void TheLanguageEntryClicksAndOpensTheListFilled()
    {
        OpenSettings();
        var clicks = Played(Click);

        ClickButton("Card/RowLanguage/Pill");

        var list = settings.listLanguages!;
        Assert.True(list.ActiveSelf);
        Assert.Equal(clicks + 1, Played(Click));
        // One frame lets the animator enter the open state before its name is read.
        World.RunFrame(1f / 60f);
        Assert.Equal(DialogAnimations.OpenState, list.Get<Engine.Animation.StateAnimator>()!.CurrentStateName);
        // Only children with a ButtonLanguage are counted, so other objects in the list do not
        // disturb the number of languages, 11.
        Assert.Equal(11, list.Get<MessageListLanguage>()!.contentList!.Transform.Children.Count(c => c.GameObject.Get<ButtonLanguage>() != null));
    }

    [Fact]
    public void PrivacyPolicyOpensThePageSilentlyAndQuitClicksThenQuits()
    {
        OpenSettings();
        var clicks = Played(Click);

        ClickButton("Card/ButtonPrivacyPolicy");
        Assert.Equal([PrivacyLink], Application.OpenedUrls);
        // Opening the policy page plays no click, unlike quitting below, which adds one.
        Assert.Equal(clicks, Played(Click));

        ClickButton("Card/ButtonQuitGame");
        Assert.Equal(1, Application.QuitCount);
        Assert.Equal(clicks + 1, Played(Click));
    }

    /// <summary>
    /// The object is opened first, then filled, and 20 frames let the opening animation finish, so
    /// that later clicks and checks meet a settled dialog.
    /// </summary>
    private void OpenSettings()
    {
        ScreenObjects.Open(settings.GameObject);
        settings.StartShowMessage();
        World.RunFrames(20);
    }

    /// <summary>
    /// Calls the parameterless handler directly and so bypasses the button; use ClickButton where
    /// the wiring matters.
    /// </summary>
    private void ClickControl(string control) => typeof(MessageSetting).GetMethod(control, BindingFlags.Public | BindingFlags.Instance)!.Invoke(settings, null);

    private void ClickButton(string path) => Find<Button>(settings.GameObject, path).Click();
}

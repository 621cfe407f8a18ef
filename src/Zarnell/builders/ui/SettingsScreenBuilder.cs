using System.Numerics;
using Zarnell.Engine;
using Zarnell.Engine.Scene;
using Zarnell.Engine.UI;
using Zarnell.Locale;
using Zarnell.Screens;
using Zarnell.State;

namespace Zarnell.Builders.Ui;

/// <summary>
/// Builds the settings dialog ("MesSetting") and the language list ("MesListLanguage", drawn over it) under a
/// canvas, both hidden. The opener shows the settings, fires "TriOpen" and calls
/// <see cref="MessageSetting.StartShowMessage"/>; the settings open the list themselves.
/// </summary>
public static class SettingsScreenBuilder
{
    public static readonly Vector2 CardSize = new(440f, 690f);
    public const float RowHeight = 52f;
    public const float RowStep = 56f;

    /// <param name="world">The world to build in.</param>
    /// <param name="canvas">The canvas (or full-screen panel) the dialogs go under.</param>
    /// <param name="privacyPolicyLink">The privacy-policy page (default: the deployment's, <see cref="Modules.linkPrivacyPolicy"/>).</param>
    /// <param name="curvedWorld">The curved-horizon object the setting shows and hides, when the scene has one.</param>
    /// <param name="pauseBox">The pause dialog the language list refreshes, when the scene has one.</param>
    public static SettingsDialogs Build(
        World world,
        Transform canvas,
        string? privacyPolicyLink = null,
        GameObject? curvedWorld = null,
        GameObject? pauseBox = null)
    {
        // Creation hooks wait until the fields below are set.
        world.Lifecycle.BeginBatch();
        try
        {
            var settings = BuildSettings(world, canvas, privacyPolicyLink ?? Modules.linkPrivacyPolicy, curvedWorld);
            var languages = LanguageListBuilder.Build(world, canvas, settings.GameObject, pauseBox);
            settings.listLanguages = languages.GameObject;
            return new SettingsDialogs(settings, languages);
        }
        finally
        {
            world.Lifecycle.EndBatch();
        }
    }

    private static MessageSetting BuildSettings(World world, Transform canvas, string link, GameObject? curvedWorld)
    {
        var dialog = DialogKit.Dialog(world, "MesSetting", canvas, CardSize);
        var settings = dialog.Root.Add<MessageSetting>();
        settings.linkPrivacyPolicy = link;
        settings.curvedWorld = curvedWorld;
        settings.textTitle = dialog.Title;
        DialogKit.CloseButton(world, dialog, settings, nameof(MessageSetting.ButtonCloseMessage));

        var card = dialog.Card.Transform;
        var width = CardSize.X - 40f;
        var y = dialog.ContentTop - (RowHeight / 2f);
        var n = 0;
        ValueRow Next(string name, string? method) =>
            UiKit.Row(world, name, card, y - (RowStep * n), width, RowHeight, banded: n++ % 2 == 0, settings, method);

        var language = Next("RowLanguage", nameof(MessageSetting.ButtonLanguageClick));
        settings.textLanguage = language.Caption;
        settings.valueLanguage = language.Value;
        settings.iconFlag = Flag(world, language);

        var music = Next("RowBGMusic", nameof(MessageSetting.ButtonVolumeBGClick));
        (settings.textBGMusic, settings.valueVolumeBG) = (music.Caption, music.Value);
        var sounds = Next("RowGameSounds", nameof(MessageSetting.ButtonVolumeATClick));
        (settings.textAGMusic, settings.valueVolumeAT) = (sounds.Caption, sounds.Value);
        var effects = Next("RowLevelEffect", nameof(MessageSetting.ButtonReducedEffects));
        (settings.textLevelEffect, settings.valueReducedEffect) = (effects.Caption, effects.Value);

        // Shown, not changed here: there is no control for the sky effects.
        var sky = Next("RowSkyEffect", null);
        (settings.textSkyEffect, settings.valueSkyEffect) = (sky.Caption, sky.Value);

        var (sensitivity, sensitivityCaption) = UiKit.CaptionRow(world, "RowSensitivity", card, y - (RowStep * n), width, RowHeight, banded: n++ % 2 == 0);
        settings.textSensitivity = sensitivityCaption;
        settings.sliderSensitivity = UiKit.Slider(world, "SliderSensitivity", sensitivity.Transform, new Vector2(UiKit.ControlX(width), 0f),
            new Vector2(UiKit.PillWidth, 40f), settings, nameof(MessageSetting.SliderSensitivity));

        var competitor = Next("RowCompetitor", nameof(MessageSetting.ButtonCountryEnemy));
        (settings.textCompetitor, settings.valueCountryEnemy) = (competitor.Caption, competitor.Value);
        competitor.Caption.FontSize = UiStyle.Dialog.CaptionSize - 2;
        var curved = Next("RowCurvedWorld", nameof(MessageSetting.ButtonCurvedWorld));
        (settings.textCurvedWorld, settings.valueCurvedWorld) = (curved.Caption, curved.Value);

        var buttonsTop = y - (RowStep * n) + (RowHeight / 2f) - 14f;
        var buttonSize = new Vector2(width - 20f, 54f);
        var privacy = UiKit.TextButton(world, "ButtonPrivacyPolicy", card, new Vector2(0f, buttonsTop - (buttonSize.Y / 2f)), buttonSize,
            UiStyle.Dialog.Primary, settings, nameof(MessageSetting.ButtonPrivacyPolicy));
        settings.textButtonPrivacyPolicy = privacy.Label;
        var quit = UiKit.TextButton(world, "ButtonQuitGame", card, new Vector2(0f, buttonsTop - (buttonSize.Y * 1.5f) - 12f), buttonSize,
            UiStyle.Dialog.Danger, settings, nameof(MessageSetting.ButtonQuitGame));
        settings.textButtonQuitGame = quit.Label;
        return settings;
    }

    /// <summary>The language pill shows the flag on its left and the short code beside it.</summary>
    private static Image Flag(World world, ValueRow row)
    {
        var pill = row.Pill.GameObject.Transform;
        var size = new Vector2(40f, 26f);
        var x = (-UiKit.PillWidth / 2f) + 14f + (size.X / 2f);
        UiKit.Panel(world, "FlagRim", pill, new Vector2(x, 0f), size + new Vector2(4f, 4f), UiStyle.Dialog.OnColor, 5f);
        var flag = UiKit.Panel(world, "IconFlag", pill, new Vector2(x, 0f), size, UiStyle.Dialog.OnColor, 3f);
        var value = row.Value.GameObject.Get<UiRect>()!;
        value.AnchoredPosition = new Vector2(22f, 0f);
        value.SizeDelta = new Vector2(UiKit.PillWidth - size.X - 40f, value.SizeDelta.Y);
        return flag;
    }
}

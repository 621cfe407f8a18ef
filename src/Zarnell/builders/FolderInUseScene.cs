using System.Numerics;
using Zarnell.Builders.Ui;
using Zarnell.Engine;
using Zarnell.Engine.UI;
using Zarnell.Locale;
using Zarnell.Online;
using Zarnell.Screens;

namespace Zarnell.Builders;

/// <summary>
/// What the window shows when another copy of the game holds the data folder: one message in the device's
/// language, until the player presses a key, clicks or taps (or <see cref="QuitOnInput.Seconds"/> pass); then the
/// window closes. Nothing of the save store is read.
/// </summary>
public static class FolderInUseScene
{
    public static void Build(World world, string systemLanguage)
    {
        var index = LanguageIndex(systemLanguage);
        var style = UiStyle.Dialog;
        var canvas = UiKit.Canvas(world, "FolderInUse");
        UiKit.Image(UiKit.Stretched(world, "Backdrop", canvas.Transform), style.Veil.WithAlpha(1f));
        UiKit.Text(
            world, "TextFolderInUse", canvas.Transform, Vector2.Zero, new Vector2(460f, 240f), 26, UiStyle.Menu.OnColor,
            TextAlignment.MiddleCenter, LanguageResources.CreateFontsA()[index], AllLanguages.otherFolderInUse[index]);
        canvas.GameObject.Add<QuitOnInput>();
    }

    private static int LanguageIndex(string systemLanguage)
    {
        var code = GetCountryPlayer.ToCountryCode(systemLanguage);
        for (var i = 0; i < AllLanguages.listLangShort.Count; i++)
        {
            if (AllLanguages.listLangShort[i] == code && AllLanguages.listSupport[i])
            {
                return i;
            }
        }

        return 0;
    }
}

using Zarnell.Engine;
using Zarnell.Engine.UI;
using Zarnell.Screens;

namespace Zarnell.Progress;

/// <summary>The note line of a shop row: its texts always in font B.</summary>
internal static class ShopNote
{
    public static void Show(Label? note, string text, Color color)
    {
        if (note == null)
        {
            return;
        }

        LanguageLabel.Set(note, text, LanguageLabel.FontB);
        note.Color = color;
    }

    public static void SetCoins(Label? label, int coins) => LanguageLabel.Set(label, ScoreText.Count(coins), null);
}

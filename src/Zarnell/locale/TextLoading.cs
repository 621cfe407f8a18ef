using Zarnell.Engine.Scene;
using Zarnell.Engine.UI;
using Zarnell.Screens;

namespace Zarnell.Locale;

/// <summary>
/// A loading label that counts dots: the loading text followed by one, two, three and then no full stops, one
/// step a second, until the object is switched off or started again.
/// </summary>
public sealed class TextLoading : Script
{
    public Label? textLoading;
    public string originText = "Loading";
    public int numDots = 0;

    public void CallStart()
    {
        originText = LanguageLabel.Text(AllLanguages.topLoading);
        if (textLoading != null && LanguageLabel.FontA is { } font)
        {
            textLoading.Font = font;
        }

        CancelDeferred(nameof(UpdateText));
        numDots = 0;
        Defer(nameof(UpdateText), 0.25f);
    }

    public void UpdateText()
    {
        numDots++;
        if (numDots == 4)
        {
            numDots = 0;
        }

        if (textLoading != null)
        {
            textLoading.Text = originText + new string('.', numDots);
        }

        Defer(nameof(UpdateText), 1f);
    }

    // Switched off, the label stops counting; the next CallStart starts it again.
    protected override void OnDisabled() => CancelDeferred(nameof(UpdateText));
}

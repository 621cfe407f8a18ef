using Zarnell.Engine.Scene;
using Zarnell.Engine.UI;

namespace Zarnell.Locale;

/// <summary>
/// A label whose background grows with its text: each frame the background is
/// <see cref="widthStart"/> + <see cref="widthPerUnit"/> per character wide (markup counted), and the label keeps
/// the margin it had inside the background when created. A background may be capped at <see cref="maxWidth"/>
/// (a <see cref="FitLabelFont"/> on the label then shrinks a text too long for it).
/// </summary>
public sealed class AutoScaleUILabel : Script
{
    public float widthStart = 100f;
    public float widthPerUnit = 7f;
    public UiRect? background;
    public Label? myText;
    public float deltaWidth;
    public float maxWidth = float.PositiveInfinity;

    protected override void OnCreated()
    {
        myText = GameObject.Get<Label>();
        if (background != null && GameObject.Get<UiRect>() is { } own)
        {
            deltaWidth = background.Size.X - own.Size.X;
        }
    }

    protected override void OnFrame()
    {
        if (myText == null || background == null)
        {
            return;
        }

        var width = System.Math.Min(widthStart + (widthPerUnit * myText.Text.Length), maxWidth);
        background.SetWidth(width);
        if (GameObject.Get<UiRect>() is { } own)
        {
            own.SetWidth(width - deltaWidth);
            own.SetHeight(background.Size.Y);
        }
    }
}

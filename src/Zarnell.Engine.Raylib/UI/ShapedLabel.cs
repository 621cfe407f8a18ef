using Zarnell.Engine.UI;
using EngineFont = Zarnell.Engine.Rendering.Font;

namespace Zarnell.Engine.Raylib.UI;

/// <summary>A label's lines shaped for drawing, kept while its text, colours, font and size stay the same.</summary>
internal sealed class ShapedLabel
{
    public LabelLayout? Source { get; set; }

    /// <summary>The source's version these lines were shaped from (the label refills its layout in place).</summary>
    public int SourceVersion { get; set; }

    public EngineFont? Font { get; set; }

    public float FontSize { get; set; }

    public List<ShapedLine> Lines { get; } = [];

    /// <summary>The frame it was last drawn in (entries not drawn for a while are dropped).</summary>
    public long LastFrame { get; set; }

    /// <summary>Lets go of the label's layout and font; the lines stay, to be shaped into by the next label.</summary>
    public void Forget()
    {
        Source = null;
        SourceVersion = 0;
        Font = null;
        FontSize = 0f;
    }
}

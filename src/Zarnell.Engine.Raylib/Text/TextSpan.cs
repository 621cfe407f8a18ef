namespace Zarnell.Engine.Raylib.Text;

/// <summary>Characters to shape in one colour; the shaper copies them, so the memory may change after the call.</summary>
public readonly record struct TextSpan(ReadOnlyMemory<char> Text, Color Color)
{
    public TextSpan(string text, Color color)
        : this(text.AsMemory(), color)
    {
    }
}

namespace Zarnell.Engine.Raylib.Text;

/// <summary>The writing systems the shaper itemises by; Common and Inherited take a neighbour's script.</summary>
public enum TextScript
{
    Common,
    Inherited,
    Latin,
    Greek,
    Cyrillic,
    Arabic,
    Hebrew,
    Han,
    Hiragana,
    Katakana,
    Hangul,
    Other,
}

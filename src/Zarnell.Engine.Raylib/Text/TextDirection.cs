namespace Zarnell.Engine.Raylib.Text;

/// <summary>Base direction of each paragraph: from its first strong character, or forced.</summary>
public enum TextDirection
{
    Auto,
    LeftToRight,
    RightToLeft,
}

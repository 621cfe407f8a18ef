namespace Zarnell.Engine.Raylib.Text;

/// <summary>Where each line sits in the layout box; absolute, whatever the text direction.</summary>
public enum TextAlignment
{
    Left,
    Center,
    Right,
}

namespace Zarnell.Engine.Raylib.UI;

/// <summary>Editing keys pressed (or auto-repeated) this frame.</summary>
[Flags]
public enum TextEditKeys
{
    None = 0,
    Backspace = 1,
    Delete = 2,
    Left = 4,
    Right = 8,
    Home = 16,
    End = 32,
    Submit = 64,
}

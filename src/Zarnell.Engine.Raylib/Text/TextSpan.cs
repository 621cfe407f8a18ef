namespace Zarnell.Engine.Raylib.Text;

/// <summary>A piece of a label's text with its own colour (what colour markup turns into).</summary>
public readonly record struct TextSpan(string Text, Color Color);

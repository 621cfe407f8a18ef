namespace Zarnell.Engine.Rendering;

/// <summary>
/// A font by name. The engine only carries the handle; the window backend maps names to font files and
/// shapes text with them. <see cref="Language"/> is a BCP 47 tag that picks regional glyph forms (ja vs zh).
/// </summary>
public sealed record Font(string Name, string Language = "en");

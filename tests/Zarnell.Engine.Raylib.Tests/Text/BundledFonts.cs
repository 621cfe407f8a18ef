using Zarnell.Engine.Raylib.Text;

namespace Zarnell.Engine.Raylib.Tests.Text;

/// <summary>The shipped fonts, loaded once for every shaping test.</summary>
public sealed class BundledFonts : IDisposable
{
    public FontLibrary Library { get; } = FontLibrary.LoadBundled();

    public void Dispose() => Library.Dispose();
}

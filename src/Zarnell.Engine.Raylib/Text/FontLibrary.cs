namespace Zarnell.Engine.Raylib.Text;

/// <summary>
/// The faces and named fonts the backend can shape with. <see cref="LoadBundled"/> gives the shipped Noto
/// subsets as two fonts: "Regular" (for long notes) and "Bold" (titles, buttons, values). An unknown name
/// resolves to the default font, so a label never fails for want of a font.
/// </summary>
public sealed class FontLibrary : IDisposable
{
    public const string Regular = "Regular";
    public const string Bold = "Bold";

    private readonly List<FontFace> faces = [];
    private readonly Dictionary<string, FontChain> chains = new(StringComparer.OrdinalIgnoreCase);

    public IReadOnlyList<FontFace> Faces => faces;

    public IReadOnlyCollection<FontChain> Chains => chains.Values;

    /// <summary>The chain used for names that are not registered (the first one registered).</summary>
    public FontChain? Default { get; private set; }

    /// <summary>Folder of the shipped fonts next to the application.</summary>
    public static string BundledDirectory => Path.Combine(AppContext.BaseDirectory, "Fonts");

    public static FontLibrary LoadBundled(string? directory = null)
    {
        directory ??= BundledDirectory;
        var library = new FontLibrary();
        try
        {
            var latin = library.AddFace(Path.Combine(directory, "NotoSans-Regular.subset.ttf"));
            var latinBold = library.AddFace(Path.Combine(directory, "NotoSans-Bold.subset.ttf"));
            var arabic = library.AddFace(Path.Combine(directory, "NotoSansArabicUI-Regular.subset.ttf"));
            var arabicBold = library.AddFace(Path.Combine(directory, "NotoSansArabicUI-Bold.subset.ttf"));
            // One CJK weight only: a second one would double the largest file (about 2.5 MB).
            var cjk = library.AddFace(Path.Combine(directory, "NotoSansCJKsc-Regular.subset.otf"));
            library.Register(Regular, latin, arabic, cjk);
            library.Register(Bold, latinBold, arabicBold, cjk);
            return library;
        }
        catch
        {
            library.Dispose();
            throw;
        }
    }

    public FontFace AddFace(string path) => AddFace(Path.GetFileNameWithoutExtension(path), File.ReadAllBytes(path));

    public FontFace AddFace(string name, byte[] data)
    {
        var face = new FontFace(faces.Count, name, data);
        faces.Add(face);
        return face;
    }

    public FontChain Register(string name, params FontFace[] chain)
    {
        var registered = new FontChain(name, chain);
        chains[name] = registered;
        Default ??= registered;
        return registered;
    }

    public FontChain Resolve(string? name) =>
        name is not null && chains.TryGetValue(name, out var chain)
            ? chain
            : Default ?? throw new InvalidOperationException("no font registered");

    public void Dispose()
    {
        foreach (var face in faces)
        {
            face.Dispose();
        }

        faces.Clear();
        chains.Clear();
        Default = null;
    }
}

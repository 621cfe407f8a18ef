namespace Zarnell.Engine.Raylib.Text;

/// <summary>
/// The faces and named fonts the backend can shape with. <see cref="LoadBundled"/> gives the shipped Noto
/// subsets as two fonts: "Regular" (for long notes) and "Bold" (titles, buttons, values), plus the per-script
/// names of <see cref="BundledAliases"/> as aliases of them. An unknown name resolves to the default font, so a
/// label never fails for want of a font.
/// </summary>
public sealed class FontLibrary : IDisposable
{
    public const string Regular = "Regular";
    public const string Bold = "Bold";

    private readonly List<FontFace> faces = [];
    private readonly Dictionary<string, FontChain> chains = new(StringComparer.OrdinalIgnoreCase);
    private readonly Dictionary<string, string> languages = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>
    /// The script-specific names labels may ask for (name, chain it stands for, BCP 47 tag of its regional
    /// forms or null when the label's own tag applies). The bundled faces cover every script in both chains,
    /// so these only choose the weight and, for CJK, the regional forms.
    /// </summary>
    public static readonly IReadOnlyList<(string Name, string Chain, string? Language)> BundledAliases =
    [
        ("UI-Latin-Bold", Bold, null),
        ("UI-Latin-Regular", Regular, null),
        ("UI-Cyrillic-Bold", Bold, "ru"),
        ("UI-Cyrillic-Regular", Regular, "ru"),
        ("UI-Arabic-Bold", Bold, "ar"),
        ("UI-Arabic-Regular", Regular, "ar"),
        ("UI-CJK-ja-Bold", Bold, "ja"),
        ("UI-CJK-ja-Regular", Regular, "ja"),
        ("UI-CJK-ko-Bold", Bold, "ko"),
        ("UI-CJK-ko-Regular", Regular, "ko"),
        ("UI-CJK-zh-Bold", Bold, "zh-Hans"),
        ("UI-CJK-zh-Regular", Regular, "zh-Hans"),
    ];

    public IReadOnlyList<FontFace> Faces => faces;

    /// <summary>Every distinct chain (an alias shares its target's chain).</summary>
    public IReadOnlyCollection<FontChain> Chains => chains.Values.Distinct().ToList();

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
            foreach (var (name, chain, language) in BundledAliases)
            {
                library.Alias(name, chain, language);
            }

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
        languages.Remove(name);
        Default ??= registered;
        return registered;
    }

    /// <summary>
    /// Makes <paramref name="alias"/> resolve to the chain registered as <paramref name="target"/>, optionally
    /// remembering the language tag whose regional glyph forms that name stands for.
    /// </summary>
    public FontChain Alias(string alias, string target, string? language = null)
    {
        if (!chains.TryGetValue(target, out var chain))
        {
            throw new ArgumentException($"no font registered as \"{target}\"", nameof(target));
        }

        chains[alias] = chain;
        if (language is null)
        {
            languages.Remove(alias);
        }
        else
        {
            languages[alias] = language;
        }

        return chain;
    }

    /// <summary>Whether <paramref name="name"/> is registered (else <see cref="Resolve"/> gives the default).</summary>
    public bool Contains(string? name) => name is not null && chains.ContainsKey(name);

    /// <summary>The language tag registered with a name, or null when the label's own tag applies.</summary>
    public string? LanguageOf(string? name) => name is not null && languages.TryGetValue(name, out var tag) ? tag : null;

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
        languages.Clear();
        Default = null;
    }
}

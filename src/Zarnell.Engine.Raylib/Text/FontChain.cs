namespace Zarnell.Engine.Raylib.Text;

/// <summary>A named font as the game sees it: faces in fallback order (Latin/Cyrillic/Vietnamese, Arabic, CJK).</summary>
public sealed class FontChain
{
    public FontChain(string name, IReadOnlyList<FontFace> faces)
    {
        if (faces.Count == 0)
        {
            throw new ArgumentException("a font chain needs at least one face", nameof(faces));
        }

        Name = name;
        Faces = faces;
    }

    public string Name { get; }

    public IReadOnlyList<FontFace> Faces { get; }

    public FontFace Primary => Faces[0];

    /// <summary>The first face that has a glyph for the code point, or null when none has.</summary>
    public FontFace? FirstCovering(int codepoint)
    {
        // Indexed: enumerating the list through its interface would allocate on every character looked up.
        for (var i = 0; i < Faces.Count; i++)
        {
            if (Faces[i].HasGlyph(codepoint))
            {
                return Faces[i];
            }
        }

        return null;
    }
}

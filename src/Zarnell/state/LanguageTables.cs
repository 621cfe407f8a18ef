namespace Zarnell.State;

/// <summary>
/// The parts of the language tables the start-up load needs: the short code of each language, whether it is
/// supported, and the default player name in each language. All lists are in language-index order.
/// </summary>
public sealed record LanguageTables(IReadOnlyList<string> LangShort, IReadOnlyList<bool> Support, IReadOnlyList<string> NoName)
{
    private static LanguageTables? current;

    /// <summary>The tables of this run, bound by the game's composition (tests bind their own).</summary>
    public static LanguageTables Current
    {
        get => current ?? throw new InvalidOperationException("the language tables are not bound; the composition binds them before the game starts");
        internal set => current = value;
    }

    /// <summary>Forgets the bound tables (tests).</summary>
    internal static void Unbind() => current = null;
}

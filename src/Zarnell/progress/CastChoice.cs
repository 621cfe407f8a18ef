using Zarnell.Engine.Scene;
using Zarnell.Runner;
using Zarnell.State;

namespace Zarnell.Progress;

/// <summary>
/// The chosen character and board as models of the catalogue. A stored code that names no model (a forged store,
/// an item since removed) falls back to the default "001" for this session, so the menu, the run and the result
/// screens always have someone to show; the store keeps what it holds.
/// </summary>
public static class CastChoice
{
    public const string DefaultCode = "001";

    /// <summary>Points the chosen codes at models that exist (only once the catalogue is filled).</summary>
    public static void FallBackToDefault()
    {
        if (Modules.listHeroUse.Count > 0 && FindHero(Modules.codeHeroUse) == null)
        {
            Modules.codeHeroUse = DefaultCode;
        }

        if (Modules.listSkisUse.Count > 0 && FindSkis(Modules.codeSkisUse) == null)
        {
            Modules.codeSkisUse = DefaultCode;
        }
    }

    /// <summary>The character template with <paramref name="code"/>, or null.</summary>
    public static GameObject? FindHero(string code) => Modules.listHeroUse.Find(h => h.Get<HeroController>()?.idHero == code);

    /// <summary>The board template with <paramref name="code"/>, or null.</summary>
    public static GameObject? FindSkis(string code) => Modules.listSkisUse.Find(s => s.Get<SkisController>()?.idSkis == code);

    /// <summary>The chosen character's template (after the fall-back), or null with an empty catalogue.</summary>
    public static GameObject? HeroInUse()
    {
        FallBackToDefault();
        return FindHero(Modules.codeHeroUse);
    }

    /// <summary>The chosen board's template (after the fall-back), or null with an empty catalogue.</summary>
    public static GameObject? SkisInUse()
    {
        FallBackToDefault();
        return FindSkis(Modules.codeSkisUse);
    }
}

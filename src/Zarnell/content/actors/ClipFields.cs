using System.Reflection;
using Zarnell.Content.Clips;
using Zarnell.Engine.Animation;
using Zarnell.Runner;

namespace Zarnell.Content.Actors;

/// <summary>
/// Fills the clip fields of the runner and chaser controllers from the clip catalogues, by field name, so a clip
/// field added to a controller and its catalogue is filled without touching this class. Clips are shared (they hold
/// no world state); each controller gets its own lists.
/// </summary>
public static class ClipFields
{
    /// <summary>Every runner clip field of the catalogue on <paramref name="hero"/>.</summary>
    public static void FillRunner(HeroController hero)
    {
        foreach (var use in ClipCatalog.RunnerFields)
        {
            var field = FieldOf(typeof(HeroController), use.Field);
            if (use.IsList)
            {
                field.SetValue(hero, RunnerClips.ListOf(use.Field));
            }
            else
            {
                field.SetValue(hero, RunnerClips.Clip(use.Field));
            }
        }
    }

    /// <summary>Every chaser clip field of the catalogue on <paramref name="chaser"/>.</summary>
    public static void FillChaser(EnemyController chaser)
    {
        foreach (var use in ClipCatalog.ChaserFields)
        {
            FieldOf(typeof(EnemyController), use.Field).SetValue(chaser, ChaserClips.Clip(use.Field));
        }
    }

    /// <summary>The names of the runner clip fields that hold no clip (or an empty list).</summary>
    public static IReadOnlyList<string> MissingRunnerClips(HeroController hero) =>
        [.. ClipCatalog.RunnerFields.Where(u => IsEmpty(FieldOf(typeof(HeroController), u.Field).GetValue(hero))).Select(u => u.Field)];

    /// <summary>The names of the chaser clip fields that hold no clip.</summary>
    public static IReadOnlyList<string> MissingChaserClips(EnemyController chaser) =>
        [.. ClipCatalog.ChaserFields.Where(u => IsEmpty(FieldOf(typeof(EnemyController), u.Field).GetValue(chaser))).Select(u => u.Field)];

    private static bool IsEmpty(object? value) => value switch
    {
        AnimationClip => false,
        List<AnimationClip> list => list.Count == 0,
        _ => true,
    };

    private static FieldInfo FieldOf(Type type, string name) =>
        type.GetField(name, BindingFlags.Public | BindingFlags.Instance)
        ?? throw new InvalidOperationException($"{type.Name} has no clip field '{name}'");
}

/*
 * Works out by reflection which per-frame and fixed-step hooks a script type really overrides, and
 * caches the answer per type.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Zarnell.Engine.Scene;

/// <summary>Which per-phase hooks a script type overrides, found once per type.</summary>
internal sealed record ScriptHooks(bool Frame, bool LateFrame, bool FixedStep)
{
    private static readonly ConcurrentDictionary<Type, ScriptHooks> Cache = new();

    public static ScriptHooks Of(Type type) => Cache.GetOrAdd(type, static t => new ScriptHooks(
        Overrides(t, nameof(Script.OnFrame)),
        Overrides(t, nameof(Script.OnLateFrame)),
        Overrides(t, nameof(Script.OnFixedStep))));

    private static bool Overrides(Type t, string name)
    {
        // An override inherited from an intermediate class counts. A method that merely hides the
        // hook with "new" does not, since its base definition is not in Script.
        var m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        return m != null && m.GetBaseDefinition().DeclaringType == typeof(Script) && m.DeclaringType != typeof(Script);
    }
}

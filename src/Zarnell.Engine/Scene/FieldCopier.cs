/*
 * Caches each type's copyable fields and passes their values through CopyMap.Remap, which calls
 * back here for nested serializable objects, so one call can copy a whole tree of values.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Zarnell.Engine.Scene;

/// <summary>Copies the public instance fields of one object onto another of the same type.</summary>
public static class FieldCopier
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> Fields = new();

    public static void CopyPublicFields(object source, object target, CopyMap map)
    {
        if (source.GetType() != target.GetType())
        {
            throw new ArgumentException($"cannot copy {source.GetType().Name} onto {target.GetType().Name}");
        }

        foreach (var field in FieldsOf(source.GetType()))
        {
            field.SetValue(target, map.Remap(field.GetValue(source)));
        }
    }

    /// <summary>
    /// Readonly fields and those IsCopied rejects, such as dictionaries and delegates, are left
    /// out, so the target keeps its own values there.
    /// </summary>
    private static FieldInfo[] FieldsOf(Type type) => Fields.GetOrAdd(type, static t =>
        t.GetFields(BindingFlags.Instance | BindingFlags.Public)
            .Where(f => !f.IsInitOnly && CopyMap.IsCopied(f))
            .ToArray());
}

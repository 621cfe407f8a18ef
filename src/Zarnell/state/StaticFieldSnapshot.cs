using System.Collections;
using System.Reflection;

namespace Zarnell.State;

/// <summary>
/// The values of a static record's public writable fields at one moment. Lists and arrays are copied on capture
/// and again on every restore, so later changes to a restored list never reach the snapshot.
/// </summary>
internal sealed class StaticFieldSnapshot
{
    private readonly (FieldInfo Field, object? Value)[] values;

    private StaticFieldSnapshot((FieldInfo Field, object? Value)[] values)
    {
        this.values = values;
    }

    public static StaticFieldSnapshot Capture(Type record) =>
        new(WritableFields(record).Select(f => (f, CopyOf(f.GetValue(null)))).ToArray());

    /// <summary>Public static fields that are neither constant nor read-only, in declaration order.</summary>
    public static IEnumerable<FieldInfo> WritableFields(Type record) =>
        record.GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => !f.IsLiteral && !f.IsInitOnly)
            .OrderBy(f => f.MetadataToken);

    public void Restore()
    {
        foreach (var (field, value) in values)
        {
            field.SetValue(null, CopyOf(value));
        }
    }

    private static object? CopyOf(object? value) => value switch
    {
        Array array => array.Clone(),
        IList list when value.GetType().IsGenericType => Activator.CreateInstance(value.GetType(), list),
        _ => value,
    };
}

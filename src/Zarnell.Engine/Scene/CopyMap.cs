using System.Collections;
using System.Reflection;

namespace Zarnell.Engine.Scene;

/// <summary>
/// Originals to copies during an object copy. References to objects, transforms and components inside the
/// copied subtree are sent to their copies; lists, arrays and [Serializable] records are copied with their
/// elements remapped; any other reference (meshes, clips, sprites, fonts) is shared.
/// </summary>
public sealed class CopyMap
{
    private readonly Dictionary<object, object> map = new(ReferenceEqualityComparer.Instance);

    public void Add(object original, object copy) => map[original] = copy;

    public bool TryGet(object original, out object copy) => map.TryGetValue(original, out copy!);

    /// <summary>The copy of a scene reference inside the subtree, or the reference itself.</summary>
    public T RemapReference<T>(T value) where T : class =>
        map.TryGetValue(value, out var copy) ? (T)copy : value;

    /// <summary>Remaps a field value as a copy expects it.</summary>
    public object? Remap(object? value)
    {
        switch (value)
        {
            case null:
                return null;
            case string:
                return value;
            case GameObject or Transform or Component:
                return map.TryGetValue(value, out var copy) ? copy : value;
        }

        var type = value.GetType();
        if (type.IsValueType)
        {
            return value;
        }

        if (value is Array array)
        {
            var result = Array.CreateInstance(type.GetElementType()!, array.Length);
            for (var i = 0; i < array.Length; i++)
            {
                result.SetValue(Remap(array.GetValue(i)), i);
            }

            return result;
        }

        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            var source = (IList)value;
            var result = (IList)Activator.CreateInstance(type, source.Count)!;
            foreach (var item in source)
            {
                result.Add(Remap(item));
            }

            return result;
        }

        if (type.IsDefined(typeof(SerializableAttribute), inherit: false) && !typeof(Delegate).IsAssignableFrom(type))
        {
            var result = Activator.CreateInstance(type)!;
            FieldCopier.CopyPublicFields(value, result, this);
            return result;
        }

        return value;
    }

    /// <summary>Whether a field of this type is carried over by a copy at all (dictionaries, sets and delegates are not).</summary>
    internal static bool IsCopied(FieldInfo field)
    {
        var t = field.FieldType;
        if (typeof(Delegate).IsAssignableFrom(t))
        {
            return false;
        }

        if (t.IsGenericType)
        {
            var def = t.GetGenericTypeDefinition();
            if (def == typeof(Dictionary<,>) || def == typeof(HashSet<>) || def == typeof(Queue<>) || def == typeof(Stack<>))
            {
                return false;
            }
        }

        return true;
    }
}

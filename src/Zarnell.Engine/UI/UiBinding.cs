using System.Reflection;
using Zarnell.Engine.Scene;

namespace Zarnell.Engine.UI;

/// <summary>
/// A listener stored as data: a method of a script, by name, with an optional fixed argument. Copies of a
/// subtree send bindings that aim inside it to the copies (the argument too, when it is a scene reference).
/// </summary>
public sealed record UiBinding(Script Target, string Method, object? Argument = null)
{
    /// <summary>Whether the target's type has an instance method of that name taking no or one parameter.</summary>
    public static bool TargetHasMethod(Type type, string method)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        for (var t = type; t != null && t != typeof(object); t = t.BaseType)
        {
            foreach (var m in t.GetMethods(flags))
            {
                if (m.Name == method && m.GetParameters().Length <= 1)
                {
                    return true;
                }
            }
        }

        return false;
    }

    internal UiBinding Remapped(CopyMap map) =>
        new(map.RemapReference(Target), Method, map.Remap(Argument));
}

using System.Runtime.CompilerServices;
using Zarnell.Engine.Scene;

namespace Zarnell.Runner;

/// <summary>A stable, unique, non-zero number per scene object, for fields that remember "which object" as an int.</summary>
public static class ObjectIdentity
{
    private static readonly ConditionalWeakTable<GameObject, object> ids = new();
    private static int next;

    public static int Of(GameObject target) => (int)ids.GetValue(target, static _ => Interlocked.Increment(ref next));
}

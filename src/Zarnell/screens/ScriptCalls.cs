using System.Reflection;
using Zarnell.Engine.Scene;
using Zarnell.Engine.Scheduling;

namespace Zarnell.Screens;

/// <summary>
/// Calls by name on one script of an object, for the screens and dialogs that are built elsewhere: the receiver
/// is found by its class name, as messages find their methods. A call whose receiver is not there (its object is
/// missing, or the object carries no such script) is recorded in <see cref="UnreachedCalls"/> as "Class.Method".
/// </summary>
public static class ScriptCalls
{
    /// <summary>True when a script named <paramref name="typeName"/> on <paramref name="target"/> took the call.</summary>
    public static bool Send(GameObject? target, string typeName, string method, object? argument = null)
    {
        if (target is { IsDestroyed: false })
        {
            foreach (var component in target.Components)
            {
                if (component is Script { IsRemoved: false } script && script.GetType().Name == typeName
                    && MethodDispatch.Send(script, method, argument))
                {
                    return true;
                }
            }
        }

        UnreachedCalls.Record(typeName + "." + method);
        return false;
    }

    /// <summary>The same, on a script already in hand whose operation may not be built yet.</summary>
    public static bool Send(Script? target, string method, object? argument = null)
    {
        if (target is { IsRemoved: false } && MethodDispatch.Send(target, method, argument))
        {
            return true;
        }

        UnreachedCalls.Record((target?.GetType().Name ?? "?") + "." + method);
        return false;
    }

    /// <summary>Records a call whose receiver the caller found absent.</summary>
    public static void Unreached(string call) => UnreachedCalls.Record(call);
}

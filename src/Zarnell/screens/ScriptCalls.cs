using System.Reflection;
using Zarnell.Engine.Scene;
using Zarnell.Engine.Scheduling;
using Zarnell.Pending;

namespace Zarnell.Screens;

/// <summary>
/// Calls by name on one script of an object, for the screens and dialogs that are built elsewhere: the receiver
/// is found by its class name, as messages find their methods. A call whose receiver is not there (its object is
/// missing, or its class is not built yet) is recorded in <see cref="PendingCalls"/> as "Class.Method".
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

        PendingCalls.Record(typeName + "." + method);
        return false;
    }

    /// <summary>The same, on a script already in hand whose operation may not be built yet.</summary>
    public static bool Send(Script? target, string method, object? argument = null)
    {
        if (target is { IsRemoved: false } && MethodDispatch.Send(target, method, argument))
        {
            return true;
        }

        PendingCalls.Record((target?.GetType().Name ?? "?") + "." + method);
        return false;
    }

    /// <summary>Records a call of a shared operation whose subsystem is not merged yet.</summary>
    public static void Pending(string call) => PendingCalls.Record(call);
}

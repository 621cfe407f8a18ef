using System.Collections.Concurrent;
using System.Reflection;
using Zarnell.Engine.Scene;

namespace Zarnell.Engine.Scheduling;

/// <summary>
/// Calls script methods by name: deferred calls, messages and animation events.
/// Each (type, name) is resolved once into a delegate, so repeated dispatch costs no reflection.
/// </summary>
public static class MethodDispatch
{
    private const BindingFlags InstanceMethods = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    private static readonly ConcurrentDictionary<(Type, string), Action<Script>?> NoArgument = new();
    // With the parameter's type: asking the method for it on every call would allocate its parameter list.
    private static readonly ConcurrentDictionary<(Type, string), (MethodInfo Method, Type Parameter)?> WithArgument = new();

    /// <summary>The parameterless method of that name, or null when the type has none.</summary>
    public static Action<Script>? Find(Type type, string method) =>
        NoArgument.GetOrAdd((type, method), static key => Bind(key.Item1, key.Item2));

    /// <summary>Calls the method on the script if it has one; a missing receiver is silently skipped, as with messages.</summary>
    public static bool Send(Script target, string method, object? argument)
    {
        if (argument == null)
        {
            var call = Find(target.GetType(), method);
            if (call != null)
            {
                call(target);
                return true;
            }
        }

        var withArg = WithArgument.GetOrAdd((target.GetType(), method), static key => FindOneParameter(key.Item1, key.Item2));
        if (withArg is var (withArgMethod, parameterType))
        {
            var value = argument == null || parameterType.IsInstanceOfType(argument)
                ? argument
                : Convert.ChangeType(argument, parameterType, System.Globalization.CultureInfo.InvariantCulture);
            withArgMethod.Invoke(target, [value]);
            return true;
        }

        if (argument != null)
        {
            // A receiver without a parameter still hears a message sent with an argument.
            var call = Find(target.GetType(), method);
            if (call != null)
            {
                call(target);
                return true;
            }
        }

        return false;
    }

    private static Action<Script>? Bind(Type type, string method)
    {
        for (var t = type; t != null && t != typeof(object); t = t.BaseType)
        {
            var m = t.GetMethod(method, InstanceMethods | BindingFlags.DeclaredOnly, Type.EmptyTypes);
            if (m != null && m.ReturnType == typeof(void))
            {
                var make = typeof(MethodDispatch).GetMethod(nameof(MakeCall), BindingFlags.Static | BindingFlags.NonPublic)!
                    .MakeGenericMethod(m.DeclaringType!);
                return (Action<Script>)make.Invoke(null, [m])!;
            }
        }

        return null;
    }

    private static Action<Script> MakeCall<T>(MethodInfo method) where T : Script
    {
        var typed = method.CreateDelegate<Action<T>>();
        return s => typed((T)s);
    }

    private static (MethodInfo, Type)? FindOneParameter(Type type, string method)
    {
        for (var t = type; t != null && t != typeof(object); t = t.BaseType)
        {
            foreach (var m in t.GetMethods(InstanceMethods | BindingFlags.DeclaredOnly))
            {
                if (m.Name == method && m.GetParameters() is [var parameter])
                {
                    return (m, parameter.ParameterType);
                }
            }
        }

        return null;
    }
}

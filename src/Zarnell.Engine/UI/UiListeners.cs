using System.Reflection;
using Zarnell.Engine.Scene;
using Zarnell.Engine.Scheduling;

namespace Zarnell.Engine.UI;

/// <summary>
/// The listeners of one widget event: method bindings (copied with the widget) and plain delegates for code
/// (not copied). Each listener runs guarded, so one failing listener does not keep the others from hearing.
/// </summary>
/// <typeparam name="TDelegate">The delegate type of code listeners.</typeparam>
public abstract class UiListeners<TDelegate> where TDelegate : Delegate
{
    private readonly List<UiBinding> bindings = [];
    private readonly List<TDelegate> actions = [];

    public IReadOnlyList<UiBinding> Bindings => bindings;

    public int ActionCount => actions.Count;

    internal bool IsEmpty => bindings.Count == 0 && actions.Count == 0;

    /// <summary>Binds a script method by name (no parameter, or one parameter receiving the argument or the event's value).</summary>
    public void AddBinding(Script target, string method, object? argument = null)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (!UiBinding.TargetHasMethod(target.GetType(), method))
        {
            throw new ArgumentException($"{target.GetType().Name} has no method '{method}' taking at most one parameter", nameof(method));
        }

        bindings.Add(new UiBinding(target, method, argument));
    }

    public void RemoveBinding(Script target, string method) =>
        bindings.RemoveAll(b => b.Target == target && b.Method == method);

    public void ClearBindings() => bindings.Clear();

    public void AddListener(TDelegate action) => actions.Add(action);

    public void RemoveListener(TDelegate action) => actions.Remove(action);

    public void RemoveAllListeners() => actions.Clear();

    internal void CopyBindingsFrom(UiListeners<TDelegate> source, CopyMap map)
    {
        bindings.Clear();
        foreach (var b in source.bindings)
        {
            bindings.Add(b.Remapped(map));
        }
    }

    /// <summary>Calls every listener; <paramref name="value"/> goes to bindings without a fixed argument.</summary>
    private protected void InvokeAll(Component owner, object? value, Action<TDelegate> callAction)
    {
        if (bindings.Count == 0 && actions.Count == 0)
        {
            return;
        }

        var world = owner.World;
        foreach (var b in bindings.ToArray())
        {
            if (b.Target.IsRemoved)
            {
                continue;
            }

            try
            {
                if (!MethodDispatch.Send(b.Target, b.Method, b.Argument ?? value))
                {
                    throw new InvalidOperationException($"{b.Target.GetType().Name}.{b.Method} cannot take this event");
                }
            }
            catch (Exception ex) when (ex is not ScriptException)
            {
                world.ReportError(b.Target, ex is TargetInvocationException { InnerException: { } inner } ? inner : ex);
            }
        }

        foreach (var a in actions.ToArray())
        {
            try
            {
                callAction(a);
            }
            catch (Exception ex) when (ex is not ScriptException)
            {
                world.ReportError(owner, ex);
            }
        }
    }
}

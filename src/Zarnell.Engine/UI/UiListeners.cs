using System.Buffers;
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
    /// <remarks>
    /// Events fire every frame a pointer is held, so a call allocates nothing: the value is boxed only for bindings,
    /// and the listeners are snapshotted (a listener may add or remove listeners) into rented arrays.
    /// </remarks>
    private protected void InvokeAll<TValue>(Component owner, TValue value, Action<TDelegate, TValue> callAction)
    {
        if (bindings.Count == 0 && actions.Count == 0)
        {
            return;
        }

        var world = owner.World;
        if (bindings.Count > 0)
        {
            object? boxed = value;
            var count = bindings.Count;
            var snapshot = ArrayPool<UiBinding>.Shared.Rent(count);
            bindings.CopyTo(snapshot);
            try
            {
                for (var i = 0; i < count; i++)
                {
                    Send(world, snapshot[i], boxed);
                }
            }
            finally
            {
                ArrayPool<UiBinding>.Shared.Return(snapshot, clearArray: true);
            }
        }

        if (actions.Count > 0)
        {
            var count = actions.Count;
            var snapshot = ArrayPool<TDelegate>.Shared.Rent(count);
            actions.CopyTo(snapshot);
            try
            {
                for (var i = 0; i < count; i++)
                {
                    try
                    {
                        callAction(snapshot[i], value);
                    }
                    catch (Exception ex) when (ex is not ScriptException)
                    {
                        world.ReportError(owner, ex);
                    }
                }
            }
            finally
            {
                ArrayPool<TDelegate>.Shared.Return(snapshot, clearArray: true);
            }
        }
    }

    private static void Send(World world, UiBinding b, object? value)
    {
        if (b.Target.IsRemoved)
        {
            return;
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
}

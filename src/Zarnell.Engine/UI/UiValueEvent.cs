namespace Zarnell.Engine.UI;

/// <summary>A widget event carrying a value (a slider's value, a text, a pointer position).</summary>
/// <typeparam name="T">The value's type.</typeparam>
public sealed class UiValueEvent<T> : UiListeners<Action<T>>
{
    internal void Invoke(Scene.Component owner, T value)
    {
        if (!IsEmpty)
        {
            InvokeAll(owner, value, static (a, v) => a(v));
        }
    }
}

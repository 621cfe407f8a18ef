namespace Zarnell.Engine.UI;

/// <summary>A widget event without a value (a click).</summary>
public sealed class UiEvent : UiListeners<Action>
{
    internal void Invoke(Scene.Component owner) => InvokeAll<object?>(owner, null, static (a, _) => a());
}

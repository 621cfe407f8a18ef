using System.Numerics;

namespace Zarnell.Engine.UI;

/// <summary>The pointer as a widget hears it: screen pixels, origin bottom-left, y up.</summary>
public readonly record struct UiPointerEvent(Vector2 Position, Vector2 PressPosition, Vector2 Delta);

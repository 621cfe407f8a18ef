using System.Numerics;
using Zarnell.Engine.UI;

namespace Zarnell.Engine.Input;

/// <summary>
/// One line of a scripted input file. <see cref="Position"/> is used by press and move, <see cref="Key"/> by key,
/// <see cref="Direction"/> by swipe, <see cref="Widget"/> by tap; <see cref="Line"/> is the 1-based source line,
/// for messages.
/// </summary>
public sealed record ScriptedEvent(
    double Time,
    ScriptedEventKind Kind,
    Vector2 Position = default,
    Key Key = Key.None,
    ScriptedSwipeDirection Direction = ScriptedSwipeDirection.Left,
    int Line = 0,
    WidgetPath? Widget = null);

namespace Zarnell.Engine.Input;

/// <summary>The events a scripted input file can hold.</summary>
public enum ScriptedEventKind
{
    /// <summary>Pointer goes (or stays) down at a position.</summary>
    Press,

    /// <summary>Pointer moves, down or not.</summary>
    Move,

    /// <summary>Pointer comes up where it is.</summary>
    Release,

    /// <summary>A key is held for one frame.</summary>
    Key,

    /// <summary>A press at the screen centre, a stroke in one direction, a release.</summary>
    Swipe,

    /// <summary>Two short taps at the screen centre, 0.1 s apart.</summary>
    DoubleTap,

    /// <summary>A press and a release at the centre of the active widget at a path.</summary>
    Tap,
}

using System.Numerics;

namespace Zarnell.Engine.Input;

/// <summary>One pointer change of a scripted run, due at a time; a null position keeps the pointer where it is.</summary>
internal readonly record struct ScriptedPointerStep(double Due, bool Down, Vector2? Position);

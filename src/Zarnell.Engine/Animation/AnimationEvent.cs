namespace Zarnell.Engine.Animation;

/// <summary>
/// A method called by name on every script of the animated object when the clip's time passes <see cref="Time"/>.
/// The argument is boxed once, when the clip is built, so firing it allocates nothing extra.
/// </summary>
public readonly record struct AnimationEvent(float Time, string Method, object? Argument);

using Zarnell.Engine.Animation;

namespace Zarnell.Content.Clips;

/// <summary>
/// How a clip field is played: whether it holds a list of alternatives, the wrap its callers give it, and
/// the play speed they set with the default tuning (clip seconds per second).
/// </summary>
public sealed record ClipUse(string Field, bool IsList, WrapMode Wrap, float PlaySpeed);

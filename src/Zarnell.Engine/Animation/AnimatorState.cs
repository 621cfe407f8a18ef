namespace Zarnell.Engine.Animation;

/// <summary>A named state of a <see cref="StateAnimator"/>: the clip it plays and the transitions that leave it.</summary>
public sealed class AnimatorState
{
    private readonly List<StateTransition> transitions = [];
    private float speed = 1f;

    internal AnimatorState(string name, AnimationClip clip)
    {
        Name = name;
        Clip = clip;
        Wrap = clip.Wrap;
        Binding = new ClipBinding(clip);
    }

    public string Name { get; }

    public AnimationClip Clip { get; }

    /// <summary>Starts as the clip's wrap. A once state holds its last pose until a transition leaves it.</summary>
    public WrapMode Wrap { get; set; }

    /// <summary>Clip seconds per second, multiplied by the animator's speed.</summary>
    public float Speed
    {
        get => speed;
        set
        {
            if (!float.IsFinite(value) || value < 0f)
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "a state speed is finite and not negative");
            }

            speed = value;
        }
    }

    /// <summary>Transitions from this state, in the order they are tried.</summary>
    public IReadOnlyList<StateTransition> Transitions => transitions;

    internal List<StateTransition> TransitionList => transitions;

    internal ClipBinding Binding { get; }

    public override string ToString() => Name;
}

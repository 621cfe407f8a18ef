namespace Zarnell.Engine.Animation;

/// <summary>Advances clip players and state animators once per frame.</summary>
public sealed class AnimationSystem
{
    private readonly World world;

    internal AnimationSystem(World world)
    {
        this.world = world;
    }

    internal void Update(float scaledDelta, float realDelta)
    {
        _ = world;
        _ = scaledDelta;
        _ = realDelta;
    }
}

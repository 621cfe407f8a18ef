using Zarnell.Engine.Animation;
using Zarnell.Engine.Scene;

namespace Zarnell.Content.Actors;

/// <summary>Loops a display model's pose from its first frame: the screens that place such a model start no clip on it.</summary>
public sealed class DisplayPoseLoop : Script
{
    public ClipPlayer? player;
    public AnimationClip? clip;

    protected override void OnStart()
    {
        if (player == null || clip == null)
        {
            return;
        }

        var state = player.Add(clip);
        state.Wrap = WrapMode.Loop;
        state.Speed = 1f;
        player.Play(clip.Name);
    }
}

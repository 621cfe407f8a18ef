using Zarnell.Engine.Audio;
using Zarnell.Engine.Scene;
using Zarnell.Platform;
using Zarnell.State;

namespace Zarnell.Runner;

/// <summary>One obstacle slot of a segment: chooses what it shows when the segment is reused, moves, and sounds its horn.</summary>
public sealed class BarrierController : Script
{
    // The horn sounds only for a runner this close to the obstacle's height and lane.
    private const float HornReachY = 7f;
    private const float HornReachX = 5f;

    // Short barriers are cleared away while the runner flies over the track.
    private const float ShortBarrierLength = 3f;

    public float lengthBarrier = 0f;
    public int percentShow = 100;
    public GameObject? objectOther;
    public float speedMove = 0f;
    public float farMoreHide = 0f;
    public GameObject? listLights;
    public AudioClip? audioHorn;
    public int percentPlay = 100;
    public float distancePlay = 70f;
    public bool statusPlay = false;
    public bool startNow = false;

    private float Front => Transform.Position.Z - (lengthBarrier / 2f);

    /// <summary>Decides whether the slot shows this barrier or its alternative, and makes a shown barrier live.</summary>
    public void CallStart()
    {
        // Drawn before anything can hide the slot: the course's draws then keep in step with the track alone, whatever
        // the runner is doing, so two racers laying the same segments from one seed see the same obstacles.
        var draw = CourseRandom.Current.Next(100);
        if (Modules.gameGuide == "YES" || !ShowsInState())
        {
            GameObject.SetActive(false);
            return;
        }

        if ((Modules.useRocket || Modules.useCable) && lengthBarrier <= ShortBarrierLength)
        {
            GameObject.SetActive(false);
            return;
        }

        if (draw < percentShow)
        {
            listLights?.SetActive(false);
            statusPlay = false;
            startNow = true;
            return;
        }

        if (objectOther != null)
        {
            objectOther.SetActive(true);
            var barrier = objectOther.Get<BarrierController>();
            var item = objectOther.Get<ItemInformation>();
            if (barrier != null)
            {
                barrier.CallStart();
            }
            else if (item != null)
            {
                item.CallStart();
            }
            else
            {
                var children = objectOther.Transform.Children;
                for (var i = 0; i < children.Count; i++)
                {
                    var child = children[i].GameObject;
                    child.SetActive(true);
                    child.Get<ItemInformation>()?.CallStart();
                }
            }
        }

        GameObject.SetActive(false);
    }

    public void ResetBarrier() => startNow = false;

    protected override void OnFixedStep()
    {
        if (!startNow || Modules.statusGame != StatusGame.play)
        {
            return;
        }

        // A moving obstacle starts once it is within range of the runner.
        if (Front <= Modules.rangeRunObj)
        {
            var p = Transform.Position;
            Transform.Position = p with { Z = p.Z + (speedMove * Modules.speedGame) };
        }

        if (Front <= -(lengthBarrier + Modules.rangeHireBack + farMoreHide))
        {
            GameObject.SetActive(false);
            return;
        }

        if (statusPlay || Transform.Position.Z > distancePlay)
        {
            return;
        }

        statusPlay = true;
        var runner = Modules.mainCharacter;
        if (runner == null)
        {
            return;
        }

        var here = Transform.Position;
        var there = runner.Transform.Position;
        if (MathF.Abs(there.Y - here.Y) <= HornReachY && MathF.Abs(there.X - here.X) <= HornReachX
            && GameServices.Current.Random.Next(100) < percentPlay)
        {
            if (audioHorn != null)
            {
                Modules.PlayAudioClipFree(audioHorn, false);
            }

            listLights?.SetActive(true);
        }
    }

    // Off-play states hide barriers already close to the runner so a run never starts against one.
    private bool ShowsInState() => Modules.statusGame switch
    {
        StatusGame.play => true,
        StatusGame.flyScene or StatusGame.menu or StatusGame.start => Front > Modules.rangeTakeOff,
        StatusGame.bonusEffect => Modules.useBonus || Front > Modules.rangeTakeOff,
        _ => false,
    };
}

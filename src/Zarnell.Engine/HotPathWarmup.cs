using System.Numerics;
using Zarnell.Engine.Animation;
using Zarnell.Engine.Physics;
using Zarnell.Engine.Rendering;
using Zarnell.Engine.Scene;

namespace Zarnell.Engine;

/// <summary>
/// Runs the engine's hot paths of a run on a private world, frame by frame, so the runtime has compiled them at full
/// optimisation before the first real run needs them: a runner body sways between lanes on a floor while segments
/// of obstacles and pickup triggers (copied from a template, as a track spawns them) scroll toward it and are
/// destroyed behind it, rays are cast down and ahead, and clips with every kind of track play on the segments.
/// Nothing of it is shared with the world it is stepped from.
/// </summary>
public sealed class HotPathWarmup
{
    public const int DefaultFrames = 900;
    private const int Segments = 12;
    private const float SegmentLength = 20f;

    private readonly World world = new() { ThrowScriptErrors = true };
    private readonly GameObject template;
    private readonly AnimationClip sway;
    private readonly List<RayHit> hits = [];
    private readonly Queue<GameObject> spawned = new();
    private GameObject? last;

    public HotPathWarmup(int frames = DefaultFrames)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(frames);
        FramesLeft = frames;
        sway = new AnimationClip("Sway", WrapMode.Loop)
            .AddPosition("Coin", 0f, new Vector3(0f, 1f, 4f))
            .AddPosition("Coin", 0.5f, new Vector3(0f, 1.5f, 4f))
            .AddEuler("Spin", 0.5f, new Vector3(0f, 180f, 0f))
            .AddRotation("Coin", 1f, Quaternion.Identity)
            .AddScale("Coin", 1f, Vector3.One * 1.2f)
            .AddColor("Coin", 1f, Color.White)
            .AddAlpha("Coin", 0.75f, 0.5f)
            .AddActive("Coin", 0.9f, true);
        template = BuildTemplate();

        var floor = world.Create("Floor");
        floor.Transform.LocalScale = new Vector3(15f, 1f, Segments * SegmentLength);
        floor.Transform.Position = new Vector3(0f, -0.5f, Segments * SegmentLength / 2f);
        floor.Add<BoxCollider>();
        var runner = world.Create("Runner");
        runner.Transform.Position = new Vector3(0f, 1.5f, 0f);
        var body = runner.Add<Body>();
        body.FreezePositionZ = true;
        body.FreezeRotation = true;
        world.Create("Shape", runner.Transform).Add<BoxCollider>().Size = new Vector3(1f, 2f, 1f);
        runner.Add<LaneSway>();
        for (var i = 0; i < Segments; i++)
        {
            Spawn();
        }
    }

    /// <summary>Private frames still to run.</summary>
    public int FramesLeft { get; private set; }

    public bool IsDone => FramesLeft == 0;

    /// <summary>Runs up to <paramref name="frames"/> private frames of 1/60 s; returns true when all are done.</summary>
    public bool Step(int frames)
    {
        for (var i = 0; i < frames && FramesLeft > 0; i++, FramesLeft--)
        {
            world.RunFrame(1f / 60f);
            world.Physics.Raycast(new Vector3(0f, 5f, 2f), -Vector3.UnitY, out _, 10f);
            world.Physics.RaycastAll(new Vector3(0f, 1f, 0f), Vector3.UnitZ, hits, 30f);
            while (spawned.Count > 0 && spawned.Peek().Transform.Position.Z < -SegmentLength)
            {
                world.Destroy(spawned.Dequeue());
                Spawn();
            }
        }

        return IsDone;
    }

    private GameObject BuildTemplate()
    {
        var root = world.Create("SegmentTemplate");
        root.SetActive(false);
        root.Add<Scroller>();
        root.Add<ClipPlayer>().Add(sway);
        for (var i = 0; i < 10; i++)
        {
            var piece = world.Create("Piece" + i, root.Transform);
            piece.Transform.LocalPosition = new Vector3(((i % 3) - 1) * 5f, i < 3 ? 1f : 0.5f, i * 2f);
            piece.Transform.LocalScale = i < 3 ? new Vector3(3f, 2f, 1f) : Vector3.One;
            piece.Add<BoxCollider>().IsTrigger = i >= 3;
        }

        world.Create("Coin", root.Transform).Add<MeshRenderer>();
        world.Create("Spin", root.Transform);
        return root;
    }

    private void Spawn()
    {
        var z = last == null ? 0f : last.Transform.Position.Z + SegmentLength;
        var segment = world.Copy(template, new Vector3(0f, 0f, z), Quaternion.Identity);
        segment.SetActive(true);
        segment.Get<ClipPlayer>()!.Play(sway.Name);
        spawned.Enqueue(segment);
        last = segment;
    }

    /// <summary>Moves its segment toward the runner, as the track does.</summary>
    private sealed class Scroller : Script
    {
        protected internal override void OnLateFrame()
        {
            var p = Transform.LocalPosition;
            p.Z -= 30f * Clock.FrameDelta;
            Transform.LocalPosition = p;
        }
    }

    /// <summary>Pushes the runner's body from lane to lane and up, so contacts begin and end.</summary>
    private sealed class LaneSway : Script
    {
        private int steps;

        protected internal override void OnFixedStep()
        {
            if (++steps % 30 == 0 && GameObject.Get<Body>() is { } body)
            {
                body.AddVelocityChange(new Vector3((steps / 30 % 3) - 1f, 2f, 0f) * 3f);
            }
        }
    }
}

using System.Numerics;
using Zarnell.Content.Actors;
using Zarnell.Engine;
using Zarnell.Engine.Physics;
using Zarnell.Engine.Scene;
using Zarnell.Platform;
using Zarnell.Runner;
using Zarnell.State;
using Zarnell.Tests.State;

namespace Zarnell.Tests.Content.Actors;

/// <summary>
/// A headless run with the real templates: a ground box on "VIZ-Terrain" with its top at y 0, the templates under a
/// holder, and a copy of one runner standing in lane 0 with <c>statusGame</c> at play, as the main screen makes it.
/// </summary>
internal sealed class ActorWorld : IDisposable
{
    public const float Frame = 1f / 60f;

    public ActorWorld(string code = "001")
    {
        Modules.RestoreDefaults();
        GameServices.Current = TestServices.Create(seed: 5);
        RunnerOutsideCalls.Clear();
        Modules.gameGuide = "NO";

        World = new World { ThrowScriptErrors = true };
        Box("Ground", "VIZ-Terrain", new Vector3(0f, -0.5f, 40f), new Vector3(18f, 1f, 200f));
        Holder = World.Create("Actors");
        Templates = ActorTemplates.Build(World, Holder.Transform);

        var template = Templates.Runners[ActorTemplates.Codes.ToList().IndexOf(code)];
        Runner = World.Copy(template);
        Runner.SetActive(true);
        Runner.Transform.Position = new Vector3(0f, 0.3f, 0f);
        Hero = Runner.Get<HeroController>()!;
        Modules.mainCharacter = Runner;
        Modules.statusGame = StatusGame.play;
        Hero.ReStart();
        World.RunFrames(30);
    }

    public World World { get; }

    public GameObject Holder { get; }

    public ActorTemplates Templates { get; }

    public GameObject Runner { get; }

    public HeroController Hero { get; }

    public Vector3 Position => Runner.Transform.Position;

    public GameObject Box(string name, string layer, Vector3 centre, Vector3 size)
    {
        var box = World.Create(name);
        Layers.Set(box, layer, withChildren: false);
        box.Transform.Position = centre;
        box.Transform.LocalScale = size;
        box.Add<BoxCollider>();
        return box;
    }

    /// <summary>Frames until the condition holds; the frame count, or -1 when it never did within the limit.</summary>
    public int FramesUntil(Func<bool> condition, float maxSeconds = 5f)
    {
        var frames = (int)MathF.Round(maxSeconds / Frame);
        for (var i = 0; i <= frames; i++)
        {
            if (condition())
            {
                return i;
            }

            World.RunFrame(Frame);
        }

        return -1;
    }

    public void Dispose()
    {
        Modules.RestoreDefaults();
        TestServices.Unbind();
        RunnerOutsideCalls.Clear();
    }
}

using System.Numerics;
using Zarnell.Engine.Animation;
using Zarnell.Engine.Audio;
using Zarnell.Engine.Input;
using Zarnell.Engine.Physics;
using Zarnell.Engine.Rendering;
using Zarnell.Engine.Scene;
using Zarnell.Engine.Scheduling;
using Zarnell.Engine.UI;

namespace Zarnell.Engine;

/// <summary>
/// One running game world: its objects, clock, scheduler, physics, animation, input and audio, and the frame loop
/// that drives them in a fixed order (see <see cref="RunFrame"/>).
/// </summary>
public sealed class World
{
    private static World? current;
    [ThreadStatic]
    private static int frameDepth;
    private readonly List<(GameObject Target, double Due)> delayedDestroys = [];
    private readonly List<GameObject> destroyQueue = [];
    private readonly List<Component> componentDestroyQueue = [];

    public World()
    {
        Clock = new GameClock();
        Objects = new ObjectRegistry();
        Lifecycle = new Lifecycle(this);
        Deferred = new DeferredCalls(Clock, ReportError);
        Routines = new RoutineRunner(Clock, ReportError);
        Scenes = new SceneManager(this);
        Physics = new PhysicsWorld(this);
        Animation = new AnimationSystem(this);
        Input = new InputState();
        Audio = new AudioSystem(this);
        Ui = new UiSystem(this);
        current = this;
    }

    /// <summary>The world objects are created in when no world is named (the last one made or run).</summary>
    public static World Current => current ?? throw new InvalidOperationException("no world has been created");

    public GameClock Clock { get; }

    public ObjectRegistry Objects { get; }

    public Lifecycle Lifecycle { get; }

    public DeferredCalls Deferred { get; }

    public RoutineRunner Routines { get; }

    public SceneManager Scenes { get; }

    public PhysicsWorld Physics { get; }

    public AnimationSystem Animation { get; }

    public InputState Input { get; }

    public AudioSystem Audio { get; }

    /// <summary>What the window backend draws: renderers, cameras, lights, particles, fog, curve, sky.</summary>
    public RenderWorld Rendering { get; } = new();

    /// <summary>Canvases and widgets: layout, hit testing and pointer dispatch; the backend draws its draw list.</summary>
    public UiSystem Ui { get; }

    /// <summary>Rethrow script failures (tests) instead of logging them and going on (the game).</summary>
    public bool ThrowScriptErrors { get; set; }

    /// <summary>Where the engine's debug log goes.</summary>
    public Action<string> Log { get; set; } = static line => Console.Error.WriteLine(line);

    /// <summary>Set by <see cref="RequestQuit"/>: the host stops after the current frame.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>Asks the host to end the program after this frame (the game's quit button).</summary>
    public void RequestQuit() => QuitRequested = true;

    /// <summary>Makes this the world that new objects join by default.</summary>
    public void MakeCurrent() => current = this;

    /// <summary>
    /// One frame: input snapshot; audio advanced on real time; UI pointer handling; fixed steps (scripts, physics,
    /// trigger then contact callbacks); pending starts;
    /// frame routines; due deferred calls and routine resumes; animation; late frame routines; end-of-frame destroys;
    /// then <paramref name="render"/>; then a requested scene load.
    /// </summary>
    public void RunFrame(float realDelta, Action? render = null)
    {
        // A frame run from inside another world's frame (a private warm-up world) hands "current" back after it.
        var outer = frameDepth > 0 ? current : null;
        frameDepth++;
        try
        {
            RunFrameSteps(realDelta, render);
        }
        finally
        {
            frameDepth--;
            if (outer != null)
            {
                current = outer;
            }
        }
    }

    private void RunFrameSteps(float realDelta, Action? render)
    {
        current = this;
        Clock.BeginFrame(realDelta);
        Input.BeginFrame();
        Audio.Update();

        // UI reacts to this frame's pointer before any script reads it (clicks run here).
        Ui.Update();

        while (Clock.NextFixedStep())
        {
            Lifecycle.RunPendingStarts();
            Clock.InFixedStep = true;
            foreach (var s in Lifecycle.FixedStepScripts.Snapshot())
            {
                if (s.IsLive && s.Started)
                {
                    Guard(s, static x => ((Script)x).OnFixedStep());
                }
            }

            Physics.Step(Clock.FixedStep);
            Clock.InFixedStep = false;
            Routines.ResumeFixed();
        }

        Lifecycle.RunPendingStarts();
        foreach (var s in Lifecycle.FrameScripts.Snapshot())
        {
            if (s.IsLive && s.Started)
            {
                Guard(s, static x => ((Script)x).OnFrame());
            }
        }

        Deferred.RunDue();
        Routines.ResumeFrame();
        Animation.Update(Clock.FrameDelta, Clock.UnscaledFrameDelta);

        foreach (var s in Lifecycle.LateFrameScripts.Snapshot())
        {
            if (s.IsLive && s.Started)
            {
                Guard(s, static x => ((Script)x).OnLateFrame());
            }
        }

        ProcessDestroys();
        render?.Invoke();
        Scenes.ProcessPending();
    }

    /// <summary>Runs frames of exactly 1/60 s, as the headless host does.</summary>
    public void RunFrames(int count, float delta = 1f / 60f)
    {
        for (var i = 0; i < count && !QuitRequested; i++)
        {
            RunFrame(delta);
        }
    }

    public GameObject Create(string name, Transform? parent = null) => new(this, name, parent);

    /// <summary>Deep copy (see <see cref="ObjectCopier"/>); with a parent the copy keeps the original's local placement unless <paramref name="keepWorld"/>.</summary>
    public GameObject Copy(GameObject original, Transform? parent = null, bool keepWorld = false) =>
        ObjectCopier.Copy(this, original, parent, keepWorld);

    public GameObject Copy(GameObject original, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        ObjectCopier.Copy(this, original, position, rotation, parent);

    /// <summary>Destroys at the end of this frame, or after <paramref name="delay"/> seconds of game time.</summary>
    public void Destroy(GameObject target, float delay = 0f)
    {
        if (target.IsDestroyed)
        {
            return;
        }

        if (delay > 0f)
        {
            delayedDestroys.Add((target, Clock.TimePrecise + delay));
            return;
        }

        if (!target.IsDestroyPending)
        {
            target.IsDestroyPending = true;
            destroyQueue.Add(target);
        }
    }

    /// <summary>Removes one component at the end of this frame.</summary>
    public void Destroy(Component component) => componentDestroyQueue.Add(component);

    /// <summary>Destroys at once, hooks included (scene unloads, tests).</summary>
    public void DestroyImmediate(GameObject target)
    {
        if (target.IsDestroyed)
        {
            return;
        }

        target.Transform.DetachForDestroy();
        DestroyTree(target);
    }

    public GameObject? FindActive(string name) => Objects.FindActive(name);

    internal void Guard(Component c, Action<Component> hook)
    {
        try
        {
            hook(c);
        }
        catch (Exception ex)
        {
            ReportError(c, ex);
        }
    }

    internal void ReportError(Component c, Exception ex)
    {
        if (ThrowScriptErrors)
        {
            throw new ScriptException($"{c.GetType().Name} on '{SafeName(c)}' failed: {ex.Message}", ex);
        }

        Log($"error in {c.GetType().Name} on '{SafeName(c)}': {ex}");
    }

    private static string SafeName(Component c)
    {
        try
        {
            return c.Name;
        }
        catch (InvalidOperationException)
        {
            return "?";
        }
    }

    private void ProcessDestroys()
    {
        if (delayedDestroys.Count > 0)
        {
            var now = Clock.TimePrecise;
            for (var i = delayedDestroys.Count - 1; i >= 0; i--)
            {
                if (delayedDestroys[i].Due <= now)
                {
                    Destroy(delayedDestroys[i].Target);
                    delayedDestroys.RemoveAt(i);
                }
            }
        }

        if (componentDestroyQueue.Count > 0)
        {
            foreach (var c in componentDestroyQueue.ToArray())
            {
                if (!c.IsRemoved)
                {
                    c.GameObject.Remove(c);
                }
            }

            componentDestroyQueue.Clear();
        }

        // Destroy hooks may ask for more destroys; those run now as well.
        for (var i = 0; i < destroyQueue.Count; i++)
        {
            DestroyImmediate(destroyQueue[i]);
        }

        destroyQueue.Clear();
    }

    private void DestroyTree(GameObject o)
    {
        o.IsDestroyed = true;
        o.IsDestroyPending = false;
        foreach (var child in o.Transform.Children.ToArray())
        {
            DestroyTree(child.GameObject);
        }

        foreach (var c in o.ComponentList.ToArray())
        {
            Lifecycle.Dispose(c);
        }

        Routines.StopAllOf(o);
    }
}

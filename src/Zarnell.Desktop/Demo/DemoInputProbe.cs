/*
 * Tallies input once per frame into fields that DemoStateSnapshot later reports. Pointer positions
 * are kept only for the latest press and release, while counts and pressed keys accumulate over
 * the whole run.
 */
using System.Numerics;
using Zarnell.Engine.Input;
using Zarnell.Engine.Scene;

namespace Zarnell.Desktop.Demo;

/// <summary>Counts what the input model reports each frame, so a scripted run shows in the demo's state.</summary>
public sealed class DemoInputProbe : Script
{
    public int pointerDowns;
    public int pointerUps;
    public int heldFrames;
    public Vector2 lastDown;
    public Vector2 lastUp;
    public int backs;
    public List<string> keys = [];

    protected override void OnFrame()
    {
        var input = World.Input;
        if (input.PointerDown)
        {
            pointerDowns++;
            lastDown = input.PointerPosition;
        }

        if (input.PointerUp)
        {
            pointerUps++;
            lastUp = input.PointerPosition;
        }

        if (input.PointerHeld)
        {
            heldFrames++;
        }

        if (input.ConsumeBack())
        {
            backs++;
        }

        // Keys pressed in the same frame are added in enum value order, not in the order they were
        // struck.
        foreach (var key in Enum.GetValues<Key>())
        {
            if (key != Key.None && input.KeyPressed(key))
            {
                keys.Add(key.ToString());
            }
        }
    }
}

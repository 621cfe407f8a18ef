/*
 * Records where a track segment's objects stand and puts them back when the segment is used again.
 * GetStart fills two object lists with a matching position list for each, and must run before
 * Restart so that there is something to restore. Restart then either resets everything in the same
 * call or only raises startReset, after which OnFrame does the work in small batches. Both ways go
 * through ResetInstead and ResetDisplay, alternatives first.
 */
using System.Numerics;
using Zarnell.Engine.Scene;
using Zarnell.State;

namespace Zarnell.Runner;

/// <summary>One track segment: its code, length, replacements, and the obstacles and pickups it resets on each reuse.</summary>
public sealed class TerrainInformation : Script
{
    public string codeTerrain = "A00";
    public float lengthTerrain = 5f;
    public List<string> listTerrainRan = [];
    public int percentRan = 0;
    public bool supportMenu = true;
    public GameObject? objectTwoSide;
    public GameObject? containDisplays;
    public GameObject? containInsteads;
    public GameObject? coinDisplays;
    public GameObject? coinInsteads;
    public List<GameObject> listObjectChilds = [];
    public List<GameObject> listDisplays = [];
    public List<GameObject> listInsteads = [];
    /// <summary>
    /// Paired by index with listDisplays, as listOriginPointInsteads is with listInsteads; adding
    /// to or reordering one list alone would send objects to another's place.
    /// </summary>
    public List<Vector3> listOriginPointDisplays = [];
    public List<Vector3> listOriginPointInsteads = [];
    public int runReset = 0;
    public int typeReset = 0;
    public bool startReset = false;
    /// <summary>
    /// Upper limit of objects reset per frame. It must be above zero, or the loop in OnFrame never
    /// runs and startReset stays set.
    /// </summary>
    public int handelPerTime = 10;

    /// <summary>Collects the segment's shown objects and alternatives with their authored positions.</summary>
    public void GetStart()
    {
        // Clearing first lets the method run again without duplicates. Positions are read as they
        // stand now, so call it before anything has moved the objects.
        listDisplays.Clear();
        listInsteads.Clear();
        listOriginPointDisplays.Clear();
        listOriginPointInsteads.Clear();

        AddChildren(containDisplays, listDisplays);
        AddGrandchildren(coinDisplays, listDisplays);
        foreach (var group in listObjectChilds)
        {
            // A group that is itself a barrier or item is reset as one object; any other group is
            // only a holder, so its direct children are listed instead.
            if (group.Get<BarrierController>() != null || group.Get<ItemInformation>() != null)
            {
                listDisplays.Add(group);
            }
            else
            {
                AddChildren(group, listDisplays);
            }
        }

        AddChildren(containInsteads, listInsteads);
        AddGrandchildren(coinInsteads, listInsteads);

        foreach (var o in listDisplays)
        {
            listOriginPointDisplays.Add(o.Transform.LocalPosition);
        }

        foreach (var o in listInsteads)
        {
            listOriginPointInsteads.Add(o.Transform.LocalPosition);
        }
    }

    /// <summary>Resets the segment's objects, at once or spread over frames.</summary>
    public void Restart(bool handleSafe)
    {
        objectTwoSide?.SetActive(Modules.reducedEffect != 2);
        if (handleSafe)
        {
            // Only marks the work as pending, and starts from the first alternative even if an
            // earlier spread reset was halfway.
            startReset = true;
            runReset = 0;
            typeReset = 0;
            return;
        }

        // Cancels a pending spread reset, which would otherwise repeat the work in later frames.
        startReset = false;
        for (var i = 0; i < listInsteads.Count; i++)
        {
            ResetInstead(i);
        }

        for (var i = 0; i < listDisplays.Count; i++)
        {
            ResetDisplay(i);
        }
    }

    protected override void OnFrame()
    {
        if (!startReset)
        {
            return;
        }

        // With 12 alternatives, 15 displays and a limit of 10, the first frame resets 10
        // alternatives, the second 2 alternatives and 8 displays, and the third the last 7
        // displays before clearing startReset.
        for (var done = 0; done < handelPerTime; done++)
        {
            if (typeReset == 0)
            {
                if (runReset < listInsteads.Count)
                {
                    ResetInstead(runReset++);
                    continue;
                }

                // Falls through to the displays in the same pass, so the switch uses up none of
                // the frame's limit.
                typeReset = 1;
                runReset = 0;
            }

            if (runReset < listDisplays.Count)
            {
                ResetDisplay(runReset++);
                continue;
            }

            startReset = false;
            return;
        }
    }

    private void ResetInstead(int i)
    {
        var o = listInsteads[i];
        o.Transform.LocalPosition = listOriginPointInsteads[i];
        o.SetActive(false);
    }

    private void ResetDisplay(int i)
    {
        var o = listDisplays[i];
        o.Transform.LocalPosition = listOriginPointDisplays[i];
        o.SetActive(true);
        // CallStart comes after the object is back in place and active. A barrier takes precedence
        // over an item, and an object with neither is only moved and shown.
        var barrier = o.Get<BarrierController>();
        if (barrier != null)
        {
            barrier.CallStart();
        }
        else
        {
            o.Get<ItemInformation>()?.CallStart();
        }
    }

    private static void AddChildren(GameObject? parent, List<GameObject> into)
    {
        if (parent == null)
        {
            return;
        }

        foreach (var child in parent.Transform.Children)
        {
            into.Add(child.GameObject);
        }
    }

    /// <summary>
    /// Skips the middle level: the groups under parent are not listed, only their direct children.
    /// </summary>
    private static void AddGrandchildren(GameObject? parent, List<GameObject> into)
    {
        if (parent == null)
        {
            return;
        }

        foreach (var child in parent.Transform.Children)
        {
            AddChildren(child.GameObject, into);
        }
    }
}

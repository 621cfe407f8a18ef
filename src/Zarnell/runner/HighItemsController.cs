/*
 * Keeps a line of pooled coins running ahead of the runner while the jumper, rocket or cable flag
 * is set, and hides the whole trail once when all three clear. Each fixed step places at most one
 * coin, after the last placed one has travelled far enough toward the runner. Lane runs of random
 * length alternate between the centre and a random side, and partway through a run power-ups may
 * go into lanes the trail leaves free. The effect methods work apart from the trail: they borrow
 * an idle effect from a pool when a coin appears or is taken.
 */
using System.Numerics;
using Zarnell.Engine.Rendering;
using Zarnell.Engine.Scene;
using Zarnell.Platform;
using Zarnell.Presentation;
using Zarnell.State;

namespace Zarnell.Runner;

/// <summary>Lays a trail of coins and power-ups in the air ahead of a lifted runner, and hands out the pooled appear and collect effects.</summary>
public sealed class HighItemsController : Script
{
    // Trail coins use these fixed lane numbers, not the runner's own lane width.
    private const float LaneWidth = 5f;
    private const float HalfLane = 2.5f;

    public float heighItems = 27f;
    public float farMaxItems = 50f;
    public Vector2 rangeChange = new(15f, 30f);
    public int percentItems = 5;
    public List<GameObject> listCoins = [];
    public List<GameObject> listItems = [];
    public List<GameObject> listParCoins = [];
    public List<GameObject> listParEatCoins = [];
    public List<GameObject> listParEatItems = [];
    /// <summary>
    /// One-shot latch: a flight clears it, so the first playing step after the flight hides the
    /// trail and later steps skip that work.
    /// </summary>
    public bool lockAllItem = true;
    public int oldIndexCoins = 0;
    public int runCoinLane = 0;
    public int totalCoinLane = 15;
    /// <summary>
    /// Lane of the current run: -1, 0 or 1, multiplied by the lane width to give x.
    /// </summary>
    public int indexLane = 0;
    public int oldLane = 0;
    public float distance = 5f;

    // Reused by the power-up placement so that a lane run allocates nothing.
    private readonly List<GameObject> candidates = [];

    /// <summary>Hides every trail coin and air power-up.</summary>
    public void ResetAllItems()
    {
        // Only visibility changes here; lane and index stay, and the hidden last coin makes the
        // next flight restart the trail.
        foreach (var coin in listCoins)
        {
            coin.SetActive(false);
        }

        foreach (var item in listItems)
        {
            item.SetActive(false);
        }
    }

    /// <summary>Plays the first idle appear effect on <paramref name="parent"/>'s origin; nothing when all are busy.</summary>
    public void PlayEffectCoin(GameObject? parent)
    {
        if (parent == null)
        {
            return;
        }

        foreach (var effectObject in listParCoins)
        {
            var effect = effectObject.GetInChildren<ParticleEffect>();
            if (effect == null || effect.IsPlaying)
            {
                continue;
            }

            effectObject.Transform.SetParent(parent.Transform, keepWorld: false);
            effectObject.Transform.LocalPosition = Vector3.Zero;
            effectObject.SetActive(true);
            effect.Play();
            return;
        }
    }

    public void PlayEffectEatCoins(Vector3 pointShow) => PlayEffectEat(listParEatCoins, pointShow, isCoins: true);

    public void PlayEffectEatItems(Vector3 pointShow) => PlayEffectEat(listParEatItems, pointShow, isCoins: false);

    protected override void OnFixedStep()
    {
        if (Modules.statusGame != StatusGame.play)
        {
            return;
        }

        if (!Modules.useJumper && !Modules.useRocket && !Modules.useCable)
        {
            if (!lockAllItem)
            {
                ResetAllItems();
                lockAllItem = true;
            }

            return;
        }

        lockAllItem = false;
        if (listCoins.Count == 0)
        {
            return;
        }

        // The empty list must be ruled out first, since a clamp with an upper bound of -1 throws.
        oldIndexCoins = Math.Clamp(oldIndexCoins, 0, listCoins.Count - 1);
        var last = listCoins[oldIndexCoins];
        if (!last.ActiveInHierarchy)
        {
            // The trail starts (again): its first coin goes straight into the trail's lane.
            PlaceOnTrack(last, indexLane * LaneWidth);
            StartLaneRun();
            return;
        }

        // With the defaults, the next coin waits until the last has come from z 50 to 45 or less,
        // so gaps are at least 5.
        if (last.Transform.Position.Z > farMaxItems - distance)
        {
            return;
        }

        // With every coin in use the trail pauses, and this is tried again on the next step.
        var next = FirstHidden(listCoins);
        if (next < 0)
        {
            return;
        }

        float x;
        // Lane changes always have the centre at one end, so the nonzero lane gives the midpoint:
        // 0 to 1 gives 2.5, and -1 to 0 gives -2.5.
        if (oldLane == indexLane)
        {
            x = indexLane * LaneWidth;
        }
        else
        {
            // One coin halfway marks the switch to the new lane.
            x = HalfLane * (indexLane != 0 ? indexLane : oldLane);
            oldLane = indexLane;
        }

        PlaceOnTrack(listCoins[next], x);
        oldIndexCoins = next;
        runCoinLane += 1;

        // The default 15 halves to 7.5 and rounds to 8, so power-ups come with the coin that
        // brings the count to 8.
        if (runCoinLane == (int)MathF.Round(rangeChange.X * 0.5f, MidpointRounding.ToEven))
        {
            PlaceItemsBesideTrail();
        }

        if (runCoinLane >= totalCoinLane)
        {
            oldLane = indexLane;
            indexLane = indexLane != 0 ? 0 : RandomSide();
            StartLaneRun();
        }
    }

    private void PlayEffectEat(List<GameObject> pool, Vector3 pointShow, bool isCoins)
    {
        foreach (var effectObject in pool)
        {
            var particle = effectObject.Get<PlayParticle>();
            if (particle == null || particle.IsPlay())
            {
                continue;
            }

            effectObject.SetActive(true);
            effectObject.Transform.Position = pointShow;
            particle.Play(isCoins);
            return;
        }
    }

    private void PlaceItemsBesideTrail()
    {
        // A jumper flight skips the draw and always goes on; otherwise the default 5 lets draws 0
        // to 4 through, 5 in 100.
        if (!Modules.useJumper && GameServices.Current.Random.Next(0, 100) >= percentItems)
        {
            return;
        }

        candidates.Clear();
        foreach (var item in listItems)
        {
            if (item.ActiveInHierarchy)
            {
                continue;
            }

            var kind = item.Get<ItemInformation>()?.typeItem;
            // An item without ItemInformation has a null kind, matches neither type and stays a
            // candidate.
            if (!Modules.useJumper && kind is TypeItems.jetpack or TypeItems.hoverbike)
            {
                continue;
            }

            candidates.Add(item);
        }

        // A jumper flight always takes the pair; when fewer than two candidates are left, nothing
        // is placed, not even one.
        if (Modules.useJumper || GameServices.Current.Random.Next(0, 2) == 1)
        {
            if (candidates.Count < 2)
            {
                return;
            }

            var (first, second) = indexLane switch
            {
                -1 => (0, 1),
                1 => (0, -1),
                _ => (-1, 1),
            };
            PlaceCandidate(first);
            PlaceCandidate(second);
        }
        else
        {
            if (candidates.Count < 1)
            {
                return;
            }

            PlaceCandidate(indexLane != 0 ? 0 : RandomSide());
        }
    }

    /// <summary>
    /// Needs a nonempty candidate list. Removing the pick keeps a second call from placing the same
    /// item again.
    /// </summary>
    private void PlaceCandidate(int lane)
    {
        var pick = GameServices.Current.Random.Next(0, candidates.Count);
        var item = candidates[pick];
        candidates.RemoveAt(pick);
        PlaceOnTrack(item, lane * LaneWidth);
    }

    // Shown, placed ahead in the air, set up, then carried by the farthest segment so it travels with the track.
    private void PlaceOnTrack(GameObject target, float x)
    {
        // Activation comes before CallStart, which may hide the object again, and the position
        // must be set by then because CallStart tests its z.
        target.SetActive(true);
        target.Transform.Position = new Vector3(x, heighItems, farMaxItems);
        // The air trail follows the runner's flights, not the course: its draws stay off the course's stream.
        target.Get<ItemInformation>()?.CallStart(GameServices.Current.Random);
        var farthest = TrackRow.Farthest(World);
        if (farthest != null)
        {
            target.Transform.SetParent(farthest.Transform, keepWorld: true);
        }
    }

    private void StartLaneRun()
    {
        // The coin just placed counts as the first of the run. The upper bound is exclusive, so
        // the defaults give totals from 15 to 29.
        runCoinLane = 1;
        totalCoinLane = GameServices.Current.Random.Next((int)MathF.Round(rangeChange.X), (int)MathF.Round(rangeChange.Y));
    }

    private static int FirstHidden(List<GameObject> pool)
    {
        for (var i = 0; i < pool.Count; i++)
        {
            // Hierarchy visibility is tested, so a coin under an inactive parent also counts as
            // free.
            if (!pool[i].ActiveInHierarchy)
            {
                return i;
            }
        }

        return -1;
    }

    private static int RandomSide() => GameServices.Current.Random.Next(0, 2) == 0 ? -1 : 1;
}

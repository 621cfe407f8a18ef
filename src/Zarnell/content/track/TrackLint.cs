/*
 * Collects every finding about the track data as a line of text, so an empty list means that no
 * check failed. Problems is the entry point: the catalogue and route checks run first, and a
 * finding there ends the run, because the later checks rely on codes that resolve and kinds that
 * are known. The geometric checks then work on the obstacle boxes that SegmentVariants derives
 * from the slots. The passability check treats a segment as a map from entry states to exit
 * states, kept as bits of an int. Precompute fills exitCache with these maps, and Winning and
 * Culprit read them.
 */
using System.Numerics;
using Zarnell.State;

namespace Zarnell.Content.Track;

/// <summary>
/// Checks the track data: codes and kinds, route lengths against the row, obstacles too thin for the physics step,
/// moving obstacles that would leave their segment, pickups buried in obstacles, and that every route can be run —
/// at every boundary some way onward must exist whatever the segments and their slots show (see <see cref="SegmentPassage"/>).
/// </summary>
public sealed class TrackLint(TrackData data, RunnerAbilities runner, float numEditSpeed)
{
    /// <summary>
    /// The list holds one array per arrangement, in the order of SegmentVariants.Of. An array is
    /// indexed by entry state, and its value has a bit set for each exit state reachable from
    /// there. The speed is matched as an exact float, so look up with the same value that was
    /// stored.
    /// </summary>
    private readonly Dictionary<(string Code, float Speed), List<int[]>> exitCache = [];

    /// <summary>
    /// A city route must have more codes than this.
    /// </summary>
    public int RowFront { get; init; } = TrackTuning.MaxShowTerrain;

    /// <summary>
    /// A bonus route must have more codes than this plus one.
    /// </summary>
    public int RowBack { get; init; } = TrackTuning.MaxShowTerrain;

    /// <summary>
    /// Speed factor, multiplied by numEditSpeed to give units a second; passability is tested at
    /// this value and at MaxSpeed.
    /// </summary>
    public float StartSpeed { get; init; } = 0.78f;

    public float MaxSpeed { get; init; } = 1.5f;

    /// <summary>Distance ahead within which obstacles are not shown when a run's first segments are laid.</summary>
    public float RangeTakeOff { get; init; } = 30f;

    public List<string> Problems()
    {
        var problems = new List<string>();
        CheckCatalogue(problems);
        CheckRoutes(problems);
        // The checks below use data.Find with the null warning suppressed and take the next
        // position modulo the route length, so unknown codes or an empty route must not get past
        // here.
        if (problems.Count > 0)
        {
            return problems;
        }

        CheckPhysicsStep(problems);
        CheckMovingObstacles(problems);
        CheckBuriedPickups(problems);
        var speeds = new[] { StartSpeed, MaxSpeed };
        Precompute(speeds);
        foreach (var speed in speeds)
        {
            CheckPassable(problems, speed);
        }

        return problems;
    }

    private void CheckCatalogue(List<string> problems)
    {
        // Codes are the key of both data.Find and exitCache, so two segments sharing one could not
        // be told apart.
        foreach (var group in data.Segments.GroupBy(s => s.Code).Where(g => g.Count() > 1))
        {
            problems.Add($"segment code {group.Key} is used {group.Count()} times");
        }

        foreach (var segment in data.Segments)
        {
            if (segment.Length <= 0f)
            {
                problems.Add($"{segment.Code}: length {segment.Length}");
            }

            foreach (var code in segment.Alternatives.Where(c => data.Find(c) == null))
            {
                problems.Add($"{segment.Code}: unknown alternative code {code}");
            }

            foreach (var slot in segment.Slots)
            {
                CheckSlot(problems, segment, slot, nested: false);
            }
        }
    }

    private static void CheckSlot(List<string> problems, SegmentData segment, SlotData slot, bool nested)
    {
        var where = $"{segment.Code} {slot.Kind} at z {slot.Z}";
        // Enum.TryParse also accepts digits, so a kind such as "3" would count as an item; the
        // int.TryParse test rules that out. Names are matched with their exact case.
        var known = slot.Kind == "coins" || PieceShapes.IsObstacle(slot.Kind) || (Enum.TryParse<TypeItems>(slot.Kind, out _) && !int.TryParse(slot.Kind, out _));
        if (!known)
        {
            problems.Add($"{where}: unknown kind");
            // The remaining tests depend on the kind, so an unknown one gets this single report.
            return;
        }

        if (slot.Lane is < -1 or > 1)
        {
            problems.Add($"{where}: lane {slot.Lane}");
        }

        // A coin line ends at its last coin, so there is one gap fewer than coins: Z 10, Count 5
        // and Spacing 2 end at 18. Ending exactly at the segment's length is allowed.
        var end = slot.Kind == "coins" ? slot.Z + ((slot.Count - 1) * slot.Spacing) : slot.Z + PieceShapes.LengthOf(slot);
        if (slot.Z < 0f || end > segment.Length)
        {
            problems.Add($"{where}: reaches outside the segment (0–{segment.Length})");
        }

        // The "or" words belong to the pattern, so the length test applies to all four kinds and
        // not just to the wall.
        if (slot.Kind is "train" or "trainMoving" or "ramp" or "wall" && slot.Length <= 0f)
        {
            problems.Add($"{where}: needs a length");
        }

        if (slot.SpeedMove != 0f && slot.Kind != "trainMoving")
        {
            problems.Add($"{where}: only a moving train moves");
        }

        if (slot.Kind == "coins" && slot.Other != null)
        {
            problems.Add($"{where}: a coin line has no alternative; give one to the slot it stands in for");
        }

        if (slot.Other != null)
        {
            // An alternative obeys the same rules within the same segment, and the recursion
            // follows the chain of Other to its end.
            CheckSlot(problems, segment, slot.Other, nested: true);
        }

        _ = nested;
    }

    private void CheckRoutes(List<string> problems)
    {
        if (data.Scenes.Count(s => !s.IsBonus) < 2)
        {
            problems.Add("fewer than two city scenes: a new random city must differ from the current one");
        }

        if (!data.Scenes.Exists(s => s.IsBonus))
        {
            problems.Add("no bonus road scene");
        }

        foreach (var scene in data.Scenes)
        {
            foreach (var code in scene.Route.Where(c => data.Find(c) == null).Distinct())
            {
                problems.Add($"route {scene.Name}: unknown code {code}");
            }

            // With both rows at 4, a city route needs at least 5 codes and a bonus route at least
            // 6.
            var row = scene.IsBonus ? RowBack + 1 : RowFront;
            if (scene.Route.Count <= row)
            {
                problems.Add($"route {scene.Name}: {scene.Route.Count} codes, not more than the row of {row}");
            }
        }
    }

    private void CheckPhysicsStep(List<string> problems)
    {
        // Between two 0.02 s steps up to two 60 fps frames of scrolling pass, plus a moving obstacle's own step.
        var scroll = 2f * numEditSpeed * MaxSpeed / 60f;
        foreach (var segment in data.Segments)
        {
            foreach (var slot in AllSlots(segment.Slots))
            {
                foreach (var o in SegmentVariants.ObstaclesOf(slot, segment.Length, numEditSpeed))
                {
                    var travel = scroll + (MathF.Abs(slot.SpeedMove) * MaxSpeed);
                    // The runner's depth counts along with the obstacle's. At numEditSpeed 30 and
                    // MaxSpeed 1.5 the scroll is 1.5, so a still obstacle 0.8 deep passes with a
                    // runner 1 deep (1.8). With SpeedMove 0.5 the travel is 2.25 and it is
                    // reported.
                    if (o.ZMax - o.ZMin + runner.Body.Z <= travel)
                    {
                        problems.Add($"{segment.Code} {slot.Kind} at z {slot.Z}: {o.ZMax - o.ZMin} deep, the runner could pass through it in one physics step ({travel:0.00})");
                    }
                }
            }
        }
    }

    private void CheckMovingObstacles(List<string> problems)
    {
        foreach (var segment in data.Segments)
        {
            foreach (var slot in AllSlots(segment.Slots).Where(s => s.SpeedMove != 0f))
            {
                var o = SegmentVariants.ObstaclesOf(slot, segment.Length, numEditSpeed)[0];
                // At depth 0 the shift is non-zero only if MoveFrom is negative, that is, if
                // movement starts before the runner enters. With MoveFrom -20 and MovePerUnit -0.5
                // the shift is -10, so a box at ZMin 8 stands at -2 and is reported.
                if (o.ZMin + o.ShiftAt(0f) < 0f)
                {
                    problems.Add($"{segment.Code} {slot.Kind} at z {slot.Z}: moves out of its segment before the runner gets there");
                }
            }
        }
    }

    private void CheckBuriedPickups(List<string> problems)
    {
        foreach (var segment in data.Segments)
        {
            // Only top-level slots certain to show count here; an obstacle that may be absent, or
            // that is an alternative, buries nothing.
            var always = segment.Slots.Where(s => s.PercentShow >= 100).SelectMany(s => SegmentVariants.ObstaclesOf(s, segment.Length, numEditSpeed)).ToList();
            foreach (var slot in AllSlots(segment.Slots).Where(s => !PieceShapes.IsObstacle(s.Kind)))
            {
                foreach (var p in PickupPoints(slot))
                {
                    // The comparisons are strict, so a pickup lying exactly on a surface or side
                    // is not buried. Obstacles are taken unshifted.
                    if (always.Exists(o => p.X > o.XMin && p.X < o.XMax && p.Z > o.ZMin && p.Z < o.ZMax && p.Y < o.SurfaceAt(p.Z, 0f) && p.Y > o.YMin))
                    {
                        problems.Add($"{segment.Code} {slot.Kind} at z {p.Z}: inside an obstacle");
                        break;
                    }
                }
            }
        }
    }

    private void CheckPassable(List<string> problems, float speed)
    {
        foreach (var scene in data.Scenes)
        {
            var n = scene.Route.Count;
            var choices = new List<string>[n];
            for (var i = 0; i < n; i++)
            {
                var planned = data.Find(scene.Route[i])!;
                // An alternative counts only if its code also occurs in this scene's route.
                choices[i] = [planned.Code, .. planned.Alternatives.Where(scene.Route.Contains).Distinct()];
            }

            // Boundary i is the start of position i; on a bonus road the end of the route is the way out.
            var win = new int[n + 1];
            // One bit per boundary state, all set: three states would give 0b111. Starting full
            // matters, because the passes below only clear bits, which is also why the loop ends.
            Array.Fill(win, (1 << BoundaryState.All.Length) - 1);
            var changed = true;
            while (changed)
            {
                changed = false;
                for (var i = n - 1; i >= 0; i--)
                {
                    // A city route wraps round, so its last position leads into its first and
                    // clearing one boundary can affect the others again; hence the repeated
                    // passes. On a bonus road win[n] stays full, so any exit state will do.
                    var after = scene.IsBonus ? win[i + 1] : win[(i + 1) % n];
                    var w = Winning(choices[i], speed, after);
                    if (w != win[i])
                    {
                        win[i] = w;
                        changed = true;
                    }
                }

                if (!scene.IsBonus)
                {
                    win[n] = win[0];
                }
            }

            for (var i = 0; i < n; i++)
            {
                if (win[i] == 0)
                {
                    var after = scene.IsBonus ? win[i + 1] : win[(i + 1) % n];
                    problems.Add($"route {scene.Name} position {i} ({string.Join("/", choices[i])}) at speed {speed}: no way through{Culprit(choices[i], speed, after)}");
                }
            }

            if (!scene.IsBonus && win.Take(n).All(w => w != 0))
            {
                CheckRunStarts(problems, scene, win, speed);
            }
        }
    }

    /// <summary>A run starts in lane 0 on the ground at any depth of a segment shown behind the menu, with nothing laid within the take-off range.</summary>
    private void CheckRunStarts(List<string> problems, SceneRouteData scene, int[] win, float speed)
    {
        var passage = new SegmentPassage(runner, numEditSpeed, speed);
        var n = scene.Route.Count;
        for (var i = 0; i < n; i++)
        {
            var segment = data.Find(scene.Route[i])!;
            if (!segment.SupportMenu)
            {
                continue;
            }

            for (var quarter = 0; quarter < 4; quarter++)
            {
                // A 60-unit segment is tried from depths 0, 15, 30 and 45.
                var depth = segment.Length * quarter / 4f;
                foreach (var variant in SegmentVariants.Of(segment, numEditSpeed))
                {
                    // This also drops obstacles behind the start: from depth 15 with a range of
                    // 30, only those with ZMin above 45 remain. The filtered set differs from the
                    // cached arrangements, so the exits are worked out afresh.
                    var shown = variant.Where(o => o.ZMin - depth > RangeTakeOff).ToList();
                    var exits = passage.Exits(shown, segment.Length, 1 << BoundaryState.IndexOf(0, 0f), depth);
                    if ((exits[BoundaryState.IndexOf(0, 0f)] & win[(i + 1) % n]) == 0)
                    {
                        problems.Add($"route {scene.Name} position {i} ({segment.Code}) at speed {speed}: a run starting at depth {depth} has no way on");
                        break;
                    }
                }
            }
        }
    }

    /// <summary>
    /// Returns the entry states from which every arrangement of every code can reach a state in
    /// after. The arrangement is not the runner's choice, so the sets are intersected. With after
    /// 0b011, an entry whose exits are 0b010 is kept and one with 0b100 is dropped.
    /// </summary>
    private int Winning(List<string> codes, float speed, int after)
    {
        var w = (1 << BoundaryState.All.Length) - 1;
        foreach (var code in codes)
        {
            foreach (var exits in ExitsOf(code, speed))
            {
                var ok = 0;
                for (var s = 0; s < exits.Length; s++)
                {
                    if ((exits[s] & after) != 0)
                    {
                        ok |= 1 << s;
                    }
                }

                w &= ok;
            }
        }

        return w;
    }

    private string Culprit(List<string> codes, float speed, int after)
    {
        foreach (var code in codes)
        {
            var all = ExitsOf(code, speed);
            for (var v = 0; v < all.Count; v++)
            {
                // Looks for one arrangement that blocks every entry by itself. If there is none,
                // the arrangements merely disagree: one passable only from state 0 and another
                // only from state 1 leave no common entry.
                if (all[v].All(e => (e & after) == 0))
                {
                    return $" ({code} arrangement {v} leads nowhere onward)";
                }
            }
        }

        return " (no single entry works for every arrangement)";
    }

    // Every segment and speed is independent: work them out side by side, then read them from the cache.
    private void Precompute(float[] speeds)
    {
        var jobs = data.Segments.SelectMany(s => speeds.Select(v => (s, v))).ToArray();
        // Each job writes only its own element, so no lock is needed; the dictionary, which does
        // not support concurrent writes, is filled afterwards on the calling thread.
        var results = new List<int[]>[jobs.Length];
        Parallel.For(0, jobs.Length, j =>
        {
            var (segment, speed) = jobs[j];
            var passage = new SegmentPassage(runner, numEditSpeed, speed);
            results[j] = [.. SegmentVariants.Of(segment, numEditSpeed).Select(v => passage.Exits(v, segment.Length))];
        });
        for (var j = 0; j < jobs.Length; j++)
        {
            exitCache[(jobs[j].s.Code, jobs[j].v)] = results[j];
        }
    }

    private List<int[]> ExitsOf(string code, float speed)
    {
        if (!exitCache.TryGetValue((code, speed), out var list))
        {
            var segment = data.Find(code)!;
            var passage = new SegmentPassage(runner, numEditSpeed, speed);
            list = [.. SegmentVariants.Of(segment, numEditSpeed).Select(v => passage.Exits(v, segment.Length))];
            exitCache[(code, speed)] = list;
        }

        return list;
    }

    private static IEnumerable<SlotData> AllSlots(IEnumerable<SlotData> slots)
    {
        foreach (var slot in slots)
        {
            // Yields the slot itself and then each alternative along its Other chain.
            for (var s = slot; s != null; s = s.Other)
            {
                yield return s;
            }
        }
    }

    private static IEnumerable<Vector3> PickupPoints(SlotData slot)
    {
        var count = slot.Kind == "coins" ? slot.Count : 1;
        for (var i = 0; i < count; i++)
        {
            // A single pickup gets t = 0, which avoids dividing by zero.
            var t = count > 1 ? (float)i / (count - 1) : 0f;
            // The height runs straight from Y to YEnd, plus a parabola that is zero at both ends
            // and peaks at Arc halfway. With Y 1, no YEnd, Arc 2 and 5 coins, the heights are 1,
            // 2.5, 3, 2.5 and 1.
            var y = slot.Y + (((slot.YEnd ?? slot.Y) - slot.Y) * t) + (slot.Arc * 4f * t * (1f - t));
            yield return new Vector3(slot.Lane * TrackDimensions.LaneSpacing, y, slot.Z + (i * slot.Spacing));
        }
    }
}

namespace Zarnell.Content.Track;

/// <summary>
/// Which ways through one arrangement of a segment a runner with perfect play has. The runner's state (lane or
/// lane change, height and vertical motion, roll) is stepped frame by frame at 60 fps while the segment moves by the
/// track speed; every <c>decisionFrames</c> frames (20 times a second by default) each of the five moves (none, left,
/// right, jump, roll) is tried. Touching any face
/// of an obstacle but a top (or a ramp's surface) ends that way. A way counts when it leaves the segment running,
/// settled in a lane, on the ground or on a roof (so segments are checked one by one: nothing is carried in the air
/// across a boundary).
/// </summary>
public sealed class SegmentPassage(RunnerAbilities runner, float numEditSpeed, float speedGame, int decisionFrames = 3)
{
    private const float Dt = 1f / 60f;
    private const float Touch = 0.02f;

    // A runner on a ramp is lifted onto it as it climbs; the rise per frame is well below this.
    private const float ClimbTolerance = 0.6f;

    private readonly float rollFrames = MathF.Ceiling(runner.RollSeconds / Dt);

    private enum Mode : byte
    {
        Ground,
        Rise,
        Hang,
        Air,
    }

    /// <summary>For each entry of <see cref="BoundaryState.All"/>, the bit set of boundary states it can leave the segment in.</summary>
    /// <param name="startDepth">Depth at which the runner enters (0: the segment's start).</param>
    /// <param name="entries">Bit set of the entries to try; others get 0.</param>
    public int[] Exits(IReadOnlyList<TrackObstacle> obstacles, float length, int entries = (1 << 6) - 1, float startDepth = 0f)
    {
        var dz = numEditSpeed * speedGame * Dt;
        var layer = new Dictionary<Key, Entry>();
        for (var i = 0; i < BoundaryState.All.Length; i++)
        {
            if ((entries & (1 << i)) == 0)
            {
                continue;
            }

            var b = BoundaryState.All[i];
            var s = new State { X = b.Lane * runner.LaneSpacing, From = (sbyte)b.Lane, To = (sbyte)b.Lane, Y = b.Level, Mode = Mode.Ground };
            Merge(layer, s, 1 << i);
        }

        var exits = new int[BoundaryState.All.Length];
        var depth = startDepth;
        var frame = 0;
        while (layer.Count > 0)
        {
            var next = new Dictionary<Key, Entry>(layer.Count * 2);
            var decide = frame % decisionFrames == 0;
            foreach (var (_, entry) in layer)
            {
                for (var move = 0; move < (decide ? 5 : 1); move++)
                {
                    var s = entry.State;
                    if (!Apply(ref s, move))
                    {
                        continue;
                    }

                    if (!Advance(ref s, obstacles, depth, dz))
                    {
                        continue;
                    }

                    Merge(next, s, entry.Sources);
                }
            }

            depth += dz;
            frame++;
            if (depth >= length)
            {
                foreach (var (_, entry) in next)
                {
                    var s = entry.State;
                    // A roll may go on over the boundary: the next segment starts standing, which is never easier.
                    if (s.Mode != Mode.Ground || s.From != s.To)
                    {
                        continue;
                    }

                    var exit = BoundaryState.IndexOf(s.From, s.Y);
                    if (exit < 0)
                    {
                        continue;
                    }

                    for (var i = 0; i < exits.Length; i++)
                    {
                        if ((entry.Sources & (1 << i)) != 0)
                        {
                            exits[i] |= 1 << exit;
                        }
                    }
                }

                break;
            }

            layer = next;
        }

        return exits;
    }

    private bool Apply(ref State s, int move)
    {
        switch (move)
        {
            case 0:
                return true;
            case 1:
            case 2:
                var to = s.From + (move == 1 ? -1 : 1);
                if (s.From != s.To || to < -1 || to > 1)
                {
                    return false;
                }

                s.To = (sbyte)to;
                s.RollLeft = 0;
                return true;
            case 3:
                if (s.Mode != Mode.Ground)
                {
                    return false;
                }

                s.Mode = Mode.Rise;
                s.Target = s.Y + runner.JumpHeight;
                s.Divisor = 1f;
                s.Hang = 0f;
                s.RollLeft = 0;
                return true;
            default:
                if (s.RollLeft > 0)
                {
                    return false;
                }

                if (s.Mode != Mode.Ground)
                {
                    s.Mode = Mode.Air;
                    s.Vy = -20f * speedGame * runner.NumSpeedAct;
                }

                s.RollLeft = (short)rollFrames;
                return true;
        }
    }

    private bool Advance(ref State s, IReadOnlyList<TrackObstacle> obstacles, float depth, float dz)
    {
        if (s.From != s.To)
        {
            var target = s.To * runner.LaneSpacing;
            var step = runner.LaneSpeed * Dt;
            if (MathF.Abs(target - s.X) <= step)
            {
                s.X = target;
                s.From = s.To;
            }
            else
            {
                s.X += MathF.Sign(target - s.X) * step;
            }
        }

        var newDepth = depth + dz;
        var oldY = s.Y;
        switch (s.Mode)
        {
            case Mode.Rise:
                s.Divisor = MathF.Min(s.Divisor + 0.01f, 1.5f);
                s.Y = MathF.Min(s.Y + (runner.JumpSpeed / s.Divisor * Dt), s.Target);
                if (s.Y >= s.Target)
                {
                    s.Mode = Mode.Hang;
                    Hang(ref s);
                }

                break;
            case Mode.Hang:
                Hang(ref s);
                break;
            case Mode.Air:
                s.Vy -= runner.Gravity * Dt;
                s.Y += s.Vy * Dt;
                var floor = Support(s, obstacles, newDepth, oldY);
                if (s.Y <= floor)
                {
                    s.Y = floor;
                    s.Vy = 0f;
                    s.Mode = Mode.Ground;
                }

                break;
            default:
                var ground = Support(s, obstacles, newDepth, oldY);
                if (ground >= s.Y - Touch)
                {
                    s.Y = MathF.Max(s.Y, ground);
                }
                else
                {
                    // Leaving the ground pushes the runner down, as the hero does.
                    s.Mode = Mode.Air;
                    s.Vy = -7f * speedGame * runner.NumSpeedAct;
                }

                break;
        }

        if (s.RollLeft > 0)
        {
            s.RollLeft--;
        }

        return !Hits(s, obstacles, newDepth);
    }

    private void Hang(ref State s)
    {
        if (s.Hang < runner.HangSeconds)
        {
            s.Hang += Dt;
            return;
        }

        s.Mode = Mode.Air;
        s.Vy = -7f * speedGame * runner.NumSpeedAct;
    }

    /// <summary>Height of the highest ground under the body that is not above its feet (plus the climb tolerance).</summary>
    private float Support(in State s, IReadOnlyList<TrackObstacle> obstacles, float depth, float feet)
    {
        var best = 0f;
        var half = runner.Body.X / 2f;
        var front = depth + (runner.Body.Z / 2f);
        var back = depth - (runner.Body.Z / 2f);
        foreach (var o in obstacles)
        {
            var shift = o.ShiftAt(depth);
            if (s.X + half <= o.XMin + Touch || s.X - half >= o.XMax - Touch || front <= o.ZMin + shift || back >= o.ZMax + shift)
            {
                continue;
            }

            var surface = o.SurfaceAt(MathF.Min(front, o.ZMax + shift), shift);
            if (surface <= feet + ClimbTolerance && surface > best && o.YMin <= feet + ClimbTolerance)
            {
                best = surface;
            }
        }

        return best;
    }

    private bool Hits(in State s, IReadOnlyList<TrackObstacle> obstacles, float depth)
    {
        var half = runner.Body.X / 2f;
        var height = s.RollLeft > 0 ? runner.Body.Y / 2f : runner.Body.Y;
        var front = depth + (runner.Body.Z / 2f);
        var back = depth - (runner.Body.Z / 2f);
        foreach (var o in obstacles)
        {
            var shift = o.ShiftAt(depth);
            if (s.X + half <= o.XMin + Touch || s.X - half >= o.XMax - Touch || front <= o.ZMin + shift || back >= o.ZMax + shift)
            {
                continue;
            }

            var top = o.IsRamp ? o.SurfaceAt(MathF.Min(front, o.ZMax + shift), shift) : o.YMax;
            if (s.Y >= top - Touch || s.Y + height <= o.YMin + Touch)
            {
                continue;
            }

            return true;
        }

        return false;
    }

    private static void Merge(Dictionary<Key, Entry> layer, in State s, int sources)
    {
        var key = new Key(s);
        if (layer.TryGetValue(key, out var existing))
        {
            if ((existing.Sources | sources) != existing.Sources)
            {
                layer[key] = existing with { Sources = existing.Sources | sources };
            }

            return;
        }

        layer[key] = new Entry(s, sources);
    }

    private struct State
    {
        public float X;
        public sbyte From;
        public sbyte To;
        public Mode Mode;
        public float Y;
        public float Vy;
        public float Target;
        public float Divisor;
        public float Hang;
        public short RollLeft;
    }

    private readonly record struct Entry(State State, int Sources);

    private readonly record struct Key(int X, sbyte To, Mode Mode, int Y, int Vy, int Target, int Divisor, int Hang, short RollLeft)
    {
        public Key(in State s)
            : this(
                (int)MathF.Round(s.X * 50f),
                s.To,
                s.Mode,
                (int)MathF.Round(s.Y * 50f),
                s.Mode == Mode.Air ? (int)MathF.Round(s.Vy * 4f) : 0,
                s.Mode is Mode.Rise or Mode.Hang ? (int)MathF.Round(s.Target * 50f) : 0,
                s.Mode == Mode.Rise ? (int)MathF.Round(s.Divisor * 100f) : 0,
                s.Mode == Mode.Hang ? (int)MathF.Round(s.Hang * 600f) : 0,
                s.RollLeft)
        {
        }
    }
}

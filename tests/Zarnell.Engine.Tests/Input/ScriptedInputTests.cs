/*
 * Plays scripts through a World's frame loop and checks on which frame each event shows up in the
 * input state. WorldWith builds a ScriptedInput on the world's own clock and installs it as the
 * input source; Record then runs frames of 1/60 s and reads the state after each one. An event
 * shows on the first frame whose time has reached it, unless an earlier event still needs that
 * frame. Anything the script depends on, such as the screen size or time scale, is set before the
 * first frame runs.
 */
using System.Numerics;
using Zarnell.Engine.Input;

namespace Zarnell.Engine.Tests.Input;

public class ScriptedInputTests
{
    /// <summary>
    /// The float nearest to 1/60 lies slightly above it, which favours an event at exactly n/60 s
    /// falling due on frame n, not n + 1.
    /// </summary>
    private const float Frame = 1f / 60f;

    /// <summary>
    /// The returned input is the same object the world reads from, so a test can ask it for
    /// IsFinished after running frames.
    /// </summary>
    private static World WorldWith(string script, out ScriptedInput input)
    {
        var world = new World { ThrowScriptErrors = true };
        input = ScriptedInput.FromText(script, world.Clock);
        world.Input.Source = input;
        return world;
    }

    /// <summary>Runs frames and notes, per frame (1-based), what the input state showed.</summary>
    private static List<(long Frame, bool Down, bool Held, bool Up, Vector2 Position)> Record(World world, int frames)
    {
        var seen = new List<(long, bool, bool, bool, Vector2)>();
        for (var i = 0; i < frames; i++)
        {
            world.RunFrame(Frame);
            var s = world.Input;
            // Read after the frame has run, so entry 0 holds frame 1 and seen[n - 1] holds frame
            // n.
            seen.Add((world.Clock.FrameCount, s.PointerDown, s.PointerHeld, s.PointerUp, s.PointerPosition));
        }

        return seen;
    }

    /// <summary>
    /// Nothing here measures time: a queue that is slow to fill shows up as a test that does not
    /// end.
    /// </summary>
    [Fact]
    public void AScriptOfAHundredThousandMovesDueAtOnceIsQueuedInOnePass()
    {
        // Each move used to look through the whole queue for the pointer level: this script never finished.
        var script = new System.Text.StringBuilder("0 press 1 1\n");
        for (var i = 0; i < 100_000; i++)
        {
            script.Append("0 move 2 2\n");
        }

        var world = WorldWith(script + "0 release\n", out var input);

        var seen = Record(world, 4);

        Assert.True(seen[^1].Held); // the moves keep the pointer down, one a frame
        // Four frames use up a handful of the moves, so the release is still waiting behind the
        // rest.
        Assert.False(input.IsFinished);
    }

    [Fact]
    public void PressAndReleaseAtTheSameTimeTakeAFrameEach()
    {
        // Frame n ends at n/60 s, so an event at 0.05 s falls due on frame 3.
        var world = WorldWith("0.05 press 100 200\n0.05 release\n", out var input);

        var seen = Record(world, 6);

        Assert.Equal([3L], seen.Where(f => f.Down).Select(f => f.Frame));
        Assert.Equal([4L], seen.Where(f => f.Up).Select(f => f.Frame));
        Assert.Equal(new Vector2(100, 200), seen[2].Position);
        // The release line has no coordinates; the pointer keeps the position of the press.
        Assert.Equal(new Vector2(100, 200), seen[3].Position);
        Assert.True(input.IsFinished);
    }

    [Fact]
    public void MoveKeepsThePointerLevelAndReleaseStaysWhereItIs()
    {
        // At 60 frames a second the times fall on frames 1, 6, 12 and 18. The last move comes
        // after the release and must shift the pointer without pressing it again.
        var world = WorldWith("0 press 10 10\n0.1 move 30 40\n0.2 release\n0.3 move 5 5\n", out _);

        var seen = Record(world, 30);

        Assert.Equal([1L], seen.Where(f => f.Down).Select(f => f.Frame));
        var moved = seen.Single(f => f.Frame == 6);
        Assert.True(moved.Held);
        Assert.Equal(new Vector2(30, 40), moved.Position);
        var released = seen.Single(f => f.Up);
        Assert.Equal(12L, released.Frame);
        Assert.Equal(new Vector2(30, 40), released.Position);
        var hover = seen.Single(f => f.Frame == 18);
        Assert.False(hover.Held);
        Assert.Equal(new Vector2(5, 5), hover.Position);
    }

    /// <summary>
    /// dy is positive for "up", since screen positions have their origin at the bottom left.
    /// </summary>
    [Theory]
    [InlineData("left", -1, 0)]
    [InlineData("right", 1, 0)]
    [InlineData("up", 0, 1)]
    [InlineData("down", 0, -1)]
    public void SwipePressesAtTheCentreStrokesOverFramesAndReleases(string direction, int dx, int dy)
    {
        var world = WorldWith($"0 swipe {direction}\n", out _);
        // Set before the first frame, because the swipe starts at the screen centre: half of 480 ×
        // 800 is (240, 400).
        world.Input.SetScreenSize(480, 800);

        var seen = Record(world, 10);

        var centre = new Vector2(240, 400);
        Assert.Equal([1L], seen.Where(f => f.Down).Select(f => f.Frame));
        Assert.Equal(centre, seen[0].Position);
        // Frame 1 presses, the next SwipeMoves frames stroke and the frame after them releases.
        // The ten recorded frames therefore suffice while SwipeMoves is at most 8.
        var releaseFrame = 2 + ScriptedInput.SwipeMoves;
        Assert.Equal([(long)releaseFrame], seen.Where(f => f.Up).Select(f => f.Frame));
        // Takes the frames before the release, as Held is already false on the release frame.
        Assert.All(seen.Take(releaseFrame - 1), f => Assert.True(f.Held));
        var end = seen[releaseFrame - 1].Position;
        Assert.Equal(centre + (new Vector2(dx, dy) * ScriptedInput.SwipeDistance), end);

        // The stroke moves on every frame between press and release, never all at once.
        var positions = seen.Take(releaseFrame - 1).Select(f => f.Position).ToList();
        Assert.Equal(positions.Count, positions.Distinct().Count());
    }

    [Fact]
    public void SwipeLengthFollowsTheScreenSize()
    {
        var world = WorldWith("0 swipe right\n", out _);
        // Twice the 480 × 800 screen, so the stroke must be 2 × SwipeDistance, starting from (480,
        // 800). Both sides double, so this does not tell whether width or height sets the scale.
        world.Input.SetScreenSize(960, 1600);

        var seen = Record(world, 8);

        var up = seen.Single(f => f.Up);
        Assert.Equal(new Vector2(480 + (2 * ScriptedInput.SwipeDistance), 800), up.Position);
    }

    [Fact]
    public void DoubleTapIsTwoShortTapsATenthOfASecondApart()
    {
        // Each tap is a press with its release one frame later, and the second starts 0.1 s, or 6
        // frames, after the first.
        var world = WorldWith("0.5 doubletap\n", out _);

        var seen = Record(world, 60);

        // 0.5 s is frame 30, 0.6 s frame 36.
        Assert.Equal([30L, 36L], seen.Where(f => f.Down).Select(f => f.Frame));
        Assert.Equal([31L, 37L], seen.Where(f => f.Up).Select(f => f.Frame));
    }

    [Fact]
    public void EventsFollowUnscaledTimeWhilePaused()
    {
        var world = WorldWith("0.05 press 1 1\n", out _);
        // With a scale of 0 the scaled time stands still, yet the press must still arrive on frame
        // 3.
        world.Clock.TimeScale = 0f;

        var seen = Record(world, 4);

        Assert.Equal([3L], seen.Where(f => f.Down).Select(f => f.Frame));
    }

    [Fact]
    public void KeyIsHeldForOneFrameAndARepeatGetsAFrameUpBetween()
    {
        // "left" and "LEFT" are the same key, so the second needs a frame with the key up before
        // it can count as a new press. Space is free from frame 1 but must not overtake it.
        var world = WorldWith("0 key left\n0 key LEFT\n0 key space\n", out var input);
        var pressed = new List<(long Frame, bool Left, bool Space)>();
        var held = new List<(bool Left, bool Space)>();

        for (var i = 0; i < 5; i++)
        {
            world.RunFrame(Frame);
            pressed.Add((world.Clock.FrameCount, world.Input.KeyPressed(Key.Left), world.Input.KeyPressed(Key.Space)));
            held.Add((world.Input.KeyHeld(Key.Left), world.Input.KeyHeld(Key.Space)));
        }

        // Frame 1: left. Frame 2: left is up. Frame 3: left again, then space behind it in order.
        Assert.Equal([1L, 3L], pressed.Where(p => p.Left).Select(p => p.Frame));
        Assert.Equal([3L], pressed.Where(p => p.Space).Select(p => p.Frame));
        Assert.Equal([(true, false), (false, false), (true, true), (false, false), (false, false)], held);
        Assert.True(input.IsFinished);
    }

    [Fact]
    public void BackKeyIsConsumedOncePerFrame()
    {
        // Escape and backspace both count as back.
        var world = WorldWith("0 key escape\n0.1 key backspace\n", out _);
        var takenPerFrame = new List<int>();

        for (var i = 0; i < 8; i++)
        {
            world.RunFrame(Frame);
            var taken = 0;
            // Three readers ask in the same frame. The first call takes the press and the others
            // get false, so the sum is 1 and not 3.
            for (var reader = 0; reader < 3; reader++)
            {
                taken += world.Input.ConsumeBack() ? 1 : 0;
            }

            takenPerFrame.Add(taken);
        }

        // 0.1 s is frame 6.
        Assert.Equal([1, 0, 0, 0, 0, 1, 0, 0], takenPerFrame);
    }
}

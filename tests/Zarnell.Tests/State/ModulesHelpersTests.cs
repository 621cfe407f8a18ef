/*
 * Checks three stateless helpers: a fast integer parser, the conversion of seconds to fixed steps
 * and the search for a descendant by name. The conversion reads the step length from the clock of
 * the current world, and the search runs on small object trees built in that world.
 */
using Zarnell.Engine.Scene;
using Zarnell.State;

namespace Zarnell.Tests.State;

[Collection(ModulesCollection.Name)]
public sealed class ModulesHelpersTests : ModulesTestBase
{
    /// <summary>
    /// Each character takes the result times ten and adds its code minus that of '0'. So "-5" gives
    /// -3 * 10 + 5 = -25, and "12a" gives 12 * 10 + 49 = 169. Overflow wraps without throwing:
    /// 4294967301 is 2^32 + 5 and yields 5.
    /// </summary>
    [Theory]
    [InlineData("", 0)]
    [InlineData("0", 0)]
    [InlineData("0042", 42)]
    [InlineData("5000", 5000)]
    [InlineData("-5", -25)] // the minus sign counts as a digit worth -3
    [InlineData("12a", 169)] // no validation: 'a' is worth 49
    [InlineData("2147483647", int.MaxValue)]
    [InlineData("2147483648", int.MinValue)] // 32-bit wrap-around
    [InlineData("4294967296", 0)]
    [InlineData("4294967301", 5)]
    public void IntParseFastReadsDigitsWithWrapAround(string text, int expected) =>
        Assert.Equal(expected, Modules.IntParseFast(text));

    [Theory]
    [InlineData(0.02f, 3, 150)]
    [InlineData(0.02f, 1, 50)]
    [InlineData(0.02f, 0, 0)]
    [InlineData(0.02f, 10, 500)]
    [InlineData(0.03f, 1, 34)] // 33.3 steps round up
    [InlineData(0.04f, 3, 75)]
    public void SecondsToTimePerFrameCountsFixedStepsRoundedUp(float step, int seconds, int steps)
    {
        // The step must be set before the call, because the result depends on it: 3 seconds are
        // 150 steps of 0.02 but 75 steps of 0.04.
        World.Clock.FixedStep = step;
        Assert.Equal(steps, Modules.SecondsToTimePerFrame(seconds));
    }

    [Fact]
    public void GetChildGameObjectSearchesDepthFirstAndSkipsTheObjectItself()
    {
        // The root carries the searched name itself, so returning it would fail the test.
        var root = new GameObject(World, "Target");
        var first = new GameObject(World, "First", root.Transform);
        var deep = new GameObject(World, "Target", new GameObject(World, "Inner", first.Transform).Transform);
        _ = new GameObject(World, "Target", root.Transform);

        // The match inside the first child wins over the later direct child.
        Assert.Same(deep, Modules.GetChildGameObject(root, "Target"));
        Assert.Null(Modules.GetChildGameObject(root, "Missing"));
        // This object has the right name but no children, which again shows that the start object
        // is not a candidate.
        Assert.Null(Modules.GetChildGameObject(deep, "Target"));
        Assert.Null(Modules.GetChildGameObject(null, "Target"));
    }

    [Fact]
    public void GetChildGameObjectFindsInactiveDescendants()
    {
        var root = new GameObject(World, "Root");
        var hidden = new GameObject(World, "Hidden", root.Transform);
        // The searched object sits below the inactive one, so the search has to pass through it
        // and not merely list it.
        hidden.SetActive(false);
        var below = new GameObject(World, "Below", hidden.Transform);

        Assert.Same(below, Modules.GetChildGameObject(root, "Below"));
    }
}

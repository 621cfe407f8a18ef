/*
 * Checks the score label's animation, in which the number counts up while the text grows and takes
 * on a tint, then settles. The constructor puts a white label of size 20 and the effect on one
 * object, and each test calls StartEffect and then runs frames of 1/60 s, one step each.
 */
using Zarnell.Engine;
using Zarnell.Engine.UI;
using Zarnell.Presentation;
using Zarnell.Runner;
using Zarnell.Tests.State;

namespace Zarnell.Tests.Runner.Pickups;

[Collection(ModulesCollection.Name)]
public sealed class EffectUpScoreTests : ModulesTestBase
{
    private readonly Label label;
    private readonly EffectUpScore effect;

    public EffectUpScoreTests()
    {
        World.Clock.FixedStep = 1f / 60f;
        var text = World.Create("Score");
        label = text.Add<Label>();
        label.FontSize = 20;
        label.Color = Color.White;
        effect = text.Add<EffectUpScore>();
    }

    [Fact]
    public void TheNumberCountsUpOverTenStepsWhileTheLabelSwellsAndTintsThenSettles()
    {
        // Half the effect is five steps, so the whole count takes ten.
        Assert.Equal(5, effect.timeHalfEffect);
        effect.StartEffect(1234f);

        var texts = new List<string>();
        var sizes = new List<int>();
        var colours = new List<Color>();
        for (var i = 0; i < 12; i++)
        {
            World.RunFrame(1f / 60f);
            texts.Add(label.Text);
            sizes.Add(label.FontSize);
            colours.Add(label.Color);
        }

        // Step n shows 1234 * n / 10 rounded: step 2 gives 246.8, shown as 247. The size gains one
        // per step up to 25, holds for one step and is back at 20 on the eleventh.
        Assert.Equal(
            ["123", "247", "370", "494", "617", "740", "864", "987", "1111", "1234", "1234", "1234"],
            texts);
        Assert.Equal([21, 22, 23, 24, 25, 25, 24, 23, 22, 21, 20, 20], sizes);
        // Index 4 is the fifth step, the end of the first half, where the tint is strongest.
        AssertColour(new Color(1f, 0.92f, 0.016f, 1f), colours[4]);
        AssertColour(Color.White, colours[10]);
        AssertColour(Color.White, colours[11]);
        Assert.False(effect.mesEffect);

        World.RunFrames(5, 1f / 60f);
        Assert.Equal("1234", label.Text);
    }

    [Fact]
    public void ARestartBeginsTheCountAgainFromZero()
    {
        effect.StartEffect(100f);
        World.RunFrames(3, 1f / 60f);

        effect.StartEffect(50f);
        // One step of the new count is 50 / 10 = 5, with nothing left over from the three steps
        // towards 100.
        World.RunFrame(1f / 60f);

        Assert.Equal("5", label.Text);
        Assert.True(effect.runUp);
        Assert.Equal(1, effect.runTime);
    }

    private static void AssertColour(Color expected, Color actual)
    {
        Assert.Equal(expected.R, actual.R, 1e-4f);
        Assert.Equal(expected.G, actual.G, 1e-4f);
        Assert.Equal(expected.B, actual.B, 1e-4f);
        Assert.Equal(expected.A, actual.A, 1e-4f);
    }
}

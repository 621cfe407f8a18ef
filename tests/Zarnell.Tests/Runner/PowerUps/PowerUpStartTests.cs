/*
 * Checks what happens at the moment a power-up is taken: its flag, its models on the runner's
 * bones, its panel and, for lifts, the change of lane, speed and height. Tests start power-ups
 * through the fixture and mostly read the result before any frame has run, since flags, models and
 * panels must be in place at once; frames are run only for animation, counting and rising. Flag
 * turns a kind into its Modules switch and serves the panel timer tests too.
 */
using System.Numerics;
using Zarnell.Runner;
using Zarnell.State;
using Zarnell.Tests.State;

namespace Zarnell.Tests.Runner.PowerUps;

[Collection(ModulesCollection.Name)]
public sealed class PowerUpStartTests
{
    // Models as "name@bone"; the icon is the index into the icon list.
    [Theory]
    [InlineData(TypeItems.sneaker, "ShoeLeft@FootLeft ShoeRight@FootRight", 1, TypeAniRun.runNormal)]
    [InlineData(TypeItems.magnet, "Magnet@HandRight", 2, TypeAniRun.runMagnet)]
    [InlineData(TypeItems.jetpack, "Rocket@Back", 3, TypeAniRun.runRocket)]
    [InlineData(TypeItems.xpoint, "", 4, TypeAniRun.runNormal)]
    [InlineData(TypeItems.hoverbike, "Cable@BoardMount", 5, TypeAniRun.runCable)]
    public void ATimedPowerUpSetsItsFlagAttachesItsModelsAndOpensAPanelInTheFirstSlot(
        TypeItems kind, string models, int icon, TypeAniRun run)
    {
        using var f = new PowerUpFixture();
        f.Runner.Transform.Position = new Vector3(0f, 0f, 0f);
        // The call is made directly because Take would pass lane point 0.
        f.Hero.RunFunctionItem(kind, 4.6f, false);

        Assert.True(Flag(kind));
        // The xpoint row has no models. Dropping empty entries makes the loop run zero times
        // there; otherwise the empty text would count as one entry without a bone part.
        foreach (var entry in models.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var (name, bone) = (entry.Split('@')[0], entry.Split('@')[1]);
            var model = f.Model(name)!;
            Assert.Equal(bone, model.Transform.Parent!.Name);
            Assert.Equal(new Vector3(0f, 0.1f, 0f), model.Transform.LocalPosition);
            Assert.Equal(90f, model.Transform.LocalEulerAngles.Y, 3);
            Assert.True(model.ActiveSelf);

            // Only the shoes are scaled by their entry (the template's own scale is 2).
            var scale = kind == TypeItems.sneaker ? 1f : 2f;
            Assert.Equal(new Vector3(scale), model.Transform.LocalScale);
        }

        var panel = Assert.Single(f.Panels);
        Assert.Equal(kind, panel.codeItemNow);
        Assert.Equal(0, panel.numberSlot);
        Assert.Equal(new Vector3(-490f, 0f, 0f), panel.Transform.LocalPosition);
        Assert.Equal("Icon" + icon, PowerUpFixture.IconName(panel));
        Assert.Equal("", PowerUpFixture.NumberText(panel));
        // The bar is full because no physics step has run since the panel opened.
        Assert.Equal(1f, panel.imgProgressBar!.FillAmount);
        Assert.Equal(run, f.Hero.typeAniRun);

        // The open trigger is only acted on when the animator updates, hence the single frame.
        f.RunFrames(1);
        Assert.Equal("Open", PowerUpFixture.AnimatorState(panel));
    }

    [Theory]
    [InlineData(TypeItems.jetpack, 2f)]
    [InlineData(TypeItems.hoverbike, 2f)]
    [InlineData(TypeItems.trampoline, 1.5f)]
    public void ALiftMovesToThePickupsLaneWidensTheShapeSpeedsUpAndRises(TypeItems kind, float speed)
    {
        using var f = new PowerUpFixture();
        f.Hero.RunFunctionItem(kind, -4.6f, false);

        // -4.6 is nearest to lane -1, whose centre is at -5. The runner is placed there at once,
        // with no frame run in between.
        Assert.Equal(-1, f.Hero.numberLaneNew);
        Assert.Equal(-5f, f.Runner.Transform.Position.X);
        Assert.Equal(2, Modules.distanceEnemy);
        Assert.Equal(speed, Modules.speedAddMoreUse);
        Assert.Equal(2f, f.Hero.myCollider!.Transform.LocalScale.X);
        Assert.True(f.Hero.mesStartJump);
        // The trampoline is the one lift here that opens no timer panel.
        Assert.Equal(kind == TypeItems.trampoline ? 0 : 1, f.Panels.Count);

        f.RunSeconds(1f);
        Assert.True(f.Runner.Transform.Position.Y > 1f);
    }

    [Theory]
    [InlineData(TypeItems.magnet, "Magnet")]
    [InlineData(TypeItems.sneaker, "ShoeLeft")]
    [InlineData(TypeItems.jetpack, "Rocket")]
    public void TakingARunningPowerUpAgainRestartsItsPanelAndAddsNoSecondModel(TypeItems kind, string model)
    {
        using var f = new PowerUpFixture();
        f.Take(kind);
        var panel = f.Panel(kind);
        // Arguments are evaluated from left to right, so the 40 or more steps run before
        // runTimeCool is read. Swapping the two would compare against the old count.
        Assert.Equal(f.RunSteps(40), panel.runTimeCool);

        // Let it start closing: the restart must bring it back.
        panel.RemovePanel(true);
        // Two frames bring the animator into Close, well before the 0.3 second clip could end and
        // remove the panel.
        f.RunFrames(2);
        Assert.Equal("Close", PowerUpFixture.AnimatorState(panel));

        f.Take(kind);
        // The same panel object must be kept, with its count set back to 0, rather than a new one
        // opened beside it.
        Assert.Same(panel, Assert.Single(f.Panels));
        Assert.Equal(0, panel.runTimeCool);
        // Half a second is longer than the close clip, so a close that had not been called off
        // would have removed the panel by now.
        f.RunSeconds(0.5f);
        Assert.Equal("Open", PowerUpFixture.AnimatorState(panel));
        Assert.Same(panel, Assert.Single(f.Panels));
        Assert.True(Flag(kind));
        Assert.Equal(1, f.ModelCount(model));
    }

    [Fact]
    public void WithoutATemplateBoneOrBodyEntryNoModelIsAttachedButThePowerUpRuns()
    {
        using var f = new PowerUpFixture();
        // The templates hold entries for N01 and N02 only, so N09 finds none and nothing is
        // attached.
        f.Hero.codeBody = "N09";
        f.Take(TypeItems.magnet);
        Assert.Null(f.Model("Magnet"));

        // Each shoe is handled separately: losing the left template must not stop the right shoe.
        // The body code goes back to N01 so that the missing template is the only cause.
        Modules.itemShoeLeft = null;
        f.Hero.codeBody = "N01";
        f.Take(TypeItems.sneaker);
        Assert.Null(f.Model("ShoeLeft"));
        Assert.NotNull(f.Model("ShoeRight"));
        Assert.True(Modules.useMagnet && Modules.usePower);
        Assert.Equal(2, f.Panels.Count);
    }

    /// <summary>
    /// A kind without a switch throws instead of returning false, so a test for an unmapped kind
    /// fails clearly and cannot pass a "flag is off" check by accident.
    /// </summary>
    internal static bool Flag(TypeItems kind) => kind switch
    {
        TypeItems.hoverboard => Modules.useSkis,
        TypeItems.sneaker => Modules.usePower,
        TypeItems.magnet => Modules.useMagnet,
        TypeItems.jetpack => Modules.useRocket,
        TypeItems.xpoint => Modules.useXPoint,
        TypeItems.hoverbike => Modules.useCable,
        TypeItems.trampoline => Modules.useJumper,
        _ => throw new ArgumentOutOfRangeException(nameof(kind)),
    };
}

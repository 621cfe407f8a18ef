/*
 * Checks how magnets, sneakers and hoverboards draw coins and how a drawn coin is counted. A
 * MagnetController searches at intervals and gives a coin a MoveToMagnet, which takes it off its
 * segment, turns its collider off and moves it each step. At the end the coin goes back to its
 * segment hidden, and it is counted only if it reached its target during play.
 */
using System.Numerics;
using Zarnell.Engine.Physics;
using Zarnell.Engine.Scene;
using Zarnell.Runner;
using Zarnell.State;
using Zarnell.Tests.State;

namespace Zarnell.Tests.Runner.Pickups;

[Collection(ModulesCollection.Name)]
public sealed class MagnetTests : PickupFixture
{
    // A step of 1/32 s keeps engine time exact: searches fall every fourth step (0.125 s).
    private const float ExactStep = 1f / 32f;

    public MagnetTests()
    {
        // Replaces the 1/60 s step set by the base constructor, so tests here must advance with
        // Steps and not with Frames.
        World.Clock.FixedStep = ExactStep;

        // Aligns the world clock with the step so that every frame below runs exactly one step.
        World.RunFrame((float)(Math.Ceiling(World.Clock.TimePrecise / ExactStep) * ExactStep - World.Clock.TimePrecise) + 1e-7f);
    }

    [Fact]
    public void AMagnetDrawsACoinATenthOfAUnitPerStepAndCountsItOnceOnArrival()
    {
        var magnet = MagnetOnRunner(TypeMagnet.magnet);
        var segment = World.Create("Segment");
        var coin = Coin(new Vector3(5f, 0f, 0f), segment.Transform);
        coin.Get<ItemInformation>()!.startNow = true;

        // Searches are spaced in time, so the one that finds the coin may come a few steps later.
        StepUntil(() => coin.Get<MoveToMagnet>() != null);
        var flight = coin.Get<MoveToMagnet>()!;
        Assert.Same(magnet.GameObject, flight.myMagnet);
        Assert.Null(coin.Transform.Parent);
        Assert.False(coin.Get<Collider>()!.Enabled);

        var before = coin.Transform.Position;
        Steps(1);
        Assert.Equal(4.9f, coin.Transform.Position.X, 1e-4f);
        Assert.Equal(0.1f, Vector3.Distance(before, coin.Transform.Position), 1e-4f);

        // 5 units take 50 steps of 0.1; rounding may leave one more short step.
        Steps(47);
        // After 48 steps of 0.1 the coin still has 0.2 to go and must not count yet. Three more
        // make 51, which leaves room for the extra short step.
        Assert.Equal(0, Modules.coinPlayer);
        Steps(3);

        Assert.Equal(1, Modules.coinPlayer);
        Assert.Equal("1", CoinLabel.Text);
        Assert.Null(coin.Get<MoveToMagnet>());
        Assert.Same(segment.Transform, coin.Transform.Parent);
        Assert.True(coin.Get<Collider>()!.Enabled);
        Assert.False(coin.ActiveSelf);
        Assert.False(coin.Get<ItemInformation>()!.startNow);
        Assert.Same(CoinSound, Sounds.Single(s => s.PlayCount > 0).Clip);

        // Further searches fall within these 20 steps, and none may count the same coin again.
        Steps(20);
        Assert.Equal(1, Modules.coinPlayer);
    }

    [Fact]
    public void SearchesRunAtMostEveryTenthOfASecond()
    {
        var magnet = MagnetOnRunner(TypeMagnet.magnet);
        StepUntil(() => magnet.oldTime > 0f);
        var searched = magnet.oldTime;

        // The coin is laid right after a search. Three steps are 0.094 s, below the tenth of a
        // second, and the fourth makes 0.125 s, when the next search may run.
        var coin = Coin(new Vector3(5f, 0f, 0f));
        for (var i = 0; i < 3; i++)
        {
            Steps(1);
            Assert.Null(coin.Get<MoveToMagnet>());
        }

        Steps(1);
        Assert.NotNull(coin.Get<MoveToMagnet>());
        Assert.Equal(searched + 0.125f, magnet.oldTime, 1e-6f);
    }

    /// <summary>
    /// Positions are relative to the runner at the origin. A coin is drawn up to 0.5 to the side,
    /// and the last two rows fail because it is above or ahead.
    /// </summary>
    [Theory]
    [InlineData(0f, -1f, -3f, true)]
    [InlineData(0.5f, -1f, -3f, true)]
    [InlineData(0.6f, -1f, -3f, false)]
    [InlineData(0f, 1f, -3f, false)]
    [InlineData(0f, -1f, 3f, false)]
    public void SneakersTakeOnlyCoinsInTheLaneBelowAndBehind(float x, float y, float z, bool drawn)
    {
        MagnetOnRunner(TypeMagnet.sneaker);
        var coin = Coin(new Vector3(x, y, z));

        Steps(5);

        Assert.Equal(drawn, coin.Get<MoveToMagnet>() != null);
        if (drawn)
        {
            // Sneakers pull the coin to the runner itself, while the magnet in the first test
            // pulls it to its own object.
            Assert.Same(Runner, coin.Get<MoveToMagnet>()!.myMagnet);
        }
    }

    /// <summary>
    /// Sneakers give way to a running magnet, and the hoverboard gives way to a magnet or to
    /// usePower. The magnet draws whatever else is on.
    /// </summary>
    [Theory]
    [InlineData(TypeMagnet.sneaker, true, false, false)]
    [InlineData(TypeMagnet.hoverboard, false, true, false)]
    [InlineData(TypeMagnet.hoverboard, true, false, false)]
    [InlineData(TypeMagnet.hoverboard, false, false, true)]
    [InlineData(TypeMagnet.magnet, true, true, true)]
    public void ARunningMagnetOrSneakersSilenceTheWeakerKinds(TypeMagnet kind, bool useMagnet, bool usePower, bool drawn)
    {
        Modules.useMagnet = useMagnet;
        Modules.usePower = usePower;
        MagnetOnRunner(kind);
        // This spot is one that sneakers accept, so only the two flags decide the result.
        var coin = Coin(new Vector3(0f, -1f, -3f));

        Steps(5);

        Assert.Equal(drawn, coin.Get<MoveToMagnet>() != null);
    }

    [Fact]
    public void HiddenCoinsAndOtherPickupsAreNotDrawn()
    {
        MagnetOnRunner(TypeMagnet.magnet);
        var hidden = Coin(new Vector3(3f, 0f, 0f));
        hidden.Transform.GetChild(0).GameObject.SetActive(false);
        var key = Slot(TypeItems.key, new Vector3(-3f, 0f, 0f));

        Steps(5);

        Assert.Null(hidden.Get<MoveToMagnet>());
        Assert.Null(key.Get<MoveToMagnet>());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFlightWhoseTargetIsGoneOrWhoseRunIsOverPutsTheCoinBackUncounted(bool runOver)
    {
        var target = World.Create("Target");
        var segment = World.Create("Segment");
        var coin = Coin(new Vector3(8f, 0f, 0f), segment.Transform);
        var pull = World.Create("Puller").Add<MagnetController>();
        // Starts the flight without a search. Three steps cover about 0.3 of the 8 units, so the
        // coin is still on its way when the flight is broken off.
        pull.SetupCoins(coin, target);

        Steps(3);
        if (runOver)
        {
            Modules.statusGame = StatusGame.over;
        }
        else
        {
            World.DestroyImmediate(target);
        }

        Steps(1);

        Assert.Equal(0, Modules.coinPlayer);
        Assert.Null(coin.Get<MoveToMagnet>());
        Assert.Same(segment.Transform, coin.Transform.Parent);
        Assert.False(coin.ActiveSelf);
    }

    private MagnetController MagnetOnRunner(TypeMagnet kind)
    {
        var model = World.Create(kind.ToString(), Runner.Transform);
        var magnet = model.Add<MagnetController>();
        magnet.typeMagnet = kind;
        return magnet;
    }

    private void Steps(int count) => World.RunFrames(count, ExactStep);

    /// <summary>
    /// Gives up after 10 steps and then fails, so a search that finds nothing can't hang the test.
    /// </summary>
    private void StepUntil(Func<bool> done)
    {
        for (var i = 0; i < 10 && !done(); i++)
        {
            Steps(1);
        }

        Assert.True(done());
    }
}

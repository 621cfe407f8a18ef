using Zarnell.Screens;
using Zarnell.State;
using Zarnell.Tests.State;

namespace Zarnell.Tests.Scenarios;

/// <summary>
/// Escape at any moment from the tap to play on — the camera's swing, the intro, the first half second of play,
/// later — opens the pause dialog with the clock stopped, and the run waits behind it.
/// </summary>
[Collection(ModulesCollection.Name)]
public sealed class EscapePausesARunTests
{
    [Theory]
    [InlineData(0.05f)] // a few frames after Enter: the camera's swing has just begun
    [InlineData(0.4f)]
    [InlineData(1f)]
    [InlineData(2f)]
    [InlineData(3.5f)]
    public void EscapeAfterEnterPausesWithTheClockStopped(float seconds)
    {
        using var run = new GameScenario(null, []);
        Assert.True(run.RunUntil(() => Modules.statusGame == StatusGame.menu && Modules.containMainGame!.ActiveSelf, 10f));
        run.RunSeconds(0.5f);
        run.Play("0 key Enter");
        run.RunSeconds(seconds);
        var status = Modules.statusGame;
        Assert.Equal(1f, run.World.Clock.TimeScale);

        run.Play("0 key Escape");
        run.RunSeconds(0.1f);
        var runner = Modules.mainCharacter!.Transform.Position;
        var time = run.World.Clock.Time;
        run.RunSeconds(1f);

        Assert.Equal("MesPauseGame", DialogStack.Of(run.World).Top?.Name);
        Assert.Equal(0f, run.World.Clock.TimeScale);
        Assert.Equal(time, run.World.Clock.Time);
        Assert.Equal(runner, Modules.mainCharacter!.Transform.Position);
        Assert.Equal(status, Modules.statusGame);
    }

    [Fact]
    public void ResumingFromASwingPauseStillStartsTheRun()
    {
        using var run = new GameScenario(null, []);
        Assert.True(run.RunUntil(() => Modules.statusGame == StatusGame.menu && Modules.containMainGame!.ActiveSelf, 10f));
        run.RunSeconds(0.5f);
        run.Play("0 key Enter");
        run.RunSeconds(0.1f);
        run.Play("0 key Escape");
        run.RunSeconds(0.6f);
        run.Play("0 key Escape"); // resume: the count-down, then the clock runs again

        Assert.True(run.RunUntil(() => Modules.statusGame == StatusGame.play, 10f));
        Assert.False(DialogStack.Of(run.World).AnyOpen);
        Assert.Equal(1f, run.World.Clock.TimeScale);
    }
}

/*
 * Checks sideways movement, the ways a run ends off the track, and the order of the tutorial.
 * Swipes go through the fixture's script, where the frame counts between letters decide whether a
 * swipe meets a finished move or one still under way. Results are read from the lane numbers and
 * position, from the static game status, and from RunnerOutsideCalls, which counts calls that
 * would leave the runner's own code.
 */
using Zarnell.Runner;
using Zarnell.State;
using Zarnell.Tests.State;

namespace Zarnell.Tests.Runner.Hero;

[Collection(ModulesCollection.Name)]
public sealed class HeroLaneTests
{
    // Lane spacing 5; a change takes 0.25 s (speed 2 × 10 units/s), so "+3" lands inside a change and "+30" after it.
    [Theory]
    [InlineData("L", false, -1)]
    [InlineData("R", false, 1)]
    [InlineData("L +3 R", false, 0)] // refused during the change, replayed once it ends
    [InlineData("L +3 L", false, -1)] // a queued left is never replayed into the side wall from lane −1
    [InlineData("L +3 L +1 R", false, 0)] // of two refused swipes only the last is replayed
    [InlineData("L +30 L", true, -1)] // during the guide the edge refuses the swipe
    [InlineData("L +30 L", false, -2)] // otherwise the runner heads for the side wall
    public void SwipesEndInLane(string script, bool guide, int lane)
    {
        // One second is enough for a change and its replay, 0.25 s each. Old and new lane agree
        // only once the runner has arrived, so both are compared, and x must be lane × 5, for
        // example −10 at lane −2.
        using var f = new HeroFixture(guide);
        f.Swipe(script);
        f.RunSeconds(1f);

        Assert.Equal(lane, f.Hero.numberLaneOld);
        Assert.Equal(lane, f.Hero.numberLaneNew);
        Assert.Equal(lane * 5f, f.Position.X, 3);
        Assert.Equal(0f, f.Position.Z, 3);
        Assert.True(f.Hero.doneMoveLeftRight);
        Assert.Equal(StatusGame.play, Modules.statusGame);
    }

    [Fact]
    public void ALaneChangeMovesAtItsSpeedAndPlaysTheSideClip()
    {
        // The side clip runs at 0.75 times the base factor of 3, so at 2.25.
        using var f = new HeroFixture();
        f.Hero.MoveRight(false);
        Assert.Equal(TypeAniRun.moveNormalRight, f.Hero.mesAniRunNow);
        Assert.Equal(0.75f * 3f, f.Hero.aniHero!.GetState("right")!.Speed, 4);

        f.World.RunFrames(6);

        // 20 units per second for six frames of 1/60 s.
        Assert.Equal(2f, f.Position.X, 3);
        // Only 2 of the 5 units are covered, so the change is still open: the target lane is
        // already set while the old one waits for arrival.
        Assert.False(f.Hero.doneMoveLeftRight);
        Assert.Equal(0, f.Hero.numberLaneOld);
        Assert.Equal(1, f.Hero.numberLaneNew);
    }

    [Fact]
    public void ASwipeOutsidePlayIsIgnoredAndNotQueued()
    {
        // Both calls pass true, as a player's swipe does, and a swipe refused during play would be
        // queued; outside play nothing may be left to fire on resuming.
        using var f = new HeroFixture();
        Modules.statusGame = StatusGame.pause;
        f.Hero.MoveLeft(true);
        f.Hero.MoveUp(true);

        Assert.Equal(0, f.Hero.addMoreMove);
        Assert.True(f.Hero.doneMoveLeftRight);
        Assert.True(f.Hero.doneJumpHero);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void LeavingTheTrackSidewaysEndsTheRunWithoutASaveMeOfferAndInARaceLeavesTheRoomLikeACrash(bool inRace)
    {
        // The first two swipes reach lanes −1 and −2, each given 0.5 s to finish, and the third
        // carries the runner off the side. The 4 s afterwards let the ending play out before the
        // calls are counted.
        using var f = new HeroFixture();
        Modules.startViewOnline = inRace;
        f.Swipe("L +30 L +30 L");
        f.RunSeconds(4f);

        // The two endings exclude each other: a race cancels the room, while a solo run resets it
        // and reports game over.
        Assert.Equal(StatusGame.over, Modules.statusGame);
        Assert.Equal(inRace ? 1 : 0, RunnerOutsideCalls.Count("NetworkMagnager.CancelRoom"));
        Assert.Equal(inRace ? 0 : 1, RunnerOutsideCalls.Count("NetworkMagnager.ResetRoom"));
        Assert.Equal(inRace ? 0 : 1, RunnerOutsideCalls.Count("Modules.HandleGameOver"));
        Assert.Equal(0, RunnerOutsideCalls.Count("PageMainGame.ButtonStopRecord"));
        Assert.False(f.SaveMeBox.ActiveSelf);
    }

    [Fact]
    public void FallingBelowTheTrackEndsTheRun()
    {
        // Without the ground the runner simply drops, and the run must end only below y −50.
        using var f = new HeroFixture();
        f.Ground.SetActive(false);

        Assert.True(f.RunUntil(() => Modules.statusGame == StatusGame.over, 10f));
        Assert.True(f.Position.Y < -50f);
        Assert.Equal(1, RunnerOutsideCalls.Count("Modules.HandleGameOver"));
    }

    [Theory]
    [InlineData("L", 1, "ArrowGuide 180")]
    [InlineData("L +30 R", 2, "ArrowGuide 270")]
    [InlineData("L +30 R +30 U +90", 3, "ArrowGuide 90")]
    [InlineData("L +30 R +30 U +90 D", 4, "hidden")]
    [InlineData("R", 0, "ArrowGuide 0")] // out of order: the runner moves, the guide waits
    [InlineData("L +30 U", 1, "ArrowGuide 180")]
    public void TheTutorialAdvancesOnlyInTheOrderLeftRightUpDown(string script, int step, string arrow)
    {
        // The panel is in place before the swipes because some scripts end on a swipe, with no
        // frame afterwards, so text and arrow have to change within the swipe call itself.
        using var f = new HeroFixture(guide: true);
        var panel = f.World.Create("PanelGameGuide");
        var label = f.World.Create("TextGuide", panel.Transform).Add<Zarnell.Engine.UI.Label>();
        var arrowObject = f.World.Create("ArrowGuide", panel.Transform);
        Modules.panelGameGuide = panel;

        f.Swipe(script);

        Assert.Equal(step, Modules.stepGuide);
        // Indexed by the step reached, each text prompts for the next move: after the left swipe,
        // step 1 asks for right. At step 0 nothing has been written yet.
        var texts = new[] { "", "[D] " + Zarnell.Locale.AllLanguages.playSwipeRight[0], "[W] " + Zarnell.Locale.AllLanguages.playSwipeUp[0], "[S] " + Zarnell.Locale.AllLanguages.playSwipeDown[0], "[Space] " + Zarnell.Locale.AllLanguages.playUseHoverboard[0] };
        Assert.Equal(texts[step], label.Text);
        if (arrow == "hidden")
        {
            Assert.False(arrowObject.ActiveSelf);
        }
        else
        {
            Assert.True(arrowObject.ActiveSelf);
            var z = arrowObject.Transform.LocalEulerAngles.Z;
            // The angle may come back negative, so it is brought into 0 to 360 first: −90 becomes
            // 270.
            Assert.Equal(float.Parse(arrow.Split(' ')[1], System.Globalization.CultureInfo.InvariantCulture) % 360f, (z + 360f) % 360f, 2);
        }
    }
}

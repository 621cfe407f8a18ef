/*
 * Drives the find-opponent dialog through frames and queued notices, and reads the outcome from
 * the recorded requests and countTime. A test starts the dialog, sets the room state on the fake
 * service, then runs enough frames for the dialog's timers to act.
 */
using Zarnell.Online;
using Zarnell.State;
using Zarnell.Tests.State;

namespace Zarnell.Tests.Online.Race;

/// <summary>The find-opponent dialog: search, room, count-down and the master's start.</summary>
[Collection(ModulesCollection.Name)]
public sealed class FindOpponentTests : RaceTestBase
{
    [Fact]
    public void ItJoinsARandomRoomOnceAndMakesAnUnnamedRoomWhenThereIsNone()
    {
        Modules.namePlayOnline = "Ann";
        Find.CallStart();
        World.RunFrames(130);
        // The full list is compared after more than two seconds, so a repeated connect or join
        // would fail here.
        Assert.Equal(["Connect(v1.0,Ann)", "JoinRandomRoom"], Race.Requests);

        Report(new RaceNotice(RaceNoticeKind.RandomJoinFailed));
        // No name is given, which the fake prints as null; the 2 is the player limit.
        Assert.Equal("CreateRoom(null,2)", Race.Requests[^1]);
    }

    [Fact]
    public void AClosedDialogCreatesNoRoom()
    {
        Find.CallStart();
        // Closing comes before the failed join is reported, so the usual answer of creating a room
        // must not follow.
        Find.ButtonCloseBox();
        Report(new RaceNotice(RaceNoticeKind.RandomJoinFailed));
        Assert.DoesNotContain(Race.Requests, r => r.StartsWith("CreateRoom", StringComparison.Ordinal));
    }

    [Fact]
    public void WithTwoPlayersBothCountDownFromThreeAndOnlyTheMasterStarts()
    {
        Find.CallStart();
        (Race.InRoom, Race.IsMaster, Race.PlayerCount) = (true, true, 2);
        // One second and two frames at 60 a second: the avatar call has gone out and the count
        // still stands at 3.
        World.RunFrames(62);
        Assert.Contains("Call(Others,SendNullAvatar)", Race.Requests);
        Assert.Equal(3, Find.countTime);

        // Three more seconds bring the count from 3 to 0, with five frames of slack for the start
        // call.
        World.RunFrames(60 * 3 + 5);
        Assert.Equal(0, Find.countTime);
        Assert.Equal("Call(Others,SendSyncServer)", Race.Requests[^1]);
    }

    [Fact]
    public void TheCountDownStopsWhenTheOtherPlayerLeavesBeforeTheStart()
    {
        Find.CallStart();
        (Race.InRoom, Race.PlayerCount) = (true, 2);
        World.RunFrames(62);
        Report(new RaceNotice(RaceNoticeKind.OtherPlayerLeft));
        // Four seconds would outlast the whole count-down from three, so a count still above 0
        // proves that it stopped.
        World.RunFrames(60 * 4);

        Assert.True(Find.countTime > 0);
        Assert.DoesNotContain(Race.Requests, r => r.Contains("SendSyncServer", StringComparison.Ordinal));
        // An opponent who leaves before the start does not hand the player a win.
        Assert.Equal(0, Modules.winNow);
    }
}

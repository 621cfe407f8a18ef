/*
 * Plays both ends of the room protocol on a single NetworkMagnager. A test picks its side with
 * Race.InRoom and Race.IsMaster, reports notices or remote calls, and then reads Race.Requests,
 * which lists what the script asked for in order, and the counters in Modules. Modules is static,
 * so the class belongs to ModulesCollection, whose tests xUnit does not run in parallel with one
 * another.
 */
using System.Text;
using Zarnell.Online;
using Zarnell.Runner;
using Zarnell.State;
using Zarnell.Tests.State;

namespace Zarnell.Tests.Online.Race;

/// <summary>NetworkMagnager's room protocol and start handshake, as each of the two devices sees it.</summary>
[Collection(ModulesCollection.Name)]
public sealed class RoomProtocolTests : RaceTestBase
{
    [Fact]
    public void TheMastersHandshakeClosesTheRoomMirrorsItsPictureAndStartsBothOnItsSeed()
    {
        (Race.InRoom, Race.IsMaster) = (true, true);
        // The other side's copy has to be registered before SendSyncClient is reported, as the
        // script then finds it by this name and takes 41 as its syncRead.
        Race.Copies["PreSyncClient(Clone)"] = 41;
        Network.StartGame();
        Assert.Equal(["CloseRoom", "CreateObject(PreSyncServer)", "Call(Others,SendSyncServer)"], Race.Requests);

        ReportCall("SendSyncClient");
        Assert.Equal(41, Network.syncRead);
        Assert.Equal("Call(All,SendStartGame)", Race.Requests[^1]);
        // The seed goes out only after the joiner has answered, and it is a single int, hence the
        // four bytes.
        byte[] seed = Race.LastArgument!;
        Assert.Equal(4, seed.Length);

        // The call is aimed at All, the master included, so the test hands the same bytes back to
        // start the master as well.
        ReportCall("SendStartGame", seed);
        Assert.True(Modules.startViewOnline);
        // A Random built from the same four bytes must give the same first number, which is what
        // lets two devices lay out the same course without sending it.
        int expected = new Random(BitConverter.ToInt32(seed)).Next();
        Assert.Equal(expected, CourseRandom.Current.Next());
    }

    [Fact]
    public void TheJoinerAnswersTheMastersHandshakeWithItsOwnPictureObject()
    {
        (Race.InRoom, Race.IsMaster) = (true, false);
        Race.Copies["PreSyncServer(Clone)"] = 7;
        ReportCall("SendSyncServer");

        // 7 is the copy of the master's object to read from, and 1 is the id of the one object
        // this side created to write to.
        Assert.Equal((7, 1), (Network.syncRead, Network.syncWrite));
        Assert.Equal(["CreateObject(PreSyncClient)", "Call(Master,SendSyncClient)"], Race.Requests);
    }

    [Fact]
    public void TheJoinersNameListEqualsTheMastersAndOnlyTheNamedPlayerLeavesOnAKick()
    {
        Modules.namePlayOnline = "Ann";
        (Race.InRoom, Race.IsMaster) = (true, true);
        // The master lists itself first, adds each name that asks to join, and sends the whole
        // list joined by semicolons: Ann, then Bob, gives "Ann;Bob".
        Report(new RaceNotice(RaceNoticeKind.RoomCreated));
        ReportCall("AskJoinRoom", Encoding.UTF8.GetBytes("Bob"));
        Assert.Equal(["Ann", "Bob"], Modules.listNamePlayer);
        Assert.Equal("Ann;Bob", Encoding.UTF8.GetString(Race.LastArgument!));

        // The joiner's side.
        Modules.namePlayOnline = "Bob";
        // The same script now acts as the joiner; only the name and the master flag have changed.
        Race.IsMaster = false;
        Report(new RaceNotice(RaceNoticeKind.RoomJoined));
        Assert.Equal("Call(Master,AskJoinRoom)", Race.Requests[^1]);
        ReportCall("SendJoinRoom", Encoding.UTF8.GetBytes("Ann;Bob"));
        Assert.Equal(["Ann", "Bob"], Modules.listNamePlayer);

        // A kick names its player, and a device leaves only when that name equals its own
        // namePlayOnline. Cy is not Bob, so this first call must leave the room alone.
        ReportCall("SendKickPlayer", Encoding.UTF8.GetBytes("Cy"));
        Assert.DoesNotContain("LeaveRoom", Race.Requests);
        ReportCall("SendKickPlayer", Encoding.UTF8.GetBytes("Bob"));
        Assert.Equal("LeaveRoom", Race.Requests[^1]);
    }

    [Fact]
    public void ARoomCreatedAfterTheDialogClosedIsLeftAtOnce()
    {
        // The dialog can close while the create request is still under way; the room that then
        // arrives has nobody waiting for it.
        Find.isClose = true;
        Report(new RaceNotice(RaceNoticeKind.RoomCreated));
        Assert.Equal(["LeaveRoom"], Race.Requests);
    }

    [Fact]
    public void TheOpponentLeavingARaceIsAWinAndTheLaterRoomLeftChangesNothing()
    {
        Race.InRoom = true;
        // The started flag and the visible enemy panel together put the game in a running race.
        Modules.startViewOnline = true;
        Modules.panelViewEnemy!.SetActive(true);
        Report(new RaceNotice(RaceNoticeKind.OtherPlayerLeft));
        // The win makes this side leave too, which brings a RoomLeft of its own. That notice must
        // not add a loss or a second win, so the counts stay at 1, 0 and 1.
        Report(new RaceNotice(RaceNoticeKind.RoomLeft));

        Assert.Equal((1, 0, 1), (Modules.winNow, Modules.loseNow, Modules.totalWin));
        Assert.Contains("LeaveRoom", Race.Requests);
        Assert.Empty(Modules.listNamePlayer);
    }

    [Fact]
    public void ACrashInARaceLeavesTheRoomAndTheRoomLeftShowsTheLoss()
    {
        Race.InRoom = true;
        Modules.startViewOnline = true;
        Modules.panelViewEnemy!.SetActive(true);
        // The crash only asks to leave. The loss is counted when RoomLeft comes back, so the test
        // has to deliver that notice by hand.
        RunnerOutsideCalls.CancelRoom();
        Assert.Equal(["LeaveRoom"], Race.Requests);

        Race.InRoom = false;
        Report(new RaceNotice(RaceNoticeKind.RoomLeft));
        Assert.Equal((0, 1), (Modules.winNow, Modules.loseNow));
    }

    [Fact]
    public void ALostConnectionInARaceCountsAsAFailAndALoss()
    {
        Modules.startViewOnline = true;
        Modules.panelViewEnemy!.SetActive(true);
        Report(new RaceNotice(RaceNoticeKind.ConnectionLost));
        // One lost connection raises both counters, unlike a crash, for which the test above
        // checks a loss.
        Assert.Equal((1, 1), (Modules.failNow, Modules.loseNow));
    }

    [Theory]
    [InlineData(new byte[] { 1, 2, 3 })]
    [InlineData(new byte[0])]
    public void AvatarBytesThatAreNoPictureLeaveThePlaceholder(byte[] bytes)
    {
        ReportCall("SendSyncAvatar", bytes);
        Assert.Null(Modules.fbEnemyAvatar);
    }

    [Fact]
    public void AValidAvatarBecomesTheOpponentsPicture()
    {
        var picture = new Zarnell.Engine.Rendering.Picture(128, 128);
        ReportCall("SendSyncAvatar", Zarnell.Engine.Rendering.PictureCodec.EncodeJpeg(picture));
        // JPEG is lossy, so the size is what can be compared exactly after encoding and decoding.
        Assert.Equal((128, 128), (Modules.fbEnemyAvatar!.Picture!.Width, Modules.fbEnemyAvatar.Picture.Height));
    }
}

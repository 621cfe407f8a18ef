/*
 * Checks what the score client sends and how it reads answers, with ScriptedHandler in place of
 * the network. The values sent come from Modules, Device and SaveLoadData, which tests set
 * beforehand; the first two are static, so the class sits in ModulesCollection. Client builds each
 * client on the gameTime field as its clock. A test starts a request, spins until IsDone and then
 * looks at the result or at the requests the handler kept.
 */
using System.Net;
using Zarnell.Engine.Rendering;
using Zarnell.Online;
using Zarnell.State;
using Zarnell.Tests.State;

namespace Zarnell.Tests.Online;

/// <summary>The score client's requests, their failures and their pacing, against a scripted HTTP stack.</summary>
[Collection(ModulesCollection.Name)]
public sealed class ScoreServiceClientTests : ModulesTestBase
{
    /// <summary>
    /// The clock the pacing reads; only the lockstep test moves it, so for the others game time
    /// stands at zero.
    /// </summary>
    private double gameTime;

    [Fact]
    public void TheWriteSendsTheRecordFieldsInOrderWithARequestId()
    {
        var handler = ScriptedHandler.Always("Done");
        using var client = Client(handler);
        (Modules.fbName, Modules.fbLinkAvatar, Modules.totalScore) = ("Ann Lee", "", 1234.5f);
        (Modules.winNow, Modules.loseNow, Modules.failNow) = (2, 1, 0);
        SaveLoadData.SaveData(SaveKeys.CodeCountry, "JP", true);

        var write = client.PostRecord();
        Assert.True(SpinUntil(() => write.IsDone));

        var (address, body) = Assert.Single(handler.Requests);
        Assert.Equal(Modules.linkPost, address.AbsoluteUri);
        // The pattern fixes the field order and the encoding: the space in the name becomes a
        // plus, the empty avatar is sent as Null and 1234.5 as 1234. The requestId differs from
        // write to write, so only its form of 32 hex digits is checked.
        Assert.Matches(
            "^table=useZarnell&idUser=a1b2c3d4-e5f6&name=Ann\\+Lee&avatar=Null&score=1234&country=JP&win=2&lose=1&fail=0&requestId=[0-9a-f]{32}$",
            body);
        Assert.Equal(new RaceIncrements(2, 1, 0), write.Sent);
    }

    [Fact]
    public void DoneTakesOffOnlyTheResultsThatWereSentAndOnlyOnceForOwnersSharingAWrite()
    {
        // Nothing completes this answer until SetResult below, which keeps the first write in
        // flight while the second is asked for.
        var answer = new TaskCompletionSource<HttpResponseMessage>();
        using var client = Client(new ScriptedHandler(_ => answer.Task));
        Modules.winNow = 2;
        var first = client.PostRecord();
        Modules.winNow = 3; // a race ended while the write was out
        // While a write is out, the caller gets that same write back, so its Sent still holds 2
        // wins and not 3.
        var second = client.PostRecord();
        Assert.Same(first, second);

        answer.SetResult(new HttpResponseMessage(HttpStatusCode.OK) { Content = new StringContent("Done") });
        Assert.True(SpinUntil(() => first.IsDone));
        Assert.True(first.TryAcknowledge());
        // Subtracting what was sent leaves 3 - 2 = 1, the win still to be reported. The second
        // owner's acknowledge must fail, or a second subtraction would give -1.
        first.Sent.SubtractFromModules();
        Assert.False(second.TryAcknowledge());
        Assert.Equal(1, Modules.winNow);
    }

    /// <summary>
    /// The status and the body both have to be right: a trailing newline spoils a 200, and a
    /// correct body does not rescue a 503.
    /// </summary>
    [Theory]
    [InlineData(HttpStatusCode.OK, "Done", true)]
    [InlineData(HttpStatusCode.OK, "Done\n", false)]
    [InlineData(HttpStatusCode.ServiceUnavailable, "Done", false)]
    [InlineData(HttpStatusCode.TooManyRequests, "", false)]
    public void OnlyASuccessfulExactDoneAcknowledgesAWrite(HttpStatusCode status, string body, bool acknowledged)
    {
        using var client = Client(ScriptedHandler.Always(body, status));
        var write = client.PostRecord();
        Assert.True(SpinUntil(() => write.IsDone));
        Assert.Equal(acknowledged, write.TryAcknowledge());
    }

    [Fact]
    public void ADeviceWithoutAnIdentifierSendsNothingAndCountsAsWritten()
    {
        var handler = ScriptedHandler.Always("Done");
        // With "Null" as the identifier the write is complete as soon as it is returned, so the
        // test needs no spinning.
        Device.UniqueId = "Null";
        using var client = Client(handler);
        var write = client.PostRecord();
        Assert.True(write.IsDone);
        Assert.Equal("Done", write.Body);
        Assert.Empty(handler.Requests);
    }

    [Fact]
    public void ARequestThatHangsGivesUpAfterMaxTimeAndTheGrace()
    {
        // The answer never completes, so only the client's own limit can end the read: 0.1 s plus
        // the 0.2 s grace, well within the five seconds allowed below.
        Modules.maxTime = 0.1f;
        using var client = Client(new ScriptedHandler(_ => new TaskCompletionSource<HttpResponseMessage>().Task), grace: TimeSpan.FromMilliseconds(200));
        var read = client.ReadTable(ScoreTable.world);
        Assert.True(SpinUntil(() => read.IsDone, seconds: 5));
        Assert.False(read.Succeeded);
        Assert.Equal("", read.Body);
    }

    [Fact]
    public void TheCountryReadSendsTheSavedCodeOrNull()
    {
        var handler = ScriptedHandler.Always("null");
        using var client = Client(handler);
        var read = client.ReadTable(ScoreTable.country);
        Assert.True(SpinUntil(() => read.IsDone));
        // Saving a code between two reads on the same client shows that it is looked up for each
        // request and not kept from the first.
        SaveLoadData.SaveData(SaveKeys.CodeCountry, "VN", true);
        var again = client.ReadTable(ScoreTable.country);
        Assert.True(SpinUntil(() => again.IsDone));

        Assert.Equal(
            ["table=useZarnell&limit=30&country=Null", "table=useZarnell&limit=30&country=VN"],
            handler.Requests.Select(r => r.Body));
        Assert.Equal(Modules.linkGetCountry, handler.Requests[0].Address.AbsoluteUri);
    }

    [Fact]
    public void InLockstepAnAnswerShowsOnePollingStepAfterTheRequestHoweverEarlyItArrived()
    {
        using var client = Client(ScriptedHandler.Always("Ann;Null;5"), lockstep: true);
        var read = client.ReadTable(ScoreTable.world);
        Thread.Sleep(200); // the answer has arrived by now

        // At 0.05 the answer is already here but must stay hidden; at 0.10 it shows. Real time
        // plays no part, which keeps a lockstep run repeatable.
        gameTime += 0.05;
        Assert.False(read.IsDone);
        gameTime += 0.05;
        Assert.True(read.IsDone);
        Assert.Equal("Ann;Null;5", read.Body);
    }

    /// <summary>
    /// Each row holds an address, the bytes served for it and whether a picture should result. Null
    /// bytes mean that the address must be turned down without a request, while the big, huge and
    /// text rows are fetched and then dropped.
    /// </summary>
    public static TheoryData<string, byte[]?, bool> Pictures => new()
    {
        { "http://pics.example/a.png", PictureCodec.EncodePng(new Picture(200, 150)), true },
        { "https://pics.example/a.png", PictureCodec.EncodePng(new Picture(64, 64)), true },
        { "http://pics.example/big.png", new byte[300 * 1024], false },
        { "http://pics.example/huge.png", PictureCodec.EncodePng(new Picture(4000, 10)), false },
        { "http://pics.example/text.png", "not a picture"u8.ToArray(), false },
        { "file:///etc/passwd", null, false },
        { "ftp://pics.example/a.png", null, false },
        { "Null", null, false },
    };

    [Theory]
    [MemberData(nameof(Pictures))]
    public void PicturesComeOnlyOverHttpWithinTheSizeCapsAndBadOnesAreIgnored(string address, byte[]? bytes, bool shown)
    {
        var handler = new ScriptedHandler(_ => Task.FromResult(new HttpResponseMessage(HttpStatusCode.OK) { Content = new ByteArrayContent(bytes ?? []) }));
        using var client = Client(handler);
        var download = client.DownloadPicture(address);
        Assert.True(SpinUntil(() => download.IsDone));
        Assert.Equal(shown, download.Picture != null);
        // Ties the request to the row: one must have gone out exactly when the row has bytes to
        // serve.
        Assert.Equal(bytes != null, handler.Requests.Count == 1);
    }

    private ScoreServiceClient Client(HttpMessageHandler handler, bool lockstep = false, TimeSpan? grace = null) =>
        new(new RequestPacing(() => gameTime, lockstep, grace), () => Device.UniqueId, handler);

    /// <summary>
    /// Gives false when the time runs out instead of throwing, so callers wrap it in Assert.True.
    /// </summary>
    private static bool SpinUntil(Func<bool> condition, double seconds = 10) =>
        SpinWait.SpinUntil(condition, TimeSpan.FromSeconds(seconds));
}

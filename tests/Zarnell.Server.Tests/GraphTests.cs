/*
 * Drives accounts, friendships, scores, invitations, pictures and public pages of the friends
 * service against a real server. Each test starts its own server, logs accounts in through
 * GraphClient and checks status codes and bodies. Most tests run once for each storage name that
 * TestStores.Both supplies. Calls that should be refused use the raw GetAsync and PostAsync,
 * because the other GraphClient helpers assert success. Order matters within a test: later
 * expectations build on the accounts, friendships and scores stored by earlier steps.
 */
using System.Buffers.Binary;
using System.Net;

namespace Zarnell.Server.Tests;

/// <summary>The friends service through HTTP, on both storages.</summary>
public sealed class GraphTests
{
    [SkippableTheory]
    [MemberData(nameof(TestStores.Both), MemberType = typeof(TestStores))]
    public async Task LoginMakesAnAccountAndItsTokenResumesItUnderANewName(string store)
    {
        await using var server = await RunningServer.StartAsync(store);
        // The name is cleaned before it is stored: outer spaces, the semicolon and the line break
        // go, which leaves "Ann".
        var ann = await GraphClient.LoginAsync(server, "  Ann;\n ");
        Assert.True(ann.Token.Length >= 22);
        Assert.Equal(32, ann.Id.Length);
        Assert.Equal("Ann", (await ann.JsonAsync("graph/me?fields=first_name")).GetProperty("first_name").GetString());

        // PostAsync sends Ann's token along with the login, so the same account is renamed and no
        // second one is made.
        using (var resumed = await ann.PostAsync("graph/login", ("first_name", "Annie")))
        {
            string body = await resumed.Content.ReadAsStringAsync();
            Assert.Equal(HttpStatusCode.OK, resumed.StatusCode);
            Assert.Contains(ann.Id, body, StringComparison.Ordinal);
            // Searches the raw text, so even a property called "token" with a null value would
            // fail. The client has to keep the token it already holds.
            Assert.DoesNotContain("token", body, StringComparison.Ordinal);
        }

        // After the restart the old token must still work and the new name must still be there,
        // which shows that both outlive the server process.
        await server.RestartAsync();
        var me = await ann.JsonAsync("graph/me?fields=first_name");
        Assert.Equal("Annie", me.GetProperty("first_name").GetString());
        Assert.Equal(ann.Id, me.GetProperty("id").GetString());

        // A login without a token makes a separate account even when the name is already in use.
        var other = await GraphClient.LoginAsync(server, "Ann");
        Assert.NotEqual(ann.Id, other.Id);
        Assert.NotEqual(ann.FriendCode, other.FriendCode);
    }

    [SkippableTheory]
    [MemberData(nameof(TestStores.Both), MemberType = typeof(TestStores))]
    public async Task AFriendCodeMakesTwoAccountsFriendsAndScoresAreSeenOnlyByFriends(string store)
    {
        await using var server = await RunningServer.StartAsync(store);
        var ann = await GraphClient.LoginAsync(server, "Ann");
        var bo = await GraphClient.LoginAsync(server, "Bo Lee");
        var cy = await GraphClient.LoginAsync(server, "Cy");
        // Before the first post the answer still carries a "data" array, only an empty one.
        Assert.Empty((await ann.JsonAsync("graph/me/scores")).GetProperty("data").EnumerateArray());

        // Typed in lower case with a dash, once twice over: still one friendship.
        string typed = bo.FriendCode[..4].ToLowerInvariant() + "-" + bo.FriendCode[4..];
        using (var added = await ann.PostAsync("graph/me/friends", ("code", typed)))
        using (var again = await ann.PostAsync("graph/me/friends", ("code", bo.FriendCode)))
        {
            Assert.Equal(HttpStatusCode.OK, added.StatusCode);
            // The second post uses the plain code and meets the friendship made by the first, so
            // the order of the two using statements matters.
            Assert.Equal(HttpStatusCode.Conflict, again.StatusCode);
        }

        await ann.PostScoreAsync(1200);
        await bo.PostScoreAsync(1500);
        await cy.PostScoreAsync(9000);
        await ann.PostScoreAsync(1100); // the game's post replaces the stored score

        // The list holds the account itself and its friends, highest score first. Bo never typed a
        // code yet gets the same list, so one entry makes the friendship mutual. Cy's 9000 would
        // come first if strangers were included.
        Assert.Equal(["Bo Lee 1500", "Ann 1100"], await ann.ScoresAsync("graph/app/scores?fields=score,user.limit(30)"));
        Assert.Equal(["Bo Lee 1500", "Ann 1100"], await bo.ScoresAsync("graph/app/scores?fields=score,user.limit(30)"));
        Assert.Equal(["Cy 9000"], await cy.ScoresAsync("graph/app/scores?fields=score,user.limit(30)"));
        Assert.Equal(["Ann 1100"], await ann.ScoresAsync($"graph/{ann.Id}/scores"));
        Assert.Equal(["Bo Lee 1500"], await ann.ScoresAsync($"graph/{bo.Id}/scores"));

        using (var stranger = await cy.GetAsync($"graph/{bo.Id}/scores"))
        using (var nobody = await cy.GetAsync("graph/0123456789abcdef0123456789abcdef/scores"))
        {
            // A stranger's id and an id that belongs to no one get the same 403, so the answer
            // does not reveal which accounts exist.
            Assert.Equal(HttpStatusCode.Forbidden, stranger.StatusCode);
            Assert.Equal(HttpStatusCode.Forbidden, nobody.StatusCode);
        }

        using (var own = await cy.PostAsync("graph/me/friends", ("code", cy.FriendCode)))
        using (var unknown = await cy.PostAsync("graph/me/friends", ("code", "ZZZZZZZZ")))
        {
            // One's own code is a bad request, while a well-formed code that no account has is not
            // found.
            Assert.Equal(HttpStatusCode.BadRequest, own.StatusCode);
            Assert.Equal(HttpStatusCode.NotFound, unknown.StatusCode);
        }
    }

    [SkippableTheory]
    [MemberData(nameof(TestStores.Both), MemberType = typeof(TestStores))]
    public async Task EachAcceptedInvitationIsHandedOutOnceOldestFirst(string store)
    {
        await using var server = await RunningServer.StartAsync(store);
        var ann = await GraphClient.LoginAsync(server, "Ann");
        var bo = await GraphClient.LoginAsync(server, "Bo");
        var cy = await GraphClient.LoginAsync(server, "Cy");
        var di = await GraphClient.LoginAsync(server, "Di");
        // Bo and Cy type Ann's code, so both invitations are credited to Ann, with Bo's the older.
        await bo.AddFriendAsync(ann);
        await cy.AddFriendAsync(ann);

        // Typing the other side's code of a friendship that is there, or one's own code, invites no one.
        using (await ann.PostAsync("graph/me/friends", ("code", bo.FriendCode)))
        using (await ann.PostAsync("graph/me/friends", ("code", ann.FriendCode)))
        using (await bo.PostAsync("graph/me/friends", ("code", ann.FriendCode)))
        {
        }

        // A claim of one takes only the oldest. The next asks for five and gets just the one left,
        // and a third finds nothing, so claiming uses an invitation up.
        Assert.Equal(["Bo"], await ClaimAsync(ann, "1"));
        Assert.Equal(["Cy"], await ClaimAsync(ann, "5"));
        Assert.Empty(await ClaimAsync(ann, "5"));
        // Bo accepted an invitation but nobody accepted his, and Ann typing his code afterwards
        // must not count as one.
        Assert.Empty(await ClaimAsync(bo, "5"));

        // Two claims at once share the invitations between them, never both getting one.
        await di.AddFriendAsync(ann);
        var eve = await GraphClient.LoginAsync(server, "Eve");
        await eve.AddFriendAsync(ann);
        var both = await Task.WhenAll(ClaimAsync(ann, "100"), ClaimAsync(ann, "100"));
        // How the two claims split the names is left open, so they are merged and sorted. A name
        // handed out twice would make three entries and fail.
        Assert.Equal(["Di", "Eve"], both.SelectMany(b => b).Order());

        // Zero and 101 are refused while the claims above pass with 1 and 100, so the accepted
        // range is 1 to 100. Values that are not numbers are refused too, not replaced by a
        // default.
        foreach (string max in new[] { "0", "101", "-1", "", "two" })
        {
            using var refused = await ann.PostAsync("graph/me/invites", ("max", max));
            Assert.Equal(HttpStatusCode.BadRequest, refused.StatusCode);
        }
    }

    [SkippableTheory]
    [MemberData(nameof(TestStores.Both), MemberType = typeof(TestStores))]
    public async Task TheInvitePageShowsTheInvitersCodeWithItsNameEscaped(string store)
    {
        await using var server = await RunningServer.StartAsync(store);
        var ann = await GraphClient.LoginAsync(server, "<b>Ann</b>");
        // Fetched through the plain HTTP client without a token, since an invited person may not
        // have an account yet.
        string page = await server.Http.GetStringAsync(new Uri(server.BaseAddress, "invite/" + ann.Id));
        // The page shows the code in two halves joined by a dash, a form that can be typed back as
        // it stands.
        Assert.Contains(ann.FriendCode[..4] + "-" + ann.FriendCode[4..], page, StringComparison.Ordinal);
        Assert.DoesNotContain("<b>Ann", page, StringComparison.Ordinal);
        using var nobody = await server.Http.GetAsync(new Uri(server.BaseAddress, "invite/0123456789abcdef0123456789abcdef"));
        Assert.Equal(HttpStatusCode.NotFound, nobody.StatusCode);
    }

    /// <summary>
    /// Returns the names in the order the server gave them, so callers can check oldest first. It
    /// asserts a 200, so limits that should be refused are posted directly instead.
    /// </summary>
    private static async Task<string[]> ClaimAsync(GraphClient account, string max)
    {
        using var response = await account.PostAsync("graph/me/invites", ("max", max));
        Assert.Equal(HttpStatusCode.OK, response.StatusCode);
        using var json = System.Text.Json.JsonDocument.Parse(await response.Content.ReadAsStringAsync());
        return [.. json.RootElement.GetProperty("data").EnumerateArray().Select(e => e.GetProperty("name").GetString()!)];
    }

    [SkippableTheory]
    [MemberData(nameof(TestStores.Both), MemberType = typeof(TestStores))]
    public async Task CallsWithoutAValidTokenOrWithABadScoreAreRefused(string store)
    {
        await using var server = await RunningServer.StartAsync(store);
        var ann = await GraphClient.LoginAsync(server, "Ann");
        // Id and friend code are genuine and only the token has one extra character, so a refusal
        // can come from nothing but the token.
        var forged = new GraphClient(server, ann.Id, ann.Token + "x", ann.FriendCode);
        foreach (string path in new[] { "graph/me?fields=first_name", "graph/app/scores", $"graph/{ann.Id}/scores", "graph/me/picture" })
        {
            using var anonymous = await server.Http.GetAsync(new Uri(server.BaseAddress, path));
            using var wrong = await forged.GetAsync(path);
            Assert.Equal(HttpStatusCode.Unauthorized, anonymous.StatusCode);
            Assert.Equal(HttpStatusCode.Unauthorized, wrong.StatusCode);
        }

        // A login with a wrong token is refused and does not fall back to making a new account.
        // The second login has no token, and its name has nothing left after cleaning.
        using (var login = await forged.PostAsync("graph/login", ("first_name", "Eve")))
        using (var nameless = await server.PostAsync("graph/login", ("first_name", " ;\t")))
        {
            Assert.Equal(HttpStatusCode.Unauthorized, login.StatusCode);
            Assert.Equal(HttpStatusCode.BadRequest, nameless.StatusCode);
        }

        // Sign, exponent, leading space, empty text, a value just above two billion and a fraction
        // are each refused, not rounded or trimmed into a valid score.
        foreach (string score in new[] { "-5", "1e3", " 7", "", "2000000001", "12.5" })
        {
            using var refused = await ann.PostAsync("graph/me/scores", ("score", score));
            Assert.Equal(HttpStatusCode.BadRequest, refused.StatusCode);
        }

        // Ann has no score before the loop, so an empty list proves that none of the refused
        // values was stored.
        Assert.Empty((await ann.JsonAsync("graph/me/scores")).GetProperty("data").EnumerateArray());
    }

    [SkippableTheory]
    [MemberData(nameof(TestStores.Both), MemberType = typeof(TestStores))]
    public async Task EachAccountHasItsOwnSquarePngPicture(string store)
    {
        await using var server = await RunningServer.StartAsync(store);
        var ann = await GraphClient.LoginAsync(server, "Ann");
        var bo = await GraphClient.LoginAsync(server, "Bo");

        byte[] mine = await PictureAsync(ann, "graph/me/picture?type=square&height=128&width=128");
        byte[] annPublic = await PictureAsync(null, $"graph/{ann.Id}/picture?g&width=128&height=128");
        byte[] boPublic = await PictureAsync(null, $"graph/{bo.Id}/picture?g&width=128&height=128");
        // The picture under "me" and the public one under the id must match byte for byte,
        // although their queries differ.
        Assert.Equal(mine, annPublic);
        Assert.NotEqual(annPublic, boPublic);
        foreach (byte[] png in new[] { annPublic, boPublic })
        {
            // A PNG file opens with this fixed eight-byte signature. The header chunk follows with
            // four bytes of length and four of type, so the width is at offset 16 and the height
            // at offset 20, both big-endian.
            Assert.Equal(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A }, png[..8]);
            Assert.Equal(128, BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16)));
            Assert.Equal(128, BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20)));
        }

        using var unknown = await server.Http.GetAsync(new Uri(server.BaseAddress, "graph/nobody/picture"));
        Assert.Equal(HttpStatusCode.NotFound, unknown.StatusCode);

        // A null client sends the request without a token, which shows that pictures addressed by
        // id are public.
        async Task<byte[]> PictureAsync(GraphClient? client, string path)
        {
            using var response = client == null ? await server.Http.GetAsync(new Uri(server.BaseAddress, path)) : await client.GetAsync(path);
            Assert.Equal(HttpStatusCode.OK, response.StatusCode);
            Assert.Equal("image/png", response.Content.Headers.ContentType?.MediaType);
            return await response.Content.ReadAsByteArrayAsync();
        }
    }

    [SkippableTheory]
    [MemberData(nameof(TestStores.Both), MemberType = typeof(TestStores))]
    public async Task TheSharePageShowsTheNameEscapedAndTheScore(string store)
    {
        await using var server = await RunningServer.StartAsync(store);
        var ann = await GraphClient.LoginAsync(server, "<b>Ann</b>");
        await ann.PostScoreAsync(4321);

        string page = await server.Http.GetStringAsync(new Uri(server.BaseAddress, $"share/{ann.Id}"));
        // The name must appear in escaped form, not merely be missing, and next to the score just
        // posted.
        Assert.Contains("&lt;b&gt;Ann&lt;/b&gt; scored 4321", page, StringComparison.Ordinal);
        Assert.DoesNotContain("<b>", page, StringComparison.Ordinal);
        using var unknown = await server.Http.GetAsync(new Uri(server.BaseAddress, "share/nobody"));
        Assert.Equal(HttpStatusCode.NotFound, unknown.StatusCode);
    }

    /// <summary>
    /// Eleven wrong codes are sent one after another by one account. The first ten are answered
    /// with 404 and the eleventh with 429, so guessing stops long before many codes have been
    /// tried.
    /// </summary>
    [SkippableFact]
    public async Task FriendCodesCannotBeTriedThroughQuickly()
    {
        await using var server = await RunningServer.StartAsync(TestStores.Sqlite);
        var eve = await GraphClient.LoginAsync(server, "Eve");
        var statuses = new List<HttpStatusCode>();
        for (int i = 0; i < 11; i++)
        {
            using var response = await eve.PostAsync("graph/me/friends", ("code", "ABCDEFGH"));
            statuses.Add(response.StatusCode);
        }

        Assert.All(statuses.Take(10), s => Assert.Equal(HttpStatusCode.NotFound, s));
        Assert.Equal(HttpStatusCode.TooManyRequests, statuses[10]);
    }
}

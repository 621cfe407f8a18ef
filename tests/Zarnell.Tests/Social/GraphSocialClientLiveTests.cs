/*
 * Runs GraphSocialClient against a ServerApp started on this machine, so the client and the
 * server's answers are tested together. xUnit makes a new instance of the class for each test, so
 * each one gets its own server and empty data directory, started in InitializeAsync and removed in
 * DisposeAsync. The tests get their first clients from Client, which also notes the directory for
 * removal; a second client on the same directory stands for a restart of the game.
 */
using System.Globalization;
using Zarnell.Platform;
using Zarnell.Server;
using Zarnell.Social;

namespace Zarnell.Tests.Social;

/// <summary>The game's friends client against a real server: accounts, codes, scores, pictures and invitations.</summary>
public sealed class GraphSocialClientLiveTests : IAsyncLifetime
{
    private readonly string serverData = Directory.CreateTempSubdirectory("zarnell-graph-server-").FullName;
    /// <summary>
    /// Directories handed out by Client, remembered so that DisposeAsync can delete them.
    /// </summary>
    private readonly List<string> clientDirs = [];
    private ServerApp? server;
    /// <summary>
    /// Empty until InitializeAsync has run; clients made earlier would have no server to talk to.
    /// </summary>
    private string address = "";

    public async Task InitializeAsync()
    {
        // Port 0 asks the system for a free port, so the address is known only after the start.
        server = await ServerApp.StartAsync(new ServerOptions("http://127.0.0.1:0", serverData, RequestsPerSecond: 0), quiet: true);
        // The closing slash goes because the paths added to the address start with one.
        address = server.Urls[0].TrimEnd('/');
    }

    public async Task DisposeAsync()
    {
        // Null when the start failed; the directories are still deleted then.
        if (server != null)
        {
            await server.StopAsync();
            await server.DisposeAsync();
        }

        foreach (var dir in clientDirs.Append(serverData))
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    [Fact]
    public async Task TwoDevicesBecomeFriendsSeeEachOthersScoresAndTheInviterIsToldOnce()
    {
        using var ann = Client(out string annDir);
        using var bo = Client(out _);
        Assert.Null((await ann.LogInAsync("Ann")).Error);
        Assert.Null((await bo.LogInAsync("Bo Lee")).Error);
        Assert.True(ann.IsLoggedIn);
        Assert.Equal(8, bo.FriendCode.Length);
        if (!OperatingSystem.IsWindows())
        {
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(Path.Combine(annDir, GraphSocialClient.TokenFileName)));
        }

        // A code typed in small letters must work as well, and this success is what makes the next
        // attempt a repeat.
        Assert.Null((await ann.AddFriendAsync(bo.FriendCode.ToLowerInvariant())).Error);
        int again = (await ann.AddFriendAsync(bo.FriendCode)).Status;
        int own = (await ann.AddFriendAsync(ann.FriendCode)).Status;
        int unknown = (await ann.AddFriendAsync("ZZZZZZZZ")).Status;
        // 409 for a friend added already, 400 for one's own code, 404 for a code nobody has.
        Assert.Equal((409, 400, 404), (again, own, unknown));

        await PostScoreAsync(ann, 1200);
        await PostScoreAsync(bo, 1500);
        var friends = FriendScores.Parse((await ann.GraphAsync(FacebookController.FriendsPath)).Text);
        // Ann posted first but Bo leads with 1500 against 1200, so the order comes from the
        // scores. "Bo Lee" is listed by first name.
        Assert.Equal(["Bo 1500", "Ann 1200"], friends.Select(f => $"{f.Name} {f.Score}"));
        Assert.Equal(bo.UserId, friends[0].Id);

        var picture = await ann.GraphAsync("/me/picture?type=square&height=128&width=128");
        // The first four bytes of the PNG signature show that an image came back, not an error
        // text.
        Assert.Equal([0x89, (byte)'P', (byte)'N', (byte)'G'], picture.Picture![..4]);
        Assert.StartsWith(address + "/graph/" + bo.UserId + "/picture", bo.PictureAddress(bo.UserId), StringComparison.Ordinal);

        // Ann typed Bo's code: Bo's invitation was accepted, and is handed out once.
        Assert.Contains("\"Ann\"", (await bo.ClaimInvitesAsync(17)).Text, StringComparison.Ordinal);
        Assert.Equal("""{"data":[]}""", (await bo.ClaimInvitesAsync(17)).Text);
        // Nobody typed Ann's code, so nothing is waiting for her.
        Assert.Equal("""{"data":[]}""", (await ann.ClaimInvitesAsync(17)).Text);

        using var http = new HttpClient();
        string invite = await http.GetStringAsync(bo.InvitePageAddress(bo.UserId));
        // The page splits the eight characters into two groups of four, as in KX7M-2QPA.
        Assert.Contains(bo.FriendCode[..4] + "-" + bo.FriendCode[4..], invite, StringComparison.Ordinal);
        Assert.Contains("Bo Lee scored 1500", await http.GetStringAsync(bo.SharePageAddress(bo.UserId)), StringComparison.Ordinal);

        // The kept token resumes the same account on the next start of the game.
        using var annAgain = new GraphSocialClient(address, annDir);
        // Logs in under another name on purpose: id and code must still match, so the token
        // decides the account, not the name.
        Assert.Null((await annAgain.LogInAsync("Annie")).Error);
        Assert.Equal((ann.UserId, ann.FriendCode), (annAgain.UserId, annAgain.FriendCode));
    }

    [Fact]
    public async Task ATokenTheServerNoLongerKnowsStartsANewAccountAndNothingAnswersWithoutOne()
    {
        using var ann = Client(out string annDir);
        // No log-in has happened yet, so the client has no token to send and the server refuses it
        // with 401.
        Assert.Equal(401, (await ann.GraphAsync(FacebookController.MePath)).Status);
        // Written before the next client is made, so that client starts with a token the server
        // never gave out.
        File.WriteAllText(Path.Combine(annDir, GraphSocialClient.TokenFileName), "forgotten-token");
        using var resumed = new GraphSocialClient(address, annDir);

        Assert.Null((await resumed.LogInAsync("Ann")).Error);
        Assert.True(resumed.IsLoggedIn);
        // The file must hold a new token, or the next start would present the unknown one again.
        Assert.NotEqual("forgotten-token", File.ReadAllText(Path.Combine(annDir, GraphSocialClient.TokenFileName)));
        Assert.Contains("\"Ann\"", (await resumed.GraphAsync(FacebookController.MePath)).Text, StringComparison.Ordinal);
    }

    /// <summary>
    /// Makes a client with an empty directory of its own, and so without an account until it logs
    /// in. The caller disposes the client; the directory stays until DisposeAsync.
    /// </summary>
    private GraphSocialClient Client(out string dataDir)
    {
        dataDir = Directory.CreateTempSubdirectory("zarnell-graph-client-").FullName;
        clientDirs.Add(dataDir);
        return new GraphSocialClient(address, dataDir);
    }

    /// <summary>
    /// Checks the answer here, so a refused score fails at once and not later as a puzzling friends
    /// list.
    /// </summary>
    private static async Task PostScoreAsync(GraphSocialClient client, int score)
    {
        var answer = await client.GraphAsync("/me/scores", new Dictionary<string, string> { ["score"] = score.ToString(CultureInfo.InvariantCulture) });
        Assert.Null(answer.Error);
    }
}

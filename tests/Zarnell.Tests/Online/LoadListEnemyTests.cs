/*
 * Checks how LoadListEnemy fills the parallel opponent lists in Modules (names, scores, avatars)
 * from leaderboard text or from friends' scores. The theory feeds the static parser directly; the
 * other two tests put a source into GameServices.Current, start the loader by hand and step the
 * World until the answers have been polled. Modules and GameServices.Current are static state, so
 * what a test needs must be in place before the loader starts.
 */
using Zarnell.Online;
using Zarnell.Platform;
using Zarnell.State;
using Zarnell.Tests.State;

namespace Zarnell.Tests.Online;

/// <summary>The opponents to beat: which rows become opponents, and one generation per run start.</summary>
[Collection(ModulesCollection.Name)]
public sealed class LoadListEnemyTests : ModulesTestBase
{
    /// <summary>
    /// Rows read name;avatar;score, judged here for the player Ann with a best of 500. Bo's 900 and
    /// Di's 500 stay, since a score equal to the best counts, while Cy's 100 is dropped. In the
    /// fifth case 9x9, -700, 1e9, the blank line and the lone name Hal yield nothing, but Gus
    /// survives his extra fourth field. In the last case just one of two equal Ann rows is taken as
    /// the player's own.
    /// </summary>
    [Theory]
    [InlineData("null", "")]
    [InlineData("", "")]
    [InlineData("Bo;Null;900\nAnn;Null;500\nCy;Null;100", "Bo 900")]
    [InlineData("Bo;Null;900\nDi;http://p/d.png;500\nAnn;Null;500", "Bo 900|Di 500")]
    [InlineData("Bo;Null;9x9\nEd;Null;-700\nFay;Null;1e9\nGus;Null;600;extra\n\nHal", "Gus 600")]
    [InlineData("Ann;Null;500\nAnn;Null;500", "Ann 500")]
    public void RowsAtOrAboveTheBestBecomeOpponentsExceptThePlayersOwnAndBadNumbers(string body, string expected)
    {
        (Modules.fbName, Modules.totalScore) = ("Ann", 500f);
        LoadListEnemy.AddOpponents(body);

        // Zip pairs by index, so this also pins that a name and its score sit at the same
        // position.
        Assert.Equal(expected, string.Join('|', Modules.fbNameEnemy.Zip(Modules.fbHighScore, (n, s) => $"{n} {s}")));
        Assert.Equal(Modules.fbNameEnemy.Count, Modules.fbAvatarEnemy.Count);
    }

    [Fact]
    public void ANewRunStartIgnoresTheAnswersOfTheOneBefore()
    {
        // Its table reads stay open until Table is set, so the reads of both runs can be pending
        // together.
        var source = new HeldSource();
        GameServices.Current = GameServices.Current with { Leaderboards = source };
        {
            var loader = World.Create("Resources").Add<LoadListEnemy>();
            loader.CallStart();
            World.RunFrames(80); // written; the table read is out
            loader.CallStart(); // the next run starts before the first one's table came
            World.RunFrames(80);
            Assert.Equal(2, source.Reads);

            // Both held reads look at this one property and finish together; rows added by the
            // first run as well would show up as repeated names.
            source.Table = "Bo;Null;900\nCy;Null;800";
            World.RunFrames(10);

            Assert.Equal(["Bo", "Cy"], Modules.fbNameEnemy);
        }
    }

    [Fact]
    public void WithFriendsAsOpponentsTheLoaderWaitsForTheLogInThenTakesTheFriendsAboveTheBest()
    {
        var network = new RecordingSocialProvider { AccountId = "me0001" };
        GameServices.Current = GameServices.Current with { Social = network };
        // The account already holds 700, more than the local best of 500, and the 700 is what gets
        // posted in the expected calls below.
        network.Answers["/me0001/scores"] = new(null, """{"data":[{"score":700,"user":{"name":"Ann","id":"me0001"}}]}""");
        network.Answers["/me/scores"] = new(null, """{"success":true}""");
        network.Answers[Zarnell.Social.FacebookController.FriendsPath] = new(null, """
            {"data":[{"score":900,"user":{"name":"Bo Lee","id":"b1"}},{"score":700,"user":{"name":"Ann","id":"me0001"}},{"score":100,"user":{"name":"Cy","id":"c1"}}]}
            """);
        World.Create("FacebookController").Add<Zarnell.Social.FacebookController>();
        var loader = World.Create("Resources").Add<LoadListEnemy>();
        (Modules.countryEnemy, Modules.totalScore) = (0, 500f);
        // A leftover entry shows that the list is emptied at the start, even while the loader
        // still waits for the log-in.
        Modules.fbNameEnemy = ["Stale"];
        World.RunFrames(1);

        loader.CallStart();
        // A little over two seconds of frames pass without a log-in, and not one network call may
        // go out.
        World.RunFrames(130);
        Assert.Empty(Modules.fbNameEnemy);
        Assert.Empty(network.Calls);

        network.IsLoggedIn = true;
        World.RunFrames(130);

        // Of the three friends' rows, Ann is the player's own account and Cy's 100 lies below the
        // best, which leaves Bo.
        Assert.Equal(["Bo"], Modules.fbNameEnemy);
        Assert.Equal([900f], Modules.fbHighScore);
        Assert.Equal([network.PictureAddress("b1")], Modules.fbAvatarEnemy);
        // The order matters: the own score is read, then written, and the friends are fetched
        // last.
        Assert.Equal(["GET /me0001/scores", "POST /me/scores score=700", "GET " + Zarnell.Social.FacebookController.FriendsPath], network.Calls);
    }

    /// <summary>Writes answer "Done" at once; table reads stay out until <see cref="Table"/> is set, then all answer it.</summary>
    private sealed class HeldSource : ILeaderboardSource
    {
        public string? Table { get; set; }

        public int Reads { get; private set; }

        public bool IsSocialLoggedIn => false;

        public IRecordWrite PostRecord() => new Held(() => "Done");

        public IScoreRequest ReadTable(ScoreTable table)
        {
            Reads++;
            // The lambda reads Table anew at each poll, so a request handed out earlier completes
            // once the test sets the property.
            return new Held(() => Table);
        }

        public IPictureRequest DownloadPicture(string address) => FailedScoreRequest.Instance;

        /// <summary>
        /// A null answer means still pending; any other string, even an empty one, counts as done
        /// and succeeded.
        /// </summary>
        private sealed class Held(Func<string?> answer) : IRecordWrite
        {
            public bool IsDone => answer() != null;

            public bool Succeeded => IsDone;

            public string Body => answer() ?? "";

            public RaceIncrements Sent => RaceIncrements.None;

            public bool TryAcknowledge() => IsDone;
        }
    }
}

/*
 * Drives FacebookController against a recording network whose answers are looked up by path, so a
 * test sets the reply first, calls the controller and then reads Modules, the log and the recorded
 * calls. Covered are login and its bonus, posting and reading scores, choosing opponents, sharing,
 * invitation rewards and friend codes. Most replies complete at once; a held claim shows what
 * happens while one is still out. Coins, names and allowances live in the static Modules, which
 * the controller changes directly.
 */
using Zarnell.Platform;
using Zarnell.Social;
using Zarnell.State;
using Zarnell.Tests.State;

namespace Zarnell.Tests.Social;

[Collection(ModulesCollection.Name)]
public sealed class FacebookControllerTests : ModulesTestBase
{
    /// <summary>
    /// The profile answer in the constructor repeats this id as plain text, so the two must be
    /// changed together.
    /// </summary>
    private const string Me = "me0001";
    private readonly RecordingSocialProvider network = new() { AccountId = Me };
    private readonly List<string> log = [];
    private readonly FacebookController facebook;

    public FacebookControllerTests()
    {
        // The fake provider has to be in place before the controller is created and started.
        GameServices.Current = GameServices.Current with { Social = network };
        World.Log = log.Add;
        facebook = World.Create("FacebookController").Add<FacebookController>();
        World.RunFrames(1);
        // Default replies for the profile and for posting a score; tests that need other paths add
        // their own.
        network.Answers[FacebookController.MePath] = new(null, """{"id":"me0001","first_name":"Ann"}""");
        network.Answers["/me/scores"] = new(null, """{"success":true}""");
    }

    [Fact]
    public void TheFirstLoginPaysTheBonusOnceAndTakesTheNameAndPicture()
    {
        Modules.totalCoin = 50;

        facebook.LogIn("Ann");
        // The second login repeats every network call but must not pay again: 50 + 10000, not 50 +
        // 20000.
        facebook.LogIn("Ann");

        Assert.Equal(50 + 10000, Modules.totalCoin);
        Assert.Equal("Yes", Modules.bonusFacebook);
        Assert.Equal(("Ann", Me), (Modules.fbName, Modules.fbID));
        Assert.Equal(network.PictureAddress(Me), Modules.fbLinkAvatar);
        Assert.Equal(2, log.Count(l => l == "FB is logged in"));
        // A login does three things in order: it logs in, reads the first name and claims
        // invitations.
        Assert.Equal(["login Ann", "GET /me?fields=first_name", "invites 17", "login Ann", "GET /me?fields=first_name", "invites 17"], network.Calls);
    }

    [Fact]
    public void AFailedLoginLogsTheErrorAndPaysNothing()
    {
        network.LogInAnswer = GraphAnswer.Failed("503 Unavailable");
        Modules.totalCoin = 50;

        facebook.LogIn("Ann");

        // "No" and "Null" are the stored texts for a bonus not yet paid and a name not yet known;
        // a failed login must leave them alone.
        Assert.Equal((50, "No", "Null"), (Modules.totalCoin, Modules.bonusFacebook, Modules.fbName));
        Assert.Contains("503 Unavailable", log);
        Assert.False(network.IsLoggedIn);
    }

    /// <summary>
    /// A post is made either way. With 1500 stored, a local 1200 sends 1500 again and 1800 sends
    /// 1800, while 1799.6 is rounded to 1800.
    /// </summary>
    [Theory]
    [InlineData(1500, 1200f, "1500")]
    [InlineData(1500, 1800f, "1800")]
    [InlineData(1500, 1799.6f, "1800")]
    public void TheScoreSentIsTheLocalBestOnlyWhenItBeatsTheStoredOne(int stored, float localBest, string sent)
    {
        network.IsLoggedIn = true;
        network.Answers[$"/{Me}/scores"] = new(null, $$$"""{"data":[{"score":{{{stored}}},"user":{"name":"Ann","id":"{{{Me}}}"}}]}""");
        Modules.totalScore = localBest;

        facebook.PostScore(true);

        Assert.Equal($"POST /me/scores score={sent}", network.Calls[^1]);
        // oldScore holds the score read from the network, not the one just sent.
        Assert.Equal(stored, facebook.oldScore);
        Assert.True(facebook.isPostDone);
        Assert.Contains("Post score {\"success\":true}", log);
    }

    [Fact]
    public void FriendsAreListedByFirstWordBrokenEntriesSkippedAndThePlayerIsNeverTheirOwnOpponent()
    {
        network.IsLoggedIn = true;
        // Four of the eleven entries survive. Dropped are those lacking a user, score or id, with
        // a blank name, or with a score that is text, negative or fractional. A score of "700" in
        // quotes is accepted, and "  Cy  Dee" gives Cy because leading spaces are ignored.
        network.Answers[FacebookController.FriendsPath] = new(null, $$$"""
            {"data":[
              {"score":900,"user":{"name":"Bo Lee Park","id":"b1"}},
              {"score":800,"user":{"name":"Ann","id":"{{{Me}}}"}},
              {"score":850},
              {"user":{"name":"Noscore","id":"n1"}},
              {"score":"abc","user":{"name":"Text","id":"t1"}},
              {"score":-4,"user":{"name":"Minus","id":"m1"}},
              {"score":1.5,"user":{"name":"Half","id":"h1"}},
              {"score":60,"user":{"name":"   ","id":"e1"}},
              {"score":70,"user":{"name":"Noid"}},
              {"score":"700","user":{"name":"  Cy  Dee","id":"c1"}},
              {"score":50,"user":{"name":"Di","id":"d1"}}
            ]}
            """);
        Modules.countryEnemy = 0;
        Modules.totalScore = 100f;
        // Asks for opponents to be filled from the next scores; it is cleared again once that is
        // done.
        facebook.getEnemy = true;

        facebook.GetScores();

        Assert.Equal(["Bo 900", "Ann 800", "Cy 700", "Di 50"], facebook.scoresList.Select(e => $"{e.Name} {e.Score}"));
        // Ann stays in the list shown but is left out here because her id is the player's own.
        // Di's 50, under the local best of 100, is not among the opponents either. Names, scores
        // and pictures are parallel lists matched by index.
        Assert.Equal(["Bo", "Cy"], Modules.fbNameEnemy);
        Assert.Equal([900f, 700f], Modules.fbHighScore);
        Assert.Equal([network.PictureAddress("b1"), network.PictureAddress("c1")], Modules.fbAvatarEnemy);
        Assert.True(facebook.isGetDone);
        Assert.False(facebook.getEnemy);
    }

    /// <summary>
    /// An object in place of the list, an array at the top, or text that is not JSON must give an
    /// empty result and not throw.
    /// </summary>
    [Theory]
    [InlineData("""{"error":{"message":"x"}}""")]
    [InlineData("""{"data":{"score":5}}""")]
    [InlineData("not json")]
    [InlineData("[1,2]")]
    public void AnAnswerWithoutADataListGivesNoEntries(string raw)
    {
        Assert.Empty(FriendScores.Parse(raw));
    }

    [Fact]
    public void OpponentsComeFromFriendsOnlyWhenTheSettingSaysSo()
    {
        network.IsLoggedIn = true;
        network.Answers[FacebookController.FriendsPath] = new(null, """{"data":[{"score":900,"user":{"name":"Bo","id":"b1"}}]}""");
        // With 1 the opponents do not come from friends, so the earlier list stays although
        // getEnemy is set and Bo was received.
        Modules.countryEnemy = 1;
        Modules.fbNameEnemy = ["Kept"];
        facebook.getEnemy = true;

        facebook.GetScores();

        Assert.Equal(["Kept"], Modules.fbNameEnemy);
    }

    [Fact]
    public void SharingOpensOurSharePageOnceAndUnlocksTheRewardCharacterOnce()
    {
        network.IsLoggedIn = true;

        Assert.False(FacebookController.CheckReceivedFB());
        facebook.ClickShareFB();
        // Each click opens the share page again, so two addresses are expected, but the reward
        // character may enter the unlock list only once.
        facebook.ClickShareFB();

        Assert.Equal([network.SharePageAddress(Me), network.SharePageAddress(Me)], Application.OpenedUrls);
        Assert.Equal(1, Modules.listHeroUnlock.Count(h => h == Modules.codeHeroReward));
        Assert.True(FacebookController.CheckReceivedFB());
    }

    /// <summary>
    /// Each accepted friend pays 300 coins, and the number asked for is the allowance divided by
    /// 300, rounded up: 5000 gives 17 and 500 gives 2. Three friends would earn 900, but an
    /// allowance of 500 caps that at 500 and leaves 0. An entry without a name still counts;
    /// entries that are not objects do not.
    /// </summary>
    [Theory]
    [InlineData(5000, """{"data":[{"id":"b1","name":"Bo"},{"id":"c1","name":"Cy"}]}""", 17, 600, 4400)]
    [InlineData(500, """{"data":[{"id":"b1","name":"Bo"},{"id":"c1","name":"Cy"},{"id":"d1","name":"Di"}]}""", 2, 500, 0)]
    [InlineData(5000, """{"data":[{"id":"b1"},7,"x"]}""", 17, 300, 4700)]
    [InlineData(5000, """{"data":[]}""", 17, 0, 5000)]
    [InlineData(5000, "not json", 17, 0, 5000)]
    public void AcceptedInvitationsPayTheirCoinsWithinTheDaysAllowance(int allowance, string answer, int asked, int paid, int left)
    {
        network.IsLoggedIn = true;
        network.Invites.Enqueue(new(null, answer));
        (Modules.totalCoin, Modules.coinMaxInvite) = (50, allowance);

        facebook.ClaimInvites();

        Assert.Equal("invites " + asked, network.Calls.Single());
        Assert.Equal((50 + paid, left), (Modules.totalCoin, Modules.coinMaxInvite));
        // The remaining allowance is saved only when something was paid; "?" shows that the key
        // was never written.
        Assert.Equal(paid > 0 ? left.ToString(System.Globalization.CultureInfo.InvariantCulture) : "?", Store.GetString(SaveKeys.SaveCheckInviteFB, "?"));
        Assert.Equal(paid > 0, facebook.lastInviteReward is { Coins: var coins } && coins == paid);
    }

    [Fact]
    public void NoInvitationIsAskedForWithoutAnAccountOrAllowanceAndAFailedClaimPaysNothing()
    {
        Modules.coinMaxInvite = 5000;
        facebook.ClaimInvites(); // logged out
        network.IsLoggedIn = true;
        // Now logged in but with nothing left to earn, so this claim must not reach the network
        // either.
        Modules.coinMaxInvite = 0;
        facebook.ClaimInvites();
        Assert.Empty(network.Calls);

        Modules.coinMaxInvite = 5000;
        network.Invites.Enqueue(GraphAnswer.Failed("503 Unavailable", 503));
        facebook.ClaimInvites();
        // A failed claim must not use up any of the allowance.
        Assert.Equal(5000, Modules.coinMaxInvite);
        Assert.Contains("503 Unavailable", log);
    }

    [Fact]
    public void AClaimStillOutIsNotAskedTwiceSoNoFriendIsHandedOutUnpaid()
    {
        network.IsLoggedIn = true;
        // Keeps the claim unanswered so that a second call can be made while the first is still
        // out.
        network.HoldClaims = true;
        Modules.coinMaxInvite = 600;

        facebook.ClaimInvites();
        facebook.ClaimInvites();
        Assert.Equal(["invites 2"], network.Calls);

        network.HeldClaims[0].SetResult(new(null, """{"data":[{"id":"b1","name":"Bo"}]}"""));
        // The controller needs a frame to take in the answer; after it a new claim is possible.
        World.RunFrames(1);
        facebook.ClaimInvites();
        // The allowance of 600 asked for two friends. One was paid, leaving 300, so the next claim
        // asks for one.
        Assert.Equal(["invites 2", "invites 1"], network.Calls);
        Assert.Equal(300, Modules.coinMaxInvite);
    }

    /// <summary>
    /// Each known status has its own line. Status 0 and 503 share the general one about the service
    /// not answering.
    /// </summary>
    [Theory]
    [InlineData(404, "No one has this code.")]
    [InlineData(400, "This is your own code.")]
    [InlineData(409, "Already your friend.")]
    [InlineData(429, "Too many codes tried. Wait a minute.")]
    [InlineData(0, "The friends service does not answer. Try again later.")]
    [InlineData(503, "The friends service does not answer. Try again later.")]
    public void ARefusedFriendCodeSaysWhy(int status, string shown)
    {
        network.IsLoggedIn = true;
        // The key has no spaces although the code is entered with them, so the answer is found
        // only if AddFriend trims its input.
        network.Answers["friend KX7M2QPA"] = GraphAnswer.Failed(status + " refused", status);
        (bool Added, string Line)? heard = null;

        facebook.AddFriend(" KX7M2QPA ", (added, line) => heard = (added, line));

        Assert.Equal((false, shown), heard);
    }

    [Fact]
    public void AnAddedFriendIsNamedAndAShownFriendsListIsReadAgain()
    {
        network.IsLoggedIn = true;
        network.Answers["friend KX7M2QPA"] = new(null, """{"id":"b1","first_name":"Bo"}""");
        network.Answers[FacebookController.FriendsPath] = new(null, """{"data":[]}""");
        // These panels put the friends list on show, which is what makes the controller read it
        // again after the friend is added.
        facebook.panelListFriend = World.Create("ListTopFriend");
        facebook.panelGetInfo = World.Create("ListShown");
        (bool Added, string Line)? heard = null;

        facebook.AddFriend("KX7M2QPA", (added, line) => heard = (added, line));

        // The name is wrapped in a bidirectional isolate, so a right-to-left name cannot reorder
        // the words around it.
        Assert.Equal((true, "Friend added: " + Zarnell.Engine.UI.BidiIsolate.Wrap("Bo")), heard);
        Assert.Equal(["friend KX7M2QPA", "GET " + FacebookController.FriendsPath], network.Calls);
    }

    [Fact]
    public void InvitingOpensTheInvitePageOnceLoggedInAndTheLogInBefore()
    {
        int loginsOpened = 0;
        facebook.openLogin = () => loginsOpened++;

        facebook.ClickInviteFB();
        // Logged out, the click opens the login and no page; logged in, it opens the page and the
        // login count stays at 1.
        Assert.Equal((1, 0), (loginsOpened, Application.OpenedUrls.Count));

        network.IsLoggedIn = true;
        facebook.ClickInviteFB();
        Assert.Equal([network.InvitePageAddress(Me)], Application.OpenedUrls);
        Assert.Equal(1, loginsOpened);
    }
}

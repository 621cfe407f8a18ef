/*
 * Plays the share, invite and friends dialogs in a whole game by tapping buttons and sending keys.
 * Menu puts a RecordingSocialProvider in place of the network; a test sets its log-in state and
 * answers before the tap that needs them, then reads its recorded calls. Pages that would open in
 * a browser are read from the application's OpenedUrls, and rewards from the shared state in
 * Modules.
 */
using Zarnell.Platform;
using Zarnell.Screens;
using Zarnell.Social;
using Zarnell.State;
using Zarnell.Tests.Scenarios;
using Zarnell.Tests.State;

namespace Zarnell.Tests.Social;

/// <summary>The menu's share and invite buttons, and the friends dialog reached from the friends tab, played in the game.</summary>
[Collection(ModulesCollection.Name)]
public sealed class ShareInviteAndFriendsDialogTests
{
    [Fact]
    public void TheFirstShareGoesThroughTheDialogAndUnlocksTheCharacterThenSharesAtOnce()
    {
        using var run = Menu(out var network);
        network.IsLoggedIn = true;
        // The character must be locked at the start, or finding it unlocked later would prove
        // nothing.
        Assert.DoesNotContain(Modules.codeHeroReward, Modules.listHeroUnlock);

        run.Tap("ContainMainGame/ButtonShareFacebook");
        Assert.NotNull(run.World.Objects.FindActive("MessageShareFB"));
        // The menu button only opens the dialog; the page opens from the dialog's own button.
        Assert.Empty(run.Application.OpenedUrls);

        run.Tap("MessageShareFB/ButtonShare");
        run.RunSeconds(0.5f);
        Assert.Null(run.World.Objects.FindActive("MessageShareFB"));
        Assert.Equal([network.SharePageAddress(network.AccountId)], run.Application.OpenedUrls);
        Assert.Contains(Modules.codeHeroReward, Modules.listHeroUnlock);

        run.Tap("ContainMainGame/ButtonShareFacebook");
        Assert.Null(run.World.Objects.FindActive("MessageShareFB"));
        // The second share opens its page without the dialog, which makes two addresses in all.
        Assert.Equal(2, run.Application.OpenedUrls.Count);
    }

    [Fact]
    public void TheInviteDialogShowsTheCodeAndWhatAcceptedInvitationsPaidAndIsSkippedOnceTheAllowanceIsSpent()
    {
        using var run = Menu(out var network);
        network.IsLoggedIn = true;
        network.Invites.Enqueue(new(null, """{"data":[{"id":"b1","name":"Bo"},{"id":"c1","name":"Cy"}]}"""));
        // Read before the dialog opens, because opening it claims the invitations and pays the
        // coins.
        int coins = Modules.totalCoin;

        run.Tap("ContainMainGame/ButtonInviteFacebook");
        var dialog = run.World.Objects.FindActive("MessageInviteFB")!.Get<MessageInviteFB>()!;
        run.RunSeconds(0.2f);
        Assert.Equal("YOUR CODE: " + network.FriendCode, dialog.textYourCode!.Text);
        Assert.Contains("+600", dialog.textReward!.Text, StringComparison.Ordinal);
        // Two accepted invitations pay 300 each. The same 600 comes off the invitation allowance,
        // leaving 4400 of 5000.
        Assert.Equal((coins + 600, 4400), (Modules.totalCoin, Modules.coinMaxInvite));

        run.Tap("MessageInviteFB/ButtonInvite");
        Assert.Equal([network.InvitePageAddress(network.AccountId)], run.Application.OpenedUrls);

        run.RunSeconds(0.5f);
        // With nothing left to earn, the menu button opens the invite page directly: the count
        // goes from one to two and no dialog appears.
        Modules.coinMaxInvite = 0;
        run.Tap("ContainMainGame/ButtonInviteFacebook");
        Assert.Null(run.World.Objects.FindActive("MessageInviteFB"));
        Assert.Equal(2, run.Application.OpenedUrls.Count);
    }

    [Fact]
    public void BeforeTheLogInTheInviteDialogShowsNoCodeAndItsButtonOpensTheLogIn()
    {
        // The network is left logged out, which is the case under test.
        using var run = Menu(out _);

        run.Tap("ContainMainGame/ButtonInviteFacebook");
        var dialog = run.World.Objects.FindActive("MessageInviteFB")!.Get<MessageInviteFB>()!;
        Assert.False(dialog.panelYourCode!.ActiveSelf);
        run.Tap("MessageInviteFB/ButtonInvite");
        run.RunSeconds(0.5f);

        Assert.Null(run.World.Objects.FindActive("MessageInviteFB"));
        Assert.NotNull(run.World.Objects.FindActive("MessageLoginFriends"));
        // Without an account there is no invite page to open, so the button leads to the log-in
        // instead.
        Assert.Empty(run.Application.OpenedUrls);
    }

    [Fact]
    public void AFriendsCodeIsAddedFromTheFriendsTabAndARefusalKeepsTheDialogOpenWithTheReason()
    {
        using var run = Menu(out var network);
        network.IsLoggedIn = true;
        network.Answers["/me0001/scores"] = new(null, """{"data":[]}""");
        network.Answers["/me/scores"] = new(null, """{"success":true}""");
        network.Answers[FacebookController.FriendsPath] = new(null, """{"data":[]}""");
        // Adding a friend is answered under "friend" and the code, the friends tab's requests
        // under their paths. The first code is refused with 409, the second accepted.
        network.Answers["friend KX7M2QPA"] = GraphAnswer.Failed("409 Already a friend", 409);
        network.Answers["friend ZQ4M8NPA"] = new(null, """{"id":"b1","first_name":"Bo"}""");
        // The name sent with each log-in, seen as "login Mira" in the calls checked at the end.
        Modules.fbName = "Mira";
        run.Tap("ContainMainGame/ButtonRanking");
        run.Tap("ContainAchievement/ButtonTopFriend");
        run.RunSeconds(1.5f);

        run.Tap("ContainAchievement/ButtonAddFriend");
        var dialog = run.World.Objects.FindActive("MessageLoginFriends")!.Get<MessageLoginFriends>()!;
        Assert.Equal("ADD FRIEND", dialog.textTitle!.Text);
        Assert.Same(dialog.inputCode, run.World.Ui.FocusedInput); // logged in, the code is what the player came for
        dialog.inputCode!.InsertText("KX7M2QPA");
        run.Tap("MessageLoginFriends/ButtonLogin");

        Assert.NotNull(run.World.Objects.FindActive("MessageLoginFriends"));
        // The player sees a sentence chosen for the 409, not the server's own message.
        Assert.Equal((false, "Already your friend."), (dialog.lastCodeAdded, dialog.textStatus!.Text));
        // A refused code stays in the field to be corrected; an accepted one is cleared, as
        // checked further down.
        Assert.Equal("KX7M2QPA", dialog.inputCode.Text);

        // Sets the whole text, since InsertText would add to the refused code still in the field.
        dialog.inputCode.Text = "ZQ4M8NPA";
        run.Tap("MessageLoginFriends/ButtonLogin");
        Assert.True(dialog.lastCodeAdded);
        Assert.Equal("", dialog.inputCode.Text);
        // Each press logs in before it adds the code, so two presses give two pairs in this order.
        // The filter drops the requests made by the friends tab.
        Assert.Equal(["login Mira", "friend KX7M2QPA", "login Mira", "friend ZQ4M8NPA"], network.Calls.Where(c => c.StartsWith("login", StringComparison.Ordinal) || c.StartsWith("friend", StringComparison.Ordinal)));
    }

    [Fact]
    public void TheKeysReachTheDialogsFieldsAndEscapeLeavesAFieldBeforeItClosesTheDialog()
    {
        using var run = Menu(out _);
        FacebookController.Instance!.FBlogin();
        run.RunSeconds(0.5f);
        var dialog = run.World.Objects.FindActive("MessageLoginFriends")!.Get<MessageLoginFriends>()!;
        // Logged out, the dialog starts in the name field; logged in, it starts in the code field.
        Assert.Same(dialog.inputName, run.World.Ui.FocusedInput);
        run.World.Ui.FocusedInput!.InsertText("Mira");

        run.Play("0 key Down"); // leaves the name for the code field
        run.RunSeconds(0.1f);
        // FocusedInput is the field being edited and Focus.Current the one the keys have selected:
        // Down ends the edit and moves only the selection.
        Assert.Null(run.World.Ui.FocusedInput);
        Assert.Same(dialog.inputCode, run.World.Ui.Focus.Current);

        run.Play("0 key Enter"); // starts the code's edit; typing goes there
        run.RunSeconds(0.1f);
        Assert.Same(dialog.inputCode, run.World.Ui.FocusedInput);
        run.World.Ui.FocusedInput!.InsertText("KX7M");

        run.Play("0 key Escape"); // leaves the field, the dialog stays
        run.RunSeconds(0.5f);
        Assert.Null(run.World.Ui.FocusedInput);
        Assert.NotNull(run.World.Objects.FindActive("MessageLoginFriends"));
        // Leaving a field by Escape keeps what was typed in both.
        Assert.Equal(("Mira", "KX7M"), (dialog.inputName!.Text, dialog.inputCode!.Text));

        // With no field being edited, the same key now closes the dialog.
        run.Play("0 key Escape");
        run.RunSeconds(0.5f);
        Assert.Null(run.World.Objects.FindActive("MessageLoginFriends"));
    }

    /// <summary>
    /// The network starts logged out and goes in before the game runs on to its menu. The caller
    /// disposes the game, and prepares the network before tapping.
    /// </summary>
    private static GameScenario Menu(out RecordingSocialProvider network)
    {
        var run = new GameScenario(null, []);
        network = new RecordingSocialProvider();
        GameServices.Current = GameServices.Current with { Social = network };
        Assert.True(run.RunUntil(() => Modules.statusGame == StatusGame.menu && Modules.containMainGame!.ActiveSelf, 10f));
        run.RunSeconds(1f);
        return run;
    }
}

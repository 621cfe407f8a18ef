using System.Collections;
using System.Globalization;
using System.Numerics;
using Zarnell.Engine.Rendering;
using Zarnell.Engine.Scene;
using Zarnell.Engine.Scheduling;
using Zarnell.Engine.UI;
using Zarnell.Locale;
using Zarnell.Platform;
using Zarnell.State;

namespace Zarnell.Social;

/// <summary>
/// The one object that talks to the friends service (<see cref="GameServices.Social"/>, our own accounts on our
/// server): the log-in with its one-time bonus, the player's name and picture, the player's score kept there,
/// the friends' scores for the friends tab and as opponents, sharing and inviting. Answers arrive as tasks and are
/// handled on the game's thread when a frame sees them finished.
/// </summary>
public sealed class FacebookController : Script
{
    public const int LoginBonus = 10000;
    public const string MePath = "/me?fields=first_name";
    public const string FriendsPath = "/app/scores?fields=score,user.limit(30)";

    /// <summary>The most accepted invitations one claim asks for (the service's own cap).</summary>
    public const int MaxInvitesClaimed = 100;

    public static FacebookController? Instance { get; private set; }

    public GameObject? panelListFriend;
    public GameObject? panelGetInfo;
    public bool isPostDone;
    public bool isGetDone;
    public bool getEnemy;
    public bool checkScore;
    public int oldScore;
    public bool postNewScore;
    public List<FriendScore> scoresList = [];

    /// <summary>Where the built friends list goes (the friends tab) and its position there.</summary>
    public Transform? listParent;
    public Vector3 listPoint;

    /// <summary>Opens the log-in dialog; the scene's builder sets it.</summary>
    public Action? openLogin;

    /// <summary>Tells the leaderboard screen to show the new coin total after the bonus, when it is open.</summary>
    public Action? coinsChanged;

    /// <summary>The friends and coins of the last invitation payment, for the invite dialog to show; null before one.</summary>
    public (IReadOnlyList<string> Friends, int Coins)? lastInviteReward;

    private readonly List<(Task<GraphAnswer> Task, Action<GraphAnswer> Done)> waiting = [];
    private bool dispatching;
    private bool claiming;

    private static ISocialProvider Network => GameServices.Current.Social;

    protected override void OnStart()
    {
        Instance = this;
        Modules.facebookController = GameObject;
        SetInit();
    }

    protected override void OnFrame() => Dispatch();

    public void SetInit() => DealWithFBMenus(Network.IsLoggedIn);

    /// <summary>The leaderboard's log-in button: opens the log-in dialog (first name and a friend's code).</summary>
    public void FBlogin()
    {
        if (openLogin != null)
        {
            openLogin();
        }
        else
        {
            Log("FB login dialog is not built");
        }
    }

    /// <summary>
    /// Logs in under <paramref name="firstName"/>, then adds the friend whose code was typed, if any;
    /// <paramref name="friendDone"/> hears how the code went (see <see cref="AddFriend"/>).
    /// </summary>
    public void LogIn(string firstName, string? friendCode = null, Action<bool, string>? friendDone = null) =>
        Await(Network.LogInAsync(firstName), answer =>
        {
            LoginReadCallback(answer);
            if (!string.IsNullOrWhiteSpace(friendCode))
            {
                if (Network.IsLoggedIn)
                {
                    AddFriend(friendCode, friendDone);
                }
                else
                {
                    friendDone?.Invoke(false, FriendCodeRefusal(answer));
                }
            }
        });

    /// <summary>
    /// Makes the owner of a friend's code a friend. <paramref name="done"/> hears true with the line to show
    /// ("Friend added: Bo"), or false with why not in the current language; a new friend also refreshes a shown
    /// friends list.
    /// </summary>
    public void AddFriend(string friendCode, Action<bool, string>? done = null) =>
        Await(Network.AddFriendAsync(friendCode.Trim()), answer =>
        {
            if (answer.Error != null)
            {
                Log(answer.Error);
                done?.Invoke(false, FriendCodeRefusal(answer));
                return;
            }

            string name = FirstName(answer.Text) ?? "";
            Log("Friend added " + name);
            done?.Invoke(true, AllLanguages.friendsAdded[Modules.indexLanguage] + " " + BidiIsolate.Wrap(name));
            if (panelGetInfo is { IsDestroyed: false } && !checkScore)
            {
                GetScores();
            }
        });

    /// <summary>Why a friend's code was refused, in the current language.</summary>
    public static string FriendCodeRefusal(GraphAnswer answer)
    {
        var texts = answer.Status switch
        {
            404 => AllLanguages.friendsUnknownCode,
            400 => AllLanguages.friendsOwnCode,
            409 => AllLanguages.friendsAlready,
            429 => AllLanguages.friendsTooMany,
            _ => AllLanguages.friendsNoAnswer,
        };
        return texts[Modules.indexLanguage];
    }

    /// <summary>
    /// Asks the friends service who accepted the player's invitation since last asked, as many as today's
    /// invitation allowance (<see cref="Modules.coinMaxInvite"/>) can still pay; <see cref="RewardInviteFB"/> pays them.
    /// </summary>
    public void ClaimInvites()
    {
        // One claim at a time: two at once could between them take more than the allowance pays, and a friend
        // handed out but not paid would be lost.
        if (claiming || !Network.IsLoggedIn || Modules.coinMaxInvite <= 0 || Modules.coinBonusInvite <= 0)
        {
            return;
        }

        int payable = Math.Min(MaxInvitesClaimed, (Modules.coinMaxInvite + Modules.coinBonusInvite - 1) / Modules.coinBonusInvite);
        claiming = true;
        Await(Network.ClaimInvitesAsync(payable), answer =>
        {
            claiming = false;
            RewardInviteFB(answer);
        });
    }

    /// <summary>
    /// Pays <see cref="Modules.coinBonusInvite"/> for each friend in the answer's "data", never more in a day than
    /// the allowance left, which shrinks by what was paid (it is renewed at the first start of a day).
    /// </summary>
    public void RewardInviteFB(GraphAnswer result)
    {
        if (result.Error != null)
        {
            Log(result.Error);
            return;
        }

        var friends = InvitedNames(result.Text);
        int paid = 0;
        foreach (var _ in friends)
        {
            int coins = Math.Min(Modules.coinBonusInvite, Modules.coinMaxInvite);
            if (coins <= 0)
            {
                break;
            }

            paid += coins;
            Modules.coinMaxInvite -= coins;
        }

        if (paid == 0)
        {
            return;
        }

        Modules.totalCoin += paid;
        Modules.SaveCoin();
        Modules.SaveCheckInviteFB();
        Log("Invite reward " + paid.ToString(CultureInfo.InvariantCulture) + " for " + string.Join(", ", friends));
        lastInviteReward = (friends, paid);
        coinsChanged?.Invoke();
    }

    /// <summary>
    /// The invitation: the player's invitation page (name and friend code) opens in the browser, to pass on;
    /// without an account yet the log-in dialog opens instead, since the code comes with the account.
    /// </summary>
    public void ClickInviteFB()
    {
        if (!Network.IsLoggedIn)
        {
            FBlogin();
            return;
        }

        GameServices.Current.Application.OpenUrl(Network.InvitePageAddress(Network.UserId));
        ClaimInvites();
    }

    public void LoginReadCallback(GraphAnswer result)
    {
        if (result.Error != null)
        {
            Log(result.Error);
            return;
        }

        if (Network.IsLoggedIn)
        {
            Log("FB is logged in");
            if (Modules.bonusFacebook == "No")
            {
                Modules.totalCoin += LoginBonus;
                Modules.SaveCoin();
                coinsChanged?.Invoke();
                Modules.bonusFacebook = "Yes";
                Modules.SaveBonusFacebook();
            }
        }
        else
        {
            Log("FB is not logged in");
        }

        DealWithFBMenus(Network.IsLoggedIn);
    }

    public void DealWithFBMenus(bool loggedIn)
    {
        if (!loggedIn)
        {
            return;
        }

        Modules.fbID = Network.UserId;
        Await(Network.GraphAsync(MePath), answer =>
        {
            if (answer.Error != null)
            {
                Log(answer.Error);
            }
            else if (FirstName(answer.Text) is { } name)
            {
                Modules.fbName = name;
            }
        });
        Modules.fbLinkAvatar = Network.PictureAddress(Network.UserId);
        StartRoutine(LoadPicture(Modules.fbLinkAvatar, sprite => Modules.fbMyAvatar = sprite));
        ClaimInvites();
    }

    public void PostScore(bool check)
    {
        checkScore = check;
        if (check)
        {
            Await(Network.GraphAsync("/" + Network.UserId + "/scores"), OnGetScore);
            return;
        }

        int score = postNewScore ? (int)MathF.Round(Modules.totalScore) : oldScore;
        var form = new Dictionary<string, string> { ["score"] = score.ToString(CultureInfo.InvariantCulture) };
        Await(Network.GraphAsync("/me/scores", form), OnPostScore);
    }

    public void OnPostScore(GraphAnswer result)
    {
        Log("Post score " + (result.Error ?? result.Text));
        isPostDone = true;
    }

    public void GetScores() =>
        Await(Network.GraphAsync(checkScore ? "/" + Network.UserId + "/scores" : FriendsPath), OnGetScore);

    public void OnGetScore(GraphAnswer result)
    {
        bool opponents = getEnemy && Modules.countryEnemy != 1 && !checkScore;
        if (opponents)
        {
            Modules.fbNameEnemy = [];
            Modules.fbHighScore = [];
            Modules.fbAvatarEnemy = [];
        }

        if (result.Error != null)
        {
            Log(result.Error);
        }

        scoresList = result.Error == null ? FriendScores.Parse(result.Text) : [];
        var rows = NewList();
        for (int i = 1; i <= scoresList.Count; i++)
        {
            var entry = scoresList[i - 1];

            // The player is in the friends list too, but is never their own opponent.
            if (opponents && entry.Id != Network.UserId && Modules.totalScore <= entry.Score)
            {
                Modules.fbNameEnemy.Add(entry.Name);
                Modules.fbHighScore.Add(entry.Score);
                Modules.fbAvatarEnemy.Add(Network.PictureAddress(entry.Id));
            }

            if (checkScore)
            {
                oldScore = entry.Score;
            }

            if (rows != null)
            {
                FillRow(rows.Value.Content, rows.Value.Template, i, entry);
            }
        }

        if (rows is { } built && scoresList.Count == 0)
        {
            built.Template.SetActive(false);
        }

        if (checkScore)
        {
            postNewScore = Modules.totalScore > oldScore;
            PostScore(false);
        }
        else
        {
            isGetDone = true;
            getEnemy = false;
        }
    }

    /// <summary>Shares the player's page on our server in the browser; the share then counts as made.</summary>
    public void ClickShareFB()
    {
        string address = Network.IsLoggedIn ? Network.SharePageAddress(Network.UserId) : Modules.StoreAddress();
        GameServices.Current.Application.OpenUrl(address);
        RewardShareFB();
    }

    public static bool CheckReceivedFB() => Modules.listHeroUnlock.Contains(Modules.codeHeroReward);

    public static void RewardShareFB()
    {
        if (!Modules.listHeroUnlock.Contains(Modules.codeHeroReward))
        {
            Modules.listHeroUnlock.Add(Modules.codeHeroReward);
            Modules.SaveListHeroUnlock();
        }
    }

    /// <summary>The text the share page and an invite carry, in the current language.</summary>
    public static string ShareDescription()
    {
        int language = Modules.indexLanguage;
        return AllLanguages.menuInforDetail[language] + ". " + AllLanguages.menuInforStart[language] + " "
            + MathF.Round(Modules.totalScore).ToString(CultureInfo.InvariantCulture) + " " + AllLanguages.menuInforEnd[language];
    }

    private static string? FirstName(string raw)
    {
        try
        {
            using var json = System.Text.Json.JsonDocument.Parse(raw);
            return json.RootElement.TryGetProperty("first_name", out var name) && name.ValueKind == System.Text.Json.JsonValueKind.String
                ? name.GetString()
                : null;
        }
        catch (System.Text.Json.JsonException)
        {
            return null;
        }
    }

    // The names under "data"; an entry without a text "name" still counts (the friend joined), shown blank.
    private static List<string> InvitedNames(string raw)
    {
        var names = new List<string>();
        try
        {
            using var json = System.Text.Json.JsonDocument.Parse(raw);
            if (json.RootElement.ValueKind != System.Text.Json.JsonValueKind.Object
                || !json.RootElement.TryGetProperty("data", out var data) || data.ValueKind != System.Text.Json.JsonValueKind.Array)
            {
                return names;
            }

            foreach (var entry in data.EnumerateArray())
            {
                if (entry.ValueKind == System.Text.Json.JsonValueKind.Object)
                {
                    names.Add(entry.TryGetProperty("name", out var name) && name.ValueKind == System.Text.Json.JsonValueKind.String ? name.GetString() ?? "" : "");
                }
            }
        }
        catch (System.Text.Json.JsonException)
        {
            // Nothing readable: nothing paid.
        }

        return names;
    }

    private (GameObject Content, GameObject Template)? NewList()
    {
        if (panelListFriend == null)
        {
            return null;
        }

        if (panelGetInfo is { IsDestroyed: false })
        {
            World.Destroy(panelGetInfo);
        }

        panelGetInfo = World.Copy(panelListFriend, listParent ?? panelListFriend.Transform.Parent);
        panelGetInfo.SetActive(true);
        if (panelGetInfo.Get<UiRect>() is { } rect)
        {
            rect.AnchoredPosition = new(listPoint.X, listPoint.Y);
        }
        else
        {
            panelGetInfo.Transform.LocalPosition = listPoint;
        }

        var content = Modules.GetChildGameObject(panelGetInfo, "Content");
        var row = Modules.GetChildGameObject(content, "Item");
        return content != null && row != null ? (content, row) : null;
    }

    private void FillRow(GameObject content, GameObject template, int i, FriendScore entry)
    {
        var row = i == 1 ? template : World.Copy(template, content.Transform);
        if ((i - 1) % 2 == 1 && row.Get<Image>() is { } background)
        {
            background.Color = Modules.colorListLine;
        }

        if (Modules.GetChildGameObject(row, "Name")?.Get<Label>() is { } name)
        {
            name.RichText = false;
            name.Text = BidiIsolate.Wrap(entry.Name);
        }

        if (Modules.GetChildGameObject(row, "Score")?.Get<Label>() is { } score)
        {
            score.Text = entry.Score.ToString(CultureInfo.InvariantCulture);
        }

        if (Modules.GetChildGameObject(row, "Index")?.Get<Label>() is { } index)
        {
            index.Text = i.ToString(CultureInfo.InvariantCulture);
        }

        if (Modules.GetChildGameObject(row, "Avatar")?.Get<Image>() is { } avatar)
        {
            StartRoutine(LoadPicture(Network.PictureAddress(entry.Id), sprite =>
            {
                if (!avatar.GameObject.IsDestroyed)
                {
                    avatar.Sprite = sprite;
                }
            }));
        }
    }

    // A picture shown from its lower-left 128 × 128 region, pivot at that corner; a failed download is logged.
    private IEnumerator LoadPicture(string address, Action<Sprite> show)
    {
        var request = GameServices.Current.Leaderboards.DownloadPicture(address);
        while (!request.IsDone)
        {
            yield return Wait.Seconds(0.1f);
        }

        if (request.Picture is not { } picture)
        {
            Log("picture not loaded: " + address);
            yield break;
        }

        show(Sprite.FromCorner("Avatar", picture, 128));
    }

    private void Await(Task<GraphAnswer> task, Action<GraphAnswer> done)
    {
        waiting.Add((task, done));

        // A provider that answers at once (the headless one) is handled at once.
        Dispatch();
    }

    // Handles finished answers one at a time; a handler may start further calls, which join the same pass.
    private void Dispatch()
    {
        if (dispatching)
        {
            return;
        }

        dispatching = true;
        try
        {
            int next;
            while ((next = waiting.FindIndex(w => w.Task.IsCompleted)) >= 0)
            {
                var (task, done) = waiting[next];
                waiting.RemoveAt(next);
                done(task.IsCompletedSuccessfully ? task.Result : GraphAnswer.Failed(task.Exception?.GetBaseException().Message ?? "cancelled"));
            }
        }
        finally
        {
            dispatching = false;
        }
    }

    private void Log(string line) => World.Log(line);
}

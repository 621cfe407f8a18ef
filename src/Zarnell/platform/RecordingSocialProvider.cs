namespace Zarnell.Platform;

/// <summary>
/// A friends service in memory for headless runs and tests: every call is recorded, and graph answers come from
/// <see cref="Answers"/> by path (missing paths answer an error), so a test sets exactly what the server says.
/// </summary>
public sealed class RecordingSocialProvider : ISocialProvider
{
    public List<string> Calls { get; } = [];

    public Dictionary<string, GraphAnswer> Answers { get; } = new(StringComparer.Ordinal);

    /// <summary>What the invitation claims answer, one a claim; an empty list once it runs dry.</summary>
    public Queue<GraphAnswer> Invites { get; } = new();

    /// <summary>While set, claims stay unanswered in <see cref="HeldClaims"/> until the test answers them.</summary>
    public bool HoldClaims { get; set; }

    public List<TaskCompletionSource<GraphAnswer>> HeldClaims { get; } = [];

    /// <summary>What a log-in answers; a log-in without error logs the account in as <see cref="AccountId"/>.</summary>
    public GraphAnswer LogInAnswer { get; set; } = new(null, "{}");

    public string AccountId { get; set; } = "me0001";

    public bool IsLoggedIn { get; set; }

    public string UserId => IsLoggedIn ? AccountId : "";

    public string FriendCode => IsLoggedIn ? "ABCD2345" : "";

    public Task<GraphAnswer> LogInAsync(string firstName)
    {
        Calls.Add("login " + firstName);
        IsLoggedIn |= LogInAnswer.Error == null;
        return Task.FromResult(LogInAnswer);
    }

    public Task<GraphAnswer> AddFriendAsync(string code)
    {
        Calls.Add("friend " + code);
        return Task.FromResult(Answers.GetValueOrDefault("friend " + code) ?? GraphAnswer.Failed("404 No friend has this code", 404));
    }

    public Task<GraphAnswer> ClaimInvitesAsync(int max)
    {
        Calls.Add("invites " + max.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (HoldClaims)
        {
            var held = new TaskCompletionSource<GraphAnswer>();
            HeldClaims.Add(held);
            return held.Task;
        }

        return Task.FromResult(Invites.TryDequeue(out var answer) ? answer : new GraphAnswer(null, """{"data":[]}"""));
    }

    public Task<GraphAnswer> GraphAsync(string path, IReadOnlyDictionary<string, string>? form = null)
    {
        string call = form == null ? "GET " + path : "POST " + path + " " + string.Join("&", form.Select(f => f.Key + "=" + f.Value));
        Calls.Add(call);
        return Task.FromResult(Answers.GetValueOrDefault(path) ?? GraphAnswer.Failed("no answer for " + path));
    }

    public string PictureAddress(string userId) => "http://friends.test/graph/" + userId + "/picture?g&width=128&height=128";

    public string SharePageAddress(string userId) => "http://friends.test/share/" + userId;

    public string InvitePageAddress(string userId) => "http://friends.test/invite/" + userId;
}

namespace Zarnell.Platform;

/// <summary>
/// The friends service: our own accounts on our own server. Calls never block; the controller polls the tasks
/// from its frame update, so answers are handled on the game's thread.
/// </summary>
public interface ISocialProvider
{
    bool IsLoggedIn { get; }

    /// <summary>The account's id once logged in, else empty.</summary>
    string UserId { get; }

    /// <summary>The code a friend types to become this account's friend, once logged in, else empty.</summary>
    string FriendCode { get; }

    /// <summary>Creates the device's account, or resumes the one it holds, under <paramref name="firstName"/>.</summary>
    Task<GraphAnswer> LogInAsync(string firstName);

    /// <summary>
    /// Makes the owner of <paramref name="code"/> a friend. Refusals carry their status: 404 no one has the code,
    /// 400 it is the player's own, 409 already a friend, 429 too many codes tried.
    /// </summary>
    Task<GraphAnswer> AddFriendAsync(string code);

    /// <summary>
    /// Up to <paramref name="max"/> friends who accepted this account's invitation (typed its code) and were not
    /// handed out before: "data" lists them, each once ever.
    /// </summary>
    Task<GraphAnswer> ClaimInvitesAsync(int max);

    /// <summary>A graph call: <paramref name="path"/> as the game writes it ("/me?fields=first_name"), a POST when <paramref name="form"/> is given.</summary>
    Task<GraphAnswer> GraphAsync(string path, IReadOnlyDictionary<string, string>? form = null);

    /// <summary>The public address of an account's picture (race and leaderboard rows pass it around).</summary>
    string PictureAddress(string userId);

    /// <summary>The public page a shared score opens.</summary>
    string SharePageAddress(string userId);

    /// <summary>The public page an invitation opens: the account's name and friend code.</summary>
    string InvitePageAddress(string userId);
}

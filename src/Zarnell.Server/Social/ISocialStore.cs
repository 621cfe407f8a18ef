namespace Zarnell.Server.Social;

/// <summary>
/// The friends service's accounts, their access-token hashes and who is friends with whom. Every call goes to the
/// storage, so several server processes over one database agree.
/// </summary>
public interface ISocialStore : IAsyncDisposable
{
    Task InitializeAsync(CancellationToken cancel);

    /// <summary>Stores a new account; false when its id or friend code is already taken (the caller draws again).</summary>
    Task<bool> TryCreateAsync(SocialAccount account, string tokenHash, DateTimeOffset now, CancellationToken cancel);

    /// <summary>The account whose token hashes to <paramref name="tokenHash"/>, or null.</summary>
    Task<SocialAccount?> FindByTokenAsync(string tokenHash, CancellationToken cancel);

    Task<SocialAccount?> FindAsync(string id, CancellationToken cancel);

    Task RenameAsync(string id, string firstName, CancellationToken cancel);

    /// <summary>Replaces the stored score, as the game's score post does.</summary>
    Task SetScoreAsync(string id, long score, CancellationToken cancel);

    /// <summary>
    /// Makes the account and the owner of <paramref name="friendCode"/> friends both ways, and books the new
    /// friendship as an accepted invitation of that owner; the owner comes back with every outcome but an unknown code.
    /// </summary>
    Task<(FriendAddOutcome Outcome, SocialAccount? Friend)> AddFriendAsync(string id, string friendCode, DateTimeOffset now, CancellationToken cancel);

    /// <summary>
    /// Up to <paramref name="limit"/> accepted invitations of the account not handed out before, oldest first, each
    /// marked as handed out in the same statement, so two calls at once never get the same one.
    /// </summary>
    Task<IReadOnlyList<InvitedFriend>> ClaimInvitesAsync(string id, int limit, DateTimeOffset now, CancellationToken cancel);

    Task<bool> AreFriendsAsync(string id, string otherId, CancellationToken cancel);

    /// <summary>The account and its friends that have a score, best first (ties by id), at most <paramref name="limit"/>.</summary>
    Task<IReadOnlyList<SocialAccount>> ScoresOfFriendsAsync(string id, int limit, CancellationToken cancel);
}

namespace Zarnell.Server.Social;

/// <summary>An account that became a friend by typing the inviter's code, handed to the inviter once.</summary>
public sealed record InvitedFriend(string Id, string FirstName);

namespace Zarnell.Server.Social;

/// <summary>One account of the friends service. <paramref name="Score"/> is null until the game has stored one.</summary>
public sealed record SocialAccount(string Id, string FirstName, string FriendCode, long? Score);

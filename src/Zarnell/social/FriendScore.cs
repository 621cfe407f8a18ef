namespace Zarnell.Social;

/// <summary>One entry of a friends' score list: the shown name (the first word of the account's), its id and score.</summary>
public sealed record FriendScore(string Name, string Id, int Score);

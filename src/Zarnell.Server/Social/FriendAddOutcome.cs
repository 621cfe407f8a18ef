namespace Zarnell.Server.Social;

/// <summary>What typing a friend code did; each is told apart so the game can say why nothing happened.</summary>
public enum FriendAddOutcome
{
    Added,
    UnknownCode,
    OwnCode,
    AlreadyFriends,
}

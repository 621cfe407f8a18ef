namespace Zarnell.Server.Race;

/// <summary>The names of the messages the relay sends to clients.</summary>
public static class RaceEvents
{
    /// <summary>(room): the caller's new room exists, the caller is its master.</summary>
    public const string RoomCreated = "RoomCreated";

    /// <summary>(room, players, isMaster): the caller is in the room.</summary>
    public const string RoomJoined = "RoomJoined";

    /// <summary>(room): the caller is no longer in the room (it left, or the master kicked it).</summary>
    public const string RoomLeft = "RoomLeft";

    /// <summary>(): no open room could be joined.</summary>
    public const string RandomJoinFailed = "RandomJoinFailed";

    /// <summary>(player, players): another player entered the caller's room.</summary>
    public const string PlayerJoined = "PlayerJoined";

    /// <summary>(player, players): the other player left or was dropped; the first remaining player is the master.</summary>
    public const string PlayerLeft = "PlayerLeft";

    /// <summary>(sender, method, argument): a remote call.</summary>
    public const string Call = "Call";

    /// <summary>(id, owner, name, data): a mirrored object appeared; its name is the template's with "(Clone)".</summary>
    public const string ObjectCreated = "ObjectCreated";

    /// <summary>(id): a mirrored object is gone.</summary>
    public const string ObjectDestroyed = "ObjectDestroyed";

    /// <summary>(id, payload): the newest state of a mirrored object.</summary>
    public const string State = "State";
}

namespace Zarnell.Online;

/// <summary>Who a remote call reaches: every player but the sender, the room's master, or both players (sent by name).</summary>
public enum RaceTarget
{
    Others = 0,
    Master = 1,
    All = 2,
}

namespace Zarnell.Server.Race;

/// <summary>Who receives a remote call: every player but the sender, the room's master, or both players.</summary>
public enum CallTarget
{
    Others = 0,
    Master = 1,
    All = 2,
}

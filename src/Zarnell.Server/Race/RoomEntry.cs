namespace Zarnell.Server.Race;

/// <summary>A room as the registry holds it; the first member is the master.</summary>
public sealed record RoomEntry(string Name, int MaxPlayers, bool Open, bool Visible, IReadOnlyList<RoomMember> Members)
{
    public RoomMember? Master => Members.Count > 0 ? Members[0] : null;

    public bool IsListed => Open && Visible && Members.Count < MaxPlayers;
}

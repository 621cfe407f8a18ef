namespace Zarnell.Server.Race;

/// <summary>
/// An object one client created and the relay mirrors to the other player. Its state goes out newest first: while a
/// payload is on its way, a newer one replaces the waiting one instead of queueing behind it.
/// </summary>
public sealed class MirroredObject(string id, string owner, string room, string name)
{
    private readonly Lock gate = new();
    private byte[]? waiting;
    private bool sending;

    public string Id { get; } = id;

    /// <summary>The connection that created it.</summary>
    public string Owner { get; } = owner;

    public string Room { get; } = room;

    /// <summary>The receivers' name of their copy.</summary>
    public string Name { get; } = name;

    /// <summary>Keeps the payload as the next to send; true when the caller must start sending (nothing is under way).</summary>
    public bool Offer(byte[] payload)
    {
        lock (gate)
        {
            waiting = payload;
            if (sending)
            {
                return false;
            }

            sending = true;
            return true;
        }
    }

    /// <summary>The payload to send next, or null (and sending stops) when none is waiting.</summary>
    public byte[]? TakeWaiting()
    {
        lock (gate)
        {
            byte[]? next = waiting;
            waiting = null;
            sending = next != null;
            return next;
        }
    }
}

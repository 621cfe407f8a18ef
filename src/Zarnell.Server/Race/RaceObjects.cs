using System.Collections.Concurrent;
using Microsoft.AspNetCore.SignalR;

namespace Zarnell.Server.Race;

/// <summary>The mirrored objects owned by this node's connections, and the sending of their newest states.</summary>
public sealed class RaceObjects(IHubContext<RaceHub> hub, ILogger<RaceObjects> log)
{
    private readonly ConcurrentDictionary<string, MirroredObject> objects = new(StringComparer.Ordinal);

    public void Add(MirroredObject mirrored) => objects[mirrored.Id] = mirrored;

    public MirroredObject? Find(string id) => objects.GetValueOrDefault(id);

    public void Remove(string id) => objects.TryRemove(id, out _);

    /// <summary>Sends the payload to the other players of the object's room, replacing any payload still waiting.</summary>
    public void SendState(MirroredObject mirrored, byte[] payload)
    {
        if (mirrored.Offer(payload))
        {
            _ = DrainAsync(mirrored);
        }
    }

    private async Task DrainAsync(MirroredObject mirrored)
    {
        try
        {
            for (byte[]? next = mirrored.TakeWaiting(); next != null; next = mirrored.TakeWaiting())
            {
                await hub.Clients.GroupExcept(RaceHub.GroupOf(mirrored.Room), mirrored.Owner).SendAsync(RaceEvents.State, mirrored.Id, next);
            }
        }
        catch (Exception e) when (e is IOException or InvalidOperationException or OperationCanceledException or StackExchange.Redis.RedisException)
        {
            // A frame that cannot be delivered is dropped like any stale frame; the next one tries again.
            RaceLog.FrameDropped(log, e, mirrored.Id);
            while (mirrored.TakeWaiting() != null)
            {
            }
        }
    }
}

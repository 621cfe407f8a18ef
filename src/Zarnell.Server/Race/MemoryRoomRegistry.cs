/*
 * Keeps the rooms in a dictionary by name, plus a list of those names in creation order. Each
 * public method does its check and its change within one hold of the lock, then returns an already
 * completed task. A change stores a modified copy of the entry, so one handed out earlier keeps
 * the members it had.
 */
namespace Zarnell.Server.Race;

/// <summary>The rooms of a single node, under one lock.</summary>
public sealed class MemoryRoomRegistry : IRoomRegistry
{
    private readonly Lock gate = new();
    private readonly Dictionary<string, RoomEntry> rooms = new(StringComparer.Ordinal);
    /// <summary>
    /// Holds the same names as the dictionary, oldest first. Creating and removing a room must
    /// change both together, because the listing and random join look up each name here and would
    /// throw on a leftover.
    /// </summary>
    private readonly List<string> order = [];

    public Task<RoomEntry?> CreateAsync(string room, int maxPlayers, bool visible, RoomMember member)
    {
        lock (gate)
        {
            if (rooms.ContainsKey(room))
            {
                return Task.FromResult<RoomEntry?>(null);
            }

            var entry = new RoomEntry(room, maxPlayers, Open: true, visible, [member]);
            rooms[room] = entry;
            order.Add(room);
            return Task.FromResult<RoomEntry?>(entry);
        }
    }

    public Task<(JoinOutcome Outcome, RoomEntry? Room)> JoinAsync(string room, RoomMember member)
    {
        lock (gate)
        {
            if (!rooms.TryGetValue(room, out var entry))
            {
                return Task.FromResult<(JoinOutcome, RoomEntry?)>((JoinOutcome.Missing, null));
            }

            // Closed is tested before full, so a room that is both reports Closed.
            if (!entry.Open)
            {
                return Task.FromResult<(JoinOutcome, RoomEntry?)>((JoinOutcome.Closed, null));
            }

            if (entry.Members.Count >= entry.MaxPlayers)
            {
                return Task.FromResult<(JoinOutcome, RoomEntry?)>((JoinOutcome.Full, null));
            }

            return Task.FromResult<(JoinOutcome, RoomEntry?)>((JoinOutcome.Joined, Add(entry, member)));
        }
    }

    public Task<RoomEntry?> JoinRandomAsync(RoomMember member)
    {
        lock (gate)
        {
            // The pick is the first listed room in creation order. IsListed is the only filter, as
            // Add does not check for a place.
            string? name = order.FirstOrDefault(n => rooms[n].IsListed);
            return Task.FromResult(name == null ? null : Add(rooms[name], member));
        }
    }

    public Task<RoomEntry?> LeaveAsync(string room, RoomMember member)
    {
        lock (gate)
        {
            if (!rooms.TryGetValue(room, out var entry))
            {
                return Task.FromResult<RoomEntry?>(null);
            }

            // A member who is not in the room matches nothing, and the others stay. The filter
            // keeps their order.
            var left = entry with { Members = [.. entry.Members.Where(m => m != member)] };
            if (left.Members.Count == 0)
            {
                rooms.Remove(room);
                order.Remove(room);
                return Task.FromResult<RoomEntry?>(null);
            }

            rooms[room] = left;
            return Task.FromResult<RoomEntry?>(left);
        }
    }

    public Task<bool> CloseAsync(string room, RoomMember master)
    {
        lock (gate)
        {
            if (!rooms.TryGetValue(room, out var entry) || entry.Master != master)
            {
                return Task.FromResult(false);
            }

            // A closed room stays stored, so its name remains taken until the last member leaves.
            rooms[room] = entry with { Open = false };
            return Task.FromResult(true);
        }
    }

    public Task<RoomEntry?> GetAsync(string room)
    {
        lock (gate)
        {
            return Task.FromResult(rooms.GetValueOrDefault(room));
        }
    }

    public Task<IReadOnlyList<RoomInfo>> ListAsync(int limit)
    {
        lock (gate)
        {
            // The query is run to its end into a new list here; a lazy one would walk the shared
            // collections after the lock is released.
            IReadOnlyList<RoomInfo> open = [.. order.Select(n => rooms[n]).Where(r => r.IsListed).Take(limit)
                .Select(r => new RoomInfo(r.Name, r.Members.Count, r.MaxPlayers))];
            return Task.FromResult(open);
        }
    }

    /// <summary>
    /// Callers must hold the lock and have checked for a place already.
    /// </summary>
    private RoomEntry Add(RoomEntry entry, RoomMember member)
    {
        var joined = entry with { Members = [.. entry.Members, member] };
        rooms[entry.Name] = joined;
        return joined;
    }
}

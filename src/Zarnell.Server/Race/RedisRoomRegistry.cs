/*
 * Keeps race rooms in Redis, where each public operation runs one Lua script and turns its reply
 * into a RoomEntry, an outcome or a listing. A room's hash and member list are created together
 * and deleted together when the last member leaves, and the index entry goes with them. The member
 * list is in join order and its first entry counts as the master, so mastership passes on when
 * that entry is removed. A script's false arrives here as a null result.
 */
using StackExchange.Redis;

namespace Zarnell.Server.Race;

/// <summary>
/// The rooms of every node in one Redis: a hash per room (size, open, visible), a list of its members in join order
/// and a sorted index by creation. Each change is one Lua script, which Redis runs atomically, so the check for a
/// free place and the taking of it cannot be split by another node.
/// </summary>
public sealed class RedisRoomRegistry : IRoomRegistry
{
    // Every script that answers a room ends with the room's state: size, open, visible, then the members.
    private const string StateOf = """
        local function state(h, m)
          local s = redis.call('HMGET', h, 'max', 'open', 'visible')
          local out = {s[1], s[2], s[3]}
          for _, v in ipairs(redis.call('LRANGE', m, 0, -1)) do out[#out + 1] = v end
          return out
        end
        """;

    /// <summary>
    /// Refuses a name whose hash exists, before anything is written. The score in the index comes
    /// from a counter shared by all rooms under the prefix, so ascending order is creation order,
    /// which the random join and the listing rely on.
    /// </summary>
    private const string CreateScript = StateOf + "\n" + """
        if redis.call('EXISTS', KEYS[1]) == 1 then return false end
        redis.call('HSET', KEYS[1], 'max', ARGV[2], 'open', '1', 'visible', ARGV[3])
        redis.call('RPUSH', KEYS[2], ARGV[4])
        redis.call('ZADD', KEYS[3], redis.call('INCR', KEYS[4]), ARGV[1])
        return state(KEYS[1], KEYS[2])
        """;

    /// <summary>
    /// The numbers 1 (missing), 2 (closed) and 3 (full) are cast to JoinOutcome by JoinAsync, so
    /// they must match that enum's values. With a max of 2, a list of two members answers 3 and
    /// nothing is pushed.
    /// </summary>
    private const string JoinScript = StateOf + "\n" + """
        if redis.call('EXISTS', KEYS[1]) == 0 then return 1 end
        if redis.call('HGET', KEYS[1], 'open') ~= '1' then return 2 end
        if redis.call('LLEN', KEYS[2]) >= tonumber(redis.call('HGET', KEYS[1], 'max')) then return 3 end
        redis.call('RPUSH', KEYS[2], ARGV[1])
        return state(KEYS[1], KEYS[2])
        """;

    /// <summary>
    /// Walks the index from the oldest room and takes the first that is open, visible and has a
    /// place. The keys are built here from the prefix, so their form must stay the same as in
    /// RoomKey and MembersKey. The name is put in front of the state because the caller does not
    /// know which room was chosen.
    /// </summary>
    private const string JoinRandomScript = StateOf + "\n" + """
        for _, name in ipairs(redis.call('ZRANGE', KEYS[1], 0, -1)) do
          local h = ARGV[2] .. 'room:' .. name
          local m = ARGV[2] .. 'members:' .. name
          local s = redis.call('HMGET', h, 'max', 'open', 'visible')
          if s[2] == '1' and s[3] == '1' and redis.call('LLEN', m) < tonumber(s[1]) then
            redis.call('RPUSH', m, ARGV[1])
            local out = state(h, m)
            table.insert(out, 1, name)
            return out
          end
        end
        return false
        """;

    /// <summary>
    /// Removes by value, so the encoded member must equal the one pushed on entering. Deleting the
    /// emptied room frees its name for CreateScript. A room that is already gone takes the same
    /// path and also answers false.
    /// </summary>
    private const string LeaveScript = StateOf + "\n" + """
        redis.call('LREM', KEYS[2], 0, ARGV[2])
        if redis.call('LLEN', KEYS[2]) == 0 then
          redis.call('DEL', KEYS[1], KEYS[2])
          redis.call('ZREM', KEYS[3], ARGV[1])
          return false
        end
        return state(KEYS[1], KEYS[2])
        """;

    /// <summary>
    /// For a missing room LINDEX yields no member, so the comparison fails and HSET cannot bring
    /// back a hash without members.
    /// </summary>
    private const string CloseScript = """
        if redis.call('LINDEX', KEYS[2], 0) ~= ARGV[1] then return 0 end
        redis.call('HSET', KEYS[1], 'open', '0')
        return 1
        """;

    private const string GetScript = StateOf + "\n" + """
        if redis.call('EXISTS', KEYS[1]) == 0 then return false end
        return state(KEYS[1], KEYS[2])
        """;

    /// <summary>
    /// Answers a flat array of name, player count and max for each joinable room, oldest first. A
    /// limit of 50 therefore stops the walk at 150 elements.
    /// </summary>
    private const string ListScript = """
        local out = {}
        for _, name in ipairs(redis.call('ZRANGE', KEYS[1], 0, -1)) do
          local s = redis.call('HMGET', ARGV[2] .. 'room:' .. name, 'max', 'open', 'visible')
          local n = redis.call('LLEN', ARGV[2] .. 'members:' .. name)
          if s[2] == '1' and s[3] == '1' and n < tonumber(s[1]) then
            out[#out + 1] = name
            out[#out + 1] = n
            out[#out + 1] = s[1]
            if #out >= tonumber(ARGV[1]) * 3 then break end
          end
        end
        return out
        """;

    private readonly IDatabase redis;
    private readonly string prefix;

    /// <param name="prefix">Starts every key, so that several relays (or test runs) can share one Redis.</param>
    public RedisRoomRegistry(IConnectionMultiplexer connection, string prefix)
    {
        redis = connection.GetDatabase();
        this.prefix = prefix;
    }

    public async Task<RoomEntry?> CreateAsync(string room, int maxPlayers, bool visible, RoomMember member)
    {
        var result = await redis.ScriptEvaluateAsync(CreateScript, [RoomKey(room), MembersKey(room), IndexKey, prefix + "seq"],
            [room, maxPlayers, visible ? "1" : "0", member.Encoded]);
        return result.IsNull ? null : Read(room, (RedisResult[])result!);
    }

    public async Task<(JoinOutcome Outcome, RoomEntry? Room)> JoinAsync(string room, RoomMember member)
    {
        var result = await redis.ScriptEvaluateAsync(JoinScript, [RoomKey(room), MembersKey(room)], [member.Encoded]);
        // A refusal is a bare integer and a success an array, so the reply's type tells them
        // apart.
        return result.Resp2Type == ResultType.Integer
            ? ((JoinOutcome)(int)result, null)
            : (JoinOutcome.Joined, Read(room, (RedisResult[])result!));
    }

    public async Task<RoomEntry?> JoinRandomAsync(RoomMember member)
    {
        var result = await redis.ScriptEvaluateAsync(JoinRandomScript, [IndexKey], [member.Encoded, prefix]);
        if (result.IsNull)
        {
            return null;
        }

        var parts = (RedisResult[])result!;
        // The first element is the room's name; the rest has the layout Read expects.
        return Read((string)parts[0]!, parts[1..]);
    }

    public async Task<RoomEntry?> LeaveAsync(string room, RoomMember member)
    {
        var result = await redis.ScriptEvaluateAsync(LeaveScript, [RoomKey(room), MembersKey(room), IndexKey], [room, member.Encoded]);
        return result.IsNull ? null : Read(room, (RedisResult[])result!);
    }

    public async Task<bool> CloseAsync(string room, RoomMember master) =>
        (int)await redis.ScriptEvaluateAsync(CloseScript, [RoomKey(room), MembersKey(room)], [master.Encoded]) == 1;

    public async Task<RoomEntry?> GetAsync(string room)
    {
        var result = await redis.ScriptEvaluateAsync(GetScript, [RoomKey(room), MembersKey(room)]);
        return result.IsNull ? null : Read(room, (RedisResult[])result!);
    }

    public async Task<IReadOnlyList<RoomInfo>> ListAsync(int limit)
    {
        var parts = (RedisResult[])(await redis.ScriptEvaluateAsync(ListScript, [IndexKey], [limit, prefix]))!;
        var rooms = new List<RoomInfo>(parts.Length / 3);
        // Steps by whole triples: six elements give rooms at 0 and 3.
        for (int i = 0; i + 2 < parts.Length; i += 3)
        {
            rooms.Add(new RoomInfo((string)parts[i]!, (int)parts[i + 1], (int)parts[i + 2]));
        }

        return rooms;
    }

    private RedisKey IndexKey => prefix + "rooms";

    private RedisKey RoomKey(string room) => prefix + "room:" + room;

    private RedisKey MembersKey(string room) => prefix + "members:" + room;

    /// <summary>
    /// Relies on the order set by StateOf: "2", "1", "0" and two members make a room for two that
    /// is open, hidden and full.
    /// </summary>
    private static RoomEntry Read(string room, RedisResult[] state) => new(
        room,
        (int)state[0],
        (string?)state[1] == "1",
        (string?)state[2] == "1",
        [.. state[3..].Select(m => RoomMember.Decode((string)m!))]);
}

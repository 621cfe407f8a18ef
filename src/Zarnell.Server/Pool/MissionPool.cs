using System.Text.Json;

namespace Zarnell.Server.Pool;

/// <summary>
/// The missions and challenges the service hands out: one of each per UTC day, in the pool's order, starting over
/// when the pool runs out. Every record is checked when the pool is loaded, so a bad file stops the server at start.
/// </summary>
public sealed class MissionPool
{
    private static readonly JsonSerializerOptions Json = new()
    {
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    private readonly IReadOnlyList<string> missions;
    private readonly IReadOnlyList<string> challenges;

    private MissionPool(IReadOnlyList<string> missions, IReadOnlyList<string> challenges)
    {
        this.missions = missions;
        this.challenges = challenges;
    }

    public int MissionCount => missions.Count;

    public int ChallengeCount => challenges.Count;

    /// <summary>The pool shipped with the server.</summary>
    public static MissionPool Shipped()
    {
        using var stream = typeof(MissionPool).Assembly.GetManifestResourceStream("Zarnell.Server.data.pool.json")
            ?? throw new InvalidOperationException("the shipped pool is missing from the assembly");
        return Load(stream, "the shipped pool");
    }

    /// <summary>The pool in <paramref name="path"/>.</summary>
    /// <exception cref="PoolFileException">The file cannot be read or holds a record the game would refuse.</exception>
    public static MissionPool FromFile(string path)
    {
        try
        {
            using var stream = File.OpenRead(path);
            return Load(stream, path);
        }
        catch (IOException e)
        {
            throw new PoolFileException($"--missions {path}: {e.Message}");
        }
        catch (UnauthorizedAccessException e)
        {
            throw new PoolFileException($"--missions {path}: {e.Message}");
        }
    }

    /// <summary>The mission of the UTC day of <paramref name="now"/>, or null for an empty pool.</summary>
    public string? MissionFor(DateTimeOffset now) => Pick(missions, now);

    /// <summary>The challenge of the UTC day of <paramref name="now"/>, or null for an empty pool.</summary>
    public string? ChallengeFor(DateTimeOffset now) => Pick(challenges, now);

    private static string? Pick(IReadOnlyList<string> records, DateTimeOffset now)
    {
        if (records.Count == 0)
        {
            return null;
        }

        long day = now.ToUnixTimeSeconds() / 86_400;
        return records[(int)(((day % records.Count) + records.Count) % records.Count)];
    }

    private static MissionPool Load(Stream stream, string source)
    {
        PoolFile file;
        try
        {
            file = JsonSerializer.Deserialize<PoolFile>(stream, Json) ?? new PoolFile();
        }
        catch (JsonException e)
        {
            throw new PoolFileException($"{source}: not a pool file ({e.Message})");
        }

        if (file.ItemKinds.Count == 0 || file.Letters.Length == 0)
        {
            throw new PoolFileException($"{source}: \"itemKinds\" and \"letters\" must not be empty");
        }

        for (int i = 0; i < file.Missions.Count; i++)
        {
            if (PoolRecordRules.MissionProblem(file.Missions[i], file.ItemKinds.Count) is { } problem)
            {
                throw new PoolFileException($"{source}: mission {i + 1} \"{file.Missions[i]}\": {problem}");
            }
        }

        for (int i = 0; i < file.Challenges.Count; i++)
        {
            if (PoolRecordRules.ChallengeProblem(file.Challenges[i], file.Letters) is { } problem)
            {
                throw new PoolFileException($"{source}: challenge {i + 1} \"{file.Challenges[i]}\": {problem}");
            }
        }

        return new MissionPool(file.Missions, file.Challenges);
    }
}

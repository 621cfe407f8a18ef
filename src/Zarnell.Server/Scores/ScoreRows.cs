using System.Data.Common;

namespace Zarnell.Server.Scores;

/// <summary>Reads the three columns every table query selects (name, picture, number) into rows.</summary>
internal static class ScoreRows
{
    public static async Task<IReadOnlyList<ScoreRow>> ReadAsync(DbDataReader reader, int limit, CancellationToken cancel)
    {
        var rows = new List<ScoreRow>(Math.Min(limit, 128));
        while (await reader.ReadAsync(cancel))
        {
            rows.Add(new ScoreRow(reader.GetString(0), reader.GetString(1), reader.GetInt64(2)));
        }

        return rows;
    }
}

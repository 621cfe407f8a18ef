/*
 * Maps six POST routes under one rate-limiting policy and turns each request into a plain-text
 * answer. Every handler reads the body through StrictForm first and answers "Refused" with the
 * status it got when that fails. The write then passes through WriteForm to the score store, while
 * the reads compare the form's table name and fetch either score rows or the day's pool record. A
 * wrong table is answered differently by the two sides: a write gets 400, a read gets "null" with
 * status 200.
 */
using System.Text;
using Zarnell.Server.Pool;
using Zarnell.Server.Scores;

namespace Zarnell.Server.Api;

/// <summary>
/// The six form posts of the score service at the root of the base address. Answers are plain UTF-8 text:
/// "Done" for a stored record, rows "name;picture;score" joined by "\n", "null" when there are none.
/// </summary>
public static class ScoreEndpoints
{
    /// <summary>The game's key on the service.</summary>
    public const string ScoreTable = "useZarnell";
    public const string MissionsTable = "MissionsTovak";
    public const string ChallengeTable = "ChallengeTovak";

    public const string Done = "Done";
    public const string NoRows = "null";
    public const string Refused = "Refused";

    /// <summary>The rate-limiter policy every score request goes through.</summary>
    public const string RatePolicy = "score-client";

    private const string TextType = "text/plain; charset=utf-8";

    public static void Map(IEndpointRouteBuilder routes)
    {
        var group = routes.MapGroup("").RequireRateLimiting(RatePolicy);
        group.MapPost("/PostScoreZN.php", PostScoreAsync);
        // The lambdas fit three store queries to one delegate shape, so ReadTableAsync can do the
        // form checks for them all. A query without a country discards that argument, which is
        // then an empty string.
        group.MapPost("/GetScoreZN.php", (HttpContext c, IScoreStore s) => ReadTableAsync(c, (limit, _, ct) => s.TopAsync(limit, ct), needsCountry: false));
        group.MapPost("/GetScoreCountryZN.php", (HttpContext c, IScoreStore s) => ReadTableAsync(c, (limit, country, ct) => s.TopInCountryAsync(country, limit, ct), needsCountry: true));
        group.MapPost("/GetDataMultiplayerZN.php", (HttpContext c, IScoreStore s) => ReadTableAsync(c, (limit, _, ct) => s.TopMultiplayerAsync(limit, ct), needsCountry: false));
        // The pool lookup is handed over as a delegate, so it runs, and the clock is read, only
        // once the form and its table have been accepted.
        group.MapPost("/GetMissions.php", (HttpContext c, MissionPool pool, TimeProvider clock) => ReadPoolAsync(c, MissionsTable, () => pool.MissionFor(clock.GetUtcNow())));
        group.MapPost("/GetChallenge.php", (HttpContext c, MissionPool pool, TimeProvider clock) => ReadPoolAsync(c, ChallengeTable, () => pool.ChallengeFor(clock.GetUtcNow())));
    }

    private static async Task<IResult> PostScoreAsync(HttpContext context, IScoreStore store, TimeProvider clock)
    {
        var (fields, status) = await StrictForm.ReadAsync(context);
        if (fields == null)
        {
            return Text(Refused, status);
        }

        if (!WriteForm.TryRead(fields, out var record, out string? requestId))
        {
            return Text(Refused, StatusCodes.Status400BadRequest);
        }

        // Awaited before answering, so "Done" is sent only after the store's write has completed;
        // an exception leaves the method without it.
        await store.WriteAsync(record, requestId, clock.GetUtcNow(), context.RequestAborted);
        return Text(Done);
    }

    private static async Task<IResult> ReadTableAsync(
        HttpContext context, Func<int, string, CancellationToken, Task<IReadOnlyList<ScoreRow>>> read, bool needsCountry)
    {
        var (fields, status) = await StrictForm.ReadAsync(context);
        if (fields == null)
        {
            return Text(Refused, status);
        }

        if (fields.GetValueOrDefault("table") != ScoreTable)
        {
            return Text(NoRows);
        }

        // A missing limit gives 30, and so does a malformed one such as "-5"; "250" is cut to 100,
        // and "0" stays 0.
        int limit = FieldRules.DefaultLimit;
        if (fields.TryGetValue("limit", out string? limitText))
        {
            limit = FieldRules.Limit(limitText);
        }

        // A missing or malformed country is not refused: it becomes "Null" and is queried as that
        // group.
        string country = needsCountry ? FieldRules.Country(fields.GetValueOrDefault("country") ?? "") : "";
        // Zero is an accepted count, answered here without asking the store.
        if (limit == 0)
        {
            return Text(NoRows);
        }

        var rows = await read(limit, country, context.RequestAborted);
        return Text(rows.Count == 0 ? NoRows : JoinRows(rows));
    }

    private static async Task<IResult> ReadPoolAsync(HttpContext context, string table, Func<string?> record)
    {
        var (fields, status) = await StrictForm.ReadAsync(context);
        if (fields == null)
        {
            return Text(Refused, status);
        }

        // An empty pool makes the delegate return null, so it gets the same answer as a wrong
        // table.
        return Text(fields.GetValueOrDefault("table") == table ? record() ?? NoRows : NoRows);
    }

    /// <summary>Rows best first, "\n" between them and none after the last.</summary>
    public static string JoinRows(IReadOnlyList<ScoreRow> rows)
    {
        var text = new StringBuilder(rows.Count * 48);
        foreach (var row in rows)
        {
            // The length is zero only before the first row, because even a row of empty texts adds
            // its two semicolons.
            if (text.Length > 0)
            {
                text.Append('\n');
            }

            // Nothing is escaped here: the row format relies on WriteForm having stripped ";" and
            // line breaks from name and picture before they were stored.
            text.Append(row.Name).Append(';').Append(row.Avatar).Append(';').Append(row.Score);
        }

        return text.ToString();
    }

    private static IResult Text(string body, int status = StatusCodes.Status200OK) => Results.Text(body, TextType, Encoding.UTF8, status);
}

/*
 * Turns the parsed fields into a PlayerRecord, or rejects the whole form so that no partial record
 * reaches the store. The table, id, name and four numbers are mandatory, whereas an unusable
 * avatar or country becomes "Null" and the write goes on.
 */
using System.Diagnostics.CodeAnalysis;
using Zarnell.Server.Scores;

namespace Zarnell.Server.Api;

/// <summary>The record write's form: table, idUser, name, avatar, score, country, win, lose, fail, and an optional requestId.</summary>
public static class WriteForm
{
    /// <summary>The cleaned record, or false when a field is missing or out of bounds (the answer is then not "Done").</summary>
    public static bool TryRead(IReadOnlyDictionary<string, string> fields, [NotNullWhen(true)] out PlayerRecord? record, out string? requestId)
    {
        record = null;
        requestId = null;
        if (fields.GetValueOrDefault("table") != ScoreEndpoints.ScoreTable)
        {
            return false;
        }

        string id = FieldRules.Clean(fields.GetValueOrDefault("idUser") ?? "", FieldRules.MaxIdLength);
        string name = FieldRules.Clean(fields.GetValueOrDefault("name") ?? "", FieldRules.MaxNameLength);
        // Tested after cleaning, so a text of only spaces, ";" or control characters counts as
        // missing.
        if (id.Length == 0 || id == FieldRules.None || name.Length == 0)
        {
            return false;
        }

        // A missing field arrives as null, which TryWhole rejects. The cap of 1000 on win, lose
        // and fail means the casts to int below cannot overflow.
        if (!FieldRules.TryWhole(fields.GetValueOrDefault("score"), FieldRules.MaxScore, out long score)
            || !FieldRules.TryWhole(fields.GetValueOrDefault("win"), FieldRules.MaxRaceIncrement, out long win)
            || !FieldRules.TryWhole(fields.GetValueOrDefault("lose"), FieldRules.MaxRaceIncrement, out long lose)
            || !FieldRules.TryWhole(fields.GetValueOrDefault("fail"), FieldRules.MaxRaceIncrement, out long fail))
        {
            return false;
        }

        // Leaving the id out is allowed and keeps it null; one that is sent but malformed, even
        // empty, refuses the form.
        if (fields.TryGetValue("requestId", out string? sentId))
        {
            requestId = FieldRules.RequestId(sentId);
            if (requestId == null)
            {
                return false;
            }
        }

        record = new PlayerRecord(
            id,
            name,
            FieldRules.Avatar(fields.GetValueOrDefault("avatar") ?? ""),
            score,
            FieldRules.Country(fields.GetValueOrDefault("country") ?? ""),
            (int)win,
            (int)lose,
            (int)fail);
        return true;
    }
}

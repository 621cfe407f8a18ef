using System.Globalization;
using System.Text.Json;

namespace Zarnell.Social;

/// <summary>
/// Reads a score list of the friends service: the entries under "data", each with "score" and "user" ("name",
/// "id"). The answer is outside text, so an entry missing a field, with an empty name or id, or with a score that is
/// not a whole number from 0 to int.MaxValue is skipped rather than shown as nonsense.
/// </summary>
public static class FriendScores
{
    public static List<FriendScore> Parse(string raw)
    {
        var entries = new List<FriendScore>();
        JsonDocument json;
        try
        {
            json = JsonDocument.Parse(raw);
        }
        catch (JsonException)
        {
            return entries;
        }

        using (json)
        {
            if (json.RootElement.ValueKind != JsonValueKind.Object
                || !json.RootElement.TryGetProperty("data", out var data)
                || data.ValueKind != JsonValueKind.Array)
            {
                return entries;
            }

            foreach (var entry in data.EnumerateArray())
            {
                if (entry.ValueKind == JsonValueKind.Object
                    && entry.TryGetProperty("user", out var user) && user.ValueKind == JsonValueKind.Object
                    && Text(user, "name") is { } name && FirstWord(name) is { Length: > 0 } shown
                    && Text(user, "id") is { Length: > 0 } id
                    && entry.TryGetProperty("score", out var score) && Whole(score) is { } value)
                {
                    entries.Add(new FriendScore(shown, id, value));
                }
            }
        }

        return entries;
    }

    /// <summary>The text up to the first blank, after leading blanks.</summary>
    public static string FirstWord(string name)
    {
        string trimmed = name.TrimStart();
        int blank = trimmed.IndexOfAny([' ', '\t', '\u00A0', '\u3000']);
        return blank < 0 ? trimmed : trimmed[..blank];
    }

    private static string? Text(JsonElement owner, string field) =>
        owner.TryGetProperty(field, out var value) && value.ValueKind == JsonValueKind.String ? value.GetString() : null;

    private static int? Whole(JsonElement score) => score.ValueKind switch
    {
        JsonValueKind.Number when score.TryGetInt32(out int n) && n >= 0 => n,
        JsonValueKind.String when int.TryParse(score.GetString(), NumberStyles.None, CultureInfo.InvariantCulture, out int n) => n,
        _ => null,
    };
}

namespace Zarnell.Platform;

/// <summary>
/// One answer of the friends service: an error text, or the raw text (JSON) and, for pictures, the bytes.
/// <paramref name="Status"/> is the HTTP status of a refusal (0 when none came: no network, an unreadable answer).
/// </summary>
public sealed record GraphAnswer(string? Error, string Text, byte[]? Picture = null, int Status = 0)
{
    public static GraphAnswer Failed(string error, int status = 0) => new(error, "", Status: status);
}

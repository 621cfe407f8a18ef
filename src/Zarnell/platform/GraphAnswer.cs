namespace Zarnell.Platform;

/// <summary>One answer of the friends service: an error text, or the raw text (JSON) and, for pictures, the bytes.</summary>
public sealed record GraphAnswer(string? Error, string Text, byte[]? Picture = null)
{
    public static GraphAnswer Failed(string error) => new(error, "");
}

namespace Zarnell.Online;

/// <summary>One report of the race service, handed to the game on its main thread.</summary>
/// <param name="Request">For a refusal: "create", "join" or "random".</param>
public sealed record RaceNotice(RaceNoticeKind Kind, string Method = "", byte[]? Argument = null, string Request = "")
{
    public static RaceNotice CallOf(string method, byte[]? argument) => new(RaceNoticeKind.Call, method, argument ?? []);

    public static RaceNotice Refused(string request) => new(RaceNoticeKind.RequestRefused, Request: request);
}

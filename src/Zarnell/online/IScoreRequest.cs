namespace Zarnell.Online;

/// <summary>One request to the score service, polled by a screen routine until it is done.</summary>
public interface IScoreRequest
{
    bool IsDone { get; }

    /// <summary>True when the request reached the service and it answered; false while running and after a failure.</summary>
    bool Succeeded { get; }

    /// <summary>The answer's text once done ("Done" for a stored record, rows for a table); empty after a failure.</summary>
    string Body { get; }
}

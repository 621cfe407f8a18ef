namespace Zarnell.Online;

/// <summary>A form post of the score service whose answer is text.</summary>
internal sealed class TextRequest(PendingAnswer<string> answer) : IScoreRequest
{
    public bool IsDone => answer.IsDone;

    public bool Succeeded => answer.Result != null;

    public string Body => answer.Result ?? "";
}

namespace Zarnell.Online;

/// <summary>A request that could not be made: done at once, not succeeded, no answer.</summary>
public sealed class FailedScoreRequest : IScoreRequest
{
    public static readonly FailedScoreRequest Instance = new();

    private FailedScoreRequest()
    {
    }

    public bool IsDone => true;

    public bool Succeeded => false;

    public string Body => "";
}

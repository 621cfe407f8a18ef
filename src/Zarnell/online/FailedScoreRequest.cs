using Zarnell.Engine.Rendering;

namespace Zarnell.Online;

/// <summary>A request that could not be made: done at once, not succeeded, no answer.</summary>
public sealed class FailedScoreRequest : IRecordWrite, IPictureRequest
{
    public static readonly FailedScoreRequest Instance = new();

    private FailedScoreRequest()
    {
    }

    public bool IsDone => true;

    public bool Succeeded => false;

    public string Body => "";

    public RaceIncrements Sent => RaceIncrements.None;

    public Picture? Picture => null;

    public bool TryAcknowledge() => false;
}

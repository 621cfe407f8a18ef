using Zarnell.Engine.Rendering;

namespace Zarnell.Online;

/// <summary>A row picture being downloaded and decoded off the main thread.</summary>
internal sealed class PictureDownload(PendingAnswer<Picture> answer) : IPictureRequest
{
    public bool IsDone => answer.IsDone;

    public Picture? Picture => answer.Result;
}

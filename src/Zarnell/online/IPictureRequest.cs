using Zarnell.Engine.Rendering;

namespace Zarnell.Online;

/// <summary>A player picture being downloaded, polled by a screen routine.</summary>
public interface IPictureRequest
{
    bool IsDone { get; }

    /// <summary>The decoded picture once done; null after any failure (the row keeps its default picture).</summary>
    Picture? Picture { get; }
}

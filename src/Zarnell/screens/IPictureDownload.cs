using Zarnell.Engine.Rendering;

namespace Zarnell.Screens;

/// <summary>A picture being fetched from a web address; polled until done, then released.</summary>
public interface IPictureDownload : IDisposable
{
    bool IsDone { get; }

    /// <summary>Why it failed; null while running or after a success.</summary>
    string? Error { get; }

    /// <summary>The picture once done without error; null when nothing arrived.</summary>
    Picture? Picture { get; }
}

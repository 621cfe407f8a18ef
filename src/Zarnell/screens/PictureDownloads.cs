using Zarnell.Engine.Rendering;

namespace Zarnell.Screens;

/// <summary>
/// Where the screens fetch pictures (opponents' avatars). The online subsystem binds its web client here; until
/// then every download fails at once, which the screens treat as "show nothing new".
/// </summary>
public static class PictureDownloads
{
    private static readonly Func<string, IPictureDownload> Unavailable = static _ => new FailedDownload();

    public static Func<string, IPictureDownload> Start { get; set; } = Unavailable;

    public static void Unbind() => Start = Unavailable;

    private sealed class FailedDownload : IPictureDownload
    {
        public bool IsDone => true;

        public string? Error => "no web client in this build";

        public Picture? Picture => null;

        public void Dispose()
        {
        }
    }
}

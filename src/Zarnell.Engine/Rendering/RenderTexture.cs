namespace Zarnell.Engine.Rendering;

/// <summary>
/// An offscreen picture a camera draws into. After each frame the camera renders, the backend copies the
/// pixels into <see cref="Picture"/> (bottom row first) when <see cref="ReadBack"/> is set.
/// </summary>
public sealed class RenderTexture
{
    public RenderTexture(int width, int height)
    {
        Picture = new Picture(width, height);
    }

    public int Width => Picture.Width;

    public int Height => Picture.Height;

    public bool ReadBack { get; set; } = true;

    /// <summary>The last frame drawn into the texture.</summary>
    public Picture Picture { get; }

    /// <summary>Frames written into <see cref="Picture"/> so far.</summary>
    public long FramesRead { get; set; }

    public object? BackendData { get; set; }
}

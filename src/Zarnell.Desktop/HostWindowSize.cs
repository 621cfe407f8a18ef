namespace Zarnell.Desktop;

/// <summary>A window size in pixels, as given by <c>--size WxH</c>.</summary>
public readonly record struct HostWindowSize(int Width, int Height)
{
    public static HostWindowSize Default { get; } = new(540, 960);

    public override string ToString() => $"{Width}x{Height}";
}

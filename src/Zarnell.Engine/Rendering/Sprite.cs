using System.Numerics;

namespace Zarnell.Engine.Rendering;

/// <summary>
/// A region of a picture shown by UI images. <see cref="Region"/> is in pixels from the picture's lower-left
/// corner; <see cref="Pivot"/> is normalised (0,0 = lower-left). A sprite without a picture is a plain tinted
/// rectangle, optionally with rounded corners (the look of procedural UI).
/// </summary>
public sealed class Sprite
{
    public Sprite(string name, Picture? picture = null, RectangleF? region = null, Vector2? pivot = null)
    {
        Name = name;
        Picture = picture;
        Region = region ?? (picture == null ? new RectangleF(0, 0, 1, 1) : new RectangleF(0, 0, picture.Width, picture.Height));
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
    }

    /// <summary>
    /// The picture's lower-left corner, at most <paramref name="maxSide"/> pixels a side, pivot at that corner (how a
    /// downloaded picture is shown, whatever size it came in).
    /// </summary>
    public static Sprite FromCorner(string name, Picture picture, int maxSide) =>
        new(name, picture, new RectangleF(0f, 0f, Math.Min(picture.Width, maxSide), Math.Min(picture.Height, maxSide)), Vector2.Zero);

    public string Name { get; }

    public Picture? Picture { get; }

    public RectangleF Region { get; }

    public Vector2 Pivot { get; }

    /// <summary>Corner radius in reference pixels for picture-less sprites.</summary>
    public float CornerRadius { get; init; }

    public override string ToString() => Name;
}

using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using Zarnell.Engine.Raylib.Rendering;
using Zarnell.Engine.Raylib.Text;
using Zarnell.Engine.Rendering;
using Zarnell.Engine.UI;
using EngineImage = Zarnell.Engine.UI.Image;

namespace Zarnell.Engine.Raylib.UI;

/// <summary>
/// Draws a world's UI over the frame, in the draw list's order: images (plain, rounded or sprite, with their
/// horizontal, vertical or radial fill), raw pictures, and labels shaped line by line with their run colours and
/// vertex effects, plus the focused text field's blinking caret. Each item is clipped to its mask or scroll view
/// through the scissor. Shaped lines are kept per label until its text, colours or size change. Creating one
/// needs no window; drawing does.
/// </summary>
public sealed class UiRenderer : IDisposable
{
    /// <summary>Atlas pages kept before the glyph cache starts over (scale animations rasterise many sizes).</summary>
    public const int MaxAtlasPages = 8;

    private readonly GlyphAtlas atlas;
    private readonly LabelShapeCache labels;
    private readonly GpuTextures textures = new();
    private readonly UiPainter painter = new();
    private readonly UiScissor scissor = new();
    private readonly ImageShape shape = new();
    private readonly CornerColorizer colorizer = new();
    private readonly CaretBlink blink = new();
    private readonly List<Vector2> fan = [];
    private readonly HashSet<uint> clamped = [];
    private VertexColorizer? colorizeCorners; // made once: a method group makes a new delegate each time
    private Vector2[] screenPoints = new Vector2[64];
    private Vector2[] uvs = new Vector2[64];
    private long frame;
    private int screenHeight;

    public UiRenderer(FontLibrary fonts)
    {
        Shaper = new TextShaper(fonts);
        Measurer = new RaylibTextMeasurer(Shaper);
        atlas = new GlyphAtlas(fonts);
        labels = new LabelShapeCache(Shaper);
    }

    public TextShaper Shaper { get; }

    /// <summary>The measurer labels must use for their lines to match what is drawn (see <see cref="Install"/>).</summary>
    public RaylibTextMeasurer Measurer { get; }

    /// <summary>While set, the UI's quads are written into it as they are drawn.</summary>
    internal FrameRecording? Recording
    {
        get => painter.Recording;
        set
        {
            painter.Recording = value;
            atlas.Recording = value;
        }
    }

    /// <summary>Items drawn in the last frame.</summary>
    public int ItemsDrawn { get; private set; }

    /// <summary>Scissor changes in the last frame.</summary>
    public int ClipChanges => scissor.Changes;

    /// <summary>Label lines shaped since the start (stays put while labels do not change).</summary>
    public long LinesShaped => labels.LinesShaped;

    /// <summary>Glyph atlas pages in use (each a texture of its own).</summary>
    public int AtlasPages => atlas.PageCount;

    /// <summary>Makes the world's labels measure with this renderer's fonts.</summary>
    public void Install(World world) => world.Ui.TextMeasurer = Measurer;

    /// <summary>Draws the UI of <paramref name="world"/> into the current frame (after the 3D scene).</summary>
    public void Draw(World world, int width, int height)
    {
        var items = world.Ui.BuildDrawList();
        frame++;
        screenHeight = height;
        ItemsDrawn = 0;
        if (atlas.PageCount > MaxAtlasPages)
        {
            atlas.Clear();
        }

        var focused = world.Ui.FocusedInput;
        var caretOn = blink.IsVisible(focused, world.Clock.RealTimePrecise);
        painter.Begin(height);
        scissor.Begin(height);
        try
        {
            for (var i = 0; i < items.Count; i++)
            {
                var item = items[i];
                if (item.Clip is { } clip && (clip.Width <= 0f || clip.Height <= 0f))
                {
                    continue;
                }

                scissor.Apply(item.Clip);
                switch (item.Graphic)
                {
                    case EngineImage image:
                        DrawImage(image, item);
                        break;
                    case RawImage raw:
                        DrawRawImage(raw, item);
                        break;
                    case Label label:
                        DrawLabel(label, item, caretOn && focused!.TextLabel == label ? focused : null);
                        break;
                }

                ItemsDrawn++;
            }
        }
        finally
        {
            scissor.End();
            painter.End();
        }

        if (frame % LabelShapeCache.IdleFrames == 0)
        {
            labels.Sweep(frame);
        }
    }

    public void Dispose()
    {
        atlas.Dispose();
        textures.Dispose();
        Shaper.Dispose();
    }

    /// <summary>Segments per rounded corner for a radius in screen pixels: enough that no chord strays a pixel.</summary>
    internal static int CornerSegments(float radiusPixels) =>
        System.Math.Clamp((int)MathF.Ceiling(MathF.Sqrt(MathF.Max(radiusPixels, 0f)) * 1.2f), 2, 16);

    private void DrawImage(EngineImage image, in UiDrawItem item)
    {
        var color = item.Color;
        if (color.A <= 0f)
        {
            return;
        }

        var space = item.Space;
        var rect = space.LocalRect;
        var sprite = image.Sprite;
        var picture = sprite?.Picture;
        var radius = Vector2.Zero;
        var segments = 0;
        if (picture == null && sprite is { CornerRadius: > 0f } && rect.Width > 0f && rect.Height > 0f)
        {
            var r = MathF.Min(sprite.CornerRadius, MathF.Min(rect.Width, rect.Height) / 2f);
            radius = new Vector2(r / rect.Width, r / rect.Height);
            segments = CornerSegments(r * space.PixelsPerUnit);
        }

        shape.Build(image, radius, segments, fan);
        if (fan.Count < 3)
        {
            return;
        }

        var points = CollectionsMarshal.AsSpan(fan);
        Reserve(points.Length);
        for (var i = 0; i < points.Length; i++)
        {
            screenPoints[i] = space.NormalizedToScreen(points[i]);
        }

        uint texture;
        if (picture != null)
        {
            var region = InsetRegion(sprite!.Region, picture);
            for (var i = 0; i < points.Length; i++)
            {
                var n = points[i];
                uvs[i] = new Vector2(
                    (region.X + (n.X * region.Width)) / picture.Width,
                    1f - ((region.Y + (n.Y * region.Height)) / picture.Height));
            }

            texture = TextureOf(picture);
        }
        else
        {
            Array.Clear(uvs, 0, points.Length);
            texture = Rlgl.GetTextureIdDefault();
        }

        painter.Fan(screenPoints.AsSpan(0, points.Length), uvs.AsSpan(0, points.Length), texture, color);
    }

    private void DrawRawImage(RawImage raw, in UiDrawItem item)
    {
        var color = item.Color;
        if (color.A <= 0f)
        {
            return;
        }

        var space = item.Space;
        var uv = raw.UvRect;
        ReadOnlySpan<Vector2> corners = [new(0f, 0f), new(0f, 1f), new(1f, 1f), new(1f, 0f)];
        Reserve(4);
        for (var i = 0; i < 4; i++)
        {
            var n = corners[i];
            screenPoints[i] = space.NormalizedToScreen(n);
            uvs[i] = new Vector2(uv.X + (n.X * uv.Width), 1f - (uv.Y + (n.Y * uv.Height)));
        }

        var texture = raw.Picture is { } picture ? TextureOf(picture) : Rlgl.GetTextureIdDefault();
        painter.Fan(screenPoints.AsSpan(0, 4), uvs.AsSpan(0, 4), texture, color);
    }

    private void DrawLabel(Label label, in UiDrawItem item, TextInput? caretOf)
    {
        var layout = label.GetLayout(item.Space);
        IReadOnlyList<ShapedLine> shapedLines = [];
        if (layout.Lines.Count > 0)
        {
            var shaped = labels.Get(label, layout, frame);
            shapedLines = shaped.Lines;
            var corners = label.GetCornerColors(layout.Bounds);
            var hx = UiAlignment.Horizontal(label.Alignment);
            for (var i = 0; i < layout.Lines.Count; i++)
            {
                var line = layout.Lines[i];
                var text = shaped.Lines[i].Layout;
                if (text.Glyphs.Count == 0)
                {
                    continue;
                }

                // The engine placed the line by its measured width; place the shaped line by the same anchor.
                var x = line.X + ((line.Width - text.Width) * hx);
                var top = painter.ToWindowY(line.Top) + ((line.Height - text.Height) / 2f);
                var origin = new Vector2(MathF.Round(x), MathF.Round(top));
                VertexColorizer? colorize = null;
                if (corners is { } c)
                {
                    colorizer.Aim(c, layout.Bounds, label.StateTint, origin, screenHeight);
                    colorize = colorizeCorners ??= colorizer.Colorize;
                }

                atlas.Draw(text, origin, 1f, null, colorize);
            }
        }

        if (caretOf != null)
        {
            var caret = CaretLocator.Locate(caretOf.Text, caretOf.CaretPosition, layout, label.Alignment, shapedLines, Measurer);
            painter.Rect(caret, label.DrawColor);
        }
    }

    /// <summary>
    /// A sprite's region pulled in by half a pixel where it borders more of its sheet, so filtering does not blend
    /// in the neighbouring sprite (the picture's own borders are clamped instead).
    /// </summary>
    internal static RectangleF InsetRegion(RectangleF region, Picture picture)
    {
        var left = region.X > 0f ? region.X + 0.5f : region.X;
        var bottom = region.Y > 0f ? region.Y + 0.5f : region.Y;
        var right = region.Right < picture.Width ? region.Right - 0.5f : region.Right;
        var top = region.Top < picture.Height ? region.Top - 0.5f : region.Top;
        return right > left && top > bottom ? new RectangleF(left, bottom, right - left, top - bottom) : region;
    }

    /// <summary>The picture's texture, clamped at its edges: a sprite at the sheet's border must not pick up the far side.</summary>
    private uint TextureOf(Picture picture)
    {
        var texture = textures.Get(picture);
        if (clamped.Add(texture.Id))
        {
            Raylib_cs.Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        }

        return texture.Id;
    }

    private void Reserve(int count)
    {
        if (screenPoints.Length < count)
        {
            var size = System.Math.Max(count, screenPoints.Length * 2);
            screenPoints = new Vector2[size];
            uvs = new Vector2[size];
        }
    }
}

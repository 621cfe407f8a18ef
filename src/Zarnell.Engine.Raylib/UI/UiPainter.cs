using System.Numerics;
using Raylib_cs;
using Zarnell.Engine.Raylib.Rendering;
using Zarnell.Engine.Rendering;

namespace Zarnell.Engine.Raylib.UI;

/// <summary>
/// Emits UI triangles into raylib's batch. Takes engine screen positions (bottom-left origin, y up) and turns them
/// into the window's (top-left, y down). Fill fans, mirrored and rotated rectangles wind either way, so face
/// culling is off between <see cref="Begin"/> and <see cref="End"/>. Triangles go out as quads with the last
/// corner doubled, the batch's own way of mixing them with the glyph quads without breaking its draw calls.
/// </summary>
internal sealed class UiPainter
{
    private int screenHeight;

    public int TrianglesDrawn { get; private set; }

    /// <summary>While set, every quad drawn is written into it as well.</summary>
    public FrameRecording? Recording { get; set; }

    public void Begin(int height)
    {
        screenHeight = height;
        TrianglesDrawn = 0;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthTest();
        Rlgl.DisableBackfaceCulling();
    }

    public void End()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>Window y (down) of an engine screen y (up).</summary>
    public float ToWindowY(float y) => screenHeight - y;

    /// <summary>
    /// A triangle fan around <paramref name="points"/>[0], in engine screen pixels; <paramref name="uvs"/> are the
    /// texture coordinates of the same points (v down, as raylib textures are stored).
    /// </summary>
    public void Fan(ReadOnlySpan<Vector2> points, ReadOnlySpan<Vector2> uvs, uint texture, Color color)
    {
        if (points.Length < 3)
        {
            return;
        }

        var (r, g, b, a) = color.ToBytes();
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Normal3f(0, 0, 1);
        for (var i = 1; i < points.Length - 1; i++)
        {
            if (Recording != null)
            {
                var rl = new Raylib_cs.Color(r, g, b, a);
                Recording.UiQuads.Add(new RecordedQuad(
                    texture,
                    Window(points[0]),
                    Window(points[i]),
                    Window(points[i + 1]),
                    Window(points[i + 1]),
                    uvs[0],
                    uvs[i],
                    uvs[i + 1],
                    uvs[i + 1],
                    rl,
                    rl,
                    rl,
                    rl));
            }

            Vertex(points[0], uvs[0], r, g, b, a);
            Vertex(points[i], uvs[i], r, g, b, a);
            Vertex(points[i + 1], uvs[i + 1], r, g, b, a);
            Vertex(points[i + 1], uvs[i + 1], r, g, b, a);
        }

        Rlgl.End();
        Rlgl.SetTexture(0);
        TrianglesDrawn += points.Length - 2;
    }

    /// <summary>An untextured axis-aligned rectangle in engine screen pixels.</summary>
    public void Rect(RectangleF rect, Color color)
    {
        ReadOnlySpan<Vector2> points = [new(rect.X, rect.Y), new(rect.X, rect.Top), new(rect.Right, rect.Top), new(rect.Right, rect.Y)];
        ReadOnlySpan<Vector2> uvs = [Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero];
        Fan(points, uvs, Rlgl.GetTextureIdDefault(), color);
    }

    private Vector2 Window(Vector2 p) => new(p.X, screenHeight - p.Y);

    private void Vertex(Vector2 p, Vector2 uv, byte r, byte g, byte b, byte a)
    {
        Rlgl.Color4ub(r, g, b, a);
        Rlgl.TexCoord2f(uv.X, uv.Y);
        Rlgl.Vertex2f(p.X, screenHeight - p.Y);
    }
}

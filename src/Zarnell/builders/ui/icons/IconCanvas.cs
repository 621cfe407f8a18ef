using System.Numerics;
using Zarnell.Engine;
using Zarnell.Engine.Rendering;

namespace Zarnell.Builders.Ui.Icons;

/// <summary>
/// A square canvas on which an icon is painted from shapes given as signed distances, in icon units: the square
/// spans −1 … 1 on both axes, y up. Each shape covers a pixel by how far inside it the pixel's centre lies, so
/// every edge comes out smoothed over one pixel without supersampling. Layers are laid over each other in order.
/// </summary>
public sealed class IconCanvas
{
    private readonly Vector4[] pixels;

    public IconCanvas(int size)
    {
        Size = size;
        pixels = new Vector4[size * size];
    }

    public int Size { get; }

    /// <summary>Icon units per pixel.</summary>
    public float PixelSize => 2f / Size;

    /// <summary>Shapes are drawn this many times their own size about the centre (a symbol set inside a badge).</summary>
    public float Zoom { get; set; } = 1f;

    /// <summary>Lays <paramref name="color"/> over the canvas wherever <paramref name="shape"/> is negative.</summary>
    public void Fill(IconShape shape, Color color)
    {
        var px = PixelSize;
        var zoom = Zoom;
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var p = new Vector2(-1f + ((x + 0.5f) * px), -1f + ((y + 0.5f) * px));
                var coverage = Math.Clamp(0.5f - (shape(p / zoom) * zoom / px), 0f, 1f);
                if (coverage <= 0f)
                {
                    continue;
                }

                // Premultiplied "over": the layer's own alpha times its coverage.
                var a = color.A * coverage;
                ref var under = ref pixels[(y * Size) + x];
                under = (new Vector4(color.R, color.G, color.B, 1f) * a) + (under * (1f - a));
            }
        }
    }

    /// <summary>The painting as a picture. Fully clear pixels take the colour of a painted neighbour, so scaling the
    /// picture down does not blend a dark fringe into the smoothed edges.</summary>
    public Picture ToPicture()
    {
        var picture = new Picture(Size, Size);
        var colours = new Vector3[pixels.Length];
        var known = new bool[pixels.Length];
        for (var i = 0; i < pixels.Length; i++)
        {
            var p = pixels[i];
            if (p.W > 0f)
            {
                colours[i] = new Vector3(p.X, p.Y, p.Z) / p.W;
                known[i] = true;
            }
        }

        Bleed(colours, known);
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var i = (y * Size) + x;
                var c = colours[i];
                picture.SetPixel(x, y, new Color(Math.Clamp(c.X, 0f, 1f), Math.Clamp(c.Y, 0f, 1f), Math.Clamp(c.Z, 0f, 1f), Math.Clamp(pixels[i].W, 0f, 1f)));
            }
        }

        return picture;
    }

    // Two rings of clear pixels around the painting borrow the average colour of their painted neighbours.
    private void Bleed(Vector3[] colours, bool[] known)
    {
        for (var pass = 0; pass < 2; pass++)
        {
            var next = (bool[])known.Clone();
            for (var y = 0; y < Size; y++)
            {
                for (var x = 0; x < Size; x++)
                {
                    var i = (y * Size) + x;
                    if (known[i])
                    {
                        continue;
                    }

                    var sum = Vector3.Zero;
                    var n = 0;
                    for (var dy = -1; dy <= 1; dy++)
                    {
                        for (var dx = -1; dx <= 1; dx++)
                        {
                            var nx = x + dx;
                            var ny = y + dy;
                            if (nx >= 0 && ny >= 0 && nx < Size && ny < Size && known[(ny * Size) + nx])
                            {
                                sum += colours[(ny * Size) + nx];
                                n++;
                            }
                        }
                    }

                    if (n > 0)
                    {
                        colours[i] = sum / n;
                        next[i] = true;
                    }
                }
            }

            Array.Copy(next, known, known.Length);
        }
    }
}

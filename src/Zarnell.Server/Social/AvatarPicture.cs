using System.Security.Cryptography;
using System.Text;

namespace Zarnell.Server.Social;

/// <summary>
/// An account's picture, made from its id: a left-right symmetric 8 × 8 pattern in one colour on a pale ground,
/// 16 pixels a cell. The same id always gives the same picture; two ids almost never give the same one (the pattern
/// alone has 2^32 forms).
/// </summary>
public static class AvatarPicture
{
    public const int Size = 128;
    private const int Cells = 8;
    private const int Cell = Size / Cells;

    public static byte[] Png(string accountId)
    {
        byte[] hash = SHA256.HashData(Encoding.UTF8.GetBytes(accountId));
        var (r, g, b) = FromHue(hash[4] * 360.0 / 256.0);
        var rgb = new byte[Size * Size * 3];
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                int cx = x / Cell;
                int column = cx < Cells / 2 ? cx : Cells - 1 - cx;
                int bit = (y / Cell * (Cells / 2)) + column; // 32 bits: hash bytes 0–3
                bool on = (hash[bit / 8] >> (bit % 8) & 1) != 0;
                int at = ((y * Size) + x) * 3;
                rgb[at] = on ? r : (byte)240;
                rgb[at + 1] = on ? g : (byte)240;
                rgb[at + 2] = on ? b : (byte)240;
            }
        }

        return PngEncoder.EncodeRgb(Size, Size, rgb);
    }

    // A saturated, mid-dark colour of the given hue, so every pattern stands out from the pale ground.
    private static (byte R, byte G, byte B) FromHue(double hue)
    {
        double h = hue / 60.0;
        double x = 1 - Math.Abs((h % 2) - 1);
        var (r, g, b) = (int)h switch
        {
            0 => (1.0, x, 0.0),
            1 => (x, 1.0, 0.0),
            2 => (0.0, 1.0, x),
            3 => (0.0, x, 1.0),
            4 => (x, 0.0, 1.0),
            _ => (1.0, 0.0, x),
        };
        return ((byte)(40 + (r * 160)), (byte)(40 + (g * 160)), (byte)(40 + (b * 160)));
    }
}

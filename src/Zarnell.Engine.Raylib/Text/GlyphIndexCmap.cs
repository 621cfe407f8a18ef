using System.Buffers.Binary;
using System.Text;

namespace Zarnell.Engine.Raylib.Text;

/// <summary>
/// Makes a copy of a font whose only character map sends U+F0000 + g to glyph g. Raylib rasterises by code
/// point; with this copy it can rasterise any glyph id HarfBuzz chose (joined Arabic forms, regional CJK
/// forms, composed marks), none of which have a code point of their own.
/// </summary>
public static class GlyphIndexCmap
{
    /// <summary>First code point of the glyph-id range (supplementary private use area A).</summary>
    public const int FirstCodepoint = 0xF0000;

    public static int CodepointOf(uint glyphId) => FirstCodepoint + (int)glyphId;

    public static byte[] Rewrite(SfntFile font)
    {
        var tags = font.TableOrder.Contains("cmap") ? font.TableOrder : [.. font.TableOrder, "cmap"];
        tags = [.. tags.OrderBy(t => t, StringComparer.Ordinal)];
        var bodies = tags.Select(t => t == "cmap" ? BuildCmap(font.GlyphCount) : font.Table(t).ToArray()).ToList();

        var headerLength = 12 + (16 * tags.Count);
        var total = headerLength + bodies.Sum(b => Align4(b.Length));
        var output = new byte[total];
        var span = output.AsSpan();
        BinaryPrimitives.WriteUInt32BigEndian(span, font.Version);
        BinaryPrimitives.WriteUInt16BigEndian(span[4..], (ushort)tags.Count);
        var power = 1;
        var log = 0;
        while (power * 2 <= tags.Count)
        {
            power *= 2;
            log++;
        }

        BinaryPrimitives.WriteUInt16BigEndian(span[6..], (ushort)(power * 16));
        BinaryPrimitives.WriteUInt16BigEndian(span[8..], (ushort)log);
        BinaryPrimitives.WriteUInt16BigEndian(span[10..], (ushort)((tags.Count - power) * 16));

        var offset = headerLength;
        for (var i = 0; i < tags.Count; i++)
        {
            var record = span[(12 + (16 * i))..];
            Encoding.ASCII.GetBytes(tags[i], record);
            BinaryPrimitives.WriteUInt32BigEndian(record[4..], Checksum(bodies[i]));
            BinaryPrimitives.WriteUInt32BigEndian(record[8..], (uint)offset);
            BinaryPrimitives.WriteUInt32BigEndian(record[12..], (uint)bodies[i].Length);
            bodies[i].CopyTo(span[offset..]);
            offset += Align4(bodies[i].Length);
        }

        return output;
    }

    private static byte[] BuildCmap(int glyphCount)
    {
        // cmap header with one encoding record (Windows, full Unicode) pointing at a format 12 subtable with
        // a single sequential group: F0000 .. F0000+n−1 → 0 .. n−1.
        var cmap = new byte[4 + 8 + 28];
        var s = cmap.AsSpan();
        BinaryPrimitives.WriteUInt16BigEndian(s, 0);
        BinaryPrimitives.WriteUInt16BigEndian(s[2..], 1);
        BinaryPrimitives.WriteUInt16BigEndian(s[4..], 3);
        BinaryPrimitives.WriteUInt16BigEndian(s[6..], 10);
        BinaryPrimitives.WriteUInt32BigEndian(s[8..], 12);
        var sub = s[12..];
        BinaryPrimitives.WriteUInt16BigEndian(sub, 12);
        BinaryPrimitives.WriteUInt32BigEndian(sub[4..], 28);
        BinaryPrimitives.WriteUInt32BigEndian(sub[8..], 0);
        BinaryPrimitives.WriteUInt32BigEndian(sub[12..], 1);
        BinaryPrimitives.WriteUInt32BigEndian(sub[16..], FirstCodepoint);
        BinaryPrimitives.WriteUInt32BigEndian(sub[20..], (uint)(FirstCodepoint + System.Math.Max(glyphCount, 1) - 1));
        BinaryPrimitives.WriteUInt32BigEndian(sub[24..], 0);
        return cmap;
    }

    private static int Align4(int length) => (length + 3) & ~3;

    private static uint Checksum(byte[] table)
    {
        uint sum = 0;
        for (var i = 0; i < table.Length; i += 4)
        {
            uint word = 0;
            for (var k = 0; k < 4; k++)
            {
                word = (word << 8) | (i + k < table.Length ? table[i + k] : (byte)0);
            }

            sum += word;
        }

        return sum;
    }
}

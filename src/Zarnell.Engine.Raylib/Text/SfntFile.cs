using System.Buffers.Binary;
using System.Text;

namespace Zarnell.Engine.Raylib.Text;

/// <summary>
/// The table directory and the few metrics of an OpenType/TrueType file that the rasteriser needs and
/// HarfBuzz does not expose the way the rasteriser reads them (it scales by hhea ascent − descent).
/// </summary>
public sealed class SfntFile
{
    private readonly Dictionary<string, (int Offset, int Length)> tables = new(StringComparer.Ordinal);

    public SfntFile(byte[] data)
    {
        Data = data;
        if (data.Length < 12)
        {
            throw new InvalidDataException("font file too short");
        }

        Version = BinaryPrimitives.ReadUInt32BigEndian(data);
        if (Version is not (0x00010000u or 0x4F54544Fu or 0x74727565u))
        {
            throw new InvalidDataException("not a single OpenType font (collections are not supported)");
        }

        int count = BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(4));
        for (var i = 0; i < count; i++)
        {
            var record = 12 + (16 * i);
            if (record + 16 > data.Length)
            {
                throw new InvalidDataException("truncated table directory");
            }

            var tag = Encoding.ASCII.GetString(data, record, 4);
            var offset = (int)BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(record + 8));
            var length = (int)BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(record + 12));
            if (offset < 0 || length < 0 || (long)offset + length > data.Length)
            {
                throw new InvalidDataException($"table '{tag}' lies outside the file");
            }

            TableOrder.Add(tag);
            tables[tag] = (offset, length);
        }

        UnitsPerEm = ReadU16("head", 18);
        Ascender = (short)ReadU16("hhea", 4);
        Descender = (short)ReadU16("hhea", 6);
        LineGap = (short)ReadU16("hhea", 8);
        GlyphCount = ReadU16("maxp", 4);
    }

    public byte[] Data { get; }

    public uint Version { get; }

    /// <summary>Table tags in directory order.</summary>
    public List<string> TableOrder { get; } = [];

    public int UnitsPerEm { get; }

    /// <summary>hhea ascender in font units (what the rasteriser measures pixel height with).</summary>
    public int Ascender { get; }

    /// <summary>hhea descender in font units, negative below the baseline.</summary>
    public int Descender { get; }

    public int LineGap { get; }

    public int GlyphCount { get; }

    public bool HasTable(string tag) => tables.ContainsKey(tag);

    public ReadOnlySpan<byte> Table(string tag)
    {
        var (offset, length) = tables.TryGetValue(tag, out var t) ? t : throw new InvalidDataException($"no '{tag}' table");
        return Data.AsSpan(offset, length);
    }

    private int ReadU16(string tag, int at)
    {
        var table = Table(tag);
        if (table.Length < at + 2)
        {
            throw new InvalidDataException($"'{tag}' table too short");
        }

        return BinaryPrimitives.ReadUInt16BigEndian(table[at..]);
    }
}

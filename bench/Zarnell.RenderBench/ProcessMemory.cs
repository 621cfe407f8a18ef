using System.Runtime.InteropServices;

namespace Zarnell.RenderBench;

/// <summary>
/// What the process holds right now, in bytes: resident memory by kind (/proc/self/status), the C heap's bytes in
/// use and kept free (glibc's mallinfo2, all arenas) and the managed heap's committed bytes.
/// </summary>
internal static unsafe class ProcessMemory
{
    private static readonly delegate* unmanaged[Cdecl]<MallocInfo> Mallinfo2 = FindMallinfo2();
    private static readonly System.Buffers.SearchValues<byte> HexDigits = System.Buffers.SearchValues.Create("0123456789abcdef"u8);

    // Read into kept buffers so that reading, every frame, adds nothing to the managed heap it reports.
    private static byte[] buffer = new byte[1 << 16];
    private static char[] chars = new char[4096];

    public static MemorySample Sample(double seconds, string phase)
    {
        var status = Read("/proc/self/status");
        var heap = Mallinfo2 == null ? default : Mallinfo2();
        var gc = GC.GetGCMemoryInfo();
        return new MemorySample(seconds, phase, Field(status, "VmRSS:"u8), Field(status, "VmHWM:"u8), Field(status, "RssAnon:"u8),
            Field(status, "RssFile:"u8), Field(status, "RssShmem:"u8),
            (long)(heap.Arena + heap.Hblkhd), (long)heap.Uordblks, (long)heap.Fordblks, gc.TotalCommittedBytes, GC.GetTotalMemory(false));
    }

    /// <summary>Adds /proc/self/smaps' resident bytes by mapping (file name, or [heap], [anon] …) into <paramref name="totals"/> (set to 0 first); a mapping seen before allocates nothing.</summary>
    public static Dictionary<string, long> ResidentByMapping(Dictionary<string, long> totals)
    {
        foreach (var key in totals.Keys)
        {
            totals[key] = 0;
        }

        var lookup = totals.GetAlternateLookup<ReadOnlySpan<char>>();
        var text = Read("/proc/self/smaps");
        ReadOnlySpan<char> current = "[anon]";
        while (text.Length > 0)
        {
            var end = text.IndexOf((byte)'\n');
            var line = end < 0 ? text : text[..end];
            text = end < 0 ? [] : text[(end + 1)..];
            if (IsMappingLine(line))
            {
                // "start-end perms offset dev inode [path]": the path is what follows the sixth field's spaces.
                var rest = line;
                for (var field = 0; field < 5 && rest.Length > 0; field++)
                {
                    var space = rest.IndexOf((byte)' ');
                    rest = space < 0 ? [] : rest[(space + 1)..].TrimStart((byte)' ');
                }

                rest = rest.TrimEnd((byte)' ');
                var slash = rest.Length > 0 && rest[0] != (byte)'[' ? rest.LastIndexOf((byte)'/') : -1;
                var name = slash >= 0 ? rest[(slash + 1)..] : rest;
                var count = System.Text.Encoding.UTF8.GetChars(name.Length == 0 ? "[anon]"u8 : name, chars);
                current = chars.AsSpan(0, count);
                if (!lookup.ContainsKey(current))
                {
                    lookup[current] = 0;
                }

                continue;
            }

            if (line.StartsWith("Rss:"u8))
            {
                lookup[current] += Field(line, "Rss:"u8);
            }
        }

        return totals;
    }

    // A mapping's header starts "start-end "; its fields' lines are "Name:   value kB".
    private static bool IsMappingLine(ReadOnlySpan<byte> line)
    {
        var dash = line.IndexOf((byte)'-');
        var space = line.IndexOf((byte)' ');
        return dash > 0 && space > dash && !line[..dash].ContainsAnyExcept(HexDigits);
    }

    private static ReadOnlySpan<byte> Read(string path)
    {
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, 1, FileOptions.None);
        var length = 0;
        while (true)
        {
            if (length == buffer.Length)
            {
                Array.Resize(ref buffer, buffer.Length * 2);
            }

            var read = file.Read(buffer, length, buffer.Length - length);
            if (read == 0)
            {
                return buffer.AsSpan(0, length);
            }

            length += read;
        }
    }

    // "Name:   1234 kB" anywhere in the text (at a line's start), in bytes; 0 when absent.
    private static long Field(ReadOnlySpan<byte> text, ReadOnlySpan<byte> name)
    {
        var at = text.IndexOf(name);
        while (at > 0 && text[at - 1] != (byte)'\n')
        {
            var next = text[(at + 1)..].IndexOf(name);
            at = next < 0 ? -1 : at + 1 + next;
        }

        if (at < 0)
        {
            return 0;
        }

        var value = text[(at + name.Length)..].TrimStart(" \t"u8);
        long kb = 0;
        for (var i = 0; i < value.Length && value[i] >= (byte)'0' && value[i] <= (byte)'9'; i++)
        {
            kb = (kb * 10) + (value[i] - '0');
        }

        return kb * 1024;
    }

    private static delegate* unmanaged[Cdecl]<MallocInfo> FindMallinfo2() =>
        OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libc.so.6", out var libc) && NativeLibrary.TryGetExport(libc, "mallinfo2", out var export)
            ? (delegate* unmanaged[Cdecl]<MallocInfo>)export
            : null;

    [StructLayout(LayoutKind.Sequential)]
    private struct MallocInfo
    {
        public nuint Arena;
        public nuint Ordblks;
        public nuint Smblks;
        public nuint Hblks;
        public nuint Hblkhd;
        public nuint Usmblks;
        public nuint Fsmblks;
        public nuint Uordblks;
        public nuint Fordblks;
        public nuint Keepcost;
    }
}

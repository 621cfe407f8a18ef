namespace Zarnell.Engine.Raylib.Text;

/// <summary>
/// A small implementation of the Unicode bidirectional algorithm for one paragraph without explicit
/// embeddings (rules P2–P3, W1–W7, N1–N2, I1–I2, L1 at the paragraph end and L2). The game's texts are
/// stored in logical order; this turns them into display order.
/// </summary>
public static class BidiResolver
{
    /// <summary>0 (left-to-right) or 1 (right-to-left) from the first strong character; 0 when there is none.</summary>
    public static int ParagraphLevel(ReadOnlySpan<BidiClass> classes)
    {
        foreach (var c in classes)
        {
            if (c == BidiClass.L)
            {
                return 0;
            }

            if (c is BidiClass.R or BidiClass.AL)
            {
                return 1;
            }
        }

        return 0;
    }

    public static byte[] ResolveLevels(ReadOnlySpan<BidiClass> classes, int paragraphLevel)
    {
        var n = classes.Length;
        var types = classes.ToArray();
        var sos = paragraphLevel % 2 == 0 ? BidiClass.L : BidiClass.R;

        // W1: marks take the type of what they sit on.
        for (var i = 0; i < n; i++)
        {
            if (types[i] == BidiClass.NSM)
            {
                types[i] = i == 0 ? sos : types[i - 1];
            }
        }

        // W2, W3: numbers after Arabic letters are Arabic numbers; Arabic letters are then plain R.
        var lastStrong = sos;
        for (var i = 0; i < n; i++)
        {
            var t = types[i];
            if (t is BidiClass.L or BidiClass.R or BidiClass.AL)
            {
                lastStrong = t;
            }
            else if (t == BidiClass.EN && lastStrong == BidiClass.AL)
            {
                types[i] = BidiClass.AN;
            }
        }

        for (var i = 0; i < n; i++)
        {
            if (types[i] == BidiClass.AL)
            {
                types[i] = BidiClass.R;
            }
        }

        // W4: a single separator between two numbers of the same kind joins them.
        for (var i = 1; i < n - 1; i++)
        {
            if (types[i] == BidiClass.ES && types[i - 1] == BidiClass.EN && types[i + 1] == BidiClass.EN)
            {
                types[i] = BidiClass.EN;
            }
            else if (types[i] == BidiClass.CS && types[i - 1] == types[i + 1] && types[i - 1] is BidiClass.EN or BidiClass.AN)
            {
                types[i] = types[i - 1];
            }
        }

        // W5: terminators next to European numbers belong to them.
        for (var i = 0; i < n; i++)
        {
            if (types[i] != BidiClass.ET)
            {
                continue;
            }

            var end = i;
            while (end < n && types[end] == BidiClass.ET)
            {
                end++;
            }

            var touchesNumber = (i > 0 && types[i - 1] == BidiClass.EN) || (end < n && types[end] == BidiClass.EN);
            for (var k = i; k < end; k++)
            {
                types[k] = touchesNumber ? BidiClass.EN : BidiClass.ON;
            }

            i = end - 1;
        }

        // W6: remaining separators and terminators are neutral.
        for (var i = 0; i < n; i++)
        {
            if (types[i] is BidiClass.ES or BidiClass.ET or BidiClass.CS)
            {
                types[i] = BidiClass.ON;
            }
        }

        // W7: European numbers in a left-to-right context are left-to-right.
        lastStrong = sos;
        for (var i = 0; i < n; i++)
        {
            if (types[i] is BidiClass.L or BidiClass.R)
            {
                lastStrong = types[i];
            }
            else if (types[i] == BidiClass.EN && lastStrong == BidiClass.L)
            {
                types[i] = BidiClass.L;
            }
        }

        // N1, N2: neutrals between two strong types of the same direction take it, others the embedding one.
        var embedding = paragraphLevel % 2 == 0 ? BidiClass.L : BidiClass.R;
        for (var i = 0; i < n; i++)
        {
            if (!IsNeutral(types[i]))
            {
                continue;
            }

            var end = i;
            while (end < n && IsNeutral(types[end]))
            {
                end++;
            }

            var before = i == 0 ? sos : StrongDirection(types[i - 1]);
            var after = end == n ? sos : StrongDirection(types[end]);
            var resolved = before == after ? before : embedding;
            for (var k = i; k < end; k++)
            {
                types[k] = resolved;
            }

            i = end - 1;
        }

        // I1, I2: implicit levels.
        var levels = new byte[n];
        for (var i = 0; i < n; i++)
        {
            var t = types[i];
            int level = paragraphLevel;
            if (paragraphLevel % 2 == 0)
            {
                level += t == BidiClass.R ? 1 : t is BidiClass.AN or BidiClass.EN ? 2 : 0;
            }
            else
            {
                level += t is BidiClass.L or BidiClass.EN or BidiClass.AN ? 1 : 0;
            }

            levels[i] = (byte)level;
        }

        // L1: separators and the white space before them or at the paragraph end go back to the paragraph level.
        var trailing = true;
        for (var i = n - 1; i >= 0; i--)
        {
            var original = classes[i];
            if (original is BidiClass.S or BidiClass.B)
            {
                levels[i] = (byte)paragraphLevel;
                trailing = true;
            }
            else if (trailing && original == BidiClass.WS)
            {
                levels[i] = (byte)paragraphLevel;
            }
            else
            {
                trailing = false;
            }
        }

        return levels;
    }

    /// <summary>
    /// L2: the display order of items with the given levels (reverse every maximal sequence at each level
    /// from the highest down to the lowest odd one). Returns logical indices from left to right.
    /// </summary>
    public static int[] VisualOrder(ReadOnlySpan<byte> levels)
    {
        var order = new int[levels.Length];
        for (var i = 0; i < order.Length; i++)
        {
            order[i] = i;
        }

        if (levels.Length == 0)
        {
            return order;
        }

        int highest = 0, lowestOdd = int.MaxValue;
        foreach (var level in levels)
        {
            highest = System.Math.Max(highest, level);
            if (level % 2 == 1)
            {
                lowestOdd = System.Math.Min(lowestOdd, level);
            }
        }

        for (var level = highest; level >= lowestOdd && level > 0; level--)
        {
            for (var i = 0; i < order.Length; i++)
            {
                if (levels[order[i]] < level)
                {
                    continue;
                }

                var end = i;
                while (end < order.Length && levels[order[end]] >= level)
                {
                    end++;
                }

                Array.Reverse(order, i, end - i);
                i = end;
            }
        }

        return order;
    }

    private static bool IsNeutral(BidiClass t) => t is BidiClass.B or BidiClass.S or BidiClass.WS or BidiClass.ON;

    private static BidiClass StrongDirection(BidiClass t) => t == BidiClass.L ? BidiClass.L : BidiClass.R;
}

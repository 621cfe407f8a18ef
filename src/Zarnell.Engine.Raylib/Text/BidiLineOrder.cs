namespace Zarnell.Engine.Raylib.Text;

/// <summary>
/// Rule L2 of the bidirectional algorithm for the pieces of one line: from the highest level down to the lowest odd
/// one, every maximal sequence at that level or higher is reversed. (ICU resolves the levels; its per-line reordering
/// is not reachable through the binding, and this step is the rule itself.)
/// </summary>
public static class BidiLineOrder
{
    /// <summary>Logical indices of items with the given levels, from left to right.</summary>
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
}

/*
 * Drives ShelfPacker with mixed rectangle sizes on small square pages and checks the positions it
 * hands out, along with its refusals.
 */
using Zarnell.Engine.Raylib.Text;

namespace Zarnell.Engine.Raylib.Tests.Text;

public sealed class ShelfPackerTests
{
    [Fact]
    public void PackedRectanglesNeverOverlapAndStayInsideThePage()
    {
        var packer = new ShelfPacker(64);
        var placed = new List<(int X, int Y, int W, int H)>();
        var sizes = new[] { (10, 12), (20, 8), (30, 14), (5, 5), (40, 10), (12, 12), (25, 20), (18, 9) };
        // The sizes run twice, so a count above eight proves that part of the second round was
        // placed too.
        foreach (var (w, h) in sizes.Concat(sizes))
        {
            if (packer.TryPack(w, h, out var x, out var y))
            {
                placed.Add((x, y, w, h));
            }
        }

        Assert.True(placed.Count > sizes.Length);
        Assert.All(placed, r => Assert.True(r.X >= 0 && r.Y >= 0 && r.X + r.W <= 64 && r.Y + r.H <= 64));
        for (var i = 0; i < placed.Count; i++)
        {
            for (var j = i + 1; j < placed.Count; j++)
            {
                var (a, b) = (placed[i], placed[j]);
                // Strict comparisons let edges touch: a box at X 0 of width 10 and one at X 10 do
                // not overlap.
                Assert.False(a.X < b.X + b.W && b.X < a.X + a.W && a.Y < b.Y + b.H && b.Y < a.Y + a.H, $"{a} overlaps {b}");
            }
        }
    }

    [Fact]
    public void RefusesWhatDoesNotFit()
    {
        var packer = new ShelfPacker(32);
        Assert.False(packer.TryPack(40, 4, out _, out _));
        Assert.True(packer.TryPack(31, 31, out _, out _));
        // The 31 by 31 box leaves a one-unit strip, yet even a 1 by 1 box must be refused.
        Assert.False(packer.TryPack(1, 1, out _, out _));
    }
}

/*
 * Runs the warmup on a pool thread while also awaiting Start, then expects Run to return four
 * times Rounds.
 */
using Zarnell.Engine.Raylib.Text;

namespace Zarnell.Engine.Raylib.Tests.Text;

public sealed class TextWarmupTests
{
    [Fact]
    public async Task WarmupOnAWorkerLaysOutEachFontWithoutAWindow()
    {
        var run = Task.Run(() => TextWarmup.Run());
        await TextWarmup.Start();

        Assert.Equal(2 * 2 * TextWarmup.Rounds, await run);
    }
}

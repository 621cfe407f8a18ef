/*
 * Checks the figures ClipStats.Of reports, first on synthesized sines whose values are known from
 * theory, then on five hand-picked samples.
 */
using Zarnell.Engine.Audio;

namespace Zarnell.Engine.Tests.Audio;

public class ClipStatsTests
{
    [Theory]
    [InlineData(200f)]
    [InlineData(1000f)]
    [InlineData(4000f)]
    public void ASineIsMeasuredAtItsOwnFrequency(float frequency)
    {
        var stats = ClipStats.Of(ToneSynth.Clip("sine", new Tone(Waveform.Sine, frequency, 1f) { Volume = 0.6f, Envelope = Envelope.Flat }));

        Assert.Equal(frequency, stats.Brightness, frequency * 0.03f);
        Assert.Equal(0.6f * MathF.Sqrt(0.5f), stats.Rms, 2);
        Assert.Equal(0.6f, stats.Peak, 2);
        Assert.InRange(stats.DcOffset, -0.001f, 0.001f);
        Assert.Equal(0, stats.ClippedSamples);
        Assert.Equal(1f, stats.Seconds, 3);
    }

    [Fact]
    public void OffsetClippingAndAnOpenSeamAreReported()
    {
        // The mean is 2.5 / 5 = 0.5, and the two samples at 1 count as clipped. The end level is
        // the size of -0.5, without its sign, and the seam from -0.5 back to 0.5 is a step of 1.
        var stats = ClipStats.Of(new AudioClip("bad", [0.5f, 1f, 1f, 0.5f, -0.5f], 10));

        Assert.Equal(0.5f, stats.DcOffset, 3);
        Assert.Equal(2, stats.ClippedSamples);
        Assert.Equal((0.5f, 0.5f), (stats.StartLevel, stats.EndLevel));
        Assert.Equal(1f, stats.SeamStep);
        Assert.Equal(1f, stats.MaxStep);
    }
}

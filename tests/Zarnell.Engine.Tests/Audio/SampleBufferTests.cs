/*
 * Checks the SampleBuffer operations that change an array of samples in place: filters,
 * normalizing and fades. Test signals come from ToneSynth or are written out by hand, and the
 * results are compared with values that can be worked out.
 */
using Zarnell.Engine.Audio;

namespace Zarnell.Engine.Tests.Audio;

public class SampleBufferTests
{
    private const int Rate = 8000;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AFilteredLoopMatchesTheFilterRunningOnAndStaysSeamless(bool lowPass)
    {
        // Half a second of a square wave with a whole number of cycles, filtered as a loop.
        var loop = ToneSynth.Render(new Tone(Waveform.Square, 100f, 0.5f) { Volume = 0.8f, Envelope = new(0f, 0f, 1f, 0f) }, Rate);
        // By the third copy the filter has forgotten its silent start, so that copy serves as the
        // reference for the loop.
        var thrice = new float[loop.Length * 3];
        for (var copy = 0; copy < 3; copy++)
        {
            loop.CopyTo(thrice, copy * loop.Length);
        }

        // Cloned before any filtering, because Filter overwrites the array it is given.
        var once = (float[])loop.Clone();
        Filter(loop, loop: true);
        Filter(thrice, loop: false);
        Filter(once, loop: false);

        // Filtered as a loop, the buffer is what the filter gives once it has settled into the repetition.
        var settled = thrice.AsSpan(2 * loop.Length);
        for (var i = 0; i < loop.Length; i++)
        {
            Assert.Equal(settled[i], loop[i], 3);
        }

        // Filtered plainly, the start differs from the steady state: the seam would click.
        Assert.True(Math.Abs(once[5] - settled[5]) > 0.05f);

        void Filter(float[] samples, bool loop)
        {
            if (lowPass)
            {
                SampleBuffer.LowPass(samples, 400f, Rate, loop);
            }
            else
            {
                SampleBuffer.HighPass(samples, 60f, Rate, loop);
            }
        }
    }

    [Fact]
    public void AHighPassRemovesAnOffset()
    {
        var samples = ToneSynth.Render(new Tone(Waveform.Sine, 440f, 1f) { Volume = 0.5f, Envelope = Envelope.Flat }, Rate)
            .Select(s => s + 0.3f)
            .ToArray();

        SampleBuffer.HighPass(samples, 30f, Rate);

        // The first half second is skipped, since the filter needs time to settle after the sudden
        // offset. The sine's own peak of 0.5 must survive.
        Assert.InRange(samples[(Rate / 2)..].Average(), -0.005, 0.005);
        Assert.InRange(SampleBuffer.Peak(samples.AsSpan(Rate / 2)), 0.45f, 0.55f);
    }

    [Fact]
    public void NormalizeSetsThePeakAndLeavesSilenceSilent()
    {
        float[] loud = [0.1f, -0.4f, 0.2f];
        float[] silent = [0f, 0f];

        SampleBuffer.Normalize(loud, 0.8f);
        SampleBuffer.Normalize(silent, 0.8f);

        // The loudest sample is -0.4, so the gain is 0.8 / 0.4 = 2 and signs are kept. An all-zero
        // buffer has no peak to scale by and must come back unchanged.
        Assert.Equal([0.2f, -0.8f, 0.4f], loud);
        Assert.Equal([0f, 0f], silent);
        Assert.Throws<ArgumentOutOfRangeException>(() => SampleBuffer.Normalize(loud, 1.5f));
    }

    [Fact]
    public void FadesBringBothEndsToSilence()
    {
        var samples = Enumerable.Repeat(1f, Rate).ToArray();

        SampleBuffer.FadeEdges(samples, 0.1f, 0.2f, Rate);

        Assert.Equal(0f, samples[0]);
        Assert.Equal(0f, samples[^1]);
        // The fade-in covers 800 samples, so sample 400 is halfway up. The fade-out covers 1600,
        // so the halfway point lies 800 from the end.
        Assert.Equal(0.5f, samples[Rate / 20], 2);
        Assert.Equal(0.5f, samples[^(Rate / 10)], 2);
        Assert.Equal(1f, samples[Rate / 2]);
    }
}

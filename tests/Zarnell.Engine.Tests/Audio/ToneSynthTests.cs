/*
 * Checks the sounds ToneSynth makes from Tone descriptions: single tones through Render and Clip,
 * and combinations through Chord and Mix. Pitch is judged by counting zero crossings and tone
 * colour by the Brightness from ClipStats, so the tests need no stored reference audio. Other
 * tests compare two renders sample by sample, which works because equal tones, noise included,
 * must give equal samples.
 */
using Zarnell.Engine.Audio;

namespace Zarnell.Engine.Tests.Audio;

public class ToneSynthTests
{
    [Theory]
    [InlineData(Waveform.Sine, 440f, 0.25f, 44100)]
    [InlineData(Waveform.Square, 220f, 0.1f, 22050)]
    [InlineData(Waveform.Triangle, 880f, 0.5f, 44100)]
    [InlineData(Waveform.Noise, 3000f, 0.2f, 44100)]
    [InlineData(Waveform.Noise, 0f, 0.2f, 8000)]
    public void AToneHasItsLengthAndStaysWithinItsVolume(Waveform wave, float frequency, float seconds, int sampleRate)
    {
        var tone = new Tone(wave, frequency, seconds) { Volume = 0.6f, Envelope = Envelope.Flat };

        var clip = ToneSynth.Clip("t", tone, sampleRate);

        Assert.Equal((int)Math.Round(seconds * sampleRate), clip.Samples.Length);
        Assert.Equal(seconds, clip.Length, 3);
        Assert.All(clip.Samples, s => Assert.InRange(s, -0.6f, 0.6f));
        Assert.True(clip.Samples.Max(Math.Abs) > 0.4f, "audible");

        // The envelope fades both ends, so the clip starts and stops without a click.
        Assert.InRange(Math.Abs(clip.Samples[0]), 0f, 0.01f);
        Assert.InRange(Math.Abs(clip.Samples[^1]), 0f, 0.01f);
    }

    [Fact]
    public void ASweepRisesInPitch()
    {
        var samples = ToneSynth.Render(new Tone(Waveform.Sine, 200f, 1f) { EndFrequency = 2000f, Envelope = Envelope.Flat });

        var tenth = samples.Length / 10;
        var early = ZeroCrossings(samples.AsSpan(0, tenth));
        var late = ZeroCrossings(samples.AsSpan(samples.Length - tenth));

        // About 2 × 21 crossings at the start against 2 × 190 at the end.
        Assert.InRange(early, 30, 60);
        Assert.InRange(late, 300, 420);
    }

    [Fact]
    public void AChordThatWouldClipIsScaledIntoRange()
    {
        var tones = new[] { 262f, 330f, 392f, 523f }
            .Select(f => new Tone(Waveform.Square, f, 0.3f) { Volume = 1f, Envelope = Envelope.Flat })
            .ToList();

        var chord = ToneSynth.Chord("c-major", tones);

        Assert.Equal(ToneSynth.Render(tones[0]).Length, chord.Samples.Length);
        // Four square waves at full volume can add up to nearly 4, so the sum has to be scaled
        // down until its peak is exactly 1.
        Assert.Equal(1f, chord.Samples.Max(Math.Abs));
    }

    [Fact]
    public void ALoopIsExactlyItsLengthAndItsTailWrapsToTheStart()
    {
        var note = new Tone(Waveform.Sine, 440f, 0.5f) { Envelope = Envelope.Soft };

        // The second note starts at 0.75 s and lasts 0.5 s, so it ends at 1.25 s. That is the
        // length of the open mix, while the loop is held to 1 s.
        var loop = ToneSynth.Mix("loop", [(0.25f, note), (0.75f, note)], loopLength: 1f);
        var open = ToneSynth.Mix("open", [(0.25f, note), (0.75f, note)]);

        Assert.Equal(ToneSynth.DefaultSampleRate, loop.Samples.Length);
        Assert.Equal((int)Math.Round(1.25 * ToneSynth.DefaultSampleRate), open.Samples.Length);

        // The second note runs 0.25 s past the loop's end and sounds again at its start.
        var start = loop.Samples.AsSpan(0, ToneSynth.DefaultSampleRate / 5).ToArray();
        // The first note begins at 0.25 s, after this 0.2 s stretch, so whatever sounds here is
        // the wrapped tail.
        Assert.True(start.Max(Math.Abs) > 0.1f);
        Assert.Equal(open.Samples[ToneSynth.DefaultSampleRate + 1000], loop.Samples[1000]);
        Assert.All(loop.Samples, s => Assert.InRange(s, -1f, 1f));
    }

    [Fact]
    public void NoiseIsTheSameForTheSameSeed()
    {
        var tone = new Tone(Waveform.Noise, 0f, 0.1f) { Seed = 7 };

        Assert.Equal(ToneSynth.Render(tone), ToneSynth.Render(tone));
        Assert.NotEqual(ToneSynth.Render(tone), ToneSynth.Render(tone with { Seed = 8 }));
    }

    /// <summary>
    /// Note 69 is 440 Hz and twelve notes double or halve the frequency. Note 60 lies nine below,
    /// which gives 440 × 2^(-9/12) = 261.63 Hz.
    /// </summary>
    [Theory]
    [InlineData(69, 440f)]
    [InlineData(81, 880f)]
    [InlineData(57, 220f)]
    [InlineData(60, 261.63f)]
    public void NoteNumbersGiveEqualTemperedFrequencies(int note, float hertz) =>
        Assert.Equal(hertz, ToneSynth.NoteFrequency(note), 2);

    /// <summary>
    /// Each row spoils one value and keeps the others valid: a length of zero, a negative
    /// frequency, a volume above 1, and a length that is not a number.
    /// </summary>
    [Theory]
    [InlineData(0f, 440f, 0.5f)]
    [InlineData(0.1f, -1f, 0.5f)]
    [InlineData(0.1f, 440f, 1.5f)]
    [InlineData(float.NaN, 440f, 0.5f)]
    public void NonsenseTonesAreRefused(float seconds, float frequency, float volume) =>
        Assert.Throws<ArgumentOutOfRangeException>(() =>
            ToneSynth.Render(new Tone(Waveform.Sine, frequency, seconds) { Volume = volume }));

    [Fact]
    public void ALowPassTakesTheEdgeOffASquareAndASweepOpensIt()
    {
        var raw = new Tone(Waveform.Square, 220f, 1f) { Envelope = Envelope.Flat };

        var plain = ClipStats.Of(ToneSynth.Clip("raw", raw));
        var soft = ClipStats.Of(ToneSynth.Clip("soft", raw with { Cutoff = 500f }));
        var sweep = ToneSynth.Render(raw with { Cutoff = 300f, EndCutoff = 6000f });

        Assert.True(soft.Brightness < plain.Brightness / 3f, $"{soft.Brightness} against {plain.Brightness}");
        Assert.True(soft.Peak <= 0.5f);
        var tenth = sweep.Length / 10;
        // Compares the second tenth with the ninth, which leaves out both ends, where the envelope
        // fades the sound.
        var early = ClipStats.Of(new AudioClip("early", sweep[tenth..(2 * tenth)])).Brightness;
        var late = ClipStats.Of(new AudioClip("late", sweep[^(2 * tenth)..^tenth])).Brightness;
        Assert.True(late > early * 2f, $"{early} then {late}");
    }

    [Fact]
    public void VibratoWobblesThePitchAroundItsNote()
    {
        var steady = ToneSynth.Render(new Tone(Waveform.Sine, 440f, 1f) { Envelope = Envelope.Flat });
        var wobbly = ToneSynth.Render(new Tone(Waveform.Sine, 440f, 1f) { Envelope = Envelope.Flat, Vibrato = 2f, VibratoRate = 5f });

        // Over the whole second the pitch averages out to the note; within 50 ms windows it swings by about ±12 %.
        Assert.InRange(ZeroCrossings(wobbly), 860, 900);
        // A window of 50 ms holds about 44 crossings of the plain note. One wobble at 5 Hz takes
        // 200 ms, or four windows, so single windows catch the pitch both high and low.
        var window = steady.Length / 20;
        // Gives the difference between the fullest and the emptiest window. The minimum starts at
        // the largest int so that the first window always replaces it.
        int Spread(float[] samples) => Enumerable.Range(0, 20)
            .Select(w => ZeroCrossings(samples.AsSpan(w * window, window)))
            .Aggregate((Min: int.MaxValue, Max: 0), (m, c) => (Math.Min(m.Min, c), Math.Max(m.Max, c)), m => m.Max - m.Min);
        // Even a steady tone may differ by a crossing or so, depending on where a window cuts the
        // wave.
        Assert.InRange(Spread(steady), 0, 2);
        // A swing of 12 % around 44 crossings is about 5 each way, hence a spread near 10.
        Assert.InRange(Spread(wobbly), 6, 16);
    }

    [Fact]
    public void AToneRepeatedInAMixSoundsTheSameAtEachStart()
    {
        var a = new Tone(Waveform.Triangle, 330f, 0.2f) { Cutoff = 2000f };
        var b = new Tone(Waveform.Noise, 0f, 0.1f) { Seed = 3 };
        var rate = 8000;

        var mix = ToneSynth.Mix("m", [(0f, a), (0.1f, b), (0.3f, a)], sampleRate: rate);

        // The last tone starts at 0.3 s and lasts 0.2 s, so the mix is 0.5 s long, or 4000
        // samples.
        var expected = new float[(int)(0.5f * rate)];
        SampleBuffer.AddInto(expected, ToneSynth.Render(a, rate), 0);
        SampleBuffer.AddInto(expected, ToneSynth.Render(b, rate), (int)(0.1f * rate));
        SampleBuffer.AddInto(expected, ToneSynth.Render(a, rate), (int)(0.3f * rate));
        // The comparison is exact, so the second use of the first tone must not carry over filter
        // state or changed samples from the first.
        Assert.Equal(expected, mix.Samples);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-200f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void AFilterCornerMustBeAudible(float cutoff)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => ToneSynth.Render(new Tone(Waveform.Square, 220f, 0.1f) { Cutoff = cutoff }));
        // The starting corner is valid here, so the refusal must come from the end corner.
        Assert.Throws<ArgumentOutOfRangeException>(() => ToneSynth.Render(new Tone(Waveform.Square, 220f, 0.1f) { Cutoff = 500f, EndCutoff = cutoff }));
    }

    /// <summary>
    /// Counts the sign changes between neighbouring samples. Zero counts as positive, so -1, 0, 1
    /// is one crossing and not two; a span of fewer than two samples gives 0.
    /// </summary>
    private static int ZeroCrossings(ReadOnlySpan<float> samples)
    {
        var count = 0;
        for (var i = 1; i < samples.Length; i++)
        {
            if ((samples[i - 1] < 0f) != (samples[i] < 0f))
            {
                count++;
            }
        }

        return count;
    }
}

namespace Zarnell.Engine.Audio;

/// <summary>
/// Makes clips from tones: single notes, sweeps, chords and arranged loops for the game's effects and music.
/// Output is deterministic (noise is seeded) and never leaves -1..1.
/// </summary>
public static class ToneSynth
{
    public const int DefaultSampleRate = 44100;

    /// <summary>Frequency of a MIDI note number (69 = A4 = 440 Hz, 60 = middle C).</summary>
    public static float NoteFrequency(int midiNote) => 440f * MathF.Pow(2f, (midiNote - 69) / 12f);

    /// <summary>The samples of one tone: its length in seconds times the sample rate, rounded.</summary>
    public static float[] Render(Tone tone, int sampleRate = DefaultSampleRate)
    {
        Validate(tone, sampleRate);
        var samples = new float[SampleCount(tone.Seconds, sampleRate)];
        RenderInto(samples, 0, tone, sampleRate, wrap: false);
        return samples;
    }

    public static AudioClip Clip(string name, Tone tone, int sampleRate = DefaultSampleRate) =>
        new(name, Render(tone, sampleRate), sampleRate);

    /// <summary>Tones sounding together, as long as the longest.</summary>
    public static AudioClip Chord(string name, IReadOnlyList<Tone> tones, int sampleRate = DefaultSampleRate)
    {
        ArgumentNullException.ThrowIfNull(tones);
        return Mix(name, tones.Select(t => (0f, t)).ToList(), loopLength: null, sampleRate);
    }

    /// <summary>
    /// Tones placed at start times (seconds). Without <paramref name="loopLength"/> the clip ends with the last tone.
    /// With it the clip is exactly that long and whatever sounds past the end continues from the start, so the
    /// clip loops without a seam. Levels add up; a mix that would clip is scaled down as a whole.
    /// </summary>
    public static AudioClip Mix(
        string name,
        IReadOnlyList<(float At, Tone Tone)> parts,
        float? loopLength = null,
        int sampleRate = DefaultSampleRate)
    {
        ArgumentNullException.ThrowIfNull(parts);
        if (loopLength is { } l && !(l > 0f && float.IsFinite(l)))
        {
            throw new ArgumentOutOfRangeException(nameof(loopLength), loopLength, "a loop needs a positive length");
        }

        var end = 0f;
        foreach (var (at, tone) in parts)
        {
            Validate(tone, sampleRate);
            if (!(at >= 0f && float.IsFinite(at)))
            {
                throw new ArgumentOutOfRangeException(nameof(parts), at, "a tone cannot start before the clip");
            }

            end = Math.Max(end, at + tone.Seconds);
        }

        var samples = new float[SampleCount(loopLength ?? end, sampleRate)];
        foreach (var (at, tone) in parts)
        {
            RenderInto(samples, SampleCount(at, sampleRate), tone, sampleRate, wrap: loopLength != null);
        }

        Limit(samples);
        return new AudioClip(name, samples, sampleRate);
    }

    private static int SampleCount(float seconds, int sampleRate) => (int)Math.Round(seconds * (double)sampleRate);

    private static void Validate(Tone tone, int sampleRate)
    {
        ArgumentNullException.ThrowIfNull(tone);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        if (!(tone.Seconds > 0f && float.IsFinite(tone.Seconds)))
        {
            throw new ArgumentOutOfRangeException(nameof(tone), tone.Seconds, "a tone needs a positive length");
        }

        if (!(tone.Frequency >= 0f && float.IsFinite(tone.Frequency)) ||
            tone.EndFrequency is { } e && !(e >= 0f && float.IsFinite(e)))
        {
            throw new ArgumentOutOfRangeException(nameof(tone), tone.Frequency, "frequencies must be finite and not negative");
        }

        if (!(tone.Volume >= 0f && tone.Volume <= 1f))
        {
            throw new ArgumentOutOfRangeException(nameof(tone), tone.Volume, "volume must be within 0..1");
        }
    }

    /// <summary>Adds the tone into <paramref name="target"/> from <paramref name="offset"/>, wrapping past the end if asked.</summary>
    private static void RenderInto(float[] target, int offset, Tone tone, int sampleRate, bool wrap)
    {
        if (target.Length == 0)
        {
            return;
        }

        var count = SampleCount(tone.Seconds, sampleRate);
        var start = tone.Frequency;
        var end = tone.EndFrequency ?? start;

        // A glide between two audible pitches is exponential, so it sounds even; one touching 0 Hz is linear.
        var exponential = start > 0f && end > 0f && start != end;
        var ratio = exponential ? end / (double)start : 1d;
        var noise = tone.Seed == 0 ? 0x9E3779B9u : tone.Seed;
        var held = NextNoise(ref noise);
        var phase = 0d;
        for (var i = 0; i < count; i++)
        {
            var index = offset + i;
            if (index >= target.Length)
            {
                if (!wrap)
                {
                    break;
                }

                index %= target.Length;
            }

            var progress = count > 1 ? i / (double)(count - 1) : 0d;
            var frequency = exponential ? start * Math.Pow(ratio, progress) : start + ((end - start) * progress);
            var value = tone.Wave switch
            {
                Waveform.Sine => Math.Sin(2d * Math.PI * phase),
                Waveform.Square => phase < 0.5d ? 1d : -1d,
                Waveform.Triangle => 1d - (4d * Math.Abs(phase - 0.5d)),
                _ => held,
            };

            // Envelope time runs to the full length at the last sample, so the tone ends at silence, without a click.
            var level = tone.Envelope.LevelAt((float)(progress * tone.Seconds), tone.Seconds);
            target[index] += (float)(value * level * tone.Volume);

            phase += frequency / sampleRate;
            if (phase >= 1d || (tone.Wave == Waveform.Noise && frequency <= 0d))
            {
                phase -= Math.Floor(phase);
                held = NextNoise(ref noise);
            }
        }
    }

    /// <summary>xorshift32 mapped to -1..1.</summary>
    private static double NextNoise(ref uint state)
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (state / (double)uint.MaxValue * 2d) - 1d;
    }

    private static void Limit(float[] samples)
    {
        var peak = 0f;
        foreach (var s in samples)
        {
            peak = Math.Max(peak, Math.Abs(s));
        }

        if (peak > 1f)
        {
            for (var i = 0; i < samples.Length; i++)
            {
                samples[i] /= peak;
            }
        }
    }
}

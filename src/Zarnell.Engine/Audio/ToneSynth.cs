namespace Zarnell.Engine.Audio;

/// <summary>
/// Makes clips from tones: single notes, sweeps, chords and arranged loops for the game's effects and music.
/// Output is deterministic (noise is seeded) and never leaves -1..1.
/// </summary>
public static class ToneSynth
{
    public const int DefaultSampleRate = 44100;

    /// <summary>Slow-moving settings (vibrato, filter sweeps) are updated every this many samples, minus one.</summary>
    private const int ControlMask = 15;

    /// <summary>Frequency of a MIDI note number (69 = A4 = 440 Hz, 60 = middle C).</summary>
    public static float NoteFrequency(int midiNote) => 440f * MathF.Pow(2f, (midiNote - 69) / 12f);

    /// <summary>The samples of one tone: its length in seconds times the sample rate, rounded.</summary>
    public static float[] Render(Tone tone, int sampleRate = DefaultSampleRate)
    {
        Validate(tone, sampleRate);
        var samples = new float[SampleCount(tone.Seconds, sampleRate)];
        RenderInto(samples, tone, sampleRate);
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

        // Music repeats the same note many times (every kick, every bass step): each distinct tone is rendered once
        // and then added at each of its start times.
        var samples = new float[SampleCount(loopLength ?? end, sampleRate)];
        var rendered = new Dictionary<Tone, float[]>();
        foreach (var (at, tone) in parts)
        {
            if (!rendered.TryGetValue(tone, out var sound))
            {
                sound = Render(tone, sampleRate);
                rendered[tone] = sound;
            }

            AddAt(samples, sound, SampleCount(at, sampleRate), wrap: loopLength != null);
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

        if (tone.Cutoff is { } c && !(c > 0f && float.IsFinite(c)) ||
            tone.EndCutoff is { } ec && !(ec > 0f && float.IsFinite(ec)))
        {
            throw new ArgumentOutOfRangeException(nameof(tone), tone.Cutoff, "a filter corner must be positive and finite");
        }

        if (!float.IsFinite(tone.Vibrato) || !(tone.VibratoRate >= 0f && float.IsFinite(tone.VibratoRate)))
        {
            throw new ArgumentOutOfRangeException(nameof(tone), tone.Vibrato, "vibrato must be finite");
        }
    }

    private static void AddAt(float[] target, float[] sound, int offset, bool wrap)
    {
        if (target.Length == 0)
        {
            return;
        }

        for (var i = 0; i < sound.Length; i++)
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

            target[index] += sound[i];
        }
    }

    /// <summary>Writes the tone's samples into <paramref name="target"/>, which is exactly its length.</summary>
    private static void RenderInto(float[] target, Tone tone, int sampleRate)
    {
        var count = target.Length;
        var start = (double)tone.Frequency;
        var end = (double)(tone.EndFrequency ?? tone.Frequency);

        // A glide between two audible pitches is exponential, so it sounds even; one touching 0 Hz is linear.
        // The exponential glide steps by a constant factor per sample rather than evaluating a power each time.
        var exponential = start > 0d && end > 0d && start != end;
        var glideFactor = exponential && count > 1 ? Math.Pow(end / start, 1d / (count - 1)) : 1d;
        var glideStep = !exponential && count > 1 ? (end - start) / (count - 1) : 0d;

        // The wobble is slow, so its factor is worked out every few samples rather than at each one.
        var vibrato = tone.Vibrato != 0f;
        var vibratoDepth = tone.Vibrato * Math.Log(2d) / 12d;
        var vibratoStep = 2d * Math.PI * tone.VibratoRate / sampleRate;
        var wobble = 1d;

        var filter = tone.Cutoff != null;
        var cutoff = (double)(tone.Cutoff ?? 0f);
        var cutoffFactor = filter && tone.EndCutoff is { } endCutoff && count > 1
            ? Math.Pow(endCutoff / cutoff, 1d / (count - 1))
            : 1d;
        var coefficient = filter ? LowPassCoefficient(cutoff, sampleRate) : 1d;
        double pole1 = 0d, pole2 = 0d;

        var noise = tone.Seed == 0 ? 0x9E3779B9u : tone.Seed;
        var held = NextNoise(ref noise);
        var phase = 0d;
        var frequency = start;
        for (var i = 0; i < count; i++)
        {
            var progress = count > 1 ? i / (double)(count - 1) : 0d;
            var value = tone.Wave switch
            {
                Waveform.Sine => Math.Sin(2d * Math.PI * phase),
                Waveform.Square => phase < 0.5d ? 1d : -1d,
                Waveform.Triangle => 1d - (4d * Math.Abs(phase - 0.5d)),
                _ => held,
            };

            if (filter)
            {
                pole1 += coefficient * (value - pole1);
                pole2 += coefficient * (pole1 - pole2);
                value = pole2;
                if (cutoffFactor != 1d)
                {
                    cutoff *= cutoffFactor;
                    if ((i & ControlMask) == 0)
                    {
                        coefficient = LowPassCoefficient(cutoff, sampleRate);
                    }
                }
            }

            // Envelope time runs to the full length at the last sample, so the tone ends at silence, without a click.
            var level = tone.Envelope.LevelAt((float)(progress * tone.Seconds), tone.Seconds);
            target[i] = (float)(value * level * tone.Volume);

            if (vibrato && (i & ControlMask) == 0)
            {
                wobble = Math.Exp(vibratoDepth * Math.Sin(vibratoStep * i));
            }

            var now = frequency * wobble;
            phase += now / sampleRate;
            if (phase >= 1d || (tone.Wave == Waveform.Noise && now <= 0d))
            {
                phase -= Math.Floor(phase);
                held = NextNoise(ref noise);
            }

            frequency = exponential ? frequency * glideFactor : frequency + glideStep;
        }
    }

    /// <summary>Smoothing factor of a one-pole low-pass with its corner at <paramref name="cutoff"/> Hz.</summary>
    internal static double LowPassCoefficient(double cutoff, int sampleRate) =>
        1d - Math.Exp(-2d * Math.PI * Math.Min(cutoff, sampleRate / 2d) / sampleRate);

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

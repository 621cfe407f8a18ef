namespace Zarnell.Engine.Audio;

/// <summary>
/// Whole-buffer finishing steps for synthesised sounds: filters, level and fades. Filters can treat the buffer as a
/// loop, so a music loop stays seamless after filtering.
/// </summary>
public static class SampleBuffer
{
    /// <summary>
    /// Two-pole low-pass in place, corner at <paramref name="cutoff"/> Hz: takes the edge off the high end.
    /// With <paramref name="loop"/> the filter starts in the state it has at the end, as it would when looping.
    /// </summary>
    public static void LowPass(float[] samples, float cutoff, int sampleRate, bool loop = false)
    {
        ArgumentNullException.ThrowIfNull(samples);
        ValidateCorner(cutoff, sampleRate);
        var a = ToneSynth.LowPassCoefficient(cutoff, sampleRate);
        double p1 = 0d, p2 = 0d;
        if (loop)
        {
            // One silent pass settles the filter into the state the loop's end leaves it in.
            foreach (var s in samples)
            {
                p1 += a * (s - p1);
                p2 += a * (p1 - p2);
            }
        }

        for (var i = 0; i < samples.Length; i++)
        {
            p1 += a * (samples[i] - p1);
            p2 += a * (p1 - p2);
            samples[i] = (float)p2;
        }
    }

    /// <summary>
    /// One-pole high-pass in place, corner at <paramref name="cutoff"/> Hz: removes rumble and any DC offset.
    /// With <paramref name="loop"/> the filter starts in the state the end leaves it in.
    /// </summary>
    public static void HighPass(float[] samples, float cutoff, int sampleRate, bool loop = false)
    {
        ArgumentNullException.ThrowIfNull(samples);
        ValidateCorner(cutoff, sampleRate);
        var a = ToneSynth.LowPassCoefficient(cutoff, sampleRate);
        var low = 0d;
        if (loop)
        {
            foreach (var s in samples)
            {
                low += a * (s - low);
            }
        }

        for (var i = 0; i < samples.Length; i++)
        {
            low += a * (samples[i] - low);
            samples[i] = (float)(samples[i] - low);
        }
    }

    /// <summary>The largest absolute sample; 0 for an empty buffer.</summary>
    public static float Peak(ReadOnlySpan<float> samples)
    {
        var peak = 0f;
        foreach (var s in samples)
        {
            peak = Math.Max(peak, Math.Abs(s));
        }

        return peak;
    }

    /// <summary>Scales the buffer so its peak is <paramref name="peak"/> (0..1). A silent buffer stays silent.</summary>
    public static void Normalize(float[] samples, float peak)
    {
        ArgumentNullException.ThrowIfNull(samples);
        if (!(peak >= 0f && peak <= 1f))
        {
            throw new ArgumentOutOfRangeException(nameof(peak), peak, "peak must be within 0..1");
        }

        var current = Peak(samples);
        if (current <= 0f)
        {
            return;
        }

        var gain = peak / current;
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] *= gain;
        }
    }

    /// <summary>Linear fades over the first and last seconds given, so the buffer starts and ends at silence.</summary>
    public static void FadeEdges(float[] samples, float fadeIn, float fadeOut, int sampleRate)
    {
        ArgumentNullException.ThrowIfNull(samples);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        var inCount = Math.Min(samples.Length, (int)Math.Round(Math.Max(0f, fadeIn) * (double)sampleRate));
        var outCount = Math.Min(samples.Length, (int)Math.Round(Math.Max(0f, fadeOut) * (double)sampleRate));
        for (var i = 0; i < inCount; i++)
        {
            samples[i] *= i / (float)inCount;
        }

        for (var i = 0; i < outCount; i++)
        {
            samples[samples.Length - 1 - i] *= i / (float)outCount;
        }
    }

    /// <summary>Adds <paramref name="source"/> times <paramref name="gain"/> into <paramref name="target"/> from <paramref name="offset"/>; what runs past the end is dropped.</summary>
    public static void AddInto(float[] target, ReadOnlySpan<float> source, int offset, float gain = 1f)
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentOutOfRangeException.ThrowIfNegative(offset);
        var count = Math.Min(source.Length, target.Length - offset);
        for (var i = 0; i < count; i++)
        {
            target[offset + i] += source[i] * gain;
        }
    }

    private static void ValidateCorner(float cutoff, int sampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        if (!(cutoff > 0f && float.IsFinite(cutoff)))
        {
            throw new ArgumentOutOfRangeException(nameof(cutoff), cutoff, "a filter corner must be positive and finite");
        }
    }
}

namespace Zarnell.Engine.Audio;

/// <summary>
/// Numbers that tell whether a clip is fit to play without listening to it: level, offset, how its ends and its
/// loop seam behave, and how bright it is. <see cref="StartLevel"/> and <see cref="EndLevel"/> are the first and
/// last samples (a one-shot that does not start and end near zero clicks); <see cref="SeamStep"/> is the jump from
/// the last sample back to the first, which for a loop should be no bigger than the steps inside it
/// (<see cref="MaxStep"/>). <see cref="Brightness"/> is the frequency in Hz the clip's energy sits at on average.
/// </summary>
public readonly record struct ClipStats(
    float Seconds,
    float Peak,
    float Rms,
    float DcOffset,
    int ClippedSamples,
    float StartLevel,
    float EndLevel,
    float SeamStep,
    float MaxStep,
    float Brightness)
{
    /// <summary>Samples at or beyond this are counted as clipped.</summary>
    public const float ClipLevel = 0.999f;

    public static ClipStats Of(AudioClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        var samples = clip.Samples;
        if (samples.Length == 0)
        {
            return default;
        }

        double sum = 0d, squares = 0d, stepSquares = 0d;
        var clipped = 0;
        var maxStep = 0f;
        for (var i = 0; i < samples.Length; i++)
        {
            var s = samples[i];
            sum += s;
            squares += s * (double)s;
            if (Math.Abs(s) >= ClipLevel)
            {
                clipped++;
            }

            if (i > 0)
            {
                var step = s - samples[i - 1];
                maxStep = Math.Max(maxStep, Math.Abs(step));
                stepSquares += step * (double)step;
            }
        }

        var rms = Math.Sqrt(squares / samples.Length);

        // The step between neighbouring samples grows with frequency: for a sine, step RMS / RMS = 2π f / rate.
        // Turned round, it gives the frequency a clip's energy sits at on average.
        var stepRms = samples.Length > 1 ? Math.Sqrt(stepSquares / (samples.Length - 1)) : 0d;
        var brightness = rms > 0d ? stepRms / rms * clip.SampleRate / (2d * Math.PI) : 0d;

        return new ClipStats(
            clip.Length,
            SampleBuffer.Peak(samples),
            (float)rms,
            (float)(sum / samples.Length),
            clipped,
            Math.Abs(samples[0]),
            Math.Abs(samples[^1]),
            Math.Abs(samples[0] - samples[^1]),
            maxStep,
            (float)brightness);
    }
}

using Zarnell.Engine.Audio;

namespace Zarnell.Content.Sounds;

/// <summary>
/// A music loop written on a beat grid: notes are placed by beat, and the whole is rendered as an exact number of
/// beats whose tails wrap to the start, so the loop repeats without a seam.
/// </summary>
internal sealed class LoopScore
{
    private readonly List<(float At, Tone Tone)> parts = [];

    public LoopScore(float beatsPerMinute, int beats)
    {
        BeatSeconds = 60f / beatsPerMinute;
        Beats = beats;
    }

    public float BeatSeconds { get; }

    public int Beats { get; }

    public float Seconds => Beats * BeatSeconds;

    /// <summary>Places a tone at a beat; beats past the end wrap round.</summary>
    public void Add(float beat, Tone tone) => parts.Add((beat % Beats * BeatSeconds, tone));

    /// <summary>Length of <paramref name="beats"/> beats in seconds.</summary>
    public float Length(float beats) => beats * BeatSeconds;

    public AudioClip Render(string name, float peak)
    {
        var rate = SoundParts.SampleRate;
        var clip = ToneSynth.Mix(name, parts, loopLength: Seconds, sampleRate: rate);

        // Filtered as a loop, so the start sounds exactly as the end would run on into it.
        SampleBuffer.HighPass(clip.Samples, 30f, rate, loop: true);
        SampleBuffer.LowPass(clip.Samples, 9000f, rate, loop: true);
        SampleBuffer.Normalize(clip.Samples, Math.Min(peak, SoundParts.MaxPeak));
        return clip;
    }
}

using Zarnell.Engine.Audio;

namespace Zarnell.Content.Sounds;

/// <summary>Shared finishing for the one-shot sound designs.</summary>
internal static class SoundParts
{
    public const int SampleRate = ToneSynth.DefaultSampleRate;

    /// <summary>Nothing the game plays goes above this, so pooled sounds that overlap still leave headroom.</summary>
    public const float MaxPeak = 0.85f;

    public static float Note(int midiNote) => ToneSynth.NoteFrequency(midiNote);

    /// <summary>
    /// Mixes the parts, takes out rumble and DC below the audible range, softens the very top, sets the peak and
    /// makes sure both ends are silent.
    /// </summary>
    public static AudioClip Finish(string name, IReadOnlyList<(float At, Tone Tone)> parts, float peak, float topCutoff = 9000f)
    {
        var clip = ToneSynth.Mix(name, parts, sampleRate: SampleRate);
        var samples = clip.Samples;
        SampleBuffer.HighPass(samples, 30f, SampleRate);
        SampleBuffer.LowPass(samples, topCutoff, SampleRate);
        SampleBuffer.Normalize(samples, Math.Min(peak, MaxPeak));
        SampleBuffer.FadeEdges(samples, 0.001f, 0.004f, SampleRate);
        return clip;
    }
}

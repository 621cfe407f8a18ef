using Zarnell.Engine.Audio;

using static Zarnell.Content.Sounds.SoundParts;

namespace Zarnell.Content.Sounds;

/// <summary>The runner's own moves: filtered air for swipes, a soft thump for landing.</summary>
internal static class MoveSounds
{
    /// <summary>Lane change: a short sideways whoosh whose filter opens as it passes.</summary>
    public static AudioClip SwipeMove() => Finish(SoundNames.SwipeMove,
    [
        (0f, new Tone(Waveform.Noise, 0f, 0.17f) { Volume = 0.5f, Cutoff = 900f, EndCutoff = 2600f, Seed = 11, Envelope = new(0.04f, 0.05f, 0.6f, 0.08f) }),
    ], 0.45f);

    /// <summary>Jump: a rising whoosh with a faint upward glide underneath.</summary>
    public static AudioClip SwipeUp() => Finish(SoundNames.SwipeUp,
    [
        (0f, new Tone(Waveform.Noise, 0f, 0.28f) { Volume = 0.5f, Cutoff = 700f, EndCutoff = 3500f, Seed = 12, Envelope = new(0.06f, 0.08f, 0.5f, 0.14f) }),
        (0.02f, new Tone(Waveform.Sine, 320f, 0.2f) { EndFrequency = 640f, Volume = 0.12f, Envelope = new(0.03f, 0.05f, 0.6f, 0.1f) }),
    ], 0.5f);

    /// <summary>Roll: a falling whoosh over a low tumble.</summary>
    public static AudioClip SwipeDown() => Finish(SoundNames.SwipeDown,
    [
        (0f, new Tone(Waveform.Noise, 0f, 0.3f) { Volume = 0.4f, Cutoff = 2500f, EndCutoff = 500f, Seed = 13, Envelope = new(0.03f, 0.1f, 0.5f, 0.15f) }),
        (0f, new Tone(Waveform.Noise, 180f, 0.3f) { Volume = 0.3f, Cutoff = 400f, Seed = 14, Envelope = new(0.02f, 0.1f, 0.6f, 0.15f) }),
        (0.02f, new Tone(Waveform.Triangle, 260f, 0.22f) { EndFrequency = 110f, Volume = 0.2f, Cutoff = 1200f, Envelope = new(0.01f, 0.06f, 0.5f, 0.12f) }),
    ], 0.5f);

    /// <summary>Landing: a short soft thump.</summary>
    public static AudioClip Land() => Finish(SoundNames.Land,
    [
        (0f, new Tone(Waveform.Sine, 140f, 0.14f) { EndFrequency = 60f, Volume = 0.6f, Envelope = new(0.003f, 0.05f, 0.3f, 0.08f) }),
        (0f, new Tone(Waveform.Noise, 0f, 0.08f) { Volume = 0.3f, Cutoff = 900f, EndCutoff = 300f, Seed = 15, Envelope = new(0.002f, 0.03f, 0.3f, 0.04f) }),
    ], 0.55f);
}

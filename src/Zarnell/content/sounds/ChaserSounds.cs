using Zarnell.Engine.Audio;
using static Zarnell.Content.Sounds.SoundParts;

namespace Zarnell.Content.Sounds;

/// <summary>The chaser and the trains: a whistle, a soft two-tone siren that swells or fades, a horn chord.</summary>
internal static class ChaserSounds
{
    /// <summary>The chaser sets off: two blasts of a trilling whistle.</summary>
    public static AudioClip ChaserStart()
    {
        var parts = new List<(float, Tone)>();
        (float At, float Seconds)[] blasts = [(0f, 0.12f), (0.18f, 0.45f)];
        foreach (var (at, seconds) in blasts)
        {
            var blow = new Envelope(0.02f, 0.05f, 0.8f, Math.Min(0.12f, seconds * 0.4f));
            parts.Add((at, new Tone(Waveform.Sine, 1750f, seconds) { Volume = 0.45f, Vibrato = 0.8f, VibratoRate = 22f, Envelope = blow }));
            parts.Add((at, new Tone(Waveform.Sine, 3500f, seconds) { Volume = 0.04f, Vibrato = 0.8f, VibratoRate = 22f, Envelope = blow }));
            parts.Add((at, new Tone(Waveform.Noise, 0f, seconds) { Volume = 0.08f, Cutoff = 2500f, Seed = 41, Envelope = blow }));
        }

        return Finish(SoundNames.ChaserStart, parts, 0.45f);
    }

    /// <summary>The chaser comes close: the siren swells as it rises and turns.</summary>
    public static AudioClip ChaserNear() => Finish(SoundNames.ChaserNear,
    [
        (0f, Siren(600f, 950f, 0.5f, 0.35f, new Envelope(0.3f, 0f, 1f, 0.08f))),
        (0.45f, Siren(950f, 700f, 0.5f, 0.5f, new Envelope(0.05f, 0.1f, 0.8f, 0.25f))),
    ], 0.5f);

    /// <summary>The chaser falls back: the siren drops in pitch and fades away.</summary>
    public static AudioClip ChaserFar() => Finish(SoundNames.ChaserFar,
    [
        (0f, Siren(800f, 560f, 0.5f, 0.5f, new Envelope(0.02f, 0.1f, 0.7f, 0.1f))),
        (0.45f, Siren(650f, 420f, 0.5f, 0.25f, new Envelope(0.05f, 0.1f, 0.6f, 0.35f))),
    ], 0.5f);

    /// <summary>A train's horn: a soft minor-third chord with a slow start.</summary>
    public static AudioClip TrainHorn()
    {
        var blow = new Envelope(0.06f, 0.1f, 0.8f, 0.25f);
        return Finish(SoundNames.TrainHorn,
        [
            (0f, new Tone(Waveform.Square, Note(61), 0.8f) { Volume = 0.3f, Cutoff = 1100f, Vibrato = 0.05f, Envelope = blow }),
            (0f, new Tone(Waveform.Square, Note(64), 0.8f) { Volume = 0.3f, Cutoff = 1100f, Vibrato = 0.05f, VibratoRate = 4f, Envelope = blow }),
            (0f, new Tone(Waveform.Sine, Note(49), 0.8f) { Volume = 0.2f, Envelope = blow }),
        ], 0.55f);
    }

    private static Tone Siren(float from, float to, float seconds, float volume, Envelope envelope) =>
        new(Waveform.Triangle, from, seconds) { EndFrequency = to, Volume = volume, Cutoff = 2500f, Envelope = envelope };
}

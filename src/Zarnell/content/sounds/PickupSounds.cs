using Zarnell.Engine.Audio;
using static Zarnell.Content.Sounds.SoundParts;

namespace Zarnell.Content.Sounds;

/// <summary>Pickups on the track. The coin plays many times a second, so it stays short, pure and clean.</summary>
internal static class PickupSounds
{
    /// <summary>
    /// The coin: two quick sine notes a fourth apart with a quiet octave. Played lower than recorded (pitch 0.75–0.95)
    /// and rising along a chain, so it is tuned a little bright.
    /// </summary>
    public static AudioClip EatCoin() => Finish(SoundNames.EatCoin,
    [
        (0f, new Tone(Waveform.Sine, Note(83), 0.06f) { Volume = 0.5f, Envelope = new(0.003f, 0.03f, 0.5f, 0.03f) }),
        (0f, new Tone(Waveform.Sine, Note(95), 0.05f) { Volume = 0.08f, Envelope = new(0.003f, 0.02f, 0.4f, 0.025f) }),
        (0.055f, new Tone(Waveform.Sine, Note(88), 0.16f) { Volume = 0.5f, Envelope = new(0.003f, 0.05f, 0.4f, 0.1f) }),
        (0.055f, new Tone(Waveform.Sine, Note(100), 0.1f) { Volume = 0.08f, Envelope = new(0.003f, 0.03f, 0.3f, 0.06f) }),
    ], 0.6f);

    /// <summary>Any other pickup: a quick major arpeggio.</summary>
    public static AudioClip EatItem() => Finish(SoundNames.EatItem,
    [
        (0f, new Tone(Waveform.Triangle, Note(84), 0.12f) { Volume = 0.4f, Cutoff = 4500f, Envelope = new(0.003f, 0.04f, 0.5f, 0.06f) }),
        (0.045f, new Tone(Waveform.Triangle, Note(88), 0.12f) { Volume = 0.4f, Cutoff = 4500f, Envelope = new(0.003f, 0.04f, 0.5f, 0.06f) }),
        (0.09f, new Tone(Waveform.Triangle, Note(91), 0.25f) { Volume = 0.4f, Cutoff = 4500f, Envelope = new(0.003f, 0.05f, 0.45f, 0.16f) }),
        (0.09f, new Tone(Waveform.Sine, Note(79), 0.25f) { Volume = 0.2f, Envelope = new(0.003f, 0.05f, 0.45f, 0.16f) }),
    ], 0.6f);

    /// <summary>A key: two metallic rings, each with an inharmonic partial.</summary>
    public static AudioClip EatKey()
    {
        var parts = new List<(float, Tone)>();
        (float At, int Note)[] rings = [(0f, 91), (0.07f, 96)];
        foreach (var (at, note) in rings)
        {
            var ring = new Envelope(0.002f, 0.05f, 0.3f, 0.15f);
            parts.Add((at, new Tone(Waveform.Sine, Note(note), 0.25f) { Volume = 0.35f, Envelope = ring }));
            parts.Add((at, new Tone(Waveform.Sine, Note(note) * 1.52f, 0.18f) { Volume = 0.1f, Envelope = ring }));
            parts.Add((at, new Tone(Waveform.Sine, Note(note) * 0.5f, 0.2f) { Volume = 0.1f, Envelope = ring }));
        }

        return Finish(SoundNames.EatKey, parts, 0.55f);
    }
}

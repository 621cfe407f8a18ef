using Zarnell.Engine.Audio;
using static Zarnell.Content.Sounds.SoundParts;

namespace Zarnell.Content.Sounds;

/// <summary>Bumps, crashes and breakage: weight in the low end, the noise kept dark so a hit never sounds harsh.</summary>
internal static class ImpactSounds
{
    /// <summary>A stumble: a cartoon bonk, lighter than a crash.</summary>
    public static AudioClip Stumble() => Finish(SoundNames.Stumble,
    [
        (0f, new Tone(Waveform.Sine, 180f, 0.18f) { EndFrequency = 70f, Volume = 0.7f, Envelope = new(0.003f, 0.06f, 0.3f, 0.1f) }),
        (0f, new Tone(Waveform.Noise, 0f, 0.12f) { Volume = 0.35f, Cutoff = 1800f, EndCutoff = 400f, Seed = 21, Envelope = new(0.002f, 0.04f, 0.3f, 0.07f) }),
        (0.01f, new Tone(Waveform.Triangle, 330f, 0.2f) { EndFrequency = 220f, Volume = 0.2f, Cutoff = 2000f, Envelope = new(0.004f, 0.05f, 0.4f, 0.12f) }),
    ], 0.7f);

    /// <summary>The crash that ends a run: a deep thud with a dark rumble behind it.</summary>
    public static AudioClip Crash() => Finish(SoundNames.Crash,
    [
        (0f, new Tone(Waveform.Sine, 110f, 0.6f) { EndFrequency = 38f, Volume = 0.8f, Envelope = new(0.004f, 0.15f, 0.4f, 0.4f) }),
        (0f, new Tone(Waveform.Noise, 0f, 0.55f) { Volume = 0.5f, Cutoff = 1500f, EndCutoff = 150f, Seed = 22, Envelope = new(0.003f, 0.1f, 0.35f, 0.35f) }),
        (0f, new Tone(Waveform.Noise, 60f, 0.7f) { Volume = 0.3f, Cutoff = 200f, Seed = 23, Envelope = new(0.01f, 0.2f, 0.5f, 0.4f) }),
        (0.005f, new Tone(Waveform.Triangle, 220f, 0.3f) { EndFrequency = 90f, Volume = 0.25f, Cutoff = 1000f, Envelope = new(0.004f, 0.08f, 0.4f, 0.18f) }),
    ], 0.85f);

    /// <summary>Breaking glass: a short bright burst and a scatter of falling shards.</summary>
    public static AudioClip BrokenGlass()
    {
        var parts = new List<(float, Tone)>
        {
            (0f, new Tone(Waveform.Noise, 0f, 0.2f) { Volume = 0.3f, Cutoff = 5000f, EndCutoff = 1500f, Seed = 24, Envelope = new(0.002f, 0.05f, 0.3f, 0.12f) }),
            (0f, new Tone(Waveform.Sine, 160f, 0.12f) { EndFrequency = 80f, Volume = 0.3f, Envelope = new(0.003f, 0.04f, 0.3f, 0.07f) }),
        };

        // Fixed seed: the shards fall the same way every time the game starts.
        var shards = new Random(7);
        for (var i = 0; i < 8; i++)
        {
            var at = 0.01f + (float)(shards.NextDouble() * 0.3);
            var frequency = 2000f + (float)(shards.NextDouble() * 2200);
            var seconds = 0.12f + (float)(shards.NextDouble() * 0.18);
            var ping = new Envelope(0.002f, 0.04f, 0.2f, seconds * 0.6f);
            parts.Add((at, new Tone(Waveform.Sine, frequency, seconds) { Volume = 0.15f, Envelope = ping }));
            parts.Add((at, new Tone(Waveform.Sine, frequency * 1.37f, seconds * 0.6f) { Volume = 0.05f, Envelope = ping }));
        }

        return Finish(SoundNames.BrokenGlass, parts, 0.6f, topCutoff: 7000f);
    }

    /// <summary>The hoverboard takes the hit: a thump and a falling power-down zap.</summary>
    public static AudioClip HoverboardBreak() => Finish(SoundNames.HoverboardBreak,
    [
        (0f, new Tone(Waveform.Sine, 300f, 0.3f) { EndFrequency = 90f, Volume = 0.5f, Envelope = new(0.003f, 0.08f, 0.4f, 0.18f) }),
        (0f, new Tone(Waveform.Noise, 0f, 0.35f) { Volume = 0.35f, Cutoff = 3000f, EndCutoff = 400f, Seed = 25, Envelope = new(0.002f, 0.08f, 0.3f, 0.2f) }),
        (0.02f, new Tone(Waveform.Triangle, 880f, 0.35f) { EndFrequency = 220f, Volume = 0.2f, Cutoff = 2500f, Vibrato = 0.4f, VibratoRate = 18f, Envelope = new(0.005f, 0.08f, 0.5f, 0.2f) }),
    ], 0.7f);

    /// <summary>Continuing the run: a shimmering rising arpeggio over a warm chord.</summary>
    public static AudioClip Reborn()
    {
        var parts = new List<(float, Tone)>
        {
            (0f, new Tone(Waveform.Triangle, Note(60), 0.9f) { Volume = 0.15f, Cutoff = 2000f, Envelope = new(0.1f, 0.1f, 0.7f, 0.5f) }),
            (0f, new Tone(Waveform.Triangle, Note(67), 0.9f) { Volume = 0.12f, Cutoff = 2000f, Envelope = new(0.1f, 0.1f, 0.7f, 0.5f) }),
        };
        int[] notes = [72, 76, 79, 84, 88];
        for (var i = 0; i < notes.Length; i++)
        {
            parts.Add((i * 0.07f, new Tone(Waveform.Sine, Note(notes[i]), 0.5f) { Volume = 0.3f, Vibrato = 0.1f, Envelope = new(0.01f, 0.1f, 0.5f, 0.3f) }));
        }

        return Finish(SoundNames.Reborn, parts, 0.65f);
    }
}

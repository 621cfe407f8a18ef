using Zarnell.Engine.Audio;
using static Zarnell.Content.Sounds.SoundParts;

namespace Zarnell.Content.Sounds;

/// <summary>Menu and dialog sounds: short, soft and tonal so they sit on top of the music without cutting through.</summary>
internal static class UiSounds
{
    /// <summary>A soft wooden tick: a falling sine blip with a faint upper partial.</summary>
    public static AudioClip Button() => Finish(SoundNames.Button,
    [
        (0f, new Tone(Waveform.Sine, 1100f, 0.06f) { EndFrequency = 780f, Volume = 0.6f, Envelope = new(0.002f, 0.02f, 0.3f, 0.035f) }),
        (0f, new Tone(Waveform.Triangle, 2200f, 0.03f) { EndFrequency = 1600f, Volume = 0.15f, Cutoff = 4000f, Envelope = new(0.0015f, 0.01f, 0.2f, 0.015f) }),
    ], 0.5f);

    /// <summary>"Go": a rising fifth over an upward breath of air.</summary>
    public static AudioClip TapPlay() => Finish(SoundNames.TapPlay,
    [
        (0f, new Tone(Waveform.Noise, 0f, 0.25f) { Volume = 0.15f, Cutoff = 1200f, EndCutoff = 4500f, Envelope = new(0.05f, 0.1f, 0.3f, 0.1f) }),
        (0f, new Tone(Waveform.Triangle, Note(79), 0.12f) { Volume = 0.5f, Cutoff = 4000f, Envelope = new(0.004f, 0.04f, 0.5f, 0.06f) }),
        (0.09f, new Tone(Waveform.Triangle, Note(86), 0.3f) { Volume = 0.5f, Cutoff = 4000f, Envelope = new(0.004f, 0.06f, 0.5f, 0.2f) }),
        (0.09f, new Tone(Waveform.Sine, Note(74), 0.3f) { Volume = 0.3f, Envelope = new(0.004f, 0.06f, 0.5f, 0.2f) }),
    ], 0.7f);

    /// <summary>A dialog slides in: a short airy swell and a two-note chime.</summary>
    public static AudioClip ShowMessage() => Finish(SoundNames.ShowMessage,
    [
        (0f, new Tone(Waveform.Noise, 0f, 0.2f) { Volume = 0.2f, Cutoff = 800f, EndCutoff = 3000f, Envelope = new(0.06f, 0.05f, 0.5f, 0.08f) }),
        (0.08f, new Tone(Waveform.Sine, Note(81), 0.22f) { Volume = 0.35f, Envelope = new(0.004f, 0.05f, 0.4f, 0.15f) }),
        (0.15f, new Tone(Waveform.Sine, Note(88), 0.3f) { Volume = 0.35f, Envelope = new(0.004f, 0.05f, 0.4f, 0.2f) }),
    ], 0.55f);

    /// <summary>A banner flies in: a quick upward glitter of sine notes.</summary>
    public static AudioClip BonusText()
    {
        int[] notes = [84, 86, 88, 91, 93, 96];
        var parts = new List<(float, Tone)>();
        for (var i = 0; i < notes.Length; i++)
        {
            var last = i == notes.Length - 1;
            parts.Add((i * 0.035f, new Tone(Waveform.Sine, Note(notes[i]), last ? 0.35f : 0.18f)
            {
                Volume = 0.3f,
                Envelope = new(0.003f, 0.04f, 0.35f, last ? 0.25f : 0.1f),
            }));
        }

        parts.Add((0f, new Tone(Waveform.Triangle, Note(72), 0.4f) { Volume = 0.15f, Cutoff = 2500f, Envelope = new(0.02f, 0.1f, 0.5f, 0.25f) }));
        return Finish(SoundNames.BonusText, parts, 0.6f);
    }

    /// <summary>"Uh-oh": two falling notes, the second one drooping.</summary>
    public static AudioClip Surprise() => Finish(SoundNames.Surprise,
    [
        (0f, new Tone(Waveform.Triangle, Note(69), 0.16f) { Volume = 0.5f, Cutoff = 2500f, Vibrato = 0.2f, VibratoRate = 6f, Envelope = new(0.01f, 0.05f, 0.6f, 0.06f) }),
        (0f, new Tone(Waveform.Sine, Note(57), 0.16f) { Volume = 0.2f, Envelope = new(0.01f, 0.05f, 0.6f, 0.06f) }),
        (0.18f, new Tone(Waveform.Triangle, Note(64), 0.34f) { EndFrequency = Note(62), Volume = 0.5f, Cutoff = 2500f, Vibrato = 0.3f, VibratoRate = 6f, Envelope = new(0.01f, 0.08f, 0.6f, 0.18f) }),
        (0.18f, new Tone(Waveform.Sine, Note(52), 0.34f) { EndFrequency = Note(50), Volume = 0.2f, Envelope = new(0.01f, 0.08f, 0.6f, 0.18f) }),
    ], 0.65f);
}

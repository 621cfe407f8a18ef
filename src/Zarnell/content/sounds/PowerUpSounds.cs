/*
 * Describes each sound as a list of tones paired with start times in seconds, then hands the list
 * to Finish with the clip's name and a level. The sweeps give a tone an end frequency or end
 * cutoff to glide towards, and layer several such tones from time zero. The two box sounds instead
 * build their lists in loops, turning MIDI notes into staggered arpeggios and chords. Noise tones
 * carry fixed seeds, each different here, so layers do not share one noise pattern. No method
 * depends on another or on earlier calls.
 */
using Zarnell.Engine.Audio;
using static Zarnell.Content.Sounds.SoundParts;

namespace Zarnell.Content.Sounds;

/// <summary>Power-ups and boxes: rising sweeps for things that start, sparkles for rewards.</summary>
internal static class PowerUpSounds
{
    /// <summary>The hoverboard powers up: a humming upward sweep.</summary>
    public static AudioClip Hoverboard() => Finish(SoundNames.Hoverboard,
    [
        (0f, new Tone(Waveform.Triangle, 180f, 0.5f) { EndFrequency = 520f, Volume = 0.4f, Cutoff = 2500f, Vibrato = 0.3f, VibratoRate = 7f, Envelope = new(0.03f, 0.1f, 0.6f, 0.2f) }),
        (0f, new Tone(Waveform.Sine, 360f, 0.5f) { EndFrequency = 1040f, Volume = 0.15f, Envelope = new(0.03f, 0.1f, 0.6f, 0.2f) }),
        (0f, new Tone(Waveform.Noise, 0f, 0.45f) { Volume = 0.2f, Cutoff = 600f, EndCutoff = 2500f, Seed = 31, Envelope = new(0.08f, 0.1f, 0.5f, 0.2f) }),
    ], 0.65f);

    /// <summary>The jetpack lights: a swelling roar of dark noise over a low rumble.</summary>
    public static AudioClip Jetpack() => Finish(SoundNames.Jetpack,
    [
        (0f, new Tone(Waveform.Noise, 0f, 1f) { Volume = 0.6f, Cutoff = 500f, EndCutoff = 1600f, Seed = 32, Envelope = new(0.12f, 0.2f, 0.6f, 0.4f) }),
        (0f, new Tone(Waveform.Noise, 90f, 1f) { Volume = 0.4f, Cutoff = 300f, Seed = 33, Envelope = new(0.1f, 0.2f, 0.7f, 0.4f) }),
        (0f, new Tone(Waveform.Sine, 70f, 1f) { EndFrequency = 110f, Volume = 0.3f, Envelope = new(0.1f, 0.2f, 0.7f, 0.4f) }),
    ], 0.7f);

    /// <summary>The hoverbike starts: an electric motor winding up.</summary>
    public static AudioClip Hoverbike() => Finish(SoundNames.Hoverbike,
    [
        (0f, new Tone(Waveform.Square, 90f, 0.8f) { EndFrequency = 180f, Volume = 0.4f, Cutoff = 600f, EndCutoff = 1400f, Vibrato = 0.2f, VibratoRate = 9f, Envelope = new(0.05f, 0.1f, 0.7f, 0.3f) }),
        (0f, new Tone(Waveform.Triangle, 180f, 0.8f) { EndFrequency = 360f, Volume = 0.2f, Envelope = new(0.05f, 0.1f, 0.7f, 0.3f) }),
        (0f, new Tone(Waveform.Noise, 0f, 0.8f) { Volume = 0.08f, Cutoff = 1000f, Seed = 34, Envelope = new(0.05f, 0.1f, 0.7f, 0.3f) }),
    ], 0.55f);

    /// <summary>The trampoline: a springy wobbling boing.</summary>
    public static AudioClip Trampoline() => Finish(SoundNames.Trampoline,
    [
        (0f, new Tone(Waveform.Sine, 180f, 0.45f) { EndFrequency = 520f, Volume = 0.6f, Vibrato = 1.2f, VibratoRate = 14f, Envelope = new(0.003f, 0.08f, 0.6f, 0.25f) }),
        (0f, new Tone(Waveform.Triangle, 90f, 0.3f) { EndFrequency = 260f, Volume = 0.2f, Cutoff = 1500f, Envelope = new(0.003f, 0.06f, 0.5f, 0.15f) }),
    ], 0.65f);

    /// <summary>The mystery box opens: a lid pop, then a rising sparkle over a soft chord.</summary>
    public static AudioClip OpenBox()
    {
        // The pop takes up the first 0.12 s; the chord and sparkle below both start at 0.12 s, so
        // changing the pop's length means moving them too.
        var parts = new List<(float, Tone)>
        {
            (0f, new Tone(Waveform.Noise, 0f, 0.1f) { Volume = 0.4f, Cutoff = 2000f, EndCutoff = 600f, Seed = 35, Envelope = new(0.002f, 0.03f, 0.3f, 0.06f) }),
            (0f, new Tone(Waveform.Sine, 220f, 0.12f) { EndFrequency = 110f, Volume = 0.5f, Envelope = new(0.003f, 0.04f, 0.3f, 0.07f) }),
        };
        foreach (var note in (int[])[72, 76, 79])
        {
            // The with expression copies the shared Soft envelope and changes only the release,
            // leaving the preset as it was for other sounds. Volume is low because three of these
            // notes sound together beneath the sparkle.
            parts.Add((0.12f, new Tone(Waveform.Triangle, Note(note), 0.8f) { Volume = 0.1f, Cutoff = 2500f, Envelope = Envelope.Soft with { Release = 0.4f } }));
        }

        // The chord's C, E and G an octave up, then the C above, so the sparkle always agrees with
        // the chord held under it.
        int[] sparkle = [84, 88, 91, 96];
        for (var i = 0; i < sparkle.Length; i++)
        {
            // Notes start at 0.12, 0.18, 0.24 and 0.30 s. Each lasts 0.35 s, so they ring over one
            // another, and the last ends at 0.65 s, inside the chord, which runs to 0.92 s.
            parts.Add((0.12f + (i * 0.06f), new Tone(Waveform.Sine, Note(sparkle[i]), 0.35f) { Volume = 0.25f, Envelope = new(0.003f, 0.05f, 0.4f, 0.22f) }));
        }

        return Finish(SoundNames.OpenBox, parts, 0.7f);
    }

    /// <summary>A reward box on the bonus road: a pop and a quick arpeggio into a held chord.</summary>
    public static AudioClip EatBonusBox()
    {
        var parts = new List<(float, Tone)>
        {
            (0f, new Tone(Waveform.Sine, 400f, 0.06f) { EndFrequency = 200f, Volume = 0.4f, Envelope = new(0.002f, 0.02f, 0.3f, 0.03f) }),
        };
        // Starts on the G below and climbs through C, E and G; the last three notes are the ones
        // the chord below holds.
        int[] run = [79, 84, 88, 91];
        for (var i = 0; i < run.Length; i++)
        {
            // Starts fall at 0, 0.05, 0.10 and 0.15 s, so the first note sounds together with the
            // pop.
            parts.Add((i * 0.05f, new Tone(Waveform.Triangle, Note(run[i]), 0.25f) { Volume = 0.3f, Cutoff = 4000f, Envelope = new(0.003f, 0.05f, 0.4f, 0.15f) }));
        }

        foreach (var note in (int[])[84, 88, 91])
        {
            // The chord enters at 0.2 s, one 0.05 s step after the last run note, while that note
            // still sounds until 0.40 s. Adding notes to the run or changing its step means moving
            // this start as well.
            parts.Add((0.2f, new Tone(Waveform.Sine, Note(note), 0.5f) { Volume = 0.15f, Envelope = new(0.01f, 0.1f, 0.5f, 0.3f) }));
        }

        return Finish(SoundNames.EatBonusBox, parts, 0.65f);
    }
}

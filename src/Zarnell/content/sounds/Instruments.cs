/*
 * Builds the tones that MusicLoops places on a LoopScore. A tone made here carries no start time,
 * so the caller picks the beat, and it passes note lengths in seconds, usually through
 * LoopScore.Length. The snare and bass each come as two layers that belong on the same beat.
 * Nothing is kept between calls.
 */
using Zarnell.Engine.Audio;
using static Zarnell.Content.Sounds.SoundParts;

namespace Zarnell.Content.Sounds;

/// <summary>The voices of the music loops: a soft drum kit, a round bass, warm pads and plucks, a flute-like lead.</summary>
internal static class Instruments
{
    public static Tone Kick() =>
        new(Waveform.Sine, 150f, 0.22f) { EndFrequency = 45f, Volume = 0.5f, Envelope = new(0.002f, 0.08f, 0.3f, 0.12f) };

    /// <summary>
    /// The seed feeds only the noise layer. Drums derives it from bar and beat, so successive hits
    /// do not repeat the same noise.
    /// </summary>
    public static IEnumerable<Tone> Snare(uint seed)
    {
        yield return new Tone(Waveform.Noise, 0f, 0.16f) { Volume = 0.22f, Cutoff = 3500f, Seed = seed, Envelope = new(0.002f, 0.05f, 0.2f, 0.1f) };
        yield return new Tone(Waveform.Triangle, 190f, 0.08f) { EndFrequency = 160f, Volume = 0.2f, Envelope = new(0.002f, 0.03f, 0.3f, 0.04f) };
    }

    public static Tone Hat(uint seed, float volume = 0.07f) =>
        new(Waveform.Noise, 0f, 0.05f) { Volume = volume, Cutoff = 6000f, Seed = seed, Envelope = new(0.001f, 0.015f, 0.2f, 0.03f) };

    /// <summary>A square bass under a low corner: round, with just enough edge to be heard on small speakers.</summary>
    public static IEnumerable<Tone> Bass(int midiNote, float seconds)
    {
        // The release is capped at 40% of the note so that short notes keep some body; from 0.15 s
        // upwards it stays at 0.06 s.
        var shape = new Envelope(0.005f, 0.05f, 0.6f, Math.Min(0.06f, seconds * 0.4f));
        yield return new Tone(Waveform.Square, Note(midiNote), seconds) { Volume = 0.22f, Cutoff = 650f, Envelope = shape };
        yield return new Tone(Waveform.Triangle, Note(midiNote), seconds) { Volume = 0.25f, Envelope = shape };
    }

    public static Tone Pad(int midiNote, float seconds, float volume = 0.06f) =>
        new(Waveform.Triangle, Note(midiNote), seconds) { Volume = volume, Cutoff = 1800f, Vibrato = 0.06f, VibratoRate = 4.5f, Envelope = new(0.12f, 0.2f, 0.8f, 0.3f) };

    public static Tone Pluck(int midiNote, float volume = 0.07f) =>
        new(Waveform.Square, Note(midiNote), 0.14f) { Volume = volume, Cutoff = 2200f, Envelope = new(0.003f, 0.05f, 0.3f, 0.08f) };

    /// <summary>
    /// Release is at most half the note: at 128 beats a minute a half-beat melody note lasts about
    /// 0.223 s and releases over 0.111 s, while a one-beat note reaches the 0.12 s cap.
    /// </summary>
    public static Tone Lead(int midiNote, float seconds) =>
        new(Waveform.Triangle, Note(midiNote), seconds)
        {
            Volume = 0.3f,
            Cutoff = 3200f,
            Vibrato = 0.12f,
            VibratoRate = 5.5f,
            Envelope = new(0.01f, 0.08f, 0.6f, Math.Min(0.12f, seconds * 0.5f)),
        };

    /// <summary>
    /// Release grows with the note, so a 0.28 s bell fades over about 0.17 s.
    /// </summary>
    public static Tone Bell(int midiNote, float seconds, float volume = 0.12f) =>
        new(Waveform.Sine, Note(midiNote), seconds) { Volume = volume, Envelope = new(0.003f, 0.06f, 0.3f, seconds * 0.6f) };
}

namespace Zarnell.Engine.Audio;

/// <summary>
/// One synthesised note: a waveform at <see cref="Frequency"/> Hz for <see cref="Seconds"/>, shaped by an envelope.
/// With <see cref="EndFrequency"/> the pitch glides there over the tone's length (a sweep).
/// </summary>
public sealed record Tone(Waveform Wave, float Frequency, float Seconds)
{
    /// <summary>Peak level, 0..1.</summary>
    public float Volume { get; init; } = 0.5f;

    public Envelope Envelope { get; init; } = Envelope.Pluck;

    /// <summary>Frequency reached at the end of the tone; null keeps <see cref="Frequency"/> throughout.</summary>
    public float? EndFrequency { get; init; }

    /// <summary>Seed of <see cref="Waveform.Noise"/>, so a noise clip comes out the same in every run.</summary>
    public uint Seed { get; init; } = 1;

    /// <summary>
    /// Corner of a gentle two-pole low-pass on this tone (Hz); null leaves the waveform unfiltered. Softens square
    /// waves and noise, whose raw edges sound harsh.
    /// </summary>
    public float? Cutoff { get; init; }

    /// <summary>Corner the low-pass glides to over the tone's length (a filter sweep); null keeps <see cref="Cutoff"/>.</summary>
    public float? EndCutoff { get; init; }

    /// <summary>Depth of a pitch wobble in semitones (0 = none), at <see cref="VibratoRate"/> Hz.</summary>
    public float Vibrato { get; init; }

    public float VibratoRate { get; init; } = 5f;
}

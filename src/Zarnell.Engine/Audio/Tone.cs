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
}

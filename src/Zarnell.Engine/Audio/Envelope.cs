namespace Zarnell.Engine.Audio;

/// <summary>
/// Loudness over a tone's life: rise over <see cref="Attack"/> seconds to full, fall over <see cref="Decay"/> to
/// <see cref="Sustain"/> (0..1), hold, and fade to silence over the last <see cref="Release"/> seconds.
/// When the phases are longer than the tone they are shortened in proportion.
/// </summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>A short struck sound: coins, clicks, blips.</summary>
    public static Envelope Pluck => new(0.004f, 0.08f, 0.35f, 0.12f);

    /// <summary>A gentle swell: pads and music chords.</summary>
    public static Envelope Soft => new(0.03f, 0.1f, 0.7f, 0.15f);

    /// <summary>Full level throughout, with just enough fade at both ends to avoid clicks.</summary>
    public static Envelope Flat => new(0.004f, 0f, 1f, 0.004f);

    /// <summary>The level (0..1) at <paramref name="time"/> seconds into a tone of <paramref name="duration"/> seconds.</summary>
    public float LevelAt(float time, float duration)
    {
        var attack = Math.Max(0f, Attack);
        var decay = Math.Max(0f, Decay);
        var release = Math.Max(0f, Release);
        var sustain = Math.Clamp(Sustain, 0f, 1f);
        var phases = attack + decay + release;
        if (phases > duration && phases > 0f)
        {
            var shrink = duration / phases;
            attack *= shrink;
            decay *= shrink;
            release *= shrink;
        }

        if (time < 0f || time >= duration)
        {
            return 0f;
        }

        var releaseStart = duration - release;
        if (time < releaseStart)
        {
            return Held(time, attack, decay, sustain);
        }

        var fade = 1f - ((time - releaseStart) / release);
        return Held(releaseStart, attack, decay, sustain) * fade;
    }

    private static float Held(float time, float attack, float decay, float sustain)
    {
        if (time < attack)
        {
            return time / attack;
        }

        if (time < attack + decay)
        {
            return 1f - ((1f - sustain) * (time - attack) / decay);
        }

        return sustain;
    }
}

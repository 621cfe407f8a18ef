namespace Zarnell.Engine.Audio;

/// <summary>The basic shapes <see cref="ToneSynth"/> builds sounds from.</summary>
public enum Waveform
{
    Sine,
    Square,
    Triangle,

    /// <summary>Random values held for one cycle of the tone's frequency: low frequencies rumble, high ones hiss.</summary>
    Noise,
}

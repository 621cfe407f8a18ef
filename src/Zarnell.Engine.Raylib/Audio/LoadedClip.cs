using Raylib_cs;
using Zarnell.Engine.Audio;
using RL = Raylib_cs.Raylib;

namespace Zarnell.Engine.Raylib.Audio;

/// <summary>
/// One clip on the device: its 16-bit samples, a sound made from them on the first one-shot, and the aliases of
/// that sound (each alias is a voice of its own over the same samples, kept for reuse once its voice ends).
/// </summary>
internal sealed unsafe class LoadedClip : IDisposable
{
    private readonly PcmWav wav;
    private readonly Stack<Sound> freeAliases = [];
    private readonly List<Sound> aliases = [];
    private Sound sound;
    private bool hasSound;

    public LoadedClip(AudioClip clip)
    {
        wav = new PcmWav(clip);
    }

    /// <summary>Nothing to play: voices of an empty clip end at once.</summary>
    public bool IsEmpty => wav.Frames == 0;

    public Sound RentAlias()
    {
        if (freeAliases.TryPop(out var free))
        {
            return free;
        }

        var alias = RL.LoadSoundAlias(BaseSound());
        if (!RL.IsSoundValid(alias))
        {
            throw new InvalidOperationException("the audio device could not create another voice");
        }

        aliases.Add(alias);
        return alias;
    }

    public void ReturnAlias(Sound alias) => freeAliases.Push(alias);

    /// <summary>A new stream over the samples; looping streams wrap without a gap.</summary>
    public Music OpenStream()
    {
        Music music;
        fixed (byte* type = ".wav\0"u8)
        {
            music = RL.LoadMusicStreamFromMemory((sbyte*)type, wav.Data, wav.Size);
        }

        if (!RL.IsMusicValid(music))
        {
            throw new InvalidOperationException("the audio device could not open a stream");
        }

        return music;
    }

    public void Dispose()
    {
        foreach (var alias in aliases)
        {
            RL.UnloadSoundAlias(alias);
        }

        aliases.Clear();
        freeAliases.Clear();
        if (hasSound)
        {
            RL.UnloadSound(sound);
            hasSound = false;
        }

        wav.Dispose();
    }

    private Sound BaseSound()
    {
        if (!hasSound)
        {
            var wave = new Wave
            {
                SampleCount = (uint)wav.Frames,
                SampleRate = (uint)wav.SampleRate,
                SampleSize = 16,
                Channels = 1,
                Data = wav.Samples,
            };

            // The sound keeps its own copy in the device's format.
            sound = RL.LoadSoundFromWave(wave);
            if (!RL.IsSoundValid(sound))
            {
                throw new InvalidOperationException("the audio device could not load a clip");
            }

            hasSound = true;
        }

        return sound;
    }
}

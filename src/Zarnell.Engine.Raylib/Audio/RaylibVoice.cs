using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Zarnell.Engine.Raylib.Audio;

/// <summary>
/// One playing voice: a sound alias for one-shots, a music stream for voices started looping (a stream wraps
/// around without a gap, so music loops seamlessly). A pitch of zero or below holds the voice where it is, silent,
/// as the null device does. A one-shot switched to looping restarts when it ends, with at most a frame's gap.
/// </summary>
internal sealed class RaylibVoice
{
    private readonly LoadedClip clip;
    private readonly bool streamed;
    private readonly Sound sound;
    private Music music;
    private bool loop;
    private bool held;

    private RaylibVoice(LoadedClip clip, bool streamed)
    {
        this.clip = clip;
        this.streamed = streamed;
        if (streamed)
        {
            music = clip.OpenStream();
        }
        else
        {
            sound = clip.RentAlias();
        }
    }

    public static RaylibVoice Start(LoadedClip clip, float pitch, float volume, bool loop)
    {
        var voice = new RaylibVoice(clip, streamed: loop);
        voice.Adjust(pitch, volume, loop);
        if (voice.streamed)
        {
            RL.PlayMusicStream(voice.music);

            // Fill the stream now so the music starts with this frame, not the next.
            RL.UpdateMusicStream(voice.music);
        }
        else
        {
            RL.PlaySound(voice.sound);
        }

        if (voice.held)
        {
            voice.Pause();
        }

        return voice;
    }

    public void Adjust(float pitch, float volume, bool loop)
    {
        this.loop = loop;
        var level = float.IsNaN(volume) ? 0f : Math.Clamp(volume, 0f, 1f);
        var hold = !(pitch > 0f);
        if (streamed)
        {
            music.Looping = loop;
            RL.SetMusicVolume(music, level);
            if (!hold)
            {
                RL.SetMusicPitch(music, pitch);
            }
        }
        else
        {
            RL.SetSoundVolume(sound, level);
            if (!hold)
            {
                RL.SetSoundPitch(sound, pitch);
            }
        }

        if (hold != held)
        {
            held = hold;
            if (hold)
            {
                Pause();
            }
            else
            {
                Resume();
            }
        }
    }

    /// <summary>Feeds a stream and restarts a looping one-shot; false once the voice has played to its end.</summary>
    public bool Update()
    {
        if (held)
        {
            return true;
        }

        if (streamed)
        {
            RL.UpdateMusicStream(music);
            return RL.IsMusicStreamPlaying(music);
        }

        if (RL.IsSoundPlaying(sound))
        {
            return true;
        }

        if (loop)
        {
            RL.PlaySound(sound);
            return true;
        }

        return false;
    }

    /// <summary>Silences the voice and gives back what it held.</summary>
    public void Release()
    {
        if (streamed)
        {
            RL.StopMusicStream(music);
            RL.UnloadMusicStream(music);
        }
        else
        {
            RL.StopSound(sound);
            clip.ReturnAlias(sound);
        }
    }

    private void Pause()
    {
        if (streamed)
        {
            RL.PauseMusicStream(music);
        }
        else
        {
            RL.PauseSound(sound);
        }
    }

    private void Resume()
    {
        if (streamed)
        {
            RL.ResumeMusicStream(music);
        }
        else
        {
            RL.ResumeSound(sound);
        }
    }
}

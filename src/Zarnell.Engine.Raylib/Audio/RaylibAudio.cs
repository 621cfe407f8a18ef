using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Zarnell.Engine.Raylib.Audio;

/// <summary>Opens the backend's audio output where the machine has one.</summary>
public static class RaylibAudio
{
    /// <summary>
    /// The audio device, or null (after one line to <paramref name="log"/>) when the machine has no sound output or
    /// the native audio library is missing; the host then keeps the null device and runs without sound.
    /// Only one device can be open at a time.
    /// </summary>
    public static RaylibAudioDevice? TryCreate(Action<string> log)
    {
        ArgumentNullException.ThrowIfNull(log);
        if (RaylibAudioDevice.IsOpen)
        {
            throw new InvalidOperationException("the audio output is already open; dispose the first device");
        }

        try
        {
            AlsaMessages.Silence();

            // A missing sound card is expected (servers, CI): the one line below says it instead of the
            // backend's own warning. Warning is the level the backend runs at otherwise.
            RL.SetTraceLogLevel(TraceLogLevel.Error);
            try
            {
                RL.InitAudioDevice();
            }
            finally
            {
                RL.SetTraceLogLevel(TraceLogLevel.Warning);
            }

            if (!RL.IsAudioDeviceReady())
            {
                log("no audio output found: running without sound");
                return null;
            }

            // Streams hold about 0.1 s per half-buffer, so music survives a slow frame without a stutter.
            RL.SetAudioStreamBufferSizeDefault(4096);
            return new RaylibAudioDevice();
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            log($"audio library unavailable ({ex.GetType().Name}): running without sound");
            return null;
        }
    }
}

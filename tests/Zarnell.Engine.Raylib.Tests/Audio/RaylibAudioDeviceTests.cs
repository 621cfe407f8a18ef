using System.Diagnostics;
using Zarnell.Engine.Audio;
using Zarnell.Engine.Raylib.Audio;

namespace Zarnell.Engine.Raylib.Tests.Audio;

public class RaylibAudioDeviceTests
{
    /// <summary>
    /// Without a sound card (this machine, CI) the factory says so in one line and gives no device. With one, a
    /// clip sounds on two voices at once and both end, while a looping voice of it lasts until stopped.
    /// </summary>
    [Fact]
    public void OpensAWorkingDeviceOrReportsNoneInOneLine()
    {
        var log = new List<string>();
        using var device = RaylibAudio.TryCreate(log.Add);
        if (device == null)
        {
            Assert.Single(log);
            return;
        }

        Assert.Empty(log);
        var clip = device.LoadClip(ToneSynth.Clip("blip", new Tone(Waveform.Sine, 880f, 0.1f)));
        var low = device.Play(clip, 1f, 0.2f, loop: false);
        var high = device.Play(clip, 1.5f, 0.2f, loop: false);
        var hum = device.Play(clip, 1f, 0.2f, loop: true);
        Assert.True(device.IsPlaying(low) && device.IsPlaying(high) && device.IsPlaying(hum));

        // The bound only keeps a broken device from hanging the run; it is far beyond the clip's length.
        var clock = Stopwatch.StartNew();
        while ((device.IsPlaying(low) || device.IsPlaying(high)) && clock.Elapsed < TimeSpan.FromSeconds(10))
        {
            Thread.Sleep(5);
            device.Update(0.005f);
        }

        Assert.False(device.IsPlaying(low), "a one-shot ends");
        Assert.False(device.IsPlaying(high), "a second voice of the same clip ends too");
        Assert.True(device.IsPlaying(hum), "a looping voice outlasts its clip");
        device.Stop(hum);
        device.Update(0.005f);
        Assert.False(device.IsPlaying(hum));
        Assert.Equal(0, device.PlayingCount);
    }
}

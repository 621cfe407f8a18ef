/*
 * Checks how the world's audio system passes the work of its players to a device, and how it moves
 * to another one. A RecordingAudioDevice handed to UseDevice writes down each load, play, adjust
 * and stop, so tests can compare the exact order of calls. Setting its FailOn makes one method
 * throw, after which the system must carry on with a NullAudioDevice.
 */
using Zarnell.Engine.Audio;

namespace Zarnell.Engine.Tests.Audio;

public class AudioSystemTests
{
    [Fact]
    public void PlayersDriveTheDeviceWithTheirSettingsAndShareLoadedClips()
    {
        var world = AudioTestWorld.Create();
        var device = new RecordingAudioDevice();
        world.Audio.UseDevice(device);
        var clip = AudioTestWorld.Clip("coin", 0.5f);
        var owner = world.Create("pool");
        var first = owner.Add<AudioPlayer>();
        var second = owner.Add<AudioPlayer>();
        first.Clip = clip;
        first.Pitch = 0.75f;
        first.Volume = 1.5f;
        second.Clip = clip;
        second.Loop = true;

        first.Play();
        second.Play();
        second.Volume = 0f;
        first.Stop();
        owner.SetActive(false);

        // The clip is loaded once for both players, and the volume of 1.5 reaches the device as 1.
        // Hiding the owner stops just voice 101, because voice 100 was stopped before.
        Assert.Equal(
            [
                "load coin",
                "play coin as 100 pitch 0.75 volume 1 loop False",
                "play coin as 101 pitch 1 volume 1 loop True",
                "adjust 101 pitch 1 volume 0 loop True",
                "stop 100",
                "stop 101",
            ],
            device.Calls);
    }

    [Fact]
    public void AnotherDeviceTakesOverTheSoundsStillPlaying()
    {
        var world = AudioTestWorld.Create();
        var music = world.Create("camera").Add<AudioPlayer>();
        music.Clip = AudioTestWorld.Clip("tune", 0.5f);
        music.Loop = true;
        music.Play();

        var device = new RecordingAudioDevice();
        world.Audio.UseDevice(device);
        world.RunSeconds(1f);

        // The music began on the earlier device, so the new one must be given both the clip and a
        // fresh play. A second play during the following second would show up here as well.
        Assert.Equal(["load tune", "play tune as 100 pitch 1 volume 1 loop True"], device.Calls);
        Assert.True(music.IsPlaying);
        Assert.False(world.Audio.DeviceFailed);
    }

    public static TheoryData<string> DeviceCalls => ["LoadClip", "Play", "Adjust", "Stop", "IsPlaying", "Update"];

    [Theory]
    [MemberData(nameof(DeviceCalls))]
    public void AFailingDeviceIsReplacedByTheNullDeviceWithoutAnError(string failingCall)
    {
        var log = new List<string>();
        var world = AudioTestWorld.Create(log);
        var device = new RecordingAudioDevice();
        world.Audio.UseDevice(device);
        var music = world.Create("camera").Add<AudioPlayer>();
        music.Clip = AudioTestWorld.Clip("tune", 0.5f);
        music.Loop = true;
        music.Play();
        var effect = world.Create("effect").Add<AudioPlayer>();
        // The music has already loaded its own clip, so a failure in LoadClip can be provoked only
        // with a clip the device has not seen.
        effect.Clip = failingCall == "LoadClip" ? AudioTestWorld.Clip("new", 0.5f) : music.Clip;
        effect.Loop = true;
        // Where LoadClip or Play is to fail, the effect's first Play must wait until the failure
        // is switched on.
        if (failingCall is not ("LoadClip" or "Play"))
        {
            effect.Play();
        }

        // Switched on after the setup, so that the calls above succeed and exactly one action
        // below meets the failure.
        device.FailOn = failingCall;
        switch (failingCall)
        {
            case "Adjust":
                effect.Volume = 0.5f;
                break;
            case "Stop":
                effect.Stop();
                break;
            case "IsPlaying":
                _ = effect.IsPlaying;
                break;
            case "Update":
                world.RunFrame(1f / 60f);
                break;
            default:
                effect.Play();
                break;
        }

        Assert.IsType<NullAudioDevice>(world.Audio.Device);
        Assert.True(world.Audio.DeviceFailed);
        Assert.Single(log);
        Assert.True(music.IsPlaying);
        // A sound that was being stopped must stay stopped even though the device threw; in the
        // other cases the effect goes on, or starts, on the replacement.
        Assert.Equal(failingCall != "Stop", effect.IsPlaying);

        // From here on sounds behave as on the null device.
        var beep = world.Create("beep").Add<AudioPlayer>();
        beep.Clip = AudioTestWorld.Clip("beep", 0.5f);
        beep.Play();
        world.RunSeconds(0.4f);
        Assert.True(beep.IsPlaying);
        world.RunSeconds(0.2f);
        Assert.False(beep.IsPlaying);
        Assert.True(music.IsPlaying);
        Assert.Single(log);
    }
}

using System.Collections.Concurrent;
using Zarnell.Engine.Audio;
using Zarnell.State;

namespace Zarnell.Content.Sounds;

/// <summary>
/// Every clip the game plays, synthesised in code and built once per process on first use. Clips are plain sample
/// data, not tied to a world or an audio device, so one shared library serves every run of the process.
/// </summary>
public sealed class SoundLibrary
{
    private static readonly Dictionary<string, Func<AudioClip>> Designs = new()
    {
        [SoundNames.Music] = MusicLoops.Music,
        [SoundNames.BonusRoadMusic] = MusicLoops.BonusRoadMusic,
        [SoundNames.Button] = UiSounds.Button,
        [SoundNames.TapPlay] = UiSounds.TapPlay,
        [SoundNames.ShowMessage] = UiSounds.ShowMessage,
        [SoundNames.BonusText] = UiSounds.BonusText,
        [SoundNames.Surprise] = UiSounds.Surprise,
        [SoundNames.SwipeMove] = MoveSounds.SwipeMove,
        [SoundNames.SwipeUp] = MoveSounds.SwipeUp,
        [SoundNames.SwipeDown] = MoveSounds.SwipeDown,
        [SoundNames.Land] = MoveSounds.Land,
        [SoundNames.Stumble] = ImpactSounds.Stumble,
        [SoundNames.Crash] = ImpactSounds.Crash,
        [SoundNames.BrokenGlass] = ImpactSounds.BrokenGlass,
        [SoundNames.HoverboardBreak] = ImpactSounds.HoverboardBreak,
        [SoundNames.Reborn] = ImpactSounds.Reborn,
        [SoundNames.Hoverboard] = PowerUpSounds.Hoverboard,
        [SoundNames.Jetpack] = PowerUpSounds.Jetpack,
        [SoundNames.Hoverbike] = PowerUpSounds.Hoverbike,
        [SoundNames.Trampoline] = PowerUpSounds.Trampoline,
        [SoundNames.OpenBox] = PowerUpSounds.OpenBox,
        [SoundNames.EatBonusBox] = PowerUpSounds.EatBonusBox,
        [SoundNames.EatCoin] = PickupSounds.EatCoin,
        [SoundNames.EatItem] = PickupSounds.EatItem,
        [SoundNames.EatKey] = PickupSounds.EatKey,
        [SoundNames.ChaserStart] = ChaserSounds.ChaserStart,
        [SoundNames.ChaserNear] = ChaserSounds.ChaserNear,
        [SoundNames.ChaserFar] = ChaserSounds.ChaserFar,
        [SoundNames.TrainHorn] = ChaserSounds.TrainHorn,
    };

    private static readonly Lazy<SoundLibrary> SharedLibrary = new(() => new SoundLibrary());

    private readonly ConcurrentDictionary<string, Lazy<AudioClip>> clips = new();

    /// <summary>The process's library.</summary>
    public static SoundLibrary Shared => SharedLibrary.Value;

    /// <summary>The clip of that name (see <see cref="SoundNames"/>), built on the first request.</summary>
    public AudioClip Get(string name)
    {
        if (!Designs.TryGetValue(name, out var design))
        {
            throw new ArgumentException($"no sound named '{name}'", nameof(name));
        }

        return clips.GetOrAdd(name, _ => new Lazy<AudioClip>(design)).Value;
    }

    /// <summary>Builds every clip now, so none is built during play. Clips are independent, so they build in parallel.</summary>
    public void BuildAll() => Parallel.ForEach(SoundNames.All, name => Get(name));

    /// <summary>Gives the resource holder a clip for each of its sound fields; it hands them on to <see cref="Modules"/>.</summary>
    public void FillResources(ListResourcesGame resources)
    {
        ArgumentNullException.ThrowIfNull(resources);
        resources.audioBackgrond = Get(SoundNames.Music);
        resources.audioRoadBonus = Get(SoundNames.BonusRoadMusic);
        resources.audioButton = Get(SoundNames.Button);
        resources.audioTapPlay = Get(SoundNames.TapPlay);
        resources.audioOpenBox = Get(SoundNames.OpenBox);
        resources.audioSwipeMove = Get(SoundNames.SwipeMove);
        resources.audioSwipeUp = Get(SoundNames.SwipeUp);
        resources.audioSwipeDown = Get(SoundNames.SwipeDown);
        resources.audioUpSkis = Get(SoundNames.Hoverboard);
        resources.audioSurprise = Get(SoundNames.Surprise);
        resources.audioShowMessage = Get(SoundNames.ShowMessage);
        resources.audioRocket = Get(SoundNames.Jetpack);
        resources.audioCable = Get(SoundNames.Hoverbike);
        resources.audioTrapoline = Get(SoundNames.Trampoline);
        resources.audioParReborn = Get(SoundNames.Reborn);
        resources.audioParColSkis = Get(SoundNames.HoverboardBreak);
        resources.audioCollider = Get(SoundNames.Stumble);
        resources.audioColliderDie = Get(SoundNames.Crash);
        resources.audioBrokenGlass = Get(SoundNames.BrokenGlass);
        resources.audioPoNear = Get(SoundNames.ChaserNear);
        resources.audioPoFar = Get(SoundNames.ChaserFar);
        resources.audioBonusText = Get(SoundNames.BonusText);
        resources.audioEatBonusBox = Get(SoundNames.EatBonusBox);
        resources.audioPoStart = Get(SoundNames.ChaserStart);
    }
}

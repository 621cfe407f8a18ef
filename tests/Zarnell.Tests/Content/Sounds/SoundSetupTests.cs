/*
 * Checks that sound clips reach the places that play them. One test loads the loading scene, runs
 * a frame and uses reflection to compare the clip fields of ListResourcesGame with the static ones
 * of Modules. The other builds a segment with a moving train and looks for the horn on its
 * barriers. Both work on the World of the base class, and the first also replaces static services,
 * so the class joins the Modules collection.
 */
using System.Reflection;
using Zarnell.App;
using Zarnell.Builders;
using Zarnell.Content.Sounds;
using Zarnell.Content.Track;
using Zarnell.Engine.Audio;
using Zarnell.Engine.Scene;
using Zarnell.Platform;
using Zarnell.Runner;
using Zarnell.State;
using Zarnell.Tests.State;

namespace Zarnell.Tests.Content.Sounds;

[Collection(ModulesCollection.Name)]
public sealed class SoundSetupTests : ModulesTestBase
{
    [Fact]
    public void AfterTheLoadingScreensFirstFrameEverySoundClipOfTheSharedStateIsFilled()
    {
        LanguageTables.Current = GameComposition.Languages();
        // The with expression swaps the sound player factory and keeps the other current services;
        // it is set before the scene loads so that loading already meets it.
        GameServices.Current = GameServices.Current with { SoundPlayers = new AudioSoundPlayerFactory() };
        World.Scenes.Register(LoadingScene.Name, LoadingScene.Build);
        World.Scenes.LoadNow(LoadingScene.Name);

        World.RunFrames(1);

        var holder = Modules.listResources!.Get<ListResourcesGame>()!;
        var holderClips = ClipFields(typeof(ListResourcesGame), BindingFlags.Instance).ToList();
        var sharedClips = ClipFields(typeof(Modules), BindingFlags.Static).ToList();
        // The fixed count keeps the checks below from passing on an empty list; a clip field added
        // to Modules changes this number.
        Assert.Equal(24, sharedClips.Count);
        Assert.All(holderClips, f => Assert.NotNull(f.GetValue(holder)));
        Assert.All(sharedClips, f => Assert.NotNull(f.GetValue(null)));

        // Each event has its own sound.
        Assert.Equal(sharedClips.Count, sharedClips.Select(f => f.GetValue(null)).Distinct().Count());
        Assert.Equal(SoundNames.Music, Modules.audioBackgrond!.Name);
    }

    [Fact]
    public void AnOncomingTrainSoundsTheHorn()
    {
        var data = TrackData.Shipped();
        var builder = new SegmentBuilder(World, new SegmentArt());
        var segment = data.Segments.First(s => s.Slots.Any(slot => slot.Kind == "trainMoving"));

        var barriers = Barriers(builder.Build(segment).Transform).ToList();

        var moving = barriers.Where(b => b.listLights != null).ToList();
        // Assert.All passes on an empty list, so this line makes sure that a moving barrier was
        // found.
        Assert.NotEmpty(moving);
        Assert.All(moving, b => Assert.Same(SoundLibrary.Shared.Get(SoundNames.TrainHorn), b.audioHorn));
        Assert.All(barriers.Except(moving), b => Assert.Null(b.audioHorn));
    }

    /// <summary>
    /// Walks depth first: a node's own barrier comes before those of its children.
    /// </summary>
    private static IEnumerable<BarrierController> Barriers(Transform root)
    {
        if (root.GameObject.Get<BarrierController>() is { } barrier)
        {
            yield return barrier;
        }

        for (var i = 0; i < root.ChildCount; i++)
        {
            foreach (var found in Barriers(root.GetChild(i)))
            {
                yield return found;
            }
        }
    }

    private static IEnumerable<FieldInfo> ClipFields(Type type, BindingFlags scope) =>
        type.GetFields(BindingFlags.Public | scope).Where(f => f.FieldType == typeof(AudioClip));
}

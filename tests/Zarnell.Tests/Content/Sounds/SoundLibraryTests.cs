/*
 * Measures each named sound to catch clips that would click, distort or sound harsh, and checks
 * how the library hands clips out. The limits depend on whether a name is listed in
 * SoundNames.Loops, because a loop must join its own start while a single sound must begin and end
 * near silence.
 */
using Zarnell.Content.Sounds;
using Zarnell.Engine.Audio;
using Zarnell.Presentation;
using Zarnell.Runner;

namespace Zarnell.Tests.Content.Sounds;

public sealed class SoundLibraryTests
{
    public static TheoryData<string> Names => [.. SoundNames.All];

    [Theory]
    [MemberData(nameof(Names))]
    public void EveryClipIsFitToPlay(string name)
    {
        var clip = SoundLibrary.Shared.Get(name);
        var stats = ClipStats.Of(clip);

        Assert.Equal(name, clip.Name);
        // The upper limit leaves headroom below full scale, and the lower one catches a clip that
        // is nearly silent.
        Assert.InRange(stats.Peak, 0.3f, 0.9f);
        Assert.Equal(0, stats.ClippedSamples);
        Assert.InRange(stats.DcOffset, -0.005f, 0.005f);

        // Energy sits low enough that nothing hisses or shrills.
        Assert.InRange(stats.Brightness, 50f, 3000f);

        if (SoundNames.Loops.Contains(name))
        {
            // A loop runs on from its last sample into its first without a jump.
            Assert.InRange(stats.Seconds, 6f, 16f);
            Assert.InRange(stats.SeamStep, 0f, 0.02f);
        }
        else
        {
            Assert.InRange(stats.Seconds, 0.04f, 1.5f);
            // A sound that starts or stops away from zero makes an audible click, so both ends
            // must be within 0.01 of it.
            Assert.InRange(stats.StartLevel, 0f, 0.01f);
            Assert.InRange(stats.EndLevel, 0f, 0.01f);
        }
    }

    [Fact]
    public void TheThemeLoopsForEightToSixteenSeconds() =>
        Assert.InRange(SoundLibrary.Shared.Get(SoundNames.Music).Length, 8f, 16f);

    /// <summary>
    /// The effect knows a coin by its clip's name, so the two constants must stay equal.
    /// </summary>
    [Fact]
    public void TheCoinCarriesTheNameThatMakesACollectEffectPlayItAsACoin() =>
        Assert.Equal(DestroyParticle.CoinClipName, SoundLibrary.Shared.Get(SoundNames.EatCoin).Name);

    [Fact]
    public void AClipIsBuiltOnceAndSharedAndAnUnknownNameIsRefused()
    {
        var library = new SoundLibrary();

        Assert.Same(library.Get(SoundNames.Button), library.Get(SoundNames.Button));
        // Two separate libraries are compared by their samples, so building the same sound again
        // must give identical data.
        Assert.Equal(SoundLibrary.Shared.Get(SoundNames.Button).Samples, library.Get(SoundNames.Button).Samples);
        Assert.Throws<ArgumentException>(() => library.Get("NoSuchSound"));
    }
}

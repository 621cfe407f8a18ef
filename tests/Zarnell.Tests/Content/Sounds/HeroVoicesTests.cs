/*
 * Checks the voice clips against the list of runners, then the length and level of each recording.
 */
using Zarnell.Content.Models;
using Zarnell.Content.Sounds;
using Zarnell.Engine.Audio;

namespace Zarnell.Tests.Content.Sounds;

public class HeroVoicesTests
{
    [Fact]
    public void EveryRunnerHasItsOwnShortCleanVoiceLine()
    {
        var voices = HeroVoices.All;

        Assert.Equal(CharacterLooks.Runners.Count, voices.Count);
        // Compares in order, so the clips must be listed in the same order as the runners. A
        // runner with code 001 needs "hero001" at its own index.
        Assert.Equal(CharacterLooks.Runners.Select(l => "hero" + l.Code), voices.Select(v => v.Name));
        foreach (var clip in voices)
        {
            var stats = ClipStats.Of(clip);
            Assert.InRange(clip.Length, 0.3f, 1.5f);
            Assert.InRange(stats.Peak, 0.8f, 1f);
            Assert.Equal(0, stats.ClippedSamples);
        }

        // Each a different recording, not one clip seven times.
        Assert.Equal(voices.Count, voices.Select(v => (v.Samples.Length, v.Samples[v.Samples.Length / 2])).Distinct().Count());
    }
}

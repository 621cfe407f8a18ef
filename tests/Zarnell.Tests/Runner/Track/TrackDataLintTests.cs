/*
 * Runs the lint over the shipped track data and, on failure, prints each problem on its own line.
 */
using Zarnell.Content.Track;

namespace Zarnell.Tests.Runner.Track;

public sealed class TrackDataLintTests
{
    [Fact]
    public void ShippedTrackDataHasNoProblems()
    {
        var problems = new TrackLint(TrackData.Shipped(), AssumedRunner.Abilities, TrackTuning.NumEditSpeed).Problems();
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }
}

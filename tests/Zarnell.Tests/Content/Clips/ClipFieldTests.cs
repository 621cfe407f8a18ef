/*
 * Holds the runner and chaser clip tables to ClipCatalog, which gives each field's wrap mode, its
 * play speed and, for the runner, whether it takes one clip or a list. Some tests compare the
 * tables as wholes: the same fields, unique names, shared clips. The others go field by field
 * through ClipsOf, which hides the difference between a single clip and a list, and judge the
 * duration as played.
 */
using Zarnell.Content.Clips;
using Zarnell.Engine.Animation;

namespace Zarnell.Tests.Content.Clips;

public class ClipFieldTests
{
    public static TheoryData<string> RunnerFields => [.. ClipCatalog.RunnerFields.Select(u => u.Field)];

    [Fact]
    public void EveryClipFieldOfTheControllersHasItsClipsAndNothingElseIsFilled()
    {
        foreach (var use in ClipCatalog.RunnerFields)
        {
            if (use.IsList)
            {
                Assert.True(RunnerClips.Lists.TryGetValue(use.Field, out var list) && list.Count > 0, $"{use.Field} has alternatives");
                Assert.False(RunnerClips.Singles.ContainsKey(use.Field));
            }
            else
            {
                Assert.True(RunnerClips.Singles.ContainsKey(use.Field), $"{use.Field} has a clip");
            }
        }

        // Every catalogued field was found in a table above, so with each field named once, equal
        // totals leave no room for an extra entry or for one field in both tables.
        Assert.Equal(ClipCatalog.RunnerFields.Count, RunnerClips.Singles.Count + RunnerClips.Lists.Count);
        Assert.Equal(ClipCatalog.DisplayPoseFields.Select(u => u.Field).Order(), RunnerClips.DisplayPoses.Keys.Order());
        Assert.Equal(ClipCatalog.ChaserFields.Select(u => u.Field).Order(), ChaserClips.Fields.Keys.Order());
    }

    [Fact]
    public void AlternativesWithinAListHaveDifferentNamesSoAPlayerCanHoldThemAll()
    {
        foreach (var (field, clips) in RunnerClips.Lists)
        {
            Assert.True(clips.Select(c => c.Name).Distinct().Count() == clips.Count, field);
        }

        // A name shared by two different clips would make one replace the other in the player.
        var all = RunnerClips.Singles.Values.Concat(RunnerClips.Lists.Values.SelectMany(l => l)).Concat(RunnerClips.DisplayPoses.Values).Distinct().ToList();
        // Clips reused by several fields were folded into one by Distinct above. Without that, a
        // deliberately shared clip would count as a name clash with itself.
        Assert.Equal(all.Count, all.Select(c => c.Name).Distinct().Count());
        Assert.Equal(all.Count, RunnerClips.ByName.Count);
    }

    [Fact]
    public void ListFieldsHandOutAFreshListOfTheSharedClips()
    {
        var a = RunnerClips.ListOf("aniJumpNormal");
        var b = RunnerClips.ListOf("aniJumpNormal");
        // Two lists with equal contents: a caller can change the one it received without
        // disturbing another caller's.
        Assert.NotSame(a, b);
        Assert.Equal(a, b);
        // The first field holds a single clip and the second a list. Asking through the wrong
        // accessor throws instead of giving an empty or partial answer.
        Assert.Throws<KeyNotFoundException>(() => RunnerClips.ListOf("aniRunNormal"));
        Assert.Throws<KeyNotFoundException>(() => RunnerClips.Clip("aniJumpNormal"));
    }

    [Theory]
    [MemberData(nameof(RunnerFields))]
    public void RunnerClipsWrapAsTheirCallersPlayThemAndLastSensibly(string field)
    {
        var use = ClipCatalog.Runner(field)!;
        foreach (var clip in ClipsOf(field))
        {
            Assert.Equal(use.Wrap, clip.Wrap);
            // Time on screen, not clip length: a clip of length 1.2 played at speed 1.5 lasts 0.8.
            var seconds = clip.Length / use.PlaySpeed;
            Assert.InRange(seconds, 0.25f, 4f);
        }
    }

    /// <summary>
    /// The bounds apply to length divided by play speed, and each alternative of a list field must
    /// meet them, so changing a speed in the catalog can fail this as surely as changing a clip.
    /// </summary>
    [Theory]
    [InlineData("aniRunNormal", 0.28f, 0.42f)] // one stride: lively, not a blur
    [InlineData("aniJumpNormal", 0.7f, 1.1f)] // about an ordinary jump's air time
    [InlineData("aniJumpSkis", 0.7f, 1.1f)]
    [InlineData("aniDownNormal", 0.6f, 1.0f)] // long enough to pass under a barrier, short enough to react again
    [InlineData("aniLeftNormal", 0.25f, 0.6f)] // about a lane change
    [InlineData("aniOhNoMenu", 1.0f, 2.5f)] // the run's intro walks the runner in meanwhile
    public void GameplayClipsFitTheMovesTheyShow(string field, float min, float max)
    {
        var use = ClipCatalog.Runner(field)!;
        foreach (var clip in ClipsOf(field))
        {
            Assert.InRange(clip.Length / use.PlaySpeed, min, max);
        }
    }

    [Fact]
    public void ChaserAndDisplayClipsWrapAsPlayed()
    {
        foreach (var use in ClipCatalog.ChaserFields)
        {
            Assert.Equal(use.Wrap, ChaserClips.Fields[use.Field].Wrap);
            Assert.InRange(ChaserClips.Fields[use.Field].Length / use.PlaySpeed, 0.25f, 4f);
        }

        foreach (var use in ClipCatalog.DisplayPoseFields)
        {
            // Display poses must loop whatever wrap the catalog entry states, since its Wrap is
            // not consulted here.
            Assert.Equal(WrapMode.Loop, RunnerClips.DisplayPoses[use.Field].Wrap);
        }
    }

    [Fact]
    public void ClipsWhoseMotionIsTheSameAreOneSharedClip()
    {
        // Single clips are compared by reference. The two jump lists below are compared by
        // content, so they may be separate lists.
        Assert.Same(RunnerClips.Clip("aniFallRocket"), RunnerClips.Clip("aniFallJumper"));
        Assert.Same(RunnerClips.Clip("aniFallRocket"), RunnerClips.Clip("aniFallCable"));
        Assert.Equal(RunnerClips.Lists["aniJumpSkis"], RunnerClips.Lists["aniJumpSkisPower"]);
    }

    /// <summary>
    /// Tries the single clips first and wraps a hit in a one-element sequence. Any other field must
    /// be in Lists, or the lookup fails.
    /// </summary>
    private static IEnumerable<AnimationClip> ClipsOf(string field) =>
        RunnerClips.Singles.TryGetValue(field, out var clip) ? [clip] : RunnerClips.Lists[field];
}

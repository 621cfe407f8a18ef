/*
 * Pins how the semicolon-separated mission and challenge texts are read: a valid text gives an
 * object with its numbers and letters, and any broken field gives null for the whole text. The
 * readers get their limits as arguments, so no game state or shared test collection is needed.
 */
using Zarnell.Progress;

namespace Zarnell.Tests.Progress;

public sealed class OfferTextTests
{
    /// <summary>
    /// The second text shows the edges: outer blanks and the line break are trimmed, 11 is the
    /// highest of 12 kinds, and an amount of 0 is allowed.
    /// </summary>
    [Theory]
    [InlineData("a;b;1;3;1;5", 1, 3, 1, 5)]
    [InlineData("  a;b;11;10;4;0\r\n", 11, 10, 4, 0)]
    public void AMissionReadsItsKindCountAndReward(string text, int kind, int count, int reward, int amount)
    {
        var mission = MissionText.Read(text, itemKinds: 12)!;

        Assert.Equal((kind, count, reward, amount), (mission.ItemKind, mission.Count, mission.RewardKind, mission.Amount));
        Assert.Equal(text.Trim(), mission.Text);
    }

    /// <summary>
    /// Among the refusals, 12 is one past the last item kind, reward kind 5 is one past the last,
    /// 9999999999 does not fit an int, and a blank inside a number is not skipped.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("a;b;1;3;1")]
    [InlineData("a;b;1;3;1;5;6")]
    [InlineData("a;b;99;3;1;5")]
    [InlineData("a;b;12;3;1;5")]
    [InlineData("a;b;1;0;1;5")]
    [InlineData("a;b;1;3;5;5")]
    [InlineData("a;b;1;3;1;-5")]
    [InlineData("a;b;-1;3;1;5")]
    [InlineData("a;b;1;3;1;9999999999")]
    [InlineData("a;b;1; 3;1;5")]
    public void AHostileMissionIsNoMission(string text) => Assert.Null(MissionText.Read(text, itemKinds: 12));

    [Fact]
    public void AChallengeSplitsItsWordIntoTextElements()
    {
        // "Ư" written as U + combining horn is one letter, as the precomposed form would be.
        var challenge = ChallengeText.Read("a;b;XU\u031BA;2;10,20", _ => true)!;

        Assert.Equal(["X", "U\u031B", "A"], challenge.Letters);
        Assert.Equal((2, 10, 20), (challenge.RewardKind, challenge.Low, challenge.High));
    }

    /// <summary>
    /// In order: no word, bounds reversed, one bound, three bounds, unknown reward kind, a letter
    /// the predicate refuses, and a missing field.
    /// </summary>
    [Theory]
    [InlineData("a;b;;0;10,20")]
    [InlineData("a;b;RUN;0;5,2")]
    [InlineData("a;b;RUN;0;5")]
    [InlineData("a;b;RUN;0;5,6,7")]
    [InlineData("a;b;RUN;7;5,6")]
    [InlineData("a;b;RUQ;0;5,6")]
    [InlineData("a;b;RUN;0")]
    public void AHostileChallengeIsNoChallenge(string text) =>
        Assert.Null(ChallengeText.Read(text, letter => "RUN".Contains(letter, StringComparison.Ordinal)));

    [Fact]
    public void TheAmountIsDrawnFromLowToBelowHighAndIsLowWhenTheyMeet()
    {
        // A fixed seed makes the draws repeatable, so this test cannot fail by chance.
        var random = new Random(3);
        var range = ChallengeText.Read("a;b;R;0;10,20", _ => true)!;
        var draws = Enumerable.Range(0, 400).Select(_ => range.DrawAmount(random)).ToList();

        // Ten values are possible, 10 to 19; 400 draws are enough to meet both ends, and 20 stays
        // out.
        Assert.Equal((10, 19), (draws.Min(), draws.Max()));
        Assert.Equal(7, ChallengeText.Read("a;b;R;0;7,7", _ => true)!.DrawAmount(random));
    }
}

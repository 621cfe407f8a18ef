/*
 * Shows that the lint reports each kind of broken track data and stays silent on tracks that can
 * be passed. Each test joins a plain segment S with a segment T under test into a catalogue,
 * parses it with a set of routes and searches the problems for a piece of text. The assumed
 * abilities of the runner decide what counts as a way through.
 */
using Zarnell.Content.Track;

namespace Zarnell.Tests.Runner.Track;

public sealed class TrackLintFaultTests
{
    /// <summary>
    /// Valid as it stands, so a reported problem comes from T or from a replacement made in the
    /// routes. T is used once, at the end of the first scene.
    /// </summary>
    private const string Routes = """
        { "scenes": [
          { "name": "one", "kind": "normal", "route": ["S", "S", "S", "S", "T"] },
          { "name": "two", "kind": "normal", "route": ["S", "S", "S", "S", "S"] },
          { "name": "road", "kind": "bonus", "route": ["S", "S", "S", "S", "S", "S"] }
        ] }
        """;

    /// <summary>
    /// Each row holds the JSON of T, the routes and a part of the expected message. Rows about
    /// routes change the shared text with Replace, which returns it unchanged when nothing matches,
    /// so reformatting Routes would make those rows fail. Slots are measured from their near end: a
    /// train at z 50 with length 20 would end at 70 in a segment of 60, and a coin at 20 lies
    /// inside a train from 10 to 40.
    /// </summary>
    public static TheoryData<string, string, string> Faults => new()
    {
        { """{ "code": "T", "length": 60, "slots": [ { "kind": "trian", "lane": 0, "z": 10, "length": 20 } ] }""", Routes, "unknown kind" },
        { """{ "code": "T", "length": 60, "alternatives": ["Q"] }""", Routes, "unknown alternative code Q" },
        { """{ "code": "T", "length": 60 }""", Routes.Replace("\"T\"]", "\"Q\"]", StringComparison.Ordinal), "unknown code Q" },
        { """{ "code": "T", "length": 60 }""", Routes.Replace("\"S\", \"S\", \"S\", \"S\", \"S\", \"S\"", "\"S\", \"S\", \"S\", \"S\", \"S\"", StringComparison.Ordinal), "not more than the row of 5" },
        { """{ "code": "T", "length": 60 }""", Routes.Replace("\"kind\": \"bonus\"", "\"kind\": \"normal\"", StringComparison.Ordinal), "no bonus road" },
        {
            """{ "code": "T", "length": 60, "slots": [ { "kind": "wall", "lane": -1, "z": 30, "length": 4 }, { "kind": "wall", "lane": 0, "z": 30, "length": 4 }, { "kind": "wall", "lane": 1, "z": 30, "length": 4 } ] }""",
            Routes, "no way through"
        },
        {
            // Three trains side by side and no ramp: the roofs cannot be reached.
            """{ "code": "T", "length": 60, "slots": [ { "kind": "train", "lane": -1, "z": 20, "length": 30 }, { "kind": "train", "lane": 0, "z": 20, "length": 30 }, { "kind": "train", "lane": 1, "z": 20, "length": 30 } ] }""",
            Routes, "no way through"
        },
        {
            // Passable only when the low barrier is shown; its alternative, a wall, closes the last lane.
            """{ "code": "T", "length": 60, "slots": [ { "kind": "wall", "lane": -1, "z": 30, "length": 4 }, { "kind": "wall", "lane": 1, "z": 30, "length": 4 }, { "kind": "low", "lane": 0, "z": 30, "percentShow": 90, "other": { "kind": "wall", "lane": 0, "z": 30, "length": 4 } } ] }""",
            Routes, "no way through"
        },
        { """{ "code": "T", "length": 60, "slots": [ { "kind": "trainMoving", "lane": 0, "z": 10, "length": 20, "speedMove": -0.3 } ] }""", Routes, "moves out of its segment" },
        {
            """{ "code": "T", "length": 60, "slots": [ { "kind": "train", "lane": 0, "z": 10, "length": 30 }, { "kind": "coins", "lane": 0, "z": 20, "count": 3 } ] }""",
            Routes, "inside an obstacle"
        },
        { """{ "code": "T", "length": 60, "slots": [ { "kind": "low", "lane": 2, "z": 10 } ] }""", Routes, "lane 2" },
        { """{ "code": "T", "length": 60, "slots": [ { "kind": "train", "lane": 0, "z": 50, "length": 20 } ] }""", Routes, "outside the segment" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void FindsTheFault(string segmentT, string routes, string problem)
    {
        var catalogue = "{ \"segments\": [ { \"code\": \"S\", \"length\": 60 }, " + segmentT + " ] }";
        var problems = new TrackLint(TrackData.Parse(catalogue, routes), AssumedRunner.Abilities, TrackTuning.NumEditSpeed).Problems();
        // Only the expected problem has to be among them; others caused by the same data are
        // allowed.
        Assert.Contains(problems, p => p.Contains(problem, StringComparison.Ordinal));
    }

    /// <summary>
    /// In turn: three low barriers to jump, three high ones to roll under, a ramp from 10 to 22
    /// that leads onto the roofs of trains starting at 22, and a middle lane between two walls with
    /// a low and a high barrier 12 apart.
    /// </summary>
    [Theory]
    [InlineData("""{ "code": "T", "length": 60, "slots": [ { "kind": "low", "lane": -1, "z": 30 }, { "kind": "low", "lane": 0, "z": 30 }, { "kind": "low", "lane": 1, "z": 30 } ] }""")]
    [InlineData("""{ "code": "T", "length": 60, "slots": [ { "kind": "high", "lane": -1, "z": 30 }, { "kind": "high", "lane": 0, "z": 30 }, { "kind": "high", "lane": 1, "z": 30 } ] }""")]
    [InlineData("""{ "code": "T", "length": 60, "slots": [ { "kind": "ramp", "lane": 1, "z": 10, "length": 12 }, { "kind": "train", "lane": -1, "z": 22, "length": 30 }, { "kind": "train", "lane": 0, "z": 22, "length": 30 }, { "kind": "train", "lane": 1, "z": 22, "length": 30 } ] }""")]
    [InlineData("""{ "code": "T", "length": 60, "slots": [ { "kind": "wall", "lane": -1, "z": 20, "length": 20 }, { "kind": "wall", "lane": 1, "z": 20, "length": 20 }, { "kind": "low", "lane": 0, "z": 22 }, { "kind": "high", "lane": 0, "z": 34 } ] }""")]
    public void AWayThroughByJumpRollRampOrLaneIsFound(string segmentT)
    {
        var catalogue = "{ \"segments\": [ { \"code\": \"S\", \"length\": 60 }, " + segmentT + " ] }";
        // Stricter than the fault test: no problem of any kind may be reported, so the data must
        // be valid in all other respects too.
        Assert.Empty(new TrackLint(TrackData.Parse(catalogue, Routes), AssumedRunner.Abilities, TrackTuning.NumEditSpeed).Problems());
    }

    [Fact]
    public void ObstaclesTooThinForThePhysicsStepAreReported()
    {
        var catalogue = """{ "segments": [ { "code": "S", "length": 60 }, { "code": "T", "length": 60, "slots": [ { "kind": "low", "lane": 0, "z": 30 } ] } ] }""";
        // The same kind of low barrier passes above with TrackTuning.NumEditSpeed, so the report
        // here comes from the factor of 80: the distance covered in one step becomes too large for
        // the thickness of the barrier.
        var problems = new TrackLint(TrackData.Parse(catalogue, Routes), AssumedRunner.Abilities, numEditSpeed: 80f).Problems();
        Assert.Contains(problems, p => p.Contains("in one physics step", StringComparison.Ordinal));
    }
}

/*
 * Runs the daily mission and challenge records at two levels: MissionPool called directly, and the
 * HTTP endpoints of a started server. Records are semicolon-separated text, so the tests split
 * them to reach single fields. Time enters only through SettableClock, which a test moves after
 * the server has started to see which record a given moment yields. Pools read from a file are
 * written to a temporary file that a finally block deletes, whether the assertions hold or not.
 */
using Zarnell.Server.Pool;

namespace Zarnell.Server.Tests;

/// <summary>The day's mission and challenge, the shipped pool, and pools given with --missions.</summary>
public sealed class MissionPoolTests
{
    [Fact]
    public void TheShippedPoolCoversEveryItemKindAndUsesOnlyLettersWithModels()
    {
        var pool = MissionPool.Shipped();
        var day = new DateTimeOffset(2026, 12, 25, 0, 0, 0, TimeSpan.Zero);
        // Steps one day at a time for as many days as there are missions, so the distinct counts
        // below also prove that the day changes the record.
        var missions = Enumerable.Range(0, pool.MissionCount).Select(d => pool.MissionFor(day.AddDays(d))!).ToList();
        var challenges = Enumerable.Range(0, pool.ChallengeCount).Select(d => pool.ChallengeFor(day.AddDays(d))!).ToList();

        Assert.True(missions.Distinct().Count() >= 30);
        Assert.True(challenges.Distinct().Count() >= 20);
        Assert.Equal(12, missions.Select(m => m.Split(';')[2]).Distinct().Count());
        Assert.All(missions, m => Assert.Null(PoolRecordRules.MissionProblem(m, 12)));
        // Lets the second field be empty but demands at least one capital letter, a reward kind
        // from 0 to 4 and two unsigned numbers.
        Assert.All(challenges, c => Assert.Matches("^[^;]+;[^;]*;[A-Z]+;[0-4];[0-9]+,[0-9]+$", c));
    }

    [SkippableTheory]
    [MemberData(nameof(TestStores.Both), MemberType = typeof(TestStores))]
    public async Task TheServiceHandsOutOneRecordPerUTCDayAndNoneForAnotherTable(string store)
    {
        var clock = new SettableClock(new DateTimeOffset(2026, 12, 25, 23, 59, 0, TimeSpan.Zero));
        await using var server = await RunningServer.StartAsync(store, clock: clock);
        string mission = await server.PostTextAsync("GetMissions.php", ("table", "MissionsTovak"));
        string challenge = await server.PostTextAsync("GetChallenge.php", ("table", "ChallengeTovak"));
        Assert.Equal(6, mission.Split(';').Length);
        Assert.Equal(5, challenge.Split(';').Length);

        // Another hour of the same UTC day, even across a local midnight, gives the same record.
        clock.Now = new DateTimeOffset(2026, 12, 26, 1, 0, 0, TimeSpan.FromHours(3));
        // 01:00 on 26 December at +03:00 is 22:00 UTC on the 25th, so the mission fetched at 23:59
        // UTC must come back.
        Assert.Equal(mission, await server.PostTextAsync("GetMissions.php", ("table", "MissionsTovak")));

        clock.Now = new DateTimeOffset(2026, 12, 26, 0, 0, 1, TimeSpan.Zero);
        Assert.NotEqual(mission, await server.PostTextAsync("GetMissions.php", ("table", "MissionsTovak")));
        Assert.NotEqual(challenge, await server.PostTextAsync("GetChallenge.php", ("table", "ChallengeTovak")));

        // A table belonging to the other endpoint, or no table at all, is answered with the text
        // "null" rather than an error status.
        Assert.Equal("null", await server.PostTextAsync("GetMissions.php", ("table", "ChallengeTovak")));
        Assert.Equal("null", await server.PostTextAsync("GetChallenge.php"));
    }

    [Fact]
    public async Task AMissionsFileReplacesThePool()
    {
        string file = Path.GetTempFileName();
        try
        {
            // One record of each sort makes the answer the same on any day, so this server needs
            // no fixed clock.
            await File.WriteAllTextAsync(file, """
                { "itemKinds": ["coin", "key"], "letters": "RUN",
                  "missions": ["A;first;1;3;1;5"], "challenges": ["B;run;RUN;0;10,20"] }
                """);
            await using var server = await RunningServer.StartAsync(TestStores.Sqlite, missionsFile: file);
            Assert.Equal("A;first;1;3;1;5", await server.PostTextAsync("GetMissions.php", ("table", "MissionsTovak")));
            Assert.Equal("B;run;RUN;0;10,20", await server.PostTextAsync("GetChallenge.php", ("table", "ChallengeTovak")));
        }
        finally
        {
            File.Delete(file);
        }
    }

    /// <summary>
    /// Each row breaks one field. Item kinds count from 0, so with two kinds "2" is one past the
    /// end; "RUX" uses an X that "RUN" lacks; "5,2" is a range running backwards.
    /// </summary>
    [Theory]
    [InlineData("\"missions\": [\"A;b;2;3;1;5\"]", "item kind \"2\"")]
    [InlineData("\"missions\": [\"A;b;1;0;1;5\"]", "item count \"0\"")]
    [InlineData("\"missions\": [\"A;b;1;3;5;5\"]", "reward kind \"5\"")]
    [InlineData("\"missions\": [\"A;b;1;3;1;-5\"]", "reward amount \"-5\"")]
    [InlineData("\"missions\": [\"A;b;1;3;1\"]", "6 fields")]
    [InlineData("\"challenges\": [\"A;b;RUX;0;1,2\"]", "letter without a model")]
    [InlineData("\"challenges\": [\"A;b;;0;1,2\"]", "empty")]
    [InlineData("\"challenges\": [\"A;b;RUN;0;5,2\"]", "low ≤ high")]
    [InlineData("\"challenges\": [\"A;b;RUN;9;1,2\"]", "reward kind \"9\"")]
    public void APoolWithARecordTheGameWouldRefuseIsNotServed(string records, string problem)
    {
        string file = Path.GetTempFileName();
        try
        {
            // With two dollar signs only doubled braces interpolate, so the single ones stay as
            // JSON. Each row supplies just one of the two lists.
            File.WriteAllText(file, $$"""{ "itemKinds": ["coin", "key"], "letters": "RUN", {{records}} }""");
            var error = Assert.Throws<PoolFileException>(() => MissionPool.FromFile(file));
            Assert.Contains(problem, error.Message, StringComparison.Ordinal);
        }
        finally
        {
            File.Delete(file);
        }
    }

    private sealed class SettableClock(DateTimeOffset now) : TimeProvider
    {
        public DateTimeOffset Now { get; set; } = now;

        /// <summary>
        /// Hands back Now with its offset intact, so the server has to convert to UTC itself when a
        /// test sets a +03:00 time.
        /// </summary>
        public override DateTimeOffset GetUtcNow() => Now;
    }
}

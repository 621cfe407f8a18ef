/*
 * Pins down the exact text the score endpoints answer, running each test once for each storage
 * that TestStores.Both supplies. Every test starts its own RunningServer, so its tables begin
 * empty, writes rows through WriteAsync or PostAsync, and compares whole response bodies. A table
 * is one line per player, separated by newlines without a trailing one, each holding name, avatar
 * and a number. That number is the best score in the world and country tables and the count of
 * wins in the multiplayer table.
 */
namespace Zarnell.Server.Tests;

/// <summary>The score protocol through HTTP, on both storages.</summary>
public sealed class ScoreProtocolTests
{
    [SkippableTheory]
    [MemberData(nameof(TestStores.Both), MemberType = typeof(TestStores))]
    public async Task WriteAnswersExactlyDoneAndTablesListBestFirstWithinTheLimit(string store)
    {
        await using var server = await RunningServer.StartAsync(store);
        Assert.Equal(ScoreEmpty, await server.WorldAsync());

        // Posted by hand instead of through WriteAsync, which returns only the body, because the
        // content type is checked too.
        using (var response = await server.PostAsync("PostScoreZN.php",
            ("table", "useZarnell"), ("idUser", "d1"), ("name", "Ann"), ("avatar", "Null"), ("score", "120"),
            ("country", "US"), ("win", "0"), ("lose", "0"), ("fail", "0")))
        {
            Assert.Equal("Done", await response.Content.ReadAsStringAsync());
            Assert.Equal("text/plain", response.Content.Headers.ContentType?.MediaType);
        }

        Assert.Equal("Done", await server.WriteAsync("d2", "Bo", 300, avatar: "http://pics.example/bo.png"));
        Assert.Equal("Done", await server.WriteAsync("d3", "Cy", 200));

        Assert.Equal("Bo;http://pics.example/bo.png;300\nCy;Null;200\nAnn;Null;120", await server.WorldAsync());
        Assert.Equal("Bo;http://pics.example/bo.png;300\nCy;Null;200", await server.WorldAsync(limit: 2));
        // A limit of 0 gives the same answer as an empty table, although three rows exist.
        Assert.Equal(ScoreEmpty, await server.WorldAsync(limit: 0));
    }

    [SkippableTheory]
    [MemberData(nameof(TestStores.Both), MemberType = typeof(TestStores))]
    public async Task AWriteKeepsTheBestScoreTakesTheNewNameAndAddsTheRaceIncrements(string store)
    {
        await using var server = await RunningServer.StartAsync(store);
        await server.WriteAsync("d1", "Ann", 500, win: 1, lose: 2);
        // The second write for d1 is lower, so 500 stays, but its name and country replace the old
        // ones. Wins add up to 1 + 2 = 3, the figure the multiplayer table shows below.
        await server.WriteAsync("d1", "Annie", 90, country: "VN", win: 2, fail: 1);
        await server.WriteAsync("d2", "Bo", 100, lose: 1);
        // Cy has the top score but no win, loss or fail, so he is missing from the multiplayer
        // table, while Bo's single loss is enough to be listed with 0 wins.
        await server.WriteAsync("d3", "Cy", 900);

        Assert.Equal("Cy;Null;900\nAnnie;Null;500\nBo;Null;100", await server.WorldAsync());
        Assert.Equal("Annie;Null;500", await server.CountryAsync("VN"));
        // Only players who raced, most wins first; the number shown is the wins.
        Assert.Equal("Annie;Null;3\nBo;Null;0", await server.MultiplayerAsync());
    }

    [SkippableTheory]
    [MemberData(nameof(TestStores.Both), MemberType = typeof(TestStores))]
    public async Task TheCountryTableHoldsOnlyThatGroupKey(string store)
    {
        await using var server = await RunningServer.StartAsync(store);
        await server.WriteAsync("d1", "Ann", 10, country: "US");
        await server.WriteAsync("d2", "Bo", 30, country: "JP");
        await server.WriteAsync("d3", "Cy", 20, country: "US");
        await server.WriteAsync("d4", "Di", 40, country: "Null");
        // A country that is not a valid code is still accepted and filed under Null, so Ed appears
        // there together with Di, who sent Null herself.
        await server.WriteAsync("d5", "Ed", 50, country: "not a code!");

        Assert.Equal("Cy;Null;20\nAnn;Null;10", await server.CountryAsync("US"));
        Assert.Equal("Bo;Null;30", await server.CountryAsync("JP"));
        Assert.Equal("Ed;Null;50\nDi;Null;40", await server.CountryAsync("Null"));
        Assert.Equal(ScoreEmpty, await server.CountryAsync("FR"));
    }

    [SkippableTheory]
    [MemberData(nameof(TestStores.Both), MemberType = typeof(TestStores))]
    public async Task ARepeatedRequestIdCountsOnceAndANewOneCountsAgain(string store)
    {
        await using var server = await RunningServer.StartAsync(store);
        Assert.Equal("Done", await server.WriteAsync("d1", "Ann", 10, win: 1, requestId: "r-1"));
        // The repeat is answered Done like the first write, so a client that resends cannot tell
        // the difference, yet the win stays at 1.
        Assert.Equal("Done", await server.WriteAsync("d1", "Ann", 10, win: 1, requestId: "r-1"));
        Assert.Equal("Ann;Null;1", await server.MultiplayerAsync());

        Assert.Equal("Done", await server.WriteAsync("d1", "Ann", 10, win: 1, requestId: "r-2"));
        // The same id from another player is that player's own.
        Assert.Equal("Done", await server.WriteAsync("d2", "Bo", 10, win: 1, requestId: "r-1"));
        Assert.Equal("Ann;Null;2\nBo;Null;1", await server.MultiplayerAsync());
    }

    [SkippableTheory]
    [MemberData(nameof(TestStores.Both), MemberType = typeof(TestStores))]
    public async Task ParallelWritersLoseNoIncrementAndKeepTheHighestScore(string store)
    {
        await using var server = await RunningServer.StartAsync(store);
        const int Writers = 8, Writes = 25;
        await Task.WhenAll(Enumerable.Range(0, Writers).Select(w => Task.Run(async () =>
        {
            for (int i = 0; i < Writes; i++)
            {
                // All writers hit the same player. Scores run from 0 (w = 0, i = 0) to 7 * 25 + 24
                // = 199 with no value twice, and each write adds one win, 200 in all.
                Assert.Equal("Done", await server.WriteAsync("shared", "Sam", (w * Writes) + i, win: 1));
                // Each writer also has a player of its own and cycles through five request ids, so
                // repeated ids are handled while the shared row is contended.
                Assert.Equal("Done", await server.WriteAsync($"own{w}", $"P{w}", i, lose: 1, requestId: $"w{w}-{i % 5}"));
            }
        })));

        string[] racers = (await server.MultiplayerAsync()).Split('\n');
        Assert.Equal($"Sam;Null;{Writers * Writes}", racers[0]);
        // Sam plus the eight own players, who are listed with 0 wins because they have losses.
        Assert.Equal(Writers + 1, racers.Length);
        Assert.Equal($"Sam;Null;{(Writers * Writes) - 1}", (await server.WorldAsync(limit: 1)));
    }

    [SkippableTheory]
    [MemberData(nameof(TestStores.Both), MemberType = typeof(TestStores))]
    public async Task ARestartedServerServesTheSameTables(string store)
    {
        await using var server = await RunningServer.StartAsync(store);
        await server.WriteAsync("d1", "Ann", 10, win: 2);
        await server.WriteAsync("d2", "Bo", 20);
        // Taken before the restart, so the comparison is against what the server really answered
        // and not against expected text.
        string world = await server.WorldAsync(), races = await server.MultiplayerAsync();

        await server.RestartAsync();

        Assert.Equal(world, await server.WorldAsync());
        Assert.Equal(races, await server.MultiplayerAsync());
        // The write after the restart must add to the stored wins, 2 + 1 = 3, not start again from
        // zero.
        Assert.Equal("Done", await server.WriteAsync("d1", "Ann", 5, win: 1));
        Assert.Equal("Ann;Null;3", await server.MultiplayerAsync());
    }

    /// <summary>
    /// An empty table is answered with this four-letter text, not with an empty body.
    /// </summary>
    private const string ScoreEmpty = "null";
}

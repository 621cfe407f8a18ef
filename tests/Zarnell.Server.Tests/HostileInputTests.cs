/*
 * Sends malformed, oversized and hostile requests to the score endpoints and checks that they end
 * in a client error or in cleaned data. Each test starts its own server with an empty store.
 * Bodies that need exact bytes go through PostRawAsync, while valid form posts use the server's
 * own helpers. After the writes, WorldAsync reads the ranking back, so a test sees what was stored
 * as well as what was answered.
 */
using System.Net;

namespace Zarnell.Server.Tests;

/// <summary>What a client on the internet may send: nothing gets stored unchecked, nothing makes the server fail.</summary>
public sealed class HostileInputTests
{
    /// <summary>
    /// Each row pairs a storage with a raw form body. Most bodies spoil a single field of a valid
    /// write, so that field must cause the refusal. In form encoding a plus sign means a space, so
    /// "score=+12" arrives as " 12" while "%2B5" arrives as "+5". The names %FF%FE, %C3 and
    /// %ED%A0%80 are not valid UTF-8: stray bytes, a cut-off sequence and an encoded surrogate. The
    /// row with SQL in its id also has a score of -1, since such an id on its own is accepted as
    /// plain text.
    /// </summary>
    public static TheoryData<string, string> RefusedWrites => new()
    {
        { TestStores.Sqlite, "table=useZarnell&idUser=d1&name=A&avatar=Null&score=-5&country=US&win=0&lose=0&fail=0" },
        { TestStores.Sqlite, "table=useZarnell&idUser=d1&name=A&avatar=Null&score=%2B5&country=US&win=0&lose=0&fail=0" },
        { TestStores.Sqlite, "table=useZarnell&idUser=d1&name=A&avatar=Null&score=1e3&country=US&win=0&lose=0&fail=0" },
        { TestStores.Sqlite, "table=useZarnell&idUser=d1&name=A&avatar=Null&score=12.5&country=US&win=0&lose=0&fail=0" },
        { TestStores.Sqlite, "table=useZarnell&idUser=d1&name=A&avatar=Null&score=+12&country=US&win=0&lose=0&fail=0" },
        { TestStores.Sqlite, "table=useZarnell&idUser=d1&name=A&avatar=Null&score=99999999999999999999999&country=US&win=0&lose=0&fail=0" },
        { TestStores.Sqlite, "table=useZarnell&idUser=d1&name=A&avatar=Null&score=2000000001&country=US&win=0&lose=0&fail=0" },
        { TestStores.Sqlite, "table=useZarnell&idUser=d1&name=A&avatar=Null&score=1&country=US&win=1001&lose=0&fail=0" },
        { TestStores.Sqlite, "table=useZarnell&idUser=d1&name=A&avatar=Null&score=1&country=US&win=0&lose=0" },
        { TestStores.Sqlite, "table=useZarnell&idUser=d1&name=A&avatar=Null&score=&country=US&win=0&lose=0&fail=0" },
        { TestStores.Sqlite, "table=other&idUser=d1&name=A&avatar=Null&score=1&country=US&win=0&lose=0&fail=0" },
        { TestStores.Sqlite, "table=useZarnell&idUser=Null&name=A&avatar=Null&score=1&country=US&win=0&lose=0&fail=0" },
        { TestStores.Sqlite, "table=useZarnell&idUser=d1&name=%3B%0A&avatar=Null&score=1&country=US&win=0&lose=0&fail=0" },
        { TestStores.Sqlite, "table=useZarnell&idUser=d1&name=%FF%FE&avatar=Null&score=1&country=US&win=0&lose=0&fail=0" },
        { TestStores.Sqlite, "table=useZarnell&idUser=d1&name=%C3&avatar=Null&score=1&country=US&win=0&lose=0&fail=0" },
        { TestStores.Sqlite, "table=useZarnell&idUser=d1&name=A&avatar=Null&score=1&country=US&win=0&lose=0&fail=0&requestId=a%20b" },
        { TestStores.Postgres, "table=useZarnell&idUser=d1%27%3B+DROP+TABLE+players%3B--&name=A&avatar=Null&score=-1&country=US&win=0&lose=0&fail=0" },
        { TestStores.Postgres, "table=useZarnell&idUser=d1&name=%ED%A0%80&avatar=Null&score=1&country=US&win=0&lose=0&fail=0" },
    };

    [SkippableTheory]
    [MemberData(nameof(RefusedWrites))]
    public async Task ABadWriteIsNotDoneStoresNothingAndIsNoServerError(string store, string body)
    {
        await using var server = await RunningServer.StartAsync(store);
        // Sent as raw bytes, because a form encoder would escape the body again and the broken
        // sequences would never reach the server.
        using var response = await server.PostRawAsync("PostScoreZN.php", RunningServer.Bytes(body));
        string answer = await response.Content.ReadAsStringAsync();

        Assert.NotEqual("Done", answer);
        // Any 4xx will do; the point is that bad input is blamed on the client and does not
        // surface as a 5xx.
        Assert.InRange((int)response.StatusCode, 400, 499);
        // "null" is the ranking's answer when it has no rows, so nothing was written.
        Assert.Equal("null", await server.WorldAsync());
    }

    [SkippableTheory]
    [MemberData(nameof(TestStores.Both), MemberType = typeof(TestStores))]
    public async Task NamesAndPicturesLoseSeparatorsAndAreCappedAndSQLStaysData(string store)
    {
        await using var server = await RunningServer.StartAsync(store);
        // Semicolons separate the fields of the ranking and line breaks its rows, so both must
        // vanish from stored text: the name becomes "Annie" and the picture ends in "ab.png".
        Assert.Equal("Done", await server.WriteAsync("d1", "An;n\r\nie\t", 3, avatar: "http://p.example/a;b\n.png"));
        // The name is cut to 32 characters, which drops the emoji as well, and a picture that is
        // not a web address becomes "Null".
        Assert.Equal("Done", await server.WriteAsync("d2", new string('W', 40) + "👍🏽", 2, avatar: "javascript:alert(1)"));
        // Id, name and country each carry SQL. The write succeeds and the name loses only its
        // semicolons, so quotes are stored as ordinary characters.
        Assert.Equal("Done", await server.WriteAsync("x'); DELETE FROM players; --", "Bobby'); DROP TABLE players;--", 1, country: "US' OR '1'='1"));
        // An overlong picture address is replaced by "Null" and not cut, since a shortened address
        // would lead nowhere.
        Assert.Equal("Done", await server.WriteAsync("d4", "Long picture", 0, avatar: "https://p.example/" + new string('a', 600)));

        // Scores 3 to 0 fix the order of the rows. All four being there also shows that the DELETE
        // and DROP texts were never run.
        Assert.Equal(
            $"Annie;http://p.example/ab.png;3\n{new string('W', 32)};Null;2\nBobby') DROP TABLE players--;Null;1\nLong picture;Null;0",
            await server.WorldAsync());
        // A country that is no code asks for the "Null" group, never for every row.
        Assert.Equal("Bobby') DROP TABLE players--;Null;1", await server.CountryAsync("US' OR '1'='1"));
    }

    [SkippableTheory]
    [MemberData(nameof(TestStores.Both), MemberType = typeof(TestStores))]
    public async Task LimitsAreCappedAndBadLimitsFallBackToThirty(string store)
    {
        await using var server = await RunningServer.StartAsync(store);
        // 120 rows are more than the cap of 100, so a limit that was not capped would show. The
        // writes may finish in any order, because only the number of rows is checked.
        await Task.WhenAll(Enumerable.Range(0, 120).Select(i => server.WriteAsync($"d{i}", $"P{i}", i)));

        // A number too large for an integer type still counts as a large limit and gives 100 rows,
        // while text and negative numbers give the default of 30.
        foreach (var (limit, rows) in new[] { ("100000000000000000000000", 100), ("250", 100), ("abc", 30), ("-4", 30), ("7", 7) })
        {
            string body = await server.PostTextAsync("GetScoreZN.php", ("table", "useZarnell"), ("limit", limit));
            // Rows are joined by line breaks with none at the end, so the number of pieces is the
            // number of rows.
            Assert.Equal(rows, body.Split('\n').Length);
        }

        Assert.Equal("null", await server.PostTextAsync("GetScoreZN.php", ("table", "someone-else"), ("limit", "30")));
    }

    [Fact]
    public async Task OversizedBodiesForeignContentTypesAndFloodsOfFieldsAreRefusedWithoutAServerError()
    {
        await using var server = await RunningServer.StartAsync(TestStores.Sqlite);
        // Each case breaks one rule: total size, content type, number of fields, and length of a
        // field name. The expected status differs by rule, with 400 shared by the last two.
        var cases = new (byte[] Body, string Type, HttpStatusCode Status)[]
        {
            (RunningServer.Bytes("table=useZarnell&limit=30&pad=" + new string('x', 10_000)), "application/x-www-form-urlencoded", HttpStatusCode.RequestEntityTooLarge),
            (RunningServer.Bytes("{\"table\":\"useZarnell\"}"), "application/json", HttpStatusCode.UnsupportedMediaType),
            (RunningServer.Bytes(string.Join('&', Enumerable.Range(0, 40).Select(i => $"k{i}=v"))), "application/x-www-form-urlencoded", HttpStatusCode.BadRequest),
            (RunningServer.Bytes("table=useZarnell&" + new string('k', 100) + "=v"), "application/x-www-form-urlencoded", HttpStatusCode.BadRequest),
        };
        foreach (var (body, type, status) in cases)
        {
            using var response = await server.PostRawAsync("GetScoreZN.php", body, type);
            Assert.Equal(status, response.StatusCode);
        }

        // A body sent in chunks without a length is held to the same cap.
        var chunked = new StreamContent(new MemoryStream(RunningServer.Bytes("table=useZarnell&pad=" + new string('y', 9_000))));
        // StreamContent sets no content type itself. It is given here so that the size is the only
        // reason to refuse the request.
        chunked.Headers.ContentType = new System.Net.Http.Headers.MediaTypeHeaderValue("application/x-www-form-urlencoded");
        using var request = new HttpRequestMessage(HttpMethod.Post, new Uri(server.BaseAddress, "GetScoreZN.php")) { Content = chunked };
        // A memory stream has a known length, which would be sent as Content-Length. Asking for
        // chunks leaves that header out, so the server has to count the 9,021 bytes as they
        // arrive.
        request.Headers.TransferEncodingChunked = true;
        using var chunkedResponse = await server.Http.SendAsync(request);
        Assert.Equal(HttpStatusCode.RequestEntityTooLarge, chunkedResponse.StatusCode);
    }

    [Fact]
    public async Task AClientOverItsRateIsTurnedAwayWith429()
    {
        await using var server = await RunningServer.StartAsync(TestStores.Sqlite, requestsPerSecond: 2);
        var statuses = new List<HttpStatusCode>();
        // Eight requests in quick succession against an allowance of two per second. How many pass
        // depends on timing, so only the first success and at least one 429 are checked.
        for (int i = 0; i < 8; i++)
        {
            using var response = await server.PostAsync("GetScoreZN.php", ("table", "useZarnell"), ("limit", "30"));
            statuses.Add(response.StatusCode);
        }

        Assert.Equal(HttpStatusCode.OK, statuses[0]);
        Assert.Contains(HttpStatusCode.TooManyRequests, statuses);
        // The pages are not score requests and stay reachable.
        using var page = await server.Http.GetAsync(new Uri(server.BaseAddress, "privacy-policy.html"));
        Assert.Equal(HttpStatusCode.OK, page.StatusCode);
    }
}

namespace Zarnell.Server.Tests.Race;

/// <summary>
/// The Redis the scale-out cases run on, from ZARNELL_TEST_REDIS (HOST:PORT); without it those cases are skipped,
/// unless ZARNELL_REQUIRE_REDIS is set, when they fail instead.
/// </summary>
public static class TestRedis
{
    public static string Address
    {
        get
        {
            if (Environment.GetEnvironmentVariable("ZARNELL_TEST_REDIS") is { Length: > 0 } address)
            {
                return address;
            }

            if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("ZARNELL_REQUIRE_REDIS")))
            {
                Assert.Fail("ZARNELL_REQUIRE_REDIS is set but ZARNELL_TEST_REDIS names no Redis");
            }

            Skip.If(true, "no Redis: set ZARNELL_TEST_REDIS to HOST:PORT");
            return "";
        }
    }

    /// <summary>A key and channel prefix of one test's own, so tests sharing the Redis never see each other's rooms.</summary>
    public static string NewPrefix() => "t" + Guid.NewGuid().ToString("N");
}

/*
 * Starts the real score server and the real desktop program in-process to check who hosts the
 * server and whether runs repeat exactly. ScoreServiceHosting is started directly for the hosting
 * cases. The replay test seeds a server, keeps a copy of its data, and plays the same command
 * twice from that same data, comparing the state files the game writes. Servers listen on loopback
 * ports, and all data lives in one temporary folder per test.
 */
using System.Net;
using System.Net.Sockets;
using System.Text.Json;
using Zarnell.Desktop;
using Zarnell.Engine;
using Zarnell.Online;
using Zarnell.Server;
using Zarnell.Tests.State;

namespace Zarnell.Tests.Online;

/// <summary>How the executable finds its score server, and headless runs against one that replay exactly.</summary>
[Collection(ModulesCollection.Name)]
public sealed class OnlineHostingTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test, so each gets its own folder, which Dispose
    /// removes with everything the servers and games wrote there.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("zarnell-online-").FullName;

    [Fact]
    public void WithNothingAtTheAddressTheFirstGameHostsTheServerAndASecondOneUsesIt()
    {
        var address = new Uri($"http://127.0.0.1:{FreePort()}/");
        var options = new HostOptions { Headless = true, Server = address };
        // Nothing listens at the address yet, so this one hosts. It must still be running when the
        // second starts, and because using declarations are disposed in reverse order, the second
        // goes away before its host.
        using var first = ScoreServiceHosting.Start(options, Path.Combine(folder, "first"), new World(), new FakeDevice());
        using var second = ScoreServiceHosting.Start(options, Path.Combine(folder, "second"), new World(), new FakeDevice());

        Assert.True(first.Embedded);
        Assert.False(second.Embedded);
        Assert.Equal(address, second.Address);
        // The database belongs in the data folder of the game that hosts.
        Assert.True(File.Exists(Path.Combine(folder, "first", ServerOptions.SqliteFileName)));
        Assert.IsType<ScoreServiceClient>(second.Source);
    }

    [Fact]
    public void OfflineHostsAndContactsNothing()
    {
        using var hosting = ScoreServiceHosting.Start(new HostOptions { Offline = true }, folder, new World(), new FakeDevice());
        Assert.Null(hosting.Address);
        Assert.False(hosting.Embedded);
        Assert.IsType<UnavailableLeaderboardSource>(hosting.Source);
    }

    [Fact]
    public async Task TheSameCommandAgainstTheSameServerDataGivesTheSameState()
    {
        string serverData = Path.Combine(folder, "server");
        string pristine = Path.Combine(folder, "pristine");
        // Port 0 lets the system pick a port, so the real address is read back from Urls. The
        // await using block ends before the data is copied, so the server is no longer working on
        // those files.
        await using (var seeding = await ServerApp.StartAsync(new ServerOptions("http://127.0.0.1:0", serverData, RequestsPerSecond: 0), quiet: true))
        {
            using var http = new HttpClient();
            // Low, with 5 points, is seeded to be left out: the last assertion expects just the
            // two stronger rivals.
            foreach (var (id, name, score) in new[] { ("r1", "Rivals One", "900"), ("r2", "Rivals Two", "500"), ("r3", "Low", "5") })
            {
                using var form = new FormUrlEncodedContent(new Dictionary<string, string>
                {
                    ["table"] = "useZarnell",
                    ["idUser"] = id,
                    ["name"] = name,
                    ["avatar"] = "Null",
                    ["score"] = score,
                    ["country"] = "US",
                    ["win"] = "0",
                    ["lose"] = "0",
                    ["fail"] = "0",
                });
                using var answer = await http.PostAsync(new Uri(new Uri(seeding.Urls[0]), "PostScoreZN.php"), form);
                Assert.Equal("Done", await answer.Content.ReadAsStringAsync());
            }

            await seeding.StopAsync();
        }

        Copy(serverData, pristine);
        // Both runs share one port, so the server address in the command line is the same each
        // time.
        int port = FreePort();
        var first = await RunAgainstAsync(serverData, port, "first.json");
        // A run may write to the server's data, so the second run gets the saved copy back instead
        // of what the first one left.
        Directory.Delete(serverData, recursive: true);
        Copy(pristine, serverData);
        var second = await RunAgainstAsync(serverData, port, "second.json");

        // The whole state text is compared, so a difference in a single saved value fails the
        // test.
        Assert.Equal(first, second);
        var modules = JsonDocument.Parse(first).RootElement.GetProperty("modules");
        Assert.Equal(["Rivals One", "Rivals Two"], modules.GetProperty("fbNameEnemy").EnumerateArray().Select(e => e.GetString()));
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Serves the given data, plays one headless game against it and returns the state file's text.
    /// The caller decides what data the server starts from; the game's own data is always new.
    /// </summary>
    private async Task<string> RunAgainstAsync(string serverData, int port, string output)
    {
        await using var server = await ServerApp.StartAsync(new ServerOptions($"http://127.0.0.1:{port}", serverData, RequestsPerSecond: 0), quiet: true);
        string state = Path.Combine(folder, output);
        string gameData = Path.Combine(folder, "game");
        using var stdout = new StringWriter();
        using var stderr = new StringWriter();
        // Seed, device id, language, clock and frame count are all fixed, since each could
        // otherwise make two runs differ.
        int code = DesktopApp.Run(
            ["--headless", "--server", server.Urls[0], "--frames", "600", "--seed", "3", "--data-dir", gameData,
             "--device-id", "replay-device", "--lang", "English", "--now", "2025-06-02T08:15:00", "--state-out", state],
            stdout,
            stderr);
        // The program's error output becomes the failure message, as the exit code alone would say
        // little.
        Assert.True(code == 0, stderr.ToString());
        await server.StopAsync();
        // The next run must begin without this one's save. The state file lies beside this folder,
        // not in it, and so survives for the read below.
        Directory.Delete(gameData, recursive: true);
        return await File.ReadAllTextAsync(state);
    }

    /// <summary>
    /// Copies the files directly in the folder, without subfolders. File.Copy refuses to overwrite,
    /// which is why the caller deletes the server folder before restoring it.
    /// </summary>
    private static void Copy(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from))
        {
            File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
        }
    }

    /// <summary>
    /// Binding to port 0 makes the system choose an unused port; the listener is closed on return
    /// so that the caller can bind the same number.
    /// </summary>
    private static int FreePort()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }
}

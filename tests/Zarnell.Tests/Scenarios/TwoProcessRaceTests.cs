using System.Diagnostics;
using System.Text;
using System.Text.Json;
using Microsoft.Data.Sqlite;
using Zarnell.Online;
using Zarnell.Server;

namespace Zarnell.Tests.Scenarios;

/// <summary>
/// Two headless games, each its own process with its own device and data folder, race each other through one relay:
/// the first opens a room, the second joins it, both count down and run the master's course; the second weaves from
/// lane to lane until it crashes. Headless runs pace the relay's answers to their clocks, so the outcome is the same
/// on an idle or a loaded machine.
/// </summary>
public sealed class TwoProcessRaceTests : IAsyncLifetime
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(4);

    private readonly string root = Directory.CreateTempSubdirectory("zarnell-two-process-race-").FullName;
    private ServerApp server = null!;
    private Uri address = null!;

    public async Task InitializeAsync()
    {
        server = await ServerApp.StartAsync(new ServerOptions("http://127.0.0.1:0", Path.Combine(root, "server"), RequestsPerSecond: 0), quiet: true);
        address = new Uri(server.Urls[0].TrimEnd('/') + "/");
    }

    public async Task DisposeAsync()
    {
        await server.StopAsync();
        await server.DisposeAsync();
        SqliteConnection.ClearAllPools();
        Directory.Delete(root, recursive: true);
    }

    [Fact]
    public async Task TheOneWhoCrashesLosesTheOtherWinsAndTheLossReachesTheScoreService()
    {
        // Both open the find-opponent dialog once the main screen is up; the loser weaves until it hits something,
        // then confirms the result, which resets the game and posts its record.
        var weave = new StringBuilder("8.00 tap ContainMainGame/ButtonOnline\n");
        for (int second = 14; second <= 40; second++)
        {
            weave.Append(FormattableString.Invariant($"{second}.00 swipe left\n{second}.50 swipe right\n"));
        }

        weave.Append("45.00 tap ResultOnlineBox/ButtonOkay\n");

        var winner = Start("winner", "device-winner", 4000, "8.00 tap ContainMainGame/ButtonOnline\n");

        // The second joins only once the first's room is open, so the two never open a room each.
        await UntilARoomIsOpen();
        var loser = Start("loser", "device-loser", 3300, weave.ToString());

        var (winnerState, loserState) = (await winner, await loser);
        Assert.Equal((1, 1, false), (Module(winnerState, "winNow"), Module(winnerState, "totalWin"), winnerState.GetProperty("modules").GetProperty("startViewOnline").GetBoolean()));
        Assert.Equal((0, 0), (Module(loserState, "winNow"), Module(loserState, "totalWin")));

        // The loss went out with the loser's next record and was then cleared on the device; the winner posted none yet.
        Assert.Equal(0, Module(loserState, "loseNow"));
        Assert.Equal((0L, 1L, 0L), StoredResults("device-loser"));
        Assert.Equal(1, Module(winnerState, "winNow"));
    }

    private async Task<JsonElement> Start(string name, string deviceId, int frames, string script)
    {
        string dir = Path.Combine(root, name);
        Directory.CreateDirectory(dir);
        string input = Path.Combine(dir, "input.txt"), state = Path.Combine(dir, "state.json");
        await File.WriteAllTextAsync(input, script);
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (string arg in new[]
        {
            Path.Combine(AppContext.BaseDirectory, "Zarnell.Desktop.dll"), "--headless", "--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture),
            "--seed", deviceId.Length.ToString(System.Globalization.CultureInfo.InvariantCulture), "--input", input, "--data-dir", Path.Combine(dir, "data"),
            "--device-id", deviceId, "--lang", "English", "--server", address.AbsoluteUri, "--state-out", state,
        })
        {
            start.ArgumentList.Add(arg);
        }

        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        using var timeout = new CancellationTokenSource(Patience);
        try
        {
            await process.WaitForExitAsync(timeout.Token);
        }
        catch (OperationCanceledException)
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail($"the {name}'s game did not finish in {Patience}");
        }

        Assert.True(process.ExitCode == 0, $"the {name}'s game ended with {process.ExitCode}: {await errors}{await output}");
        using var json = JsonDocument.Parse(await File.ReadAllBytesAsync(state));
        return json.RootElement.Clone();
    }

    private async Task UntilARoomIsOpen()
    {
        using var lookout = new SignalRRaceConnection(address);
        var deadline = DateTime.UtcNow + Patience;
        while (lookout.Rooms.Count == 0)
        {
            Assert.True(DateTime.UtcNow < deadline, "the first game never opened a room");
            if (lookout.IsConnected)
            {
                lookout.RefreshRooms();
            }
            else
            {
                lookout.Connect(NetworkMagnager.GameVersion, "lookout");
            }

            await Task.Delay(100);
        }
    }

    private static int Module(JsonElement state, string field) => state.GetProperty("modules").GetProperty(field).GetInt32();

    /// <summary>The win, loss and fail totals the score service holds for a device.</summary>
    private (long Win, long Lose, long Fail) StoredResults(string deviceId)
    {
        using var db = new SqliteConnection($"Data Source={Path.Combine(root, "server", ServerOptions.SqliteFileName)};Mode=ReadOnly");
        db.Open();
        using var query = db.CreateCommand();
        query.CommandText = "SELECT win, lose, fail FROM players WHERE id_user = $id";
        query.Parameters.AddWithValue("$id", deviceId);
        using var row = query.ExecuteReader();
        Assert.True(row.Read(), $"the score service holds no record of {deviceId}");
        return (row.GetInt64(0), row.GetInt64(1), row.GetInt64(2));
    }
}

/*
 * Tests the server from the outside, as a separate dotnet process, along with the parsing of its
 * command line. The two StartAsync overloads are shared with other tests: they launch the server
 * on port 0, read its output until it prints the address it listens on, and return the process
 * with that address. The caller then owns the process and has to end and dispose it, and to delete
 * the data folder afterwards. The option tests need no process and call ServerOptionsParser
 * directly.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text.RegularExpressions;

namespace Zarnell.Server.Tests;

/// <summary>The server as its own process: started from the command line, stopped by SIGTERM, started again.</summary>
public sealed partial class ServerProcessTests
{
    [Fact]
    public async Task SIGTERMStopsTheServerCleanlyAndTheNextStartHasTheData()
    {
        string dataDir = Path.Combine(Path.GetTempPath(), "zarnell-process-" + Guid.NewGuid().ToString("N"));
        try
        {
            using var http = new HttpClient { Timeout = TimeSpan.FromSeconds(30) };
            var (first, address) = await StartAsync(dataDir);
            using (first)
            {
                using var write = await http.PostAsync(new Uri(address, "PostScoreZN.php"), Form(
                    ("table", "useZarnell"), ("idUser", "p1"), ("name", "Pat"), ("avatar", "Null"), ("score", "77"),
                    ("country", "DE"), ("win", "1"), ("lose", "0"), ("fail", "0")));
                Assert.Equal("Done", await write.Content.ReadAsStringAsync());
                // Signal 15 is SIGTERM, sent through libc because Process.Kill would end the
                // process at once, with no chance of an orderly stop. A result of 0 means the
                // signal was sent.
                Assert.Equal(0, Kill(first.Id, 15));
                // ExitCode may be read only once the process has exited, so the wait has to
                // succeed first.
                Assert.True(first.WaitForExit(20_000), "the server did not stop on SIGTERM");
                Assert.Equal(0, first.ExitCode);
            }

            var (second, again) = await StartAsync(dataDir);
            using (second)
            {
                // The second start has a port of its own, so the request goes to its address and
                // not the first one's.
                using var read = await http.PostAsync(new Uri(again, "GetScoreCountryZN.php"), Form(("table", "useZarnell"), ("limit", "30"), ("country", "DE")));
                Assert.Equal("Pat;Null;77", await read.Content.ReadAsStringAsync());
                second.Kill();
            }
        }
        finally
        {
            if (Directory.Exists(dataDir))
            {
                Directory.Delete(dataDir, recursive: true);
            }
        }
    }

    [Theory]
    [InlineData("--rate-limit", "-1")]
    [InlineData("--rate-limit", "many")]
    [InlineData("--trusted-proxy", "lb.example")]
    [InlineData("--urls", "")]
    [InlineData("--bogus", "1")]
    [InlineData("--redis", "no-port")]
    [InlineData("--redis-prefix", "a:b")]
    [InlineData("--race-timeout", "1")]
    [InlineData("--race-rate-limit", "x")]
    public void BadOptionsAreNamed(string option, string value)
    {
        // Each case is a single option with a value the parser rejects or an option it does not
        // know; the message must contain the option, so a user can see which one to correct.
        var error = Assert.Throws<ServerOptionException>(() => ServerOptionsParser.Parse([option, value]));
        Assert.Contains(option, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void OptionsDefaultToLoopbackPort5080AndTheServersOwnDataFolder()
    {
        var options = ServerOptionsParser.Parse([])!;
        Assert.Equal("http://127.0.0.1:5080", options.Urls);
        Assert.EndsWith("zarnell-server", options.DataDir, StringComparison.Ordinal);
        Assert.Null(options.PostgresConnection);
        // Asking for help gives null instead of options, which is why the result above needs the
        // null-forgiving operator.
        Assert.Null(ServerOptionsParser.Parse(["--help"]));
    }

    /// <summary>Starts the server's own executable on a free loopback port; its process and address.</summary>
    internal static Task<(Process Process, Uri Address)> StartAsync(string dataDir, params string[] options) =>
        StartAsync(dataDir, new Dictionary<string, string>(), _ => { }, options);

    /// <summary>As above, with environment variables of its own and every line it prints handed to <paramref name="output"/>.</summary>
    internal static async Task<(Process Process, Uri Address)> StartAsync(string dataDir, IReadOnlyDictionary<string, string> environment, Action<string> output, params string[] options)
    {
        string dll = Path.Combine(AppContext.BaseDirectory, "Zarnell.Server.dll");
        // UseShellExecute must be false, or neither the redirected streams nor the environment
        // variables below would be allowed.
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (string arg in new[] { dll, "--urls", "http://127.0.0.1:0", "--data-dir", dataDir }.Concat(options))
        {
            start.ArgumentList.Add(arg);
        }

        foreach (var (name, value) in environment)
        {
            start.Environment[name] = value;
        }

        var process = Process.Start(start)!;
        // Error lines arrive on another thread than the output lines, so the callback may run
        // concurrently with itself. The end of the stream comes as null data and is passed on as
        // an empty line.
        process.ErrorDataReceived += (_, e) => output(e.Data ?? "");
        process.BeginErrorReadLine();
        // One limit of 60 seconds covers the whole wait for the address, not each line; when it
        // runs out, the read throws.
        using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(60));
        while (await process.StandardOutput.ReadLineAsync(timeout.Token) is { } line)
        {
            output(line);
            if (ListeningLine().Match(line) is { Success: true } match)
            {
                // Keep reading so the server never blocks on a full pipe.
                _ = Task.Run(async () =>
                {
                    while (await process.StandardOutput.ReadLineAsync() is { } more)
                    {
                        output(more);
                    }
                });
                // Group 1 is the bare URL. Exactly one slash is put at its end so that relative
                // paths resolve under it.
                return (process, new Uri(match.Groups[1].Value.TrimEnd('/') + "/"));
            }
        }

        // Reached only when the output ends without an address, as when the server exits early
        // over a bad option.
        process.Kill();
        throw new InvalidOperationException("the server printed no listening address");
    }

    private static FormUrlEncodedContent Form(params (string Key, string Value)[] fields) =>
        new(fields.Select(f => KeyValuePair.Create(f.Key, f.Value)));

    [GeneratedRegex(@"Now listening on: (http://\S+)")]
    private static partial Regex ListeningLine();

    /// <summary>
    /// Calls the C library, so the SIGTERM test depends on a Unix-like system.
    /// </summary>
    [DllImport("libc", EntryPoint = "kill", SetLastError = true)]
    private static extern int Kill(int pid, int signal);
}

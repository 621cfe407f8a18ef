/*
 * Launches the server on a loopback port, finds its address in its output and reports its
 * processor time and memory while the load runs. StartAsync returns only once the server says it
 * is listening, so callers can connect at once. The server keeps its data in a temporary directory
 * of its own, which DisposeAsync removes after ending the process.
 */
using System.Diagnostics;
using System.Text.RegularExpressions;

namespace Zarnell.RaceBench;

/// <summary>The relay under load as its own process (Release, server GC, no per-connection message limit).</summary>
public sealed partial class RaceServer : IAsyncDisposable
{
    private readonly Process process;
    private readonly string dataDir;

    private RaceServer(Process process, Uri address, string dataDir)
    {
        this.process = process;
        Address = address;
        this.dataDir = dataDir;
    }

    public Uri Address { get; }

    public TimeSpan ProcessorTime
    {
        get
        {
            // Discards cached process figures, so that the readings before and after streaming
            // really differ.
            process.Refresh();
            return process.TotalProcessorTime;
        }
    }

    /// <summary>The server's resident memory now and at its peak, in MB (Linux /proc).</summary>
    public (double Now, double Peak) MemoryMb()
    {
        // VmRSS is the resident size now and VmHWM its highest value so far; both disappear with
        // the process, so this must run before DisposeAsync.
        string[] status = File.ReadAllLines($"/proc/{process.Id}/status");
        return (Field(status, "VmRSS:"), Field(status, "VmHWM:"));
    }

    public static async Task<RaceServer> StartAsync()
    {
        string dataDir = Path.Combine(Path.GetTempPath(), "zarnell-racebench-" + Guid.NewGuid().ToString("N"));
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        // Port 0 lets the system pick a free port, which is why the address has to be read from
        // the output.
        foreach (string arg in new[] { Path.Combine(AppContext.BaseDirectory, "Zarnell.Server.dll"), "--urls", "http://127.0.0.1:0", "--data-dir", dataDir, "--race-rate-limit", "0" })
        {
            start.ArgumentList.Add(arg);
        }

        start.Environment["DOTNET_gcServer"] = "1";
        var process = Process.Start(start)!;
        // Drains the error stream; a full pipe would block the server as it writes.
        process.BeginErrorReadLine();
        while (await process.StandardOutput.ReadLineAsync() is { } line)
        {
            if (Listening().Match(line) is { Success: true } match)
            {
                // Keeps draining standard output after the address is found, for the same reason.
                _ = process.StandardOutput.ReadToEndAsync();
                // Leaves exactly one trailing slash, which RacePair relies on to append its
                // relative path.
                return new RaceServer(process, new Uri(match.Groups[1].Value.TrimEnd('/') + "/"), dataDir);
            }
        }

        throw new InvalidOperationException("the server did not start");
    }

    public async ValueTask DisposeAsync()
    {
        process.Kill();
        // Waits for the exit, so that the server no longer writes to the directory being deleted.
        await process.WaitForExitAsync();
        process.Dispose();
        if (Directory.Exists(dataDir))
        {
            Directory.Delete(dataDir, recursive: true);
        }
    }

    /// <summary>
    /// Takes the first number after the label, in kB, and converts it to MB: "VmRSS: 204800 kB"
    /// gives 200. First throws when the label is missing.
    /// </summary>
    private static double Field(string[] status, string name) =>
        double.Parse(status.First(l => l.StartsWith(name, StringComparison.Ordinal))[name.Length..].Trim().Split(' ')[0], System.Globalization.CultureInfo.InvariantCulture) / 1024.0;

    [GeneratedRegex(@"Now listening on: (http://\S+)")]
    private static partial Regex Listening();
}

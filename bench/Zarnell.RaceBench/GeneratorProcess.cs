/*
 * Runs one load generator as a child process and steers it through its standard input and output.
 * The calls go in order: Start launches it, ReadyAsync waits for its races, GoAsync releases it
 * and FinishAsync waits for a clean exit. The tally file is complete only after FinishAsync and
 * must be read before Dispose, which deletes it.
 */
using System.Diagnostics;

namespace Zarnell.RaceBench;

/// <summary>
/// One load generator as a process of its own (this program with <c>--generator</c>): it sets its races up, says
/// "ready", streams when told "go", and saves its tally to a file the parent merges.
/// </summary>
public sealed class GeneratorProcess : IDisposable
{
    private readonly Process process;

    private GeneratorProcess(Process process, string tallyFile)
    {
        this.process = process;
        TallyFile = tallyFile;
    }

    public string TallyFile { get; }

    public static GeneratorProcess Start(Uri server, int firstRace, int races, int seconds, int frameBytes)
    {
        // The GUID gives each child its own file, so generators running side by side do not
        // overwrite each other's tallies.
        string tally = Path.Combine(Path.GetTempPath(), "zarnell-racebench-tally-" + Guid.NewGuid().ToString("N"));
        var start = new ProcessStartInfo("dotnet") { RedirectStandardInput = true, RedirectStandardOutput = true, UseShellExecute = false };
        foreach (string arg in new[]
        {
            Path.Combine(AppContext.BaseDirectory, "Zarnell.RaceBench.dll"), "--generator", server.AbsoluteUri, "--first", Text(firstRace), "--races", Text(races),
            "--seconds", Text(seconds), "--frame-bytes", Text(frameBytes), "--tally", tally,
        })
        {
            start.ArgumentList.Add(arg);
        }

        start.Environment["DOTNET_gcServer"] = "0";
        return new GeneratorProcess(Process.Start(start)!, tally);
    }

    public async Task ReadyAsync()
    {
        // Skips other output; a null line means that the child closed its output without reporting
        // "ready".
        while (await process.StandardOutput.ReadLineAsync() is { } line)
        {
            if (line == "ready")
            {
                return;
            }
        }

        throw new InvalidOperationException("a generator ended before its races were set up");
    }

    public Task GoAsync() => process.StandardInput.WriteLineAsync("go");

    public async Task FinishAsync()
    {
        await process.WaitForExitAsync();
        if (process.ExitCode != 0)
        {
            throw new InvalidOperationException($"a generator failed ({process.ExitCode})");
        }
    }

    public void Dispose()
    {
        // A child can still be running here when a sibling failed, and it would otherwise outlive
        // the parent. File.Delete accepts a file that was never written.
        if (!process.HasExited)
        {
            process.Kill();
        }

        process.Dispose();
        File.Delete(TallyFile);
    }

    private static string Text(int value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);
}

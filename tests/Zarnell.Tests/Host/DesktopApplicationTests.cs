/*
 * Checks how DesktopApplication opens web pages and quits, without starting a real program. The
 * constructor takes three delegates: one to stop the host, one to log a line and one that starts a
 * process and returns its exit code as a task. The tests pass in recorders or failing versions of
 * these, call OpenUrl or Quit, and look at what was recorded.
 */
using System.ComponentModel;
using System.Diagnostics;
using Zarnell.Desktop;

namespace Zarnell.Tests.Host;

public sealed class DesktopApplicationTests
{
    private readonly List<ProcessStartInfo> started = [];
    private readonly List<string> log = [];
    private int stops;

    /// <summary>
    /// Records the start request and reports success at once, as if the opener had ended with exit
    /// code 0.
    /// </summary>
    private Task<int> Started(ProcessStartInfo start)
    {
        started.Add(start);
        return Task.FromResult(0);
    }

    [Fact]
    public void AWebPageOpensThroughTheOpenerWithTheAddressAsOneArgumentAndNoShell()
    {
        var app = new DesktopApplication(() => stops++, log.Add, Started);

        app.OpenUrl("https://zarnell.example/privacy?lang=en&x=a b");

        var start = Assert.Single(started);
        Assert.Equal(DesktopApplication.OpenerProgram, start.FileName);
        Assert.False(start.UseShellExecute);
        // The space is escaped as %20 while ? and & stay as they are; with no shell involved, &
        // cannot split the command.
        Assert.Equal(["https://zarnell.example/privacy?lang=en&x=a%20b"], start.ArgumentList);
        Assert.Empty(log);
        if (OperatingSystem.IsLinux())
        {
            Assert.Equal("xdg-open", start.FileName);
        }
    }

    [Theory]
    [InlineData("")]
    [InlineData("privacy.html")]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("--help")]
    public void AnythingButAWebAddressIsNotOpened(string url)
    {
        var app = new DesktopApplication(() => stops++, log.Add, Started);

        app.OpenUrl(url);

        Assert.Empty(started);
        Assert.Single(log);
    }

    [Fact]
    public void AMissingOpenerIsNotedAndAbsorbed()
    {
        // The exception comes straight out of the start delegate, so the test would fail if
        // OpenUrl let it through.
        var app = new DesktopApplication(() => stops++, log.Add, _ => throw new Win32Exception(2, "No such file or directory"));

        app.OpenUrl("http://localhost:5080/privacy-policy.html");

        Assert.Contains("could not be started", Assert.Single(log), StringComparison.Ordinal);
    }

    [Fact]
    public async Task AnOpenerThatFailsIsNotedInOneLine()
    {
        // Lets the test decide when the opener ends, so it can check that nothing is logged while
        // it is still running.
        var ended = new TaskCompletionSource<int>();
        var noted = new TaskCompletionSource<string>();
        var app = new DesktopApplication(() => stops++, line => noted.TrySetResult(line), _ => ended.Task);

        app.OpenUrl("http://127.0.0.1:5080/privacy-policy.html");
        Assert.False(noted.Task.IsCompleted);
        ended.SetResult(3); // xdg-open: a tool it needs was not found

        // The note may arrive on another thread after SetResult, so the test waits for it; the
        // time limit turns a missing note into a failure instead of a hang.
        var line = await noted.Task.WaitAsync(TimeSpan.FromSeconds(10));
        Assert.Contains("exit code 3", line, StringComparison.Ordinal);
        Assert.DoesNotContain('\n', line);
    }

    [Fact]
    public void QuitStopsTheHostOnce()
    {
        var app = new DesktopApplication(() => stops++, log.Add, Started);

        app.Quit();
        app.Quit();

        Assert.True(app.QuitRequested);
        Assert.Equal(1, stops);
    }
}

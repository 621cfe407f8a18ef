/*
 * Checks the services a host hands to its content, using a small probe scene in place of the demo.
 * The probe acts on its tenth frame, and the tests then look at the state file or the data folder
 * to see what the host did with those calls.
 */
using Zarnell.Desktop;

namespace Zarnell.Tests.Host;

[Collection(HostCollection.Name)]
public sealed class HostServicesTests : IDisposable
{
    private readonly HostRunFixture run = new();

    public void Dispose() => run.Dispose();

    [Fact]
    public void AHeadlessRunRecordsPagesAndQuitsInTheStateFileAndTheQuitEndsTheRun()
    {
        var (code, _, error) = Run(keepsData: false, "--headless", "--frames", "100", "--state-out", run.PathOf("s.json"));

        // Passing the error text as the message makes a failing run explain itself in the test
        // report.
        Assert.True(code == 0, error);
        var state = HostRunFixture.ReadJson(run.PathOf("s.json"));
        // 100 frames were requested, but the probe quits on frame 10 and the run stops there.
        Assert.Equal(10, state.GetProperty("frames").GetInt64());
        var application = state.GetProperty("application");
        Assert.Equal(
            ["https://zarnell.example/one", "file:///etc/passwd"],
            application.GetProperty("openedUrls").EnumerateArray().Select(url => url.GetString()));
        Assert.Equal(1, application.GetProperty("quits").GetInt32());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void OnlyContentThatKeepsDataHasAStoreInTheDataFolder(bool keepsData)
    {
        var data = run.PathOf("data");

        // Twenty frames take the run past the tenth, where the probe writes and flushes its value;
        // a shorter run would prove nothing about the store.
        var (code, _, error) = Run(keepsData, "--headless", "--frames", "20", "--data-dir", data);

        Assert.True(code == 0, error);
        Assert.Equal(keepsData, File.Exists(Path.Combine(data, "store.json")));
        Assert.Equal(keepsData, Directory.Exists(data));
    }

    private (int Code, string Output, string Error) Run(bool keepsData, params string[] args)
    {
        using var output = new StringWriter();
        using var error = new StringWriter();
        var code = DesktopApp.Run(args, output, error, new ServicesProbeContent(keepsData));
        return (code, output.ToString(), error.ToString());
    }
}

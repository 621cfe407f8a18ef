/*
 * Runs the desktop program in process with arguments it must refuse, plus one extreme date it must
 * accept, and checks exit code, error output and leftover files. Each row of Faults names a case,
 * which the theory turns into arguments before calling DesktopApp.Run. A separate theory asks
 * HostPaths directly about unusable home folders. The run touches the shared Modules state, hence
 * the collection and the reset in Dispose.
 */
using System.Text;
using Zarnell.Desktop;
using Zarnell.State;
using Zarnell.Tests.State;

namespace Zarnell.Tests.Host;

/// <summary>What the game's command line does with dates, files and scenes it cannot use: one clear line, the right exit code, nothing left behind.</summary>
[Collection(ModulesCollection.Name)]
public sealed class CommandLineFaultTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each case, so each one gets a fresh folder and the fixed
    /// file names inside it cannot clash.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("zarnell-cli-faults-").FullName;

    public void Dispose()
    {
        // The program ran inside the test process, so static state and bound services would
        // otherwise carry over into the next test.
        Modules.RestoreDefaults();
        TestServices.Unbind();
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// The first column is also the key of the switch in the test. A text that matches no named arm
    /// falls to the last one, the NUL byte input, so a new row needs its own arm. An empty third
    /// column means that no error output is expected.
    /// </summary>
    public static TheoryData<string, int, string> Faults => new()
    {
        // what, exit code, text the one line holds
        { "the last second of the calendar", ExitCodes.Ok, "" },
        { "a device as --state-out", ExitCodes.Usage, "--state-out: '/dev/null' is not a regular file (a device)" },
        { "a link as --state-out", ExitCodes.Usage, "is not a regular file (a symbolic link)" },
        { "the main scene alone", ExitCodes.Usage, "--scene MainGame cannot start on its own" },
        { "an input with CR line ends", ExitCodes.Usage, "line 1: ends with a carriage return alone" },
        { "an input with a NUL byte", ExitCodes.Usage, "line 2: holds a NUL byte" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void EachFaultEndsWithOneLineAndNothingLeftBehind(string what, int code, string line)
    {
        // The link points at a file with known content; reading it again at the end shows whether
        // the run wrote through the link.
        var linked = Path.Combine(folder, "kept.json");
        File.WriteAllText(linked, "kept");
        File.CreateSymbolicLink(Path.Combine(folder, "link.json"), linked);
        List<string> args = ["--headless", "--offline", "--frames", "120", "--seed", "1", "--data-dir", Path.Combine(folder, "data"), "--device-id", "cli-faults"];
        args.AddRange(what switch
        {
            "the last second of the calendar" => ["--now", "9999-12-31T23:59:59", "--state-out", Path.Combine(folder, "state.json")],
            "a device as --state-out" => ["--state-out", "/dev/null"],
            "a link as --state-out" => ["--state-out", Path.Combine(folder, "link.json")],
            "the main scene alone" => ["--scene", "MainGame"],
            "an input with CR line ends" => ["--input", Input("0.5 swipe left\r1.0 swipe right\r")],
            _ => ["--input", Input("0.5 swipe left\n1.0 swi\0pe right\n")],
        });
        using var stdout = new StringWriter();
        using var stderr = new StringWriter();

        var exit = DesktopApp.Run(args, stdout, stderr);

        // Assert.True is used for its message, which shows the error output when the exit code
        // differs.
        Assert.True(exit == code, $"{what}: exit {exit}, {stderr}");
        // Dropping empty entries keeps the final line break from counting as a second line.
        var lines = stderr.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        if (line.Length == 0)
        {
            Assert.Empty(lines);
        }
        else
        {
            Assert.Contains(line, Assert.Single(lines));
        }

        // The search covers subfolders, so temporary files in the data folder count as well.
        Assert.Empty(Directory.EnumerateFiles(folder, "*.tmp", SearchOption.AllDirectories));
        Assert.Equal("kept", File.ReadAllText(linked));
    }

    /// <summary>
    /// Covers an absolute path that does not exist, an empty one and a relative one; the refusal
    /// has to point the user to --data-dir.
    /// </summary>
    [Theory]
    [InlineData("/no/such/home")]
    [InlineData("")]
    [InlineData("relative/home")]
    public void AHomeThatIsNotThereDoesNotPutTheStoreUnderTheCurrentFolder(string home)
    {
        var refused = Assert.Throws<HostOptionException>(() => HostPaths.DefaultDataDir(null, home, linux: true));

        Assert.Contains("--data-dir", refused.Message);
    }

    private string Input(string text)
    {
        var path = Path.Combine(folder, "input.txt");
        // Writes the bytes as given, so the lone carriage returns and the NUL reach the parser
        // unchanged.
        File.WriteAllBytes(path, Encoding.UTF8.GetBytes(text));
        return path;
    }
}

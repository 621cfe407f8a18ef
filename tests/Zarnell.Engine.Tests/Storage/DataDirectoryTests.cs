/*
 * Checks how the data directory is chosen, with Locate working out a path from an optional
 * override, an environment lookup and a platform flag, and Resolve also creating the directory.
 */
using Zarnell.Engine.Storage;

namespace Zarnell.Engine.Tests.Storage;

public class DataDirectoryTests
{
    [Theory]
    [InlineData("/data/xdg", "/home/ann", "/data/xdg/zarnell")]
    [InlineData(null, "/home/ann", "/home/ann/.local/share/zarnell")]
    [InlineData("", "/home/ann", "/home/ann/.local/share/zarnell")]
    [InlineData("relative/xdg", "/home/ann", "/home/ann/.local/share/zarnell")]
    public void OnLinuxTheXdgDataHomeIsUsed(string? xdgDataHome, string home, string expected)
    {
        // A dictionary replaces the real environment, so the machine's own settings cannot change
        // the result. A null, empty or relative XDG value falls back to .local/share under HOME.
        var environment = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = xdgDataHome, ["HOME"] = home };

        var directory = DataDirectory.Locate(null, "zarnell", name => environment.GetValueOrDefault(name), linux: true);

        Assert.Equal(expected, directory);
    }

    [Fact]
    public void AGivenDirectoryWinsAndIsCreated()
    {
        using var temp = new TempDirectory();
        // Neither level exists yet, so the parent has to be created too.
        var wanted = Path.Combine(temp.Path, "nested", "data");

        var directory = DataDirectory.Resolve(wanted, "zarnell");

        Assert.Equal(wanted, directory);
        Assert.True(Directory.Exists(wanted));
    }
}

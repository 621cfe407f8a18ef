/*
 * Gives each test a fresh temporary folder and captures the exit code and both output streams of a
 * run. The owner must dispose it, which deletes the folder and everything the runs left there.
 */
using System.Text.Json;
using Zarnell.Desktop;
using Zarnell.Desktop.Demo;

namespace Zarnell.Tests.Host;

/// <summary>A scratch folder and a way to run the executable's entry point in-process, with the engine demo as content.</summary>
public sealed class HostRunFixture : IDisposable
{
    public HostRunFixture()
    {
        Folder = Directory.CreateTempSubdirectory("zarnell-host-").FullName;
    }

    public string Folder { get; }

    public string PathOf(string name) => System.IO.Path.Combine(Folder, name);

    public string Write(string name, string text)
    {
        var path = PathOf(name);
        File.WriteAllText(path, text);
        return path;
    }

    public (int Code, string Output, string Error) Run(params string[] args)
    {
        using var output = new StringWriter();
        using var error = new StringWriter();
        var code = DesktopApp.Run(args, output, error, new DemoContent());
        return (code, output.ToString(), error.ToString());
    }

    /// <summary>
    /// The document is deliberately not disposed: the returned element reads from its memory, and
    /// using it after disposal would throw.
    /// </summary>
    public static JsonElement ReadJson(string path) => JsonDocument.Parse(File.ReadAllText(path)).RootElement;

    public void Dispose() => Directory.Delete(Folder, recursive: true);
}

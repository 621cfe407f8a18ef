/*
 * Parses the arguments, runs the headless or the window host and returns an exit code. The first
 * overload supplies the game's content and disposes it after the run; the second takes content
 * from its caller and leaves disposal to it.
 */
using Zarnell.Engine;
using Zarnell.Engine.Raylib.Window;

namespace Zarnell.Desktop;

/// <summary>The executable's composition: read the command line, pick the host, run it, turn failures into exit codes.</summary>
public static class DesktopApp
{
    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter error)
    {
        using var content = new GameContent();
        return Run(args, output, error, content);
    }

    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter error, IHostContent content)
    {
        try
        {
            var options = HostOptionsParser.Parse(args);
            if (options.Help)
            {
                output.Write(HostHelp.Text);
                return ExitCodes.Ok;
            }

            return options.Headless
                ? new HeadlessHost(options, content, error).Run()
                : new WindowHost(options, content, error).Run();
        }
        catch (HostOptionException ex)
        {
            error.WriteLine($"zarnell: {ex.Message}");
            return ExitCodes.Usage;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ScriptException or WindowOpenException)
        {
            error.WriteLine($"zarnell: run failed: {ex.Message}");
            return ExitCodes.Failed;
        }
    }
}

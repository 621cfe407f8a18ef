using System.Globalization;

namespace Zarnell.RenderBench;

/// <summary>
/// Command line: <c>[--game [--msaa on|off] [--no-culling] [--no-hot-warmup] [--scene-scale F] [--breakdown] [--allocations] [--memory] | --startup | --memory] [--size WxH] [--seconds N] [--warmup FRAMES] [--rounds N] [--screenshot FILE.png]</c>. Without a size both portrait sizes are measured. The parent
/// runs each measurement in a child process (<c>--run raw|ours</c>) so each has its own peak memory and window.
/// </summary>
internal sealed record BenchOptions
{
    public static readonly (int Width, int Height)[] DefaultSizes = [(540, 960), (1080, 1920)];

    public IReadOnlyList<(int Width, int Height)> Sizes { get; init; } = DefaultSizes;

    public double Seconds { get; init; } = 5;

    public int WarmupFrames { get; init; } = 30;

    /// <summary>Raw and ours alternate this many times per size; each reports its best round, as load elsewhere on the machine only ever slows a round down.</summary>
    public int Rounds { get; init; } = 3;

    /// <summary>Saves the engine's last frame of each size here (a size suffix is added) to check the picture.</summary>
    public string? Screenshot { get; init; }

    /// <summary>Measure the whole game's scripted run in the window instead of the fixed street scene.</summary>
    public bool Game { get; init; }

    /// <summary>Four-sample anti-aliasing of the game's window (<c>--msaa on|off</c>; the game's default is on).</summary>
    public bool Antialiasing { get; init; } = true;

    /// <summary>Whether <c>--msaa</c> was given (the memory run otherwise lets the window choose, as the game does).</summary>
    public bool AntialiasingGiven { get; init; }

    /// <summary>Measure cold starts of the game in the window instead: seconds to the first frame and to the menu.</summary>
    public bool Startup { get; init; }

    /// <summary>Read the process's memory every frame and print the timeline and smaps at the peak: alone, of a start in the window (loading chain, then <see cref="Seconds"/> of menu); with <see cref="Game"/>, of each round's run (error stream).</summary>
    public bool Memory { get; init; }

    /// <summary>With <see cref="Game"/>: also sample what the window's frames allocate, by type (printed to the error stream).</summary>
    public bool Allocations { get; init; }

    /// <summary>With <see cref="Game"/>: draw every renderer, seen or not (to compare with the culled frame).</summary>
    public bool NoCulling { get; init; }

    /// <summary>With <see cref="Game"/>: leave out the hot-path warm-up the window host runs while loading (to compare first and last seconds).</summary>
    public bool NoHotWarmup { get; init; }

    /// <summary>With <see cref="Game"/>: the scene's resolution as a fraction of the window's (default: as the game window picks).</summary>
    public float? SceneScale { get; init; }

    /// <summary>With <see cref="Game"/>: after the raw redraw, time its parts alone (present, the 3D draws without fill, the UI).</summary>
    public bool Breakdown { get; init; }

    /// <summary>Set in a child: which loop to measure.</summary>
    public string? Run { get; init; }

    /// <summary>Set in a child running ours: frames to measure (the raw run's count, so both run about as long).</summary>
    public int? Frames { get; init; }

    public static BenchOptions Parse(string[] args)
    {
        var options = new BenchOptions();
        for (var i = 0; i < args.Length; i++)
        {
            if (args[i] == "--game")
            {
                options = options with { Game = true };
                continue;
            }

            if (args[i] == "--startup")
            {
                options = options with { Startup = true };
                continue;
            }

            if (args[i] == "--memory")
            {
                options = options with { Memory = true };
                continue;
            }

            if (args[i] == "--allocations")
            {
                options = options with { Allocations = true };
                continue;
            }

            if (args[i] == "--breakdown")
            {
                options = options with { Breakdown = true };
                continue;
            }

            if (args[i] == "--no-hot-warmup")
            {
                options = options with { NoHotWarmup = true };
                continue;
            }

            if (args[i] == "--no-culling")
            {
                options = options with { NoCulling = true };
                continue;
            }

            var value = i + 1 < args.Length ? args[i + 1] : throw new ArgumentException($"{args[i]} needs a value");
            options = args[i] switch
            {
                "--size" => options with { Sizes = [ParseSize(value)] },
                "--scene-scale" => options with { SceneScale = (float)Positive(double.Parse(value, CultureInfo.InvariantCulture), args[i]) },
                "--seconds" => options with { Seconds = Positive(double.Parse(value, CultureInfo.InvariantCulture), args[i]) },
                "--warmup" => options with { WarmupFrames = (int)Positive(int.Parse(value, CultureInfo.InvariantCulture), args[i]) },
                "--rounds" => options with { Rounds = (int)Positive(int.Parse(value, CultureInfo.InvariantCulture), args[i]) },
                "--screenshot" => options with { Screenshot = value },
                "--msaa" => options with { AntialiasingGiven = true, Antialiasing = value is "on" || (value is "off" ? false : throw new ArgumentException("--msaa is on or off")) },
                "--run" => options with { Run = value is "raw" or "ours" or "game" or "startup" ? value : throw new ArgumentException("--run is raw, ours, game or startup") },
                "--frames" => options with { Frames = (int)Positive(int.Parse(value, CultureInfo.InvariantCulture), args[i]) },
                _ => throw new ArgumentException($"unknown option {args[i]}; use [--game [--msaa on|off] [--no-culling] [--no-hot-warmup] [--scene-scale F] [--breakdown] [--allocations] [--memory] | --startup | --memory] [--size WxH] [--seconds N] [--warmup FRAMES] [--rounds N] [--screenshot FILE.png]"),
            };
            i++;
        }

        return options;
    }

    private static (int Width, int Height) ParseSize(string text)
    {
        var parts = text.Split('x', 'X');
        if (parts.Length != 2 ||
            !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w) ||
            !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h) || w <= 0 || h <= 0)
        {
            throw new ArgumentException($"--size takes WxH, such as 540x960, not '{text}'");
        }

        return (w, h);
    }

    private static double Positive(double value, string option) =>
        value > 0 ? value : throw new ArgumentException($"{option} must be positive");
}

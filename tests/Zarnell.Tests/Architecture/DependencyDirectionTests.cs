using System.Text.RegularExpressions;

namespace Zarnell.Tests.Architecture;

/// <summary>
/// Reads the <c>using</c> lines of every source file and fails on an edge in the wrong direction. The rules keep the
/// layers apart: the engine knows no game and no window library, the game knows neither the window library nor the
/// host, the host composes the game without reaching into its screens, and content (models, clips, sounds, track
/// data) stays free of screen behaviour. Inside the game a pair of namespaces that use each other is a knot; the
/// existing ones are listed, and a new one fails.
/// </summary>
public sealed partial class DependencyDirectionTests
{
    private static readonly string Root = FindRoot();

    // Knots the shared state record ties by design: Modules holds the screens and the runner and they read it back.
    private static readonly HashSet<string> KnownKnots =
    [
        "Locale<->Screens",
        "Locale<->State",
        "Online<->Platform",
        "Online<->Progress",
        "Online<->Screens",
        "Online<->State",
        "Platform<->State",
        "Progress<->Screens",
        "Progress<->State",
        "Runner<->Screens",
        "Runner<->State",
        "Screens<->State",

        // The interstitial pacing of Modules calls the advertising controller, and the reminder reads its language there.
        "Social<->State",
    ];

    public static TheoryData<string, string, string> ForbiddenEdges => new()
    {
        { "src/Zarnell.Engine", "Zarnell.", "the engine names nothing but itself" },
        { "src/Zarnell.Engine", "Raylib_cs", "the engine draws through its backend only" },
        { "src/Zarnell", "Raylib_cs", "the game never calls the window library" },
        { "src/Zarnell", "Zarnell.Engine.Raylib", "the game never calls the window backend" },
        { "src/Zarnell", "Zarnell.Desktop", "the game does not know its host" },
        { "src/Zarnell", "HarfBuzzSharp", "text shaping belongs to the backend" },
        { "src/Zarnell.Desktop", "Zarnell.Screens", "the host composes the game without its screens" },
        { "src/Zarnell.Desktop", "Zarnell.Builders", "the host composes the game without its scene builders" },
        { "src/Zarnell/content", "Zarnell.Screens", "content carries no screen behaviour" },
        { "src/Zarnell/platform", "Zarnell.Screens", "services do not reach into screens" },
    };

    [Theory]
    [MemberData(nameof(ForbiddenEdges))]
    public void NoSourceFileUsesAForbiddenNamespace(string folder, string forbidden, string reason)
    {
        var offenders = Usings(folder)
            .Where(u => u.Namespace.StartsWith(forbidden, StringComparison.Ordinal))
            .Where(u => !(folder == "src/Zarnell.Engine" && u.Namespace.StartsWith("Zarnell.Engine", StringComparison.Ordinal)))
            .Select(u => $"{u.File}: using {u.Namespace}")
            .Distinct()
            .ToList();

        Assert.True(offenders.Count == 0, $"{reason}:\n{string.Join("\n", offenders)}");
    }

    [Fact]
    public void NoNewPairOfGameNamespacesUsesEachOther()
    {
        var edges = new HashSet<(string From, string To)>();
        foreach (var file in SourceFiles("src/Zarnell"))
        {
            var text = File.ReadAllText(file);
            var own = NamespaceLine().Match(text);
            if (!own.Success)
            {
                continue;
            }

            var from = GameArea(own.Groups[1].Value);
            foreach (Match u in UsingLine().Matches(text))
            {
                var to = GameArea(u.Groups[1].Value);
                if (from != null && to != null && from != to)
                {
                    edges.Add((from, to));
                }
            }
        }

        var knots = edges
            .Where(e => string.CompareOrdinal(e.From, e.To) < 0 && edges.Contains((e.To, e.From)))
            .Select(e => $"{e.From}<->{e.To}")
            .ToHashSet();

        Assert.Empty(knots.Except(KnownKnots));
        // A knot untied stays untied: drop it from the list when it goes.
        Assert.Empty(KnownKnots.Except(knots));
    }

    [Fact]
    public void TheRulesSeeTheSources()
    {
        // Guards the rules above against reading an empty tree (a moved folder, a wrong root).
        Assert.Contains(Usings("src/Zarnell"), u => u.Namespace == "Zarnell.State");
        Assert.Contains(Usings("src/Zarnell.Engine.Raylib"), u => u.Namespace == "Raylib_cs");
        Assert.Contains(Usings("src/Zarnell.Desktop"), u => u.Namespace.StartsWith("Zarnell", StringComparison.Ordinal));
    }

    /// <summary>"Zarnell.Runner.X" → "Runner"; engine and foreign namespaces → null.</summary>
    private static string? GameArea(string ns)
    {
        var parts = ns.Split('.');
        if (parts.Length < 2 || parts[0] != "Zarnell" || parts[1] is "Engine" or "Desktop" or "Server")
        {
            return null;
        }

        return parts[1];
    }

    private static IEnumerable<(string File, string Namespace)> Usings(string folder)
    {
        foreach (var file in SourceFiles(folder))
        {
            foreach (Match u in UsingLine().Matches(File.ReadAllText(file)))
            {
                yield return (Path.GetRelativePath(Root, file), u.Groups[1].Value);
            }
        }
    }

    private static IEnumerable<string> SourceFiles(string folder)
    {
        var dir = Path.Combine(Root, folder);
        return Directory.EnumerateFiles(dir, "*.cs", SearchOption.AllDirectories)
            .Where(f => !f.Contains($"{Path.DirectorySeparatorChar}bin{Path.DirectorySeparatorChar}", StringComparison.Ordinal)
                && !f.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal))
            // "src/Zarnell" must not take in its sibling projects "src/Zarnell.Engine" and the rest.
            .Where(f => Path.GetRelativePath(dir, f).Split(Path.DirectorySeparatorChar)[0] != "..");
    }

    private static string FindRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Zarnell.sln")))
            {
                return dir.FullName;
            }
        }

        throw new InvalidOperationException("the repository root (Zarnell.sln) is not above the test's folder");
    }

    [GeneratedRegex(@"^using (?:static )?([\w.]+);", RegexOptions.Multiline)]
    private static partial Regex UsingLine();

    [GeneratedRegex(@"^namespace ([\w.]+);", RegexOptions.Multiline)]
    private static partial Regex NamespaceLine();
}

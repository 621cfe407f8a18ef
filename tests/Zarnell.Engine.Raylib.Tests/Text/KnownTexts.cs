/*
 * Finds the text files in the repository and reads their lines for the coverage test.
 */
namespace Zarnell.Engine.Raylib.Tests.Text;

/// <summary>The texts the font subsets are made from (tools/fonts/texts), one per line.</summary>
public static class KnownTexts
{
    public static string Directory
    {
        get
        {
            // The tests run from a build output directory, so the search climbs from there until
            // it meets the solution file.
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            {
                if (File.Exists(Path.Combine(dir.FullName, "Zarnell.sln")))
                {
                    return Path.Combine(dir.FullName, "tools", "fonts", "texts");
                }
            }

            throw new DirectoryNotFoundException("repository root not found above " + AppContext.BaseDirectory);
        }
    }

    public static IReadOnlyList<string> All() =>
        [.. System.IO.Directory.GetFiles(Directory, "*.txt").Order(StringComparer.Ordinal)
            .SelectMany(File.ReadAllLines)
            .Where(l => l.Length > 0)];
}

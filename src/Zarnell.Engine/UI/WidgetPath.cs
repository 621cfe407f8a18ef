using Zarnell.Engine.Scene;

namespace Zarnell.Engine.UI;

/// <summary>
/// A widget named by its place in the scene, "A/B/C": an object named C with an ancestor named B, which has an
/// ancestor named A. The levels in between are not named, so a path survives the holders a screen puts around its
/// buttons ("ContainMainGame/ButtonShop").
/// </summary>
public sealed record WidgetPath
{
    private readonly string[] names;

    private WidgetPath(string text, string[] names)
    {
        Text = text;
        this.names = names;
    }

    public string Text { get; }

    /// <summary>The path of <paramref name="text"/>, or null when it is empty or has an empty name ("A//B", "/A").</summary>
    public static WidgetPath? TryParse(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var names = text.Split('/');
        return text.Length == 0 || Array.Exists(names, name => name.Length == 0) ? null : new WidgetPath(text, names);
    }

    public bool Matches(GameObject candidate)
    {
        ArgumentNullException.ThrowIfNull(candidate);
        if (candidate.Name != names[^1])
        {
            return false;
        }

        var next = names.Length - 2;
        for (var holder = candidate.Transform.Parent; holder != null && next >= 0; holder = holder.Parent)
        {
            if (holder.Name == names[next])
            {
                next--;
            }
        }

        return next < 0;
    }

    public bool Equals(WidgetPath? other) => other is not null && other.Text == Text;

    public override int GetHashCode() => Text.GetHashCode(StringComparison.Ordinal);

    public override string ToString() => Text;
}

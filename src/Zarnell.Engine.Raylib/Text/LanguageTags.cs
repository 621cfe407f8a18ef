namespace Zarnell.Engine.Raylib.Text;

/// <summary>
/// Turns a label's language (BCP 47) into the tag HarfBuzz picks regional glyph forms with. A bare "zh"
/// means simplified Chinese here, the only Chinese the game has.
/// </summary>
public static class LanguageTags
{
    public static string ForShaping(string? language)
    {
        if (string.IsNullOrWhiteSpace(language))
        {
            return "en";
        }

        var tag = language.Trim().Replace('_', '-');
        return tag.Equals("zh", StringComparison.OrdinalIgnoreCase) || tag.Equals("zh-CN", StringComparison.OrdinalIgnoreCase)
            ? "zh-Hans"
            : tag;
    }
}

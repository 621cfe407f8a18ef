using System.Globalization;
using System.Text;

namespace Zarnell.Engine.UI;

/// <summary>The few character classes text layout needs.</summary>
internal static class UnicodeClasses
{
    /// <summary>Full-width characters: CJK ideographs, kana, Hangul, full-width forms.</summary>
    public static bool IsWide(Rune r)
    {
        var c = r.Value;
        return c is (>= 0x1100 and <= 0x115F) or (>= 0x2E80 and <= 0xA4CF) or (>= 0xAC00 and <= 0xD7A3)
            or (>= 0xF900 and <= 0xFAFF) or (>= 0xFE30 and <= 0xFE4F) or (>= 0xFF00 and <= 0xFF60)
            or (>= 0xFFE0 and <= 0xFFE6) or (>= 0x20000 and <= 0x3FFFD);
    }

    /// <summary>Scripts written without spaces, where a line may break between any two characters.</summary>
    public static bool BreaksAnywhere(Rune r)
    {
        var c = r.Value;
        return c is (>= 0x2E80 and <= 0x9FFF) or (>= 0xF900 and <= 0xFAFF) or (>= 0xFF00 and <= 0xFF60)
            or (>= 0x20000 and <= 0x3FFFD);
    }

    public static bool IsZeroWidth(Rune r)
    {
        var cat = Rune.GetUnicodeCategory(r);
        return cat is UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark or UnicodeCategory.Format;
    }
}

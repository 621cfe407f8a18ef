/*
 * Maps a code point to its bidi class in steps, and the first match wins. Listed digits,
 * separators and direction marks come first, then combining marks by Unicode category, then the
 * script from ScriptClassifier, and last the general category.
 */
using System.Globalization;

namespace Zarnell.Engine.Raylib.Text;

/// <summary>Bidi class of a code point, close to UnicodeData for the scripts the game uses.</summary>
public static class BidiClassifier
{
    /// <summary>
    /// Expects a whole code point, with surrogate pairs already joined. The two Arabic digit rows
    /// differ: U+0665 is AN, U+06F5 is EN.
    /// </summary>
    public static BidiClass Classify(int cp)
    {
        switch (cp)
        {
            case >= '0' and <= '9':
            case >= 0x06F0 and <= 0x06F9:
            case 0xB2 or 0xB3 or 0xB9:
                return BidiClass.EN;
            case >= 0x0660 and <= 0x0669:
            case 0x066B or 0x066C:
            case >= 0x0600 and <= 0x0605:
                return BidiClass.AN;
            case '+' or '-' or 0x2212:
                return BidiClass.ES;
            case '#' or '$' or '%' or 0xA2 or 0xA3 or 0xA4 or 0xA5 or 0xB0 or 0xB1 or 0x066A or 0x2030 or (>= 0x20A0 and <= 0x20CF):
                return BidiClass.ET;
            case ',' or '.' or ':' or '/' or 0xA0 or 0x060C or 0x202F or 0x2044:
                return BidiClass.CS;
            case '\n' or '\r' or 0x1C or 0x1D or 0x1E or 0x85 or 0x2029:
                return BidiClass.B;
            case '\t' or 0x0B or 0x1F:
                return BidiClass.S;
            case ' ' or 0x0C or 0x1680 or (>= 0x2000 and <= 0x200A) or 0x2028 or 0x205F or 0x3000:
                return BidiClass.WS;
            // These invisible direction marks act as strong letters; by category alone they would
            // end up as ON.
            case 0x200E:
                return BidiClass.L;
            case 0x200F:
                return BidiClass.R;
            case 0x061C:
                return BidiClass.AL;
        }

        var category = CharUnicodeInfo.GetUnicodeCategory(cp);
        // Checked before the script, or an Arabic vowel sign such as U+064E could be taken for a
        // letter.
        if (category is UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark)
        {
            return BidiClass.NSM;
        }

        var script = ScriptClassifier.Classify(cp);
        // The range makes signs such as the question mark U+061F AL, whatever script they are
        // given.
        if (script == TextScript.Arabic || cp is >= 0x0608 and <= 0x061F and not 0x060C and not 0x0609 and not 0x060A)
        {
            return BidiClass.AL;
        }

        if (script == TextScript.Hebrew)
        {
            return BidiClass.R;
        }

        // Letters left over count as left to right, and the rest, such as '!', is neutral.
        return category switch
        {
            UnicodeCategory.UppercaseLetter or UnicodeCategory.LowercaseLetter or UnicodeCategory.TitlecaseLetter
                or UnicodeCategory.ModifierLetter or UnicodeCategory.OtherLetter or UnicodeCategory.LetterNumber
                or UnicodeCategory.SpacingCombiningMark => BidiClass.L,
            UnicodeCategory.Control or UnicodeCategory.Format => BidiClass.ON,
            _ => BidiClass.ON,
        };
    }

    public static bool IsStrong(BidiClass c) => c is BidiClass.L or BidiClass.R or BidiClass.AL;
}

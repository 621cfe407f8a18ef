/*
 * Sorts a code point into the script used to split text into runs, from its Unicode general
 * category and fixed code ranges. Classify settles marks and joiners first, then tries the ranges
 * from top to bottom; it keeps no state. TextShaper picks fonts and shaping scripts by the result,
 * and LineBreakRules finds ideographic text with it, so changing a range affects both.
 */
using System.Globalization;

namespace Zarnell.Engine.Raylib.Text;

/// <summary>Unicode script of a code point for the scripts the game writes in (a small subset of UAX #24).</summary>
public static class ScriptClassifier
{
    public static TextScript Classify(int cp)
    {
        var category = CharUnicodeInfo.GetUnicodeCategory(cp);
        if (category is UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark or UnicodeCategory.SpacingCombiningMark)
        {
            return TextScript.Inherited;
        }

        // The zero-width joiners are format characters, not marks, and would otherwise end up as
        // Common; as Inherited they stay in the font of the character before them.
        if (cp is 0x200C or 0x200D)
        {
            return TextScript.Inherited;
        }

        var letter = category is UnicodeCategory.UppercaseLetter or UnicodeCategory.LowercaseLetter
            or UnicodeCategory.TitlecaseLetter or UnicodeCategory.ModifierLetter or UnicodeCategory.OtherLetter
            or UnicodeCategory.LetterNumber;
        // The order of the arms matters. Those above the "not a letter" arm decide for themselves
        // about symbols and digits; those below it only ever see letters. So "A" reaches Latin,
        // while "5" stops at Common although it lies below 0x024F.
        return cp switch
        {
            >= 0x3040 and <= 0x309F when cp != 0x30FC => letter ? TextScript.Hiragana : TextScript.Common,
            >= 0x30A0 and <= 0x30FF or >= 0x31F0 and <= 0x31FF or >= 0xFF66 and <= 0xFF9D =>
                cp is 0x30FB or 0x30FC or 0x30A0 ? TextScript.Common : TextScript.Katakana,
            >= 0x1100 and <= 0x11FF or >= 0x3130 and <= 0x318F or >= 0xAC00 and <= 0xD7AF => TextScript.Hangul,
            >= 0x2E80 and <= 0x2FDF or >= 0x3400 and <= 0x4DBF or >= 0x4E00 and <= 0x9FFF or >= 0xF900 and <= 0xFAFF
                or >= 0x20000 and <= 0x3FFFF => letter || category == UnicodeCategory.OtherSymbol ? TextScript.Han : TextScript.Common,
            0x3005 or 0x3007 or >= 0x3021 and <= 0x3029 => TextScript.Han,
            _ when !letter => TextScript.Common,
            >= 0x0600 and <= 0x06FF or >= 0x0750 and <= 0x077F or >= 0x08A0 and <= 0x08FF or >= 0xFB50 and <= 0xFDFF
                or >= 0xFE70 and <= 0xFEFF => TextScript.Arabic,
            >= 0x0590 and <= 0x05FF or >= 0xFB1D and <= 0xFB4F => TextScript.Hebrew,
            >= 0x0400 and <= 0x052F or >= 0x1C80 and <= 0x1C8F or >= 0x2DE0 and <= 0x2DFF or >= 0xA640 and <= 0xA69F => TextScript.Cyrillic,
            >= 0x0370 and <= 0x03FF or >= 0x1F00 and <= 0x1FFF => TextScript.Greek,
            <= 0x024F or >= 0x1E00 and <= 0x1EFF or >= 0x2C60 and <= 0x2C7F or >= 0xA720 and <= 0xA7FF
                or >= 0xFF21 and <= 0xFF5A or >= 0x0250 and <= 0x02AF => TextScript.Latin,
            _ => TextScript.Other,
        };
    }
}

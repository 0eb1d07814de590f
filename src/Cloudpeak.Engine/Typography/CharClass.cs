using System.Text;

namespace Cloudpeak.Engine.Typography;

/// <summary>Character classes that line breaking and the headless metrics need.</summary>
public static class CharClass
{
    // A line may not start with these (closing punctuation) ...
    private const string NoLineStart = "，。！？；：、）》」』】〉〕…—～·,.!?;:)]}%’”";

    // ... nor end with these (opening punctuation).
    private const string NoLineEnd = "（《「『【〈〔([{‘“";

    /// <summary>Ideographs, kana, hangul and full-width forms: drawn about one em wide, breakable anywhere.</summary>
    public static bool IsWide(Rune rune)
    {
        var v = rune.Value;
        return (v >= 0x1100 && v <= 0x115F) ||
               (v >= 0x2E80 && v <= 0xA4CF) ||
               (v >= 0xAC00 && v <= 0xD7A3) ||
               (v >= 0xF900 && v <= 0xFAFF) ||
               (v >= 0xFE30 && v <= 0xFE4F) ||
               (v >= 0xFF00 && v <= 0xFF60) ||
               (v >= 0xFFE0 && v <= 0xFFE6) ||
               (v >= 0x20000 && v <= 0x3FFFD) ||
               v == 0x2026 || v == 0x2014;
    }

    public static bool ForbidsLineStart(Rune rune) => rune.IsBmp && NoLineStart.Contains((char)rune.Value);

    public static bool ForbidsLineEnd(Rune rune) => rune.IsBmp && NoLineEnd.Contains((char)rune.Value);

    /// <summary>Whether a line may break between <paramref name="before"/> and <paramref name="after"/>.</summary>
    public static bool CanBreakBetween(Rune before, Rune after)
    {
        if (ForbidsLineStart(after) || ForbidsLineEnd(before))
        {
            return false;
        }

        return Rune.IsWhiteSpace(before) || IsWide(before) || IsWide(after);
    }
}

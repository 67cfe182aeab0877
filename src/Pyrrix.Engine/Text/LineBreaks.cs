using System.Text;

namespace Pyrrix.Engine.Text;

/// <summary>Where a line may end: after spaces, hyphens and slashes, and between Japanese characters.</summary>
internal static class LineBreaks
{
    private const string NeverStartsLine =
        "、。，．・：；？！ー〜…‥）〕］｝〉》」』】々ゝゞヽヾぁぃぅぇぉっゃゅょゎァィゥェォッャュョヮヵヶ,.:;!?)]}%";

    private const string NeverEndsLine = "（〔［｛〈《「『【([{";

    public static bool IsSpace(Rune rune) => rune.Value is ' ' or '\t' or '\r' or 0x200B or 0x3000;

    /// <summary>Kana, Han and full-width forms. Korean is left out: it is written with spaces and wraps at them.</summary>
    public static bool IsIdeographic(Rune rune) =>
        rune.Value is (>= 0x2E80 and <= 0x30FF) or (>= 0x3400 and <= 0x9FFF) or (>= 0xF900 and <= 0xFAFF)
            or (>= 0xFF00 and <= 0xFF9F) or (>= 0x20000 and <= 0x3FFFF);

    public static bool IsAllowed(Rune before, Rune after)
    {
        // French sets a space before its tall punctuation, which must stay with its word all the same.
        if (IsSpace(after) || Contains(NeverStartsLine, after) || Contains(NeverEndsLine, before)) return false;

        return IsSpace(before)
            || IsIdeographic(before)
            || IsIdeographic(after)
            || (before.Value is '-' or '/' or '–' or '—' && Rune.IsLetter(after));
    }

    private static bool Contains(string set, Rune rune) => rune.IsBmp && set.Contains((char)rune.Value);
}

namespace Bramblewood.Engine;

/// <summary>Where a line may end: after a space or a dash, and between the characters of scripts written without spaces.</summary>
internal static class LineBreaks
{
    private const string NeverStartALine =
        ",.!?:;)]}%…、。，．！？：；）」』】》〉”’ー～・々ぁぃぅぇぉっゃゅょァィゥェォッャュョ";
    private const string NeverEndALine = "([{（「『【《〈“‘";

    public static bool IsSpace(int codePoint) => codePoint is ' ' or '\t' or '\u200B' or '\u3000';

    public static bool AllowedBetween(int before, int after)
    {
        if (IsSpace(after) || IsOneOf(after, NeverStartALine) || IsOneOf(before, NeverEndALine))
            return false;
        var afterDash = before is '-' or '–' or '—' && after is not (>= '0' and <= '9');
        if (IsKatakana(before) && IsKatakana(after))
            return false;
        return IsSpace(before) || afterDash || IsUnspaced(before) || IsUnspaced(after);
    }

    /// <summary>
    /// Katakana, with its long-vowel mark: a word borrowed from another language, as キャロットケーキ, which a line keeps whole
    /// as it would a word of that language. Its middle dot, which parts such words, is left out.
    /// </summary>
    private static bool IsKatakana(int codePoint) =>
        codePoint
            is (>= 0x30A1 and <= 0x30FA)
                or (>= 0x30FC and <= 0x30FF)
                or (>= 0x31F0 and <= 0x31FF)
                or (>= 0xFF66 and <= 0xFF9F);

    /// <summary>Han, kana and their full-width punctuation. Korean has spaces, and wraps at them.</summary>
    private static bool IsUnspaced(int codePoint) =>
        codePoint
            is (>= 0x2E80 and <= 0x30FF)
                or (>= 0x3400 and <= 0x9FFF)
                or (>= 0xF900 and <= 0xFAFF)
                or (>= 0xFF00 and <= 0xFF9F)
                or (>= 0x20000 and <= 0x3FFFF);

    private static bool IsOneOf(int codePoint, string characters) =>
        codePoint <= char.MaxValue && characters.Contains((char)codePoint);
}

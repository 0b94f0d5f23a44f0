namespace Torvane.Engine;

/// <summary>Where a line of text may be broken.</summary>
static class LineBreaks
{
    /// <summary>Closing marks, small kana and the like, which Chinese and Japanese never set at the start of a line.</summary>
    const string NeverFirst =
        "，。、！？：；）］｝】》〉」』〕〗〙〟…‥—～〜·・％．ーヽヾゝゞ々〻゛゜" +
        "ぁぃぅぇぉっゃゅょゎゕゖァィゥェォッャュョヮヵヶㇰㇱㇲㇳㇴㇵㇶㇷㇸㇹㇺㇻㇼㇽㇾㇿ" +
        "｡｣､･ｧｨｩｪｫｬｭｮｯｰ”’»›,.!?:;)]}%";

    /// <summary>Opening marks, and signs that belong to the number after them, which never end a line.</summary>
    const string NeverLast = "（［｛【《〈「『〔〖〘〝｢“‘«‹([{¥￥$£€#+";

    /// <summary>Marks where a long word may be broken, with a hyphen that shows only if the line ends there.</summary>
    public const int SoftHyphen = 0xAD;

    public static bool IsSpace(int codePoint) => codePoint is ' ' or '\t' or 0x3000 or 0x200B;

    /// <summary>Chinese, Japanese and Korean characters, which are as wide as they are high.</summary>
    public static bool IsWide(int codePoint) => IsHangul(codePoint) || SetsWithoutSpaces(codePoint);

    /// <summary>Korean is written in words between spaces, and a line breaks only there, never inside a word.</summary>
    public static bool IsHangul(int codePoint) =>
        codePoint is (>= 0xAC00 and <= 0xD7AF) or (>= 0x1100 and <= 0x11FF) or (>= 0x3130 and <= 0x318F)
            or (>= 0xA960 and <= 0xA97F) or (>= 0xD7B0 and <= 0xD7FF);

    /// <summary>
    /// A run of katakana is mostly one loan word, such as シーズンパス: it stays whole on a line, as a Latin word does, and is
    /// cut only when it is longer than the line. A middle dot joins the words of a compound name, and a line may break after it.
    /// </summary>
    static bool IsKatakana(int codePoint) =>
        codePoint is (>= 0x30A0 and <= 0x30FF) or (>= 0x31F0 and <= 0x31FF) or (>= 0xFF66 and <= 0xFF9F);

    static bool IsHiragana(int codePoint) => codePoint is >= 0x3041 and <= 0x309F;

    static bool IsHan(int codePoint) =>
        codePoint is 0x3005 or (>= 0x3400 and <= 0x4DBF) or (>= 0x4E00 and <= 0x9FFF) or (>= 0xF900 and <= 0xFAFF)
            or (>= 0x20000 and <= 0x3FFFF);

    /// <summary>Chinese characters, kana and full-width forms: a line may break between any two of them.</summary>
    static bool SetsWithoutSpaces(int codePoint) =>
        !IsHangul(codePoint) && codePoint is (>= 0x2E80 and <= 0x9FFF) or (>= 0xF900 and <= 0xFAFF)
            or (>= 0xFF00 and <= 0xFFEF) or (>= 0x20000 and <= 0x3FFFF);

    public static bool Allowed(int before, int after)
    {
        if (IsSpace(after) || IsAmong(NeverFirst, after))
            return false;
        if (IsSpace(before) || before == SoftHyphen)
            return true;
        if (IsAmong(NeverLast, before) || (IsKatakana(before) && IsKatakana(after) && before != '・'))
            return false;
        // A number keeps its counter, as in 8点 or 3個.
        if (before is >= '0' and <= '9' && SetsWithoutSpaces(after))
            return false;
        // Kana written after a word belongs to it: the ending of 遅く, the particle of 的が or ゴールに.
        if (IsHiragana(after) && (IsHan(before) || (IsKatakana(before) && before != '・')))
            return false;
        return SetsWithoutSpaces(before) || SetsWithoutSpaces(after)
            || (before == '-' && after <= char.MaxValue && char.IsLetter((char)after));
    }

    /// <summary>
    /// Whether a break here may fall inside a word: between two Chinese characters, or between two hiragana, where only a
    /// dictionary could tell, or after the polite お or ご of a word such as お楽しみ. A break at a space, at punctuation, after
    /// a word's kana or where the script changes does not.
    /// </summary>
    public static bool MaySplitWord(int before, int after) =>
        (IsHan(before) && IsHan(after)) || (IsHiragana(before) && IsHiragana(after))
        || (before is 'お' or 'ご' && (IsHan(after) || IsKatakana(after)));

    static bool IsAmong(string characters, int codePoint) => codePoint <= char.MaxValue && characters.Contains((char)codePoint);
}

namespace Torvane.Engine;

/// <summary>Where a line of text may be broken.</summary>
public static class LineBreaks
{
    /// <summary>
    /// Closing marks, small kana, the prolonged sound mark, iteration marks and the like, which Chinese and Japanese never set at
    /// the start of a line.
    /// </summary>
    const string NeverFirst =
        "，。、！？：；）］｝】》〉」』〕〗〙〟…‥—～〜·・％．ーヽヾゝゞ々〻゛゜゠‼⁇⁈⁉℃" +
        "ぁぃぅぇぉっゃゅょゎゕゖァィゥェォッャュョヮヵヶㇰㇱㇲㇳㇴㇵㇶㇷㇸㇹㇺㇻㇼㇽㇾㇿ" +
        "｡｣､･ｧｨｩｪｫｬｭｮｯｰ”’»›,.!?:;)]}%";

    /// <summary>Opening marks, and signs that belong to the number after them, which never end a line.</summary>
    const string NeverLast = "（［｛【《〈「『〔〖〘〝｢“‘«‹([{¥￥$＄£￡€#＃+";

    /// <summary>Marks where a long word may be broken, with a hyphen that shows only if the line ends there.</summary>
    public const int SoftHyphen = 0xAD;

    public static bool IsSpace(int codePoint) => codePoint is ' ' or '\t' or 0x3000 or 0x200B;

    /// <summary>Chinese, Japanese and Korean characters, which are as wide as they are high.</summary>
    public static bool IsWide(int codePoint) => IsHangul(codePoint) || SetsWithoutSpaces(codePoint);

    /// <summary>Korean is written in words between spaces, and a line breaks only there, never inside a word.</summary>
    public static bool IsHangul(int codePoint) =>
        codePoint is (>= 0xAC00 and <= 0xD7AF) or (>= 0x1100 and <= 0x11FF) or (>= 0x3130 and <= 0x318F)
            or (>= 0xA960 and <= 0xA97F) or (>= 0xD7B0 and <= 0xD7FF);

    /// <summary>A run of katakana is mostly one loan word, such as シーズンパス.</summary>
    public static bool IsKatakana(int codePoint) =>
        codePoint is (>= 0x30A0 and <= 0x30FF) or (>= 0x31F0 and <= 0x31FF) or (>= 0xFF66 and <= 0xFF9F);

    public static bool IsHiragana(int codePoint) => codePoint is >= 0x3041 and <= 0x309F;

    public static bool IsHan(int codePoint) =>
        codePoint is 0x3005 or (>= 0x3400 and <= 0x4DBF) or (>= 0x4E00 and <= 0x9FFF) or (>= 0xF900 and <= 0xFAFF)
            or (>= 0x20000 and <= 0x3FFFF);

    /// <summary>Chinese characters, kana and full-width forms: a line may break between any two of them.</summary>
    static bool SetsWithoutSpaces(int codePoint) =>
        !IsHangul(codePoint) && codePoint is (>= 0x2E80 and <= 0x9FFF) or (>= 0xF900 and <= 0xFAFF)
            or (>= 0xFF00 and <= 0xFFEF) or (>= 0x20000 and <= 0x3FFFF);

    /// <summary>
    /// Whether a line may break between two letters. Chinese and Japanese break between any two of their characters, except
    /// before a closing mark or a small kana and after an opening mark; Latin words, numbers and Korean words break only at
    /// spaces, and a number keeps the counter after it, as in 8点 or 3個, and the 第 that makes it an ordinal, as in 第3.
    /// </summary>
    public static bool Allowed(int before, int after)
    {
        if (IsSpace(after) || IsAmong(NeverFirst, after))
            return false;
        if (IsSpace(before) || before == SoftHyphen)
            return true;
        if (IsAmong(NeverLast, before))
            return false;
        if (before is >= '0' and <= '9' && SetsWithoutSpaces(after))
            return false;
        if (before == '第' && after is >= '0' and <= '9')
            return false;
        return SetsWithoutSpaces(before) || SetsWithoutSpaces(after)
            || (before == '-' && after <= char.MaxValue && char.IsLetter((char)after));
    }

    /// <summary>
    /// Whether an allowed break falls inside a katakana word such as シーズンパス, or between a word and the kana written after
    /// it: the ending of 遅く, the particle of 的が or ゴールに. A line breaks there only when the word is longer than the line,
    /// as a Latin word would be cut, and a middle dot, which joins the words of a compound name, ends such a word.
    /// </summary>
    public static bool JoinsWord(int before, int after) =>
        before != '・' && ((IsKatakana(before) && (IsKatakana(after) || IsHiragana(after)))
            || (IsHan(before) && IsHiragana(after)));

    /// <summary>Where a line may break between words: an allowed break that joins no word.</summary>
    public static bool BetweenWords(int before, int after) => Allowed(before, after) && !JoinsWord(before, after);

    /// <summary>
    /// Where a run that no break divides, and that is longer than its line, may still be cut: anywhere but before a closing
    /// mark or a small kana and after an opening mark.
    /// </summary>
    public static bool MayCut(int before, int after) => !IsAmong(NeverFirst, after) && !IsAmong(NeverLast, before);

    /// <summary>
    /// Whether a break here may fall inside a word: where it joins a word, between two Chinese characters, or between two
    /// hiragana, where only a dictionary could tell, or after the polite お or ご of a word such as お楽しみ. A break at a space,
    /// at punctuation, after a word's kana or where the script changes does not.
    /// </summary>
    public static bool MaySplitWord(int before, int after) =>
        JoinsWord(before, after) || (IsHan(before) && IsHan(after)) || (IsHiragana(before) && IsHiragana(after))
        || (before is 'お' or 'ご' && (IsHan(after) || IsKatakana(after)));

    /// <summary>
    /// Like <see cref="MaySplitWord(int, int)"/>, for a break that the dictionary of words has a word begin at or not. It is
    /// trusted between two Chinese characters, where nothing else tells, but for a doubled one such as 枪枪, which it does not
    /// know as a word, and between two words of one character each, which is how it leaves a word that it does not know, as
    /// 风|向 or 稍|后. Between two kana it cuts the endings of Japanese verbs apart, as in くだ|さい and ま|せん, and is trusted
    /// only after a particle, as the は of こと|は|できません, that no other particle follows, as the は of では would.
    /// </summary>
    /// <param name="aloneBefore">Whether the dictionary has the letter before the break be a word of one letter.</param>
    /// <param name="aloneAfter">Whether it has the letter after the break be one.</param>
    public static bool MaySplitWord(int before, int after, bool startsWord, bool aloneBefore, bool aloneAfter) =>
        MaySplitWord(before, after) && !(startsWord
            && ((JoinsHan(before, after) && before != after && !(aloneBefore && aloneAfter))
                || (aloneBefore && IsJapaneseParticle(before) && IsHiragana(after)
                    && !(aloneAfter && IsJapaneseParticle(after)))
                || StartsKanaWord(before, after, startsWord, aloneBefore, aloneAfter)));

    /// <summary>
    /// Whether the dictionary has a word of hiragana begin after a katakana word, as the でき of ログインできません, which a line
    /// may break before, rather than a particle of one kana, as the を of カードを, which stays with the word; or a word of two
    /// kana or more after a word of two Chinese characters or more, as the する of 達成する or the です of 必要です, where a
    /// Japanese line breaks as well as anywhere. After a lone character the kana are mostly its verb's ending (撃|って, 選|ぼう),
    /// and a lone kana mostly part of an inflection (保存|された), which stay with it.
    /// </summary>
    /// <param name="aloneBefore">Whether the dictionary has the letter before the break be a word of one letter.</param>
    /// <param name="aloneAfter">Whether it has the letter after the break be one.</param>
    public static bool StartsKanaWord(int before, int after, bool startsWord, bool aloneBefore, bool aloneAfter) =>
        startsWord && IsHiragana(after)
        && ((IsKatakana(before) && !(aloneAfter && IsJapaneseParticle(after))) || (IsHan(before) && !aloneBefore && !aloneAfter));

    /// <summary>The Japanese particles of one kana, which end the word before them.</summary>
    public static bool IsJapaneseParticle(int codePoint) => IsAmong(JapaneseParticles, codePoint);

    const string JapaneseParticles = "のをがはにでとへもやかね";

    /// <summary>Two Chinese characters, which may be one word or two.</summary>
    public static bool JoinsHan(int before, int after) => IsHan(before) && IsHan(after);

    static bool IsAmong(string characters, int codePoint) => codePoint <= char.MaxValue && characters.Contains((char)codePoint);
}

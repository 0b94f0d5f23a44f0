namespace Torvane.Engine;

/// <summary>Where a line of text may be broken.</summary>
static class LineBreaks
{
    const string NeverFirst = "，。、！？：；）】》〉」』〕…—～·％．ー々ぁぃぅぇぉっゃゅょァィゥェォッャュョ”’,.!?:;)]%";
    const string NeverLast = "（【《〈「『〔“‘([¥￥$+";

    public static bool IsSpace(int codePoint) => codePoint is ' ' or '\t' or 0x3000 or 0x200B;

    /// <summary>Chinese, Japanese and Korean characters, which need no space to break between them.</summary>
    public static bool IsWide(int codePoint) =>
        codePoint is (>= 0x2E80 and <= 0x9FFF) or (>= 0xAC00 and <= 0xD7AF) or (>= 0xF900 and <= 0xFAFF)
            or (>= 0xFF00 and <= 0xFFEF) or (>= 0x20000 and <= 0x3FFFF);

    public static bool Allowed(int before, int after)
    {
        if (IsSpace(after))
            return false;
        if (IsSpace(before))
            return true;
        if (IsAmong(NeverFirst, after) || IsAmong(NeverLast, before))
            return false;
        return IsWide(before) || IsWide(after) || (before == '-' && after <= char.MaxValue && char.IsLetter((char)after));
    }

    static bool IsAmong(string characters, int codePoint) => codePoint <= char.MaxValue && characters.Contains((char)codePoint);
}

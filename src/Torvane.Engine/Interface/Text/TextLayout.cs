using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;

namespace Torvane.Engine;

/// <summary>Breaks a text into lines. It works in ems, so that one reading of the text serves every font size.</summary>
sealed partial class TextLayout
{
    public const float IconHeight = 1.12f;

    /// <summary>Half the height of a capital: lines are centred on their capitals.</summary>
    public const float Midline = 0.355f;

    const float IconMargin = 0.06f;

    /// <summary>Forgives rounding when a box was sized to the very text it holds.</summary>
    const float Slack = 0.002f;

    static readonly RichTextReader s_reader = new();

    readonly List<Letter> m_letters = [];
    readonly List<float> m_lineWidths = [];
    float m_lineHeight;

    /// <summary>Whether the dictionary, or the particles where it is missing, marked where the Chinese words begin.</summary>
    bool m_knowsWords;

    public Span<Letter> Letters => CollectionsMarshal.AsSpan(m_letters);

    public IReadOnlyList<float> LineWidths => m_lineWidths;

    public Vector2 Size { get; private set; }

    /// <summary>True when a word was longer than a line and had to be cut, a katakana word among them.</summary>
    public bool CutsWord { get; private set; }

    /// <summary>
    /// True when a line ends inside a Chinese or Japanese word, where those scripts allow a break but a reader sees the word
    /// broken, as がんばっ|て！; a word that was cut counts in <see cref="CutsWord"/>.
    /// </summary>
    public bool SplitsAWord { get; private set; }

    public void Read(string text, bool readsTags, Lettering lettering, float fontSize)
    {
        s_reader.Read(text, readsTags, fontSize, m_letters);
        if (lettering.Capitals && Label.CapitalsCulture is { } culture)
            Capitalise(m_letters, culture.TextInfo);
        m_knowsWords = Words.Mark(Letters, out m_wordsFound);
        m_lineHeight = lettering.LineHeight;
        foreach (ref var letter in Letters)
        {
            if (letter.CodePoint == RichText.IconCodePoint)
            {
                letter.Advance = (IconHeight * (letter.Icon?.Aspect ?? 1) + 2 * IconMargin) * letter.Scale;
            }
            else if (letter.CodePoint == LineBreaks.SoftHyphen)
            {
                letter.Hyphen = Glyphs.Get(FaceOf(letter, lettering), '-');
                letter.HyphenAdvance = (letter.Hyphen.Advance + lettering.Tracking) * letter.Scale;
            }
            else if (letter.CodePoint != '\n')
            {
                letter.Glyph = Glyphs.Get(FaceOf(letter, lettering), letter.CodePoint);
                letter.Advance = (letter.Glyph.Advance + lettering.Tracking) * letter.Scale;
            }
        }
    }

    static FontFace FaceOf(in Letter letter, Lettering lettering) =>
        letter.IsBold && lettering.Face == FontFace.Body ? FontFace.Bold : lettering.Face;

    /// <summary>
    /// Word by word, leaving a word that holds a digit as it is. A German sharp s becomes the two letters "SS".
    /// </summary>
    static void Capitalise(List<Letter> letters, TextInfo casing)
    {
        for (int start = 0; start < letters.Count;)
        {
            int end = start;
            bool hasDigit = false;
            while (end < letters.Count && !Capitals.EndsWord(letters[end].CodePoint))
                hasDigit |= Rune.IsDigit(new Rune(letters[end++].CodePoint));
            for (int i = start; !hasDigit && i < end; i++)
            {
                var letter = letters[i];
                if (letter.CodePoint == 'ß')
                {
                    letters[i] = letter with { CodePoint = 'S' };
                    letters.Insert(++i, letter with { CodePoint = 'S' });
                    end++;
                }
                // Letters outside the basic plane have no capitals in any language that the game speaks.
                else if (letter.CodePoint <= char.MaxValue)
                {
                    letters[i] = letter with { CodePoint = casing.ToUpper((char)letter.CodePoint) };
                }
            }
            start = end + 1;
        }
    }

    /// <summary>
    /// Fills each line as far as it goes, paragraph by paragraph. Chinese and Japanese may break between any two characters, so
    /// a filled line can end inside a word: there the lines are broken only at spaces, at punctuation and after a word's kana,
    /// as long as that takes no more lines, or no more height than the box has spare; a Chinese paragraph weighs all its
    /// breaks together for that (see <see cref="ChineseLineEnds"/>). When a paragraph's last line would hold
    /// one word alone, its lines are drawn in until the word has company. A centred text is drawn in to the narrowest width
    /// that takes as many lines, so that it reads as one even block; a text set from one side keeps the width of its box and
    /// is drawn in only as far as the lone word needs, since an even block would leave a wide box looking half empty.
    /// </summary>
    /// <param name="width">The box's width, in ems.</param>
    /// <param name="height">The box's height, in ems; 0 where the box follows the text, which then has no room to spare.</param>
    /// <param name="centred">Whether the lines are centred, and so drawn in to an even block.</param>
    public void Wrap(float width, float height = 0, bool centred = true)
    {
        m_centred = centred;
        m_spare = 0;
        m_wantsRoom = false;
        WrapParagraphs(width);

        // Only once the whole text is set is it known how much of the box it leaves, for the words it split to take.
        float spare = height - (Size.Y - Leading);
        if (m_wantsRoom && spare > Slack)
        {
            m_spare = spare;
            WrapParagraphs(width);
        }
    }

    bool m_centred;

    /// <summary>The height, in ems, that paragraphs may still take to keep their words whole.</summary>
    float m_spare;

    /// <summary>Set when a paragraph splits a word that another line would keep whole.</summary>
    bool m_wantsRoom;

    void WrapParagraphs(float width)
    {
        m_lineWidths.Clear();
        Size = default;
        CutsWord = SplitsAWord = false;
        for (int start = 0; start < m_letters.Count;)
        {
            int end = m_letters.FindIndex(start, letter => letter.CodePoint == '\n') + 1;
            end = end > 0 ? end : m_letters.Count;
            WrapParagraph(new Paragraph(start, end, m_lineWidths.Count, Size, CutsWord), width);
            SplitsAWord |= m_lastSplitsWord;
            start = end;
        }
    }

    /// <summary>The letters from one line break to the next, and what the lines above it took.</summary>
    readonly record struct Paragraph(int Start, int End, int LinesAbove, Vector2 SizeAbove, bool CutAbove);

    /// <summary>What filling a paragraph's lines gave.</summary>
    /// <param name="BreaksCost">What a Chinese setting's breaks cost the words they fall between; 0 for any other.</param>
    readonly record struct Filling(int Lines, float Width, float Height, bool LeavesWordAlone, bool SplitsWord, bool CutsWord,
        float BreaksCost = 0);

    void WrapParagraph(Paragraph paragraph, float width)
    {
        m_isChinese = IsChinese(paragraph);
        var filled = WrapAt(paragraph, width, keepsWords: false);
        (m_filledLines, m_hasRoomForLine) = (filled.Lines, m_spare + Slack >= m_lineHeight);
        // A Chinese paragraph is weighed whole even where its full lines split no word, for the clauses and the last line.
        if (filled.Lines < 2 || filled.CutsWord || !(filled.LeavesWordAlone || filled.SplitsWord || m_isChinese))
            return;

        // A Chinese paragraph takes a line more only where the box has it to spare and its full lines would split words.
        var kept = WrapAt(paragraph, width, keepsWords: true);
        float extra = kept.Height - filled.Height;
        bool mayGrow = filled.SplitsWord;
        m_wantsRoom |= !kept.CutsWord && mayGrow && (m_isChinese ? kept.SplitsWord : kept.Lines > filled.Lines);
        if (!kept.CutsWord && (kept.Lines == filled.Lines || (mayGrow && extra <= m_spare + Slack)))
        {
            m_spare -= Math.Max(0, extra);
            DrawIn(paragraph, kept, width, keepsWords: true);
        }
        else if (filled.LeavesWordAlone)
        {
            DrawIn(paragraph, filled, width, keepsWords: false);
        }
        else
        {
            WrapAt(paragraph, width, keepsWords: false);
        }
    }

    /// <summary>
    /// Sets a paragraph's lines no wider than its box and as many as it took there: centred, at the narrowest width that does
    /// that; otherwise at the box's width, or as near it as gives a lone last word company.
    /// </summary>
    void DrawIn(Paragraph paragraph, Filling full, float width, bool keepsWords)
    {
        if (!m_centred && !full.LeavesWordAlone)
        {
            WrapAt(paragraph, width, keepsWords);
            return;
        }

        float fits = full.Width, tooNarrow = full.Width / full.Lines;
        for (int step = 0; step < BalanceSteps; step++)
        {
            float middle = (fits + tooNarrow) / 2;
            var filling = WrapAt(paragraph, middle, keepsWords);
            (filling.Lines == full.Lines && KeepsAsWhole(filling, full, keepsWords) ? ref fits : ref tooNarrow) = middle;
        }

        if (!m_centred && WrapAt(paragraph, fits, keepsWords).LeavesWordAlone)
            fits = width;
        else if (!m_centred)
            fits = WidestWithCompany(paragraph, full, fits, keepsWords);
        WrapAt(paragraph, fits, keepsWords);
    }

    /// <summary>
    /// Between a width at which the last line holds more than one word and the full width, at which it holds one, the widest
    /// at which it still holds more. Narrowing a filled paragraph only ever moves words down, so the search may halve.
    /// </summary>
    float WidestWithCompany(Paragraph paragraph, Filling full, float fits, bool keepsWords)
    {
        float alone = full.Width;
        for (int step = 0; step < BalanceSteps; step++)
        {
            float middle = (fits + alone) / 2;
            var filling = WrapAt(paragraph, middle, keepsWords);
            bool works = filling.Lines == full.Lines && KeepsAsWhole(filling, full, keepsWords) && !filling.LeavesWordAlone;
            (works ? ref fits : ref alone) = middle;
        }

        return fits;
    }

    /// <summary>
    /// Whether a narrower setting cuts no word, and, where the words are kept, splits none that the full width kept whole:
    /// a Chinese or Japanese word longer than its line still breaks, but none may break for an even block, nor may a Chinese
    /// one break where it costs its words more, as before a particle.
    /// </summary>
    static bool KeepsAsWhole(Filling filling, Filling full, bool keepsWords) =>
        !filling.CutsWord && !(keepsWords && filling.SplitsWord && !full.SplitsWord)
        && filling.BreaksCost <= full.BreaksCost + Slack;

    /// <summary>How closely a drawn-in width is sought: to within a thousandth of the line.</summary>
    const int BalanceSteps = 10;

    /// <summary>Sets a paragraph's lines below those above it, replacing any that an earlier try set.</summary>
    /// <param name="keepsWords">Whether a line may end only where it splits no Chinese or Japanese word.</param>
    Filling WrapAt(Paragraph paragraph, float width, bool keepsWords)
    {
        m_lineWidths.RemoveRange(paragraph.LinesAbove, m_lineWidths.Count - paragraph.LinesAbove);
        Size = new Vector2(0, paragraph.SizeAbove.Y);
        CutsWord = false;
        bool splitsWord = false;
        int lastStart = paragraph.Start;
        m_breaksCost = 0;
        var ends = keepsWords && m_isChinese ? ChineseLineEnds(paragraph, width + Slack) : null;
        for (int start = paragraph.Start, line = 0; start < paragraph.End; line++)
        {
            int end = ends?[line] ?? EndOfLine(start, paragraph.End, width + Slack, keepsWords);
            PlaceLine(Letters[start..end]);
            (lastStart, start) = (start, end);
            if (end < paragraph.End)
                splitsWord |= SplitsWord(end);
        }

        var filling = new Filling(m_lineWidths.Count - paragraph.LinesAbove, Size.X, Size.Y - paragraph.SizeAbove.Y,
            lastStart > paragraph.Start && IsOneWord(lastStart, paragraph.End), splitsWord, CutsWord, m_breaksCost);
        Size = Size with { X = Math.Max(Size.X, paragraph.SizeAbove.X) };
        CutsWord |= paragraph.CutAbove;
        m_lastSplitsWord = splitsWord;
        return filling;
    }

    /// <summary>Whether the paragraph's last setting, which is the one that stands, splits a word.</summary>
    bool m_lastSplitsWord;

    /// <summary>Whether the paragraph being set is Chinese: it has Chinese characters and no kana, as Japanese has.</summary>
    bool m_isChinese;

    bool IsChinese(Paragraph paragraph)
    {
        bool han = false;
        foreach (var letter in Letters[paragraph.Start..paragraph.End])
        {
            if (LineBreaks.IsHiragana(letter.CodePoint) || LineBreaks.IsKatakana(letter.CodePoint))
                return false;
            han |= LineBreaks.IsHan(letter.CodePoint);
        }
        return han;
    }

    /// <summary>Whether the letters hold one word: two Chinese characters belong to one where the dictionary says so.</summary>
    bool IsOneWord(int start, int end)
    {
        var letters = Letters;
        if (end > start && letters[end - 1].CodePoint == '\n')
            end--;
        for (int i = start + 1; i < end; i++)
        {
            int before = letters[i - 1].CodePoint, after = letters[i].CodePoint;
            if (LineBreaks.BetweenWords(before, after) && !letters[i].JoinsTerm
                && !(m_knowsWords && LineBreaks.JoinsHan(before, after) && !letters[i].StartsWord))
                return false;
        }
        return true;
    }

    /// <summary>Whether a break before a letter may fall inside a word, by the scripts, the dictionary and the terms.</summary>
    bool SplitsWord(int index)
    {
        var letters = Letters;
        var (before, after) = (letters[index - 1], letters[index]);
        if (after.JoinsTerm)
            return true;
        // Whether the dictionary has the letters on either side of the break be words of one letter.
        bool aloneBefore = index == 1 || before.StartsWord;
        bool aloneAfter = index + 1 == letters.Length || letters[index + 1].StartsWord;
        return !after.StartsTerm
            && LineBreaks.MaySplitWord(before.CodePoint, after.CodePoint, after.StartsWord, aloneBefore, aloneAfter);
    }

    bool StartsKanaWord(int index) => LineBreaks.StartsKanaWord(Letters[index - 1].CodePoint, Letters[index].CodePoint,
        Letters[index].StartsWord, index == 1 || Letters[index - 1].StartsWord,
        index + 1 == Letters.Length || Letters[index + 1].StartsWord);

    /// <summary>
    /// Whether two loan words of two letters or more meet before a letter in a run of katakana, as in データ|フォルダー, by the
    /// dictionary's words: where a line that keeps its words would stay half empty, it breaks there.
    /// </summary>
    bool JoinsLoanWords(int index)
    {
        var letters = Letters;
        return letters[index].StartsWord && !letters[index].JoinsTerm && index >= 2 && !letters[index - 1].StartsWord
            && index + 1 < letters.Length && !letters[index + 1].StartsWord
            && LineBreaks.IsKatakana(letters[index - 1].CodePoint) && LineBreaks.IsKatakana(letters[index].CodePoint);
    }

    public bool Fits(Vector2 box) => Size.X <= box.X + Slack && Size.Y - Leading <= box.Y + Slack;

    /// <summary>The empty room above the first line and below the last, which a tight box may do without.</summary>
    float Leading => Math.Max(0, m_lineHeight - 1);

    /// <summary>
    /// Where the line that starts at a letter ends: at the last break that keeps the line within its width, and never inside
    /// one of the game's terms. A word or term longer than the line is broken where its script allows, or where it joins its
    /// letters, or else cut, but never before a closing mark or a small kana nor after an opening mark while another place is
    /// left.
    /// </summary>
    int EndOfLine(int start, int end, float width, bool keepsWords)
    {
        var letters = Letters;
        int lastBreak = start, lastSplit = start, lastTerm = start, lastJoin = start, lastFill = start;
        float pen = 0, penAtBreak = 0;
        for (int i = start; i < end; i++)
        {
            int codePoint = letters[i].CodePoint;
            if (codePoint == '\n')
                return i + 1;
            // After a soft hyphen the line may end only if the hyphen that it then shows still fits.
            if (i > start && LineBreaks.Allowed(letters[i - 1].CodePoint, codePoint)
                && (letters[i - 1].Hyphen is null || pen + letters[i - 1].HyphenAdvance <= width))
            {
                // A term begins a word of its own, as the この of 注意このカード, though kana follows a Chinese character there;
                // one that carries on a word of its own script, as the セール of スペシャルセール, stays part of that word.
                bool termAfterHan = letters[i].StartsTerm && LineBreaks.IsHan(letters[i - 1].CodePoint);
                if (LineBreaks.JoinsWord(letters[i - 1].CodePoint, codePoint) && !StartsKanaWord(i) && !termAfterHan)
                    (lastJoin, lastFill) = (i, keepsWords && JoinsLoanWords(i) ? i : lastFill);
                else if (letters[i].JoinsTerm)
                    lastTerm = i;
                else if (keepsWords && SplitsWord(i))
                    (lastSplit, lastFill) = (i, LineBreaks.IsJapaneseParticle(codePoint) ? lastFill : i);
                else
                    (lastBreak, penAtBreak) = (i, pen);
            }

            pen += letters[i].Advance;
            if (pen > width && i > start && !LineBreaks.IsSpace(codePoint))
            {
                // Inside a long paragraph, a line that keeps its words ends no emptier than half its width where a break
                // inside a word would fill it further: a Japanese phrase of long words would otherwise leave a line of a few
                // letters above it. The next line starts with no particle of one kana there, as the も of にも.
                if (lastBreak > start)
                {
                    bool fills = lastFill > lastBreak && penAtBreak < width * MostEmpty && FillsALine(lastFill, end, width);
                    return fills ? lastFill : lastBreak;
                }
                // A Chinese or Japanese word longer than the line breaks where the scripts allow, as a filled line would.
                if (lastSplit > start)
                    return lastSplit;
                // So does one of the game's terms, at the places where its script breaks a line.
                if (lastTerm > start)
                    return lastTerm;
                CutsWord = true;
                return lastJoin > start ? lastJoin : CutBefore(start, i);
            }
        }

        return end;
    }

    /// <summary>The least share of its width that a line keeping its words fills where a split word would fill it more.</summary>
    const float MostEmpty = 0.5f;

    /// <summary>Whether the letters from one on fill a line before their paragraph ends.</summary>
    bool FillsALine(int start, int end, float width)
    {
        var letters = Letters;
        float pen = 0;
        for (int i = start; i < end && letters[i].CodePoint != '\n'; i++)
        {
            if ((pen += letters[i].Advance) > width)
                return true;
        }
        return false;
    }

    /// <summary>The last place before a letter where a run that no break divides may be cut, or that letter itself.</summary>
    int CutBefore(int start, int overflowing)
    {
        var letters = Letters;
        for (int i = overflowing; i > start; i--)
        {
            if (LineBreaks.MayCut(letters[i - 1].CodePoint, letters[i].CodePoint))
                return i;
        }
        return overflowing;
    }

    void PlaceLine(Span<Letter> line)
    {
        float scale = 0;
        foreach (ref var letter in line)
            scale = Math.Max(scale, letter.Scale);

        float baseline = -Size.Y - (m_lineHeight / 2 + Midline) * scale;
        float pen = 0;
        float width = 0;
        foreach (ref var letter in line)
        {
            letter.Pen = new Vector2(pen, baseline);
            letter.Line = m_lineWidths.Count;
            pen += letter.Advance;
            if (letter.CodePoint != '\n' && !LineBreaks.IsSpace(letter.CodePoint))
                width = pen;
            letter.Glyph = letter.Hyphen is null ? letter.Glyph : null;
        }

        // A word broken at a soft hyphen shows the hyphen at the end of its line.
        if (line.Length > 0 && line[^1].Hyphen is { } hyphen)
        {
            line[^1].Glyph = hyphen;
            width += line[^1].HyphenAdvance;
        }

        m_lineWidths.Add(width);
        Size = new Vector2(Math.Max(Size.X, width), Size.Y + m_lineHeight * scale);
    }
}

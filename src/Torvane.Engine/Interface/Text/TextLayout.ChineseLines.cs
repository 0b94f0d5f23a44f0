namespace Torvane.Engine;

// Chinese is set in full lines and may break between any two characters, but a line that ends inside a word reads as
// broken, and one that ends early to keep a word whole reads as ragged. Rather than choose line by line, a Chinese
// paragraph that keeps its words weighs every way to break it into as many lines as a filled setting takes, or one more
// where its box has that line to spare: the room that each line but the last leaves empty, what each break costs the
// words it falls between, a last line of a character or two and a line more, and takes the lightest.
sealed partial class TextLayout
{
    /// <summary>The lines that filling the paragraph being set took, as many as keeping its words takes without room.</summary>
    int m_filledLines;

    /// <summary>Whether the box had a line to spare when the paragraph being set began, which its settings may take.</summary>
    bool m_hasRoomForLine;

    /// <summary>
    /// Whether the dictionary, or the words known without it, divided the text; where particles alone did, two Chinese
    /// characters that they leave together are as likely two words as one.
    /// </summary>
    bool m_wordsFound;

    /// <summary>What a break costs, in the same measure as a line's empty room, by what it falls between.</summary>
    static class BreakCost
    {
        /// <summary>After a comma, a full stop or another closing mark, where a clause ends: a line ends best there.</summary>
        public const float AfterMark = -2.5f;

        /// <summary>
        /// Between two pairs of a run of characters that the dictionary leaves as words of one each, counted from the run's
        /// start, as 高者|赢下: words it does not know are mostly of two characters.
        /// </summary>
        public const float BetweenUnknownPairs = 1;

        /// <summary>Before a particle that ends the phrase before it, as 对决|吧.</summary>
        public const float BeforeParticle = 6;

        /// <summary>Inside such a pair, as 这|把 in 即送这把.</summary>
        public const float InsideUnknownPair = 5;

        /// <summary>
        /// Between two such characters that stand alone between known words or marks, as 风|向 in 注意风向，: nearly always a
        /// word that the dictionary does not know.
        /// </summary>
        public const float InsideUnknownWord = 6;

        /// <summary>Between the two of a doubled character, as 枪|枪.</summary>
        public const float InsideDoubled = 8;

        /// <summary>Inside a word that the dictionary knows.</summary>
        public const float InsideWord = 10;

        /// <summary>Inside one of the game's terms.</summary>
        public const float InsideTerm = 12;

        /// <summary>A last line of one or two characters under a long one, where another setting gives it company.</summary>
        public const float LoneLastLine = 8;

        /// <summary>A line more than filling takes, which a box with the room gives rather than split a word.</summary>
        public const float ExtraLine = 6;
    }

    /// <summary>What a line's empty room costs, by its width in ems: a little goes unseen, more is ragged.</summary>
    static float EmptyCost(float empty) => empty * empty / 2;

    /// <summary>
    /// Where each line of the paragraph being set ends, by the lightest setting in no more lines than a filled one takes;
    /// null where none fits, as where a run is longer than its line.
    /// </summary>
    int[]? ChineseLineEnds(Paragraph paragraph, float width)
    {
        var letters = Letters;
        int start = paragraph.Start, count = paragraph.End - start;
        int most = Math.Max(1, m_filledLines) + (m_hasRoomForLine ? 1 : 0);

        // Where a line may end, by its letter's place after the paragraph's start, and what ending there costs.
        var breaks = new List<int> { 0 };
        var costs = new List<float> { 0 };
        for (int i = start + 1; i < paragraph.End; i++)
        {
            if (letters[i - 1].CodePoint != '\n' && LineBreaks.Allowed(letters[i - 1].CodePoint, letters[i].CodePoint))
            {
                breaks.Add(i - start);
                costs.Add(CostOfBreak(i));
            }
        }
        breaks.Add(count);
        costs.Add(0);

        var pens = new float[count + 1];
        for (int i = 0; i < count; i++)
            pens[i + 1] = pens[i] + letters[start + i].Advance;

        // The lightest setting of the letters before each break in some number of lines, and the break before its last.
        int places = breaks.Count;
        var lightest = new float[places, most + 1];
        var previous = new int[places, most + 1];
        for (int place = 0; place < places; place++)
        {
            for (int lines = 0; lines <= most; lines++)
                lightest[place, lines] = float.PositiveInfinity;
        }
        lightest[0, 0] = 0;
        for (int place = 1; place < places; place++)
        {
            bool isLast = place == places - 1;
            for (int from = place - 1; from >= 0; from--)
            {
                float used = LineWidth(start + breaks[from], start + breaks[place], pens, start);
                if (used > width)
                {
                    // Lines from further back are only wider, unless spaces end them.
                    if (!LineBreaks.IsSpace(letters[start + breaks[place] - 1].CodePoint))
                        break;
                    continue;
                }
                float cost = (isLast ? 0 : EmptyCost(width - used)) + costs[place];
                if (isLast && from > 0 && used < width / 3 && IsLoneLastLine(start + breaks[from], paragraph.End))
                    cost += BreakCost.LoneLastLine;
                for (int lines = 1; lines <= most; lines++)
                {
                    float total = lightest[from, lines - 1] + cost;
                    if (total < lightest[place, lines])
                        (lightest[place, lines], previous[place, lines]) = (total, from);
                }
            }
        }

        // Each line more than filling takes weighs as much as a split word would.
        float Weight(int lines) => lightest[places - 1, lines] + Math.Max(0, lines - m_filledLines) * BreakCost.ExtraLine;
        int best = 0;
        for (int lines = 1; lines <= most; lines++)
        {
            if (Weight(lines) < Weight(best))
                best = lines;
        }
        if (best == 0)
            return null;

        var ends = new int[best];
        m_breaksCost = 0;
        for (int place = places - 1, lines = best; lines > 0; place = previous[place, lines], lines--)
            (ends[lines - 1], m_breaksCost) = (start + breaks[place], m_breaksCost + Math.Max(0, costs[place]));
        return ends;
    }

    /// <summary>What the breaks of the setting last found cost the words they fall between, clause ends aside.</summary>
    float m_breaksCost;

    /// <summary>The width of the letters from one to another, but for the spaces and the line break that end them.</summary>
    float LineWidth(int from, int to, float[] pens, int start)
    {
        var letters = Letters;
        while (to > from && (letters[to - 1].CodePoint == '\n' || LineBreaks.IsSpace(letters[to - 1].CodePoint)))
            to--;
        return pens[to - start] - pens[from - start];
    }

    /// <summary>What a line ending before a letter costs the words on either side of it.</summary>
    float CostOfBreak(int index)
    {
        var letters = Letters;
        int before = letters[index - 1].CodePoint, after = letters[index].CodePoint;
        if (LineBreaks.IsHan(before) && IsTrailingParticle(after))
            return BreakCost.BeforeParticle;
        if (!SplitsWord(index))
            return IsClauseEnd(before) ? BreakCost.AfterMark : 0;
        if (letters[index].JoinsTerm)
            return BreakCost.InsideTerm;
        if (!LineBreaks.JoinsHan(before, after))
            return BreakCost.InsideWord;
        if (!letters[index].StartsWord)
            return m_wordsFound ? BreakCost.InsideWord : BreakCost.BetweenUnknownPairs;
        if (before == after)
            return BreakCost.InsideDoubled;

        // Where the run of lone characters that the break falls in begins and ends.
        int first = index - 1, last = index;
        while (IsLoneHan(first - 1))
            first--;
        while (IsLoneHan(last + 1))
            last++;
        if (first == index - 1 && last == index)
            return BreakCost.InsideUnknownWord;
        return (index - first) % 2 == 0 ? BreakCost.BetweenUnknownPairs : BreakCost.InsideUnknownPair;
    }

    /// <summary>Whether a letter is a Chinese character that the dictionary has be a word of one letter.</summary>
    bool IsLoneHan(int index)
    {
        var letters = Letters;
        return index >= 0 && index < letters.Length && LineBreaks.IsHan(letters[index].CodePoint)
            && (index == 0 || letters[index].StartsWord) && (index + 1 == letters.Length || letters[index + 1].StartsWord);
    }

    /// <summary>The particles that end a phrase, as the 吧 of 对决吧 or the 的 of 真正的, which no line begins with.</summary>
    static bool IsTrailingParticle(int codePoint) => codePoint is '的' or '了' or '着' or '过' or '吧' or '呢' or '吗' or '啊' or '呀';

    static bool IsClauseEnd(int codePoint) => codePoint is '，' or '。' or '！' or '？' or '；' or '：' or '、' or '）' or '」' or '”';

    /// <summary>Whether a last line holds no more than two characters, its marks aside.</summary>
    bool IsLoneLastLine(int from, int to)
    {
        int characters = 0;
        foreach (var letter in Letters[from..to])
        {
            int codePoint = letter.CodePoint;
            if (LineBreaks.IsHan(codePoint))
                characters++;
            else if (!LineBreaks.IsWide(codePoint) && codePoint is not ('\n' or ' ' or '.' or '!' or '?'))
                return false;
        }
        return characters <= 2;
    }
}

using System.Runtime.InteropServices;

namespace Torvane.Engine;

/// <summary>
/// Where the words of a Chinese or Japanese text begin, which no space shows. The system's Unicode library, which the runtime
/// itself uses for the cultures' data, looks them up in its dictionary of both languages. Where it is missing, as on a
/// Windows without it, the words that the game knows (those the dictionary found in its own texts) stand in for it, and
/// between letters that no known word covers a word begins after a particle such as 的 or 了. Over either, the game's own
/// terms are words of their own: the dictionary cuts them finer (服务|器, 奖|杯|数), and a line never breaks inside one
/// that it can hold.
/// </summary>
static class Words
{
    const int WordIterator = 1;
    const int Done = -1;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    delegate nint OpenFunction(int type, [MarshalAs(UnmanagedType.LPStr)] string locale, nint text, int length, ref int status);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    delegate void SetTextFunction(nint iterator, nint text, int length, ref int status);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    delegate int StepFunction(nint iterator);

    static readonly Lock s_lock = new();
    static nint s_iterator;
    static SetTextFunction? s_setText;
    static StepFunction? s_first, s_next;
    static bool s_tried;

    /// <summary>The terms kept whole, longest first, by their first letter.</summary>
    static volatile Dictionary<int, string[]> s_terms = [];

    /// <summary>The words known where the dictionary is missing, longest first, by their first letter.</summary>
    static volatile Dictionary<int, string[]> s_known = [];

    /// <summary>
    /// Chinese particles and conjunctions after which a new word begins, and which seldom begin a word of two characters
    /// themselves: what the layout knows of words where the dictionary is missing.
    /// </summary>
    const string Particles = "的了着过和与或及把被吧呢吗啊";

    static bool IsParticle(int codePoint) => codePoint <= char.MaxValue && Particles.Contains((char)codePoint);

    /// <summary>Sets the terms that texts read afterwards keep whole, replacing those set before.</summary>
    public static void KeepWhole(IEnumerable<string> terms) => s_terms = ByFirstLetter(terms);

    /// <summary>Sets the words that texts read afterwards are divided into where the dictionary is missing.</summary>
    public static void Know(IEnumerable<string> words) => s_known = ByFirstLetter(words);

    static Dictionary<int, string[]> ByFirstLetter(IEnumerable<string> words) =>
        words.Where(word => word.Length >= 2)
            .GroupBy(word => char.ConvertToUtf32(word, 0))
            .ToDictionary(group => group.Key, group => group.Distinct().OrderByDescending(word => word.Length).ToArray());

    /// <summary>
    /// Marks each letter that begins a word, and each that continues a term, in a text where two Chinese characters meet.
    /// </summary>
    /// <param name="fromDictionary">Whether the words came from the dictionary or the known words, not particles alone.</param>
    /// <returns>Whether it did.</returns>
    public static bool Mark(Span<Letter> letters, out bool fromDictionary)
    {
        bool marked = MarkWords(letters, out fromDictionary);
        MarkTerms(letters, fromDictionary);
        return marked;
    }

    /// <summary>
    /// Marks the terms, the word after a Japanese この, その, あの or どの, which belongs to it as the 日 of その日, the loan
    /// word after a prefix such as 本, the 一 of the Chinese 下一, and the compound verbs of Japanese. A term is not kept
    /// where the dictionary has it lie inside a longer word, or cut the words at both its ends, as 体力 in 身体力行: the text
    /// means another word there. In a language without terms it does nothing, and costs nothing.
    /// </summary>
    static void MarkTerms(Span<Letter> letters, bool fromDictionary)
    {
        var terms = s_terms;
        if (terms.Count == 0)
            return;
        for (int i = 0; i < letters.Length;)
        {
            if (i >= 2 && letters[i - 1].CodePoint == 'の' && letters[i - 2].CodePoint is 'こ' or 'そ' or 'あ' or 'ど'
                && !(i >= 3 && EndsAWord(letters[i - 3].CodePoint, letters[i - 2].CodePoint))
                && LineBreaks.IsWide(letters[i].CodePoint) && !LineBreaks.IsHiragana(letters[i].CodePoint))
                (letters[i - 2].StartsTerm, letters[i - 1].JoinsTerm, letters[i].JoinsTerm) = (true, true, true);
            else if (i >= 1 && JoinsPrefix(letters, i))
                (letters[i - 1].StartsTerm, letters[i].JoinsTerm) = (true, true);
            else if (i >= 1 && JoinsSuffix(letters, i))
                letters[i].JoinsTerm = true;
            if (i >= 1 && i + 1 < letters.Length && letters[i].CodePoint == '一' && IsBeforeOne(letters[i - 1].CodePoint)
                && LineBreaks.IsHan(letters[i + 1].CodePoint))
            {
                // The counter that the dictionary joined to the 一 stays with it, as the 次 of 下一次, unless it begins a word
                // with the character after it, as the 轮 of 下一轮次.
                bool keepsCounter = !letters[i + 1].StartsWord && !PairsOn(letters, i + 1);
                (letters[i].StartsWord, letters[i].JoinsTerm) = (false, true);
                (letters[i + 1].StartsWord, letters[i + 1].JoinsTerm) = (!keepsCounter, keepsCounter);
            }
            else if (i >= 2 && IsInflection(letters[i - 2].CodePoint, letters[i - 1].CodePoint, letters[i].CodePoint))
                letters[i].JoinsTerm = true;
            int length = terms.TryGetValue(letters[i].CodePoint, out var starting) ? LongestAt(letters[i..], starting) : 0;
            if (length == 0 || (fromDictionary && CutsAWord(letters, i, i + length)))
            {
                i++;
                continue;
            }

            (letters[i].StartsWord, letters[i].StartsTerm) = (i > 0, true);
            for (int j = i + 1; j < i + length; j++)
                (letters[j].StartsWord, letters[j].JoinsTerm) = (false, true);
            i += length;
            if (i < letters.Length)
                letters[i].StartsWord = true;
        }
    }

    /// <summary>Whether the letter after one is a Chinese character that the dictionary leaves as a word of its own.</summary>
    static bool PairsOn(ReadOnlySpan<Letter> letters, int i) =>
        i + 1 < letters.Length && LineBreaks.IsHan(letters[i + 1].CodePoint) && letters[i + 1].StartsWord
        && (i + 2 == letters.Length || letters[i + 2].StartsWord);

    /// <summary>
    /// Whether a kana that would begin この, その, あの or どの ends a word with the kana before it instead, as the ど of
    /// などの or ほどの and the こ of ここの or どこの, where the の is a particle.
    /// </summary>
    static bool EndsAWord(int before, int kana) =>
        (kana == 'ど' && before is 'な' or 'ほ' or 'け') || (kana == 'こ' && before is 'こ' or 'そ' or 'あ' or 'ど');

    /// <summary>
    /// Whether a letter is the first of a Japanese loan word after a prefix of one Chinese character, as 本 (this) in 本ゲーム,
    /// 各 in 各ラウンド or 新 in 新シーズン, which belongs to the word it stands before; not the 本 that ends a word, as in 日本.
    /// </summary>
    static bool JoinsPrefix(ReadOnlySpan<Letter> letters, int i) =>
        letters[i - 1].CodePoint is '本' or '各' or '全' or '当' or '両' or '毎' or '新' or '旧' or '再' or '次' or '初' or '超'
        && LineBreaks.IsKatakana(letters[i].CodePoint)
        && (i < 2 || letters[i - 1].StartsWord || !LineBreaks.IsHan(letters[i - 2].CodePoint));

    /// <summary>
    /// Whether a letter is a suffix of one Chinese character after a Japanese loan word, as the 内 of ゲーム内 or the 中 of
    /// シーズン中, which belongs to the word; not the first of a word of its own, as the 中止 of イベント中止.
    /// </summary>
    static bool JoinsSuffix(ReadOnlySpan<Letter> letters, int i) =>
        letters[i].CodePoint is '内' or '中' or '用' or '限' or '数' or '後' or '前' or '版'
        && LineBreaks.IsKatakana(letters[i - 1].CodePoint)
        && (i + 1 == letters.Length || !LineBreaks.IsHan(letters[i + 1].CodePoint) || letters[i + 1].StartsWord);

    /// <summary>
    /// Whether a Chinese character makes one word with the 一 after it, as 下一 (next) or 每一 (every): the dictionary
    /// joins that 一 to the counter after it instead (进入下|一轮|次), which parts "next" from its own 下.
    /// </summary>
    static bool IsBeforeOne(int codePoint) => codePoint is '下' or '上' or '这' or '那' or '每' or '哪';

    /// <summary>
    /// Whether a kana between two Chinese characters is the inflection inside a compound verb, as the け of 受け取る or the し
    /// of 申し込み, rather than a particle, after which a Japanese line may break.
    /// </summary>
    static bool IsInflection(int before, int kana, int after) =>
        LineBreaks.IsHan(before) && LineBreaks.IsHan(after) && LineBreaks.IsHiragana(kana)
        && !LineBreaks.IsJapaneseParticle(kana);

    /// <summary>
    /// Whether the letters from one place to another, where a term was found, lie inside one of the dictionary's words or cut
    /// two of them. The dictionary often has a word end one letter into a term (每回|合, 获奖|杯), and there the term holds.
    /// </summary>
    static bool CutsAWord(ReadOnlySpan<Letter> letters, int start, int end)
    {
        bool cutsStart = start > 0 && !letters[start].StartsWord, cutsEnd = end < letters.Length && !letters[end].StartsWord;
        if (cutsStart && cutsEnd)
            return true;
        bool divided = false;
        for (int i = start + 1; i < end && !divided; i++)
            divided = letters[i].StartsWord;
        return !divided && (cutsStart || cutsEnd);
    }

    /// <summary>The length in letters of the longest term that the letters begin with, or 0.</summary>
    static int LongestAt(ReadOnlySpan<Letter> letters, string[] terms)
    {
        foreach (string term in terms)
        {
            if (Matches(letters, term) is var count and > 0)
                return count;
        }
        return 0;
    }

    /// <summary>The length in letters of a word that the letters begin with, or 0 where they do not.</summary>
    static int Matches(ReadOnlySpan<Letter> letters, string word)
    {
        int count = 0, at = 0;
        while (at < word.Length && count < letters.Length && letters[count].CodePoint == char.ConvertToUtf32(word, at))
            (at, count) = (at + (char.IsSurrogatePair(word, at) ? 2 : 1), count + 1);
        return at == word.Length ? count : 0;
    }

    /// <summary>
    /// Where the dictionary is missing, divides the text into as few words as it can, each a known word or a single letter.
    /// A word begins at each known word and after it, and at each letter that is not a Chinese character; between Chinese
    /// characters that no known word covers, only after a particle, as the dictionary's absence left them.
    /// </summary>
    static void MarkKnownWords(Span<Letter> letters, Dictionary<int, string[]> known)
    {
        // The fewest words that the letters before each place divide into, and the length of the last of them.
        Span<int> fewest = letters.Length < 256 ? stackalloc int[letters.Length + 1] : new int[letters.Length + 1];
        Span<byte> last = letters.Length < 256 ? stackalloc byte[letters.Length + 1] : new byte[letters.Length + 1];
        fewest[1..].Fill(int.MaxValue);
        for (int i = 0; i < letters.Length; i++)
        {
            Relax(fewest, last, i, 1);
            if (!known.TryGetValue(letters[i].CodePoint, out var words))
                continue;
            foreach (string word in words)
            {
                if (Matches(letters[i..], word) is var length and > 1 and <= byte.MaxValue)
                    Relax(fewest, last, i, length);
            }
        }

        for (int i = 1; i < letters.Length; i++)
            letters[i].StartsWord = false;
        for (int end = letters.Length; end > 0; end -= last[end])
        {
            int start = end - last[end];
            bool isKnown = last[end] > 1;
            if (start > 0 && (isKnown || last[start] > 1 || IsParticle(letters[start - 1].CodePoint)
                || !LineBreaks.JoinsHan(letters[start - 1].CodePoint, letters[start].CodePoint)))
                letters[start].StartsWord = true;
            if (isKnown && end < letters.Length)
                letters[end].StartsWord = true;
        }
    }

    /// <summary>
    /// Takes a way to the letters before a place, through a last word of some length, where it makes fewer words, or as
    /// few with a longer last word: of two ways that make as many, the one whose words lie further back is more often the
    /// dictionary's, as 领|奖励 rather than 领奖|励.
    /// </summary>
    static void Relax(Span<int> fewest, Span<byte> last, int start, int length)
    {
        int end = start + length;
        if (fewest[start] + 1 < fewest[end] || (fewest[start] + 1 == fewest[end] && length > last[end]))
            (fewest[end], last[end]) = (fewest[start] + 1, (byte)length);
    }

    /// <summary>Where the dictionary is missing, a word begins after each particle.</summary>
    static void MarkParticles(Span<Letter> letters)
    {
        for (int i = 1; i < letters.Length; i++)
        {
            int before = letters[i - 1].CodePoint;
            letters[i].StartsWord = LineBreaks.JoinsHan(before, letters[i].CodePoint) && IsParticle(before);
        }
    }

    static bool MarkWords(Span<Letter> letters, out bool fromDictionary)
    {
        fromDictionary = false;
        bool needsWords = false;
        for (int i = 1; i < letters.Length && !needsWords; i++)
            needsWords = LineBreaks.JoinsHan(letters[i - 1].CodePoint, letters[i].CodePoint);
        if (!needsWords)
            return false;

        // The letters as UTF-16, and where each begins in it.
        var units = new List<char>(letters.Length + 8);
        var starts = new int[letters.Length];
        for (int i = 0; i < letters.Length; i++)
        {
            starts[i] = units.Count;
            int codePoint = letters[i].CodePoint is '\n' or RichText.IconCodePoint ? ' ' : letters[i].CodePoint;
            units.AddRange(char.ConvertFromUtf32(codePoint));
        }

        var bounds = new HashSet<int>();
        bool found;
        lock (s_lock)
            found = Open() && Bounds(CollectionsMarshal.AsSpan(units), bounds);
        if (!found)
        {
            var known = s_known;
            if (known.Count == 0)
                MarkParticles(letters);
            else
                MarkKnownWords(letters, known);
            fromDictionary = known.Count > 0;
            return true;
        }

        for (int i = 1; i < letters.Length; i++)
            letters[i].StartsWord = bounds.Contains(starts[i]);
        fromDictionary = true;
        return true;
    }

    /// <summary>
    /// The words of two letters or more, written in Chinese characters and kana alone, that the dictionary finds in a text;
    /// none where the system has no dictionary.
    /// </summary>
    public static List<string> InDictionary(string text)
    {
        var bounds = new HashSet<int>();
        lock (s_lock)
        {
            if (!Open() || !Bounds(text, bounds))
                return [];
        }

        var ends = bounds.Append(0).Append(text.Length).Distinct().Order().ToList();
        var words = new List<string>();
        for (int i = 1; i < ends.Count; i++)
        {
            string word = text[ends[i - 1]..ends[i]];
            var letters = word.EnumerateRunes().Select(rune => rune.Value).ToList();
            if (letters.Count >= 2 && letters.All(letter => LineBreaks.IsHan(letter) || LineBreaks.IsHiragana(letter)
                || LineBreaks.IsKatakana(letter)))
                words.Add(word);
        }
        return words;
    }

    static bool Bounds(ReadOnlySpan<char> text, HashSet<int> bounds)
    {
        nint buffer = Marshal.AllocHGlobal(text.Length * sizeof(char));
        try
        {
            Marshal.Copy(text.ToArray(), 0, buffer, text.Length);
            int status = 0;
            s_setText!(s_iterator, buffer, text.Length, ref status);
            if (status > 0)
                return false;
            for (int at = s_first!(s_iterator); at != Done; at = s_next!(s_iterator))
                bounds.Add(at);
            // The text is let go before its memory is.
            s_setText(s_iterator, buffer, 0, ref status);
            return true;
        }
        finally
        {
            Marshal.FreeHGlobal(buffer);
        }
    }

    /// <summary>Whether to do without the dictionary, as where the system has none.</summary>
    internal static bool WithoutDictionary { get; set; }

    static bool Open()
    {
        if (WithoutDictionary)
            return false;
        if (s_tried)
            return s_iterator != 0;
        s_tried = true;
        foreach (var (library, suffix) in Libraries())
        {
            if (!NativeLibrary.TryLoad(library, out nint handle))
                continue;
            if (Export<OpenFunction>(handle, "ubrk_open", suffix) is not { } open
                || Export<SetTextFunction>(handle, "ubrk_setText", suffix) is not { } setText
                || Export<StepFunction>(handle, "ubrk_first", suffix) is not { } first
                || Export<StepFunction>(handle, "ubrk_next", suffix) is not { } next)
                continue;

            int status = 0;
            nint iterator = open(WordIterator, "ja", 0, 0, ref status);
            if (iterator == 0 || status > 0)
                continue;
            (s_iterator, s_setText, s_first, s_next) = (iterator, setText, first, next);
            return true;
        }
        return false;
    }

    static T? Export<T>(nint library, string name, string suffix) where T : Delegate =>
        NativeLibrary.TryGetExport(library, name + suffix, out nint address)
        || NativeLibrary.TryGetExport(library, name, out address)
            ? Marshal.GetDelegateForFunctionPointer<T>(address)
            : null;

    /// <summary>The library's names on each system, newest first where its version is in the name and its calls'.</summary>
    static IEnumerable<(string Library, string Suffix)> Libraries()
    {
        if (OperatingSystem.IsWindows())
            return [("icu.dll", ""), ("icuuc.dll", "")];
        if (OperatingSystem.IsMacOS())
            return [("libicucore.dylib", "")];
        return Enumerable.Range(50, 50).Reverse().Select(version => ($"libicuuc.so.{version}", $"_{version}"))
            .Append(("libicuuc.so", ""));
    }
}

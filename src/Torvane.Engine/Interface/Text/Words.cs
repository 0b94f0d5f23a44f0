using System.Runtime.InteropServices;

namespace Torvane.Engine;

/// <summary>
/// Where the words of a Chinese or Japanese text begin, which no space shows. The system's Unicode library, which the runtime
/// itself uses for the cultures' data, looks them up in its dictionary of both languages. Where it is missing, every break
/// between two Chinese characters stays one that may fall inside a word.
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

    /// <summary>
    /// Marks each letter that begins a word of the dictionary, in a text where two Chinese characters meet, and only where the
    /// dictionary is at hand.
    /// </summary>
    /// <returns>Whether it did.</returns>
    public static bool Mark(Span<Letter> letters)
    {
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
        lock (s_lock)
        {
            if (!Open() || !Bounds(CollectionsMarshal.AsSpan(units), bounds))
                return false;
        }

        for (int i = 1; i < letters.Length; i++)
            letters[i].StartsWord = bounds.Contains(starts[i]);
        return true;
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

    static bool Open()
    {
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

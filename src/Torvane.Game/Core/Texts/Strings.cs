using System.Globalization;
using Newtonsoft.Json;
using Torvane.Economy;

namespace Torvane;

/// <summary>The localised texts of the current language, by id.</summary>
public static class Strings
{
    const string MISSING_TEXT = "<error>";

    static readonly (string Code, Language Language)[] s_aldLangMapping =
    [
        ("en", Language.EN), ("fr", Language.FR), ("de", Language.DE), ("it", Language.IT), ("pt", Language.PT),
        ("es", Language.SP), ("ja", Language.JP), ("ko", Language.KO), ("ru", Language.RU),
    ];

    static Language s_language = Language.NOT_SET;
    static List<string> s_strings = [];
    static Dictionary<string, Str>? s_dictionary;
    static Task<Dictionary<string, Str>>? s_namesAhead;
    static bool s_isInitialized;

    static Strings() => ProcessState.OnReset(() => (s_language, s_strings, s_isInitialized) = (Language.NOT_SET, [], false));

    public static Language CurrentLanguage() => s_language;

    /// <summary>How the loaded language writes numbers and dates; Chinese while none is loaded.</summary>
    public static CultureInfo CurrentCulture() => CultureOf(s_language);

    /// <summary>The culture whose numbers, dates and month names a language shows.</summary>
    public static CultureInfo CultureOf(Language language) => CultureInfo.GetCultureInfo(language switch
    {
        Language.EN => "en-US",
        Language.FR => "fr-FR",
        Language.DE => "de-DE",
        Language.IT => "it-IT",
        Language.PT => "pt-BR",
        Language.SP => "es-ES",
        Language.JP => "ja-JP",
        Language.KO => "ko-KR",
        Language.RU => "ru-RU",
        _ => "zh-CN",
    });

    /// <summary>Start-up screens ask this first, because a lookup would read the settings too early.</summary>
    public static bool AreInitialized() => s_isInitialized;

    public static string Get(Str id)
    {
        EnsureInitialized();
        return id >= 0 && (int)id < s_strings.Count ? s_strings[(int)id] : MISSING_TEXT;
    }

    /// <summary>The text with "%v" replaced by <paramref name="value"/>.</summary>
    /// <remarks>
    /// A number is written in the loaded language's form, as <see cref="Utils.Formatting"/> writes it: a count with the
    /// language's grouping. A counted word takes the form of the number, as <see cref="PluralForms"/> chooses it.
    /// </remarks>
    public static string Format(Str id, object? value) => WithPlurals(Get(id).Replace("%v", Shown(value)));

    /// <summary>The text with "%v0", "%v1" and so on replaced by <paramref name="values"/>, its counted words agreeing.</summary>
    public static string FormatNumbered(Str id, params ReadOnlySpan<object?> values)
    {
        var text = Get(id);
        for (var i = values.Length - 1; i >= 0; i--)
            text = text.Replace($"%v{i}", Shown(values[i]));
        return WithPlurals(text);
    }

    /// <summary>
    /// A text whose numbers the caller has filled in, with each counted word in the form of its number: what a screen that
    /// fills in a text itself shows.
    /// </summary>
    public static string WithPlurals(string text) => PluralForms.Resolve(text, s_language, CurrentCulture());

    /// <summary>A whole number is grouped as every shown count is ("1.620" in Italian); a fraction keeps its digits.</summary>
    static string Shown(object? value) => value switch
    {
        int or long or short or uint or ushort =>
            Utils.Formatting.GetStringWithDecimalSeparator(Convert.ToInt64(value, CultureInfo.InvariantCulture)),
        IFormattable number => number.ToString(null, CurrentCulture()),
        _ => $"{value}",
    };

    /// <summary>The id of a member name, as tables give it; <see cref="Str.UNDEFINED_STRING"/> for an unknown name.</summary>
    public static Str Get(string? name)
    {
        EnsureInitialized();
        return name != null && s_dictionary?.TryGetValue(name, out var id) == true ? id : Str.UNDEFINED_STRING;
    }

    public static void Init()
    {
        var language = Save.Instance.GetGameLanguage();
        LoadStrings(language == Language.NOT_SET ? Language.CN : language);
    }

    public static void CreateDictionary() => s_dictionary ??= s_namesAhead?.Result ?? IdsByName();

    /// <summary>Makes the table of ids by name on a worker thread, so that the first screen does not wait for it.</summary>
    public static void NameAhead() => s_namesAhead ??= Task.Run(IdsByName);

    static Dictionary<string, Str> IdsByName() =>
        Enum.GetValues<Str>().Where(id => id != Str.Length).ToDictionary(id => id.ToString());

    public static void LoadStrings(Language language)
    {
        if (language == s_language)
            return;

        s_language = language;
        Label.HanForms = language switch { Language.JP => HanForms.Japanese, Language.KO => HanForms.Korean, _ => default };
        bool wide = language is Language.CN or Language.JP or Language.KO;
        if (wide)
            Label.ExpectWideCharacters();
        Label.CapitalsCulture = wide ? null : CultureOf(language);
        Label.KeptWhole = GlossaryTerms.Of(language.ToString());
        Label.KnownWords = GlossaryTerms.WordsOf(language.ToString());
        s_strings = new List<string>((int)Str.Length);
        for (var sheet = Sheets.Main; sheet < Sheets.Length; sheet++)
        {
            if (StringSheets.Find($"Strings/{sheet}.{language}") is not { } json)
                return;
            s_strings.AddRange(JsonConvert.DeserializeObject<string[]>(json) ?? []);
        }
    }

    public static Language AldLangToGameLang(string? code) => s_aldLangMapping
        .FirstOrDefault(entry => entry.Code == code?.ToLowerInvariant(), (Code: "", Language: Language.NOT_SET)).Language;

    public static string GameLangToAldLang(Language language) =>
        s_aldLangMapping.FirstOrDefault(entry => entry.Language == language, s_aldLangMapping[0]).Code;

    static void EnsureInitialized()
    {
        if (s_isInitialized)
            return;

        Init();
        CreateDictionary();
        s_isInitialized = true;
    }
}

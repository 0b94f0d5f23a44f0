namespace Torvane.Journeys;

static partial class ContentChecks
{
    /// <summary>
    /// A number meets the word it counts only through that word's forms: in English, and then in every language that has
    /// forms.
    /// </summary>
    [ContentCheck("texts-counts")]
    static Task CountedWords(Player player)
    {
        var english = LanguageTexts("en");
        foreach (string name in CountAudit.Uncounted(english))
            Log.Error($"{name} puts a number before a word with no forms for it: write {{%v|one:…|other:…}}.");
        foreach (string code in TextAudit.Translations)
        {
            foreach (var (name, fault) in CountAudit.MissingForms(english, LanguageTexts(code), Strings.AldLangToGameLang(code)))
                Log.Error($"{name} in {code} {fault}.");
        }
        return Task.CompletedTask;
    }

    /// <summary>One word for each thing: no text of a language calls a term by a word that its glossary rules out.</summary>
    [ContentCheck("texts-terms")]
    static Task OneWordForEachThing(Player player)
    {
        foreach (string code in TextAudit.Translations)
        {
            var rules = TermAudit.Rules(Assets.ReadText($"texts/glossary/{code}.md") ?? "");
            foreach (var (name, term, other) in TermAudit.OtherWords(LanguageTexts(code), rules))
                Log.Error($"{name} in {code} says \"{other}\" for {term}; the glossary's word is another.");
        }
        return Task.CompletedTask;
    }

    /// <summary>
    /// The lists of words that divide Chinese and Japanese texts where the system has no dictionary hold what the dictionary
    /// finds in the texts as they are now: a word that a text gains is otherwise broken anywhere there. A system without a
    /// dictionary cannot tell, and only says so.
    /// </summary>
    [ContentCheck("texts-words")]
    static Task WordListsCurrent(Player player)
    {
        foreach (string code in WordAudit.Languages)
        {
            var files = WordAudit.Sources(Assets.ListFiles("texts").Concat(Assets.ListFiles("services")), code);
            var words = WordAudit.Words(code, files.Select(file => (file, Assets.ReadText(file) ?? "")));
            if (words.Count == 0)
            {
                Log.Warning($"This system has no dictionary of words to compare the word list of {code} with its texts.");
                continue;
            }
            string list = Assets.ReadText(WordAudit.ListPath(code))?.Replace("\r\n", "\n") ?? "";
            if (list != WordAudit.Format(words))
                Log.Error($"content/{WordAudit.ListPath(code)} does not hold the words of the {code} texts: run ./dev words.");
        }
        return Task.CompletedTask;
    }

    static Dictionary<string, string> LanguageTexts(string code) =>
        TextAudit.Read(Assets.ListFiles("texts", $"*.{code}.txt").Select(file => Assets.ReadText(file) ?? ""));
}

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

    /// <summary>
    /// Every number that the code fills into a text that counts by it goes through the counted words' forms: a plain
    /// replace reads "Play 1 more matches".
    /// </summary>
    [ContentCheck("texts-code-counts")]
    static Task CountedNumbersInTheCode(Player player)
    {
        var languages = TextAudit.Translations.Prepend("en").ToDictionary(code => code, LanguageTexts);
        bool counts(string name, string placeholder) => languages.Any(language =>
            language.Value.TryGetValue(name, out string? text)
            && CountAudit.CountsBy(name, text, placeholder, language.Key == "en"));

        string sources = Path.Combine(Torvane.Engine.Platform.Host.ContentFolder, "..", "src");
        foreach (string file in new[] { "Torvane.Game", "Torvane.Desktop" }
            .SelectMany(project => Directory.EnumerateFiles(Path.Combine(sources, project), "*.cs", SearchOption.AllDirectories))
            .Where(file => !file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}")))
        {
            string path = Path.GetRelativePath(sources, file).Replace('\\', '/');
            foreach (var (line, text, placeholder) in CodeCountAudit.Unformed(File.ReadAllText(file), counts))
            {
                Log.Error($"{path}:{line}: fills {placeholder} of {text} by a plain replace; its counted words need "
                    + "Strings.FormatNumbered, Strings.Format or Strings.WithPlurals.");
            }
        }
        return Task.CompletedTask;
    }

    /// <summary>
    /// One voice in each language: French sets a no-break space before ! ? : ;, and Russian and Korean speak to the player in
    /// the register of their glossaries, in the texts and in what the services send.
    /// </summary>
    [ContentCheck("texts-voice")]
    static Task OneVoice(Player player)
    {
        foreach (string code in TextAudit.Translations)
        {
            var texts = LanguageTexts(code);
            foreach (string document in Assets.ListFiles("services", "*.json"))
            {
                foreach (var (name, text) in VoiceAudit.DocumentTexts(Assets.ReadText(document) ?? "{}", document, code))
                    texts[name] = text;
            }
            if (code == "fr")
            {
                foreach (var (name, fault) in VoiceAudit.FrenchSpacing(texts))
                    Log.Error($"{name} in fr {fault}.");
            }
            string glossary = Assets.ReadText($"texts/glossary/{code}.md") ?? "";
            foreach (var (name, word) in VoiceAudit.OtherRegister(texts, code, glossary))
                Log.Error($"{name} in {code} says \"{word}\", which is not the register of its glossary.");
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

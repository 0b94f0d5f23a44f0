namespace Torvane.Journeys;

static partial class ContentChecks
{
    /// <summary>
    /// The languages in which a missing text, or one that is the English copied, is an error: all of them. A language that is
    /// being added is left out of this list while its translators work; English then stands in, and the check reports what
    /// is left.
    /// </summary>
    static readonly string[] s_complete = [.. TextAudit.Translations];

    /// <summary>The text generator checks placeholders, but lets English stand in for a missing translation.</summary>
    [ContentCheck("texts")]
    static Task Texts(Player player)
    {
        static Dictionary<string, string> TextsIn(string language) =>
            TextAudit.Read(Assets.ListFiles("texts", $"*.{language}.txt").Select(file => Assets.ReadText(file) ?? ""));

        var english = TextsIn("en");
        foreach (string language in TextAudit.Translations)
        {
            var translation = TextsIn(language);
            var kept = TextAudit.KeptTerms(Assets.ReadText($"texts/glossary/{language}.md") ?? "");
            string[] missing = [.. TextAudit.Missing(english, translation)];
            string[] copied = [.. TextAudit.Copied(english, translation, kept)];
            if (s_complete.Contains(language))
            {
                foreach (string name in missing)
                    Log.Error($"{name} has no {language} text.");
                foreach (string name in copied)
                    Log.Error(
                        $"{name} is the English text copied into {language}; translate it, or keep the term in its glossary.");
                continue;
            }

            if (missing.Length > 0)
                Console.WriteLine($"{language}: {missing.Length} of {english.Count} texts are not translated yet.");
            if (copied.Length > 0)
                Console.WriteLine($"{language}: {copied.Length} texts are the English copied: {string.Join(", ", copied)}.");
        }
        return Task.CompletedTask;
    }
}

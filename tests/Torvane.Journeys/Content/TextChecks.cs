namespace Torvane.Journeys;

static partial class ContentChecks
{
    /// <summary>
    /// The languages in which a missing text is an error. For the others, English stands in and the check counts the gaps.
    /// </summary>
    static readonly string[] s_complete = ["zh"];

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
            string[] missing = [.. TextAudit.Missing(english, translation)];
            if (s_complete.Contains(language))
            {
                foreach (string name in missing)
                    Log.Error($"{name} has no {language} text.");
            }
            else if (missing.Length > 0)
            {
                Console.WriteLine($"{language}: {missing.Length} of {english.Count} texts are not translated yet.");
            }

            var kept = TextAudit.KeptTerms(Assets.ReadText($"texts/glossary/{language}.md") ?? "");
            foreach (string name in TextAudit.Copied(english, translation, kept))
                Log.Error($"{name} is the English text copied into {language}; translate it, or keep the term in its glossary.");
        }
        return Task.CompletedTask;
    }
}

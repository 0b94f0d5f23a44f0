using System.Text.RegularExpressions;
using Torvane.UI;

namespace Torvane.Journeys;

// Every language in turn is picked in the language popup, and the game starts again in it: its home screen, its tabs and its
// settings show no error and no English, but for names and the texts that the language's translators have yet to write.
static class LanguagesJourney
{
    static readonly Target s_languagePopup = Target.Of<SelectLanguagePopup>();

    [Journey("languages")]
    static Story EveryLanguage() => new(async player =>
    {
        await player.Start(profile =>
        {
            Profiles.PastTheTutorials(profile);
            Profiles.SeenTheUnlocks(profile);
        });
        await player.Reaches(SceneNames.MainMenu);
        await player.GoHome();
        // English comes last, so that every other language is a change from the one before.
        foreach (var language in Enum.GetValues<Language>().Where(language => language > Language.EN).Append(Language.EN))
        {
            await Choose(player, language);
            await LookAround(player, language);
        }
    });

    static async Task Choose(Player player, Language language)
    {
        await player.Tap("Settings");
        await player.Tap("ChangeLanguageButton");
        await player.Tap(SelectLanguagePopup.TitleOf(language), on: s_languagePopup);
        await player.Shot($"{language}-chooser");
        await player.Tap(Str.CHANGE_LANGUAGE, on: s_languagePopup);
        await player.ReachesFirstScene();
        await player.GoHome();
        player.Expect(Strings.CurrentLanguage(), language);
    }

    /// <summary>The home screen, each tab of the bar, and the settings with their language popup.</summary>
    static async Task LookAround(Player player, Language language)
    {
        var english = EnglishIn(language);
        await Looks(player, $"{language}-home", english);
        string[] tabs = [.. Target.VisibleWidgets.Select(widget => widget.Name)
            .Where(name => name.StartsWith("Tab", StringComparison.Ordinal) && name is not ("Tabs" or "TabPlay")
                && player.CanTap(name))
            .Distinct()];
        foreach (string tab in tabs)
        {
            await player.Tap(tab);
            await player.DismissPopups();
            await Looks(player, $"{language}-{tab}", english);
            await player.GoHome();
        }

        await player.Tap("Settings");
        await Looks(player, $"{language}-settings", english);
        await player.Tap("ChangeLanguageButton");
        await Looks(player, $"{language}-languages", english);
        await player.Hit(Key.Escape);
        await player.Hit(Key.Escape);
        await player.GoHome();
    }

    static async Task Looks(Player player, string shot, Regex[] english)
    {
        await player.Wait(1f);
        await player.Shot(shot);
        string[] left = [.. Target.VisibleLabels.Select(label => label.PlainText.Trim())
            .Where(text => english.Any(pattern => pattern.IsMatch(text))).Distinct()];
        player.Expect(left.Length == 0, $"no English on {shot}, not \"{string.Join("\", \"", left)}\"");
    }

    /// <summary>The English of what the language has translated; nothing for English itself.</summary>
    static Regex[] EnglishIn(Language language)
    {
        if (language == Language.EN)
            return [];

        static Dictionary<string, string> TextsIn(string code) =>
            TextAudit.Read(Assets.ListFiles("texts", $"*.{code}.txt").Select(file => Assets.ReadText(file) ?? ""));

        string code = language == Language.CN ? "zh" : Strings.GameLangToAldLang(language);
        var kept = TextAudit.KeptTerms(Assets.ReadText($"texts/glossary/{code}.md") ?? "");
        return TextAudit.EnglishTranslatedBy(TextsIn("en"), TextsIn(code), kept);
    }
}

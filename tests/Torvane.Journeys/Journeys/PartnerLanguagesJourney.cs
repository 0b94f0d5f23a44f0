using Quillary;
using Torvane.Economy;
using Torvane.UI;
using Torvane.UI.PlayTab;
using Torvane.Utils;

namespace Torvane.Journeys;

/// <summary>
/// A new player in English, German, Japanese or Russian meets the partner's screens in that language: the novice tasks, both
/// reward ladders, the wheel's odds, the monthly card's reward, the gift code and its refusal, and the mailbox with a notice
/// show no text of another language, and the first name popup holds a name in that language that it takes as it stands.
/// </summary>
static class PartnerLanguagesJourney
{
    static PlayerProfile Profile => PlayerProfile.Instance;

    [Journey("partner-languages")]
    static Story Play()
    {
        var story = new Story(player => Visit(player, "en")).Restart(player => NameTheNewPlayer(player, "en"));
        foreach (string language in (string[])["de", "ja", "ru"])
            story = story.Restart(player => Visit(player, language)).Restart(player => NameTheNewPlayer(player, language));
        return story;
    }

    /// <summary>A notice in the ten languages, as the operator writes one for everybody.</summary>
    internal const string Notice = """
        [{ "id": 1, "sent": "2025-06-01T10:00:00+08:00",
           "title": { "en": "Range news", "zh": "靶场新闻", "de": "Neues vom Schießstand", "ja": "射撃場ニュース",
                      "ru": "Новости стрельбища", "fr": "Nouvelles du stand", "it": "Notizie dal poligono",
                      "pt": "Notícias do estande", "es": "Noticias del campo", "ko": "사격장 소식" },
           "content": { "en": "New targets are up.", "zh": "新靶子已就位。", "de": "Neue Ziele stehen bereit.",
                        "ja": "新しい的を設置しました。", "ru": "Новые мишени уже на месте.", "fr": "De nouvelles cibles sont là.",
                        "it": "Ci sono nuovi bersagli.", "pt": "Há alvos novos.", "es": "Hay dianas nuevas.",
                        "ko": "새 과녁이 준비됐습니다." } }]
        """;

    static async Task Visit(Player player, string language)
    {
        // Each language begins as a new player on a new install.
        if (language != "en")
        {
            foreach (string entry in Directory.EnumerateFileSystemEntries(player.DataFolder))
            {
                if (Directory.Exists(entry))
                    Directory.Delete(entry, recursive: true);
                else
                    File.Delete(entry);
            }
        }
        using var staff = Publish(new Operator(player));
        await player.Start(new Desktop.LaunchOptions { Services = staff.Address, Language = language }, profile =>
        {
            Profiles.PastTheTutorials(profile);
            Profiles.SeenTheUnlocks(profile);
            profile.SetGachaUpgradesTutorialDone(true);
            profile.SetEquipWeaponTutorialDone(true);
            profile.IncWins(0);
            profile.IncWins(0);
            profile.SetMonthlyCard(true, CTime.GetTodayStartTime(), null);
            profile.SetLastMonthlySendRewardTime(0);
        });
        await player.Reaches(SceneNames.MainMenu);
        var speech = new Speech(player, language);

        await TakePopupsUntil(player, Target.Of<MonthlyOrLifeTimePopup>());
        speech.Check("the monthly card's reward");
        await player.GoHome();

        await Open(player, speech, "NoviceTaskButton", Target.Of<NoviceTaskPopup>(), "Milestone0", "novice tasks");
        await Open(player, speech, "CumulativeRechargeButton", Target.Of<CumulativeRewardPopup>(), "Target0", "top-up ladder");
        await Open(player, speech, "CumulativeConsumptionButton", Target.Of<CumulativeRewardPopup>(), "Target0",
            "spending ladder");

        await player.ScrollIntoView(Target.Of<LotteryWheelButton>());
        await player.Tap(Target.Of<LotteryWheelButton>());
        await player.Tap("Odds");
        await player.Sees(Target.Of<LotteryWheelChangePopup>());
        speech.Check("wheel odds");
        await player.Shot("wheel-odds");
        await player.Tap("Close", on: Target.Of<LotteryWheelChangePopup>());
        await player.GoHome();

        await player.Tap("Settings");
        await player.Tap("RedeemCodeButton");
        await player.Tap("Input", on: Target.Of<RedeemCodePopup>());
        await player.Type("NO-SUCH-CODE");
        await player.Tap(Str.OK, on: Target.Of<RedeemCodePopup>());
        await player.Sees("Error", on: Target.Of<RedeemCodePopup>());
        speech.Check("gift code refused");
        await player.Shot("gift-code");
        await player.Tap("Close", on: Target.Of<RedeemCodePopup>());
        await player.Tap(Str.CONTINUE);
        await player.GoHome();

        await player.ScrollIntoView("MailButton");
        await player.Tap("MailButton");
        await player.Sees(Target.Of<MailSelection>());
        await player.Tap("Notice1");
        await player.Sees("NoticeDetail");
        speech.Check("notice");
        await player.Shot("notice");
        await player.Tap("DetailBack", on: "NoticeDetail");
        await player.Tap("MailTab");
        await player.Tap("Mail1");
        await player.Sees("ClaimGift");
        speech.Check("welcome mail");
        await player.Shot("mail");
        await player.GoHome();

        speech.Report();
    }

    /// <summary>A stage of a top-up or spending ladder: what each of its three targets pays.</summary>
    const string Stage = """
        [[{ "name": "coins", "num": 300 }], [{ "name": "tokens", "num": 30 }, { "name": "coins", "num": 500 }],
         [{ "name": "chest_rare", "num": 1 }]]
        """;

    internal static Operator Publish(Operator staff)
    {
        staff.Edit("config/NoviceTaskInfoNew.json", """{ "Reward": [], "price": [] }""",
            """
            { "Reward": [[{ "name": "coins", "num": 100 }], [{ "name": "tokens", "num": 5 }, { "name": "coins", "num": 200 }],
                         [{ "name": "chest_rare", "num": 1 }], [{ "name": "tokens", "num": 20 }]],
              "price": [5, 30, 100, 200] }
            """);
        const string file = "config/corvaleGameConfig.json", none = """{ "Reward": [], "config": [], "price": [] }""";
        const string ladder = $$"""
            { "Reward": [{{Stage}}, {{Stage}}, {{Stage}}, {{Stage}}, {{Stage}}],
              "config": { "$schedule": { "first": "2024-01-01T00:00:00", "everyDays": 2, "lastsDays": 2 },
                          "entries": [{ "startTime": "{start}", "endTime": "{end}" }] },
              "price": [6, 30, 98] }
            """;
        // The partner's buttons first, where the columns have room for them beside a new player's other features.
        const string columns = """
            "MMColums": { "left": ["Mail", "NoviceTask", "LotteryWheel", "League", "DailyTask", "Hunting", "ShootingGallery"],
                          "right": ["CumulativeRecharge", "CumulativeConsumption", "FirstPurchase", "PiggyBank"] },
            """;
        staff.Edit(file, $"\"CumulativeRechargeReward\": {none}", $"{columns} \"CumulativeRechargeReward\": {ladder}");
        staff.Edit(file, $"\"CumulativeConsumptionReward\": {none}", $"\"CumulativeConsumptionReward\": {ladder}");
        staff.Edit("notices.json", "[]", Notice);
        return staff;
    }

    static async Task Open(Player player, Speech speech, string button, Target popup, string row, string what)
    {
        await player.ScrollIntoView(button);
        await player.Tap(button);
        await player.Sees(popup);
        await player.Sees(row, on: popup);
        speech.Check(what);
        await player.Shot(what.Replace(' ', '-'));
        await player.Tap("Close", on: popup);
        await player.SeesNo(popup);
    }

    /// <summary>Takes the start's other popups, the daily login's and the like, until the one awaited shows.</summary>
    static async Task TakePopupsUntil(Player player, Target awaited)
    {
        Target[] ways = [Str.CLAIM, Str.OK, Str.CONTINUE, Str.COOL, "Close"];
        await player.Until(() => player.CanSee(awaited) || Layers.HasActivePopups(), what: "a popup");
        for (int step = 0; step < 8 && !player.CanSee(awaited); step++)
        {
            if (ways.FirstOrDefault(way => player.CanSee(way)) is { } way)
                await player.Tap(way);
            await player.Wait(1);
        }
        await player.Sees(awaited);
    }

    /// <summary>
    /// The play tab asks a player who has played twice and has chosen no name for one. The start with the notices took the
    /// offered name on its way home, and that is kept, so this start finds the name not chosen yet, as a new player's.
    /// </summary>
    static async Task NameTheNewPlayer(Player player, string language)
    {
        using var staff = Publish(new Operator(player));
        await player.Start(new Desktop.LaunchOptions { Services = staff.Address },
            profile => profile.RestoreName(profile.GetName(), chosen: false));
        await player.Reaches(SceneNames.MainMenu);
        var speech = new Speech(player, language);
        await player.Sees(Target.Of<PlayerNamePopup>());
        string offered = Profile.GetName();
        string word = Strings.Get(Str.DEFAULT_PLAYER_NAME).Replace("%v", "");
        int digits = PlayerNames.DigitsAfter(word);
        player.Expect(offered.StartsWith(word, StringComparison.Ordinal) && offered.Length == word.Length + digits
            && offered[word.Length..].All(char.IsAsciiDigit),
            $"a new player's name of the word \"{word}\" and {digits} digits, not \"{offered}\"");
        player.Expect(Scenes.FindFirst<PlayerNamePopup>()?.Node.GetInChildren<InputField>()?.Text, offered);
        speech.Check("name popup");
        await player.Shot("name");
        await player.Tap(Str.OK, on: Target.Of<PlayerNamePopup>());
        await player.SeesNo(Target.Of<PlayerNamePopup>());
        player.Expect(Profile.IsPlayerNameSet() && Profile.GetName() == offered, "the offered name to be taken as it stands");
        speech.Report();
    }

    /// <summary>
    /// What the screen says, as read in one language: a letter of another script, or an English text that the language has
    /// translated, is a piece of another language.
    /// </summary>
    sealed class Speech(Player player, string language)
    {
        readonly List<string> m_foreign = [];

        readonly System.Text.RegularExpressions.Regex[] m_english = language == "en" ? [] : TextAudit.EnglishTranslatedBy(
            Read("en"), Read(language), TextAudit.KeptTerms(Assets.ReadText($"texts/glossary/{language}.md") ?? ""));

        static Dictionary<string, string> Read(string code) =>
            TextAudit.Read(Assets.ListFiles("texts", $"*.{code}.txt").Select(file => Assets.ReadText(file) ?? ""));

        public void Check(string where)
        {
            foreach (string text in Target.VisibleLabels.Select(label => label.PlainText).Distinct())
            {
                if (ScriptChecks.Foreign(language, text) is { Length: > 0 } letters)
                    m_foreign.Add($"{where}: \"{text}\" ({letters})");
                else if (m_english.Any(english => english.IsMatch(text)))
                    m_foreign.Add($"{where}: \"{text}\" (English)");
            }
        }

        public void Report() => player.Expect(m_foreign.Count == 0,
            $"no text of another language in {language}, where these are: {string.Join("; ", m_foreign)}");
    }
}

/*
 * Checks the audits that read translated texts for style and code for plural forms. VoiceAudit
 * finds wrong spacing in French, a register that the glossary does not use, and the texts of one
 * language inside a JSON document. CodeCountAudit searches source code for counts filled in
 * without plural forms, and CountAudit searches the English texts for counts that lack them. The
 * samples are small strings written so that each near miss stands beside a real finding.
 */
using Torvane.Journeys;

namespace Torvane.Tests;

public class VoiceAuditTests
{
    /// <summary>
    /// Both no-break spaces, U+00A0 and U+202F, are accepted. Colons in plural forms, times, web
    /// addresses and tags are not punctuation and give no fault.
    /// </summary>
    [Theory]
    [InlineData("Bon tir !", "puts a plain space before \"!\"")]
    [InlineData("ID joueur: %v", "has no space before \":\"")]
    [InlineData("Prêt ?\\sOui ;)", "puts a plain space before \"?\"")]
    [InlineData("Bon tir\u00A0!", "")]
    [InlineData("Prêt\u202F?", "")]
    [InlineData("Joue %v0 {%v0|one:duel|other:duels}", "")]
    [InlineData("De 20:00 à 21:00, voir https://example.org <color=#fff>%{:boom:}</color>", "")]
    [InlineData("Vraiment ?!", "puts a plain space before \"?\"")]
    public void FrenchSetsANoBreakSpaceBeforeItsHighSigns(string text, string fault)
    {
        // Only the first fault is compared, and its advice from ": write" onwards is cut off, so
        // that wording can change freely. No fault becomes an empty string.
        var faults = VoiceAudit.FrenchSpacing(new() { ["T"] = text }).Select(found => found.Fault).ToArray();
        Assert.Equal(fault, faults.FirstOrDefault()?.Split(": write")[0] ?? "");
    }

    /// <summary>
    /// The second table names texts that may stay formal, by key.
    /// </summary>
    const string KoreanGlossary = """
        | English | Korean | Note |
        |---|---|---|
        | chest | 상자 | |

        ## Formal texts

        | Text | Why |
        |---|---|
        | AGE_NOTICE | a legal notice |
        """;

    /// <summary>
    /// Words are judged whole: "Вы" is reported, but "Выиграй" is not, though it begins with the
    /// same letters. Korean is judged by the ending of the word, and French has no finding here.
    /// </summary>
    [Theory]
    [InlineData("ru", "Твой прогресс сохранён. Обратитесь в поддержку.", "Обратитесь")]
    [InlineData("ru", "Ваш прогресс сохранён.", "Ваш")]
    [InlineData("ru", "Вы покинете матч через %vс.", "Вы")]
    [InlineData("ru", "Выиграй дуэль и забери награду!", "")]
    [InlineData("ko", "로그인에 실패했습니다.", "실패했습니다")]
    [InlineData("ko", "다시 시도하십시오", "시도하십시오")]
    [InlineData("ko", "로그인에 실패했어요. 다시 시도해 주세요.", "")]
    [InlineData("fr", "Connectez-vous.", "")]
    public void FindsTheRegisterThatTheGlossaryDoesNotSpeak(string language, string text, string word)
    {
        // AGE_NOTICE is as formal as the faulty Korean rows but is exempt through the glossary. If
        // it were reported too, SingleOrDefault would throw on the second finding.
        var found = VoiceAudit.OtherRegister(new() { ["T"] = text, ["AGE_NOTICE"] = "만 12세 이상 이용할 수 있습니다." },
            language, KoreanGlossary);
        Assert.Equal(word, found.Select(entry => entry.Word).SingleOrDefault() ?? "");
    }

    [Fact]
    public void ReadsADocumentsTextsInOneLanguage()
    {
        // The comment line must not stop the JSON from being read. "content" is a plain string
        // with no languages, so it is left out, and the key is made of the file, the index and the
        // property.
        const string mail = """
            // A comment.
            [{ "id": 1, "title": { "en": "Welcome", "ko": "환영합니다" }, "content": "Only English" }]
            """;
        Assert.Equal(new Dictionary<string, string> { ["mail.json[0] › title"] = "환영합니다" },
            VoiceAudit.DocumentTexts(mail, "mail.json", "ko"));
    }

    [Fact]
    public void FindsACountedNumberThatTheCodeFillsByAPlainReplace()
    {
        const string source = """
            class A
            {
                string Plain(int n) => Strings.Get(Str.PLAY_MORE).Replace("%v0", $"{n}").Replace("%v1", "7");
                string Formed(int n) => Strings.WithPlurals(Strings.Get(Str.PLAY_MORE).Replace("%v0", $"{n}"));
                string Numbered(int n) => Strings.FormatNumbered(Str.PLAY_MORE, n, 7);
                string Arena(int n) => Strings.Get(Str.ARENA).Replace("%v", $"{n}");
                string Local(int n, bool b)
                {
                    var text = Strings.Get(b ? Str.ARENA : Str.PLAY_MORE);
                    return text.Replace("%v0", $"{n}");
                }
            }
            """;
        // Only %v0 of PLAY_MORE counts something here, so the replacements of %v1 and of the
        // arena's %v are no findings.
        bool counts(string text, string placeholder) => text == "PLAY_MORE" && placeholder == "%v0";

        Assert.Equal([(3, "PLAY_MORE", "%v0"), (10, "PLAY_MORE", "%v0")], CodeCountAudit.Unformed(source, counts));
    }

    [Fact]
    public void AWordAfterMoreIsCountedToo()
    {
        // Only in the first text does a noun follow "more". "More to get" and a closing "more"
        // name nothing that would need a plural form.
        Dictionary<string, string> english = new()
        {
            ["PLAY_MORE"] = "Play %v0 more matches in arena %v1",
            ["WATCH_MORE"] = "Watch %v0 more to get the chest",
            ["PLUS_MORE"] = "+%v more",
        };
        Assert.Equal(["PLAY_MORE"], CountAudit.Uncounted(english));
    }
}

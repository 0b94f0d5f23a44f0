/*
 * Checks that a glossary's second table, which lists words a translation must not use, is parsed
 * by Rules and applied by OtherWords, which returns the text's key, the English term and the word
 * found.
 */
using Torvane.Journeys;

namespace Torvane.Tests;

public class TermAuditTests
{
    const string Glossary = """
        # A glossary

        | English | Translation | Note |
        |---|---|---|
        | tokens | Token | |
        | trophy road | トロフィーロード | |

        ## Other words

        | English | Other words | Why |
        |---|---|---|
        | tokens | Jeton | games say Token |
        | trophy road | ロード | alone it reads as loading |
        """;

    [Fact]
    public void FindsAWordTheGlossaryRulesOut()
    {
        // "Event-Jetons" counts although it is hyphenated and plural, while "Objetons" does not.
        // ロード counts only alone, not inside トロフィーロード or ダウンロード.
        Dictionary<string, string> texts = new()
        {
            ["A"] = "+%v0 Event-Jetons",
            ["B"] = "100 Token",
            ["C"] = "トロフィーロードを進もう",
            ["D"] = "ダウンロード中",
            ["E"] = "ロード",
            ["F"] = "Objetons",
        };
        Assert.Equal([("A", "tokens", "Jeton"), ("E", "trophy road", "ロード")],
            TermAudit.OtherWords(texts, TermAudit.Rules(Glossary)));
    }
}

/*
 * Checks CountAudit on small text tables: Uncounted on the English one alone, MissingForms on a
 * translation beside it.
 */
using Torvane.Journeys;

namespace Torvane.Tests;

public class CountAuditTests
{
    static readonly Dictionary<string, string> s_english = new()
    {
        ["WIN"] = "Win %v0 {%v0|one:duel|other:duels}",
        ["PARTS"] = "+%v0 %v1 parts",
        ["HIGHER"] = "Arena %v or higher",
        ["LEFT"] = "%v0 left",
        ["TWO"] = "%v0 {%v0|one:part|other:parts} and %v1 wild cards",
    };

    /// <summary>
    /// Both found texts have a bare %v1 before a noun; the forms for %v0 in TWO do not excuse it.
    /// </summary>
    [Fact]
    public void FindsANumberBeforeAWordWithoutForms() =>
        Assert.Equal(["PARTS", "TWO"], CountAudit.Uncounted(s_english));

    [Fact]
    public void ALanguageWithFormsWritesEachOfThem()
    {
        Dictionary<string, string> russian = new()
        {
            ["WIN"] = "Выиграй %v0 {%v0|one:дуэль|many:дуэлей|other:дуэли}",
            ["TWO"] = "%v0 деталей и джокеры: %v1",
            ["PARTS"] = "Детали: %v0",
        };
        // WIN gives one, many and other, but Russian also needs few.
        Assert.Equal([("TWO", "counts %v0 with no forms"), ("WIN", "has no few form for %v0")],
            CountAudit.MissingForms(s_english, russian, Language.RU));
        // Japanese needs no plural forms, so a bare number passes.
        Assert.Empty(CountAudit.MissingForms(s_english, new() { ["WIN"] = "%v0回勝つ" }, Language.JP));
    }
}

using Quillary;
using Torvane.Economy;

namespace Torvane.Tests;

/// <summary>The legal pages that the game opens are those of the player's language; the partner's own are Chinese.</summary>
public sealed class LegalPagesTests : GameTest
{
    [Theory]
    [InlineData(Language.CN, "/legal/zh-CN/privacy.html")]
    [InlineData(Language.DE, "/legal/de-DE/privacy.html")]
    [InlineData(Language.PT, "/legal/pt-BR/privacy.html")]
    [InlineData(Language.JP, "/legal/ja-JP/privacy.html")]
    public void TheLegalPagesAreThoseOfThePlayersLanguage(Language language, string path)
    {
        Save.Instance.SetGameLanguage(language);
        Strings.Init();
        Strings.Get(Str.OK);
        Assert.EndsWith(path, LegalPages.Privacy);
    }
}

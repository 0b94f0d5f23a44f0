/*
 * Checks how texts sent by the server in one language reach the player: ServerText.Shown looks up
 * text names and product names, and an offer tile applies this to its name while taking its
 * description from the operator's localisations. Both tests set the language first, then call
 * Strings.Init, and only then read a text.
 */
using Torvane.Economy;
using Torvane.Shop;
using Torvane.UI;

namespace Torvane.Tests;

/// <summary>
/// The server's one-language texts, shown in the player's language where they name a text of the game or one of the partner's
/// products.
/// </summary>
public sealed class ServerTextTests : GameTest
{
    /// <summary>
    /// An amount is formatted on its own, so "1500 Tokens" becomes "1,500 Tokens", while a bare
    /// "330" and the unlisted "Piggy Bank 2" stay as they are. Null becomes an empty text.
    /// </summary>
    [Theory]
    [InlineData("SHOP_OFFER_STARTER_PACK", Language.EN, "Starter Pack")]
    [InlineData("SHOP_OFFER_STARTER_PACK", Language.CN, "起步礼包")]
    [InlineData("SHOP_OFFER_STARTER_PACK", Language.DE, "Starterpaket")]
    [InlineData("SHOP_TAB_STARTER", Language.RU, "Новичок")]
    [InlineData("月卡", Language.EN, "Monthly Card")]
    [InlineData("终身卡", Language.CN, "终身卡")]
    [InlineData("Piggy Bank", Language.CN, "存钱罐")]
    [InlineData("Trophy Pass Plus", Language.DE, "Trophäenpass Plus")]
    [InlineData("330 Tokens", Language.JP, "330トークン")]
    [InlineData("1500 Tokens", Language.EN, "1,500 Tokens")]
    [InlineData("Piggy Bank 2", Language.EN, "Piggy Bank 2")]
    [InlineData("NO_SUCH_TEXT", Language.CN, "NO_SUCH_TEXT")]
    [InlineData("330", Language.EN, "330")]
    [InlineData("OK, CLAIM", Language.EN, "OK, CLAIM")]
    [InlineData("", Language.EN, "")]
    [InlineData(null, Language.EN, "")]
    public void ATextNameShowsInThePlayersLanguageAndAnythingElseAsItStands(string? text, Language language, string shown)
    {
        Save.Instance.SetGameLanguage(language);
        Strings.Init();
        Assert.Equal(shown, ServerText.Shown(text));
    }

    [Fact]
    public void AnOfferTileShowsItsNameAndTheOperatorsDescriptionInThePlayersLanguage()
    {
        Save.Instance.SetGameLanguage(Language.CN);
        Strings.Init();
        // The entry is found by the offer's id and wins over the offer's own description. It holds
        // only "en", so a Chinese player sees the English text.
        Online.CorvaleManager.corvaleGameConfig.ItemBundleLocalisations = new()
        {
            ["starter_pack"] = new() { Description = new() { ["en"] = "For a good start" } },
        };
        ShopOfferBig.Create(out var tile).Spawn(Layers.CreateCanvas().Spawn());
        tile.Fill(
            new ShopData.Offer { id = "starter_pack", name = "SHOP_OFFER_STARTER_PACK", description = "SHOP_OFFER_WEEKEND_PACK" },
            []);

        Assert.Equal(("起步礼包", "For a good start"), (tile.GetName(), tile.GetDescription()));
    }
}

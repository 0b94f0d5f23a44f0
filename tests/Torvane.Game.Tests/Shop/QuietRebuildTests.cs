using Torvane.Shop;
using Torvane.UI.MainMenu;
using static Torvane.Shop.ShopData;

namespace Torvane.Tests;

/// <summary>The catalogue rebuilt in a frame no click needs, and at once for a shop about to show it.</summary>
public sealed class QuietRebuildTests : CatalogueTest
{
    static string Money(string offerId) => $$"""{ "money": { "offer": [{{Offer(offerId)}}] } }""";

    static string TokenPack(string id) =>
        $$"""{ "money": { "token": [{ "id": "{{id}}", "new_quantity": 80, "old_quantity": 0, "new_price": 600 }] } }""";

    [Fact]
    public void ARebuildWaitsForTheClickToPassAndTheRequestsMadeMeanwhileGiveOneBuild()
    {
        Tabs(Money("sale"));
        InputFeed.Press();
        Host.Step();
        ShopInterface.RefreshOnlineData("");
        ShopInterface.RefreshOfflineData("");

        ShopInterface.CheckForUpdatesInQuietFrame();
        Assert.Equal((0, true), (Builds, ShopInterface.IsPending));

        InputFeed.Release();
        Host.Step();
        ShopInterface.RefreshOnlineData("");
        ShopInterface.CheckForUpdatesInQuietFrame();
        Assert.Equal((0, true), (Builds, ShopInterface.IsPending));

        // A part a frame: what shows the catalogue waits until the last has been made.
        Host.Run(0.5f);
        ShopInterface.CheckForUpdatesInQuietFrame();
        ShopInterface.CheckForUpdatesInQuietFrame();
        Assert.Equal((1, true, true, true), (Builds, ShopInterface.IsPending, s_hasOnlineItems, s_hasOfflineItems));
        ShopInterface.CheckForUpdatesInQuietFrame();
        ShopInterface.CheckForUpdatesInQuietFrame();
        Assert.Equal((1, false), (Builds, ShopInterface.IsPending));
        Assert.Equal("sale", Assert.Single(s_onlineOfferList).id);
    }

    /// <summary>
    /// The home's offer buttons wait for the catalogue: the rebuild that the menu asks for as it starts is made before the
    /// menu's first frame, not a part a frame in the frames that the home shows first.
    /// </summary>
    [Fact]
    public void TheMenuHasBuiltTheCatalogueThatItAskedForByItsFirstFrame()
    {
        Tabs(Money("sale"));
        Check();
        Strings.Init();
        Scenes.Load(SceneNames.MainMenu);
        Assert.True(Host.RunUntil(() => UI.MainMenu.MainMenu.Instance is not null, 20));

        Assert.Equal((false, true), (ShopInterface.IsPending, s_hasOfflineItems));
        Assert.Equal("sale", Assert.Single(s_onlineOfferList).id);
    }

    /// <summary>Before the server's document has brought a shop tab there is nothing to build, so nothing waits on it.</summary>
    [Fact]
    public void WithoutTheServersShopNothingIsPending()
    {
        Tabs(Array.Empty<string>());
        ShopInterface.RefreshOfflineData("");
        Assert.False(ShopInterface.IsPending);
    }

    /// <summary>
    /// The catalogue changed since the last build and the start asked for a rebuild: the shop opened in the very next frame,
    /// with a press still held, lists the new offer and not the old one, and a purchase from it finds the offer listed.
    /// </summary>
    [Fact]
    public void TheShopOpenedInTheFirstFrameAfterTheStartShowsTheRebuiltOffers()
    {
        Tabs(Money("old"));
        Check();
        Tabs(Money("new"));
        ShopInterface.RefreshOnlineData("");
        ShopInterface.RefreshOfflineData("");
        InputFeed.Press();
        Host.Step();
        ShopInterface.CheckForUpdatesInQuietFrame();
        Assert.True(ShopInterface.IsPending);

        var shop = Templates.Get<ShopTab>(ShopTab.Path).Instantiate(UI.Layers.CreateCanvas().Spawn());
        Host.Step();

        var shown = shop.Sections.SelectMany(section => section.GetList()).Select(tile => tile.GetEntryId()).ToList();
        Assert.Contains("new", shown);
        Assert.DoesNotContain("old", shown);
        Assert.False(ShopInterface.IsPending);
        Assert.NotNull(GetOnlineOfferById("new"));
        Assert.Null(GetOnlineOfferById("old"));
    }

    /// <summary>
    /// A popup opened in the moments after a click, while the rebuild waits for a quiet frame, reads the rebuilt catalogue:
    /// the token shortfall offers the pack that the new document sells, not the one from before the request.
    /// </summary>
    [Fact]
    public void APopupOpenedWhileTheRebuildWaitsForTheClickToPassShowsTheRebuiltCatalogue()
    {
        Tabs(TokenPack("old"));
        Check();
        Tabs(TokenPack("new"));
        ShopInterface.RefreshOnlineData("");
        InputFeed.Press();
        Host.Step();
        ShopInterface.CheckForUpdatesInQuietFrame();
        Assert.True(ShopInterface.IsPending);

        var popup = Templates.Get<NotEnoughTokensPopup>(NotEnoughTokensPopup.Path)
            .Instantiate(UI.Layers.CreateCanvas().Spawn());
        popup.Init(10, withSeeOffers: false);

        Assert.Equal(["new"], popup.Cards.Where(card => card.Widget.Active).Select(card => card.GetEntryId()));
        Assert.False(ShopInterface.IsPending);
    }
}

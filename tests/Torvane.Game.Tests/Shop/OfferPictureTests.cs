/*
 * Runs picture downloads against a test server, for single offer tiles and for the meta event.
 * Requests are answered while Host.Run or Host.RunUntil advances the game, so a test sets its
 * addresses, lets time pass and then looks at the "Picture" or "EventPicture" widget. Download
 * failures show up in the errors that TakeErrors returns.
 */
using Quillary;
using Torvane.Shop;
using Torvane.UI;

namespace Torvane.Tests;

/// <summary>An offer tile's picture, downloaded from the server's address.</summary>
public sealed class OfferPictureTests : PartnerTest
{
    const string Address = "http://cdn.test/offer.png";

    readonly Widget m_root;

    public OfferPictureTests()
    {
        Economy.Save.Instance.SetGameLanguage(Language.EN);
        m_root = Layers.CreateCanvas().Spawn();
        Server["/offer.png"] = _ => "picture";
        // The decoder is replaced, so the server can answer with plain text instead of real image
        // data.
        PartnerHost.DecodePicture = _ => new Texture(4, 4);
    }

    [Fact]
    public void APictureThatArrivesAfterItsTileWasRebuiltAwayIsLeftAlone()
    {
        ShopOfferBig.Create(out var kept).Spawn(m_root);
        ShopOfferBig.Create(out var destroyed).Spawn(m_root);
        kept.SetImage(Address);
        // The query string gives this tile an address different from the first tile's.
        destroyed.SetImage(Address + "?again");
        // The tile goes before the host runs, so its download can finish only after the widget is
        // dead. That must neither raise an error nor disturb the tile that was kept.
        destroyed.Widget.Destroy();
        Host.Run(1f);

        Assert.True(kept.Widget.FindDeep("Picture")!.Active);
        Assert.False(destroyed.IsAlive());
        Assert.Empty(TakeErrors());
    }

    [Fact]
    public void AnAddressThatIsNotOnTheWebIsNeverFetched()
    {
        ShopOfferBig.Create(out var tile).Spawn(m_root);
        // A file address must be dropped before a request is made, and the picture widget then
        // stays inactive.
        tile.SetImage("file:///data/offer.png");
        Host.Run(1f);
        Assert.DoesNotContain(Requests, request => request.Path.Contains("offer.png"));
        Assert.False(tile.Widget.FindDeep("Picture")!.Active);
    }

    /// <summary>
    /// The meta event waits for its two pictures. One that arrives stands behind the screen's header; one that is refused, or
    /// too large, lets the event show with the drawn header, where it would otherwise never show.
    /// </summary>
    [Theory]
    [InlineData("/back.png", true)]
    [InlineData("/gone.png", false)]
    [InlineData("/huge.png", false)]
    public void TheMetaEventShowsWhicheverOfItsPicturesArrive(string background, bool shown)
    {
        // 5 << 20 is 5,242,880 characters, which is over the size that the download accepts.
        // "/gone.png" gets no handler here, so that request is refused.
        Server["/huge.png"] = _ => new string('x', 5 << 20);
        Server["/back.png"] = _ => "picture";
        Server["/button.png"] = _ => "picture";
        Strings.Init();
        Economy.PlayerProfile.Instance.SetUnlockedArenas(3);
        long now = Online.OnlineTime.Instance.GetTotalSeconds();
        var events = Online.OnlineManager.Instance.SocialManager;
        // The event began a minute ago and ends in a day, so it is running now; its two pictures
        // are the part still awaited.
        events.ProcessMetaTle(
            new()
            {
                Id = "fair",
                StartDate = Utils.CTime.GetUtcDateFromSeconds(now - 60),
                EndDate = Utils.CTime.GetUtcDateFromSeconds(now + 86400),
            },
            Online.RemoteJson.Read<Online.GenericVekTemplate>(
                "{event_tuning: {title: {value: {en: 'Fair'}}, description: {}, event_info: {}, "
                + $"background_img: {{value: [{{_id: 'http://cdn.test{background}'}}]}}, "
                + "button_img: {value: [{_id: 'http://cdn.test/button.png'}]}, "
                + $"collectEndDate: {{value: {{timestamp: {now + 3600}}}}}, metaTleDefaultCurrencyAmount: {{value: 5}}, "
                + "metaTleExclusiveItems: {value: []}, metaTleRegularItems: {value: []}, metaTleChestSettings: {value: []}}}"));
        // Readiness must come in each case, because a failed background may not hold the event
        // back.
        Assert.True(Host.RunUntil(() => events.MetaTleEvent!.isReady()));
        // A failed background logs the download error once. Taking the errors also removes them,
        // which the empty check at the end relies on.
        Assert.Equal(shown ? 0 : 1, TakeErrors().Count(error => error == "Failed to download image"));

        Economy.Save.Instance.SetMetaShowFirstPopup(false);
        UI.Tabs.MetaTLESelection.StaticUpdate();
        UI.Tabs.MetaTLESelection.Create(out _).Spawn(m_root);
        Host.Step(2);
        Assert.Equal(shown, m_root.FindDeep("EventPicture")!.Active);
        Assert.Empty(TakeErrors());
    }
}

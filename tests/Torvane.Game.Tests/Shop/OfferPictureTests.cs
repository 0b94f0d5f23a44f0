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
        PartnerHost.DecodePicture = _ => new Texture(4, 4);
    }

    [Fact]
    public void APictureThatArrivesAfterItsTileWasRebuiltAwayIsLeftAlone()
    {
        ShopOfferBig.Create(out var kept).Spawn(m_root);
        ShopOfferBig.Create(out var destroyed).Spawn(m_root);
        kept.SetImage(Address);
        destroyed.SetImage(Address + "?again");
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
        tile.SetImage("file:///data/offer.png");
        Host.Run(1f);
        Assert.DoesNotContain(Requests, request => request.Path.Contains("offer.png"));
        Assert.False(tile.Widget.FindDeep("Picture")!.Active);
    }
}

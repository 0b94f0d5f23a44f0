using Torvane.UI;

namespace Torvane.Shop;

/// <summary>A narrow offer tile, which can stand in a row of offers and hides itself once its offer has ended.</summary>
public sealed class ShopOfferSmall : ShopOffer
{
    public static readonly Vector2 Size = new(440, 640);

    public const string Path = "UI/MainMenu/ShopOfferSmall";

    public static Widget Create(out ShopOfferSmall tile) => (tile = new ShopOfferSmall()).Layout();

    [Template(Path)]
    Widget Layout() => TileLayout(Size, 2, TileCardSize);

    /// <summary>
    /// The face of the home screen's advertisement offer: its first reward on a glowing plate, marked as paid by watching.
    /// </summary>
    public static Widget CreateFace(out ShopOfferSmall tile, Vector2 size, Vector2 cardSize)
    {
        var made = tile = new ShopOfferSmall();
        return Kit.Stack(
                Kit.Image(Tone.Purple.Sprite("panel")).Named("Background").Fill().Set<Image>(x => made.m_background = x),
                Kit.Glow(Palette.Gold.WithAlpha(0.45f), size.X).Named("Glow").Over(Anchor.Center, 0, 10)
                    .Set<Image>(x => made.m_glow = x),
                DynamicBundle.Create(out made.m_dynamicBundle, 1, cardSize).At(Anchor.Top, 0, 0),
                Kit.Icon(Icons.Video, 56).Named("Watch").Over(Anchor.TopLeft, 26, -22))
            .Named(nameof(ShopOfferSmall)).Sized(size).Clickable(made.BuyButton).Set(w => made.m_cardContainer = w).With(made);
    }

    public override void LocalRefresh() { }

    protected override void OnCreated()
    {
        base.OnCreated();
        SetElementType(ElementType.SmallOffer);
    }

    protected override void OnUpdate()
    {
        OfferEnds.Check(this);
        KeepCornersApart();
    }
}

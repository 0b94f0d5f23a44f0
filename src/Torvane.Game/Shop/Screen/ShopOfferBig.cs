/*
 * Builds a three-slot offer tile from the base class's shared layout, then on update checks the
 * offer's end and its corner tags.
 */
using Torvane.UI;

namespace Torvane.Shop;

/// <summary>A wide offer tile, which hides itself once its offer has ended.</summary>
public sealed class ShopOfferBig : ShopOffer
{
    public static readonly Vector2 Size = new(900, 640);

    public const string Path = "UI/MainMenu/ShopOfferBig";

    public static Widget Create(out ShopOfferBig tile) => (tile = new ShopOfferBig()).Layout();

    [Template(Path)]
    Widget Layout() => TileLayout(Size, 3, TileCardSize);

    public override void LocalRefresh() { }

    protected override void OnCreated()
    {
        base.OnCreated();
        SetElementType(ElementType.BigOffer);
    }

    protected override void OnUpdate()
    {
        OfferEnds.Check(this);
        // Tests the tags' current screen rectangles, so it is repeated; once the badge's words are
        // hidden, it returns early.
        KeepCornersApart();
    }
}

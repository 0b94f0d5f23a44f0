using Torvane.UI;

namespace Torvane.Shop;

/// <summary>
/// One step of the chained offers: a tile whose side pictures are gold for the step to take and blue for the others.
/// </summary>
public sealed class ShopOfferChained : ShopOffer
{
    public static readonly Vector2 Size = new(900, 560);

    [Wired] Image m_leftImage;
    [Wired] Image m_rightImage;

    /// <summary>How far a link's centre stands in from the tile's side: the whole disc stays on the tile.</summary>
    const float LINK_INSET = 62;

    const float LINK_SIZE = 88;

    /// <summary>What a link keeps free between it and the tile's side, and between it and the cards.</summary>
    const float LINK_GAP = 8;

    /// <summary>A link of the chain: a disc, coloured by <see cref="SetBackground"/>, with the chain's glyph on it.</summary>
    static Widget Link(out Image disc) =>
        Kit.Icon(out disc, LINK_SIZE).Containing(Kit.Icon("glyphs/link", 52).At(Anchor.Center, 0, 2));

    /// <summary>
    /// Sets the links in the middle of the room that a tile of this width leaves beside a row of <paramref name="cards"/>
    /// cards, drawn smaller where a narrow tile leaves less than a whole disc and a gap on either side of it, and raised by
    /// <paramref name="rise"/> from the tile's middle.
    /// </summary>
    public void FitLinks(float width, int cards, float rise)
    {
        float row = cards * TileCardSize.X + (cards - 1) * Kit.TightGap;
        float room = (width - row) / 2;
        float scale = Math.Clamp((room - 2 * LINK_GAP) / LINK_SIZE, 0.6f, 1);
        m_leftImage.Widget.Scaled(scale, scale).Over(Anchor.Left, room / 2, rise);
        m_rightImage.Widget.Scaled(scale, scale).Over(Anchor.Right, -room / 2, rise);
    }

    public static Widget Create(out ShopOfferChained tile)
    {
        var made = tile = new ShopOfferChained();
        return made.TileLayout(Size, 3, TileCardSize).Containing(
            Link(out made.m_leftImage).Named("Left").Over(Anchor.Left, LINK_INSET, 0),
            Link(out made.m_rightImage).Named("Right").Over(Anchor.Right, -LINK_INSET, 0));
    }

    /// <summary>A step is sold as a chained offer, whose purchase the chain counts.</summary>
    public override void SetRewards(List<Reward> rewards)
    {
        SetElement(ElementType.ChainedOffer);
        base.SetRewards(rewards);
    }

    /// <summary>0 puts gold pictures on both sides, any other index blue ones.</summary>
    public void SetBackground(int index)
    {
        var picture = (index == 0 ? Tone.Gold : Tone.Blue).Sprite("disc");
        m_leftImage.Show(picture);
        m_rightImage.Show(picture);
    }

    public override void LocalRefresh() { }
}

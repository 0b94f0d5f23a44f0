using Torvane.UI;

namespace Torvane.Shop;

/// <summary>One step of the chained offers: a tile whose side pictures are gold for the step to take and blue for the others.</summary>
public sealed class ShopOfferChained : ShopOffer
{
    public static readonly Vector2 Size = new(900, 560);

    Image m_leftImage = null!;
    Image m_rightImage = null!;

    public static Widget Create(out ShopOfferChained tile)
    {
        var made = tile = new ShopOfferChained();
        return made.TileLayout(Size, 3, TileCardSize).Containing(
            Kit.Icon(out made.m_leftImage, 120).Named("Left").Over(Anchor.Left, 20, 0),
            Kit.Icon(out made.m_rightImage, 120).Named("Right").Over(Anchor.Right, -20, 0));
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

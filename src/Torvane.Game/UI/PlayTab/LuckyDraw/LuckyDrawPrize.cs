using Torvane.Economy;
using Torvane.Shop;
using static Torvane.Economy.PlayerProfile;

namespace Torvane.UI.Tabs;

/// <summary>One prize of the lucky draw's strip: a frame around the prize's card, and the "won" overlay over it.</summary>
public sealed class LuckyDrawPrize : WidgetBehaviour
{
    public static readonly Vector2 Size = new(228, 300);

    [Wired] Widget m_prizeContainer;
    [Wired] Widget m_collectedOverlay;
    RewardCard? m_card;
    ShopOffer.Reward? m_reward;

    public static Widget Create(out LuckyDrawPrize prize)
    {
        var made = prize = new LuckyDrawPrize();
        return new Widget(nameof(LuckyDrawPrize)).Sized(Size).Containing(
            Kit.Image(Tone.Purple.Sprite("panel")).Named("Frame").Fill().As(out made.m_prizeContainer).Containing(
                Kit.Glow(Palette.Gold.WithAlpha(0.25f), 300),
                new Widget("Card").Sized(CardSize.Small).At(Anchor.Center, 0, -4)),
            Kit.Layer(
                Kit.Rounded(Palette.Ink.WithAlpha(0.62f)).Fill(new Insets(10, 10)),
                Kit.Image(Tone.Green.Sprite("disc")).Sized(120).At(Anchor.Center)
                    .Containing(Kit.Icon("kit/check", 84).At(Anchor.Center, 0, 4)),
                Kit.Tag(Str.LUCKY_DRAW_WON, Tone.Green).Over(Anchor.Bottom, 0, 34))
                .Named("Won").As(out made.m_collectedOverlay).Hidden())
            .With(made);
    }

    Widget CardSlot => (Widget)m_prizeContainer.FindDeep("Card")!;

    /// <summary>
    /// Shows the reward's card, and the overlay when it has been won. A reward that has no card leaves the frame empty.
    /// </summary>
    public void SetReward(ShopOffer.Reward reward, bool isCollected)
    {
        m_card?.Tile.Destroy();
        m_card = null;
        m_collectedOverlay.Active = isCollected;
        m_reward = reward;
        if (CardFor(reward) is not { } card)
        {
            Log.Error($"Item not found: {reward.type}");
            return;
        }
        m_card = card;
        card.Tile.Spawn(CardSlot);
        card.Tile.Fill();
    }

    /// <summary>
    /// The card of a prize: retired kits show as the tokens they grant, and a weapon without an id, or a part or wild card of
    /// no real kind or rarity, has none.
    /// </summary>
    static RewardCard? CardFor(ShopOffer.Reward reward)
    {
        switch (reward.type)
        {
            case RewardCardType.Kits_Deprecated:
                return RewardCard.Create(new PendingReward("", reward.intKey, RewardCardType.TokensFree), CardSize.Small);
            case RewardCardType.Weapon when reward.strKey.Length == 0:
                return null;
            case RewardCardType.Part when ShopInterface.UncompressPartIntData(reward.intKey) is var (attribute, rarity, _)
                && (attribute is < 0 or >= Armory.AttributeType.Length || rarity is < 0 or >= Armory.RarityType.Length):
                return null;
            case RewardCardType.WildCard when ShopInterface.UncompressWildCardIntData(reward.intKey)
                .rarity is < 0 or >= Armory.RarityType.Length:
                return null;
            default:
                return RewardCard.Create(new PendingReward(reward.strKey, reward.intKey, reward.type), CardSize.Small);
        }
    }

    /// <summary>A prize that shows nothing to this player, which no shot can win.</summary>
    public void SetEmpty()
    {
        m_card?.Tile.Destroy();
        (m_card, m_reward) = (null, null);
        m_collectedOverlay.Active = false;
    }

    public void SetCollected() => m_collectedOverlay.Active = true;

    public ShopOffer.Reward? GetReward() => m_reward;

    public GenericCard? GetShopElement() => m_card?.Card;

    public Widget GetCollectedOverlay() => m_collectedOverlay;

    public Widget GetPrizeContainer() => m_prizeContainer;

    public bool IsCollected => m_collectedOverlay.Active;

    protected override void OnShown() => m_card?.Tile.LocalScale = Vector3.One;
}

using Torvane.Economy;
using Torvane.UI;
using Torvane.UI.Tabs;
using static Torvane.Economy.PlayerProfile;
using Torvane.Utils;

namespace Torvane.Shop;

/// <summary>
/// The contents of an offer tile as small cards, built from the offer's rewards: the highest priorities first, as many as
/// the slots hold, a chest first in line shown as the bundle's own chest picture, and a count of what did not fit. A tap on
/// any card or on the chest picture runs the offer's action.
/// </summary>
public sealed class DynamicBundle : WidgetBehaviour
{
    /// <summary>The reward kinds that a bundle has a card for.</summary>
    static readonly HashSet<RewardCardType> s_shown =
    [
        RewardCardType.Coins, RewardCardType.CoinsArenaEntry, RewardCardType.TokensPurchased, RewardCardType.Weapon,
        RewardCardType.Chest, RewardCardType.ShopChest_Deprecated, RewardCardType.Booster, RewardCardType.Collectible,
        RewardCardType.Part, RewardCardType.SurvivalCoins, RewardCardType.SurvivalPowerup, RewardCardType.MetaTokensPurchased,
        RewardCardType.RemoveAds, RewardCardType.TournamentTickets, RewardCardType.WildCard,
    ];

    readonly List<Widget> m_cardContainers = [];
    Widget? m_singleRewardContainer;
    Image? m_chestIcon;
    Label? m_chestQuantity;
    Vector2 m_cardSize = CardSize.Small;
    readonly List<RewardCard> m_list = [];

    /// <summary>Show one reward only, in the single-reward container.</summary>
    public bool SingleReward { get; init; }

    public Action? OnClickCallback { get; set; }

    /// <summary>The displayable rewards of the last fill, shown or not.</summary>
    public int RewardsCount { get; set; }

    public int RewardsVisible { get; set; } = 3;

    /// <summary>The scale that the screen draws the bundle at, for its cards to read at the least size of type; set before
    /// the rewards.</summary>
    public float DrawnAt { get; set; } = 1;

    /// <summary>The cards of the last fill, in slot order.</summary>
    public IReadOnlyList<RewardCard> Cards => m_list;

    /// <summary>
    /// A row of <paramref name="slots"/> card slots of <paramref name="cardSize"/>, with the chest picture over the first
    /// when <paramref name="chestPicture"/> is set.
    /// </summary>
    public static Widget Create(
        out DynamicBundle bundle, int slots, Vector2 cardSize, bool chestPicture = true, bool singleReward = false)
    {
        var made = bundle = new DynamicBundle { SingleReward = singleReward, RewardsVisible = slots };
        made.m_cardSize = cardSize;
        var row = Kit.Row().Gap(Kit.TightGap).Named("Slots");
        for (int i = 0; i < slots; i++)
        {
            var slot = new Widget($"Slot{i}").Sized(cardSize);
            made.m_cardContainers.Add(slot);
            row.Containing(slot);
        }
        return Kit.Stack(
                row,
                new Widget("SingleReward").Sized(cardSize).Set(w => made.m_singleRewardContainer = w),
                chestPicture
                    ? Kit.Stack(
                            Kit.Glow(Palette.Gold.WithAlpha(0.4f), cardSize.Y * 1.2f),
                            Kit.Picture(out made.m_chestIcon).Sized(cardSize.Y).Clickable(made.OnChestPressed),
                            Kit.Label(out made.m_chestQuantity,
                                    TextStyle.Number.Sized(Math.Clamp(cardSize.Y * 0.4f, 32, 48)).OutlinedFor(Tone.Navy))
                                .At(Anchor.BottomRight, 0, 0))
                        .Named("ChestPicture").Sized(cardSize.Y)
                    : null)
            .Named(nameof(DynamicBundle)).With(made);
    }

    /// <summary>Refills the cards; the list itself is reordered by priority.</summary>
    public void SetRewards(List<ShopOffer.Reward> rewards, ShopElement.ElementType type)
    {
        foreach (var card in m_list)
            card.Tile.Destroy();
        m_list.Clear();
        HideChestPicture();

        int slots = SingleReward ? 1 : RewardsVisible;
        RewardsCount = 0;
        SortByPriority(rewards);

        int used = 0;
        for (int i = 0; i < rewards.Count; i++)
        {
            var reward = rewards[i];
            if (!IsDisplayable(reward, checkCodes: used < slots))
                continue;
            RewardsCount++;
            if (used >= slots)
                continue;
            if (i == 0 && !SingleReward && m_chestIcon is not null
                && reward.type is RewardCardType.Chest or RewardCardType.ShopChest_Deprecated)
            {
                ShowChestPicture(reward);
                used++;
                continue;
            }
            var container = SingleReward ? m_singleRewardContainer! : m_cardContainers[used];
            if (RewardCard.Create(new PendingReward(reward.strKey, reward.intKey, reward.type), m_cardSize, DrawnAt) is { } card)
            {
                card.Tile.Spawn(container);
                if (OnClickCallback is { } action)
                    card.Card.RegisterOnSelectAction(0, _ => action());
                m_list.Add(card);
            }
            used++;
        }

        m_singleRewardContainer?.Active = SingleReward;
        for (int i = 0; i < m_cardContainers.Count; i++)
            m_cardContainers[i].Active = !SingleReward && i < used;
    }

    /// <summary>By priority, highest first; equal priorities keep their order.</summary>
    public static void SortByPriority(List<ShopOffer.Reward> rewards)
    {
        var sorted = rewards.OrderByDescending(reward => reward.intPrio).ToList();
        rewards.Clear();
        rewards.AddRange(sorted);
    }

    /// <summary>
    /// Whether a reward gets a card: a kind the bundle shows, meta tokens only while their event runs, and, while a slot is
    /// still free, a part or wild card whose code names a real kind.
    /// </summary>
    public static bool IsDisplayable(ShopOffer.Reward reward, bool checkCodes)
    {
        if (!s_shown.Contains(reward.type))
            return false;
        if (reward.type == RewardCardType.MetaTokensPurchased && MetaTLESelection.s_eventTimeLeft < 1)
            return false;
        if (!checkCodes)
            return true;
        return reward.type switch
        {
            RewardCardType.Part => ShopInterface.UncompressPartIntData(reward.intKey) is var (attribute, rarity, _)
                && attribute != Armory.AttributeType.Length && rarity != Armory.RarityType.Length,
            RewardCardType.WildCard => ShopInterface.UncompressWildCardIntData(reward.intKey).rarity != Armory.RarityType.Length,
            _ => true,
        };
    }

    void ShowChestPicture(ShopOffer.Reward reward)
    {
        var (chestType, _, count) = ShopInterface.UncompressChestIntData(reward.intKey);
        m_chestIcon!.Sprite = ChestAtlas.Instance.GetClosedChestSprite(chestType);
        m_chestIcon.Node.Parent!.Active = true;
        m_chestQuantity?.Text = Formatting.GetQuantityText(count);
    }

    void HideChestPicture() => m_chestIcon?.Node.Parent?.Active = false;

    void OnChestPressed() => OnClickCallback?.Invoke();

    protected override void OnCreated() => HideChestPicture();
}

using Torvane.Economy;
using Torvane.Shop;
using static Torvane.Economy.PlayerProfile;

namespace Torvane.UI.Tabs;

// What other screens ask of the battle pass without showing it: whether the premium track is on sale, its discount, and the
// card of a reward.
public sealed partial class BattlePass
{
    /// <summary>Raised with both packs when the catalogue was read again; an open purchase popup follows it.</summary>
    public static event Action<ShopData.BattlePass, ShopData.BattlePass>? onIAPItemsRefresh;

    /// <summary>A season runs and has not ended, the pass is unlocked, and the catalogue lists both premium packs.</summary>
    public static bool CanBuyPremium()
    {
        if (!ChallengesManager.HasInstance)
            return false;
        var pass = ChallengesManager.Instance;
        return pass.IsBattlePassUnlocked() && pass.m_currentSeason is not null && !pass.IsSeasonEnded()
            && FindPack(BattlePassTypes.BattlePassPremium) is not null && FindPack(BattlePassTypes.BattlePassPremiumPlus) is not null;
    }

    /// <summary>The first pack of a kind that the catalogue lists and does not hide.</summary>
    public static ShopData.BattlePass? FindPack(BattlePassTypes type) =>
        ShopData.s_BattlePassList.Find(pack => !pack.hidden && pack.type == type);

    /// <summary>
    /// Looks the packs up again after the catalogue changed. When one is gone, an open purchase popup closes, since it
    /// would sell what is no longer there.
    /// </summary>
    public static void RefreshPremiumPacks()
    {
        var premium = FindPack(BattlePassTypes.BattlePassPremium);
        var premiumPlus = FindPack(BattlePassTypes.BattlePassPremiumPlus);
        if (premium is not null && premiumPlus is not null)
        {
            onIAPItemsRefresh?.Invoke(premium, premiumPlus);
            return;
        }
        GameDebug.LogError(premium is null ? "Could not find a valid battlepass_premium pack" : "Could not find a valid battlepass_premium_plus pack");
        Layers.DestroyPopup(Layers.Popup.MM_BattlePassBuyPremium);
    }

    /// <summary>The larger of the two packs' cuts, each rounded to an even whole percent and then down to a multiple of 5.</summary>
    public static int GetPremiumPromoDiscountPercent(ShopData.BattlePass? shopBattlepass, ShopData.BattlePass? shopBattlepassPlus) =>
        Math.Max(Math.Max(DiscountPercent(shopBattlepass), 0), DiscountPercent(shopBattlepassPlus));

    /// <summary>0 for a pack that is missing or not reduced.</summary>
    public static int DiscountPercent(ShopData.Item? pack)
    {
        if (pack is null || pack.new_price >= pack.old_price)
            return 0;
        float cut = 100f - pack.new_price * 100f / pack.old_price;
        return (int)MathF.Round(cut, MidpointRounding.ToEven) / 5 * 5;
    }

    /// <summary>
    /// The card of a pass reward under <paramref name="parent"/>, or none for a kind that has no card. Coins are a share,
    /// in percent, of the entry fee of the player's highest arena, and chests come from that arena.
    /// </summary>
    public static GenericCard? CreateRewardCard(BattlePassReward bpReward, Widget parent)
    {
        if (ToPendingReward(bpReward) is not { } reward || RewardCard.Create(reward, CardSize.Small) is not { } card)
            return null;
        card.Tile.Spawn(parent);
        return card.Card;
    }

    internal static PendingReward? ToPendingReward(BattlePassReward reward)
    {
        int arena = Math.Max(Instance.GetUnlockedArenas() - 1, 0);
        int amount = reward.m_amount;
        return reward.m_rewardType switch
        {
            RewardCardType.Coins => new("", (int)MathF.Ceiling(EntryFee(arena) * 0.01f * amount), RewardCardType.Coins),
            RewardCardType.TokensFree or RewardCardType.Kits_Deprecated => new("", amount, RewardCardType.TokensFree),
            RewardCardType.Weapon when !string.IsNullOrEmpty(reward.m_stringId) => new(reward.m_stringId, amount, RewardCardType.Weapon),
            RewardCardType.Chest or RewardCardType.ShopChest_Deprecated =>
                new("", ShopInterface.CompressChestIntData((Gacha.ChestType)reward.m_intId, arena, amount), RewardCardType.Chest),
            RewardCardType.Booster =>
                new("", ShopInterface.CompressBoosterIntData((Boosters.BoosterType)reward.m_intId, amount), RewardCardType.Booster),
            RewardCardType.Collectible => new(reward.m_stringId ?? "", reward.m_intId, RewardCardType.Collectible),
            RewardCardType.Part => new("",
                ShopInterface.CompressPartIntData((Armory.AttributeType)reward.m_intId, reward.m_rarity, amount), RewardCardType.Part),
            RewardCardType.TournamentTickets => new("", amount, RewardCardType.TournamentTickets),
            RewardCardType.WildCard => new("", ShopInterface.CompressWildCardIntData(reward.m_rarity, amount), RewardCardType.WildCard),
            _ => null,
        };

        static int EntryFee(int arena) => Armory.Instance.GetArenaInfo(arena)?.entry_fee ?? 0;
    }
}

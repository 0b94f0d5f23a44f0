using Torvane.Economy;
using RewardCardType = Torvane.Economy.PlayerProfile.RewardCardType;
using Torvane.Utils;

namespace Torvane.UI.Tabs;

/// <summary>The card of one hunting reward, beside its rung of the ladder or on a popup. It holds one card at a time.</summary>
public sealed class HuntingRewardCard : WidgetBehaviour
{
    public static readonly Vector2 Size = CardSize.Medium;

    Widget? m_card;

    public static Widget Create(out HuntingRewardCard card) =>
        new Widget(nameof(HuntingRewardCard)).Sized(Size).With(card = new HuntingRewardCard());

    /// <summary>Shows the reward's card in place of the last one; none for a kind that has no card.</summary>
    /// <param name="lastReward">The ladder's top reward, whose chest shows its count on a badge.</param>
    public Widget? SetReward(HuntingIntroTLEManager.HuntingReward reward, bool lastReward)
    {
        Widget.Active = true;
        m_card?.Destroy();
        m_card = CardOf(reward, Size, withWeapons: true);
        m_card?.Fill().Spawn(Widget);
        return m_card;
    }

    /// <summary>
    /// The card of a reward at a size: the large reward cards, shrunk, and a plain card for hunting energy. A part whose code
    /// names no attribute or rarity, and a weapon without a key, have none.
    /// </summary>
    public static Widget? CardOf(HuntingIntroTLEManager.HuntingReward reward, Vector2 size, bool withWeapons)
    {
        switch (reward.RewardType)
        {
            case RewardCardType.Coins or RewardCardType.TokensFree or RewardCardType.TokensPurchased or RewardCardType.Chest
                or RewardCardType.Booster or RewardCardType.Collectible:
                return Reward(reward, size);
            case RewardCardType.ShopChest_Deprecated when !withWeapons:
                return Reward(reward with { RewardType = RewardCardType.Chest }, size);
            case RewardCardType.Part:
                var (attribute, rarity, _) = Shop.ShopInterface.UncompressPartIntData(reward.IntId);
                return attribute == Armory.AttributeType.Length || rarity == Armory.RarityType.Length
                    ? null : Reward(reward, size);
            case RewardCardType.Weapon when withWeapons && reward.StringId != "":
                var weaponTile = GenericCard.Create(out WeaponCardFull weapon, size);
                weapon.SetWeapon(reward.StringId, reward.IntId);
                weapon.HideLock();
                return weaponTile;
            case RewardCardType.HuntingIntroEnergy or RewardCardType.HuntingEnergy:
                return Kit.Card(Armory.RarityType.Common, size,
                    Kit.Label(Str.HUNTING_ENERGY, TextStyle.Heading.Sized(36)).Tall(48),
                    Kit.Picture("icons/energy").Grow(),
                    Kit.Label(Formatting.GetQuantityText(reward.IntId), TextStyle.Number)).Named("EnergyCard");
            default:
                return null;
        }
    }

    static Widget Reward(HuntingIntroTLEManager.HuntingReward reward, Vector2 size)
    {
        var tile = GenericCard.Create(out HuntingRewardFull card, size);
        card.SetReward(reward);
        card.SetDarkOverlay(false);
        card.HideLock();
        return tile;
    }
}

using Torvane.Economy;
using static Torvane.UI.PlayTab.LotteryWheel;

namespace Torvane.UI.PlayTab;

/// <summary>The pictures of the wheel's rewards, on its slices and on its milestone track.</summary>
public static class WheelRewardIcons
{
    /// <summary>A slice's picture: the weapon itself when the slice names one, or its kind's icon.</summary>
    public static Sprite? SliceIcon(RewardType type, int id, string? weaponId) =>
        type == RewardType.Weapon && weaponId is not null
            ? MenuUtils.GetWeaponFullSprite(
                Armory.Instance.GetWeaponIconFull(Armory.Instance.GetCaliberTypeByWeaponId(weaponId), weaponId), Icons.Weapons)
            : MilestoneIcon(type, id);

    public static Sprite? MilestoneIcon(RewardType type, int id) => type switch
    {
        RewardType.Coins => Sprites.Get(Icons.Coin),
        RewardType.Tokens => Sprites.Get(Icons.Token),
        RewardType.Chest => ChestAtlas.Instance.GetClosedChestSprite((Gacha.ChestType)id),
        RewardType.Booster =>
            Icons.Boosters.Find(Boosters.Instance.GetBoosterDescription((Boosters.BoosterType)id)?.m_icon ?? ""),
        RewardType.WildCard => Sprites.Get(Icons.WildCard),
        RewardType.Part => Icons.Parts.Get(Icons.AnyPart),
        RewardType.Weapon => Sprites.Get(Icons.Blueprint),
        _ => null,
    };

    /// <summary>The glow behind a reward whose rarity shows, or none.</summary>
    public static Color? RarityGlow(RewardType type, int id) =>
        type is RewardType.Part or RewardType.Weapon or RewardType.WildCard && id is >= 0 and < (int)Armory.RarityType.Length
            ? Palette.Of((Armory.RarityType)id)
            : null;
}

using Torvane.Economy;

namespace Torvane.Shop;

/// <summary>A chest: its picture, name, arena, bonus badge and count; sold for tokens, coins, money or advertisements.</summary>
[NotBuilt]
public sealed class ShopCardChest : ShopCard
{
    Gacha.ChestType m_chestType = Gacha.ChestType.Length;
    int m_arenaId;
    Gacha.ChestBonus? m_chestBonus;
    int m_quantity;

    public void SetChest(Gacha.ChestType chestType, int arenaId, Gacha.ChestBonus? chestBonus, int quantity) =>
        (m_chestType, m_arenaId, m_chestBonus, m_quantity) = (chestType, arenaId, chestBonus, quantity);

    public void SetTitleText(string value) { }

    public Gacha.ChestType GetChestType() => m_chestType;
    public int GetArenaId() => m_arenaId;
    public Gacha.ChestBonus? GetChestBonus() => m_chestBonus;
    public int GetQuantity() => m_quantity;

    public override Widget GetCardContainer() => Widget;

    public override void Info() { }

    public override void Buy() { }
}

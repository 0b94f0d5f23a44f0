using static Torvane.Economy.Boosters;

namespace Torvane.Economy;

public partial class PlayerProfile
{
    public const int DEFAULT_SMART_EYE_BOOSTER_COUNT = 3;
    public const int WIND_TUTORIAL_CYBER_EYE_BOOSTER_COUNT = 2;

    List<Booster> m_ownedBoosters = [];
    BoosterType m_equippedBooster;
    BoosterType m_ingameEquippedBooster;
    BoosterType m_cheatEquippedBoosterType;

    public Booster? GetOwnedBooster(BoosterType type) => m_ownedBoosters.Find(booster => booster.m_type == type);
    public int GetOwnedBoosterCount(BoosterType type) => GetOwnedBooster(type)?.m_quantity ?? 0;

    public void AddBooster(BoosterType type, int quantity)
    {
        if (quantity != 0)
            SetBooster(type, Math.Max(0, GetOwnedBoosterCount(type) + quantity));
    }

    public void SetBooster(BoosterType type, int quantity)
    {
        if (quantity < 0)
            return;

        if (GetOwnedBooster(type) is { } owned)
            Store(ref owned.m_quantity, quantity);
        else
            Append(m_ownedBoosters, new Booster { m_type = type, m_quantity = quantity });
    }

    public void ResetBoosters()
    {
        m_equippedBooster = GetDefaultBooster();
        Empty(m_ownedBoosters);
    }

    /// <summary>The booster chosen for the next match.</summary>
    public BoosterType GetEquippedBooster() => m_equippedBooster;
    public void SetEquippedBooster(BoosterType type) => Change(ref m_equippedBooster, type);

    /// <summary>A gift of <paramref name="amount"/> boosters, equipped at once; the profile is kept.</summary>
    public void GiftBooster(BoosterType type, int amount)
    {
        AddBooster(type, amount);
        EquipBooster(type);
    }

    /// <summary>
    /// A pack of <paramref name="quantity"/> boosters bought on the spot for <paramref name="tokens"/>, and equipped; the
    /// profile is kept with the price and the pack together.
    /// </summary>
    public void BuyBoosterNow(BoosterType type, int tokens, int quantity)
    {
        RemHardCurrency(tokens);
        AddBooster(type, quantity);
        EquipBooster(type);
    }

    /// <summary>The player's choice of booster for the next match; the profile is kept.</summary>
    public void EquipBooster(BoosterType type)
    {
        SetEquippedBooster(type);
        SaveJson();
    }

    /// <summary>Takes off a booster of which none is left.</summary>
    public void UpdateEquippedBooster()
    {
        if (GetOwnedBoosterCount(m_equippedBooster) <= 0)
            SetEquippedBooster(BoosterType.None);
    }

    /// <summary>The booster in force in the running match.</summary>
    public BoosterType GetIngameEquippedBooster() => m_ingameEquippedBooster;
    public BoosterType GetCheatEquippedBooster() => m_cheatEquippedBoosterType;
    public void SetIngameEquippedBooster(BoosterType type) => m_ingameEquippedBooster = m_cheatEquippedBoosterType = type;

    /// <summary>Uses up one of the equipped boosters and puts it in force.</summary>
    public void EquipPerksOnMatchStart()
    {
        SetIngameEquippedBooster(m_equippedBooster);
        AddBooster(m_equippedBooster, -1);
        UpdateEquippedBooster();
    }

    public void AddIngameBoosterBackToInventory() => AddBooster(m_ingameEquippedBooster, 1);

    public bool CanShowBoosterButon() =>
        m_boostersUnlockedPopupDisplayed
        || m_ownedBoosters.Exists(owned => owned is { m_type: not (BoosterType.None or BoosterType.Length), m_quantity: > 0 });
}

using Torvane.Online;
using PowerupType = Torvane.Economy.SurvivalPowerups.PowerupType;

namespace Torvane.Economy;

// Energy, currency, weapon levels and power-ups. Unless said otherwise, the caller saves.
public partial class SurvivalTLEManager
{
    /// <summary>Seconds since the profile began, which is how the energy timers are stored.</summary>
    static long EnergyClock => OnlineTime.Instance.GetTotalSeconds() - Profile.GetAppStartTime();

    public int GetPlayEnergyCost() => m_config.m_energy.m_playCost;
    public int GetRegenEnergy() => m_config.m_energy.m_regenValue;
    public int GetEnergyCapping() => m_config.m_energy.m_capping;
    public bool IsEnergyFull() => Info.energy >= GetEnergyCapping();
    public long GetRemainingEnergyTimer() => Info.energyRegenStartingTimer + m_config.m_energy.m_regenTimer - EnergyClock;

    /// <summary>Energy bought for <paramref name="tokens"/>; the profile is kept with the price and the energy.</summary>
    public void BuyEnergy(int tokens, int amount)
    {
        Profile.RemHardCurrency(tokens);
        AddEnergy(amount);
        Profile.SaveJson();
    }

    /// <summary>The regeneration period stands still while the energy is full.</summary>
    public void AddEnergy(int amount)
    {
        bool wasFull = IsEnergyFull();
        Info.energy = Math.Clamp(Info.energy + amount, 0, GetEnergyCapping());
        if (IsEnergyFull() && !wasFull)
        {
            Info.energyRegenPauseStartingTimer = EnergyClock;
        }
        else if (wasFull && !IsEnergyFull())
        {
            long pausedAt = Info.energyRegenPauseStartingTimer;
            long alreadyRun = pausedAt < 0 ? 0 : pausedAt - Info.energyRegenStartingTimer;
            Info.energyRegenStartingTimer = EnergyClock - alreadyRun;
            Info.energyRegenPauseStartingTimer = -1;
        }
        Profile.UpdateSurvivalPlayerInfo();
    }

    public int GetCurrency() => Math.Max(Info.survivalCurrency, 0);

    public void AddCurrency(int amount)
    {
        Info.survivalCurrency = Math.Max(Info.survivalCurrency + amount, 0);
        Refresh();
    }

    public string GetWeaponName() => m_config.m_weaponName;
    public int GetUpgradeLevel() => m_config.m_upgrades.NearestIndex(Info.upgradeIndex);
    public int GetMaxUpgradeLevel() => m_config.m_upgrades.Count - 1;
    public int GetDamageAt(int level) => m_config.m_upgrades.Nearest(level).m_damage;
    public int GetDamage() => GetDamageAt(Info.upgradeIndex);
    public int GetNextDamage() => GetDamageAt(Info.upgradeIndex + 1);
    public int GetMaxDamage() => GetDamageAt(GetMaxUpgradeLevel());
    public int GetRecommendedDamage() => Info.recommendedDamage;

    /// <summary>-1 at the last level.</summary>
    public int GetUpgradeCost() => m_config.m_upgrades.ElementAtOrDefault(Info.upgradeIndex + 1)?.m_upgradeCost ?? -1;

    /// <summary>
    /// Raises the weapon a level for its cost, and keeps the profile. The caller has checked that there is a further level and
    /// that the currency covers it.
    /// </summary>
    public void DoUpgrade()
    {
        int cost = GetUpgradeCost();
        Info.upgradeIndex++;
        AddCurrency(-cost);
        Profile.SaveJson(false, false);
    }

    public SurvivalPowerup? GetOwnedPowerup(PowerupType type) => Info.powerups.Find(stack => stack.m_type == type);

    public int GetPowerupQuantity(PowerupType type) => GetOwnedPowerup(type)?.m_quantity ?? 0;

    /// <summary>One of each of <paramref name="gifts"/>, and the profile kept with them.</summary>
    public void GiftPowerups(IEnumerable<PowerupType> gifts)
    {
        foreach (var gift in gifts)
            AddPowerup(gift, 1);
        Profile.SaveJson();
    }

    public void AddPowerup(PowerupType type, int amount)
    {
        if (GetOwnedPowerup(type) is not { } stack)
            Info.powerups.Add(stack = new SurvivalPowerup { m_type = type });

        int quantity = stack.m_quantity + amount;
        if (quantity < 0)
            GameDebug.LogError($"Add survival powerup {type} shouldn't result in negative value {quantity} !");
        stack.m_quantity = Math.Max(quantity, 0);
        Refresh();
    }

    public bool UsePowerup(PowerupType type)
    {
        if (GetPowerupQuantity(type) < 1)
            return false;
        AddPowerup(type, -1);
        return true;
    }

    void RegenerateEnergy()
    {
        var (periods, rest) = Math.DivRem(EnergyClock - Info.energyRegenStartingTimer, m_config.m_energy.m_regenTimer);
        if (IsEnergyFull() || periods < 1)
            return;

        AddEnergy(GetRegenEnergy() * (int)periods);
        Info.energyRegenStartingTimer = EnergyClock - rest;
        SaveProgress();
        OnRefresh?.Invoke();
    }
}

using Torvane.Online;
using static Torvane.Economy.Armory;

namespace Torvane.Economy;

public partial class PlayerProfile
{
    /// <summary>By weapon id, the profile seconds at which its repair ends.</summary>
    OrderedDictionary<string, long> m_repairShop = [];

    /// <summary>Adds a point of wear, up to the most that the weapon's rarity can take.</summary>
    public bool IncDamageForWeapon(CaliberType caliber, string id)
    {
        if (!Armory.Instance.WeaponExists(caliber, id))
            return false;

        var data = WeaponsOf(caliber)[id];
        var rarity = Armory.Instance.GetWeaponRarity(caliber, id);
        if (data.damage >= CorvaleManager.corvaleGameConfig.EnergySettings.MaxEnergy(rarity))
            return false;

        Increase(ref data.damage);
        return true;
    }

    /// <summary>Mends the weapon at once; tells whether it was worn.</summary>
    public bool ResetDamageForWeapon(CaliberType caliber, string id)
    {
        RepairShop_RemWeapon(id);
        return GetWeaponDataFromInventory(caliber, id) is { } data && Change(ref data.damage, 0);
    }

    /// <summary>Pays <paramref name="tokens"/> to mend the weapon at once, and keeps the profile.</summary>
    public void RepairWeaponNow(CaliberType caliber, string id, int tokens)
    {
        RemHardCurrency(tokens);
        ResetDamageForWeapon(caliber, id);
        KeepPurchase();
    }

    public bool RepairShop_HasWeapon(string id) => m_repairShop.ContainsKey(id);

    public void RepairShop_AddWeapon(string id, RarityType rarity)
    {
        if (!RepairShop_HasWeapon(id))
            Put(m_repairShop, id, ProfileSeconds + RepairShop_GetWeaponMaxTime(rarity));
    }

    /// <summary>
    /// Sends the weapon to the repair shop, unless it is there already, and writes the profile down before the frame ends: the
    /// player waits out the repair away from the game, as for a chest's unlock.
    /// </summary>
    public void RepairShop_StartRepair(string id, RarityType rarity)
    {
        RepairShop_AddWeapon(id, rarity);
        SaveJson(forceOnlineSave: true);
    }

    public bool RepairShop_RemWeapon(string id)
    {
        if (!m_repairShop.Remove(id))
            return false;

        MarkChanged();
        return true;
    }

    /// <summary>Seconds until the weapon is ready, negative once that has passed; -1 when it is not being repaired.</summary>
    public long RepairShop_GetWeaponRemainingTime(string id) =>
        m_repairShop.TryGetValue(id, out long end) ? end - ProfileSeconds : -1;

    public int RepairShop_GetWeaponMaxTime(RarityType rarity) => rarity switch
    {
        RarityType.Rare => RemoteConfig.EnergySettings.RepairTimeRare,
        RarityType.Epic => RemoteConfig.EnergySettings.RepairTimeEpic,
        RarityType.Legendary => RemoteConfig.EnergySettings.RepairTimeLegendary,
        RarityType.Mythical => RemoteConfig.EnergySettings.RepairTimeMythical,
        _ => RemoteConfig.EnergySettings.RepairTimeCommon,
    };

    /// <summary>Hands back every weapon whose repair has ended, and keeps the profile; tells whether there was one.</summary>
    public bool RepairShop_CheckAllWeapons()
    {
        int underRepair = m_repairShop.Count;
        for (int i = underRepair - 1; i >= 0; i--)
        {
            var (id, end) = m_repairShop.GetAt(i);
            if (end > ProfileSeconds)
                continue;

            // A table patch may have withdrawn the weapon while it was being repaired.
            var caliber = Armory.Instance.GetCaliberTypeByWeaponId(id);
            if (caliber == CaliberType.Length)
                RepairShop_RemWeapon(id);
            else
                ResetDamageForWeapon(caliber, id);
        }
        if (m_repairShop.Count == underRepair)
            return false;

        SaveJson();
        return true;
    }
}

using static Torvane.Economy.Armory;

namespace Torvane.Economy;

// Cards, weapon levels and attribute levels. The screens take the payment before they ask for a level-up.
public partial class PlayerProfile
{
    public delegate void AddWeaponEvent(int cards, CaliberType caliber);

    /// <summary>A card count from here on means a built weapon; the remainder is the level of its attributes.</summary>
    public const int BuiltWeaponCode = 1_000_000;

    static readonly AttributeType[] s_attributesInDisplayOrder =
    [
        AttributeType.BA_Zoom, AttributeType.BA_Stability, AttributeType.BA_Control, AttributeType.BA_WindResistance,
        AttributeType.SA_Damage, AttributeType.SA_Recoil, AttributeType.SA_MagazineSize, AttributeType.SA_ReloadTime,
        AttributeType.SG_Gain, AttributeType.SG_Impact, AttributeType.SG_Stability, AttributeType.SG_WindResistance,
    ];

    /// <summary>By weapon id, the wins that the bots still owe the player after an upgrade.</summary>
    OrderedDictionary<string, int> m_winMatchesAfterUpgrade = [];

    int m_upgradeBaWeapon;
    int m_upgradeSaWeapon;
    int m_upgradeBaAttribute;
    int m_upgradeSaAttribute;

    public event AddWeaponEvent? m_addWeaponEvent;

    static int[] AttributeCaps => Armory.Instance.GetConfig().WeaponAttributesCapping;

    /// <summary>
    /// Adds blueprint cards, or a built weapon (<see cref="BuiltWeaponCode"/>); tells whether anything changed.
    /// </summary>
    public bool AddNewWeaponInInventory(CaliberType caliber, string id, int count)
    {
        if (!Armory.Instance.WeaponExists(caliber, id))
            return false;

        var weapon = Armory.Instance.GetWeapon(caliber, id);
        var data = OwnedOrNewWeapon(caliber, id, weapon);
        if (count >= BuiltWeaponCode)
            return RaiseToBuiltWeapon(id, weapon, data, count % BuiltWeaponCode);

        bool changed = Change(ref data.count, Math.Min(data.count + count, CardCap(weapon, data.level)));
        m_addWeaponEvent?.Invoke(count, caliber);
        return changed;
    }

    /// <summary>Owns the weapon at that level, unworn, with the attribute levels that reaching it takes.</summary>
    public bool ForceSetWeaponLevel(CaliberType caliber, string id, int level, int count)
    {
        if (!Armory.Instance.WeaponExists(caliber, id))
            return false;

        var weapon = Armory.Instance.GetWeapon(caliber, id);
        var data = OwnedOrNewWeapon(caliber, id, weapon);
        var before = (data.level, data.count);
        data.level = level;
        data.count = Math.Min(count, CardCap(weapon, level));
        data.damage = 0;
        data.attr_level = [.. weapon.attr_type.Select(_ => level > 1 ? AttributeCap(level - 1) : level)];
        if ((data.level, data.count) == before)
            return false;

        MarkChanged();
        return true;
    }

    /// <summary>
    /// Unlocks a weapon whose cards are enough, at its first level, and keeps the profile; the device marks it new until its
    /// card is seen.
    /// </summary>
    public void UnlockWeapon(CaliberType caliber, string id)
    {
        DoLevelUpForWeapon(caliber, id, false);
        SaveJson();
        Save.Instance.AddNewWeapon(caliber, id);
        Save.Instance.SaveJson();
    }

    /// <summary>Spends cards on the weapon's next level, which also mends it.</summary>
    public bool DoLevelUpForWeapon(CaliberType caliber, string id, bool addToAchievement)
    {
        if (addToAchievement)
            CountUpgrade(caliber, ref m_upgradeBaWeapon, ref m_upgradeSaWeapon);

        var weapon = Armory.Instance.GetWeapon(caliber, id);
        var data = WeaponsOf(caliber)[id];
        if (!HasCardsForNextLevel(weapon, data))
            return false;

        ResetDamageForWeapon(caliber, id);
        data.count -= weapon.levelup_info.weapon_duplicates[data.level];
        RaiseAttributesTo(data, 1);
        Increase(ref data.level);
        if (addToAchievement)
            PostUpgradeAchievement(weapon.rarity, data.level);
        return true;
    }

    public bool DoLevelUpForAttribute(CaliberType caliber, string id, AttributeType attributeType)
    {
        CountUpgrade(caliber, ref m_upgradeBaAttribute, ref m_upgradeSaAttribute);

        var data = WeaponsOf(caliber)[id];
        int index = Array.IndexOf(Armory.Instance.GetWeapon(caliber, id).attr_type, attributeType);
        if (index < 0 || data.level < 1 || data.attr_level[index] >= AttributeCap(data.level))
            return false;

        Increase(ref Entry(data.attr_level, index));
        return true;
    }

    /// <summary>
    /// Buys the next stage of a built weapon's attribute for <paramref name="coins"/> and <paramref name="parts"/> of its
    /// rarity; the bot goes easy for <paramref name="easyMatches"/> won matches after it, the challenges and the career count
    /// it, and the profile is kept.
    /// </summary>
    public void UpgradeAttribute(CaliberType caliber, string id, AttributeType type, int coins, int parts, int easyMatches)
    {
        var rarity = Armory.Instance.GetWeapon(caliber, id).rarity;
        AddSoftCurrency(-coins);
        AddPartCurrency(type, rarity, -parts);
        DoLevelUpForAttribute(caliber, id, type);
        SetWinMatchesAfterUpgrade(id, easyMatches);
        SetUpgradeWeaponCoinsOrTokens(coins, -1);
        if (ChallengesManager.HasInstance)
            ChallengesManager.Instance.HandleChallengeUpgrade(caliber);
        if (CareerManager.HasInstance && CareerTaskOfUpgrade(WeaponsOf(caliber)[id]) is { } task)
            CareerManager.Instance.HandleTaskItem(new CareerManager.TaskItem(task), [Armory.Instance.GetWeaponTag(caliber, id)]);
        KeepPurchase();
    }

    /// <summary>
    /// Buys the parts missing for an attribute's next stage with <paramref name="tokens"/>: every part held goes into it,
    /// and the profile is kept. Returns the parts spent.
    /// </summary>
    public int UpgradeAttributeWithTokens(CaliberType caliber, string id, AttributeType type, RarityType rarity, int tokens)
    {
        RemHardCurrency(tokens);
        int spent = GetPartCurrency(type, rarity);
        ResetPartCurrency(type, rarity);
        DoLevelUpForAttribute(caliber, id, type);
        SetUpgradeWeaponCoinsOrTokens(-1, tokens);
        KeepPurchase();
        return spent;
    }

    /// <summary>
    /// Buys an attribute's next stage for <paramref name="coins"/>, wild cards of the rarity making up the parts short of
    /// <paramref name="required"/>; a surplus of parts stays. The profile is kept. Returns the parts spent.
    /// </summary>
    public int UpgradeAttributeWithWildCards(CaliberType caliber, string id, AttributeType type, RarityType rarity, int coins,
        int required)
    {
        int parts = Math.Min(GetPartCurrency(type, rarity), required);
        AddSoftCurrency(-coins);
        AddWildCards(rarity, parts - required);
        AddPartCurrency(type, rarity, -parts);
        DoLevelUpForAttribute(caliber, id, type);
        SetUpgradeWeaponCoinsOrTokens(coins, -1);
        KeepPurchase();
        return parts;
    }

    /// <summary>
    /// Gives a built weapon its next star for <paramref name="coins"/>; the challenges and the career count it, and the profile
    /// is kept. False, and nothing paid, when the weapon lacks the cards.
    /// </summary>
    public bool StarUpWeapon(CaliberType caliber, string id, int coins)
    {
        if (!DoLevelUpForWeapon(caliber, id, true))
            return false;
        AddSoftCurrency(-coins);
        KeepWeaponUpgrade(caliber, id);
        return true;
    }

    /// <summary>
    /// Buys a weapon not yet built, with the <paramref name="cards"/> it lacks, for <paramref name="tokens"/>; counted and kept
    /// as <see cref="StarUpWeapon"/>.
    /// </summary>
    public void BuyWeaponCards(CaliberType caliber, string id, int cards, int tokens)
    {
        RemHardCurrency(tokens);
        AddNewWeaponInInventory(caliber, id, cards);
        KeepWeaponUpgrade(caliber, id);
    }

    void KeepWeaponUpgrade(CaliberType caliber, string id)
    {
        if (ChallengesManager.HasInstance)
            ChallengesManager.Instance.HandleChallengeUpgrade(caliber);
        if (CareerManager.HasInstance)
        {
            CareerManager.Instance.HandleTaskItem(new CareerManager.TaskItem(CareerManager.TaskType.UpgadeWeapon),
                [Armory.Instance.GetWeaponTag(caliber, id)]);
        }
        KeepPurchase();
    }

    /// <summary>
    /// Keeps what coins or tokens have just bought at once, as a shop's purchase is kept, rather than a few seconds later:
    /// the game may be closed the moment after the tap, and the player has seen the purchase made.
    /// </summary>
    void KeepPurchase() => SaveJson(forceOnlineSave: true);

    /// <summary>The career counts upgrades of weapons with two and three stars, and a weapon brought all the way up.</summary>
    internal static CareerManager.TaskType? CareerTaskOfUpgrade(WeaponData data) => data.level switch
    {
        2 => CareerManager.TaskType.UpgradeWeapon2Stars,
        3 when data.attr_level.All(stage => stage >= Armory.Instance.GetConfig().WeaponAttributesCapping[^1]) =>
            CareerManager.TaskType.UpgradeWeaponMax,
        3 => CareerManager.TaskType.UpgradeWeapon3Stars,
        _ => null,
    };

    public bool HasAttributeSmallerThan(WeaponData weaponData, int attributeLevel) =>
        weaponData.attr_level.Exists(level => level < attributeLevel);

    /// <summary>The id of the first weapon that is not built yet and has the cards for it.</summary>
    public string? GetFirstWeaponReadyForFirstUpgrade(CaliberType caliber) => WeaponsOf(caliber)
        .Where(owned => owned.Value.level == 0)
        .FirstOrDefault(owned => HasCardsForNextLevel(Armory.Instance.GetWeapon(caliber, owned.Key), owned.Value))
        .Key;

    /// <summary>The number on the equipment button's badge.</summary>
    public int GetNewOrUpgradableWeaponsCount(CaliberType caliber) =>
        WeaponsOf(caliber).Count(owned => Save.Instance.IsNewWeapon(caliber, owned.Key) || IsUpgradable(caliber, owned.Key));

    public List<AttributeType> GetUnlockedAttributes() => [.. s_attributesInDisplayOrder.Where(IsAttributeUnlocked)];
    public List<AttributeType> GetUnlockedZoomAttributes() => [AttributeType.BA_Zoom];

    /// <summary>The unlocked attributes, with the semi-automatic ones even before their tutorial.</summary>
    public List<AttributeType> GetAllAttributes() => s_attributesInDisplayOrder
        .Where(type => GetAttributeClass(type) == WeaponClass.SemiAuto || IsAttributeUnlocked(type))
        .ToList();

    public bool IsAttributeUnlocked(AttributeType attributeType) =>
        attributeType is >= 0 and < AttributeType.Length && GetAttributeClass(attributeType) switch
        {
            WeaponClass.SemiAuto => m_semiAutoTutorialDone,
            WeaponClass.Shotgun => m_huntingModeUnlocked,
            _ => true,
        };

    public int GetWinMatchesAfterUpgrade(string id) => m_winMatchesAfterUpgrade.GetValueOrDefault(id);

    public void SetWinMatchesAfterUpgrade(string id, int count)
    {
        if (!m_winMatchesAfterUpgrade.TryGetValue(id, out int owed) || owed != count)
            Put(m_winMatchesAfterUpgrade, id, count);
    }

    public void UseWinMatchesAfterUpgrade(string id, int amount)
    {
        if (!m_winMatchesAfterUpgrade.TryGetValue(id, out int owed))
            return;

        Put(m_winMatchesAfterUpgrade, id, owed - amount);
        if (owed - amount < 1)
            m_winMatchesAfterUpgrade.Remove(id);
    }

    public int GetUpgradeBaWeapon() => m_upgradeBaWeapon;
    public int GetUpgradeSaWeapon() => m_upgradeSaWeapon;
    public int GetUpgradeBaAttribute() => m_upgradeBaAttribute;
    public int GetUpgradeSaAttribute() => m_upgradeSaAttribute;

    /// <summary>For the debug tools: every built weapon goes back to level 1.</summary>
    public void ResetWeaponsAttributeLevels()
    {
        foreach (var (id, data) in m_weaponsMap.SelectMany(weapons => weapons).Where(owned => IsFullyBuilt(owned.Value)))
        {
            Relevel(id, data, level: 1, attributeLevel: 1);
            data.damage = 0;
        }
        MarkChanged();
    }

    /// <summary>For the debug tools: every weapon that is not equipped has to be built again.</summary>
    public void LockAllNotEquippedWeapons()
    {
        foreach (var caliber in Calibers)
        {
            foreach (var (id, data) in WeaponsOf(caliber).Where(owned => owned.Key != GetEquippedWeapon(caliber)))
            {
                Relevel(id, data, level: 0, attributeLevel: 0);
                data.damage = 0;
            }
        }
        MarkChanged();
    }

    /// <summary>For the debug tools.</summary>
    public void SetEquippedWeaponLevel(CaliberType caliber, int level)
    {
        if (FindEquippedWeaponData(caliber) is not { } data)
            return;

        if (IsFullyBuilt(data))
            Relevel(GetEquippedWeapon(caliber), data, level, attributeLevel: level > 1 ? AttributeCap(level - 1) + 1 : 1);
        MarkChanged();
    }

    static int AttributeCap(int weaponLevel) => AttributeCaps[weaponLevel - 1];

    /// <summary>A weapon holds no more cards than it still needs to reach its top level.</summary>
    static int CardCap(Weapon weapon, int level)
    {
        int[] totals = weapon.levelup_info.weapon_total_duplicates;
        return totals[^1] - (level > 0 ? totals[level - 1] : 0);
    }

    static bool HasCardsForNextLevel(Weapon weapon, WeaponData data)
    {
        int[] cards = weapon.levelup_info.weapon_duplicates;
        return data.level < cards.Length && data.count >= cards[data.level];
    }

    static void RaiseAttributesTo(WeaponData data, int level)
    {
        for (int i = 0; i < data.attr_level.Count; i++)
            data.attr_level[i] = Math.Max(data.attr_level[i], level);
    }

    static void CountUpgrade(CaliberType caliber, ref int boltAction, ref int semiAuto)
    {
        if (GetWeaponClass(caliber) == WeaponClass.BoltAction)
            boltAction++;
        else if (GetWeaponClass(caliber) == WeaponClass.SemiAuto)
            semiAuto++;
    }

    static void PostUpgradeAchievement(RarityType rarity, int level)
    {
        DailyTasksManager.AchievementType? achievement = rarity switch
        {
            RarityType.Rare => DailyTasksManager.AchievementType.UpgradeRareWeapon,
            RarityType.Epic => DailyTasksManager.AchievementType.UpgradeEpicWeapon,
            RarityType.Legendary => DailyTasksManager.AchievementType.UpgradeLegendaryWeapon,
            _ => null,
        };
        if (achievement is { } type && DailyTasksManager.HasInstance)
            DailyTasksManager.Instance.HandleChallengeItem(new AchievementChallengeItem(type, level));
    }

    WeaponData OwnedOrNewWeapon(CaliberType caliber, string id, Weapon weapon) =>
        GetWeaponDataFromInventory(caliber, id)
        ?? (WeaponsOf(caliber)[id] = new WeaponData { level = 0, attr_level = Padded<int>([], weapon.attr_type.Length) });

    bool RaiseToBuiltWeapon(string id, Weapon weapon, WeaponData data, int attributeLevel)
    {
        attributeLevel = Math.Clamp(attributeLevel, 1, AttributeCaps[^1]);
        if (!HasAttributeSmallerThan(data, attributeLevel))
            return false;

        RaiseAttributesTo(data, attributeLevel);
        if (data.level == 0 && m_profileType == ProfileType.deviceProfile)
            AnnounceLevelledWeapon(id);

        int level = 1 + Array.FindIndex(AttributeCaps, cap => cap >= attributeLevel);
        if (level != data.level)
            data.damage = 0;
        data.count = Math.Min(data.count, CardCap(weapon, level));
        Store(ref data.level, level);
        return true;
    }

    static void AnnounceLevelledWeapon(string id)
    {
        Save.Instance.AddNewLeveledUpWeapon(id);
        Save.Instance.SaveJson();
    }

    /// <summary>
    /// Whether the next weapon level is within reach or, for the equipped weapon, the next level of an attribute.
    /// </summary>
    bool IsUpgradable(CaliberType caliber, string id)
    {
        var data = WeaponsOf(caliber)[id];
        if (data.level < 1)
            return false;

        var weapon = Armory.Instance.GetWeapon(caliber, id);
        var costs = weapon.levelup_info;
        int cap = AttributeCap(data.level);
        if (!HasAttributeSmallerThan(data, cap))
            return HasCardsForNextLevel(weapon, data) && m_softCurrency >= costs.GetSoftCurrency(data.level);

        return id == GetEquippedWeapon(caliber) && weapon.attr_type.Zip(data.attr_level, CanAfford).Contains(true);

        bool CanAfford(AttributeType attribute, int level) =>
            level < Math.Min(cap, costs.attr_parts.Length)
            && m_softCurrency >= costs.GetAttrSoftCurrency(level)
            && GetPartCurrency(attribute, weapon.rarity) >= costs.attr_parts[level];
    }

    bool IsFullyBuilt(WeaponData data) => data.level >= 1 && !HasAttributeSmallerThan(data, 1);

    void Relevel(string id, WeaponData data, int level, int attributeLevel)
    {
        data.level = level;
        data.attr_level = data.attr_level.ConvertAll(_ => attributeLevel);
        ResetWeaponPerk(id);
    }
}

/*
 * Backs the cheat controls for weapons, parts, perks, boosters and collectibles. The Init methods
 * for items, parts and collectibles fill the picker lists and set the indexes to 0, so they have
 * to run before the buttons, because the other methods index straight into those lists. An arrow
 * button moves an index through Step and redraws the labels that depend on it. An apply button
 * turns the indexes back into enum values or catalogue keys, changes the inventory or profile, and
 * saves. Where a picker has "All" at index 0, a single choice sits one place after its position in
 * the source list.
 */
using Torvane.Economy;
using Torvane.Online;
using Torvane.UI;
using static Torvane.Economy.Armory;

namespace Torvane.Debugging;

// Weapons and their wear, parts, levels, perks, boosters and collectibles.
public sealed partial class CheatsPopupMainMenu
{
    /// <summary>The attribute picker offers every attribute but the last, which "All" still includes.</summary>
    const int PICKED_ATTRIBUTES = 11;

    /// <summary>
    /// Casts straight to CaliberType, as this picker has no "All" entry. It is static, so a new
    /// popup starts at the caliber chosen last.
    /// </summary>
    static int m_weaponUpgrades_caliberIdx;
    static int m_weaponPerks_caliberIdx;
    /// <summary>
    /// A position in PerkEntries, not the number of a perk type. It is -1 when the profile's debug
    /// perk is not among the caliber's entries.
    /// </summary>
    static int m_weaponPerks_perkIdx = -1;

    List<string> m_addItems_categoryList = [];
    /// <summary>
    /// Holds the weapon ids used as keys, while m_addItems_itemNameList holds the names shown. The
    /// two are read with the same index, so they must be filled together and in the same order.
    /// </summary>
    List<string> m_addItems_itemList = [];
    List<string> m_addItems_itemNameList = [];
    /// <summary>
    /// Stays -1 until AddItems_Init. Only 0 counts as "All", so a read before then would cast -2 to
    /// a caliber.
    /// </summary>
    int m_addItems_categoryIdx = -1;
    int m_addItems_itemIdx = -1;
    List<string> m_addParts_attributeList = [];
    List<string> m_addParts_rarityList = [];
    int m_addParts_attributeIdx = -1;
    int m_addParts_rarityIdx = -1;
    /// <summary>
    /// Decides whose profile the perk picker reads and writes. Both perk toggles set this one flag.
    /// </summary>
    bool m_isPlayerPerks = true;
    List<string> m_weaponPerks_perksList = [];
    List<string> m_collectibles_categoryList = [];
    List<string> m_collectibles_itemList = [];
    int m_collectibles_categoryIdx = -1;
    int m_collectibles_itemIdx = -1;

    /// <summary>
    /// Looks the title up by the caliber's number, so the string table must keep the order of
    /// CaliberType and reach as far as its highest caliber.
    /// </summary>
    static string CaliberTitle(CaliberType caliber) => Strings.Get(MenuUtils.STRINGS_CALIBER_RANGE_TITLE_FULL[(int)caliber]);

    void AddItems_Init()
    {
        // ChosenCaliber gets the caliber back by subtraction, not by a lookup, so Calibers must
        // run in enum order from 0 without gaps.
        m_addItems_categoryList = [ALL, .. Calibers.Select(CaliberTitle)];
        m_addItems_categoryIdx = 0;
        Line("Weapons/AddItems/CategoryText/Text").Text = ALL;
        AddItems_CategoryReset();
    }

    /// <summary>
    /// Null stands for "All". Index 3, for example, gives the caliber whose value is 2.
    /// </summary>
    CaliberType? ChosenCaliber => m_addItems_categoryIdx == 0 ? null : (CaliberType)(m_addItems_categoryIdx - 1);

    /// <summary>
    /// Feeds both the item picker and the "All" choices that skip hidden weapons, so a hidden
    /// weapon cannot be picked by itself.
    /// </summary>
    static IEnumerable<Weapon> Shown(CaliberType caliber) =>
        Catalogue.GetWeapons(caliber).Values.Where(weapon => weapon.source != SourceType.TLE_Hidden);

    /// <summary>
    /// Goes back to "All" whenever the caliber changes, because an old item index could name
    /// another weapon or lie past the end of the new list. With every caliber chosen, "All" is the
    /// only item.
    /// </summary>
    void AddItems_CategoryReset()
    {
        m_addItems_itemList = [ALL];
        m_addItems_itemNameList = [ALL];
        if (ChosenCaliber is { } caliber)
        {
            foreach (var weapon in Shown(caliber))
            {
                m_addItems_itemList.Add(weapon.id);
                m_addItems_itemNameList.Add(Strings.Get(weapon.name));
            }
        }
        m_addItems_itemIdx = 0;
        Line("Weapons/AddItems/ItemText/Text").Text = ALL;
        // Energy belongs to a single weapon, so "All" has no number to show.
        Line("Weapons/AddItems/EnergyValue").Text = "-";
    }

    public void AddItems_CategoryButtonLeft() => AddItems_CategoryStep(-1);
    public void AddItems_CategoryButtonRight() => AddItems_CategoryStep(1);

    void AddItems_CategoryStep(int step)
    {
        m_addItems_categoryIdx = Step(m_addItems_categoryIdx, m_addItems_categoryList.Count, step);
        Line("Weapons/AddItems/CategoryText/Text").Text = m_addItems_categoryList[m_addItems_categoryIdx];
        AddItems_CategoryReset();
    }

    public void AddItems_ItemButtonLeft() => AddItems_ItemStep(-1);
    public void AddItems_ItemButtonRight() => AddItems_ItemStep(1);

    void AddItems_ItemStep(int step)
    {
        // The count comes from the id list and the label from the name list, which works only
        // while both have the same length.
        m_addItems_itemIdx = Step(m_addItems_itemIdx, m_addItems_itemList.Count, step);
        Line("Weapons/AddItems/ItemText/Text").Text = m_addItems_itemNameList[m_addItems_itemIdx];
        AddItems_RefreshEnergy();
    }

    /// <summary>
    /// Shows the energy left: the maximum for the weapon's rarity minus its damage. A maximum of 10
    /// with damage 3 shows 7. The dash stays for "All" and for a weapon that is not owned.
    /// </summary>
    void AddItems_RefreshEnergy()
    {
        string shown = "-";
        if (ChosenCaliber is { } caliber && m_addItems_itemIdx > 0)
        {
            string key = m_addItems_itemList[m_addItems_itemIdx];
            // The pattern also fails on null, so a weapon without inventory data is treated like
            // one at level 0.
            if (Profile.GetWeaponDataFromInventory(caliber, key) is { level: > 0 } owned)
                shown = Number(EnergyBar.GetMaxEnergy(Catalogue.GetWeaponRarity(caliber, key)) - owned.damage);
        }
        Line("Weapons/AddItems/EnergyValue").Text = shown;
    }

    /// <summary>The chosen weapons; the "All" choices leave out the hidden event weapons unless asked to keep them.</summary>
    IEnumerable<(CaliberType Caliber, string Key)> ChosenWeapons(bool withHidden)
    {
        // Applies only to the "All" choices. A weapon picked by itself came from the item list,
        // which Shown has already filtered.
        IEnumerable<Weapon> Of(CaliberType caliber) => withHidden ? Catalogue.GetWeapons(caliber).Values : Shown(caliber);
        if (ChosenCaliber is not { } chosen)
            return Calibers.SelectMany(caliber => Of(caliber).Select(weapon => (caliber, weapon.id)));
        if (m_addItems_itemIdx == 0)
            return Of(chosen).Select(weapon => (chosen, weapon.id));
        // The index is above 0 here, so it points at a real id and not at the "All" entry.
        return [(chosen, m_addItems_itemList[m_addItems_itemIdx])];
    }

    public void AddItems_Add(int value)
    {
        // ToList finishes the catalogue query before the first weapon is added, so the loop does
        // not depend on a source that is still being read while the inventory changes.
        foreach (var (caliber, key) in ChosenWeapons(withHidden: false).ToList())
            Game.Instance.AddNewWeaponInInventory(caliber, key, value);
        // Saves once for the whole batch instead of once per weapon.
        SaveBoth();
    }

    /// <summary>
    /// Only the sign of the value counts. -1 and -5 both add one step of damage to each chosen
    /// weapon, while 0 and above clear its damage.
    /// </summary>
    public void AddItems_Energy(int value)
    {
        foreach (var (caliber, key) in ChosenWeapons(withHidden: true).ToList())
        {
            // Hidden weapons are part of "All" here, so many keys may not be owned. Those are
            // passed over, which leaves their data as it was.
            if (Profile.GetWeaponDataFromInventory(caliber, key) is not { level: > 0 })
                continue;
            if (value < 0)
                Profile.IncDamageForWeapon(caliber, key);
            else
                Profile.ResetDamageForWeapon(caliber, key);
        }
        // The label changes only for a single weapon; for the "All" choices it already shows a
        // dash.
        if (ChosenCaliber is not null && m_addItems_itemIdx > 0)
            AddItems_RefreshEnergy();
        SaveBoth();
    }

    void AddParts_Init()
    {
        // Takes the names from the front of the table, so position minus one is the attribute's
        // number: the last entry, position 11, is attribute 10.
        m_addParts_attributeList = [ALL, .. MenuUtils.STRINGS_ATTRIBUTES.Take(PICKED_ATTRIBUTES).Select(Strings.Get)];
        m_addParts_rarityList = [ALL, .. s_rarityTexts.Select(Strings.Get)];
        (m_addParts_attributeIdx, m_addParts_rarityIdx) = (0, 0);
        AddParts_Refresh();
    }

    /// <summary>
    /// The title gives the amount held only when both pickers name one value, since parts are
    /// counted per pair of attribute and rarity. If either is on "All", the plain title is shown.
    /// </summary>
    void AddParts_Refresh()
    {
        Line("Weapons/AddParts/AttributeText/Text").Text = m_addParts_attributeList[m_addParts_attributeIdx];
        Line("Weapons/AddParts/RarityText/Text").Text = m_addParts_rarityList[m_addParts_rarityIdx];
        Line("Weapons/AddParts/Title").Text = m_addParts_attributeIdx > 0 && m_addParts_rarityIdx > 0
            ? Strings.Format(Str.CHEAT_ADD_PARTS_HELD, Number(Profile.GetPartCurrency(
                (AttributeType)(m_addParts_attributeIdx - 1), (RarityType)(m_addParts_rarityIdx - 1))))
            : Strings.Get(Str.CHEAT_ADD_PARTS);
    }

    /// <summary>
    /// The refresh reads the index, so the step is passed as the first action and the redraw as the
    /// second. The other arrow handlers built on Then follow the same pattern.
    /// </summary>
    public void AddParts_AttributeButtonLeft() =>
        Then(() => m_addParts_attributeIdx = Step(m_addParts_attributeIdx, m_addParts_attributeList.Count, -1), AddParts_Refresh);
    public void AddParts_AttributeButtonRight() =>
        Then(() => m_addParts_attributeIdx = Step(m_addParts_attributeIdx, m_addParts_attributeList.Count, 1), AddParts_Refresh);
    public void AddParts_RarityButtonLeft() =>
        Then(() => m_addParts_rarityIdx = Step(m_addParts_rarityIdx, m_addParts_rarityList.Count, -1), AddParts_Refresh);
    public void AddParts_RarityButtoRight() =>
        Then(() => m_addParts_rarityIdx = Step(m_addParts_rarityIdx, m_addParts_rarityList.Count, 1), AddParts_Refresh);

    /// <summary>"All" adds to every attribute and every rarity, also those that the pickers do not list.</summary>
    public void AddParts_Add(int value)
    {
        // Length marks the end of the enum and is no attribute, so it must not be given parts.
        IEnumerable<AttributeType> attributes = m_addParts_attributeIdx == 0
            ? Enum.GetValues<AttributeType>().Where(attribute => attribute != AttributeType.Length)
            : [(AttributeType)(m_addParts_attributeIdx - 1)];
        IEnumerable<RarityType> rarities = m_addParts_rarityIdx == 0 ? s_allRarities : [(RarityType)(m_addParts_rarityIdx - 1)];
        // Each pair gets the full value, not a share of it. Two attributes and three rarities with
        // a value of 10 make six additions of 10.
        foreach (var attribute in attributes)
        {
            foreach (var rarity in rarities)
                Profile.AddPartCurrency(attribute, rarity, value);
        }
        SaveBoth();
        // The title may show the amount held, so it is read again after the addition.
        AddParts_Refresh();
    }

    void WeaponUpgrades_Init() => WeaponUpgrades_Refresh();

    void WeaponUpgrades_Refresh() =>
        Line("Weapons/WeaponUpgrades/CategoryText/Text").Text = CaliberTitle((CaliberType)m_weaponUpgrades_caliberIdx);

    /// <summary>
    /// Length serves as the number of calibers, so the enum has to keep it as the last member after
    /// values that start at 0.
    /// </summary>
    public void WeaponUpgrades_CaliberButtonLeft() => Then(
        () => m_weaponUpgrades_caliberIdx = Step(m_weaponUpgrades_caliberIdx, (int)CaliberType.Length, -1),
        WeaponUpgrades_Refresh);
    public void WeaponUpgrades_CaliberButtonRight() => Then(
        () => m_weaponUpgrades_caliberIdx = Step(m_weaponUpgrades_caliberIdx, (int)CaliberType.Length, 1),
        WeaponUpgrades_Refresh);
    public void WeaponUpgrades_ResetAll() => Then(Profile.ResetWeaponsAttributeLevels, SaveProfile);
    public void WeaponUpgrades_LockAll() => Then(Profile.LockAllNotEquippedWeapons, SaveProfile);

    /// <summary>
    /// Acts on whichever weapon is equipped for the caliber in the picker. The level is passed on
    /// as given, with no range check here.
    /// </summary>
    public void WeaponUpgrades_SetEquippedWeaponLevel(int level) =>
        Then(() => Profile.SetEquippedWeaponLevel((CaliberType)m_weaponUpgrades_caliberIdx, level), SaveProfile);

    static bool HasWeaponPerks => CorvaleManager.corvaleGameConfig.AbTestWeaponPerks;

    /// <summary>
    /// Perk reads and writes go through this property, so the same picker serves the player and the
    /// opponent.
    /// </summary>
    PlayerProfile EditedProfile => m_isPlayerPerks ? Profile : OpponentProfile.Instance;

    CaliberType PerksCaliber => (CaliberType)m_weaponPerks_caliberIdx;

    /// <summary>A caliber's perks, its last entry included.</summary>
    static WeaponPerkConfig[] PerkEntries(CaliberType caliber) => Perks.Instance.GetWeaponPerks(caliber);

    void WeaponPerks_Init()
    {
        var group = Require("Weapons/WeaponPerks");
        // When the test is off the group is hidden and the method stops, so the toggles and labels
        // below it are left alone.
        group.Active = HasWeaponPerks;
        if (!HasWeaponPerks)
            return;
        // Both toggles are seeded from one flag with opposite values, so exactly one of them
        // starts switched on.
        Check("Weapons/WeaponPerks/TogglePlayer").SetQuietly(m_isPlayerPerks);
        Check("Weapons/WeaponPerks/ToggleOpponent").SetQuietly(!m_isPlayerPerks);
        WeaponPerks_CaliberRefresh();
    }

    /// <summary>
    /// Each caliber has its own perk entries, so a change of caliber or of profile rebuilds the
    /// list and then looks the perk up again.
    /// </summary>
    void WeaponPerks_CaliberRefresh()
    {
        Line("Weapons/WeaponPerks/CaliberText/Text").Text = PerksCaliber.ToString();
        m_weaponPerks_perksList = [.. PerkEntries(PerksCaliber).Select(entry => entry.Perk.ToString())];
        WeaponPerks_PerkRefresh();
    }

    /// <summary>
    /// Works the index out from the perk stored in the edited profile. If the caliber has no such
    /// entry, the index becomes -1 and the label shows the name of perk type 0.
    /// </summary>
    void WeaponPerks_PerkRefresh()
    {
        var perk = EditedProfile.GetDebugWeaponPerk(PerksCaliber);
        m_weaponPerks_perkIdx = Array.FindIndex(PerkEntries(PerksCaliber), entry => entry.Perk == perk);
        Line("Weapons/WeaponPerks/CategoryText/Text").Text =
            m_weaponPerks_perkIdx >= 0 ? perk.ToString() : ((Perks.Type)0).ToString();
    }

    public void WeaponPerks_CaliberButtonLeft() => Then(
        () => m_weaponPerks_caliberIdx = Step(m_weaponPerks_caliberIdx, (int)CaliberType.Length, -1),
        WeaponPerks_CaliberRefresh);
    public void WeaponPerks_CaliberButtonRight() => Then(
        () => m_weaponPerks_caliberIdx = Step(m_weaponPerks_caliberIdx, (int)CaliberType.Length, 1),
        WeaponPerks_CaliberRefresh);
    public void WeaponPerks_PerkButtonLeft() => WeaponPerks_PerkStep(-1);
    public void WeaponPerks_PerkButtonRight() => WeaponPerks_PerkStep(1);

    /// <summary>
    /// The closing refresh looks the index up again from the profile. With the perk test off
    /// nothing is written, so the picker falls back to the perk already stored.
    /// </summary>
    void WeaponPerks_PerkStep(int step)
    {
        var entries = PerkEntries(PerksCaliber);
        m_weaponPerks_perkIdx = Step(m_weaponPerks_perkIdx, entries.Length, step);
        // The bound check covers a caliber without entries: index 0 is not below a length of 0, so
        // perk type 0 is written and the array is not read.
        if (HasWeaponPerks)
            EditedProfile.SetDebugWeaponPerk(PerksCaliber,
                m_weaponPerks_perkIdx < entries.Length ? entries[m_weaponPerks_perkIdx].Perk : 0);
        WeaponPerks_PerkRefresh();
    }

    public void TogglePlayerPerks(bool value)
    {
        m_isPlayerPerks = value;
        WeaponPerks_CaliberRefresh();
    }

    /// <summary>
    /// Inverts the value, so that both toggles agree when they change as a pair: player off and
    /// opponent on each leave the flag false.
    /// </summary>
    public void ToggleOpponentPerks(bool value)
    {
        m_isPlayerPerks = !value;
        WeaponPerks_CaliberRefresh();
    }

    void HuntingAbTest_Init() => Line("Weapons/HuntingAbTest/Text").Text = OnOff(Game.IsHuntingUnlockedFirstABTest());

    Boosters.BoosterDescription[] CatalogueBoosters => Boosters.Instance.GetBoosters();

    void Boosters_Init()
    {
        var list = Choice("Other/Boosters/Boosters");
        list.Options = [.. list.Options, .. CatalogueBoosters.Select(booster => booster.GetText())];
    }

    public void SetBoosterQuantity(int quantity)
    {
        int chosen = Choice("Other/Boosters/Boosters").Value;
        // A choice outside the catalogue, such as -1 or a value equal to its length, leaves the
        // profile untouched and unsaved.
        if (chosen < 0 || chosen >= CatalogueBoosters.Length)
            return;
        Profile.SetBooster(CatalogueBoosters[chosen].m_type, quantity);
        // Runs after the new quantity is stored and before the save, so both changes go into the
        // same save.
        Profile.UpdateEquippedBooster();
        SaveProfile();
    }

    public void ResetBoosters() => Then(Profile.ResetBoosters, SaveProfile);

    /// <summary>
    /// Reticles are the default arm here, while CollectibleState falls back to texts and
    /// Collectibles_Dec to no action. A new kind therefore needs its own arm in each of these
    /// switches, and in Collectibles_Add.
    /// </summary>
    static IEnumerable<string> KeysOf(Collectibles.Type kind)
    {
        var catalogue = Collectibles.Instance;
        return kind switch
        {
            Collectibles.Type.Bullet => catalogue.GetBullets().Keys,
            Collectibles.Type.Target => catalogue.GetTargets().Keys,
            Collectibles.Type.Effect => catalogue.GetEffects().Keys,
            Collectibles.Type.Emoji => catalogue.GetEmoji().Keys,
            Collectibles.Type.Text => catalogue.GetTexts().Keys,
            _ => catalogue.GetReticles().Keys,
        };
    }

    /// <summary>
    /// Reads the kind from the array instead of casting the index, so Kinds may be in any order.
    /// Index 1 gives Kinds[0].
    /// </summary>
    Collectibles.Type? ChosenKind => m_collectibles_categoryIdx == 0 ? null : Collectibles.Kinds[m_collectibles_categoryIdx - 1];

    void Collectibles_Init()
    {
        m_collectibles_categoryList = [ALL, .. Collectibles.Kinds.Select(kind => kind.ToString())];
        m_collectibles_categoryIdx = 0;
        Collectibles_CategoryReset();
    }

    void Collectibles_CategoryReset()
    {
        Line("Other/Collectibles/CategoryText/Text").Text = m_collectibles_categoryList[m_collectibles_categoryIdx];
        // With "All" kinds chosen there are no keys to append, so "All" is the only item and the
        // index of 0 below is valid.
        m_collectibles_itemList = [ALL, .. ChosenKind is { } kind ? KeysOf(kind) : []];
        m_collectibles_itemIdx = 0;
        Collectibles_RefreshItem();
    }

    /// <summary>
    /// The state appears in the title only for a single item, since a whole kind has no one number
    /// to show.
    /// </summary>
    void Collectibles_RefreshItem()
    {
        string item = m_collectibles_itemList[m_collectibles_itemIdx];
        Line("Other/Collectibles/ItemText/Text").Text = item;
        Line("Other/Collectibles/Title").Text = ChosenKind is { } kind && m_collectibles_itemIdx > 0
            ? $"Collectibles ({CollectibleState(kind, item)})"
            : "Collectibles";
    }

    /// <summary>
    /// Gives a count for the kinds that are used up, and "True" or "False" for emojis and texts,
    /// which are either owned or not.
    /// </summary>
    static string CollectibleState(Collectibles.Type kind, string key) => kind switch
    {
        Collectibles.Type.Bullet => Number(Profile.GetCollectibleBulletData(key)),
        Collectibles.Type.Target => Number(Profile.GetCollectibleTargetData(key)),
        Collectibles.Type.Effect => Number(Profile.GetCollectibleEffectData(key)),
        Collectibles.Type.Reticle => Number(Profile.GetCollectibleReticleData(key)),
        Collectibles.Type.Emoji => Profile.CollectibleEmojiExists(key) ? "True" : "False",
        _ => Profile.CollectibleTextExists(key) ? "True" : "False",
    };

    public void Collectibles_CategoryButtonLeft() => Then(
        () => m_collectibles_categoryIdx = Step(m_collectibles_categoryIdx, m_collectibles_categoryList.Count, -1),
        Collectibles_CategoryReset);
    public void Collectibles_CategoryButtonRight() => Then(
        () => m_collectibles_categoryIdx = Step(m_collectibles_categoryIdx, m_collectibles_categoryList.Count, 1),
        Collectibles_CategoryReset);
    public void Collectibles_ItemButtonLeft() => Then(
        () => m_collectibles_itemIdx = Step(m_collectibles_itemIdx, m_collectibles_itemList.Count, -1),
        Collectibles_RefreshItem);
    public void Collectibles_ItemButtonRight() => Then(
        () => m_collectibles_itemIdx = Step(m_collectibles_itemIdx, m_collectibles_itemList.Count, 1),
        Collectibles_RefreshItem);

    /// <summary>
    /// Goes from widest to narrowest: every key of every kind, every key of one kind, then the one
    /// picked key. The last arm relies on the index being above 0, which the guard before it
    /// ensures.
    /// </summary>
    IEnumerable<(Collectibles.Type Kind, string Key)> ChosenCollectibles() => ChosenKind switch
    {
        null => Collectibles.Kinds.SelectMany(kind => KeysOf(kind).Select(key => (kind, key))),
        { } kind when m_collectibles_itemIdx == 0 => KeysOf(kind).Select(key => (kind, key)),
        { } kind => [(kind, m_collectibles_itemList[m_collectibles_itemIdx])],
    };

    public void Collectibles_Add()
    {
        var game = Game.Instance;
        foreach (var (kind, key) in ChosenCollectibles().ToList())
        {
            // The add methods share one signature, so the switch picks one and the call below is
            // the same for each kind. Only the key is passed, so this cheat has no say in the
            // amount.
            Action<string> add = kind switch
            {
                Collectibles.Type.Bullet => game.AddCollectibleBulletInInventory,
                Collectibles.Type.Target => game.AddCollectibleTargetInInventory,
                Collectibles.Type.Effect => game.AddCollectibleEffectInInventory,
                Collectibles.Type.Emoji => game.AddCollectibleEmojiInInventory,
                Collectibles.Type.Text => game.AddCollectibleTextInInventory,
                _ => game.AddCollectibleReticleInInventory,
            };
            add(key);
        }
        SaveBoth();
        Collectibles_RefreshItem();
    }

    /// <summary>Emojis and texts have no charges, so choosing them only saves.</summary>
    public void Collectibles_Dec()
    {
        foreach (var (kind, key) in ChosenCollectibles().ToList())
        {
            // Null marks the kinds without charges. With "All" chosen, the loop passes over their
            // keys and still uses up one charge of each of the others.
            Action<string>? use = kind switch
            {
                Collectibles.Type.Bullet => Profile.DecCollectibleBullet,
                Collectibles.Type.Target => Profile.DecCollectibleTarget,
                Collectibles.Type.Effect => Profile.DecCollectibleEffect,
                Collectibles.Type.Reticle => Profile.DecCollectibleReticle,
                _ => null,
            };
            use?.Invoke(key);
        }
        SaveProfile();
        Collectibles_RefreshItem();
    }
}

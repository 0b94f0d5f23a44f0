using Torvane.Economy;
using static Torvane.Economy.Armory;

namespace Torvane.UI;

/// <summary>A weapon with its stars, blueprints, energy and badges. The display type says which of them show.</summary>
public sealed partial class WeaponCard() : ItemCard(CardType.Weapon, Str.WEAPON_BLUEPRINT)
{
    public enum DisplayType
    {
        Info, UnlockScreen, WeaponDetails, Offer, Category, Listed, GachaPreview, GachaOverview, StatsCompare, WeaponDetailsPopup,
    }

    static readonly string[] s_mysteryPictures = ["BA_Mystery", "SA_Mystery", "SG_Mystery"];

    /// <summary>Under its title the card stands for the blueprint, not the rifle.</summary>
    protected override RarityNoun? TitleNoun => RarityNoun.Blueprint;

    CaliberType m_caliberType = CaliberType.Length;
    string m_weaponKey = "";
    int m_damage;
    bool m_increasedEnergy;

    static PlayerProfile Profile => PlayerProfile.Instance;

    /// <summary>The silhouette of a class whose weapons the player has not met.</summary>
    public static Sprite? MysterySprite(WeaponClass weaponClass) =>
        MenuUtils.GetWeaponSprite(s_mysteryPictures[(int)weaponClass]);

    /// <param name="weaponData">None, or level 0, for a weapon that has not been built.</param>
    public void SetDefinition(
        CaliberType caliberType, string weaponKey, Weapon weapon, PlayerProfile.WeaponData? weaponData, DisplayType displayType)
    {
        (m_caliberType, m_weaponKey) = (caliberType, weaponKey);
        bool isLocked = Profile.IsCaliberLocked(caliberType);
        var owned = weaponData is { level: > 0 } ? weaponData : null;
        var weaponClass = GetWeaponClass(caliberType);

        SetRarity(weapon.rarity, RarityNoun.Weapon);
        m_typeImage.Sprite = Icons.Classes.Get($"{weaponClass}");
        m_image.Sprite = isLocked && displayType == DisplayType.Category
            ? MysterySprite(weaponClass)
            : MenuUtils.GetWeaponSprite(weapon.icon);
        m_nameText.Text = isLocked ? UnlockText(caliberType) : Strings.Get(weapon.name);

        bool tellsEquipped = displayType
            is DisplayType.Info or DisplayType.WeaponDetails or DisplayType.Offer or DisplayType.Listed
            or DisplayType.WeaponDetailsPopup;
        SetIndicatorText(tellsEquipped && Profile.GetEquippedWeapon(caliberType) == weaponKey ? Strings.Get(Str.EQUIPPED) : null);

        ShowCondition(isLocked ? null : owned, displayType, ShowsPadlock(displayType, owned: !isLocked && owned is not null));
        ShowBadges(weapon, owned, displayType);
        m_bottomCountText.Node.Active = displayType is DisplayType.Offer or DisplayType.GachaPreview;
        m_progressBar.Node.Active = !isLocked && displayType is not (DisplayType.GachaOverview or DisplayType.StatsCompare);
        m_countText.Node.Active = displayType == DisplayType.GachaOverview;
    }

    public bool SetProgress(PlayerProfile.WeaponData? weaponData, LevelUpInfo levelUpInfo) =>
        SetProgress(weaponData?.level ?? 0, weaponData?.count ?? 0, levelUpInfo);

    /// <returns>Whether the blueprints are enough for the next level.</returns>
    public bool SetProgress(int level, int duplicates, LevelUpInfo levelUpInfo)
    {
        int? needed = level >= 0 && level < levelUpInfo.weapon_duplicates.Length ? levelUpInfo.weapon_duplicates[level] : null;
        bool isEnough = duplicates >= needed;
        m_progressBar.Value = duplicates < needed ? (float)duplicates / needed.Value : 1;
        m_progressBar.Fill.Require<Image>().Show((isEnough ? Tone.Green : Tone.Blue).Sprite("bar"));
        m_progressText.Text = needed is null
            ? Strings.Get(Str.MAX_LEVEL)
            : Formatting.GetProgressText(duplicates, needed.Value, spaced: true);
        return isEnough;
    }

    /// <summary>
    /// For a weapon the player already owns, the prize is blueprints for it rather than the rifle: the bar shows where its
    /// next level stands once the cards are in.
    /// </summary>
    public void ShowBlueprintsGained(PlayerProfile.WeaponData owned, int cards, LevelUpInfo levelUpInfo)
    {
        m_progressBar.Node.Active = true;
        SetProgress(owned.level, owned.count + cards, levelUpInfo);
    }

    /// <summary>Null hides the ribbon.</summary>
    public void SetAvailableText(string? text) => m_availableText.ShowOnPlate(text);

    /// <summary>Makes the next definition show the energy of one match earlier, for <see cref="ResetEnergy"/> to drain.</summary>
    public void SetIncreasedEnergy(bool value) => m_increasedEnergy = value;

    /// <param name="destination">Where the bar flies to while it drains.</param>
    public void ResetEnergy(bool animated, Node? destination = null, Action? onAnimationComplete = null)
    {
        ShowRepair();
        if (animated)
            m_energyBar.StartAnimation(destination ?? Node, onAnimationComplete);
        else
            m_energyBar.SetDamage(m_damage, GetRarity(), beforeAnimation: false);
    }

    public bool NeedsRepair() => m_damage >= EnergyBar.GetMaxEnergy(GetRarity());

    public CaliberType GetCaliberType() => m_caliberType;

    public string GetWeaponKey() => m_weaponKey;

    public RarityType GetRarity() => m_rarity.Rarity;

    protected override string CountText(int value) => value > WeaponCardFull.LEVEL_CODE_BASE ? "" : Times(value);

    protected override string BottomCountText(int value) => CountText(value);

    static string UnlockText(CaliberType caliber)
    {
        string arena = Strings.Format(Str.CARD_ARENA, RoundsConfigManager.Get().GetCaliberUnlockArena(caliber));
        return $"{Strings.Get(Str.UNLOCKS_AT)}\n{Capitals.Of(arena)}";
    }

    static int AttributeCap(PlayerProfile.WeaponData owned) =>
        Armory.Instance.GetConfig().WeaponAttributesCapping[owned.level - 1];

    static bool CanLevelUp(LevelUpInfo costs, PlayerProfile.WeaponData owned) =>
        owned.level < costs.weapon_duplicates.Length
        && owned.count >= costs.weapon_duplicates[owned.level]
        && Profile.GetSoftCurrency() >= costs.GetSoftCurrency(owned.level)
        && owned.attr_level.All(level => level >= AttributeCap(owned));

    static bool CanUpgradeAttribute(Weapon weapon, PlayerProfile.WeaponData owned) =>
        weapon.attr_type.Zip(owned.attr_level, (type, level) => (type, level)).Any(attribute =>
            attribute.level < Math.Min(weapon.levelup_info.attr_parts.Length, AttributeCap(owned))
            && Profile.GetSoftCurrency() >= weapon.levelup_info.GetAttrSoftCurrency(attribute.level)
            && Profile.GetPartCurrency(attribute.type, weapon.rarity) >= weapon.levelup_info.attr_parts[attribute.level]);

    /// <summary>
    /// Whether the card wears its padlock, which tells a weapon that is not the player's yet. A prize never does: it is
    /// won, given or opened there, and a prize still out of reach wears the lock of its row or track instead.
    /// </summary>
    public static bool ShowsPadlock(DisplayType place, bool owned) => !owned && !IsPrize(place);

    /// <summary>The places where the card stands for something a reward, a chest or an unlock hands over.</summary>
    static bool IsPrize(DisplayType place) =>
        place is DisplayType.GachaOverview or DisplayType.GachaPreview or DisplayType.UnlockScreen;

    void ShowCondition(PlayerProfile.WeaponData? usable, DisplayType displayType, bool padlock)
    {
        m_lockedImage.Active = padlock;
        m_image.Color = padlock ? Color.White.Shaded(0.55f) : Color.White;
        m_stars.Active = usable is not null;
        bool tellsEnergy = displayType
            is DisplayType.WeaponDetails or DisplayType.Category or DisplayType.Listed or DisplayType.WeaponDetailsPopup;
        m_energyBar.SetVisible(usable is not null && tellsEnergy && Game.Instance.IsEnergySystemActive());
        if (usable is null)
            return;

        m_energyBar.SetDamage(m_damage = usable.damage, GetRarity(), m_increasedEnergy);
        ShowRepair();
        foreach (var (index, star) in m_stars.Children.Index())
            star.Require<Image>().Show(index < usable.level ? Icons.Star : Icons.EmptyStar);
    }

    void ShowRepair()
    {
        bool isRepairing = Profile.RepairShop_HasWeapon(m_weaponKey);
        m_energyBar.Widget.Over(Anchor.Right, -24, 56);
        m_energyBar.SetRepairing(isRepairing);
    }

    void ShowBadges(Weapon weapon, PlayerProfile.WeaponData? owned, DisplayType displayType)
    {
        m_notificationNew.Active = displayType == DisplayType.Listed && Save.Instance.IsNewWeapon(m_caliberType, m_weaponKey);
        m_notificationUpgrade.Active = owned is not null && !m_notificationNew.Active && displayType switch
        {
            DisplayType.Listed => CanLevelUp(weapon.levelup_info, owned) || CanUpgradeAttribute(weapon, owned),
            DisplayType.WeaponDetails => CanLevelUp(weapon.levelup_info, owned),
            _ => false,
        };
    }
}

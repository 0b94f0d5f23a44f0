using Torvane.Economy;
using static Torvane.Economy.Armory;

namespace Torvane.UI.Tabs;

/// <summary>
/// Explains a weapon's blueprints: the card with the player's progress towards the next star, and a bar per attribute at the
/// player's level, or at the highest level at the press of a switch.
/// </summary>
public partial class WeaponInfoPopup(Layers.Popup slot) : ItemInfoPopup(slot)
{
    public WeaponInfoPopup()
        : this(InfoPopups.CardInfoSlot)
    {
    }

    public const string Path = "UI/MainMenu/WeaponInfoPopup";

    /// <summary>The stars that the card of the maximum view shows.</summary>
    const int MAX_LEVEL = 3;

    [Wired] protected Label m_titleText;
    [Wired] protected WeaponCard m_weapon;
    [Wired] Label m_seeAtMaxText;
    [Wired] RarityText m_rarity;
    readonly AttributeInfo[] m_attributes = new AttributeInfo[WeaponBars.MAX_BARS];

    protected CaliberType m_caliberType = CaliberType.Length;
    protected string m_weaponKey = "";
    WeaponCard.DisplayType m_displayType;
    bool m_seeMaxLevel;
    PlayerProfile.WeaponData m_maxLevelWeaponData = new();

    protected override bool FollowsProfile => true;

    /// <param name="isNovice">Accepted for the callers of the novice tasks, and not used.</param>
    public void Init(CaliberType caliberType, string weaponKey, WeaponCard.DisplayType displayType, bool isNovice)
    {
        (m_caliberType, m_weaponKey, m_displayType) = (caliberType, weaponKey, displayType);
        m_titleText.Text = WeaponBars.Title(caliberType);
        m_maxLevelWeaponData = new PlayerProfile.WeaponData { level = MAX_LEVEL };
        RefreshHolding();
    }

    public void SeeAtMaxButton()
    {
        UiSound.Play(UiSound.Button);
        m_seeMaxLevel = !m_seeMaxLevel;
        RefreshHolding();
    }

    protected override void Refresh()
    {
        var profile = PlayerProfile.Instance;
        var weapon = Armory.Instance.GetWeapon(m_caliberType, m_weaponKey);
        var owned = profile.GetWeaponDataFromInventory(m_caliberType, m_weaponKey);
        m_weapon.SetDefinition(m_caliberType, m_weaponKey, weapon, owned, m_displayType);
        m_weapon.SetProgress(owned, weapon.levelup_info);
        // The card's own rarity line would run into its equipped tag: the popup names the rarity above the card instead.
        m_weapon.ShowRarityText(false);
        m_rarity.SetRarity(weapon.rarity, RarityNoun.Weapon);
        m_seeAtMaxText.Text = WeaponBars.SwitchText(m_seeMaxLevel);

        var stats = MenuUtils.GetWeaponPowerSummary(m_caliberType, m_weaponKey, owned);
        WeaponBars.Name(m_attributes, stats);
        for (int i = 0; i < Math.Min(stats.attributes.Count, m_attributes.Length); i++)
        {
            var stat = stats.attributes[i];
            var bar = m_attributes[i];
            if (m_seeMaxLevel)
            {
                WeaponBars.ShowMax(bar, stat);
                continue;
            }
            int stage = Math.Max(owned?.attr_level.ElementAtOrDefault(i) ?? 1, 1);
            bar.SetStage(Strings.Format(Str.ATTRIBUTE_STAGE, stage));
            bar.SetCurrentAmount(stat.currentValue / stat.maxInterval);
            bar.SetNextAmount(stat.nextValue / stat.maxInterval, AttributeInfo.ColorType.None);
            bar.SetValue(stat.currentDisplayValue, stat.nextDisplayValue - stat.currentDisplayValue, stat.type,
                AttributeInfo.ColorType.None);
        }

        if (m_seeMaxLevel && owned is not null)
        {
            m_maxLevelWeaponData.count = owned.count;
            m_maxLevelWeaponData.attr_level = [.. owned.attr_level];
            m_weapon.SetDefinition(m_caliberType, m_weaponKey, weapon, m_maxLevelWeaponData, m_displayType);
        }
    }

    protected IEnumerable<Widget> Contents() =>
    [
        RarityText.Create(out m_rarity, 44),
        // Room for the equipped tag, which stands up out of the card's top edge.
        Kit.Space(48),
        // And for the count of blueprints on sale, which stands under it.
        Kit.Row(Kit.Column(GenericCard.Create(out m_weapon, UI.CardSize.Large), Kit.Space(92)).Gap(0)).Named("Card"),
        WeaponBars.Create(m_attributes, out m_seeAtMaxText, SeeAtMaxButton),
        Locks(),
    ];

    [Template(Path)]
    Widget Layout() => Kit.Dialog(out m_titleText, CloseButton, Contents()).Named(nameof(WeaponInfoPopup)).With(this);
}

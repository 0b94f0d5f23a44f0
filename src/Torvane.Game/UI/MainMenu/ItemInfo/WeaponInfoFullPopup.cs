/*
 * Compares an offered weapon with the player's copy, or shows its attributes at their maximum.
 * Init stores the offer and calls RefreshHolding; Refresh then rebuilds the whole view from the
 * stored fields, and runs again when the profile changes or the switch is pressed. Offered turns
 * the count into an attribute level and a weapon level, from which Refresh makes a temporary
 * WeaponData to get the offer's figures. ShowRise and ShowStars then draw the difference, treating
 * a missing copy as level 0.
 */
using Torvane.Economy;
using static Torvane.Economy.Armory;

namespace Torvane.UI.Tabs;

/// <summary>
/// Explains a built weapon offered at a level of its attributes: each bar rises from the player's copy to the offered level,
/// the stars go from the player's to the offered ones, and a line says what the offer does to the player's rifle.
/// </summary>
public partial class WeaponInfoFullPopup(Layers.Popup slot) : ItemInfoPopup(slot)
{
    public WeaponInfoFullPopup()
        : this(InfoPopups.CardInfoSlot)
    {
    }

    public const string Path = "UI/MainMenu/WeaponInfoFullPopup";

    /// <summary>
    /// Colours only the offered level inside the stage text; the bar's own green is set separately
    /// by ColorType.Green.
    /// </summary>
    const string RISE_COLOUR = "#3ffb28";

    [Wired] protected Label m_titleText;
    [Wired] WeaponCardFull m_weapon;
    [Wired] RarityText m_rarity;
    [Wired] Label m_levelText;
    [Wired] Label m_descriptionText;
    [Wired] Label m_seeAtMaxText;
    /// <summary>
    /// Filled by WeaponBars.Create while the layout is built. The length fixes how many rows exist,
    /// and bars beyond the weapon's attributes are hidden.
    /// </summary>
    readonly AttributeInfo[] m_attributes = new AttributeInfo[WeaponBars.MAX_BARS];
    [Wired] Widget m_starsContainer;
    [Wired] Widget m_starsArrow;
    /// <summary>
    /// Three icons on each side, so a fourth weapon level would have no star to show.
    /// </summary>
    readonly Image[] m_starsLeft = new Image[3];
    readonly Image[] m_starsRight = new Image[3];

    protected CaliberType m_caliberType = CaliberType.Length;
    protected string m_weaponKey = "";
    protected int m_count;
    /// <summary>
    /// Kept between refills, so a profile change does not throw the player out of the maximum view.
    /// </summary>
    bool m_seeMaxLevel;
    bool m_isFromProfile;

    protected override bool FollowsProfile => true;

    /// <summary>
    /// The fields are set before RefreshHolding because Refresh takes the weapon and the offer from
    /// them.
    /// </summary>
    public void Init(CaliberType caliberType, string weaponKey, int count, bool isFromProfile)
    {
        (m_caliberType, m_weaponKey, m_count, m_isFromProfile) = (caliberType, weaponKey, count, isFromProfile);
        m_titleText.Text = WeaponBars.Title(caliberType);
        RefreshHolding();
    }

    public void SeeAtMaxButton()
    {
        UiSound.Play(UiSound.Button);
        m_seeMaxLevel = !m_seeMaxLevel;
        // Refills directly, since the switch does not move the profile's counter and OnUpdate
        // would not notice it.
        RefreshHolding();
    }

    /// <summary>Always the main menu's slot: this popup is only ever opened there.</summary>
    public override void CloseButton()
    {
        UiSound.Play(UiSound.Close);
        Layers.DestroyPopup(Layers.Popup.MM_CardInfo);
    }

    /// <summary>The offered attribute level, within the caps, and the lowest weapon level that reaches it.</summary>
    public static (int stage, int level) Offered(int count, int[] caps)
    {
        // The count carries the level in its remainder by LEVEL_CODE_BASE. A remainder of 0
        // becomes 1, and one above the last cap becomes that cap; the caps must be non-empty, with
        // a last cap of at least 1.
        int stage = Math.Clamp(count % WeaponCardFull.LEVEL_CODE_BASE, 1, caps[^1]);
        // With caps of 3, 6 and 10, stage 5 first fits under 6 at index 1, which gives level 2.
        // The clamp above ensures that the last cap matches, so the search cannot return -1.
        return (stage, 1 + Array.FindIndex(caps, cap => cap >= stage));
    }

    protected override void Refresh()
    {
        var weapon = Armory.Instance.GetWeapon(m_caliberType, m_weaponKey);
        m_weapon.SetWeapon(m_weaponKey, m_count);
        m_weapon.HideLock();
        // The popup's own card: a tap on it would open this popup over itself.
        m_weapon.RegisterOnSelectAction(0, null);
        m_rarity.SetRarity(weapon.rarity, RarityNoun.Weapon);
        m_seeAtMaxText.Text = WeaponBars.SwitchText(m_seeMaxLevel);

        var owned = PlayerProfile.Instance.GetWeaponDataFromInventory(m_caliberType, m_weaponKey);
        var stats = MenuUtils.GetWeaponPowerSummary(m_caliberType, m_weaponKey, owned);
        var (stage, level) = Offered(m_count, Armory.Instance.GetConfig().WeaponAttributesCapping);
        var offered = new PlayerProfile.WeaponData { level = level, attr_level = [.. weapon.attr_type.Select(_ => stage)] };
        var offeredStats = MenuUtils.GetWeaponPowerSummary(m_caliberType, m_weaponKey, offered);

        m_levelText.Text = Strings.Format(Str.ATTRIBUTE_STAGE, stage);
        // A copy with level 0 counts as not owned here, just like a missing one.
        m_descriptionText.Text = owned is { level: > 0 }
            ? Strings.Format(Str.WEAPON_SELL_LEVELEDUP_UPGRADE, stage)
            : Strings.Get(Str.LEVEL_UP_WEAPON_DESCRIPTION).Replace("%v0", $"{stage}");

        // Sets visibility, names and scales first; the loop below fills only the bars that this
        // leaves visible.
        WeaponBars.Name(m_attributes, stats);
        for (int i = 0; i < Math.Min(stats.attributes.Count, m_attributes.Length); i++)
        {
            // In the maximum view the offer plays no part in the bars, though the level text and
            // the stars still show it.
            if (m_seeMaxLevel)
                WeaponBars.ShowMax(m_attributes[i], stats.attributes[i]);
            else
                ShowRise(m_attributes[i], stats.attributes[i], offeredStats.attributes[i],
                    Math.Max(owned?.attr_level.ElementAtOrDefault(i) ?? 0, 0), Math.Max(offered.attr_level[i], 1));
        }
        // No copy counts as level 0, which ShowStars draws without a left side.
        ShowStars(Math.Max(owned?.level ?? 0, 0), level);
    }

    /// <summary>From the player's level of the attribute to the offered one, in green where it rises.</summary>
    static void ShowRise(AttributeInfo bar, MenuUtils.AttributeSummary stat, MenuUtils.AttributeSummary offer, int ownedLevel,
        int offeredLevel)
    {
        const AttributeInfo.ColorType green = AttributeInfo.ColorType.Green, none = AttributeInfo.ColorType.None;
        // Three cases: the offer beats the player's level, the player is already at or above it,
        // or the player has none. Levels 2 and 5 give "2 > 5" with a green rise; 5 and 5 show only
        // the player's figures.
        if (ownedLevel > 0 && ownedLevel < offeredLevel)
        {
            bar.SetStage(Strings.Format(Str.ATTRIBUTE_STAGE, $"{ownedLevel} > <color={RISE_COLOUR}>{offeredLevel}</color>"));
            bar.SetCurrentAmount(stat.currentValue / stat.maxInterval);
            // Divided by the same interval as the current amount, so both parts share one scale:
            // 30 and 45 over 60 fill the bar to 0.5 and 0.75.
            bar.SetNextAmount(offer.currentValue / stat.maxInterval, green);
            bar.SetValue(stat.currentDisplayValue, offer.currentDisplayValue - stat.currentDisplayValue, stat.type, green);
        }
        else if (ownedLevel > 0)
        {
            bar.SetStage(Strings.Format(Str.ATTRIBUTE_STAGE, ownedLevel));
            bar.SetCurrentAmount(stat.currentValue / stat.maxInterval);
            bar.SetNextAmount(0, none);
            bar.SetValue(stat.currentDisplayValue, 0, stat.type, none);
        }
        else
        {
            // With nothing owned the bar starts empty and the whole offered amount is green, while
            // the value is shown plainly, with no difference beside it.
            bar.SetStage(Strings.Format(Str.ATTRIBUTE_STAGE, offeredLevel));
            bar.SetCurrentAmount(0);
            bar.SetNextAmount(offer.currentValue / stat.maxInterval, green);
            bar.SetValue(offer.currentDisplayValue, 0, stat.type, none);
        }
    }

    void ShowStars(int before, int after)
    {
        // An offer that adds no star hides the whole row, so the icons need no update.
        m_starsContainer.Active = before < after;
        if (before >= after)
            return;
        m_starsArrow.Active = before > 0;
        for (int i = 0; i < m_starsLeft.Length; i++)
        {
            // Going from 1 to 3 lights one star on the left and three on the right.
            m_starsLeft[i].Node.Active = i < before;
            m_starsRight[i].Node.Active = i < after;
        }
        // Hides the left row itself, not just its stars, so that an unowned weapon shows the
        // offered stars alone.
        m_starsLeft[0].Node.Parent!.Active = before > 0;
    }

    /// <summary>
    /// The spread runs the Select at once, so the array holds its icons by the time the row is
    /// returned.
    /// </summary>
    static Widget Stars(Image[] stars) => Kit.Row(
        [.. stars.Select((_, i) => Kit.Icon(out stars[i], Icons.Star, 64))]).Gap(0);

    /// <summary>
    /// Builds the widgets when called and assigns the fields through the out arguments, so it must
    /// run before Refresh touches them.
    /// </summary>
    protected IEnumerable<Widget> Contents() =>
    [
        Kit.Row(
            GenericCard.Create(out m_weapon, UI.CardSize.Large),
            Kit.Column(
                    RarityText.Create(out m_rarity, 44),
                    Kit.Label(out m_levelText, TextStyle.Heading),
                    Kit.Row(Stars(m_starsLeft), Kit.Icon("kit/chevron", 56).As(out m_starsArrow), Stars(m_starsRight))
                        .Named("Stars").As(out m_starsContainer),
                    Kit.Label(out m_descriptionText, TextStyle.Body.Sized(38)))
                .Gap(Kit.TightGap).Grow()).Gap(Kit.Gap * 2),
        WeaponBars.Create(m_attributes, out m_seeAtMaxText, SeeAtMaxButton),
        Locks(),
    ];

    [Template(Path)]
    Widget Layout() => Kit.Dialog(out m_titleText, CloseButton, Contents()).Named(nameof(WeaponInfoFullPopup)).With(this);
}

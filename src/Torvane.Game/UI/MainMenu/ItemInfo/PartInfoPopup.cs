/*
 * Fills a dialog about one part, given by its attribute and rarity. Init stores the choice, writes
 * the texts that stay fixed, and calls RefreshHolding, which runs Refresh and records the
 * profile's change counter. From then on the base's OnUpdate calls Refresh again when that counter
 * moves, so only the card is redrawn.
 */
using Torvane.Economy;
using static Torvane.Economy.Armory;

namespace Torvane.UI.Tabs;

/// <summary>
/// Explains one kind of weapon part: the stat it upgrades, the class of rifles it fits, its rarity above its card, and how
/// many the player holds, which follows the profile while the popup is open.
/// </summary>
public partial class PartInfoPopup(Layers.Popup slot) : ItemInfoPopup(slot)
{
    /// <summary>
    /// Opens in the common card slot; the primary constructor lets a derived popup choose another.
    /// </summary>
    public PartInfoPopup()
        : this(InfoPopups.CardInfoSlot)
    {
    }

    public const string Path = "UI/MainMenu/PartInfoPopup";

    [Wired] protected Label m_titleText;
    [Wired] protected PartCard m_part;
    [Wired] Label m_usageText;
    [Wired] Label m_categoryText;
    [Wired] Label m_attributeText;
    [Wired] Image m_attributeIcon;

    /// <summary>
    /// Length stands for "nothing chosen yet" until Init replaces it, so Init has to run before the
    /// first refill.
    /// </summary>
    protected AttributeType m_attributeType = AttributeType.Length;
    protected RarityType m_rarityType = RarityType.Length;
    PartCard.DisplayType m_displayType;

    protected override bool FollowsProfile => true;

    public void Init(AttributeType attributeType, RarityType rarityType, PartCard.DisplayType displayType)
    {
        (m_attributeType, m_rarityType, m_displayType) = (attributeType, rarityType, displayType);
        // The enum's number indexes the string table, so the two must keep the same order.
        string attribute = Strings.Get(MenuUtils.STRINGS_ATTRIBUTES[(int)attributeType]);
        m_titleText.Text = attribute;
        m_usageText.Text = Strings.Get(Str.CAN_BE_USED_TO_UPGRADE);
        string weaponClass = Strings.Get(MenuUtils.STRINGS_WEAPON_CLASS_TITLE[(int)GetAttributeClass(attributeType)]);
        m_categoryText.Text = Strings.Get(Str.WEAPON_CLASS_WEAPON_TYPE)
            .Replace("%c", Capitals.Of(weaponClass)).Replace("%t", Strings.Get(Str.RIFLES));
        // The sprite is looked up by the enum member's name, so renaming a member changes the key.
        m_attributeIcon.Sprite = Icons.Parts.Get($"{attributeType}");
        m_attributeText.Text = Capitals.Of(attribute);
        // Comes last because Refresh reads the three fields set above.
        RefreshHolding();
    }

    protected override void Refresh()
    {
        // Read anew on each refill, for this attribute and rarity together; the same number feeds
        // the progress bar and the count text.
        int owned = PlayerProfile.Instance.GetPartCurrency(m_attributeType, m_rarityType);
        m_part.SetDefinition(m_attributeType, m_rarityType, m_displayType);
        m_part.SetProgress(owned);
        m_part.SetCountTextWithYouHave(owned);
        m_part.ShowRarityText(true);
    }

    /// <summary>The card and what it is for; a buy popup adds its price below.</summary>
    protected IEnumerable<Widget> Contents() =>
    [
        Kit.Row(
            UnderItsRarity(GenericCard.Create(out m_part, UI.CardSize.Large)),
            Kit.Column(
                    Kit.Label(out m_categoryText, TextStyle.Body.Sized(38)).Align(Anchor.Left),
                    Kit.ListRow(Kit.Icon(out m_attributeIcon, 72),
                        Kit.Label(out m_attributeText, TextStyle.Name.Sized(40).Wrapping).Align(Anchor.Left).Grow()))
                .Gap(Kit.TightGap).Grow()).Gap(Kit.Gap),
        Kit.Message(out m_usageText),
        Locks(),
    ];

    [Template(Path)]
    Widget Layout() => Kit.Dialog(out m_titleText, CloseButton, Contents()).Named(nameof(PartInfoPopup)).With(this);
}

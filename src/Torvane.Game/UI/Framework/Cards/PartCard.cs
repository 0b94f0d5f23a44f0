/*
 * Shows a weapon part on the common item face, adding a class badge. SetDefinition stores the
 * attribute and rarity and derives the frame, badge, picture and name from them; InfoPopups reads
 * both back to open the matching popup.
 */
using static Torvane.Economy.Armory;

namespace Torvane.UI;

/// <summary>The parts that raise one attribute of the weapons of one rarity.</summary>
public sealed class PartCard() : ItemCard(CardType.Part, Str.WEAPON_PART)
{
    public enum DisplayType { Info, Offer, GachaPreview, GachaOverview }

    [Wired] Image m_typeIcon;
    /// <summary>
    /// Length marks both fields as unset until SetDefinition runs.
    /// </summary>
    AttributeType m_attributeType = AttributeType.Length;
    RarityType m_rarityType = RarityType.Length;

    protected override Str OwnedText => Str.AVAILABLE_PARTS;

    public void SetDefinition(AttributeType attributeType, RarityType rarityType, DisplayType displayType)
    {
        (m_attributeType, m_rarityType) = (attributeType, rarityType);
        SetRarity(rarityType, RarityNoun.Part);
        m_typeIcon.Sprite = Icons.Classes.Get($"{GetAttributeClass(attributeType)}");
        m_image.Sprite = Icons.Parts.Get($"{attributeType}");
        m_nameText.Say(MenuUtils.STRINGS_ATTRIBUTES[(int)attributeType]);
        // The count below the card shows for Offer and GachaPreview, and is hidden for Info and
        // GachaOverview.
        m_bottomCountText.Node.Active = displayType is DisplayType.Offer or DisplayType.GachaPreview;
    }

    public void SetProgress(int value) => m_progressText.Text = $"{value}";

    public AttributeType GetAttributeType() => m_attributeType;

    public RarityType GetRarityType() => m_rarityType;

    /// <summary>
    /// Called while the layout is built, so the badge's image exists before SetDefinition gives it
    /// a sprite.
    /// </summary>
    protected override IEnumerable<Widget> Extras() => [ClassIcon(out m_typeIcon)];
}

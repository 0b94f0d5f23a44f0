/*
 * Shows the wild card of one rarity at large size, with the player's count and a text on what it
 * upgrades. Init needs the wired labels and card; it keeps the rarity and display type, writes the
 * texts that depend only on them, and then has the holding drawn. Refresh reads the count from the
 * profile and relies on the pair that Init stored.
 */
using Torvane.Economy;

namespace Torvane.UI.Tabs;

/// <summary>Explains the wild cards of a rarity, which stand in for any part of it, with how many the player holds.</summary>
public partial class WildCardInfoPopup(Layers.Popup slot) : ItemInfoPopup(slot)
{
    public WildCardInfoPopup()
        : this(InfoPopups.CardInfoSlot)
    {
    }

    public const string Path = "UI/MainMenu/WildCardInfoPopup";

    [Wired] protected Label m_titleText;
    [Wired] protected WildCard m_wildCard;
    [Wired] Label m_usageText;
    [Wired] Label m_categoryText;

    /// <summary>
    /// Length marks the end of the enum and is no rarity, so the popup has none until Init sets it.
    /// </summary>
    protected Armory.RarityType m_rarityType = Armory.RarityType.Length;
    WildCard.DisplayType m_displayType;

    protected override bool FollowsProfile => true;

    public void Init(Armory.RarityType rarityType, WildCard.DisplayType displayType)
    {
        (m_rarityType, m_displayType) = (rarityType, displayType);
        m_titleText.Text = Strings.Get(Str.WILD_CARD_TITLE);
        m_usageText.Text = Strings.Get(Str.CAN_BE_USED_TO_UPGRADE);
        // The translated sentence holds %v where the coloured, upper-case rarity goes; a
        // translation without it is shown unchanged and names no rarity.
        m_categoryText.Text = Strings.Get(Str.WILDCARD_USAGE_TEXT)
            .Replace("%v", ChestInfoPopup.ColoredRarity(rarityType, RarityNoun.Part, upperCase: true));
        RefreshHolding();
    }

    /// <summary>
    /// Works from the stored fields alone, so it can run again when the holding changes without
    /// touching the texts that Init wrote.
    /// </summary>
    protected override void Refresh()
    {
        int owned = PlayerProfile.Instance.GetWildCards(m_rarityType);
        m_wildCard.SetDefinition(m_rarityType, m_displayType);
        m_wildCard.SetProgress(owned);
        m_wildCard.SetCountTextWithYouHave(owned);
        m_wildCard.ShowRarityText(true);
    }

    protected IEnumerable<Widget> Contents() =>
    [
        Kit.Row(
            UnderItsRarity(GenericCard.Create(out m_wildCard, UI.CardSize.Large)),
            Kit.Column(Kit.Icon(Icons.WildCard, 120), Kit.Label(out m_categoryText, TextStyle.Body.Sized(40)))
                .Gap(Kit.TightGap).Grow()).Gap(Kit.Gap * 2),
        Kit.Message(out m_usageText),
        Locks(),
    ];

    [Template(Path)]
    Widget Layout() => Kit.Dialog(out m_titleText, CloseButton, Contents()).Named(nameof(WildCardInfoPopup)).With(this);
}

using Torvane.Economy;

namespace Torvane.UI;

/// <summary>Cards that stand in for any part of their rarity.</summary>
public sealed class WildCard() : ItemCard(CardType.WildCard, Str.WILD_CARD_TITLE)
{
    public enum DisplayType { Info, Offer, GachaPreview, GachaOverview }

    Armory.RarityType m_rarityType = Armory.RarityType.Length;

    protected override Str OwnedText => Str.AVAILABLE_PARTS;

    public void SetDefinition(Armory.RarityType rarityType, DisplayType displayType)
    {
        SetRarity(m_rarityType = rarityType, RarityNoun.WildCard);
        m_nameText.Say(Str.WILD_CARD_TITLE);
        m_image.Show(Icons.WildCard);
        m_bottomCountText.Node.Active = displayType is DisplayType.Offer or DisplayType.GachaPreview;
    }

    public void SetProgress(int value) => m_progressText.Text = $"{value}";

    public void ButtonInfo() => InfoPopups.ShowWildCard(m_rarityType);

    public Armory.RarityType GetRarityType() => m_rarityType;

    /// <summary>The info button shows only where the game has the popup that it opens, on the right edge below the name, which
    /// may run the card's whole width.</summary>
    protected override IEnumerable<Widget> Extras() =>
        InfoPopups.Has<Tabs.WildCardInfoPopup>()
            ? [Kit.InfoButton(ButtonInfo, INFO).Over(Anchor.Right, -12, BelowName(INFO))]
            : [];

    const float INFO = 64;
}

using Torvane.Economy;

namespace Torvane.UI;

/// <summary>A closed chest and the arena that it comes from.</summary>
public sealed class ChestCard() : ItemCard(CardType.Chest)
{
    public enum DisplayType { Info, Offer, GachaPreview, GachaOverview }

    Gacha.ChestType m_chestType = Gacha.ChestType.Length;
    int m_arenaId;

    public void SetDefinition(Gacha.ChestType chestType, int arenaId, DisplayType displayType)
    {
        (m_chestType, m_arenaId) = (chestType, arenaId);
        m_background.Sprite = Kit.CardFrame(Armory.RarityType.Rare);
        m_titleText.Text = TitleCased(Gacha.GetChestText(chestType));
        m_image.Sprite = ChestAtlas.Instance.GetClosedChestSprite(chestType);
        m_nameText.Text = TitleCased(chestType == Gacha.ChestType.Survival
            ? Strings.FormatNumbered(Str.SURVIVAL_STAGE_COUNT, arenaId + 1)
            : Strings.Format(Str.CARD_ARENA, arenaId + 1));
        m_bottomCountText.Node.Active = displayType is DisplayType.Offer or DisplayType.GachaPreview;

        bool explains = displayType != DisplayType.Info && InfoPopups.IsInMainMenu && InfoPopups.Has<Tabs.ChestInfoPopup>();
        RegisterOnSelectAction(0, explains ? _ => InfoPopups.ShowChest(m_chestType, m_arenaId) : null);
    }

    public Gacha.ChestType GetChestType() => m_chestType;

    public int GetArenaId() => m_arenaId;
}

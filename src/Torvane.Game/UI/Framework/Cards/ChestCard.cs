using Torvane.Economy;

namespace Torvane.UI;

/// <summary>A closed chest and the arena that it comes from.</summary>
public sealed class ChestCard() : ItemCard(CardType.Chest)
{
    public enum DisplayType { Info, Offer, GachaPreview, GachaOverview }

    [Wired] Label m_arenaText;
    Gacha.ChestType m_chestType = Gacha.ChestType.Length;
    int m_arenaId;

    /// <summary>
    /// A card names the chest, as every other card names its item: a silver chest and a gold one of one arena hold different
    /// things. A card of its full size or larger writes the arena or stage whose contents it holds under the picture; a
    /// smaller one, as a day of the daily login or a step of the trophy road, keeps its picture large and leaves the arena
    /// to the popup that a tap on it opens. Only a card drawn so small that the chest's name would fall under the least size
    /// of type, as "Призовой сундук: Опытный" in a tournament's prizes, names the arena instead.
    /// </summary>
    public void SetDefinition(Gacha.ChestType chestType, int arenaId, DisplayType displayType)
    {
        (m_chestType, m_arenaId) = (chestType, arenaId);
        m_background.Sprite = Kit.CardFrame(Armory.RarityType.Rare);
        m_image.Sprite = ChestAtlas.Instance.GetClosedChestSprite(chestType);
        string name = TitleCased(Gacha.GetChestText(chestType));
        string arena = TitleCased(chestType == Gacha.ChestType.Survival
            ? Strings.FormatNumbered(Str.SURVIVAL_STAGE_COUNT, arenaId + 1)
            : Strings.Format(Str.CARD_ARENA, arenaId + 1));
        m_nameText.Text = name;
        bool namesTheChest = ReadsAtTheLeastSize(m_nameText);
        (m_nameText.Text, m_arenaText.Text) = namesTheChest ? (name, arena) : (arena, "");
        m_arenaText.Node.Active = namesTheChest && FaceScale >= 1;
        m_bottomCountText.Node.Active = displayType is DisplayType.Offer or DisplayType.GachaPreview;

        bool explains = displayType != DisplayType.Info && InfoPopups.IsInMainMenu && InfoPopups.Has<Tabs.ChestInfoPopup>();
        RegisterOnSelectAction(0, explains ? _ => InfoPopups.ShowChest(m_chestType, m_arenaId) : null);
    }

    public Gacha.ChestType GetChestType() => m_chestType;

    public int GetArenaId() => m_arenaId;

    /// <summary>The arena's line, in the muted colour of a detail, between the chest and its count.</summary>
    protected override IEnumerable<Widget> Extras() =>
    [
        Kit.Label(out m_arenaText, TextStyle.Tag.Sized(Legible(32)).Colored(Palette.Muted) with { MinSize = 24 })
            .Wide(NaturalSize.X - 2 * NAME_INSET).Named("Arena"),
    ];
}

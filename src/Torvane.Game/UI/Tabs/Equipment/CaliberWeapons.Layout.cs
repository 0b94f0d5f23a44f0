/*
 * Builds the weapon panel with a fixed pool of cells, which Refresh then fills, reorders and
 * hides, so changing the caliber creates no cards.
 */
namespace Torvane.UI.Tabs;

public sealed partial class CaliberWeapons
{
    [Wired] Widget m_content;
    [Wired] Widget m_upgradeTutHand;

    Widget Cell(int index)
    {
        var card = GenericCard.Create(out m_cards[index], new Vector2(252, 324));
        // The index is the card's place in the pool, which stays the same when Refresh reorders
        // the cells.
        m_cards[index].RegisterOnSelectAction(index, OnSelectWeaponAction);
        return Kit.Stack(card).Sized(CellBox).Align(Anchor.Top).As(out m_cells[index]);
    }

    Widget Layout() => Kit.Column(
            Kit.Grid(COLUMNS, Enumerable.Range(0, POOL_SIZE).Select(Cell)).Gap(COLUMN_SPACING)
                .Set<GridLayout>(grid => grid.CellSize = new Vector2(WIDEST_CELL, 0)).As(out m_content))
        .Pad(Padding).Align(Anchor.Top).Named(nameof(CaliberWeapons)).With(this)
        .Containing(TutorialHand.Create(EquipmentNames.WeaponCardHand, 100, -50).As(out m_upgradeTutHand));
}

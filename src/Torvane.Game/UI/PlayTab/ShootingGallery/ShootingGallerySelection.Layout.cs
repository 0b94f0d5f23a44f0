/*
 * Builds the widgets of the gallery screen and holds the fields that reach them. Create makes the
 * selection and returns the root from Layout, which layers a backdrop, a column of header, ladder
 * with table, and prizes, and last an invisible box over them to block input. The builders fill
 * the wired fields and both arrays as they run, so nothing can use these before then.
 */
namespace Torvane.UI.Tabs;

public sealed partial class ShootingGallerySelection
{
    const int HEADER_PRIZES = 3;
    const float TABLE_WIDTH = 640;
    const float TABLE_HEIGHT = 776;
    /// <summary>
    /// Gives a window of 6.5 * 132 = 858, so the row at the lower edge is cut in half while the
    /// column stands on a whole row.
    /// </summary>
    const float LADDER_ROWS = 6.5f;

    /// <summary>Where the cards fly in from and where a won card flies to, from the middle of the table.</summary>
    static readonly Vector2 m_revealPos = new(0, 640);
    /// <summary>
    /// Positive y is up. The table reaches 388 either way from its middle, so both points lie
    /// outside it, one above and one below.
    /// </summary>
    static readonly Vector2 m_rewardsPos = new(-120, -700);

    [Wired] Label m_headerText;
    [Wired] Label m_levelText;
    [Wired] Label m_selectCardText;
    [Wired] Label m_currentRewardsText;
    [Wired] Label m_itemsText;
    [Wired] Widget m_cardsContainer;
    [Wired] Widget m_levelsContainer;
    [Wired] Widget m_rewardsContainer;
    [Wired] ScrollView m_scrollRect;
    [Wired] Widget m_blockInputsObject;
    [Wired] Widget m_premiumParticles;
    [Wired] Widget m_simpleParticles;
    [Wired] Avatar m_playerAvatar;
    readonly Widget[] m_headerContainers = new Widget[HEADER_PRIZES];
    /// <summary>
    /// One slot for each Card call in Table; the index is both the slot and the number that a press
    /// passes to CardSelected.
    /// </summary>
    readonly ShootingGalleryCard[] m_cards = new ShootingGalleryCard[4];

    public static Widget Create(out ShootingGallerySelection selection) => (selection = new ShootingGallerySelection()).Layout();

    Widget Layout() => Kit.Layer(
        Kit.Backdrop(),
        Kit.Column(
            Header(),
            Kit.Row(Ladder(), Table()).Gap(Kit.Gap).Align(Anchor.Top),
            Prizes())
            .Gap(Kit.Gap).Align(Anchor.Top).Fill(new Insets(36, 24, 36, 24)),
        Kit.Box(Color.White.WithAlpha(0)).Fill().Solid().Named("BlockInputs").As(out m_blockInputsObject).Hidden())
        .Named(nameof(ShootingGallerySelection)).With(this);

    Widget Header() => Kit.Panel(
        Kit.Row(
            Avatar.Create(out m_playerAvatar, 150),
            Kit.Column(
                Kit.Label(Str.SHOOTING_RANGE, TextStyle.Title).Tall(80),
                Kit.Label(out m_headerText, TextStyle.Body).Tall(96)).Gap(0).Grow(),
            Kit.InfoButton(InfoButton)).Gap(Kit.Gap).Tall(172),
        Kit.Row(Enumerable.Range(0, HEADER_PRIZES).Select(i =>
            new Widget("Prize" + (i + 1)).Sized(s_headerCard).As(out m_headerContainers[i])))
            .Gap(Kit.Gap).Tall(s_headerCard.Y + 12))
        .Gap(Kit.TightGap).Pad(24).Named("Header");

    /// <summary>
    /// The marker isn't a child of the levels column, so moving the column leaves it in place. At
    /// 124 high and 4 from the top, it is centred on the first 132 of the window.
    /// </summary>
    Widget Ladder() => Kit.Inset(
        new Widget("Ladder").Sized(172, ShootingGalleryLevel.HEIGHT * LADDER_ROWS).Clipped(24).Containing(
            Kit.Selection(Palette.Gold).Sized(160, ShootingGalleryLevel.HEIGHT - 8).At(Anchor.Top, 0, -4).Named("CurrentWave"),
            Kit.Column().Gap(0).Align(Anchor.Top).Named("Levels").At(Anchor.Top).Wide(172).As(out m_levelsContainer)))
        .Pad(6).Named("LadderFrame");

    Widget Table() => Kit.Column(
        Kit.Label(out m_levelText, TextStyle.Heading).Tall(64),
        Kit.Label(out m_selectCardText, TextStyle.Body.Colored(Palette.Gold)).Tall(88).Wide(TABLE_WIDTH).Hidden(),
        new Widget("Table").Sized(TABLE_WIDTH, TABLE_HEIGHT).As(out m_cardsContainer).Containing(
            Kit.Glow(Palette.Gold, 900).Over(Anchor.Center).As(out m_premiumParticles).Containing(Kit.Confetti()).Hidden(),
            Kit.Glow(Palette.Info, 700).Over(Anchor.Center).As(out m_simpleParticles).Hidden(),
            Card(0, -1, 1), Card(1, 1, 1), Card(2, -1, -1), Card(3, 1, -1)))
        .Gap(Kit.TightGap).Align(Anchor.Top);

    /// <summary>
    /// Column and row are signs, -1 or 1. Card 0 lands at (-152, 196), from 280 / 2 + 12 and 368 /
    /// 2 + 12. That leaves 24 between cards and makes a block of 584 by 760, which fits the table
    /// of 640 by 776.
    /// </summary>
    Widget Card(int index, int column, int row) =>
        ShootingGalleryCard.Create(out m_cards[index], index, CardSelected)
            .Over(Anchor.Center, column * (ShootingGalleryCard.Size.X / 2 + 12), row * (ShootingGalleryCard.Size.Y / 2 + 12));

    Widget Prizes() => Kit.Panel(
        Kit.Row(Kit.Label(out m_currentRewardsText, TextStyle.Heading).Grow(), Kit.Label(out m_itemsText, TextStyle.Muted))
            .Tall(64),
        Kit.ScrollSideways(Kit.Row().Gap(Kit.TightGap).As(out m_rewardsContainer))
            .Tall(s_stackBase.Y * STACK_CARD_SCALE + 24).As(out m_scrollRect))
        .Gap(Kit.TightGap).Pad(24).Named("Prizes");
}

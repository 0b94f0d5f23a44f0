using Quillary;
using Torvane.Economy;
using Torvane.UI.Tabs;
using Torvane.World;

namespace Torvane.UI.PlayTab;

public sealed partial class MainSelection
{
    [Wired] Widget m_gachaChestSlotTutorialDummy;
    [Wired] Widget m_playButtonTutorialHand;
    [Wired] PlayAnimation m_playButtonAnimation;
    [Wired] Widget m_playButton;
    [Wired] Widget m_hofButton;
    [Wired] Widget m_Chest0;
    [Wired] Image m_arenaPicture;
    [Wired] Label m_arenaName;

    /// <param name="playButton">What the play button does.</param>
    /// <param name="hofButton">What the hall-of-fame button does.</param>
    /// <param name="battlePassButton">What the battle pass's button does; without it the button stays hidden.</param>
    /// <param name="trophyPassButton">The same for the trophy pass, which shows only once the game has its screen.</param>
    public static Widget Create(
        out MainSelection home, Action? playButton, Action? hofButton, Action? battlePassButton = null,
        Action? trophyPassButton = null) =>
        (home = new MainSelection()).Layout(playButton, hofButton, battlePassButton, trophyPassButton);

    /// <summary>The two passes, one above the other, between the side columns over the play button.</summary>
    static Widget Passes(Action? battlePass, Action? trophyPass)
    {
        bool trophyPassShown = trophyPass is not null && InfoPopups.Has<TrophyPass>();
        return Kit.Column(
                battlePass is null ? null : BattlePassButton.Create(out _, battlePass).Named("BattlePassButton"),
                trophyPassShown ? TrophyPassButton.Create(out _, trophyPass) : null)
            .Gap(Kit.TightGap).Wide(PASSES_WIDTH).Named("Passes");
    }

    /// <summary>As wide as the room between the side columns on the narrowest window.</summary>
    const float PASSES_WIDTH = Screen.MinWidth - 2 * (Kit.Margin + SideButton.FACE_WIDTH);

    Widget Layout(Action? playButton, Action? hofButton, Action? battlePass, Action? trophyPass)
    {
        var cards = new Widget[PlayerProfile.CHEST_SLOTS_COUNT];
        for (int i = 0; i < cards.Length; i++)
            cards[i] = ChestSlot.Create(out m_chestSlots[i]);

        return Kit.Layer(
            Stage(),
            Kit.Column(
                Kit.Spring(),
                Passes(battlePass, trophyPass),
                PlayButton.Create(out _, playButton, PlayAnimation.Create(out m_playButtonAnimation)).As(out m_playButton),
                Kit.Stack(
                    Kit.Image("kit/inset").Named("Shelf").Fill(new Insets(-18, -18, -18, -SHELF_LIP)).As(out m_shelf),
                    Kit.Row(new Widget("Chest0").Sized(ChestSlot.SIZE).As(out m_Chest0), cards[1], cards[2], cards[3])
                        .Gap(ChestSlotsGap))
                    .Named("ChestSlots").Sized(ChestSlotsWidth(cards.Length), ChestSlot.SIZE.Y))
                .Gap(54).Pad(new Insets(Kit.Margin, 0, Kit.Margin, SHELF_BOTTOM)).Fill(),
            Kit.Layer(
                Side("LeftSide", out m_leftStack, out m_leftScroll,
                        LeftButtons.Create(out m_leftColumn).At(Anchor.Top, 0, 0),
                        FreeChestButton.Create(out _).At(Anchor.Top, 0, 0).As(out m_freeChest))
                    .At(Anchor.TopLeft, Kit.Margin, -SIDE_COLUMNS_TOP).As(out m_leftSide),
                Side("RightSide", out m_rightStack, out m_rightScroll,
                        RightButtons.Create(out m_rightColumn).At(Anchor.Top, 0, 0),
                        HallOfFameFace(hofButton).At(Anchor.Top, 0, 0).As(out m_hofButton))
                    .At(Anchor.TopRight, -Kit.Margin, -SIDE_COLUMNS_TOP).As(out m_rightSide))
                .Named("Sides").As(out m_sides),
            Kit.Icon(Icons.Hand, 150).Named("PlayHand").With(new Pulse(0.1f, 0.9f)).At(Anchor.Bottom).Hidden()
                .As(out m_playButtonTutorialHand),
            Kit.Icon("hud/pointer", 110).Named("ChestArrow").Turned(180).With(new Pulse(0.12f, 0.7f)).At(Anchor.Center).Hidden()
                .As(out m_gachaChestSlotTutorialDummy))
            .Named(nameof(MainSelection)).With(this).Set(_ => PlaceFirstCard(cards[0]))
            .Set(_ => m_playButton.Active = playButton is not null)
            .Set(_ => m_hofButtonLeads = hofButton is not null);
    }

    /// <summary>
    /// A side of the screen: its buttons stacked in a window that ends above the chest slots, and scrolls when they are more
    /// than it holds.
    /// </summary>
    static Widget Side(string name, out Widget stack, out ScrollView scroll, params Widget[] buttons) =>
        new Widget(name).Wide(SideButton.FACE_WIDTH).Tall(0).Containing(
            (scroll = new ScrollView()).Around(stack = new Widget("Stack").Tall(0).Containing(buttons)).Fill()
                .Containing(ScrollIndicator.For(scroll)));

    /// <summary>The frame around the chest slots, which the side columns keep clear of.</summary>
    [Wired] Widget m_shelf;

    [Wired] Widget m_leftStack;
    [Wired] Widget m_rightStack;
    [Wired] ScrollView m_leftScroll;
    [Wired] ScrollView m_rightScroll;

    /// <summary>The hall of fame's button, a gold disc with its name under it like the side buttons beside it.</summary>
    Widget HallOfFameFace(Action? hofButton) =>
        new Widget("HallOfFame").Sized(SideButton.FACE_WIDTH, SideButton.FACE_HEIGHT).Containing(
            SideButton.Plate(Tone.Gold).Containing(Kit.Icon(Icons.HallOfFameTrophy, SideButton.ICON_SIZE).At(Anchor.Center, 0, 4))
                .Clickable(hofButton, greysOut: true),
            SideButton.FootCaption(out m_hofCaption));

    [Wired] Label m_hofCaption;

    const float ChestSlotsGap = Kit.TightGap + 6;

    /// <summary>The shelf's lip stops short of the version text that sits just above the tab bar.</summary>
    const float SHELF_BOTTOM = SHELF_LIP + GameInfo.VersionHeight + Kit.TightGap;

    /// <summary>How far the shelf's frame reaches below the slots.</summary>
    const float SHELF_LIP = 24;

    /// <summary>The shelf holds the slots and no more, so that a wide window shows no empty ends on it.</summary>
    static float ChestSlotsWidth(int count) => count * ChestSlot.SIZE.X + (count - 1) * ChestSlotsGap;

    /// <summary>The first card lies in its own area, which the guide mask uncovers.</summary>
    void PlaceFirstCard(Widget card) => m_Chest0.Containing(card.Fill());

    /// <summary>The current arena, photographed, under a soft vignette, with its name on a plate.</summary>
    Widget Stage() => Kit.Layer(
        Kit.Picture(out m_arenaPicture).Set<Image>(image => image.Mode = ImageMode.Cover).Fill(),
        Kit.Fade(Palette.Backdrop.WithAlpha(0.85f)).Scaled(1, -1).Dock(Anchor.Bottom).Tall(900),
        Kit.Fade(Palette.Backdrop.WithAlpha(0.7f)).Dock(Anchor.Top).Tall(260),
        Kit.Column(
                Kit.Label(out m_arenaName, TextStyle.Title.Sized(76)),
                Kit.Pill(Kit.Icon(Icons.Trophy, 56), Kit.Label(out m_arenaTrophies, TextStyle.Number.Sized(40)),
                    Kit.Icon("kit/lock", 48).As(out m_nextArenaLock)))
            .Gap(Kit.TightGap).At(Anchor.Top, 0, -40))
        .Named("Stage").Clipped();

    [Wired] Label m_arenaTrophies;

    /// <summary>Says that the trophies beside it count towards the next arena, not those won in this one.</summary>
    [Wired] Widget m_nextArenaLock;

    /// <summary>The side columns and the free chest, which give way to a popup: at the narrowest widths a dialog would
    /// leave only a cut-off word of them showing at its edges.</summary>
    [Wired] Widget m_sides;

    const float SIDES_FADE_SECONDS = 0.15f;

    /// <summary>The side columns start beside the arena's name, which lies between them.</summary>
    const float SIDE_COLUMNS_TOP = 220;

    [Wired] LeftButtons m_leftColumn;
    [Wired] RightButtons m_rightColumn;

    /// <summary>The left column, with the free chest and the hall of fame's button stacked under it.</summary>
    [Wired] Widget m_leftSide;
    [Wired] Widget m_rightSide;
    [Wired] Widget m_freeChest;

    /// <summary>A button that leads nowhere yet stays hidden.</summary>
    bool m_hofButtonLeads;

    /// <summary>
    /// Shows the newest arena that the player has reached, and the trophies against what the next one asks: named as such, so
    /// that it is not read as the arena's own cap that the end of a match shows.
    /// </summary>
    void ShowArena()
    {
        int arena = Math.Max(Profile.GetUnlockedArenas() - 1, 0);
        m_arenaPicture.Sprite = Sprites.Get(ArenaPictures.Background(arena));
        m_arenaName.Text = Strings.Get(Str.ARENA_01 + arena);
        var next = Armory.Instance.GetArenaInfo(arena + 1);
        int trophies = Profile.GetTrophies();
        m_nextArenaLock.Active = next is not null && trophies < next.trophy_requirement;
        m_arenaTrophies.Text = next is null
            ? Formatting.GetStringWithDecimalSeparator(trophies)
            : NextArenaProgress(trophies, next.trophy_requirement);
    }

    /// <summary>
    /// The trophies towards the next arena's requirement, held at the requirement once it is met: trophies past it bring the
    /// arena no nearer while it waits to be handed over, and "6,000 / 1,880" would read as a count gone wrong.
    /// </summary>
    public static string NextArenaProgress(int trophies, int requirement) =>
        Strings.FormatNumbered(Str.TROPHIES_TO_NEXT_ARENA,
            Formatting.GetStringWithDecimalSeparator(Math.Min(trophies, requirement)),
            Formatting.GetStringWithDecimalSeparator(requirement));
}

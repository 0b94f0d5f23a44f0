using Torvane.Shop;
using Torvane.UI.Tabs;

namespace Torvane.UI.PlayTab;

public sealed partial class ArenaCard
{
    public static readonly Vector2 Size = new(720, 1260);
    const float INNER = 664;
    static readonly Vector2 s_picture = new(INNER, 374);

    /// <summary>The hall of fame's card also lists the day's modifiers, and gives up some picture for them.</summary>
    static readonly Vector2 s_hallOfFamePicture = new(INNER, 330);
    const float BUTTON_HEIGHT = 160;

    /// <summary>The later arenas pay five figures, which need more room than the trophies beside them.</summary>
    const float PRIZE_SHARE = 1.4f;
    /// <summary>Room for the pass's "free" of nine capitals, as "БЕСПЛАТНО", and for the pass's name under it, as
    /// "プレミアムパス" of seven that do not break, at the least size of type on a short window.</summary>
    const float PASS_WIDTH = 276;
    const float PRACTICE_WIDTH = 150;
    const float SIDE_ICON = 84;
    const float SIDE_PAD = 18;
    const float PASS_LETTERING = 48;

    /// <summary>The pass's name under its "free", still legible on a card that the carousel draws smaller.</summary>
    static readonly Lettering s_passName = TextStyle.Small.Sized(TextStyle.LeastSize + 2).Golden;

    [Wired] Widget m_availableContainer;
    [Wired] Widget m_foreshadowContainer;
    [Wired] Widget m_tutorialHand;
    [Wired] Image m_background;
    [Wired] Image m_image;
    Widget? m_hallOfFameArrows;
    [Wired] Label m_arenaTitle;
    [Wired] Label m_arenaIndex;
    [Wired] Label m_statusLabel;
    [Wired] Image m_statusIcon;
    Label? m_prizeTitle;
    [Wired] Label m_prizeValue;
    [Wired] Label m_winLabel;
    [Wired] Label m_winValue;
    [Wired] Label m_loseLabel;
    [Wired] Label m_loseValue;
    [Wired] Label m_trophyText;

    /// <summary>The arena's own trophies; a locked arena has none to show, only the total that opens it.</summary>
    [Wired] Widget m_trophyRow;
    [Wired] ProgressBar m_trophyProgress;
    Image? m_qlChestImg;
    [Wired] Widget m_layoutGroup;
    [Wired] ButtonCore m_battlepassButton;
    [Wired] ButtonCore m_buttonFree;
    [Wired] ButtonCore m_buttonRepair;
    [Wired] ButtonCore m_buttonFreeLocked;
    [Wired] ButtonCore m_buttonDownload;
    [Wired] ButtonCurrency m_buttonPlay;
    [Wired] ButtonCurrency m_buttonPlayLocked;
    [Wired] Widget m_QL_ButtonWatchAD;
    [Wired] Widget m_premiumPass;
    [Wired] Widget m_cardOverlay;
    [Wired] Widget m_footerOverlay;

    /// <summary>Everything that the card says and offers, over its picture.</summary>
    [Wired] Widget m_content;
    [Wired] Widget m_unlockContainer;
    [Wired] Label m_unlockTitle;
    [Wired] Label m_unlockValue;
    [Wired] Widget m_qlUnlockContainer;
    [Wired] Label m_arenaLabel;
    [Wired] Label m_soonLabel;
    [Wired] ShopFakeElement m_shopFakePremium;
    [Wired] ShopFakeElement m_shopFakePremiumPlus;
    readonly List<Image> m_modifiers = [];
    Label? m_modifiersRefreshText;

    /// <param name="hallOfFame">The hall of fame's card, with the day's modifiers and their timer.</param>
    public static Widget Create(out ArenaCard card, bool hallOfFame) => (card = new ArenaCard()).Layout(hallOfFame);

    Widget Layout(bool hallOfFame) => new Widget(nameof(ArenaCard)).Containing(
        Available(hallOfFame).Fill().As(out m_availableContainer),
        Foreshadow().Fill().Hidden().As(out m_foreshadowContainer),
        PassLayout.Substitutes(out m_shopFakePremium, out m_shopFakePremiumPlus))
        .Sized(Size).With(this);

    Widget Available(bool hallOfFame) => Kit.Layer(
        Kit.Rounded(hallOfFame ? Palette.Gold : Palette.Rim).Fill(),
        Kit.Layer(
            Kit.Image(out m_background, null, ImageMode.Stretch).Fill(),
            Kit.Fade(Palette.Ink.WithAlpha(0.55f)).Fill(),
            Kit.Fade(Palette.Ink.WithAlpha(0.9f)).Fill().Turned(180)).Fill(8).Clipped(34),
        Kit.Column(
            Kit.Label(out m_arenaIndex, TextStyle.Tag.Colored(Palette.Muted)).Tall(52),
            Kit.Label(out m_arenaTitle, TextStyle.Title.Sized(76)).Tall(96),
            Picture(hallOfFame),
            Trophies(),
            Stakes(hallOfFame),
            Status(),
            hallOfFame ? Modifiers() : null,
            Kit.Spring(),
            Buttons(hallOfFame),
            Kit.Row(Kit.Icon(Icons.Star, 48), Kit.Label(Str.BATTLE_PASS_PREMIUM_PASS, TextStyle.Small.Golden))
                .Gap(Kit.TightGap).Tall(52).Hidden().As(out m_premiumPass))
            .Gap(Kit.TightGap).Align(Anchor.Top).Pad(new Insets(28, 28, 28, 36)).Fill().As(out m_content),
        Kit.Box(Palette.Ink.WithAlpha(0.45f)).Dock(Anchor.Bottom, 0, 0).Tall(200).Hidden().As(out m_footerOverlay),
        Kit.Icon(Icons.Hand, 160).Over(Anchor.Bottom, 190, 40).With(new Pulse()).Hidden()
            .Set(hand => hand.IgnoresPointer = true).As(out m_tutorialHand));

    Widget Picture(bool hallOfFame)
    {
        var arrows = hallOfFame
            ? Kit.Row(Kit.Icon("kit/chevron", 60).Turned(180), Kit.Spring(), Kit.Icon("kit/chevron", 60))
                .Pad(Kit.TightGap, 0).Fill()
            : null;
        m_hallOfFameArrows = arrows;
        return new Widget("Picture").Containing(
            Kit.Image(out m_image, null, ImageMode.Stretch).Fill(),
            Kit.Shine(28),
            arrows,
            hallOfFame ? Kit.RoundButton(FeatureIcons.Leaderboard, Tone.Gold, HOFLeaderboardButton, 120)
                .At(Anchor.TopRight, -Kit.TightGap, -Kit.TightGap).Named("HOFLeaderboard") : null,
            Kit.Layer(
                Kit.Box(Palette.Ink.WithAlpha(0.7f)).Fill(),
                Kit.Column(
                    Kit.Icon("kit/lock", 120),
                    Kit.Column(
                        Kit.Label(out m_unlockTitle, TextStyle.Heading),
                        Kit.Row(Kit.Icon(Icons.Trophy, 72), Kit.Label(out m_unlockValue, TextStyle.Number.Golden))
                            .Gap(Kit.TightGap))
                    .Gap(0).As(out m_unlockContainer)).Gap(Kit.Gap)).Fill().Hidden().As(out m_cardOverlay),
            new Widget("NextUnlock").Hidden().As(out m_qlUnlockContainer))
            .Sized(hallOfFame ? s_hallOfFamePicture : s_picture).Clipped(28);
    }

    /// <summary>
    /// The trophies won in this arena, towards the most that it holds, named as the result screen names them: the home
    /// screen counts all of a player's trophies towards the next arena.
    /// </summary>
    Widget Trophies() => Kit.Row(
        Kit.Icon(Icons.Trophy, 84),
        Kit.Column(
            Kit.Label(Str.END_SCREEN_ARENA_TROPHIES, TextStyle.Muted).Align(Anchor.Left),
            ProgressBar.Create(out m_trophyProgress, Tone.Gold, height: 60)
                .Containing(Kit.Label(out m_trophyText, TextStyle.Number.Sized(40)).Fill())).Gap(4).Grow())
        .Gap(Kit.TightGap).Tall(108).As(out m_trophyRow);

    Widget Stakes(bool hallOfFame) => Kit.Inset(
        Kit.Row(
            hallOfFame ? null : Kit.Column(
                Kit.Label(out m_prizeTitle, s_stakeTitle).Tall(2 * s_stakeTitle.Size),
                Kit.Amount(out m_prizeValue, Icons.Coin, TextStyle.Number.Golden)).Gap(0).Grow(PRIZE_SHARE),
            Kit.Column(
                Kit.Label(out m_winLabel, s_stakeTitle).Tall(2 * s_stakeTitle.Size),
                Kit.Amount(out m_winValue, hallOfFame ? Icons.HallOfFameTrophy : Icons.Trophy,
                    TextStyle.Number.Colored(Palette.Good)))
                .Gap(0).Grow(),
            Kit.Column(
                Kit.Label(out m_loseLabel, s_stakeTitle).Tall(2 * s_stakeTitle.Size),
                Kit.Amount(out m_loseValue, hallOfFame ? Icons.HallOfFameTrophy : Icons.Trophy,
                    TextStyle.Number.Colored(Palette.Bad)))
                .Gap(0).Grow(),
            hallOfFame ? null : Kit.Icon(out m_qlChestImg, 92)).Gap(Kit.TightGap)).Tall(192);

    /// <summary>
    /// What each stake is, such as "Defeat", so that the three fit side by side: set a little over the least size of type, which
    /// it keeps when a short window draws the card smaller, and on two lines where a word marks where it may break.
    /// </summary>
    static readonly Lettering s_stakeTitle =
        TextStyle.Tag.Sized(TextStyle.LeastSize + 2).Wrapping.Colored(Palette.Muted) with { LineHeight = 1 };

    Widget Status() => Kit.ListRow(
        Kit.Circle(Color.White, 36).As(out m_statusIcon),
        Kit.Label(out m_statusLabel, TextStyle.Body).Align(Anchor.Left).Grow(),
        Kit.Icon("kit/info", 60)).Tall(96).Clickable(StatusButton).Named("Status");

    Widget Modifiers()
    {
        var row = Kit.Row().Gap(Kit.TightGap);
        for (int i = 0; i < 2; i++)
        {
            row.Containing(Kit.Icon(out var icon, 84));
            m_modifiers.Add(icon);
        }
        return Kit.Row(row,
                Kit.Label(out m_modifiersRefreshText, TextStyle.Small.Sized(TextStyle.LeastSize + 2)).Align(Anchor.Left).Grow())
            .Gap(Kit.Gap).Tall(96);
    }

    /// <param name="hallOfFame">The pass button of the hall of fame's card leads to its rewards instead.</param>
    Widget Buttons(bool hallOfFame) => Kit.Row(
        PassButton(hallOfFame),
        Main(ButtonCurrency.Create(out m_buttonPlay, ButtonStyle.Primary.Large, () => PlayButton().Forget()).Named("Play")),
        Main(ButtonCore.Create(out m_buttonFree, Str.TOURNAMENT_NO_FEE, ButtonStyle.Confirm.Large, () => PlayButton().Forget())
            .Named("Free")),
        Main(ButtonCore.Create(out m_buttonRepair, Str.REPAIR_BUTTON_LABEL, ButtonStyle.Danger.Large, RepairButton)
            .Named("Repair")),
        Main(ButtonCurrency.Create(out m_buttonPlayLocked, ButtonStyle.Quiet.Large, Locked).Named("PlayLocked")),
        // The padlock says why the free match waits, so that the grey button does not read as one that is broken.
        Main(ButtonCore.On(out m_buttonFreeLocked, Kit.Button(ButtonStyle.Quiet.Large, Locked,
                Kit.Icon("kit/lock", 64), Kit.Label(Str.TOURNAMENT_NO_FEE, ButtonStyle.Quiet.Large.Lettering)))
            .Named("FreeLocked")),
        Main(ButtonCore.Create(out m_buttonDownload, Str.DLC_UNPACKING, ButtonStyle.Neutral.Large, DownloadAction)
            .Named("Download")),
        Side(Kit.Button(ButtonStyle.Neutral.Large, PlayButtonWatchAd, Kit.Icon(Icons.Video, SIDE_ICON)).Named("Practice"))
            .Wide(PRACTICE_WIDTH).As(out m_QL_ButtonWatchAD))
        .Gap(Kit.TightGap).Tall(BUTTON_HEIGHT).As(out m_layoutGroup);

    /// <summary>The card's one way in takes the room that its side buttons leave.</summary>
    static Widget Main(Widget button) => Side(button).Hug(false).Grow();

    /// <summary>The buttons share one row of the card, so they give up the kit's roomy margins and least width.</summary>
    static Widget Side(Widget button) => button.Pad(new Insets(SIDE_PAD, 6, SIDE_PAD, 18)).AtLeast().Tall(BUTTON_HEIGHT);

    /// <summary>
    /// The pass's own "free" sells free matches, not this one: a narrow purple tile over the pass's name, beside the wide
    /// play button, so that the two never read as one offer and the tile says that it leads to the pass.
    /// </summary>
    Widget PassButton(bool hallOfFame)
    {
        var style = ButtonStyle.Premium.Large;
        var word = Kit.Label(Str.FREE, style.Lettering.Sized(PASS_LETTERING));
        var face = hallOfFame
            ? Kit.Column(Kit.Icon(Icons.HallOfFameTrophy, SIDE_ICON), word).Gap(0)
            : Kit.Column(word, Kit.Label(Str.BATTLE_PASS_BUY_PREMIUM, s_passName).Named("PassName")).Gap(0);
        return Side(
            ButtonCore.On(out m_battlepassButton, Kit.Button(style, hallOfFame ? HOFRewardsButton : BattlepassButton, face))
                .Named("BattlePass")).Wide(PASS_WIDTH);
    }

    /// <summary>A locked arena's buttons show its price, and refuse, saying what opens the arena.</summary>
    void Locked() => Hint.Show(Strings.Format(Str.ARENA_LOCKED_HINT, Arena.trophy_requirement));

    Widget Foreshadow() => Kit.Layer(
        Kit.Rounded(Palette.Ink.WithAlpha(0.8f)).Fill(12),
        Kit.Image("kit/pattern", ImageMode.Tile).Tinted(Color.White.WithAlpha(0.05f)).Fill(12),
        Kit.Column(
            Kit.Label(out m_arenaLabel, TextStyle.Tag.Colored(Palette.Muted)),
            Kit.Icon("kit/lock", 180),
            Kit.Label(out m_soonLabel, TextStyle.Title.Golden)).Gap(Kit.Gap).Fill()).Named("ComingSoon");
}

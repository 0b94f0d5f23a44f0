/*
 * Builds the widget tree of the opponent screen and holds the references through which the rest of
 * the class drives it. Layout composes the tree from the smaller builders, and the out arguments
 * fill the fields as it is built, so nothing may use them earlier. Some parts share one place: the
 * opponent's avatar with the search figure, and the prize panel with the rounds panel. The booster
 * methods rely on how widgets are nested, because they switch or slide a widget's parent.
 */
using Torvane.Economy;

namespace Torvane.UI.PlayTab;

public sealed partial class ArenaFindingOpponent
{
    const float PANEL_WIDTH = 900;
    /// <summary>The box that the stats hang from: its top lifts them clear of the boosters' tags below.</summary>
    const float STATS_HEIGHT = 860;
    const float PANELS_Y = 40;
    /// <summary>
    /// It also sizes the stack and the search circle on the right, so the opponent's picture
    /// appears exactly where the search stood.
    /// </summary>
    const float AVATAR = 240;
    /// <summary>A booster card, large enough for its name and tag at the least size of type.</summary>
    static readonly Vector2 s_boosterCard = new(224, 289);

    [Wired] Label m_title;
    [Wired] Label m_coinsText;
    [Wired] Label m_tokensText;
    [Wired] Label m_leftName;
    [Wired] Avatar m_leftAvatar;
    [Wired] Widget m_leftAvatarIcon;
    [Wired] Label m_rightName;
    [Wired] Avatar m_rightAvatar;
    [Wired] Widget m_rightAvatarIcon;
    [Wired] Widget m_vsObject;
    [Wired] Widget m_searchingGroup;
    [Wired] Widget m_searchingObject;
    [Wired] Widget m_prizeContainer;
    [Wired] Label m_prizeTitleText;
    [Wired] Label m_prizeText;
    [Wired] Image m_animationTarget;
    [Wired] Label m_winLabel;
    [Wired] Label m_winValue;
    [Wired] Image m_winTrophyIcon;
    [Wired] Label m_loseLabel;
    [Wired] Label m_loseValue;
    [Wired] Image m_loseTrophyIcon;
    [Wired] Widget m_roundsContainer;
    [Wired] MatchRounds m_matchRounds;
    [Wired] Widget m_statsCompareContainer;
    [Wired] Widget m_bottomContainer;
    [Wired] BoosterCard m_boosterRecommended;
    [Wired] BoosterCard m_boosterOpponent;
    [Wired] Widget m_countdownGroup;
    [Wired] Label m_startInText;
    [Wired] Button m_cancelButton;
    [Wired] Label m_buttonText;
    [Wired] Widget m_rightBoosterOpponent;
    [Wired] Image m_rightBoosterBackground;
    [Wired] Image m_rightBoosterIcon;
    [Wired] Label m_rightBoosterText;

    /// <summary>
    /// A pool for the flying coins: TakeCoin reuses an inactive one and adds to the list only when
    /// all are in flight.
    /// </summary>
    readonly List<Widget> m_coins = [];
    /// <summary>
    /// ShowOpponentBooster sets this before it shows the banner, whose click handler RightBooster
    /// reads it.
    /// </summary>
    Boosters.BoosterType m_rightBoosterType;

    /// <summary>
    /// Where the countdown stands before it rises to its place: a screen's margin above the window's bottom edge, where every
    /// screen keeps its foot, so that its first number is read whole on the shortest window too.
    /// </summary>
    public const float COUNTDOWN_START_Y = Kit.Margin;

    /// <summary>Where the countdown comes to rest, a short rise above where it starts.</summary>
    public const float COUNTDOWN_Y = COUNTDOWN_START_Y + 30;

    /// <summary>
    /// The backdrop and scenery come first so that the rest lies over them; the countdown starts
    /// hidden at its lower height.
    /// </summary>
    [Template(Path)]
    Widget Layout() => Kit.Layer(
        Kit.Backdrop(),
        Scenery(),
        Kit.Row(
            Kit.Pill(Kit.Amount(out m_coinsText, Icons.Coin, TextStyle.Number.Sized(44))),
            Kit.Pill(Kit.Amount(out m_tokensText, Icons.Token, TextStyle.Number.Sized(44)))).Gap(Kit.Gap)
            .At(Anchor.TopRight, -Kit.Margin, -Kit.Margin),
        Kit.Label(out m_title, TextStyle.Hero.Sized(84)).Wide(PANEL_WIDTH).At(Anchor.Top, 0, -168),
        Versus().At(Anchor.Top, 0, -300),
        PrizePanel().Over(Anchor.Center, 0, PANELS_Y).As(out m_prizeContainer),
        Kit.Panel(MatchRounds.Create(out m_matchRounds)).Sized(PANEL_WIDTH, 520)
            .Over(Anchor.Center, 0, PANELS_Y).As(out m_roundsContainer),
        new Widget("Stats").Sized(PANEL_WIDTH, STATS_HEIGHT).Over(Anchor.Center, 0, -60).As(out m_statsCompareContainer),
        Bottom().Dock(Anchor.Bottom, 0, 0).As(out m_bottomContainer),
        Kit.Column(Kit.Label(out m_startInText, TextStyle.Title.Golden)).Named("Countdown")
            .At(Anchor.Bottom, 0, COUNTDOWN_START_Y).Hidden().As(out m_countdownGroup)).Named(nameof(ArenaFindingOpponent))
            .With(this);

    /// <summary>
    /// The arena of the match behind it all, dimmed towards the top and bottom where the panels and buttons lie.
    /// </summary>
    Widget Scenery() => Kit.Layer(
            Kit.Picture(out m_arenaPicture).Set<Image>(image => image.Mode = ImageMode.Cover).Fill().Faded(0.75f),
            Kit.Fade(Palette.Backdrop.WithAlpha(0.92f)).Dock(Anchor.Top).Tall(900),
            Kit.Fade(Palette.Backdrop.WithAlpha(0.92f)).Scaled(1, -1).Dock(Anchor.Bottom).Tall(1000))
        .Named("Scenery").Clipped();

    /// <summary>
    /// Scenery sets how this picture fills and fades but gives it no sprite, so the arena's image
    /// has to be assigned once the layout exists.
    /// </summary>
    [Wired] Image m_arenaPicture;

    /// <summary>
    /// The opponent's avatar starts hidden in a stack with the search figure, so revealing the
    /// opponent swaps the two without moving the row.
    /// </summary>
    Widget Versus() => Kit.Row(
        Side(out m_leftName, Avatar.Create(out m_leftAvatar, AVATAR, Tone.Blue).As(out m_leftAvatarIcon)),
        Kit.Label("VS", TextStyle.Hero.Sized(120).Golden).Named("Versus").As(out m_vsObject),
        Side(out m_rightName, Kit.Stack(
            Avatar.Create(out m_rightAvatar, AVATAR, Tone.Red).As(out m_rightAvatarIcon).Hidden(),
            Searching().As(out m_searchingGroup)).Sized(AVATAR, AVATAR))).Gap(48).Align(Anchor.Top);

    /// <summary>
    /// The fixed width and name height keep both avatars level whatever the names hold: two sides
    /// of 330 and two gaps of 48 take 756 before the VS label is added.
    /// </summary>
    static Widget Side(out Label name, Widget picture) => Kit.Column(
        Kit.Label(out name, TextStyle.Name).Tall(72),
        picture).Wide(330).Gap(Kit.TightGap);

    /// <summary>
    /// Only the gold dot is captured as m_searchingObject; it starts SEARCHING_RADIUS to the side
    /// of the centre, and moving it leaves the lens and the circle in place.
    /// </summary>
    Widget Searching() => Kit.Layer(
        Kit.Circle(Palette.Ink.WithAlpha(0.45f), AVATAR).Over(Anchor.Center),
        Kit.Icon("icons/scope_search", 150).Over(Anchor.Center),
        Kit.Circle(Palette.Gold, 36).Over(Anchor.Center, SEARCHING_RADIUS, 0).As(out m_searchingObject)).Named("Searching");

    /// <summary>
    /// The coin icon doubles as the landing place for StartCurrencyAnimations, which makes the
    /// flying coins its children and ends their flight at its centre.
    /// </summary>
    Widget PrizePanel() => Kit.Panel(
        Kit.Label(out m_prizeTitleText, TextStyle.Heading),
        Kit.Inset(Kit.Row(
            Kit.Icon(out m_animationTarget, Icons.Coin, 120),
            Kit.Label(out m_prizeText, TextStyle.Number.Sized(96).Golden)).Gap(Kit.Gap)).Tall(180),
        Stake(out m_winLabel, out m_winTrophyIcon, out m_winValue, Palette.Good),
        Stake(out m_loseLabel, out m_loseTrophyIcon, out m_loseValue, Palette.Bad)).Wide(PANEL_WIDTH).Named("Prize");

    static Widget Stake(out Label label, out Image icon, out Label value, Color colour) => Kit.ListRow(
        Kit.Label(out label, TextStyle.Body).Align(Anchor.Left).Grow(),
        Kit.Icon(out icon, Icons.Trophy, 72),
        Kit.Label(out value, TextStyle.Number.Colored(colour)).Wide(220).Align(Anchor.Right)).Tall(120);

    /// <summary>
    /// The player's card needs a column of its own: RefreshBoosters switches the card's parent,
    /// which without the column would be the row that holds the opponent's booster too.
    /// </summary>
    Widget Bottom() => Kit.Column(
        Kit.Row(
            Kit.Column(GenericCard.Create(out m_boosterRecommended, s_boosterCard)).Named("PlayerBooster"),
            Kit.Spring(),
            Kit.Column(
                OpponentBanner(),
                GenericCard.Create(out m_boosterOpponent, s_boosterCard).Hidden()).Named("OpponentBooster"))
            .Pad(Kit.Margin, 0).Tall(380),
        Kit.Column(Kit.Button(out m_cancelButton, Str.BUTTON_BACK, ButtonStyle.Neutral.Large, CancelButton)
            .As(out m_buttonText).Wide(520)).Tall(200)).Gap(0).Pad(new Insets(0, 0, 0, 48));

    /// <summary>
    /// The row around the text must stay, because ShowOpponentBooster slides the label's parent
    /// into view, not the label itself.
    /// </summary>
    Widget OpponentBanner() => Kit.Row(
        Kit.Rounded(Color.White).Fill().As(out m_rightBoosterBackground),
        Kit.Icon(out m_rightBoosterIcon, 72),
        Kit.Row(Kit.Label(out m_rightBoosterText, TextStyle.Small.OneLine)).Clipped(0).Wide(300))
        .Clickable(RightBooster).Named("OpponentBoosterBanner").Tall(96).Hidden().As(out m_rightBoosterOpponent);
}

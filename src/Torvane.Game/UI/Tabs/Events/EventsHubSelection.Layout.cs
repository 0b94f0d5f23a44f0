/*
 * Builds the widget tree of the events hub and fills the fields that the rest of the class works
 * with. Create makes the screen object, and Layout then assigns its labels, cards, grids and arrow
 * while nesting them. The section labels start blank and get their text in OnCreated.
 */
using Torvane.UI.PlayTab;

namespace Torvane.UI.Tabs;

public sealed partial class EventsHubSelection
{
    [Wired] Label m_titleText;
    [Wired] Label m_activeLabel;
    [Wired] Label m_upcomingLabel;
    [Wired] MatchTypeButton m_tournamentButton;
    [Wired] MatchTypeButton m_blackjackButton;
    [Wired] MatchTypeButton m_scoreAttackButton;
    [Wired] MatchTypeButton m_survivalButton;
    [Wired] MatchTypeButton m_huntingIntroButton;
    [Wired] MatchTypeButton m_huntingButton;
    [Wired] MatchTypeButton m_uaMinigameButton;
    [Wired] ScrollView m_scrollRect;
    [Wired] Widget m_scrollIndicator;
    /// <summary>
    /// Starts empty: Refresh moves cards that are active or unclaimed here, and back to the
    /// upcoming grid when that ends.
    /// </summary>
    [Wired] Widget m_activeGrid;
    [Wired] Widget m_upcomingGrid;

    /// <summary>
    /// The new hub is assigned before Layout runs on it, so the caller gets both the root widget
    /// and the object whose fields it filled.
    /// </summary>
    public static Widget Create(out EventsHubSelection hub) => (hub = new EventsHubSelection()).Layout();

    /// <summary>
    /// The arrow sits beside the page, not in the scrolled column, so it keeps its place while the
    /// list moves. It ignores the pointer so as not to block the cards beneath.
    /// </summary>
    Widget Layout() => Kit.Layer(
        Kit.Page(out m_titleText, null,
            Kit.ScrollOnBackdrop(Kit.Column(
                Kit.Section("").Named("ActiveSection").As(out m_activeLabel),
                Kit.Grid(out m_activeGrid, 0, MatchTypeButton.CardSize).Named("Active"),
                Kit.Section("").Named("UpcomingSection").As(out m_upcomingLabel),
                Kit.Grid(out m_upcomingGrid, 0, MatchTypeButton.CardSize).Named("Upcoming").Containing(
                    MatchTypeButton.Create(out m_tournamentButton, "arenas/cards/09").Named("Tournament"),
                    MatchTypeButton.Create(out m_survivalButton, World.ArenaPictures.Card(World.Venue.Outpost))
                        .Named("Survival"),
                    MatchTypeButton.Create(out m_huntingIntroButton, "arenas/cards/04").Named("HuntingIntro"),
                    MatchTypeButton.Create(out m_huntingButton, "arenas/cards/06").Named("Hunting"),
                    MatchTypeButton.Create(out m_scoreAttackButton, "arenas/cards/03").Named("ScoreAttack"),
                    MatchTypeButton.Create(out m_blackjackButton, "arenas/cards/07").Named("Blackjack"),
                    MatchTypeButton.Create(out m_uaMinigameButton, World.ArenaPictures.Card(World.Venue.SaltFlats))
                        .Named("UAMinigame")),
                ClubsInterface.Create(out _).Wide(2 * MatchTypeButton.CardSize.X + Kit.Gap),
                Kit.Space(96)).Gap(Kit.Gap).Align(Anchor.Top), m_scrollRect = new ScrollView())),
        Kit.Icon("kit/chevron", 72).Turned(-90).Named("MoreBelow").At(Anchor.Bottom, 0, INDICATOR_REST)
            .With(new Pulse(0.08f, 1.2f))
            .Set(widget => widget.IgnoresPointer = true).As(out m_scrollIndicator))
        .Named(nameof(EventsHubSelection)).With(this);
}

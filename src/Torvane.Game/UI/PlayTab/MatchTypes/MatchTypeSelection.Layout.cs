/*
 * Builds the widget tree of the mode choice and wires the widgets that the rest of the class
 * drives. Create makes the behaviour, Layout fills its fields through out parameters, and With
 * attaches it to the root. The fixed cards get their type and handler later, in OnCreated. The
 * containers for slides and bullets start empty, and RefreshList fills them.
 */
namespace Torvane.UI.PlayTab;

public sealed partial class MatchTypeSelection
{
    static readonly Vector2 s_arenaCard = new(888, 620);

    /// <summary>Where the title stands, as over the arena carousel, and the room it takes above the cards.</summary>
    const float TITLE_TOP = 40, TITLE_ROOM = 180;

    [Wired] MatchTypeButton m_arenaButton;
    [Wired] MatchTypeButton m_eventsButton;
    [Wired] MatchTypeButton m_tournamentButton;
    [Wired] Widget m_tutorialHand;
    [Wired] Widget m_buttonsContainer;
    [Wired] Widget m_bulletsContainer;
    [Wired] Widget m_eventModes;

    public static Widget Create(out MatchTypeSelection selection) => (selection = new MatchTypeSelection()).Layout();

    /// <summary>
    /// The slide window has the size of one card and is clipped, so cards parked to its side stay
    /// out of sight. The space of 36 under the tournament card makes up for the bullets row of the
    /// same height in the column beside it.
    /// </summary>
    Widget Layout() => Kit.Layer(
        Kit.Backdrop(),
        Kit.Label(Str.MODES_TITLE, TextStyle.Title).Wide(900).At(Anchor.Top, 0, -TITLE_TOP),
        Kit.Column(
            new Widget("ArenaEntry").Containing(
                MatchTypeButton.Create(out m_arenaButton, "arenas/cards/01", s_arenaCard, withDescription: false).Named("Arena"),
                Kit.Icon(Icons.Hand, 160).Over(Anchor.BottomRight, -80, 40).With(new Pulse()).Hidden().As(out m_tutorialHand))
                .Sized(s_arenaCard),
            Kit.Row(
                Kit.Column(
                    new Widget("SlideShow").Containing(
                        new Widget("Slides").Fill().As(out m_buttonsContainer),
                        MatchTypeButton.Create(out m_eventsButton).Named("Events").Hidden())
                        .Sized(MatchTypeButton.CardSize).Clipped(36),
                    Kit.Row().Gap(Kit.TightGap).Tall(36).Named("Bullets").As(out m_bulletsContainer)).Gap(Kit.TightGap),
                Kit.Column(
                    MatchTypeButton.Create(out m_tournamentButton, "arenas/cards/09").Named("Tournament"),
                    Kit.Space(36)).Gap(Kit.TightGap)).Gap(Kit.Gap).Align(Anchor.Top).As(out m_eventModes))
            .Gap(Kit.Gap).Align(Anchor.Center).Fill(new Insets(0, TITLE_ROOM, 0, 0)))
        .Named(nameof(MatchTypeSelection)).With(this);
}

namespace Torvane.UI.PlayTab;

public sealed partial class MatchTypeSelection
{
    static readonly Vector2 s_arenaCard = new(888, 620);

    [Wired] MatchTypeButton m_arenaButton;
    [Wired] MatchTypeButton m_eventsButton;
    [Wired] MatchTypeButton m_tournamentButton;
    [Wired] Widget m_tutorialHand;
    [Wired] Widget m_buttonsContainer;
    [Wired] Widget m_bulletsContainer;
    [Wired] Widget m_eventModes;

    public static Widget Create(out MatchTypeSelection selection) => (selection = new MatchTypeSelection()).Layout();

    Widget Layout() => Kit.Layer(
        Kit.Backdrop(),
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
            .Gap(Kit.Gap).Align(Anchor.Top).Fill(new Insets(0, 96, 0, 0)))
        .Named(nameof(MatchTypeSelection)).With(this);
}

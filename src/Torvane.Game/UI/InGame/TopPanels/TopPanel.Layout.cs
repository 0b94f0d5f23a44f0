/*
 * Builds the widget tree of the duel's top bar and fills the fields that the rest of TopPanel
 * writes to. Create makes the panel and attaches it to the root; the parts that depend on the
 * match start hidden.
 */
namespace Torvane.UI.InGame;

public sealed partial class TopPanel
{
    public static Widget Create(out TopPanel panel) => (panel = new TopPanel()).Layout();

    /// <summary>The tab that hangs from the middle of a top panel.</summary>
    internal static Widget TitleTab(out Label title) =>
        Kit.Row(Kit.Image("hud/tab").Fill(), Kit.Label(out title, TextStyle.Heading.Sized(46)))
            .Pad(new Insets(54, 0, 54, 8)).Tall(76).AtLeast(width: 300).AtMost(width: 400).Hug();

    /// <summary>
    /// The column starts at 8 - HEIGHT, so the title tab and what follows it hang below the bar and
    /// overlap its lower edge by 8.
    /// </summary>
    Widget Layout() => new Widget(nameof(TopPanel)).Tall(HEIGHT).Dock(Anchor.Top).With(this).Containing(
        Kit.Column(
            Kit.Space(0),
            TitleTab(out m_centerTitle).Hidden(),
            Kit.Pill(Kit.Label(out m_centerSubtitle, TextStyle.Heading.Sized(46).Golden)).Hidden().As(out m_subtitlePlate),
            HuntingRounds.Create(out m_huntingRounds)).Gap(8).Wide(400).At(Anchor.Top, 0, 8 - HEIGHT),
        Kit.Image("kit/strip").Fill(),
        m_left.Layout(isRight: false),
        m_right.Layout(isRight: true),
        Kit.Icon("hud/versus", 120).At(Anchor.Center, 0, -24).As(out m_versus),
        Prize(),
        EmoteBubble.Create(out m_left.Emote, isRight: false),
        EmoteBubble.Create(out m_right.Emote, isRight: true));

    /// <summary>
    /// Stays hidden until SetChestIcon gets a real chest; the ring starts empty and is filled by
    /// SetChestProgress.
    /// </summary>
    Widget Prize() => Kit.Icon(out m_chestBackground, "kit/circle", 168).Named("Prize").At(Anchor.Right, -18).Hidden()
        .As(out m_chestContainer).Containing(
            Kit.Circle(Palette.Ink.WithAlpha(0.45f), 150).At(Anchor.Center),
            Kit.Image(out m_chestProgress, "kit/ring").Tinted(Palette.Gold).Fill()
                .Set<Image>(ring => (ring.Fill, ring.FillAmount) = (ImageFill.Clockwise, 0)),
            Kit.Icon(out m_chestIcon, 132).At(Anchor.Center));
}

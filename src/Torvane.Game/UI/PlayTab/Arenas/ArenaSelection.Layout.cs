namespace Torvane.UI.PlayTab;

public sealed partial class ArenaSelection
{
    /// <summary>The cards start below the title bar, with a gap for the highlight of the centred card.</summary>
    const float CAROUSEL_TOP = Kit.TitleBarHeight + Kit.Gap;

    [Wired] Widget m_content;
    [Wired] ScrollView m_scrollRect;
    [Wired] Widget m_leftArrow;
    [Wired] Widget m_rightArrow;
    [Wired] Label m_selectArenaText;
    [Wired] Widget m_scrollContentRect;
    [Wired] Widget m_boosterLayout;
    [Wired] Image m_boosterRarity;
    [Wired] Image m_boosterImage;
    [Wired] Widget m_boostersCount;
    [Wired] Label m_boostersCountText;
    [Wired] Label m_boostersText;
    [Wired] ArenaModifiers m_arenaModifiers;

    /// <summary>Tells the carousel when the player takes hold of it and lets it go.</summary>
    sealed class CarouselView(ArenaSelection selection) : ScrollView
    {
        public override void OnDragBegin(PointerEvent pointer)
        {
            base.OnDragBegin(pointer);
            selection.DragEventStart();
        }

        public override void OnDragEnd(PointerEvent pointer)
        {
            base.OnDragEnd(pointer);
            selection.DragEventStop();
        }
    }

    public static Widget Create(out ArenaSelection selection) => (selection = new ArenaSelection()).Layout();

    Widget Layout() => Kit.Layer(
        Kit.Backdrop(),
        Kit.Layer(
            Kit.ScrollSideways(Kit.Row().Align(Anchor.Center).Named("Cards").As(out m_content), new CarouselView(this))
                .As(out m_scrollRect).Fill(),
            Arrow(flipped: true, () => Turn(-1)).At(Anchor.Center).As(out m_leftArrow),
            Arrow(flipped: false, () => Turn(1)).At(Anchor.Center).As(out m_rightArrow))
            .Fill(new Insets(0, CAROUSEL_TOP, 0, BOTTOM_WITH_MODIFIERS)).As(out m_scrollContentRect),
        BoosterSelector().Dock(Anchor.Bottom, 24, Kit.Margin).Hidden().As(out m_boosterLayout),
        ArenaModifiers.Create(out m_arenaModifiers).Dock(Anchor.Bottom, 24, Kit.Margin).Hidden(),
        // The way back to the home screen, which the tabs below give too: the carousel is a step on the way to a match.
        Kit.TitleBar("", OnBackAction).As(out m_selectArenaText).Dock(Anchor.Top))
        .Named(nameof(ArenaSelection)).With(this);

    /// <summary>The chevron pulses inside a larger target, so that a thumb finds it.</summary>
    static Widget Arrow(bool flipped, Action onPress) => new Widget(flipped ? "Left" : "Right").Sized(144, 144).Containing(
            Kit.Icon("kit/chevron", 84).Scaled(flipped ? -1 : 1, 1).With(new Pulse()).At(Anchor.Center))
        .Clickable(onPress);

    Widget BoosterSelector() => Kit.Row(
        Kit.Layer(
            Kit.Rounded(Color.White).Fill().As(out m_boosterRarity),
            Kit.Icon(out m_boosterImage, 96).Over(Anchor.Center),
            Kit.Pill(Kit.Label(out m_boostersCountText, TextStyle.Number.Sized(36))).Over(Anchor.BottomRight)
                .As(out m_boostersCount)).Sized(132, 132),
        Kit.Label(out m_boostersText, TextStyle.Heading).Align(Anchor.Left).Grow())
        .Gap(Kit.Gap).Tall(150).Clickable(BoostersButton).Named("BoosterSelector");
}

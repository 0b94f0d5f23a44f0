/*
 * Shows a magazine cover that grows, fades in and spins, and lets the player leave once it has
 * come to rest. Init hides the button and starts the animation, whose end calls ShowButton; that
 * brings up the button and starts the gloss on the cover. CloseButton then ends the popup, which
 * the bolt action script is waiting for.
 */
namespace Torvane.UI.InGame;

/// <summary>The magazine cover that spins in to open the game.</summary>
public sealed class TutorialMagazinePopup() : PopupBehaviour(Layers.Popup.IM_MagazineDisplay)
{
    public const string Path = "UI/IGMenu/TutorialMagazinePopup";

    /// <summary>Three degrees short of ten turns, so that the cover comes to rest a little askew.</summary>
    const float SPIN_DEGREES = -3597;

    [Wired] Widget m_cover;
    [Wired] Widget m_button;
    [Wired] MagazineAnimation m_gloss;

    public void Init()
    {
        // Only Init hides the button, so StartAnimation on its own would play again with the
        // button still in view.
        m_button.Active = false;
        StartAnimation();
    }

    public void StartAnimation()
    {
        UiSound.Play("Sfx/sfx_ui_magazine");
        // The tweens start from the cover's current state, so it is first made sizeless, upright
        // and invisible.
        m_cover.Scaled(0, 0).Turned(0).Faded(0);
        // The three tweens start together: the cover is opaque after 0.3 seconds, at full size
        // after 2 and at rest after 3. The longest one decides when ShowButton runs.
        Tweens.Sequence()
            .Append(m_cover.ScaleTo(1, 2))
            .Join(m_cover.FadeTo(1, 0.3f))
            .Join(m_cover.SpinTo(new Vector3(0, 0, SPIN_DEGREES), 3).Eased(Ease.OutQuart))
            .OnComplete(ShowButton).For(this);
    }

    public void ShowButton()
    {
        m_button.Active = true;
        m_gloss.Show();
    }

    public void CloseButton() => Close(UiSound.Button);

    [Template(Path)]
    Widget Layout() => Kit.Layer(
        Kit.Dimmer(),
        Kit.Rays(Palette.Gold.WithAlpha(0.3f), 2400).Over(Anchor.Center, 0, 72),
        Cover().Over(Anchor.Center, 0, 72).As(out m_cover),
        Kit.Layer(Kit.Label(Str.TAP_TO_CONTINUE, TextStyle.Heading).At(Anchor.Bottom, 0, 264).With(new Pulse(0.05f)))
            .Named(nameof(Str.TAP_TO_CONTINUE)).With(new Button(CloseButton)).As(out m_button));

    Widget Cover() => Kit.Image("tutorial/magazine").Named("Cover").Sized(840, 1176).Containing(
        Kit.Label(Str.MAGAZINE_STRING_1, TextStyle.Hero.Sized(156).OutlinedFor(Tone.Red)).Sized(756, 180).At(Anchor.Top, 0, -30),
        Kit.Label(Str.MAGAZINE_STRING_2, TextStyle.Tag.Golden).Sized(756, 48).At(Anchor.Top, 0, -214),
        CoverLine(Str.MAGAZINE_STRING_3, -312),
        CoverLine(Str.MAGAZINE_STRING_4, -480),
        Kit.Label(Str.MAGAZINE_STRING_5, TextStyle.Hero.Sized(96).Golden.Wrapping).Sized(744, 228).At(Anchor.Bottom, 0, 42),
        Kit.Layer(MagazineAnimation.Create(out m_gloss)).Clipped());

    /// <summary>
    /// The lines hang from the cover's top left corner, so y is negative and a lower line has a
    /// smaller value.
    /// </summary>
    static Widget CoverLine(Str text, float y) =>
        Kit.Label(text, TextStyle.Heading.Sized(44).Wrapping).Align(Anchor.TopLeft).Sized(312, 156).At(Anchor.TopLeft, 48, y);
}

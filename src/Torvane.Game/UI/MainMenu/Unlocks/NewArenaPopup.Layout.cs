namespace Torvane.UI.MainMenu;

public sealed partial class NewArenaPopup
{
    /// <summary>Where the arena's picture rises to when calibers come with it, so that its name clears their ribbon.</summary>
    const float ARENA_RAISED_Y = 400;

    /// <summary>Where the arena's picture sits when it comes alone: lower, so that it leaves no hole above the button.</summary>
    const float ARENA_ALONE_Y = -150;

    [Wired] Label m_arenaTitle;
    [Wired] Label m_gameModeTitle;
    [Wired] Label m_arenaText;
    [Wired] Widget m_rays;
    [Wired] Widget m_particles;
    [Wired] Image m_image;
    [Wired] Widget m_divider;
    [Wired] Widget m_continueButton;
    [Wired] Label m_continueText;
    [Wired] Widget m_arenaGroup;
    [Wired] Widget m_newModeGroup;

    readonly WeaponCard[] m_cards = new WeaponCard[2];
    readonly Label[] m_caliberTexts = new Label[2];
    readonly Label[] m_descriptionTexts = new Label[2];

    [Template(Path)]
    Widget Layout() => Kit.Layer(
        Kit.Backdrop(Tone.Navy),
        Kit.Rays(Palette.Gold.WithAlpha(0.35f), 1500).As(out m_rays).Over(Anchor.Center, 0, 200),
        Kit.Confetti().As(out m_particles),
        new Widget("Arena").Sized(900, 760).At(Anchor.Center, 0, 0).As(out m_arenaGroup).Containing(
            Kit.Column(
                Kit.Label(out m_arenaTitle, TextStyle.Hero.Golden),
                Kit.Image(Tone.Gold.Sprite("panel")).Sized(860, 500).Containing(
                    Kit.Picture(out m_image).Fill(18).Clipped(24),
                    Kit.Shine()),
                Kit.Label(out m_arenaText, TextStyle.Title))
                .Gap(Kit.Gap).Fill()),
        new Widget("NewMode").Sized(900, 720).At(Anchor.Center, 0, -360).As(out m_newModeGroup).Containing(
            Kit.Column(
                Kit.Ribbon("").As(out m_gameModeTitle),
                Kit.Row(Caliber(0), Kit.Divider().Wide(4).Tall(480).As(out m_divider), Caliber(1)).Gap(Kit.Gap))
                .Gap(Kit.Gap).Fill()),
        Kit.Button(Str.CONTINUE, ButtonStyle.Confirm.Large, ContinueButton).As(out m_continueText)
            .As(out m_continueButton).AtLeast(width: Kit.WideButtonWidth).At(Anchor.Bottom, 0, 110));

    /// <summary>A caliber alone takes the whole width; two share it, and their names may take two lines.</summary>
    Widget Caliber(int i) => Kit.Column(
        GenericCard.Create(out m_cards[i], CardSize.Medium),
        Kit.Label(out m_caliberTexts[i], TextStyle.Heading.Golden.Wrapping with { LineHeight = 0.95f }),
        Kit.Label(out m_descriptionTexts[i], TextStyle.Muted).AtMost(width: 780)).Gap(Kit.TightGap).Grow();
}

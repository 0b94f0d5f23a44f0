/*
 * Builds the widget tree that the new-weapon popups share and wires its parts to fields that the
 * other half of the class fills and animates. A derived popup calls Layout from its own template
 * method and may vary it through CardDimensions and Action. The names, the card and the action
 * share one column, m_unlockWeapon, so moving or scaling that column carries them all. The names
 * and the continue button start hidden and appear with the transition.
 */
namespace Torvane.UI.MainMenu;

public abstract partial class NewWeaponPopupBase
{
    /// <summary>
    /// Starts at y 600 and rises in the transition to 1080 - 150 - 180 / 2 = 840, so a change to
    /// the row's height of 180 also shifts where it stops.
    /// </summary>
    [Wired] protected Widget m_titles;
    [Wired] protected Label m_newWeaponText;
    [Wired] protected Label m_weaponName;
    [Wired] protected Label m_weaponCaliberName;
    [Wired] protected Widget m_unlockWeapon;
    [Wired] protected WeaponCard m_unlockCard;
    [Wired] protected Widget m_weaponGroup;
    /// <summary>
    /// Shown only when Fill finds the model at hand and borrows a preview for it; otherwise the
    /// card stands without a render.
    /// </summary>
    [Wired] protected Image m_weaponRenderImage;
    [Wired] protected Widget m_continueButton;
    [Wired] protected Label m_continueText;
    [Wired] protected Widget m_rays;
    [Wired] protected Widget m_particles;
    [Wired] protected Image m_backgroundImage;

    /// <summary>The room that a card's rarity and title take above it.</summary>
    const float CARD_TOP_ROOM = 64;

    /// <summary>
    /// Layout adds the images to these two lists as it builds them, and Fill walks the lists to
    /// recolour them for the short-range shotgun. An image left out of them keeps its gold.
    /// </summary>
    protected readonly List<Image> m_raysImages = [];
    protected readonly List<Image> m_laurelsImages = [];

    /// <summary>The size of the weapon's card.</summary>
    protected virtual Vector2 CardDimensions => CardSize.Large;

    /// <summary>What a popup adds below the card before its transition, such as an unlock button.</summary>
    protected virtual Widget? Action() => null;

    protected Widget Layout() => Kit.Layer(
        // Tinted whole for a shotgun; the glow behind the card and the faint pattern keep it from reading as a flat void.
        Kit.Box(Palette.Backdrop).Fill().Solid().As(out m_backgroundImage).Containing(
            Kit.Glow(Palette.Gold.WithAlpha(0.22f), 2100).Over(Anchor.Center, 0, 200),
            Kit.Glow(Palette.Info.WithAlpha(0.3f), 1200).Over(Anchor.Center),
            Kit.Image("kit/pattern", ImageMode.Tile).Tinted(Color.White.WithAlpha(0.035f)).Fill()),
        Kit.Rays(Palette.Gold.WithAlpha(0.35f), 1500).As(out m_rays).Set<Image>(m_raysImages.Add).Over(Anchor.Center, 0, 200),
        Kit.Confetti().As(out m_particles),
        Kit.Image(out m_weaponRenderImage).Sized(900, 900).At(Anchor.Center, 0, 180),
        Kit.Column(
            Kit.Row(
                Kit.Icon("kit/sparkle", 90).Tinted(Palette.Gold).Set<Image>(m_laurelsImages.Add),
                Kit.Label(out m_newWeaponText, TextStyle.Hero.Golden),
                Kit.Icon("kit/sparkle", 90).Tinted(Palette.Gold).Set<Image>(m_laurelsImages.Add)).Gap(Kit.Gap))
            .Tall(180).Wide(900).At(Anchor.Center, 0, INITIAL_TITLE_POSITION).As(out m_titles),
        Kit.Column(
                Kit.Column(
                    Kit.Label(out m_weaponName, TextStyle.Title),
                    Kit.Label(out m_weaponCaliberName, TextStyle.Heading.Golden)).As(out m_weaponGroup).Hidden(),
                Kit.Space(CARD_TOP_ROOM),
                GenericCard.Create(out m_unlockCard, CardDimensions),
                Action())
            .Gap(Kit.Gap).Wide(900).At(Anchor.Center, 0, INITIAL_WEAPON_POSITION).As(out m_unlockWeapon),
        Kit.Button(Str.CONTINUE, ButtonStyle.Confirm.Large, ContinueButton).As(out m_continueText)
            .As(out m_continueButton).AtLeast(width: Kit.WideButtonWidth).At(Anchor.Bottom, 0, 60).Hidden());

    /// <summary>
    /// Layout binds the continue button to this, so each popup decides what to record before it
    /// closes.
    /// </summary>
    public abstract void ContinueButton();
}

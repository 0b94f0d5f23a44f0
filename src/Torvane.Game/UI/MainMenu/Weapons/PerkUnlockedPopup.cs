/*
 * Reveals a weapon's perk in an animated popup and leads on to RollPerkPopup. Init fills the
 * texts, marks the perk as seen, waits for the download size of the weapon's model, then runs
 * SetState twice: once for the starting pose and once for the animation. The continue button stays
 * hidden until the weapon image has finished growing. The caliber and key kept by Init are what
 * ContinueButton hands on, and the preview borrowed there is given back when the popup hides.
 */
using Torvane.Economy;
using Torvane.UI.Tabs;
using static Torvane.CustomSceneManager;

namespace Torvane.UI.MainMenu;

/// <summary>
/// Announces, once per weapon, the perk that it gained with its last star: the title drops into place, the weapon and
/// the perk grow in under turning rays, and then the player may go on to the reroll.
/// </summary>
public sealed class PerkUnlockedPopup() : PopupBehaviour(Layers.Popup.MM_PerkUnlocked)
{
    public const string Path = "UI/MainMenu/PerkUnlockedPopup";

    public enum State { InitialState, TransitionState }

    const float INITIAL_TITLE_POSITION = 600, FINAL_TITLE_POSITION = -150;

    [Wired] Label m_title;
    [Wired] Label m_rollText;
    [Wired] Label m_weaponName;
    [Wired] Label m_weaponCaliberName;
    [Wired] Widget m_titles;
    [Wired] Widget m_weaponGroup;
    [Wired] Widget m_textGroup;
    [Wired] InfoWeaponPerk m_perk;
    [Wired] Image m_weaponRenderImage;
    [Wired] Widget m_continueButton;
    [Wired] Widget m_rays;
    [Wired] Widget m_particles;
    Armory.CaliberType m_caliberType = Armory.CaliberType.Length;
    string m_weaponKey = "";
    /// <summary>
    /// Decided in Init once the download size is known; false leaves the popup without a weapon
    /// picture.
    /// </summary>
    bool m_has3dWeapon;
    readonly PreviewLoan m_preview = new();

    static PlayerProfile Profile => PlayerProfile.Instance;

    protected override void OnCreated()
    {
        m_title.Text = Strings.Get(Str.PERK_UNLOCKED_TITLE);
        m_rollText.Text = Strings.Get(Str.PERK_UNLOCKED_DESC);
    }

    /// <summary>Records the announcement as shown and saves; completes once the reveal has started.</summary>
    public async Task Init(Armory.CaliberType caliberType, string weaponKey)
    {
        (m_caliberType, m_weaponKey) = (caliberType, weaponKey);
        var weapon = Armory.Instance.GetWeapon(caliberType, weaponKey);
        m_weaponName.Text = Strings.Get(weapon.name);
        m_weaponCaliberName.Text = Strings.Get(MenuUtils.STRINGS_CALIBER_RANGE_TITLE_FULL[(int)caliberType]);
        // Marking it draws the weapon's first perk when it has none yet.
        Profile.MarkWeaponPerksUnlockedSeen(caliberType, weaponKey);
        // Read after the marking, because a weapon without a perk gets its first one there.
        var (perk, tier) = Profile.GetWeaponPerk(weaponKey, false);
        m_perk.SetPerk(perk, tier);
        m_perk.SetTopDivider(false);

        // An empty address skips the query and counts as None with 0 bytes, which passes the test
        // below. A query that reports bytes still to fetch fails it, whatever its status.
        var (status, size) = string.IsNullOrEmpty(weapon.prefabAddress)
            ? (DlcDownloadStatus.None, 0L)
            : await DLC_GetDownloadSize([weapon.prefabAddress]);
        // The popup may be gone after the wait, so nothing is borrowed or animated for it. The
        // perk stays marked as seen even then.
        if (!Node.IsAlive())
            return;

        // Models are built on the device, so a weapon without a remote address always has one to show.
        m_has3dWeapon = status is DlcDownloadStatus.None or DlcDownloadStatus.Succeeded && size == 0;
        if (m_has3dWeapon)
            m_preview.Borrow(m_weaponRenderImage, caliberType, weaponKey, hasRotationAnim: false, 0);
        m_weaponRenderImage.Widget.Active = m_has3dWeapon;
        // Both calls run back to back: the first puts everything in its starting pose, from which
        // the second animates.
        SetState(State.InitialState);
        SetState(State.TransitionState);
    }

    public void SetState(State state)
    {
        if (state == State.InitialState)
        {
            // Only Y changes. The layout places the titles at their final height, so they are
            // lifted to 600 here and later slide 750 down to -150.
            m_titles.AnchoredPosition = m_titles.AnchoredPosition with { Y = INITIAL_TITLE_POSITION };
            m_weaponGroup.Active = true;
            m_weaponGroup.LocalScale = new Vector3(0.85f);
            // Hidden here so that the transition can bring them in; the button comes last.
            m_textGroup.Active = m_continueButton.Active = m_rays.Active = m_particles.Active = false;
            return;
        }

        UiSound.Play("Sfx/sfx_ui_booster_unlocked");
        m_titles.SlideYTo(FINAL_TITLE_POSITION, 0.3f).Eased(Ease.OutQuad);
        m_textGroup.Active = true;
        // Starts from zero, since the tween below grows the group from its current scale to 1.
        m_textGroup.LocalScale = Vector3.Zero;
        m_textGroup.ScaleTo(1, 1).Delayed(0.2f).Eased(Ease.OutBounce);
        m_weaponGroup.ScaleTo(1, 0.3f).Eased(Ease.OutQuad);
        m_weaponRenderImage.Widget.LocalScale = Vector3.Zero;
        // The button waits for this tween, a delay of 0.2 and then a duration of 1, so it appears
        // about 1.2 after the transition starts, when the other tweens have ended too.
        m_weaponRenderImage.Widget.ScaleTo(1, 1).Delayed(0.2f).Eased(Ease.OutBounce)
            .OnComplete(() => m_continueButton.Active = true);
        m_rays.Active = m_particles.Active = true;
    }

    public void ContinueButton()
    {
        UiSound.Play(UiSound.Button);
        // Copied before closing, so the next popup gets the right weapon whatever closing does to
        // this one.
        var (caliber, key) = (m_caliberType, m_weaponKey);
        Close();
        Layers.CreatePopup<RollPerkPopup>(Layers.Popup.MM_RollPerk, RollPerkPopup.Path)?.Init(caliber, key);
    }

    /// <summary>
    /// Pairs with the Borrow in Init; it also runs when nothing was borrowed, as for a weapon
    /// without a local model.
    /// </summary>
    protected override void OnHidden() => m_preview.GiveBack();

    [Template(Path)]
    Widget Layout() => Kit.Layer(
            Kit.Dimmer(),
            Kit.Backdrop(Tone.Navy),
            // Behind the rays, the rifle and the words, so that no piece lands on the perk's name.
            Kit.Confetti().As(out m_particles).Hidden(),
            Kit.Layer(Kit.Rays(Palette.Gold, 1500).Over(Anchor.Center).With(new Spin(-6))).As(out m_rays).Hidden(),
            Kit.Column(
                Kit.Label(out m_title, TextStyle.Hero.Golden).Wide(900),
                Kit.Label(out m_rollText, TextStyle.Body.Wrapping).Wide(900)).Gap(0).At(Anchor.Top, 0, FINAL_TITLE_POSITION)
                    .As(out m_titles),
            Kit.Column(
                Kit.Column(
                    Kit.Stack(Kit.Glow(Palette.Gold, 760), Kit.Image(out m_weaponRenderImage, null, ImageMode.Cover).Fill())
                        .Sized(900, 420),
                    Kit.Label(out m_weaponName, TextStyle.Title),
                    Kit.Label(out m_weaponCaliberName, TextStyle.Tag)).Gap(0).As(out m_weaponGroup),
                Kit.Panel(Tone.Purple, InfoWeaponPerk.Create(out m_perk)).Pad(Kit.Gap).Wide(840).As(out m_textGroup).Hidden(),
            Kit.Button(Str.CONTINUE, ButtonStyle.Confirm.Large, ContinueButton).Named("PerkContinue").As(out m_continueButton)
                .Hidden())
                .Gap(Kit.Gap).At(Anchor.Center, 0, -120))
        .Named(nameof(PerkUnlockedPopup)).Solid().With(this);
}

/*
 * Shows the tier the player rises or falls to and applies it only when the continue button is
 * pressed. Init runs first: it reads the current tier from the profile, fills in the texts and the
 * badge, then either shows a demotion at once or hides the continue button behind a badge
 * animation. ContinueButton then has Tournaments take the new tier and closes the popup. Init must
 * run before the tier is taken, since it counts from the tier still stored in the profile.
 */
using Torvane.Economy;
using Torvane.UI.MainMenu;

namespace Torvane.UI.Tabs;

/// <summary>
/// The tier that the player moves to at a stage's end. The profile changes only on continue, which is the one way out; a
/// promotion shows the way out once its badge has landed.
/// </summary>
public sealed class NewTournamentTierPopup() : PopupBehaviour(Layers.Popup.MM_TournamentPromotion)
{
    public const string Path = "UI/MainMenu/NewTournamentTierPopup";

    static readonly Color s_promotedBackground = Color.Hex(0x2FA52F);
    static readonly Color s_demotedBackground = Color.FromBytes(226, 69, 58);

    [Wired] Image m_promotionBackground;
    [Wired] Label m_promotionText;
    [Wired] Widget m_laurels;
    [Wired] Widget m_badgeGroup;
    [Wired] Image m_badgeImage;
    [Wired] Label m_leagueText;
    [Wired] Widget m_continueButton;

    /// <summary>
    /// The dialog gets null where a close action would go, so the continue button is the only
    /// control wired to leave.
    /// </summary>
    [Template(Path)]
    Widget Layout() => Kit.Dialog(Str.YOU_WERE, null,
        Kit.Stack(
            Kit.Rounded(s_promotedBackground).Fill().As(out m_promotionBackground),
            Kit.Label(out m_promotionText, TextStyle.Hero.Sized(104))).Tall(170).Wide(680),
        Kit.Stack(
            Kit.Rays(Palette.Gold.WithAlpha(0.6f), 640).As(out m_laurels),
            Kit.Icon(out m_badgeImage, 240).Scaled(1.5f)).Tall(400).As(out m_badgeGroup),
        Kit.Label(out m_leagueText, TextStyle.Hero.Sized(88).Golden),
        Kit.Stack(Kit.Button(Str.CONTINUE, ButtonStyle.Confirm.Large, ContinueButton).Named("Continue").As(out m_continueButton))
            .Tall(ButtonStyle.Confirm.Large.Height))
        .Named(nameof(NewTournamentTierPopup)).With(this);

    public void Init(bool wasPromoted)
    {
        // The profile still holds the old tier here: from tier 3 a promotion shows 4 and a
        // demotion shows 2. A tier without a config leaves the league name blank.
        int tier = PlayerProfile.Instance.GetTournamentTier() + (wasPromoted ? 1 : -1);
        var config = Tournaments.Instance.GetTierConfig(tier);
        m_promotionText.Text = Strings.Get(wasPromoted ? Str.PROMOTED : Str.DEMOTED);
        m_promotionText.Color = Color.White;
        m_leagueText.Text = config is null ? "" : Strings.Get(config.TierNameId);
        EventsInterface.SetDifficultyImage(m_badgeImage, tier);

        if (!wasPromoted)
        {
            m_promotionBackground.Color = s_demotedBackground;
            m_laurels.Active = false;
            UiSound.Play("Sfx/sfx_ui_lose");
            return;
        }
        m_promotionBackground.Color = s_promotedBackground;
        m_continueButton.Active = false;
        // Both the group and the badge inside it start at zero. The group grows first, bringing in
        // the rays alone, and the badge follows up to 1.5, the scale the layout gave it. The
        // button returns after 0.5 + 0.5 + 0.1 = 1.1 seconds.
        m_badgeGroup.Scaled(0, 0);
        m_badgeImage.Widget.Scaled(0, 0);
        UiSound.Play("Sfx/sfx_ui_message_positive");
        Tweens.Sequence()
            .Append(m_badgeGroup.ScaleTo(1, 0.5f).Eased(Ease.OutBounce))
            .Append(m_badgeImage.Widget.ScaleTo(1.5f, 0.5f).Eased(Ease.OutQuad))
            .Wait(0.1f)
            .Call(() => m_continueButton.Active = true)
            .Unscaled().For(this);
    }

    public void ContinueButton()
    {
        UiSound.Play(UiSound.Button);
        // The direction is not passed on, so Tournaments has to work it out from its own state.
        Tournaments.Instance.TakeNewTier();
        Close();
    }
}

using Torvane.Economy;

namespace Torvane.UI.Tabs;

/// <summary>
/// Announces a promotion or a demotion at the end of a league: the player's flag leaves the tier of the week and travels to
/// the one above or below.
/// </summary>
public sealed class LeaguePromotionPopup() : PopupBehaviour(Layers.Popup.MM_LeaguePromotion)
{
    public const string Path = "UI/MainMenu/LeaguePromotionPopup";

    const float WAIT_TIME = 0.5f, INC_TIME = 0.5f, MOVE_TIME = 1.0f;

    /// <summary>Where the flag stands on a tier's badge, from the middle of the two tiers: the left one is the week's.</summary>
    static readonly Vector2 s_onTier = new(284, 120);

    [Wired] Label m_titleText;
    [Wired] ButtonCore m_continueButton;
    [Wired] Image m_fromBadge;
    [Wired] Image m_toBadge;
    [Wired] Label m_fromName;
    [Wired] Label m_toName;
    [Wired] Widget m_fromHighlight;
    [Wired] Widget m_toHighlight;
    [Wired] Image m_marker;
    bool m_wasPromoted = true;

    static PlayerProfile Profile => PlayerProfile.Instance;

    /// <param name="wasPromoted">False for a demotion.</param>
    public void Init(bool wasPromoted)
    {
        m_wasPromoted = wasPromoted;
        m_titleText.Say(wasPromoted ? Str.PROMOTED : Str.DEMOTED);
        m_continueButton.SetLabel(Strings.Get(Str.CONTINUE));
        int league = Profile.GetLeague(), next = Math.Clamp(league + (wasPromoted ? 1 : -1), 0, OnlineLeaguesManager.NR_OF_LEAGUE_TIERS - 1);
        Show(m_fromBadge, m_fromName, league);
        Show(m_toBadge, m_toName, next);
        m_marker.Sprite = ProfilePictureManager.Get().GetFlagSprite(ProfilePictureManager.Get().GetPlayerPictureType());
        Travel();
    }

    static void Show(Image badge, Label name, int league)
    {
        badge.Sprite = Sprites.Get(LeagueTitle.BadgeOf(league));
        name.Text = Strings.Get(OnlineLeaguesManager.Instance.GetConfig().Leagues[league].DisplayName);
    }

    /// <summary>The week's tier fades, the flag travels, and the new tier lights up, with the progress sound on the way.</summary>
    void Travel()
    {
        var from = m_fromHighlight;
        var to = m_toHighlight;
        to.Opacity = 0;
        var start = s_onTier with { X = -s_onTier.X };
        m_marker.Widget.AnchoredPosition = start;
        Tweens.Sequence()
            .Wait(WAIT_TIME)
            .Append(Tweens.Between(1, 0, INC_TIME, opacity => from.Opacity = opacity).Eased(Ease.Linear))
            .Call(() => UiSound.Play("Sfx/sfx_ui_progress_bar"))
            .Append(Tweens.Between(0, 1, MOVE_TIME, t => m_marker.Widget.AnchoredPosition = Vector2.Lerp(start, s_onTier, t))
                .Eased(Ease.Linear))
            .Append(Tweens.Between(0, 1, INC_TIME, opacity => to.Opacity = opacity).Eased(Ease.Linear))
            .For(this);
    }

    public void ContinueButton()
    {
        UiSound.Play(UiSound.Button);
        Layers.DestroyPopup(Layers.Popup.MM_LeaguePromotion);
        if (m_wasPromoted && Profile.GetLeague() + 1 < OnlineLeaguesManager.Instance.GetLeagues().Count)
            Layers.CreatePopup<NewLeaguePopup>(Layers.Popup.MM_LeaguePromotion, NewLeaguePopup.Path)?.Init();
        else
            Layers.CreatePopup<LeagueResultsPopup>(Layers.Popup.MM_LeagueResults, LeagueResultsPopup.Path)?.Init();
    }

    static Widget Tier(out Widget highlight, out Image badge, out Label name) => Kit.Stack(
            Kit.Rounded(Palette.Gold.WithAlpha(0.35f)).Fill().As(out highlight),
            Kit.Column(Kit.Icon(out badge, 220), Kit.Label(out name, TextStyle.Heading.Sized(48))).Gap(6).Pad(Kit.Gap))
        .Wide(400);

    [Template(Path)]
    Widget Layout() => Kit.Dialog(out m_titleText, null,
            Kit.Stack(
                Kit.Row(
                    Tier(out m_fromHighlight, out m_fromBadge, out m_fromName),
                    Kit.Icon("kit/chevron", 96).With(new Pulse(0.1f, 0.7f)),
                    Tier(out m_toHighlight, out m_toBadge, out m_toName)).Gap(Kit.Gap),
                Kit.Icon(out m_marker, 96).Over(Anchor.Center)).Tall(420),
            ButtonCore.Create(out m_continueButton, Str.CONTINUE, ButtonStyle.Confirm, ContinueButton).Named("Continue"))
        .With(this);
}

using Torvane.Economy;

namespace Torvane.UI.Tabs;

/// <summary>
/// The tier that a promotion leads to: its badge springs in, and then its collectible when the player lacks it.
/// </summary>
public sealed class NewLeaguePopup() : PopupBehaviour(Layers.Popup.MM_LeaguePromotion)
{
    public const string Path = "UI/MainMenu/NewLeaguePopup";

    [Wired] Label m_titleText;
    [Wired] Label m_promotionText;
    [Wired] Image m_badge;
    [Wired] Label m_leagueText;
    [Wired] Widget m_badgeGroup;
    [Wired] Widget m_cardGroup;
    [Wired] ButtonCore m_continueButton;

    /// <summary>The player's tier changes only once the results are taken, so the new one is the next.</summary>
    public void Init()
    {
        int next = PlayerProfile.Instance.GetLeague() + 1;
        m_titleText.Say(Str.YOU_WERE);
        m_promotionText.Say(Str.PROMOTED);
        m_leagueText.Text = Strings.Get(OnlineLeaguesManager.Instance.GetConfig().Leagues[next].DisplayName);
        m_continueButton.SetLabel(Strings.Get(Str.CONTINUE));
        m_badge.Sprite = Sprites.Get(LeagueTitle.BadgeOf(next));

        var card = LeagueCollectible.NewCard(next);
        m_cardGroup.DestroyChildren();
        if (card is not null)
            card.At(Anchor.Center).Spawn(m_cardGroup);

        // The card keeps its room from the start, so that the badge does not move when it springs in.
        m_cardGroup.Active = card is not null;
        m_continueButton.Widget.Active = false;
        m_badgeGroup.Scaled(0);
        m_cardGroup.Scaled(0);

        UiSound.Play("Sfx/sfx_ui_message_positive");
        var show = Tweens.Sequence()
            .Append(m_badgeGroup.ScaleTo(1, 0.5f).Eased(Ease.OutBounce))
            .Append(m_badge.Widget.ScaleTo(1.25f, 0.5f).Eased(Ease.OutQuad));
        if (card is not null)
        {
            show.Wait(0.1f).Append(m_cardGroup.ScaleTo(1, 0.5f).Eased(Ease.OutQuad));
        }
        show.Wait(0.1f).Call(() => m_continueButton.Widget.Active = true).For(this);
    }

    public void ContinueButton()
    {
        UiSound.Play(UiSound.Button);
        Layers.DestroyPopup(Layers.Popup.MM_LeaguePromotion);
        Layers.CreatePopup<LeagueResultsPopup>(Layers.Popup.MM_LeagueResults, LeagueResultsPopup.Path)?.Init();
    }

    [Template(Path)]
    Widget Layout() => Kit.Dialog(out m_titleText, null,
            Kit.Label(out m_promotionText, TextStyle.Heading.Golden),
            Kit.Column(
                Kit.Stack(Kit.Glow(Palette.Gold.WithAlpha(0.35f), 600), Kit.Icon(out m_badge, 260)).Tall(340),
                Kit.Label(out m_leagueText, TextStyle.Title)).Gap(6).As(out m_badgeGroup),
            new Widget("Card").Sized(CardSize.Medium.X, CardSize.Medium.Y + 60).As(out m_cardGroup),
            ButtonCore.Create(out m_continueButton, Str.CONTINUE, ButtonStyle.Confirm, ContinueButton).Named("Continue"))
        .With(this);
}

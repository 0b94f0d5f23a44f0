using Torvane.Economy;

namespace Torvane.UI.Tabs;

/// <summary>The head of the league's screen: the player's tier in its colour, its badge, and the time left in the week.</summary>
public sealed class LeagueTitle : WidgetBehaviour
{
    [Wired] Image m_backgroundImage;
    [Wired] Image m_badge;
    [Wired] Label m_myLeague;
    [Wired] Label m_leagueName;
    [Wired] Label m_leagueTimer;
    [Wired] ButtonCore m_seeAllButton;
    int m_previousLeague = -1;
    int m_profileChangesCount = -1;

    static PlayerProfile Profile => PlayerProfile.Instance;

    static OnlineLeaguesManager Leagues => OnlineLeaguesManager.Instance;

    public static Widget Create(out LeagueTitle title) => (title = new LeagueTitle()).Layout();

    /// <summary>The tier's badge, drawn from the league's configuration.</summary>
    public static string BadgeOf(int league) =>
        Leagues.GetConfig().Leagues.ElementAtOrDefault(league)?.BadgePrefab is { Length: > 0 } badge
            ? badge : PlayTab.FeatureIcons.League;

    /// <param name="withSeeAllLeagues">Opens the list of every tier at once.</param>
    public void Init(bool withSeeAllLeagues)
    {
        Refresh();
        if (withSeeAllLeagues)
            SeeAllLeaguesButton();
    }

    public void SeeAllLeaguesButton()
    {
        UiSound.Play(UiSound.Button);
        Layers.CreatePopup<LeagueSeeAllPopup>(Layers.Popup.MM_CardInfo, LeagueSeeAllPopup.Path)?.Init();
    }

    public void Refresh()
    {
        int league = Profile.GetLeague();
        var tier = Leagues.GetConfig().Leagues[league];
        m_backgroundImage.Color = Color.Lerp(tier.Color, Palette.Inset, 0.35f);
        RefreshBadge(league);
        m_leagueName.Text = Capitals.Of(Strings.Get(tier.DisplayName));
        m_profileChangesCount = Profile.GetChangesCountSinceStart();
    }

    public void RefreshBadge(int league)
    {
        if (league == m_previousLeague)
            return;
        m_badge.Sprite = Sprites.Get(BadgeOf(league));
        m_previousLeague = league;
    }

    /// <summary>The time left, or that the week is over, in the words that the tier rows use too.</summary>
    public static string TimerText(long seconds) => seconds < 1
        ? Strings.Get(Str.LEAGUE_ENDED)
        : Strings.Format(Str.ENDS_IN_UPPERCASE, Formatting.GetDisplayTime(seconds));

    protected override void OnCreated()
    {
        m_myLeague.Say(Str.MY_LEAGUE);
        m_seeAllButton.SetLabel(Strings.Get(Str.SEE_ALL_LEAGUES));
    }

    protected override void OnUpdate()
    {
        if (Profile.GetChangesCountSinceStart() != m_profileChangesCount)
            Refresh();
        m_leagueTimer.Text = TimerText(Leagues.GetRemainingTime());
    }

    Widget Layout() => Kit.Stack(
            Kit.Rounded(Color.White).Fill().As(out m_backgroundImage),
            Kit.Row(
                // The badge and the button leave the middle the room of the time left at the least size of type.
                Kit.Icon(out m_badge, 160),
                Kit.Column(
                    Kit.Label(out m_myLeague, TextStyle.Tag.Colored(Palette.Muted)).Align(Anchor.Left),
                    Kit.Label(out m_leagueName, TextStyle.Title).Align(Anchor.Left),
                    Kit.Timer(out m_leagueTimer).Hug())
                    .Gap(6).Grow(),
                ButtonCore.Create(out m_seeAllButton, Str.SEE_ALL_LEAGUES, ButtonStyle.Neutral, SeeAllLeaguesButton)
                    .Named("SeeAllLeagues").Wide(260)).Gap(Kit.Gap).Pad(Kit.Gap))
        .Tall(260).Named(nameof(LeagueTitle)).With(this);
}

/*
 * Shows the player's league on a side button and, by arrows, whether their place among the
 * competitors is better or worse than the saved one. OnUpdate takes the place from
 * OnlineLeaguesManager.s_placeToShow when one has been set there, or else works it out when the
 * score changes or enough time has passed, and Refresh draws the result. The static notification
 * flag outlives a single button: OnResetGame raises it and a press lowers it.
 */
using Torvane.Economy;
using Torvane.Online;

namespace Torvane.UI.PlayTab;

/// <summary>Leads to the league: the player's league badge and name, and an arrow when the player's place has moved.</summary>
public sealed class LeagueButton : SideButton
{
    /// <summary>Once this long has passed since the button started, the place is worked out every frame.</summary>
    const long REFRESH_SECONDS = 1200;

    static bool s_canShowNotification;

    [Wired] Widget m_upArrow;
    [Wired] Widget m_downArrow;
    [Wired] Widget m_notification;
    [Wired] Label m_leagueName;
    [Wired] Image m_badge;
    int m_previousLeague = -1;
    /// <summary>
    /// The online time at which the button started, in seconds, not a time left.
    /// </summary>
    long cooldown;
    long m_lastLeagueScore = -1;

    public override SideButtonType ButtonType => SideButtonType.League;

    protected override Type Screen => typeof(Tabs.LeagueSelection);

    static PlayerProfile Profile => PlayerProfile.Instance;

    static OnlineLeaguesManager Leagues => OnlineLeaguesManager.Instance;

    public static LeagueButton Create(Action? onPress)
    {
        var button = new LeagueButton();
        var face = button.Face(FeatureIcons.League, out button.m_leagueName, out button.m_notification,
            () => { button.ButtonClicked(); onPress?.Invoke(); }, Tone.Gold);
        // Face has set m_icon by now; the badge is that same image, so a new sprite replaces the
        // button's icon.
        button.m_badge = button.m_icon!;
        face.Containing(
            Kit.Icon("kit/chevron", 56).Turned(90).Tinted(Palette.Good).As(out button.m_upArrow).Over(Anchor.TopLeft, 36, -30)
                .Hidden(),
            Kit.Icon("kit/chevron", 56).Turned(-90).Tinted(Palette.Bad).As(out button.m_downArrow).Over(Anchor.TopLeft, 36, -30)
                .Hidden());
        return button;
    }

    public static void SetCustomPlayerIndex(int playerIndex) => OnlineLeaguesManager.s_placeToShow = playerIndex;

    public static void OnResetGame() => s_canShowNotification = true;

    public void ButtonClicked()
    {
        // Hiding the badge alone would not last, as a later Refresh sets it again from the flag.
        m_notification.Active = false;
        s_canShowNotification = false;
    }

    protected override void OnStart()
    {
        cooldown = OnlineTime.Instance.GetTotalSeconds();
        SetLeagueName();
    }

    protected override void OnUpdate()
    {
        // Place 0 counts as a place; a negative value means that none is waiting.
        if (OnlineLeaguesManager.s_placeToShow >= 0)
            Refresh(OnlineLeaguesManager.s_placeToShow);
        else if (OnlineTime.Instance.GetTotalSeconds() - cooldown >= REFRESH_SECONDS
            || Profile.GetLeagueScore() != m_lastLeagueScore)
        {
            Leagues.GenerateCompetitorScore(Profile.GetLeague());
            Leagues.UpdateCompetitorScore();
            Refresh(Leagues.GetPlayerPosition(Profile.GetLeagueScore(), Leagues.GetCompetitors()));
            OnlineLeaguesManager.s_placeToShow = -1;
        }
        RevealOnce(Save.Reveal.Leagues);
    }

    void Refresh(int position)
    {
        int last = Save.Instance.GetLastLeagueIndex();
        if (position == last || Leagues.LeagueInfoError() || Leagues.CompetitorInfoError())
            m_upArrow.Active = m_downArrow.Active = m_notification.Active = false;
        else
        {
            bool shown = Profile.IsLeaguesUnlockDisplayed();
            // A smaller index is a better place: going from a saved 7 to 4 shows the up arrow, to
            // 9 the down one.
            m_upArrow.Active = shown && position < last;
            m_downArrow.Active = shown && position > last;
            m_notification.Active = s_canShowNotification;
        }
        // Clears the request and notes the score, so that neither causes another refresh on the
        // next frame.
        OnlineLeaguesManager.s_placeToShow = -1;
        m_lastLeagueScore = Profile.GetLeagueScore();
        SetLeagueName();
        RefreshBadge();
    }

    void SetLeagueName() => m_leagueName.Say(Description?.DisplayName ?? Str.UNDEFINED_STRING);

    LeaguesConfig.LeagueDescription? Description => Leagues.GetConfig().Leagues.ElementAtOrDefault(Profile.GetLeague());

    void RefreshBadge()
    {
        int league = Profile.GetLeague();
        if (league == m_previousLeague)
            return;
        if (Description is { } description && Sprites.Find(description.BadgePrefab) is { } badge)
            m_badge.Sprite = badge;
        // Noted even when no badge was found, so the old picture stays and the search is not
        // repeated for this league.
        m_previousLeague = league;
    }
}

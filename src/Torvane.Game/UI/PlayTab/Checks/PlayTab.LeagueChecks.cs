/*
 * Ranks the player among the league's competitors and opens the popup that fits the place. The
 * chain calls CheckLeagueInfo once per enabling of the tab and CheckLeagueEnd on each frame it
 * gets through. The first refreshes the competitors' scores, then compares the place with the last
 * one saved. The second keeps the collectibles' redirects in step with the unlock, then passes an
 * ended league to ShowLeagueEnd, or restarts it without a popup while leagues are locked.
 */
using Torvane.Economy;
using Torvane.UI.Tabs;
using Torvane.UI.MainMenu.TUI;

namespace Torvane.UI.PlayTab;

// The league's position, promotion, demotion and results popups, and the collectibles that the leagues give.
public sealed partial class PlayTab
{
    static OnlineLeaguesManager Leagues => OnlineLeaguesManager.Instance;

    /// <summary>The last place of a league, where a new player starts.</summary>
    const int LAST_PLACE = OnlineLeaguesManager.MAX_FAKE_COMPETITORS_IN_LEAGUE;

    static bool LeagueDataComplete => !Leagues.LeagueInfoError() && !Leagues.CompetitorInfoError();

    static int PlayerLeaguePosition() => Leagues.GetPlayerPosition(Profile.GetLeagueScore(), Leagues.GetCompetitors());

    /// <summary>Shows the league position popup once per menu, when the player has climbed far enough.</summary>
    void CheckLeagueInfo()
    {
        // Returning here leaves the flag raised, so incomplete league data only puts the popup off
        // until a later enabling.
        if (!m_canShowLeagueInfo || BottomPanel.GetTabAtStart() != BottomButton.Type.Play || !LeagueDataComplete)
            return;
        if (Free && Unlocks.IsLeagueUnlocked())
        {
            // The place is worked out against the competitors' scores, so these are brought up to
            // date before it is read.
            Leagues.GenerateCompetitorScore(Profile.GetLeague());
            Leagues.UpdateCompetitorScore();
            int p = PlayerLeaguePosition(), q = Save.Instance.GetLastLeagueIndex();
            if (ShowsLeagueInfo(p, q, Profile.GetLeague()))
                Open<LeagueInfoPopup>(Layers.Popup.MM_LeagueInfo, LeagueInfoPopup.Path)?.Init();
        }
        // Reaching this line uses up the one showing, whether or not a popup opened.
        m_canShowLeagueInfo = false;
    }

    /// <summary>A climb of at least five places, or any move from the starting place of the first league.</summary>
    public static bool ShowsLeagueInfo(int position, int lastShown, int league) =>
        position <= lastShown - DesignConfig.LEAGUE_SHOW_INFO_POSITION_INCREMENT
        || (position != lastShown && league == 0 && lastShown == LAST_PLACE);

    void CheckLeagueEnd()
    {
        bool unlocked = Unlocks.IsLeagueUnlocked();
        // This comes before the popup and tab conditions, so the redirects follow the unlock even
        // while a popup is open.
        if (unlocked != s_collectibleRedirectsAvailable)
        {
            RebuildLeagueRedirects(unlocked);
            s_collectibleRedirectsAvailable = unlocked;
        }
        if (!Free || Tab != BottomButton.Type.Play || !Home || !Leagues.IsLeagueEnded())
            return;
        if (unlocked)
            ShowLeagueEnd();
        else
            Leagues.RestartLockedLeague();
    }

    /// <summary>Points every league gift that the player lacks at the leagues.</summary>
    static void RebuildLeagueRedirects(bool unlocked)
    {
        var collectibles = Collectibles.Instance;
        // Clearing comes before the test of the unlock, so a locked league ends with no redirects
        // and a gift gained since the last rebuild loses its own.
        collectibles.ResetRedirectType(Collectibles.RedirectType.Leagues);
        if (!unlocked)
            return;
        foreach (var league in Leagues.GetConfig().Leagues)
        {
            string id = league.CollectibleUniqueId;
            if (string.IsNullOrEmpty(id))
                continue;
            Collectibles.Type[] kinds =
                [Collectibles.Type.Bullet, Collectibles.Type.Target, Collectibles.Type.Effect, Collectibles.Type.Emoji];
            // The first kind that knows the id wins. An id unknown to all four gives Length, which
            // the switch below counts as owned, so no redirect is set for it.
            var kind = kinds.FirstOrDefault(kind => collectibles.GetItem(kind, id) is not null, Collectibles.Type.Length);
            bool owned = kind switch
            {
                Collectibles.Type.Bullet => Profile.GetCollectibleBulletData(id) >= 0,
                Collectibles.Type.Target => Profile.GetCollectibleTargetData(id) >= 0,
                Collectibles.Type.Effect => Profile.GetCollectibleEffectData(id) >= 0,
                Collectibles.Type.Emoji => Profile.CollectibleEmojiExists(id),
                _ => true,
            };
            if (!owned)
                collectibles.SetRedirectType(kind, id, Collectibles.RedirectType.Leagues, 0);
        }
    }

    static void ShowLeagueEnd()
    {
        // A true answer ends the check here, and no end popup opens in this call.
        if (Profile.ForgetRewardedLeague())
            return;
        int league = Profile.GetLeague(), position = PlayerLeaguePosition();
        var description = Leagues.GetConfig().Leagues[league];
        // The top league cannot promote and the first cannot demote; both fall through to the
        // results. Both limits are strict: a PromotionPosition of 10 promotes place 9 but not 10,
        // and a DemotionPosition of 5 demotes from LAST_PLACE - 4 onwards.
        if (league + 1 < OnlineLeaguesManager.NR_OF_LEAGUE_TIERS && position < description.PromotionPosition)
            Open<LeaguePromotionPopup>(Layers.Popup.MM_LeaguePromotion, LeaguePromotionPopup.Path)?.Init(true);
        else if (league > 0 && position > LAST_PLACE - description.DemotionPosition)
            Open<LeaguePromotionPopup>(Layers.Popup.MM_LeaguePromotion, LeaguePromotionPopup.Path)?.Init(false);
        else
            Open<LeagueResultsPopup>(Layers.Popup.MM_LeagueResults, LeagueResultsPopup.Path)?.Init();
    }
}

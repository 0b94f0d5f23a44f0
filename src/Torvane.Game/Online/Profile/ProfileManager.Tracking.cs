/*
 * Keeps the counters, flags and last-played days in m_crmMatchers that go up with the profile. The
 * public methods pass a field by reference to Track, which writes only a differing value and then
 * sets hasChanges; BuildDocument includes the counters only while that mark is set.
 * TrackDerivedCounters works out the values that follow from the game's state just before an
 * upload's document is built.
 */
using System.Globalization;
using Quillary;
using Torvane.Economy;
using Torvane.UI.Tabs;

namespace Torvane.Online;

public sealed partial class ProfileManager
{
    public readonly ProfileCrmMatchers m_crmMatchers = new();

    /// <summary>
    /// The UTC day in a culture-independent form, so a second event on the same day writes equal
    /// text and marks nothing.
    /// </summary>
    static string Today => QYTimeUtil.UtcNow.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);

    public int GetMatchesPlayedToday() => m_crmMatchers.d_m_played;

    public bool TrackTournamentBooster(Boosters.BoosterType type) => Track(ref m_crmMatchers.tournament_booster, type.ToString());
    public bool TrackMetaTleUnlocked(int value) => Track(ref m_crmMatchers.metaTle_unlocked, value);
    public bool TrackHuntingIntroActive(int value) => Track(ref m_crmMatchers.hunting_intro_feature_active, value);
    public bool TrackShootingGalleryActive(int value) => Track(ref m_crmMatchers.shooting_gallery_feature_active, value);
    public void TrackHasPremiumBp(bool value) => Track(ref m_crmMatchers.h_pr_bp, Flag(value));
    public void TrackLeagueTier(int value) => Track(ref m_crmMatchers.league_tier, value);
    public void TrackChestSlotFull(int value) => Track(ref m_crmMatchers.full_chests, value);
    public void TrackMaxArena(int value) => Track(ref m_crmMatchers.max_arena, value);
    public void TrackDeepLinkPromo(string text) => Track(ref m_crmMatchers.dlink_promo, text);
    /// <summary>
    /// A flag, not a count: further plays change nothing until ResetPlayedToday puts it back to 0.
    /// </summary>
    public void TrackPowerUnderpoweredPlay() => Track(ref m_crmMatchers.und_pwr_played, 1);
    public void TrackZoomUnderpoweredPlay() => Track(ref m_crmMatchers.und_zoom_played, 1);

    public void TrackRewardedAdReceived() => Count(ref m_crmMatchers.video_ads_watched);
    public void TrackMatchPlayed() => Count(ref m_crmMatchers.d_m_played);
    public void TrackMatchLost() => Count(ref m_crmMatchers.d_m_lost);

    public void TrackArenaPlayedDate() => Track(ref m_crmMatchers.d_last_arena_played, Today);
    public void TrackBlackJackPlayed() => Track(ref m_crmMatchers.d_black_jack, Today);
    public void TrackScoreAttackPlayed() => Track(ref m_crmMatchers.d_score_attack, Today);
    public void TrackPartUpgrade() => Track(ref m_crmMatchers.d_p_upgraded, Today);
    public void TrackWeaponStarup() => Track(ref m_crmMatchers.d_w_starup, Today);
    public void TrackCollectibleRecharge() => Track(ref m_crmMatchers.d_c_recharge, Today);
    public void TrackBoosterUsed() => Track(ref m_crmMatchers.d_b_used, Today);

    /// <summary>
    /// Clears the day's counts and underpowered flags but leaves the last-played days. The mark is
    /// set without comparing, so the counters go up again even if all were 0 already.
    /// </summary>
    public void ResetPlayedToday()
    {
        m_crmMatchers.d_m_played = m_crmMatchers.d_m_lost = m_crmMatchers.und_zoom_played = m_crmMatchers.und_pwr_played = 0;
        m_crmMatchers.hasChanges = true;
        AdsManager.GetInstance().ResetFirstMatchPlayedTimestamp();
    }

    static int Flag(bool value) => value ? 1 : 0;

    void TrackDerivedCounters(PlayerProfile profile)
    {
        // HasInstance is tested before Instance is used, and the order of the conditions keeps it
        // so.
        var isHuntingIntroJoined = profile.IsHuntingIntroTLEUnlockDisplayed() && HuntingIntroTLEManager.HasInstance
            && HuntingIntroTLEManager.Instance.AreEventsEnabled() && HuntingIntroTLEManager.Instance.IsEventJoined();
        var isGalleryOpen = profile.GetShootingGalleryUnlockedDisplayed() && ShootingGallery.Instance.IsAvailable()
            && FeaturesUnlockManager.Instance.IsShootingGalleryUnlocked();

        TrackChestSlotFull(Flag(!profile.HasFreeChestSlots()));
        TrackHuntingIntroActive(Flag(isHuntingIntroJoined));
        TrackShootingGalleryActive(Flag(isGalleryOpen));
        // Only clears the booster once no tournament is active; during one, the value last tracked
        // stays.
        if (Tournaments.HasInstance && !Tournaments.Instance.IsTournamentActive())
            TrackTournamentBooster(Boosters.BoosterType.None);
        // The |= operator always makes the call and keeps a refresh already asked for, which
        // FollowUpload carries out after a stored upload. Time left going from 0 to 40 changes the
        // flag from 0 to 1 and asks for one; 40 to 39 leaves it at 1 and does not.
        saveNeedsCorvaleRefresh |= TrackMetaTleUnlocked(Flag(MetaTLESelection.s_collectionTimeLeft > 0));
    }

    /// <summary>
    /// The new value always differs from the old, so each call sets the change mark.
    /// </summary>
    void Count(ref int counter) => Track(ref counter, counter + 1);

    /// <summary>
    /// Returns whether the value changed, which lets a caller act on the change alone. The default
    /// comparer also copes with null text.
    /// </summary>
    bool Track<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return false;

        field = value;
        m_crmMatchers.hasChanges = true;
        return true;
    }
}

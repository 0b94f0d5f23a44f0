/*
 * Follows the survival event's windows and keeps the player's progress in the profile. UpdateEvent
 * drives it: it clears progress while the feature is locked, regenerates energy while the joined
 * window runs, and otherwise looks for an open window to join. JoinEvent resets the progress
 * before it grants the first energy. Changes reach the profile through Refresh, which also tells
 * listeners, or SaveProgress, which also calls SaveJson.
 */
using Quillary;
using Torvane.Online;

namespace Torvane.Economy;

/// <summary>
/// Runs the survival event: stages of waves against a goal, played with energy and a lent weapon that the event's own
/// currency upgrades. Everything starts from nothing in each window.
/// </summary>
public sealed partial class SurvivalTLEManager : TLEManagerBase<SurvivalTLEManager>
{
    public readonly SurvivalConfig m_config = new(QYGameServerConfig.GetInstance().CorvaleGameConfigData);

    /// <summary>
    /// Limits OnRefresh to once per closure, however often UpdateEvent finds no open window.
    /// </summary>
    bool m_closureAnnounced;

    public event Action? OnRefresh;
    public event Action? OnProgress;
    public event Action? OnEventJoined;

    protected override FeatureUnlockData UnlockRule => FeaturesUnlockManager.Instance.GetGoalkeeper();

    static SurvivalPlayerInfo Info => Profile.GetSurvivalPlayerInfo();

    /// <summary>
    /// Null when the index is -1 or beyond the configured windows.
    /// </summary>
    SurvivalEventConfig? Window => m_config.m_events.ElementAtOrDefault(Info.eventIndex);

    public override TLEManager.TLEType GetTLEEventType() => TLEManager.TLEType.Survival;

    public override int GetCurrentArenaIndex() => -1;

    public override string GetCurrentSceneName() =>
        SceneConfigManager.Get().GetSurvivalSceneName(Save.Instance.GetScenesConfigSeed());

    public override int GetUnlockedTrophies() =>
        TrophiesUnlockManager.Instance.GetUnlockTrophies(TrophiesUnlockManager.RewardType.UnlockGoalkeeper);

    public override bool AreEventsEnabled() => FeaturesUnlockManager.Instance.IsGoalkeeperUnlocked();

    public override long GetEventStartTime() => Window?.m_startTime ?? 0;

    public override long GetEventEndTime() => Window?.m_endTime ?? 0;

    public override long GetRemainingTime() => Window is null ? -1 : base.GetRemainingTime();

    /// <summary>
    /// The cheat offset moves the event's windows only; EnergyClock leaves it out.
    /// </summary>
    public override long GetCurrentTime() => OnlineTime.Instance.GetTotalSeconds() + Profile.GetSurvivalCheatTime();

    public override bool IsEventCompleted() => Info.isValid && Info.stage >= GetStagesCount();

    public override bool HasUnclaimedRewards(bool isPremium) => false;

    public override long GetNextEventStartTime()
    {
        long now = GetCurrentTime();
        // Takes the first match in list order, so the windows have to be listed by start time.
        return m_config.m_events.Find(window => window.m_startTime > now)?.m_startTime ?? -1;
    }

    public override bool UpdateEvent()
    {
        if (!AreEventsEnabled())
        {
            ResetPlayerInfo();
            return false;
        }
        if (!IsEventEnded(true))
        {
            RegenerateEnergy();
            return false;
        }

        long now = GetCurrentTime();
        // The excluded end keeps adjoining windows apart: if one ends at 100 and the next starts
        // at 100, second 100 belongs to the later one.
        int open = m_config.m_events.FindIndex(window => window.m_startTime <= now && now < window.m_endTime);
        if (open >= 0)
        {
            JoinEvent(open);
            OnEventJoined?.Invoke();
        }
        else if (!m_closureAnnounced)
        {
            OnRefresh?.Invoke();
        }
        m_closureAnnounced = open < 0;
        return true;
    }

    public override void JoinEvent(long startTime, long endTime) =>
        GameDebug.LogError("SURVIVAL: Call JoinEvent(index) instead!");

    public void JoinEvent(int eventIndex)
    {
        Info.Reset();
        Info.eventIndex = eventIndex;
        Info.energyRegenStartingTimer = EnergyClock;
        // Comes after the index and the timer because it ends with the profile update, which has
        // to include them.
        AddEnergy(m_config.m_energy.m_initial);
        m_currentRewards.Clear();
    }

    public override void ResetPlayerInfo()
    {
        m_currentRewards.Clear();
        // UpdateEvent calls this on each pass while the feature is locked, so a player already
        // reset causes no further update or event.
        if (!Info.isValid)
            return;
        Info.Reset();
        Refresh();
    }

    public int GetReviveCost(int retryIndex) => m_config.m_revive.m_hcCost.Nearest(retryIndex);
    public int GetReviveHCCapping() => m_config.m_revive.m_hcCapping;
    public int GetReviveAdsCount() => m_config.m_revive.m_adsCount;
    public int GetReviveAdsCapping() => m_config.m_revive.m_adsCapping;
    public int GetReviveTimer() => m_config.m_revive.m_timer;
    public int GetRefreshPerksCost() => m_config.m_refreshPerksHcCost;

    void Refresh()
    {
        Profile.UpdateSurvivalPlayerInfo();
        OnRefresh?.Invoke();
    }

    /// <summary>
    /// Raises no event, so RegenerateEnergy invokes OnRefresh itself afterwards.
    /// </summary>
    static void SaveProgress()
    {
        Profile.UpdateSurvivalPlayerInfo();
        Profile.SaveJson();
    }
}

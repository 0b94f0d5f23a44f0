using Torvane.Online;
using RoadReward = Torvane.Economy.TrophiesUnlockManager.RewardType;

namespace Torvane.Economy;

/// <summary>The hub of the time-limited events: it steps their managers and answers for all of them together.</summary>
public sealed class TLEManager : ProcessSingleton<TLEManager>
{
    public enum TLEType { None, ScoreAttack, Survival, Blackjack, HuntingIntro, Hunting, UAMinigame }

    readonly TLEManagerBase[] m_tleHubManagers =
    [
        ScoreAttackManager.Instance, BlackjackTLEManager.Instance, SurvivalTLEManager.Instance,
        HuntingIntroTLEManager.Instance, HuntingTLEManager.Instance,
    ];

    public event Action? OnRefresh;

    static FeaturesUnlockManager Features => FeaturesUnlockManager.Instance;

    /// <summary>The rules of what the events screen lists; hunting has a button of its own.</summary>
    static FeatureUnlockData[] UnlockRules =>
        [Features.GetScoreAttack(), Features.GetBlackjack(), Features.GetGoalkeeper(), Features.GetTournaments()];

    /// <summary>The event that the current match belongs to.</summary>
    public static TLEType GetActiveTLE() => !Loadout.isValid ? TLEType.None : Loadout.matchType switch
    {
        MatchType.TLE_ScoreAttack => TLEType.ScoreAttack,
        MatchType.TLE_Survival => TLEType.Survival,
        MatchType.TLE_Blackjack => TLEType.Blackjack,
        MatchType.TLE_HuntingIntro => TLEType.HuntingIntro,
        MatchType.TLE_Hunting => TLEType.Hunting,
        MatchType.UAMinigame => TLEType.UAMinigame,
        _ => TLEType.None,
    };

    public static bool IsTLEMatch() => GetActiveTLE() != TLEType.None;

    public static bool IsSinglePlayerMatch() => GetActiveTLE() is not (TLEType.None or TLEType.Blackjack);

    /// <summary>Whether the event lends its own weapon in place of the player's.</summary>
    public static bool HasCustomWeapon() =>
        GetActiveTLE() == TLEType.Hunting ? !PlayerProfile.Instance.IsHuntingModeUnlocked() : IsTLEMatch();

    public void Touch() { }

    /// <summary>The step of every main-menu frame.</summary>
    public void Update()
    {
        bool changed = false;
        foreach (TLEManagerBase manager in m_tleHubManagers)
            changed |= manager.UpdateEvent();
        if (!changed)
            return;

        PlayerProfile.Instance.SaveJson();
        OnRefresh?.Invoke();
    }

    public int GetMinArenaUnlocked() => UnlockRules.Min(rule => rule.ArenaId);

    /// <summary>The matches still to play before the first event unlocks.</summary>
    public int GetUnlockedMatches() => UnlockRules.Min(rule => (rule.ArenaId, Matches: MatchesLeft(rule))).Matches;

    public int GetUnlockedTrophies() => Math.Min(
        TrophiesUnlockManager.Instance.GetUnlockTrophies(RoadReward.UnlockTournaments),
        TrophiesUnlockManager.Instance.GetUnlockTrophies(RoadReward.UnlockEvents));

    public bool AreEventsEnabled() =>
        Features.IsScoreAttackUnlocked() || Features.IsBlackjackUnlocked() || Features.IsGoalkeeperUnlocked()
        || Tournaments.Instance.AreTournamentsEnabled();

    /// <summary>The least time left in any enabled event or in the running tournament stage; -1 when there is neither.</summary>
    public long GetRemainingTime()
    {
        var times = m_tleHubManagers.Where(manager => manager.AreEventsEnabled()).Select(manager => manager.GetRemainingTime());
        if (Tournaments.Instance.GetRunningStageRemainingTime() is { } stageTime)
            times = times.Append(stageTime);
        return times.DefaultIfEmpty(-1).Min();
    }

    internal static int MatchesLeft(FeatureUnlockData rule) =>
        rule.MatchIndex - PlayerProfile.Instance.GetWins(rule.ArenaId - 1) - PlayerProfile.Instance.GetFails(rule.ArenaId - 1);

    protected override void OnInstanceCreated()
    {
        foreach (TLEManagerBase manager in m_tleHubManagers)
            manager.Touch();
    }

    protected override void OnInstanceDestroyed()
    {
        ScoreAttackManager.DestroyInstance();
        BlackjackTLEManager.DestroyInstance();
        SurvivalTLEManager.DestroyInstance();
        HuntingIntroTLEManager.DestroyInstance();
        HuntingTLEManager.DestroyInstance();
    }
}

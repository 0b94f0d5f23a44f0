/*
 * Puts a live event from the online service behind the introduction's rules. UpdateEvent looks for
 * an event and JoinEvent copies its rewards, energy rules and dates; the overrides then answer
 * from m_liveEvent and m_rewards. The player's progress lives in the profile and outlasts both
 * fields, so a restart or refresh finds its event again by the saved name. When the service
 * reports new events, RefreshEvent drops the event held and runs the same search.
 */
using Torvane.Online;
using RewardCardType = Torvane.Economy.PlayerProfile.RewardCardType;

namespace Torvane.Economy;

/// <summary>Runs the hunting event: the introduction's rules, with the levels, rewards and dates of a live event.</summary>
public sealed class HuntingTLEManager : HuntingIntroTLEManager
{
    /// <summary>Serves a match that outlives its event.</summary>
    static readonly HuntingTLE.HuntingTLEStage s_calmStage =
        new() { ArenaId = 1, SwayAmplitude = 0.15f, HorizontalWindOnly = true };

    /// <summary>
    /// One entry for each step of the event, in claim bit order. It is empty until the first join.
    /// </summary>
    List<HuntingReward> m_rewards = [];
    HuntingTLE? m_liveEvent;

    public static new HuntingTLEManager Instance => Slot<HuntingTLEManager>.Instance.Manager;

    public static new bool HasInstance => Slot<HuntingTLEManager>.HasInstance;

    protected override List<HuntingReward> Ladder => m_rewards;

    static SocialManager? Service => OnlineManager.HasInstance ? OnlineManager.Instance.SocialManager : null;

    HuntingTLE.HuntingTLEStage Stage =>
        m_liveEvent is { stages.Count: > 0 } ? m_liveEvent.stages.Nearest(currentLevel) : s_calmStage;

    public static new bool DestroyInstance()
    {
        // The callback comes off while Instance still gives this manager; otherwise the service
        // would go on calling it after its slot is destroyed.
        if (HasInstance)
            Service?.vekEventsRefreshedCallback -= Instance.RefreshEvent;
        return Slot<HuntingTLEManager>.DestroyInstance();
    }

    public override void Touch()
    {
        // Removing first leaves a single subscription however often this runs.
        Service?.vekEventsRefreshedCallback -= RefreshEvent;
        Service?.vekEventsRefreshedCallback += RefreshEvent;
    }

    public override TLEManager.TLEType GetTLEEventType() => TLEManager.TLEType.Hunting;
    public override HuntingPlayerInfo GetPlayerInfo() => Profile.GetHuntingTlePlayerInfo();
    public override long GetCurrentTime() => OnlineTime.Instance.GetTotalSeconds();
    public override int GetArenaForCurrentLevel() => Math.Max(Stage.ArenaId - 1, 0);
    public override int GetCurrentRoundIndex() => Stage.RoundIndex;
    public override int GetMapLevelCount() => m_liveEvent?.stages.Count ?? 0;
    public override bool ShowTopReward() => m_liveEvent?.showTopReward ?? false;
    /// <summary>
    /// There is no separate weapon claim here, so no extra bit: three rewards give 7, where the
    /// introduction expects 15.
    /// </summary>
    public override int GetAllRewardsMask(int count) => (1 << count) - 1;
    public float GetSwayAmplitude() => Stage.SwayAmplitude;
    public bool IsHorizontalWindOnly() => Stage.HorizontalWindOnly;
    public FloatRangeValue GetWindIntensity() => Stage.WindIntensity;

    public override bool IsEventStarted() => m_liveEvent != null && base.IsEventStarted();

    public override bool IsEventCompleted() => Info.isValid && Reached == GetRewardCount() && !HasUnclaimedRewards(false);

    public override bool HasUnclaimedRewards(bool isPremium) =>
        Info.isValid && Info.claimedRewardsMask != GetAllRewardsMask(Reached);

    public override bool UpdateEvent()
    {
        if (!AreEventsEnabled())
        {
            ResetPlayerInfo();
            return false;
        }

        // The saved progress can be judged only against the ladder of its event, which a restart has forgotten.
        if (m_liveEvent != null && IsEventEnded(true))
        {
            // Progress is cleared and saved before the search below, so the finished event's name
            // does not steer it. Progress that is not valid counts as ended too and comes this
            // way.
            ResetPlayerInfo();
            Profile.SaveJson();
            m_liveEvent = null;
        }
        if (m_liveEvent == null)
        {
            // The event of the saved progress goes first, so that it can be continued; the active
            // one serves when there is none. Without the service nothing is found, and saved
            // progress stays as it is.
            if (((Info.isValid
                ? Service?.GetHuntingTleEvent(Info.eventName) : null) ?? Service?.GetActiveHuntingTleEvent()) is not { } found)
                return false;
            JoinEvent(found);
        }
        RegenerateEnergy();
        return true;
    }

    /// <summary>This event has no window of its own to join.</summary>
    public override void JoinEvent(long startTime, long endTime) { }

    /// <summary>Puts a live event in play. Progress saved for the same event is kept.</summary>
    public void JoinEvent(HuntingTLE liveEvent)
    {
        m_liveEvent = liveEvent;
        liveEvent.Update();
        m_rewards = liveEvent.rewards.ConvertAll(RewardOf);
        // Must come before StartAfresh, which hands out m_initial. An event without energy rules
        // leaves the current ones, and the play cost and regenerated amount are kept either way.
        if (liveEvent.energy is var (initial, capping, hours))
            EnergyConfig =
                EnergyConfig with { m_initial = initial, m_capping = capping, m_regenTimer = (int)(hours * SECONDS_PER_HOUR) };

        var details = liveEvent.vekEventData;
        // Compared before the name is overwritten below. The dates are written even for kept
        // progress, so a changed end date takes effect.
        if (!Info.isValid || Info.eventName != details.Id)
            StartAfresh();
        (Info.eventName, Info.startTime, Info.endTime) =
            (details.Id, CTime.GetUtcSeconds(details.StartDate), CTime.GetUtcSeconds(details.EndDate));
        Refresh();
        Profile.SaveJson();
    }

    public void RefreshEvent()
    {
        m_liveEvent = null;
        UpdateEvent();
    }

    public override void CheatResetEvent()
    {
        ResetPlayerInfo();
        ForceRefresh();
    }

    /// <summary>
    /// Null without an event or outside its stages, which makes any score worth no stars.
    /// </summary>
    protected override List<IntegerRangeValue>? ScoresOf(int level) => m_liveEvent?.stages.ElementAtOrDefault(level)?.Scores;

    static HuntingReward RewardOf(HuntingTLE.HuntingTLEReward step)
    {
        // Just the first item counts. A step without items still becomes an entry, so later steps
        // keep their claim bits.
        if (step.Reward.items is not [var (name, amount), ..])
            return new(step.Stars);

        var reward = PlayerProfile.PendingReward.Parse(name, amount);
        // Coins are worked out from the arena unlocked at the join, and a collectible carries its
        // type as the number.
        int value = reward.type switch
        {
            RewardCardType.Coins => CoinRewards.OfEntryFee(Profile.GetUnlockedArenas() - 1, reward.intKey),
            RewardCardType.Collectible => (int)Collectibles.Instance.GetTypeFromStringId(reward.strKey),
            _ => reward.intKey,
        };
        return new(step.Stars, reward.type, value, reward.strKey);
    }
}

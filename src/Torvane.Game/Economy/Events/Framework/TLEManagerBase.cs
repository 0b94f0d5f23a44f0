namespace Torvane.Economy;

/// <summary>The life cycle that every time-limited event shares. Times are whole seconds on the event's own clock.</summary>
public abstract class TLEManagerBase
{
    /// <summary>The reward track that operations address when they are given none.</summary>
    public bool IsPremium { get; set; }

    protected static PlayerProfile Profile => PlayerProfile.Instance;

    /// <summary>The arena and match at which the event opens when the trophy road does not decide.</summary>
    protected abstract Online.FeatureUnlockData UnlockRule { get; }

    public virtual void Touch() { }

    public abstract TLEManager.TLEType GetTLEEventType();

    /// <summary>The arena of the next match, or -1 for an event with a scene of its own.</summary>
    public abstract int GetCurrentArenaIndex();

    public virtual string GetCurrentSceneName() => SceneConfigManager.Get().GetSceneName(GetCurrentArenaIndex(), 0);

    public int GetUnlockedArena() => UnlockRule.ArenaId;

    /// <summary>The matches still to play before the event unlocks.</summary>
    public int GetUnlockedMatches() => TLEManager.MatchesLeft(UnlockRule);

    public abstract int GetUnlockedTrophies();

    public abstract bool AreEventsEnabled();

    public virtual bool IsEventStarted() => GetEventStartTime() > 0 && GetCurrentTime() >= GetEventStartTime();

    /// <param name="checkUnclaimedRewards">Counts an event whose time is over as running while rewards wait.</param>
    public virtual bool IsEventEnded(bool checkUnclaimedRewards) =>
        GetCurrentTime() >= GetEventEndTime()
        && !(checkUnclaimedRewards && (HasUnclaimedRewards(false) || HasUnclaimedRewards(true)));

    public bool IsEventJoined() => IsEventStarted() && !IsEventEnded(true);

    public virtual bool IsEventCompleted() => false;

    public abstract bool HasUnclaimedRewards(bool isPremium);

    public bool ShouldResetEvent() => GetEventStartTime() <= 0 || IsEventEnded(true);

    public abstract void JoinEvent(long startTime, long endTime);

    public abstract long GetEventStartTime();

    public abstract long GetEventEndTime();

    public abstract void ResetPlayerInfo();

    public abstract long GetCurrentTime();

    public virtual long GetRemainingTime() => GetEventEndTime() - GetCurrentTime();

    /// <summary>Negative when no further event is known.</summary>
    public abstract long GetNextEventStartTime();

    public long GetTimeUntilNextEvent() => GetNextEventStartTime() is >= 0 and var start ? start - GetCurrentTime() : -1;

    /// <summary>The window that could be joined now, with its end excluded; zeroes when there is none.</summary>
    public virtual (long Start, long End) GetLocalConfigStartEndTime() => default;

    /// <summary>Joins the open window once the last event is over and claimed.</summary>
    /// <returns>Whether the profile should be saved.</returns>
    public virtual bool UpdateEvent()
    {
        if (!AreEventsEnabled())
        {
            ResetPlayerInfo();
            return false;
        }
        if (!IsEventEnded(true))
            return false;

        var (start, end) = GetLocalConfigStartEndTime();
        long now = GetCurrentTime();
        if (now < start || now >= end)
            return false;

        JoinEvent(start, end);
        return true;
    }

    /// <summary>The player leaves the event's screen: what they chose there, as the track on show, is kept.</summary>
    public void OnScreenLeft() => Profile.SaveJson();

    protected static bool IsClaimed(int mask, int reward) => (mask & (1 << reward)) != 0;

    /// <summary>Keeps the one manager of a kind, which cannot derive from the singleton base as well.</summary>
    private protected sealed class Slot<T> : ProcessSingleton<Slot<T>> where T : TLEManagerBase, new()
    {
        public T Manager { get; } = new();
    }
}

/// <summary>An event manager of which one serves the whole process.</summary>
public abstract class TLEManagerBase<T> : TLEManagerBase where T : TLEManagerBase<T>, new()
{
    public static T Instance => Slot<T>.Instance.Manager;

    public static bool HasInstance => Slot<T>.HasInstance;

    public static bool DestroyInstance() => Slot<T>.DestroyInstance();
}

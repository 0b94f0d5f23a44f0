using Torvane.Online;

namespace Torvane.Economy;

/// <summary>
/// Runs the hunting introduction: a map of levels, played with energy for stars, that opens once, for four days, when
/// hunting is unlocked.
/// </summary>
public partial class HuntingIntroTLEManager : TLEManagerBase<HuntingIntroTLEManager>
{
    public const int EVENT_DURATION = 4 * WeekSchedule.SECONDS_PER_DAY;
    public const int MAX_STARS_PER_LEVEL = 3;
    public const int ARENA_INDEX = 4;

    /// <summary>The level being played, or the last one played.</summary>
    public int currentLevel;

    public HuntingIntroTLEManager() => LoadConfig();

    public event Action? OnRefresh;

    /// <summary>Whether a match of this event has been started since the game was.</summary>
    public bool PlayedMatch { get; private set; }

    protected override FeatureUnlockData UnlockRule => FeaturesUnlockManager.Instance.GetHunting();

    protected HuntingPlayerInfo Info => GetPlayerInfo();

    /// <summary>Seconds since the profile began, which is how the energy timer is stored.</summary>
    static long EnergyClock => OnlineTime.Instance.GetTotalSeconds() - Profile.GetAppStartTime();

    public virtual HuntingPlayerInfo GetPlayerInfo() => Profile.GetHuntingIntroPlayerInfo();

    public override TLEManager.TLEType GetTLEEventType() => TLEManager.TLEType.HuntingIntro;

    public override int GetCurrentArenaIndex() => Info.arenaIndex;

    public virtual int GetArenaForCurrentLevel() => GetCurrentArenaIndex();

    public virtual int GetCurrentRoundIndex() => currentLevel;

    public override string GetCurrentSceneName() => SceneConfigManager.Get().GetSceneName(GetArenaForCurrentLevel(), 0);

    public override int GetUnlockedTrophies() =>
        TrophiesUnlockManager.Instance.GetUnlockTrophies(TrophiesUnlockManager.Instance.GetHuntingIntroEventRewardType());

    public override bool AreEventsEnabled() => FeaturesUnlockManager.Instance.IsHuntingUnlocked();

    public override long GetEventStartTime() => Info.startTime;

    public override long GetEventEndTime() => Info.endTime;

    public override long GetNextEventStartTime() => GetEventEndTime();

    public override long GetCurrentTime() => OnlineTime.Instance.GetTotalSeconds() + Profile.GetHuntingCheatTime();

    public override (long Start, long End) GetLocalConfigStartEndTime() => (GetCurrentTime(), GetCurrentTime() + EVENT_DURATION);

    /// <summary>Claiming everything ends the event early.</summary>
    public override bool IsEventEnded(bool checkUnclaimedRewards) =>
        !Info.isValid || Info.claimedRewardsMask == GetAllRewardsMask(GetRewardCount())
            || base.IsEventEnded(checkUnclaimedRewards);

    public override bool UpdateEvent()
    {
        if (Info.isValid && IsEventEnded(true))
            return false;

        bool joined = base.UpdateEvent();
        RegenerateEnergy();
        return joined;
    }

    public override void JoinEvent(long startTime, long endTime)
    {
        StartAfresh();
        (Info.startTime, Info.endTime, Info.arenaIndex) = (startTime, endTime, ARENA_INDEX);
        Refresh();
    }

    public override void ResetPlayerInfo()
    {
        if (!Info.isValid)
            return;
        Info.Reset();
        Profile.UpdateHuntingPlayerInfo();
    }

    public void ForceRefresh() => OnRefresh?.Invoke();

    public int GetPlayEnergyCost() => EnergyConfig.m_playCost;
    public int GetRegenEnergy() => EnergyConfig.m_regenValue;
    public int GetEnergyCapping() => EnergyConfig.m_capping;
    public bool IsEnergyFull() => Info.energy >= GetEnergyCapping();
    public long GetRemainingEnergyTimer() => Info.energyRegenStartingTimer + EnergyConfig.m_regenTimer - EnergyClock;

    /// <summary>A regeneration period starts when the energy drops below the cap. Granted and bought energy has no cap.</summary>
    /// <summary>
    /// Energy bought for <paramref name="tokens"/>, past the capping if need be; the profile is kept with the price and the
    /// energy together.
    /// </summary>
    public void BuyEnergy(int tokens, int amount)
    {
        Profile.RemHardCurrency(tokens);
        AddEnergy(amount, hasCapping: false);
        Profile.SaveJson();
    }

    public void AddEnergy(int amount, bool hasCapping)
    {
        bool wasFull = IsEnergyFull();
        int most = hasCapping ? Math.Max(Info.energy, GetEnergyCapping()) : int.MaxValue;
        Info.energy = Math.Clamp(Info.energy + amount, 0, most);
        if (wasFull && !IsEnergyFull())
            Info.energyRegenStartingTimer = EnergyClock;
        Profile.UpdateHuntingPlayerInfo();
    }

    /// <summary>
    /// A match of <paramref name="level"/> begins: its energy is spent and, when the player's own weapons are used, its
    /// calibers count as played. Kept at once.
    /// </summary>
    public void StartMatch(int level)
    {
        currentLevel = level;
        PlayedMatch = true;
        AddEnergy(-GetPlayEnergyCost(), hasCapping: false);
        if (!TLEManager.HasCustomWeapon())
        {
            foreach (var caliber in RoundsConfigManager.Get().GetRoundCaliberTypes())
                Profile.SetPlayedCaliberType(caliber);
        }
        Profile.SaveJson();
    }

    public virtual void CheatResetEvent()
    {
        ResetPlayerInfo();
        Profile.ResetHuntingCheatTime();
        Profile.SetHuntingIntroTLEUnlockDisplayed(false);
        Profile.SetHuntingModeUnlockDisplayed(false);
        ForceRefresh();
    }

    public void CheatAddEnergy(int sign)
    {
        AddEnergy(sign * GetPlayEnergyCost(), hasCapping: true);
        ForceRefresh();
    }

    protected void StartAfresh()
    {
        Info.Reset();
        Info.energy = EnergyConfig.m_initial;
        Info.energyRegenStartingTimer = EnergyClock;
        Info.maxUnlockedArena = Profile.GetUnlockedArenas() - 1;
    }

    protected void RegenerateEnergy()
    {
        if (!Info.isValid || IsEnergyFull() || EnergyConfig.m_regenTimer <= 0 || GetRemainingEnergyTimer() > 0)
            return;

        var (periods, rest) = Math.DivRem(EnergyClock - Info.energyRegenStartingTimer, EnergyConfig.m_regenTimer);
        AddEnergy(GetRegenEnergy() * (int)periods, hasCapping: true);
        Info.energyRegenStartingTimer = EnergyClock - rest;
        Profile.SaveJson();
        ForceRefresh();
    }

    protected void Refresh()
    {
        Profile.UpdateHuntingPlayerInfo();
        ForceRefresh();
    }
}

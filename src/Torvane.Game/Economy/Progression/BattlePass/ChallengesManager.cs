/*
 * Loads the season and task tables once, then connects the battle pass to the profile and the
 * screens. Currency and weapon events from the profile feed the challenge handlers, and a received
 * online profile starts a full rebuild through RefreshBattlePass. Screens subscribe to the events
 * declared here, and the ForceRefresh methods raise them, with a fallback in some cases where no
 * screen listens. The season has to be settled before tiers or challenges are read, because both
 * are looked up through m_currentSeason.
 */
using Torvane.Online;

namespace Torvane.Economy;

/// <summary>Runs the battle pass: its seasons, tiers and challenges. All progress lives in the profile.</summary>
public sealed partial class ChallengesManager : ProcessSingleton<ChallengesManager>
{
    public delegate void UpdateUIEvent();

    public delegate void UpdateRewardsUIEvent(bool scrollToCurrentTier);

    /// <param name="index">The challenge's position in its period.</param>
    /// <param name="uiIndex">Its position across the three periods.</param>
    public delegate void UpdateChallengeUIEvent(Challenge challenge, int index, int uiIndex, ChallengeTimePeriod period);

    /// <summary>A refresh found no screen listening; the battle pass screen clears this when it opens.</summary>
    public bool m_shouldResetBattlePass;

    readonly BattlepassConfig m_seasonsConfig;
    readonly BattlepassTasksConfig m_tasksConfig;

    public ChallengesManager() : this(name => Table.Load(name))
    {
    }

    internal ChallengesManager(Func<string, Table> loadTable)
    {
        m_seasonsConfig = new BattlepassConfig(loadTable(BattlepassConfig.m_battlePassTiersCsvFileName));
        m_tasksConfig = new BattlepassTasksConfig(loadTable(BattlepassTasksConfig.m_battlePassTasksCsvFileName));
    }

    public event UpdateUIEvent? OnRefreshXP;
    public event UpdateRewardsUIEvent? OnRefreshRewards;
    public event UpdateUIEvent? OnResetUI;
    public event UpdateUIEvent? OnResetChallenges;
    public event UpdateUIEvent? OnRefreshChallenges;
    public event UpdateUIEvent? OnClaimReward;
    public event UpdateChallengeUIEvent? OnUpdateChallengeUI;
    public event UpdateUIEvent? OnSeasonChanged;

    static PlayerProfile Profile => PlayerProfile.Instance;

    /// <summary>
    /// Without a current season the other two conditions are not evaluated, so callers may ask at
    /// any time once the singleton exists.
    /// </summary>
    public bool IsBattlePassUnlocked() => m_currentSeason is not null
        && CorvaleManager.corvaleGameConfig.BattlePassSettings.Enabled
        && FeaturesUnlockManager.Instance.IsBattlepassUnlocked();

    /// <summary>The premium track waives one entry fee a day.</summary>
    public bool CanPlayFreeArenaMatch() => Profile.IsBattlePassPremiumUnlocked() && Profile.GetPremiumBattlePassFreeArena();

    /// <summary>
    /// The premium flag has to be set before the tiers are refreshed, since MirrorProfile reads it
    /// to lift the lock from premium rewards. The screens are told last, when flags and XP are
    /// final.
    /// </summary>
    public void UnlockBattlePassPremium(int tiersUnlocked)
    {
        Profile.SetBattlePassPremiumUnlocked(true);
        RefreshBattlePassTiers();
        // The number is a tier index for UnlockFirstTiers, so passing 0 would still complete the
        // first tier; the check keeps a purchase without tiers from giving XP.
        if (tiersUnlocked > 0)
            UnlockFirstTiers(tiersUnlocked);
        Profile.ResetPremiumBattlePassLastDay();

        ForceRefreshXP(updateLastUnclaimedXP: true);
        ForceRefreshRewards(scrollToCurrentTier: true);
        ForceRefreshChallenges();
    }

    /// <summary>Rebuilds everything from the profile.</summary>
    public void RefreshBattlePass()
    {
        // This settles the season first; the tier list that the next call walks belongs to that
        // season.
        InitChallenges();
        RefreshBattlePassTiers();
        if (OnResetUI is null)
            m_shouldResetBattlePass = true;
        else
            OnResetUI();
    }

    public void ForceRefreshXP(bool updateLastUnclaimedXP)
    {
        // With no listener the last unclaimed XP stays as it was, even if the caller asked for the
        // update, so a later refresh can still show the gain.
        if (OnRefreshXP is null)
            return;
        OnRefreshXP();
        if (updateLastUnclaimedXP)
            Profile.UpdateBattlePassLastUnclaimedXP();
    }

    public void ForceRefreshRewards(bool scrollToCurrentTier) => OnRefreshRewards?.Invoke(scrollToCurrentTier);

    /// <summary>
    /// Without a listener UpdateChallengesStatus runs directly; with one, it is not called from
    /// here.
    /// </summary>
    public void ForceRefreshChallenges() => (OnRefreshChallenges ?? UpdateChallengesStatus)();

    /// <summary>Tells the listeners that a screen granted a tier's reward.</summary>
    public void ClaimReward() => OnClaimReward?.Invoke();

    protected override void OnInstanceCreated()
    {
        Profile.m_softCurrencyEvent += HandleChallengeSoftCurrency;
        Profile.m_hardCurrencyEvent += HandleChallengeHardCurrency;
        Profile.m_partCurrencyEvent += HandleChallengePartCurrency;
        Profile.m_addWeaponEvent += HandleChallengeAddWeapon;
        if (OnlineManager.HasInstance)
            OnlineManager.Instance.ProfileManager.onlineProfileReceivedCallback += RefreshBattlePass;
    }

    protected override void OnInstanceDestroyed()
    {
        // Unsubscribing here comes before the profile check, so a missing profile does not leave
        // this handler attached to the online manager.
        if (OnlineManager.HasInstance)
            OnlineManager.Instance.ProfileManager.onlineProfileReceivedCallback -= RefreshBattlePass;
        if (!PlayerProfile.HasInstance)
            return;
        Profile.m_softCurrencyEvent -= HandleChallengeSoftCurrency;
        Profile.m_hardCurrencyEvent -= HandleChallengeHardCurrency;
        Profile.m_partCurrencyEvent -= HandleChallengePartCurrency;
        Profile.m_addWeaponEvent -= HandleChallengeAddWeapon;
    }
}

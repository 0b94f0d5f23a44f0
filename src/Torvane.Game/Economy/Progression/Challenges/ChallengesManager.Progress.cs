/*
 * Turns game events into challenge progress, and finished challenges into battle pass XP. The
 * handlers for currency, cards and upgrades translate an event into ChallengeItem values and pass
 * them to HandleChallengeItem, which finds the matching challenges with RunningChallenges and
 * changes each through SetProgress. A challenge that reaches its target there is collected at once
 * by CollectChallenge, so its status goes from Doing through Done to Claimed within one call. A
 * challenge is known to the profile by its period and its position in that period's list, and to
 * the screen by the row that UiIndex works out from them.
 */
namespace Torvane.Economy;

public sealed partial class ChallengesManager
{
    /// <summary>
    /// Has to list the types that PostCards posts with a CollectToastId; a type missing here would
    /// show its toasts in spite of a delay.
    /// </summary>
    static readonly ChallengeType[] s_collectChallenges =
        [ChallengeType.CollectParts, ChallengeType.CollectPartsBA, ChallengeType.CollectPartsSA];

    /// <summary>Counts an event toward the running challenges of its type, and shows one toast for it.</summary>
    public void HandleChallengeItem(ChallengeItem item)
    {
        // An event that arrives while progress is closed is dropped, not kept for later.
        if (Game.Instance.IsMarketingCheatEnabled() || FirstTutorial.IsPlaying || !TakesProgress())
            return;

        // Progress counts whether or not there is a toast yet to show it.
        var toasts = PopupRequests.Interface is { HasChallengeToast: true } popups ? popups : null;
        bool merged = true;
        // RunningChallenges hands back a completed list, so a challenge that becomes Claimed
        // inside the loop does not change which ones are visited.
        foreach (var (period, index, challenge) in RunningChallenges(item.m_type))
        {
            long before = challenge.m_currentValue;
            SetProgress(period, index, before + item.m_amount);
            if (toasts == null)
                continue;

            // Type number 2, for instance, has its plain name at index 4 and its arena variant at
            // index 5.
            Str name = s_challengeNames[2 * (int)challenge.m_type];
            long target = challenge.m_targetValue;
            // The gain is read after SetProgress has capped the value: 8 plus 5 toward a target of
            // 10 is reported as a gain of 2.
            toasts.ShowChallengeToast(item.m_id, challenge.m_currentValue - before, before, target, name, merged);
            merged = false;
        }
        Profile.SaveJson();
    }

    /// <summary>Takes the running challenges of a type back to 0, as a defeat does with a winning streak.</summary>
    public void ResetChallengeItem(ChallengeItem item)
    {
        if (FirstTutorial.IsPlaying || !IsSeasonRunning)
            return;

        // The list holds only challenges still in Doing, so one that was already finished keeps
        // its value.
        foreach (var (period, index, challenge) in RunningChallenges(item.m_type))
        {
            if (challenge.m_currentValue != 0)
                SetProgress(period, index, 0);
        }
    }

    /// <summary>Credits a finished challenge's XP.</summary>
    /// <param name="uiIndex">The challenge's row across the three periods; negative to tell no screen.</param>
    public void CollectChallenge(ChallengeTimePeriod period, Challenge challenge, int index, int uiIndex)
    {
        // Together with the switch to Claimed below, this keeps a challenge from paying its XP
        // twice when it is passed in again.
        if (challenge.m_status != ChallengeStatus.Done)
            return;

        challenge.m_status = ChallengeStatus.Claimed;
        // Has to be read before the XP is credited, because the comparison at the end needs the
        // earlier tier.
        int tierBefore = GetCurrentTier();
        Profile.UpdateBattlePassXP(challenge.m_rewardedXP);
        Profile.UpdateChallenge(period, index, challenge);
        if (uiIndex < 0)
            return;

        OnUpdateChallengeUI?.Invoke(challenge, index, uiIndex, period);
        ForceRefreshXP(updateLastUnclaimedXP: false);
        if (GetCurrentTier() != tierBefore)
            ForceRefreshRewards(scrollToCurrentTier: false);
    }

    /// <summary>Works every status out again, as after the premium purchase, and collects what is finished.</summary>
    public void UpdateChallengesStatus()
    {
        foreach (ChallengeTimePeriod period in s_periods)
        {
            foreach (var (index, challenge) in ChallengesOf(period).Index())
            {
                // The stored record decides whether the reward was taken; the challenge's present
                // status counts only when there is no record at this index.
                bool claimed = RecordsOf(period).ElementAtOrDefault(index)?.m_isClaimed
                    ?? challenge.m_status == ChallengeStatus.Claimed;
                challenge.m_status = StatusOf(challenge, claimed);
                // Can be called for any status, since CollectChallenge returns at once unless
                // StatusOf gave Done.
                CollectChallenge(period, challenge, index, UiIndex(period, index));
            }
        }
    }

    public void HandleChallengeSoftCurrency(long value) => PostChange(value, ChallengeType.EarnCoins, ChallengeType.SpendCoins);

    public void HandleChallengeHardCurrency(long value) => PostChange(value, ChallengeType.EarnTokens, ChallengeType.SpendTokens);

    public void HandleChallengePartCurrency(int value, Armory.AttributeType attribute) =>
        PostCards(value, Armory.GetAttributeClass(attribute));

    /// <summary>
    /// Weapon cards feed the same CollectParts types as part cards; only the lookup of the class
    /// differs.
    /// </summary>
    public void HandleChallengeAddWeapon(int value, Armory.CaliberType caliber) =>
        PostCards(value, Armory.GetWeaponClass(caliber));

    public void HandleChallengeUpgrade(Armory.CaliberType caliber)
    {
        HandleChallengeItem(new ChallengeItem(ChallengeType.PerformUpgrade));
        // A bolt-action or semi-auto upgrade is posted a second time under its class; for other
        // classes ForClass gives null and only the general type counts.
        if (ForClass(Armory.GetWeaponClass(caliber), ChallengeType.PerformUpgradeBA, ChallengeType.PerformUpgradeSA) is { } type)
            HandleChallengeItem(new ChallengeItem(type));
    }

    /// <summary>Holds back, or releases, the toasts that would give away a card before it is revealed.</summary>
    public static void DelayCollectWeaponNotifications(Armory.CaliberType caliber, bool delay) =>
        DelayCollectNotifications(Armory.GetWeaponClass(caliber), delay);

    /// <inheritdoc cref="DelayCollectWeaponNotifications"/>
    public static void DelayCollectPartNotifications(Armory.AttributeType attribute, bool delay) =>
        DelayCollectNotifications(Armory.GetAttributeClass(attribute), delay);

    bool TakesProgress() => IsSeasonRunning && Profile.GetBattlePassUnlockedPopupDisplayed() && IsBattlePassUnlocked();

    /// <summary>In each period, the running challenges of a type up to the first that asks for a higher arena.</summary>
    List<(ChallengeTimePeriod Period, int Index, Challenge Challenge)> RunningChallenges(ChallengeType type)
    {
        // Arenas count from 1 here, and 0 means no valid loadout, which lets every minimum pass.
        // With arenaId 2 the played arena is 3: challenges with minimums 1, 5 and 2, in that
        // order, yield only the first, because TakeWhile stops at the 5.
        int playedArena = Loadout.isValid ? Loadout.arenaId + 1 : 0;
        return
        [
            .. s_periods.SelectMany(period => ChallengesOf(period).Index()
                .Where(entry => entry.Item.m_type == type && entry.Item.m_status == ChallengeStatus.Doing)
                .TakeWhile(entry => playedArena <= 0 || playedArena >= entry.Item.m_minArena)
                .Select(entry => (period, entry.Index, entry.Item))),
        ];
    }

    /// <summary>
    /// Takes the new total, not an increase. The stored value never exceeds the target, while the
    /// uncapped one decides whether the challenge is finished.
    /// </summary>
    void SetProgress(ChallengeTimePeriod period, int index, long value)
    {
        Challenge challenge = ChallengesOf(period)[index];
        int uiIndex = UiIndex(period, index);
        challenge.m_currentValue = Math.Min(value, challenge.m_targetValue);
        if (value >= challenge.m_targetValue)
        {
            // Done must be set first, as CollectChallenge accepts nothing else. It leaves the
            // challenge Claimed, which is what the update below stores, and listeners hear of a
            // finished challenge from both methods.
            challenge.m_status = ChallengeStatus.Done;
            CollectChallenge(period, challenge, index, uiIndex);
        }
        Profile.UpdateChallenge(period, index, challenge);
        OnUpdateChallengeUI?.Invoke(challenge, index, uiIndex, period);
    }

    /// <summary>
    /// Adds the sizes of the earlier periods, so s_periods must follow the enum's numeric order.
    /// With 3 and 5 challenges in the first two periods, index 2 of the third is row 10.
    /// </summary>
    int UiIndex(ChallengeTimePeriod period, int index) =>
        index + s_periods.Take((int)period).Sum(earlier => ChallengesOf(earlier).Count);

    /// <summary>
    /// The sign picks the type: 50 posts 50 earned, -50 posts 50 spent, and 0 posts nothing.
    /// </summary>
    void PostChange(long change, ChallengeType earn, ChallengeType spend)
    {
        if (change != 0)
            HandleChallengeItem(new ChallengeItem(change > 0 ? earn : spend, Math.Abs(change)));
    }

    void PostCards(int count, Armory.WeaponClass weaponClass)
    {
        if (count <= 0)
            return;
        HandleChallengeItem(
            new ChallengeItem(ChallengeType.CollectParts, count, CollectToastId(ChallengeType.CollectParts, weaponClass)));
        if (ForClass(weaponClass, ChallengeType.CollectPartsBA, ChallengeType.CollectPartsSA) is { } type)
            HandleChallengeItem(new ChallengeItem(type, count, CollectToastId(type, weaponClass)));
    }

    static ChallengeType? ForClass(Armory.WeaponClass kind, ChallengeType boltAction, ChallengeType semiAuto) => kind switch
    {
        Armory.WeaponClass.BoltAction => boltAction,
        Armory.WeaponClass.SemiAuto => semiAuto,
        _ => null,
    };

    /// <summary>
    /// Posting and delaying must build the same id to meet on the same toast. Type 34 with class 1
    /// gives 34001; ids stay distinct while class numbers are below 1000.
    /// </summary>
    static int CollectToastId(ChallengeType type, Armory.WeaponClass weaponClass) => (int)type * 1000 + (int)weaponClass;

    static void DelayCollectNotifications(Armory.WeaponClass weaponClass, bool delay)
    {
        foreach (ChallengeType type in s_collectChallenges)
            PopupRequests.Interface?.DelayToasts(CollectToastId(type, weaponClass), delay);
    }
}

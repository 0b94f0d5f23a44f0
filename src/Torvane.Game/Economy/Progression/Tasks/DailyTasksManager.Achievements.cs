/*
 * Runs the achievements: builds them from the table's chains and the profile's records, takes in
 * what the player does and pays finished steps. RestoreAchievements pairs each chain with its
 * record, while StepWithTarget and StatusOf work out where it stands. HandleChallengeItem moves
 * progress through AdvanceAchievement and SetProgress, and ClaimChallenge moves an achievement to
 * its next step through ClaimStep. Both do nothing unless IsRunning, and both end with SaveJson.
 * RestoreAchievements has to come first, since progress and claims work on the list that it fills.
 */
namespace Torvane.Economy;

public sealed partial class DailyTasksManager
{
    readonly List<AchievementChallenge> m_achievementChallenges = [];
    /// <summary>
    /// Shares its objects with the list above, so progress shows here at once. RestoreAchievements
    /// makes new objects, which come in only when the order is reset.
    /// </summary>
    readonly List<AchievementChallenge> m_sortedAchievementChallenges = [];

    /// <summary>The open achievements. Their order holds, so that rows do not jump, until a caller asks for a new one.</summary>
    public List<AchievementChallenge> GetAchievementChallenges(bool resetOrder)
    {
        if (resetOrder)
        {
            m_sortedAchievementChallenges.Clear();
            // False sorts before true, so claimable achievements come first; the stable sort keeps
            // table order within both groups.
            m_sortedAchievementChallenges.AddRange(m_achievementChallenges.Where(IsOpen).OrderBy(entry => !entry.CanBeClaimed()));
        }
        return m_sortedAchievementChallenges;
    }

    public bool AreClaimableAchievements() => IsRunning && m_achievementChallenges.Exists(entry => entry.CanBeClaimed());

    public StepValueType GetTaskStepValueType(AchievementType type) =>
        m_achievementTasks.Find(chain => chain.type == type)?.stepValueType ?? StepValueType.Number;

    public void HandleChallengeItem(AchievementChallengeItem item)
    {
        if (!IsRunning)
            return;
        AdvanceAchievement(item.taskType, item.taskAmount);
        Profile.SaveJson();
    }

    public void HandleChallengeSoftCurrency(long change) =>
        PostChange(change, AchievementType.EarnGold, AchievementType.SpendGold);

    public void HandleChallengeHardCurrency(long change) =>
        PostChange(change, AchievementType.EarnTokens, AchievementType.SpendTokens);

    public void ClaimChallenge(AchievementType type)
    {
        if (!IsRunning)
            return;

        foreach (AchievementChallenge achievement in m_achievementChallenges)
        {
            if (achievement.type == type && achievement.CanBeClaimed() && achievement.currentValue >= achievement.targetValue)
                ClaimStep(achievement);
        }
        Profile.SaveJson();
    }

    public void ResetAchievementChallenges()
    {
        Profile.SaveAchievementChallenges([]);
        RestoreAchievements();
        Profile.SaveJson();
    }

    static bool IsOpen(AchievementChallenge achievement) =>
        achievement.status is AchievementChallengeStatus.DoingStep or AchievementChallengeStatus.StepDone;

    /// <summary>
    /// The sign picks the achievement and the size is the progress: a change of -250 tokens adds
    /// 250 to SpendTokens. Zero posts nothing.
    /// </summary>
    void PostChange(long change, AchievementType earn, AchievementType spend)
    {
        if (change != 0)
            HandleChallengeItem(new AchievementChallengeItem(change > 0 ? earn : spend, Math.Abs(change)));
    }

    void AdvanceAchievement(AchievementType type, long amount)
    {
        foreach (AchievementChallenge achievement in m_achievementChallenges)
        {
            if (achievement.type != type || !IsOpen(achievement))
                continue;
            long current = achievement.currentValue;
            // With discrete steps the amount is a level reached, so the best one stands; otherwise
            // amounts add up. From 3, an amount of 2 leaves 3 in the first case and gives 5 in the
            // second.
            SetProgress(achievement, achievement.hasDiscreteSteps ? Math.Max(current, amount) : current + amount);
        }
    }

    static void SetProgress(AchievementChallenge achievement, long value)
    {
        achievement.currentValue = value;
        // Only DoingStep turns into StepDone here, so a high value neither opens an unavailable
        // achievement nor brings back a completed one.
        if (achievement.status == AchievementChallengeStatus.DoingStep && value >= achievement.targetValue)
            achievement.status = AchievementChallengeStatus.StepDone;
        Profile.UpdateAchievementChallenge(achievement);
    }

    /// <summary>
    /// The finished step's reward and index are taken out first, because the achievement has
    /// already moved on when Grant pays them.
    /// </summary>
    static void ClaimStep(AchievementChallenge achievement)
    {
        (DailyTaskReward reward, int step) = (achievement.reward, achievement.stepIndex);
        if (achievement.chain.Ends && step >= achievement.chain.LastStep)
        {
            achievement.status = AchievementChallengeStatus.Completed;
        }
        else
        {
            AchievementStep next = achievement.chain.StepAt(++achievement.stepIndex);
            // Without discrete steps currentValue runs on from step to step, so targets are sums:
            // steps of 5, 10 and 20 give targets 5, 15 and 35.
            achievement.targetValue = achievement.hasDiscreteSteps ? next.value : achievement.targetValue + next.value;
            achievement.reward = next.reward;
            // A surplus may meet the new target too. The status then stays StepDone, and the next
            // step waits for another claim.
            if (achievement.currentValue < achievement.targetValue)
                achievement.status = AchievementChallengeStatus.DoingStep;
        }

        Profile.UpdateAchievementChallenge(achievement);
        Grant(reward, TaskCategory.Achievement, (int)achievement.type, step);
    }

    void RestoreAchievements()
    {
        var records = Profile.GetAchievementChallenges().ToDictionary();
        m_achievementChallenges.Clear();
        foreach (AchievementTaskData chain in m_achievementTasks)
        {
            string name = chain.type.ToString();
            if (!records.TryGetValue(name, out AchievementChallengeSaveData? record))
            {
                // A chain without a record starts at its first step's target, which StepWithTarget
                // turns back into step 0.
                records[name] = record = new AchievementChallengeSaveData { type = name, targetValue = chain.steps[0].value };
                Profile.SaveAchievementChallenges(records);
            }

            if (Enum.TryParse(record.type, out AchievementType _))
                m_achievementChallenges.Add(MakeAchievement(chain, record));
            else
                Log.Info($"Achievement Task {record.type} missing from enum");
        }
    }

    static AchievementChallenge MakeAchievement(AchievementTaskData chain, AchievementChallengeSaveData record)
    {
        int step = StepWithTarget(chain, record.targetValue);
        return new AchievementChallenge
        {
            chain = chain,
            type = chain.type,
            descriptionId = s_achievementChallengeNames[chain.type],
            hasDiscreteSteps = chain.hasDiscreteSteps,
            currentValue = record.currentValue,
            targetValue = record.targetValue,
            stepIndex = step,
            reward = chain.StepAt(step).reward,
            status = StatusOf(chain, record, step),
        };
    }

    static AchievementChallengeStatus StatusOf(AchievementTaskData chain, AchievementChallengeSaveData record, int step)
    {
        if (Profile.GetUnlockedArenas() < chain.minRequiredArena || !IsOpen(chain.requiredFeature))
            return AchievementChallengeStatus.Unavailable;
        if (record.currentValue < record.targetValue)
            return AchievementChallengeStatus.DoingStep;
        // At the last step the value meets the target both before and after the claim, so
        // isClaimed is what tells Completed from StepDone.
        return chain.Ends && record.isClaimed && step >= chain.LastStep
            ? AchievementChallengeStatus.Completed
            : AchievementChallengeStatus.StepDone;
    }

    /// <summary>Only the target is saved, so the step is worked out from it.</summary>
    static int StepWithTarget(AchievementTaskData chain, long target)
    {
        // Discrete targets are the step values themselves; a target that no step has falls back to
        // step 0.
        if (chain.hasDiscreteSteps)
            return Math.Max(chain.steps.FindIndex(step => step.value == target), 0);

        long sum = 0;
        foreach (var (index, step) in chain.steps.Index())
        {
            sum += step.value;
            if (sum == target)
                return index;
        }

        // Beyond the table an endless chain is taken to repeat its last step, with a partial
        // repeat rounded up. With steps 5, 10 and 20, target 55 gives (55 - 35 + 19) / 20 = 1, so
        // LastStep + 1. The check for a positive value also keeps the division from zero.
        long repeated = chain.steps[^1].value;
        return !chain.isFinite && target > sum && repeated > 0
            ? chain.LastStep + (int)((target - sum + repeated - 1) / repeated)
            : chain.steps.Count;
    }

    /// <summary>
    /// A feature not listed here sets no condition. StatusOf asks this when an achievement is
    /// built, not at each step of progress.
    /// </summary>
    static bool IsOpen(RequiredFeature feature) => feature switch
    {
        RequiredFeature.Goalkeeper => SurvivalTLEManager.Instance.IsEventJoined(),
        RequiredFeature.ScoreAttack => ScoreAttackManager.Instance.IsEventJoined(),
        RequiredFeature.Blackjack => BlackjackTLEManager.Instance.IsEventJoined(),
        RequiredFeature.Tournament => Tournaments.Instance.IsTournamentActive(Tournaments.Instance.GetTournamentId()),
        RequiredFeature.Leagues => FeaturesUnlockManager.Instance.IsLeagueUnlocked(),
        RequiredFeature.Hunting => Profile.IsHuntingModeUnlocked(),
        _ => true,
    };
}

namespace Torvane.Economy;

/// <summary>
/// Books an event's match in the profile: what it counts for the challenges and tasks, what the event keeps of it, what it
/// pays, and the profile kept with all of it. The end screens only show the result, so a match is booked once, whichever
/// screen follows.
/// </summary>
[Settlement]
public static class EventSettlement
{
    static PlayerProfile Profile => PlayerProfile.Instance;

    /// <summary>
    /// A card game's match, which a win adds to the track with a life and pays <paramref name="tokens"/>. Without a hand-off
    /// record nothing is booked.
    /// </summary>
    /// <returns>The number of the match that was played, from 1.</returns>
    public static int SettleBlackjack(bool isWin, int tokens)
    {
        var track = Profile.GetBlackjackPlayerInfo(BlackjackTLEManager.Instance.IsPremium);
        int played = track.score + 1;
        if (!Loadout.isValid)
            return played;

        MatchProgress.Report(ChallengeType.PlayTLEMatch, ChallengeType.PlayBlackjack, ChallengeType.PlayMatch);
        MatchProgress.Report(DailyTasksManager.DailyTaskType.PlayEventMatch);
        MatchProgress.Report(DailyTasksManager.AchievementType.PlayBlackjack);
        track.EndMatch(isWin);
        if (isWin)
        {
            Profile.UpdateBlackjackPlayerInfo();
            MatchProgress.Report(ChallengeType.WinTLEMatch, ChallengeType.Wins);
            Profile.AddHardCurrencyFree(tokens);
        }
        Profile.SaveJson(forceOnlineSave: true);
        return played;
    }

    /// <summary>A level of either hunting event, which keeps the level's best stars; nothing without a hand-off record.</summary>
    public static void SettleHunting(HuntingIntroTLEManager hunt, int score)
    {
        if (!Loadout.isValid)
            return;
        MatchProgress.Report(ChallengeType.PlayTLEMatch, ChallengeType.PlayMatch);
        MatchProgress.Report(DailyTasksManager.DailyTaskType.PlayEventMatch);
        hunt.OnMatchEnd(score);
        Profile.SaveJson(forceOnlineSave: true);
    }

    /// <summary>A survival run ended, finished or not; a stage finished counts as a win. The match kept its progress.</summary>
    public static void SettleSurvival(bool stageFinished)
    {
        MatchProgress.Report(ChallengeType.PlayTLEMatch, ChallengeType.PlayGoalkeeper, ChallengeType.PlayMatch);
        MatchProgress.Report(DailyTasksManager.DailyTaskType.PlayEventMatch);
        MatchProgress.Report(DailyTasksManager.AchievementType.PlayGoalkeeper);
        if (stageFinished)
            MatchProgress.Report(ChallengeType.WinTLEMatch, ChallengeType.Wins);
        Profile.SaveJson(forceOnlineSave: true);
    }

    /// <summary>
    /// A tournament's match, with its <paramref name="score"/> and <paramref name="balance"/>; a win pays a chest, when one is
    /// due and there is room for it, and <paramref name="tokens"/>. Without a hand-off record nothing is booked.
    /// </summary>
    public static TournamentResult SettleTournament(bool isWin, int score, int balance, int tokens)
    {
        if (!Loadout.isValid)
            return new TournamentResult(0, 0, null, null);

        MatchProgress.Report(ChallengeType.PlayTournamentMatch, ChallengeType.PlayTLEMatch, ChallengeType.PlayMatch);
        MatchProgress.Report(DailyTasksManager.DailyTaskType.PlayEventMatch);
        MatchProgress.Report(DailyTasksManager.AchievementType.PlayTournament);

        var tournaments = Tournaments.Instance;
        if (tournaments.IsTournamentActive(Profile.GetTournamentPlayerInfo().tournamentId))
            tournaments.EndMatch(score, balance, true);
        MatchChest? chest = null;
        if (isWin)
        {
            MatchProgress.Report(ChallengeType.WinTournamentMatch, ChallengeType.WinTLEMatch, ChallengeType.Wins);
            chest = MatchChest.Grant(tournaments.GetMatchChestType(), Loadout.arenaId, advancesCycle: false);
            Profile.AddHardCurrencyFree(tokens);
        }
        Profile.SaveJson(forceOnlineSave: true);
        return new TournamentResult(score, balance, chest, isWin ? tokens : null);
    }

    /// <summary>Score attack has no end screen: its match is booked as it ends, with the <paramref name="score"/> made.</summary>
    public static void SettleScoreAttack(bool isWin, int score)
    {
        MatchProgress.Report(ChallengeType.PlayTLEMatch, ChallengeType.PlayScoreAttack, ChallengeType.PlayMatch);
        if (isWin)
            MatchProgress.Report(ChallengeType.WinTLEMatch, ChallengeType.Wins);
        MatchProgress.Report(DailyTasksManager.DailyTaskType.PlayEventMatch);
        MatchProgress.Report(DailyTasksManager.AchievementType.PlayScoreAttack);
        StoreScoreAttackScore(score);
        Profile.SaveJson(forceOnlineSave: true);
    }

    /// <summary>
    /// An event's match abandoned: nothing is paid, as its loss was booked at the launch, but score attack keeps the
    /// <paramref name="score"/> reached; the profile is kept.
    /// </summary>
    public static void AbandonEvent(MatchType kind, int score)
    {
        if (kind == MatchType.TLE_ScoreAttack)
            StoreScoreAttackScore(score);
        Profile.SaveJson(forceOnlineSave: true);
    }

    /// <summary>The track's score, which its event screen tells at once.</summary>
    static void StoreScoreAttackScore(int score)
    {
        var manager = ScoreAttackManager.Instance;
        Profile.GetScoreAttackPlayerInfo(manager.IsPremium).score = score;
        Profile.UpdateScoreAttackPlayerInfo();
        if (manager.IsPremium)
            manager.m_updateMessagePremium = true;
        else
            manager.m_updateMessage = true;
    }

    /// <summary>
    /// The glass minigame pays the coins of the highest star that the <paramref name="score"/> reaches, scaled to the arenas
    /// unlocked, except in its lesson; nothing without a hand-off record.
    /// </summary>
    /// <returns>The coins paid, if any.</returns>
    public static int? SettleMinigame(int score)
    {
        if (!Loadout.isValid)
            return null;

        int? coins = Tutorials.Driver?.IsTutorialMatch() != true
            && UAMinigameConfigManager.Instance.GetStarConfigForScore(score) is { } reached
            ? CoinRewards.OfEntryFee(Profile.GetUnlockedArenas() - 1, reached.Coins) : null;
        if (coins is { } paid)
            Profile.AddSoftCurrency(paid);
        Profile.SaveJson(forceOnlineSave: true);
        return coins;
    }
}

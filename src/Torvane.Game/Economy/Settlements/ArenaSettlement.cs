using Torvane.Managers.Gameplay;
using Torvane.MP;

namespace Torvane.Economy;

/// <summary>
/// Books an arena match in the profile. Its launch has already taken the fee and counted it as lost, so a loss changes little
/// and a win starts by undoing that.
/// </summary>
[Settlement]
public sealed class ArenaSettlement(IReadOnlyList<RoundScore> rounds, MatchFeats feats)
{
    const int FIRST_DUEL_CHESTS = 2;

    static PlayerProfile Profile => PlayerProfile.Instance;

    static int Arena => Loadout.arenaId;

    static bool IsHallOfFame => Arena == DesignConfig.HALL_OF_FAME_ARENA_IDX;

    static Armory.ArenaInfo Rules =>
        Armory.Instance.GetArenaInfo(Arena) ?? throw new InvalidOperationException($"No arena {Arena}.");

    /// <summary>
    /// Books the end of the match that the hand-off record describes, once, before its end screen opens. A practice match
    /// changes nothing, and without a hand-off record nothing is booked, so the tokens picked up are not kept either.
    /// </summary>
    public static ArenaResult SettleMatch(bool isWin, IReadOnlyList<RoundScore> rounds, MatchFeats feats)
    {
        if (Loadout.isExercise)
            return Unchanged(Loadout.myOriginalTrophies, Loadout.hisOriginalTrophies);
        if (FirstDuel is { } coach)
            return SettleFirstDuel(isWin, coach.TrophiesOnWin);
        if (Loadout.isValid)
            return new ArenaSettlement(rounds, feats).Settle(isWin);
        return new ArenaResult();

        static ArenaResult Unchanged(int mine, int his) => new() { MyTrophies = new(mine, mine), HisTrophies = new(his, his) };
    }

    /// <summary>The new player's lesson and duel with the coach, while its match lasts.</summary>
    static IMatchTutorial? FirstDuel =>
        Tutorials.Driver is { ScriptedTutorial: true, TutorialToPlay: TutorialType.BoltAction } coach && coach.IsTutorialMatch()
            ? coach
            : null;

    /// <summary>
    /// An arena match left before its end, whose loss its launch has booked already: it ends a streak of wins as a loss does.
    /// </summary>
    public static void Abandon()
    {
        if (Loadout.isValid && Loadout.matchType == MatchType.Progression && ChallengesManager.HasInstance)
            ChallengesManager.Instance.ResetChallengeItem(new ChallengeItem(ChallengeType.WinsInARow));
    }

    public static void RegisterFail(bool forceSave)
    {
        Profile.ResetStreak();
        Profile.IncFailStreak();
        Profile.SaveJson(forceSave);
    }

    /// <summary>The duel with the coach pays trophies and chests only. The tutorial's last popup saves a win.</summary>
    public static ArenaResult SettleFirstDuel(bool isWin, int trophiesOnWin)
    {
        var chests = new List<MatchChest?>();
        if (isWin)
        {
            // Whatever saves the prizes first must save this with them, or the next start would pay them again. The popup
            // that tells the player so is owed from here until it is seen, so a quit before it shows it on the next start.
            Profile.SetBoltActionTutorialDone(true);
            Profile.SetFirstDuelEndOwed(true);
            Profile.AddTrophies(0, trophiesOnWin);
            CountWin(0, wasBookedAsLoss: Loadout.isValid);
            for (int i = 0; i < FIRST_DUEL_CHESTS; i++)
                chests.Add(MatchChest.Grant(Gacha.ChestType.CustomTreasure, 0, advancesCycle: true));
        }
        else
        {
            if (!Loadout.isValid)
                Profile.IncFails(0, 1);
            RegisterFail(forceSave: true);
        }

        var trophies = new Tally(0, Profile.GetTrophies());
        return new ArenaResult
        {
            MyTrophies = trophies,
            ArenaTrophies = trophies,
            TrophyCapping = Armory.Instance.GetArena(0).trophy_capping,
            Chests = [.. chests.OfType<MatchChest>()],
        };
    }

    public ArenaResult Settle(bool isWin)
    {
        ReportPlayed();
        Profile.IncTotalBullseyes(feats.Bullseyes);
        Profile.IncTotalSATargetsDestroyed(feats.TargetsDestroyed);
        var result = isWin ? SettleWin() : SettleLoss();
        Profile.SaveJson(forceOnlineSave: true);
        if (IsHallOfFame)
            HOFManager.Instance.GetLeaderboard().SubmitPlayerEntry();

        var mine = new Tally(Loadout.myOriginalTrophies, TrophiesOf(Profile));
        int held = Profile.GetTrophies(Arena);
        var inArena = new Tally(held - mine.Change, held);
        return result with { MyTrophies = mine, ArenaTrophies = inArena, TrophyCapping = Rules.trophy_capping };
    }

    ArenaResult SettleWin()
    {
        if (feats.WentToTieBreak)
            Profile.IncTotalTiebreakersWon();
        var chest = MatchChest.Grant(Gacha.Instance.GetNewChestDescription(), Arena, advancesCycle: true);
        int bonusCoins = WinBonusCoins();
        Profile.AddSoftCurrency(Rules.prize + bonusCoins);
        Profile.AddHardCurrencyFree(feats.Tokens);
        Profile.AddTrophiesNoCheck(Arena, Loadout.myFailTrophies);
        Profile.AddTrophies(Arena, Rules.win_trophies + BonusTrophies());
        CountWin(Arena, wasBookedAsLoss: true);
        var piggyBank = FeedPiggyBank();
        ReportWon();

        return new ArenaResult
        {
            HisTrophies = new(Loadout.hisOriginalTrophies, Loadout.hisOriginalTrophies - Loadout.hisFailTrophies),
            Chests = chest is null ? [] : [chest],
            Coins = Rules.prize,
            BonusCoins = bonusCoins,
            Tokens = feats.Tokens,
            PiggyBank = piggyBank,
        };
    }

    static ArenaResult SettleLoss()
    {
        int fee = Rules.entry_fee;
        int consolation = Share(Perks.Type.MatchPercentageSC, fee)
            + Profile.GetIngameEquippedPerkCount(Perks.Type.MultipliedBonusSC) * fee;
        Profile.AddSoftCurrency(consolation);

        int hisTrophies = Loadout.hisOriginalTrophies + Rules.win_trophies;
        if (ClientManager.HasInstance)
        {
            OpponentProfile.Instance.AddTrophies(Arena, Rules.win_trophies);
            hisTrophies = TrophiesOf(OpponentProfile.Instance);
        }

        RegisterFail(forceSave: false);
        if (ChallengesManager.HasInstance)
            ChallengesManager.Instance.ResetChallengeItem(new ChallengeItem(ChallengeType.WinsInARow));
        return new ArenaResult { HisTrophies = new(Loadout.hisOriginalTrophies, hisTrophies), BonusCoins = consolation };
    }

    int WinBonusCoins()
    {
        int prize = Rules.prize;
        int extraPrizes = Math.Max(0, (int)Profile.GetIngamePerkValue(Perks.Type.MultipliedBonusSC) - 1);
        int forBullseyes = (int)(Profile.GetIngamePerkValue(Perks.Type.BullseyeBonusSC) * feats.Bullseyes * prize);
        int forWeapons = rounds.Where(round => round.Type != RoundType.TieBreaker)
            .Sum(round => Share(Perks.Type.WinBonusPercentageSC, prize, Profile.GetEquippedWeapon(round.Caliber)));
        return Share(Perks.Type.WinPercentageSC, prize) + Share(Perks.Type.MatchPercentageSC, Rules.entry_fee)
            + extraPrizes * prize + forBullseyes + forWeapons;
    }

    /// <summary>The perk is always worth a trophy, however few the arena pays.</summary>
    static int BonusTrophies() => Profile.GetIngamePerkValue(Perks.Type.WinPercentageTrophies) > 0
        ? Math.Max(1, Share(Perks.Type.WinPercentageTrophies, Rules.win_trophies))
        : 0;

    static int Share(Perks.Type perk, int amount, string? weaponKey = null) =>
        (int)(Profile.GetIngamePerkValue(perk, weaponKey) * amount);

    static int TrophiesOf(PlayerProfile profile) => IsHallOfFame ? profile.GetTrophies(Arena) : profile.GetTrophies();

    static void CountWin(int arena, bool wasBookedAsLoss)
    {
        if (wasBookedAsLoss)
            Profile.IncFails(arena, -1);
        Profile.IncWins(arena);
        Profile.IncStreak();
        Profile.ResetFailStreak();
    }

    static Tally? FeedPiggyBank()
    {
        int before = Profile.GetPiggyBankCurrencyAmount();
        return Profile.IncreasePiggyBankCurrencyAmount() ? new Tally(before, Profile.GetPiggyBankCurrencyAmount()) : null;
    }

    static void ReportPlayed()
    {
        MatchProgress.Report(ChallengeType.PlayMatch, ChallengeType.PlayMatchInArena);
        MatchProgress.Report(DailyTasksManager.DailyTaskType.Play1v1Match);
        if (TLEManager.IsTLEMatch())
        {
            MatchProgress.Report(ChallengeType.PlayTLEMatch);
            MatchProgress.Report(DailyTasksManager.DailyTaskType.PlayEventMatch);
        }

        ReportToCareer(CareerManager.TaskType.PlayMatchOneTag, CareerManager.TaskType.PlayMatchAllTag);
    }

    static void ReportWon()
    {
        MatchProgress.Report(ChallengeType.Wins, ChallengeType.WinsInArena, ChallengeType.WinsInARow);
        if (TLEManager.IsTLEMatch())
            MatchProgress.Report(ChallengeType.WinTLEMatch);
        MatchProgress.Report(DailyTasksManager.AchievementType.Win1v1Matches);
        ReportToCareer(CareerManager.TaskType.WinMatchOneTag, CareerManager.TaskType.WinMatchAllTag);
    }

    static void ReportToCareer(params ReadOnlySpan<CareerManager.TaskType> tasks)
    {
        if (!CareerManager.HasInstance)
            return;

        var calibers = RoundsConfigManager.Get().GetRoundCaliberTypes();
        foreach (var task in tasks)
            CareerManager.Instance.HandleTaskItem(new CareerManager.TaskItem(task), calibers);
    }
}

/*
 * Works out each answer afresh from the configuration, the profile and the trophy road, and keeps
 * no state of its own. A query that goes through OnRoad falls back to a match test only on null,
 * so a false from the road is final and no number of matches overrides it. HasPlayed counts the
 * matches of one arena; HasPassed also accepts a player who has opened a later arena.
 */
using Torvane.Online;
using Feature = Torvane.Economy.TrophiesUnlockManager.RewardType;

namespace Torvane.Economy;

/// <summary>
/// Says which features the player has unlocked. The trophy road decides for the features that it lists, unless the remote
/// configuration switches it off; otherwise a feature opens after so many matches in a certain arena.
/// </summary>
public sealed class FeaturesUnlockManager : ProcessSingleton<FeaturesUnlockManager>
{
    static FeaturesUnlock Points => CorvaleManager.corvaleGameConfig.FeaturesUnlock;

    static bool RoadDecides => CorvaleManager.corvaleGameConfig.FeaturesUnlockTrophiesABTest;

    static TrophiesUnlockManager Road => TrophiesUnlockManager.Instance;

    static PlayerProfile Profile => PlayerProfile.Instance;

    /// <summary>Called through <c>Instance</c> to create the manager.</summary>
    public void Touch()
    {
    }

    /// <summary>
    /// These getters return the configured arena and match whatever the road says, so they don't
    /// tell whether the feature is open.
    /// </summary>
    public FeatureUnlockData GetLotteryWheel() => Points.LotteryWheel;
    public FeatureUnlockData GetScoreAttack() => Points.ScoreAttack;
    public FeatureUnlockData GetBlackjack() => Points.Blackjack;
    public FeatureUnlockData GetGoalkeeper() => Points.Goalkeeper;
    public FeatureUnlockData GetTournaments() => Points.Tournaments;
    public FeatureUnlockData GetBattlepass() => Points.Battlepass;
    public FeatureUnlockData GetLeagues() => Points.Leagues;
    public FeatureUnlockData GetBoosters() => Points.Boosters;
    public FeatureUnlockData GetDailyTasks() => Points.DailyTasks;
    public FeatureUnlockData GetHunting() => Points.Hunting;
    public FeatureUnlockData GetShootingGallery() => Points.ShootingGallery;
    public FeatureUnlockData GetFriendsInvite() => Points.FriendsInvite;
    public FeatureUnlockData GetPiggyBank() => Points.PiggyBank;

    public bool IsLotteryWheelUnlocked() => HasPassed(Points.LotteryWheel);

    /// <summary>
    /// Unlike the queries built on OnRoad, this one has no fallback: while the road decides, its
    /// answer stands without checking that it lists leagues.
    /// </summary>
    public bool IsLeagueUnlocked() => RoadDecides
        ? Road.IsFeatureUnlocked(Feature.UnlockLeagues)
        : Profile.IsGachaUpgradesTutorialDone() && HasPlayed(Points.Leagues);

    public bool IsFreeChestUnlocked() => HasPlayed(Points.FreeChest)
        && (!Points.FreeChestWeaponUpgradeCondition
            || Tutorials.IsGachaAndUpgradesTutorialPassTheGoToEquipmentStage());

    public bool CanSetPlayerName() => HasPlayed(Points.PlayerName);

    public bool IsDailyLoginUnlocked() =>
        Points.DailyRewardsAfterSecondDay ? Profile.GetCurrentDay() > 0 : HasPlayed(Points.DailyLogin);

    /// <summary>
    /// With the flag set, a first loss opens boosters, but not before the second match; the
    /// configured arena and match are then ignored.
    /// </summary>
    public bool HasBoostersUnlocked() => OnRoad(Feature.UnlockBoosters)
        ?? (Points.BoostersUnlockAfterFirstLose
            ? Profile.GetTotalMatches() >= 2 && Profile.GetTotalFails() > 0
            : HasPlayed(Points.Boosters));

    public bool IsTournamentsUnlocked() => OnRoad(Feature.UnlockTournaments) ?? HasPlayed(Points.Tournaments);

    public bool IsScoreAttackUnlocked() => OnRoad(Feature.UnlockEvents) ?? HasPlayed(Points.ScoreAttack);

    public bool IsBlackjackUnlocked() => OnRoad(Feature.UnlockEvents) ?? HasPlayed(Points.Blackjack);

    public bool IsScoreAttackScheduleUnlock() => IsBlackjackUnlocked();

    /// <summary>
    /// Off the road both features use HasPlayed, so equal arenas and match counts make them open on
    /// the same match.
    /// </summary>
    public bool IsBlackjackUnlockedTogetherWithScoreAttack() => RoadDecides
        || (Points.ScoreAttack.ArenaId == Points.Blackjack.ArenaId
            && Points.ScoreAttack.MatchIndex == Points.Blackjack.MatchIndex);

    public bool IsGoalkeeperUnlocked() => OnRoad(Feature.UnlockGoalkeeper) ?? HasPassed(Points.Goalkeeper);

    public bool IsBattlepassUnlocked() => OnRoad(Feature.UnlockBattlepass) ?? HasPassed(Points.Battlepass);

    public bool IsDailyTasksUnlocked() => OnRoad(Feature.UnlockDailyTasks) ?? HasPlayed(Points.DailyTasks);

    /// <summary>The trophies at which the trophy road opens the daily tasks, or -1 when the matches played decide.</summary>
    public int GetDailyTasksUnlockTrophies() =>
        RoadDecides && Road.HasFeatureUnlock(Feature.UnlockDailyTasks) ? Road.GetUnlockTrophies(Feature.UnlockDailyTasks) : -1;

    /// <summary>
    /// The road is asked for the reward type even when it doesn't decide, because the argument is
    /// evaluated before OnRoad runs.
    /// </summary>
    public bool IsHuntingUnlocked() => OnRoad(Road.GetHuntingIntroEventRewardType()) ?? HasPlayed(Points.Hunting);

    public bool IsShootingGalleryUnlocked() => OnRoad(Feature.UnlockShootingGallery) ?? HasPassed(Points.ShootingGallery);

    public bool IsFriendsInviteUnlocked() => true;

    /// <summary>
    /// Off the road, opening the next arena is enough by itself; the flag only chooses whether
    /// losses count towards the match target.
    /// </summary>
    public bool IsPiggyBankUnlocked() => OnRoad(Feature.UnlockPiggyBank)
        ?? (HasOpenedNextArena(Points.PiggyBank)
            || (Points.UnlockPiggyBankAfterWins ? HasWon(Points.PiggyBank) : HasPlayed(Points.PiggyBank)));

    public bool IsPiggyBankUnlockedAtEndMatch() => OnRoad(Feature.UnlockPiggyBank) is null && Points.UnlockPiggyBankAtEndMatch;

    /// <summary>The road's answer, or null when it has no say in the feature.</summary>
    static bool? OnRoad(Feature feature) =>
        RoadDecides && Road.HasFeatureUnlock(feature) ? Road.IsFeatureUnlocked(feature) : null;

    /// <summary>
    /// ArenaId counts from 1 and the profile's arenas from 0. For ArenaId 2 and MatchIndex 3, two
    /// wins and one loss in profile arena 1 give 3 &gt;= 3, so it is open. Settling an arena win
    /// moves a booked loss to the wins, which leaves this sum unchanged.
    /// </summary>
    static bool HasPlayed(FeatureUnlockData point) =>
        Profile.GetWins(point.ArenaId - 1) + Profile.GetFails(point.ArenaId - 1) >= point.MatchIndex;

    static bool HasWon(FeatureUnlockData point) => Profile.GetWins(point.ArenaId - 1) >= point.MatchIndex;

    /// <summary>
    /// For ArenaId 2 this needs three unlocked arenas, since 2 &gt; 2 fails.
    /// </summary>
    static bool HasOpenedNextArena(FeatureUnlockData point) => Profile.GetUnlockedArenas() > point.ArenaId;

    static bool HasPassed(FeatureUnlockData point) => HasOpenedNextArena(point) || HasPlayed(point);
}

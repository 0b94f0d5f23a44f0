/*
 * Turns achievements into the ids of their display strings, in two ways. The dictionary gives each
 * achievement type its name, while GetLeagueStr gives a step that asks for a league the string of
 * that league, picked by number. The two treat unknown input differently: indexing the dictionary
 * with a type it lacks throws, whereas GetLeagueStr falls back to UNDEFINED_STRING. Only the
 * numbers declared in LeagueTier match, so 4 gives the Sharpshooter string, but 5, which lies
 * between Sharpshooter and Expert, gives the fallback. A new tier therefore needs its own arm in
 * the switch.
 */
namespace Torvane.Economy;

public sealed partial class DailyTasksManager
{
    /// <summary>
    /// Holds an entry for each AchievementType except the end marker Length, so a type added to the
    /// enum needs a line here too. Nothing checks this at build time, and a repeated key would not
    /// fail either: the index initializer lets the later line overwrite the earlier one. Keys and
    /// string ids do not always match by name, as EquipHuntingRifle takes the SG_RIFLE string and
    /// Win1v1Matches plain WIN_MATCHES, so an id cannot be derived from its key. ReachLeague has
    /// one general name here.
    /// </summary>
    static readonly Dictionary<AchievementType, Str> s_achievementChallengeNames = new()
    {
        [AchievementType.LoginDays] = Str.DAILY_CHALLENGE_NAME_LOGIN_FOR_DAYS,
        [AchievementType.UnlockArena] = Str.DAILY_CHALLENGE_NAME_UNLOCK_ARENA,
        [AchievementType.EquipBARifle] = Str.DAILY_CHALLENGE_NAME_EQUIP_BA_RIFLE,
        [AchievementType.EquipSARifle] = Str.DAILY_CHALLENGE_NAME_EQUIP_SA_RIFLE,
        [AchievementType.Win1v1Matches] = Str.DAILY_CHALLENGE_NAME_WIN_MATCHES,
        [AchievementType.HitBullseyes] = Str.DAILY_CHALLENGE_NAME_HIT_BULLSEYE,
        [AchievementType.DestroyTargets] = Str.DAILY_CHALLENGE_NAME_DESTROY_TARGETS,
        [AchievementType.OpenChest] = Str.DAILY_CHALLENGE_NAME_OPEN_CHESTS,
        [AchievementType.SpendGold] = Str.DAILY_CHALLENGE_NAME_SPEND_GOLD,
        [AchievementType.SpendTokens] = Str.DAILY_CHALLENGE_NAME_SPEND_TOKENS,
        [AchievementType.UseBoosters] = Str.DAILY_CHALLENGE_NAME_USE_BOOSTERS,
        [AchievementType.EarnGold] = Str.DAILY_CHALLENGE_NAME_EARN_GOLD,
        [AchievementType.EarnTokens] = Str.DAILY_CHALLENGE_NAME_EARN_TOKENS,
        [AchievementType.CollectBARifles] = Str.DAILY_CHALLENGE_NAME_COLLECT_BA_RIFLES,
        [AchievementType.CollectSARifles] = Str.DAILY_CHALLENGE_NAME_COLLECT_SA_RIFLES,
        [AchievementType.CollectBullets] = Str.DAILY_CHALLENGE_NAME_COLLECT_BULLETS,
        [AchievementType.CollectTargetFrames] = Str.DAILY_CHALLENGE_NAME_COLLECT_TARGET_FRAMES,
        [AchievementType.CollectBullseyeEffects] = Str.DAILY_CHALLENGE_NAME_COLLECT_BULLSEYE_EFFECTS,
        [AchievementType.CollectEmoji] = Str.DAILY_CHALLENGE_NAME_COLLECT_EMOJI,
        [AchievementType.CollectTexts] = Str.DAILY_CHALLENGE_NAME_COLLECT_TEXTS,
        [AchievementType.UseEmoji] = Str.DAILY_CHALLENGE_NAME_USE_EMOJI,
        [AchievementType.UseTexts] = Str.DAILY_CHALLENGE_NAME_USE_TEXTS,
        [AchievementType.PlayScoreAttack] = Str.DAILY_CHALLENGE_NAME_PLAY_SCORE_ATTACK,
        [AchievementType.PlayBlackjack] = Str.DAILY_CHALLENGE_NAME_PLAY_BLACKJACK,
        [AchievementType.PlayTournament] = Str.DAILY_CHALLENGE_NAME_PLAY_TOURNAMENT,
        [AchievementType.PlayGoalkeeper] = Str.DAILY_CHALLENGE_NAME_PLAY_GOALKEEPER,
        [AchievementType.SpinWheel] = Str.DAILY_CHALLENGE_NAME_SPIN_THE_WHEEL,
        [AchievementType.ReachLeague] = Str.DAILY_CHALLENGE_NAME_REACH_LEAGUE,
        [AchievementType.UpgradeRareWeapon] = Str.DAILY_CHALLENGE_NAME_UPGRADE_RARE_WEAPON,
        [AchievementType.UpgradeEpicWeapon] = Str.DAILY_CHALLENGE_NAME_UPGRADE_EPIC_WEAPON,
        [AchievementType.UpgradeLegendaryWeapon] = Str.DAILY_CHALLENGE_NAME_UPGRADE_LEGENDARY_WEAPON,
        [AchievementType.EquipHuntingRifle] = Str.DAILY_CHALLENGE_NAME_EQUIP_SG_RIFLE,
        [AchievementType.CollectHuntingRifles] = Str.DAILY_CHALLENGE_NAME_COLLECT_SG_RIFLES,
        [AchievementType.HitHuntingYellow] = Str.DAILY_CHALLENGE_NAME_HIT_HUNTING_YELLOW,
        [AchievementType.HitHuntingTargets] = Str.DAILY_CHALLENGE_NAME_HIT_HUNTING_TARGETS,
        [AchievementType.WinHuntingRounds] = Str.DAILY_CHALLENGE_NAME_WIN_HUNTING,
    };

    /// <summary>The name of a league that an achievement step asks for.</summary>
    public Str GetLeagueStr(int league) => (LeagueTier)league switch
    {
        LeagueTier.Marksman => Str.DAILY_CHALLENGE_NAME_REACH_LEAGUE_MARKSMAN,
        LeagueTier.Sharpshooter => Str.DAILY_CHALLENGE_NAME_REACH_LEAGUE_SHARPSHOOTER,
        LeagueTier.Expert => Str.DAILY_CHALLENGE_NAME_REACH_LEAGUE_EXPERT,
        LeagueTier.Master => Str.DAILY_CHALLENGE_NAME_REACH_LEAGUE_MASTER,
        LeagueTier.Champion => Str.DAILY_CHALLENGE_NAME_REACH_LEAGUE_CHAMPION,
        _ => Str.UNDEFINED_STRING,
    };
}

/*
 * Works out the bot's chance to win, in percent, for the planning code to roll against.
 * WorkOutChance starts from the arena's progress table or from the bot's config, lets the player's
 * weapons and recent luck change the figure, and takes off the booster's points last. The flags
 * set on the way also make DrawOutcome avoid a close result, and tell OnMatchStart which favours
 * to book.
 */
using Torvane.Economy;
using Torvane.Online;
using static Torvane.Economy.Armory;

namespace Torvane.Gameplay.AI;

public sealed partial class GlobalBotConfigManager
{
    const int CERTAIN = 100;

    int m_baseChanceToWin;
    int m_chanceToWin;
    bool m_isPlayerWinAfterFailStreak;
    bool m_isPlayerWinAfterUpgradeWeapon;
    bool m_isPlayerUnderpowered;
    bool m_isPlayerUsingBooster;

    bool IsPlayerNewToArena => ResultsIn(m_arenaId) < (Rounds.IsTutorialMatch(m_arenaId) ? 2 : 1);

    public int GetBaseChanceToWin() => m_baseChanceToWin;
    public int GetChanceToWin() => m_chanceToWin;
    public bool GetPlayerWinAfterFailStreak() => m_isPlayerWinAfterFailStreak;
    public bool GetPlayerWinAfterUpgradeWeapon() => m_isPlayerWinAfterUpgradeWeapon;
    public bool GetPlayerUnderpowered() => m_isPlayerUnderpowered;
    public bool GetPlayerUsingBooster() => m_isPlayerUsingBooster;

    /// <summary>Books the favours that the plan used up, now that the match is really played.</summary>
    public void OnMatchStart()
    {
        if (!IsProgressionTestOn)
            return;

        // The setting is in hours and the profile takes seconds, so 24 becomes 86400.
        if (m_isPlayerWinAfterFailStreak)
            Profile.SetWinAfterFailStreakCooldown(PlayerLosingStreakGuaranteedWinCooldown * 3600L);
        // Uses up one match for each caliber played, not just for the one whose upgrade brought
        // the favour.
        if (m_isPlayerWinAfterUpgradeWeapon)
            Calibers.ForEach(caliber => Profile.UseWinMatchesAfterUpgrade(Profile.GetEquippedWeapon(caliber), 1));
    }

    void WorkOutChance()
    {
        // The hall of fame has no trophies to measure progress by.
        if (IsProgressionTestOn && ArenaProgressionChances.ElementAtOrDefault(m_arenaId) is { } table)
            WorkOutChanceFromProgress(table);
        else
            WorkOutChanceFromConfig();

        if (Array.Find(DecreaseWinChanceForPlayerBoosters, entry => entry.Booster == Profile.GetEquippedBooster()) is { } relief)
        {
            // Comes after all other rules and is not clamped: a certain win drops from 100 to 80
            // with the default 20 points, and a chance of 10 becomes -10.
            m_chanceToWin -= relief.Chance;
            m_isPlayerUsingBooster = true;
        }
    }

    void WorkOutChanceFromProgress(ArenaConfig table)
    {
        // With 50 of 200 trophies won, 150 are lacking, which gives 75. An arena without a cap
        // gives 0.
        int lacking = GetPlayerVictoriesRequired(m_arenaId);
        // Both ends of a range count, and the first matching row is taken. Without a match the
        // bot's chance is 0.
        var row = Array.Find(table.Chances, row => row.PlayerWins.Min <= lacking && lacking <= row.PlayerWins.Max);
        m_baseChanceToWin = m_chanceToWin = row?.BaseChanceToWin ?? 0;

        // Returns before the favours below, so neither is flagged here nor booked when the match
        // starts.
        if (IsPlayerNewToArena && IsUnderpowered(WeaponClass.BoltAction, WeaponClass.SemiAuto, WeaponClass.Shotgun))
        {
            (m_chanceToWin, m_isPlayerUnderpowered) = (CERTAIN, true);
            return;
        }

        bool cooledDown =
            Profile.GetWinAfterFailStreakCooldown() < OnlineTime.Instance.GetTotalSeconds() - Profile.GetAppStartTime();
        // The chance is the bot's, so 0 is what hands the match to the player.
        if (Profile.GetFailStreak() >= PlayerLosingStreakBeforeGuaranteedWin && cooledDown)
            (m_chanceToWin, m_isPlayerWinAfterFailStreak) = (0, true);

        // The minimum can only lower the chance, so the 0 of a losing streak stays. The flag is
        // set even if the cap changes nothing, and then still rules out a close result.
        if (Calibers.Exists(caliber => Profile.GetWinMatchesAfterUpgrade(Profile.GetEquippedWeapon(caliber)) >= 1))
            (m_chanceToWin, m_isPlayerWinAfterUpgradeWeapon) = (Math.Min(m_chanceToWin, PlayerUpgradedWeaponChanceToWin), true);
    }

    void WorkOutChanceFromConfig()
    {
        m_baseChanceToWin = m_chanceToWin = m_botConfig.ChanceToWin;
        m_isPlayerUnderpowered = IsUnderpowered(WeaponClass.BoltAction, WeaponClass.Shotgun);
        if (!m_isPlayerUnderpowered)
            return;

        // A newcomer to a progression arena meets a bot with a chance of 100. In other cases the
        // increase is added, so 50 becomes 70 with the default of 20.
        bool teachesALesson = Loadout.isValid && Loadout.matchType == MatchType.Progression && IsPlayerNewToArena;
        m_chanceToWin = teachesALesson ? CERTAIN : m_chanceToWin + IncreaseWinChanceForPlayerUnderpoweredZoom;
    }

    /// <summary>The percentage of the arena's trophies that the player has yet to win.</summary>
    static int GetPlayerVictoriesRequired(int arenaId) =>
        Armory.Instance.GetArenaInfo(arenaId) is { trophy_capping: > 0 and var cap }
        ? Maths.FloorToInt((cap - Profile.GetTrophies(arenaId)) / (float)cap * 100f)
        : 0;

    /// <summary>
    /// UnderpoweredRound gives a round index, so 0 is a hit as well. In an unknown arena the
    /// recommended level is null, the comparison is false, and no weapon counts as too weak.
    /// </summary>
    bool IsUnderpowered(params WeaponClass[] classes) => classes.Any(weaponClass => UnderpoweredRound(weaponClass) >= 0);

    /// <summary>
    /// The first round of a class in which the player's weapon is below the arena's recommendation; -1 for none.
    /// </summary>
    int UnderpoweredRound(WeaponClass weaponClass) => Calibers.FindIndex(caliber =>
        GetWeaponClass(caliber) == weaponClass
        && Profile.GetEquippedRecommendedAttribute(caliber)
            < Armory.Instance.GetArenaInfo(m_arenaId)?.GetRecommendedLevel(caliber));
}

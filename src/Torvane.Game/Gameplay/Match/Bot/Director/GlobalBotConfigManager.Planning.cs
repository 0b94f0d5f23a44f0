/*
 * Decides before a match how it is to go, and stores the plan in fields that the bot reads later.
 * A plan starts from BeginPlan, draws the winner and whether it is close, then picks difficulty,
 * booster and a path of round results to fit, and last the turns of the first round. Each step
 * reads what the earlier ones stored, so their order matters. UpdateBoosterUsage later changes the
 * booster, and for CyberEye the results too, but not the winner.
 */
using Torvane.Economy;
using Torvane.Managers.Gameplay;
using static Torvane.Economy.Armory;
using static Torvane.Economy.Boosters;

namespace Torvane.Gameplay.AI;

public sealed partial class GlobalBotConfigManager
{
    /// <summary>
    /// Below this arena a decisive win shows ARVision where it would otherwise show CyberEye.
    /// </summary>
    const int MIN_CYBER_EYE_ARENA = 4;
    const int FIRST_CLEAN_SWEEP_ARENA = 5;
    const int FIRST_SA_MATCHES = 4;

    static bool MayShowBooster => Profile.GetBoostersUnlockedPopupDisplayed() || Profile.GetEquippedBooster() != BoosterType.None;

    /// <summary>Plans a duel of the arenas, a tournament or the hall of fame. Its rounds must have been chosen.</summary>
    public void SetArenaBotConfig(int arenaId)
    {
        BeginPlan(arenaId);

        var booster = BoosterType.None;
        if (Rounds.IsTutorialMatch(arenaId) || Profile.IsFreeMatch(arenaId))
        {
            // No outcome is drawn on this branch: m_winMatch keeps the false from BeginPlan, which
            // fits the losing paths chosen below.
            SetDifficulty(BotDifficultyLevel.Tutorial);
            m_sgBotConfig = Dice.Pick(RecordsAt(BotDifficultyLevel.Tutorial).SGBotConfigs);
            m_path = Calibers.Count == 1 ? PathList.OneRoundDecisiveLosePath : PathList.DecisiveLosePath;
        }
        else
        {
            WorkOutChance();
            DrawOutcome();
            SetDifficulty(DifficultyFor(m_winMatch, m_closeResult));
            // Needs the drawn outcome. ChooseBooster also relies on the numeric order of
            // BoosterType, where players + 1 is the next booster up.
            booster = MayShowBooster ? ChooseBooster(Profile.GetEquippedBooster()) : BoosterType.None;
            m_path = booster == BoosterType.CyberEye ? PathList.CyberEyeWinPath : ChoosePath();
        }

        OpponentProfile.Instance.SetIngameEquippedBooster(booster);
        m_roundsResult = GetRandomPathResult(m_path.Value, isMatch: true);
        // Must come before TuneRounds and PlanTurns, which both read the round results that this
        // may change.
        if (m_winMatch)
            SecureWin();
        TuneRounds();
        PlanTurns(booster);
    }

    /// <summary>Plans a match of the card-game event.</summary>
    public void SetBlackjackArenaBotConfig(int arenaId)
    {
        BeginPlan(arenaId);
        SetDifficulty(BotDifficultyLevel.Tutorial);

        // The event's four difficulties are in the order of the bot's.
        var level = Profile.IsBlackjackTutorialDone()
            ? (BotDifficultyLevel)BlackjackTLEManager.Instance.GetDifficulty()
            : BotDifficultyLevel.Tutorial;
        m_bjBotConfig = Dice.Pick(RecordsAt(level).BJBotConfigs);

        // The chance comes from the record just picked, so the record has to be drawn before the
        // winner.
        m_baseChanceToWin = m_chanceToWin = m_bjBotConfig.ChanceToWin;
        m_winMatch = Roll() < m_chanceToWin;
        m_startingTurnType = Turn.Random;
        m_path = m_winMatch ? PathList.OneRoundDecisiveWinPath : PathList.OneRoundDecisiveLosePath;
        m_roundsResult = GetRandomPathResult(m_path.Value, isMatch: true);
    }

    /// <summary>Answers a change of the player's booster after the match was planned.</summary>
    public void UpdateBoosterUsage(int arenaId)
    {
        var players = Profile.GetEquippedBooster();
        var current = OpponentProfile.Instance.GetIngameEquippedBooster();
        // The arms are tried in order. A close win keeps the bot's booster if it is exactly one
        // above the player's new one, a decisive win depends on the arena and on whether the
        // player has a booster, and the rest is chosen afresh.
        var booster = (MayShowBooster, m_winMatch, m_closeResult) switch
        {
            (false, _, _) => BoosterType.None,
            (_, true, true) when players != BoosterType.None && current == players + 1 => current,
            (_, true, false) =>
                arenaId < MIN_CYBER_EYE_ARENA || players == BoosterType.None ? BoosterType.ARVision : BoosterType.CyberEye,
            _ => ChooseBooster(players),
        };

        if (booster == BoosterType.CyberEye)
        {
            // CyberEye is reached only when the bot is to win, so a new winning path does not
            // contradict the outcome.
            m_roundsResult = GetRandomPathResult(PathList.CyberEyeWinPath, isMatch: true);
            // Turn results belong to the first round, so they are redrawn only if that round is
            // bolt-action.
            if (FirstRoundOf(WeaponClass.BoltAction) == 0)
                m_baTurnResults = GetRandomPathResult(PathList.BATurnsCyberEyeWinPath, isMatch: false);
        }
        OpponentProfile.Instance.SetIngameEquippedBooster(booster);
    }

    static BotDifficultyLevel DifficultyFor(bool wins, bool narrowly) => (wins, narrowly) switch
    {
        (true, false) => BotDifficultyLevel.Highest,
        (true, true) => BotDifficultyLevel.MediumHigh,
        (false, true) => BotDifficultyLevel.Medium,
        (false, false) => BotDifficultyLevel.Lowest,
    };

    /// <summary>
    /// Clears what the last plan left behind. A stale favour flag would make the next match
    /// decisive and be booked again, and a stale m_closeResult would reach the plans that never
    /// draw one.
    /// </summary>
    void BeginPlan(int arenaId)
    {
        m_arenaId = arenaId;
        m_botConfig = GetBotConfig(arenaId);
        m_baTurnResults = [];
        m_baseChanceToWin = m_chanceToWin = 0;
        m_winMatch = m_closeResult = false;
        m_isPlayerWinAfterFailStreak = m_isPlayerWinAfterUpgradeWeapon = m_isPlayerUnderpowered = m_isPlayerUsingBooster = false;
    }

    void DrawOutcome()
    {
        // A forced win or loss replaces the roll; any other cheat value leaves the chance in
        // force.
        m_winMatch = CheatMatchResult is Result.Win or Result.Lose ? CheatMatchResult == Result.Win : Roll() < m_chanceToWin;
        // A favour to the player must not end in a narrow result, so closeness is not even rolled
        // for. Otherwise the winner decides which of the two percentages applies.
        bool mustBeDecisive = m_isPlayerWinAfterFailStreak || m_isPlayerWinAfterUpgradeWeapon || CheatDecisiveMatch;
        m_closeResult = !mustBeDecisive && Roll() < (m_winMatch ? m_botConfig.CloseWinChance : m_botConfig.CloseLoseChance);
    }

    /// <summary>
    /// Leaves out the shotgun and card-game records, which the callers and TuneRounds pick
    /// themselves.
    /// </summary>
    void SetDifficulty(BotDifficultyLevel level)
    {
        var records = RecordsAt(level);
        m_baBotConfig = Dice.Pick(records.BABotConfigs);
        m_saBotConfig = Dice.Pick(records.SABotConfigs);
        m_tbBotConfig = Dice.Pick(records.TBBotConfigs);
        Array.Fill(m_difficultyLevels, level);
    }

    /// <summary>A winning bot shows a booster at least as good as the player's, which makes its win believable.</summary>
    BoosterType ChooseBooster(BoosterType players) => (m_winMatch, m_closeResult, players) switch
    {
        (false, true, not BoosterType.None) => BoosterType.SmartEye,
        (false, _, _) => BoosterType.None,
        (true, true, BoosterType.None) => BoosterType.SmartEye,
        (true, false, BoosterType.None) => BoosterType.ARVision,
        (true, var close, <= BoosterType.eVisor) => Roll() < (close ? 40 : 50) ? players : players + 1,
        (true, false, BoosterType.CyberEye) when m_arenaId < MIN_CYBER_EYE_ARENA => BoosterType.ARVision,
        _ => players,
    };

    PathList ChoosePath()
    {
        int semiAutoRound = FirstRoundOf(WeaponClass.SemiAuto);
        if (Calibers.Count == 1)
        {
            // A close win in a single semi-automatic round takes the decisive path too.
            return m_winMatch
                ? m_closeResult && semiAutoRound < 0 ? PathList.OneRoundCloseWinPath : PathList.OneRoundDecisiveWinPath
                : m_closeResult ? PathList.OneRoundCloseLosePath : PathList.OneRoundDecisiveLosePath;
        }

        // The easy paths need a semi-automatic round in the newest arena that the player has
        // unlocked, with a caliber that this same arena unlocks. If any of these fails, the
        // ordinary paths apply.
        if (semiAutoRound < 0 || m_arenaId != Profile.GetUnlockedArenas() - 1 || !UnlocksHere(Calibers[semiAutoRound]))
        {
            return m_winMatch
                ? m_closeResult ? PathList.CloseWinPath : PathList.DecisiveWinPath
                : m_closeResult ? PathList.CloseLosePath : PathList.DecisiveLosePath;
        }

        // The semi-automatic caliber is new to the player, so the bot goes easy in that round.
        return UnlocksHere(CaliberType.SA_ShortRange) && ResultsIn(m_arenaId) < FIRST_SA_MATCHES
            ? m_winMatch ? PathList.EasySA_Arena3WinPath : PathList.EasySA_Arena3LosePath
            : m_winMatch ? PathList.EasySAWinPath : PathList.EasySALosePath;
    }

    /// <summary>
    /// Unlock arenas are numbered from 1 and arena ids from 0, so a caliber of arena 3 belongs to
    /// id 2.
    /// </summary>
    bool UnlocksHere(CaliberType caliber) => Rounds.GetCaliberUnlockArena(caliber) == m_arenaId + 1;

    void SecureWin()
    {
        TuneSemiAutomatic(BotDifficultyLevel.Highest);
        bool sweeps = m_arenaId >= FIRST_CLEAN_SWEEP_ARENA || CheatMatchResult == Result.Win;
        for (int round = 0; round < m_roundsResult.Length; round++)
        {
            // Below the sweep arenas, only the first round of each class with too weak a weapon is
            // turned into a win. The -1 for no such round never equals an index.
            if (sweeps || round == UnderpoweredRound(WeaponClass.BoltAction) || round == UnderpoweredRound(WeaponClass.SemiAuto))
                m_roundsResult[round] = Result.Win;
        }
    }

    void TuneRounds()
    {
        // Zip stops at the shorter list, so results beyond the rounds played are ignored. With two
        // rounds of one class the later one decides, as there is one record per class.
        foreach (var (caliber, result) in Calibers.Zip(m_roundsResult))
        {
            bool wins = result == Result.Win;
            // A round that goes against the match counts as narrow. In a decisive win, the won
            // rounds get Highest and a lost or drawn one gets Medium, not Lowest.
            var level = DifficultyFor(wins, narrowly: m_closeResult || wins != m_winMatch);
            if (GetWeaponClass(caliber) == WeaponClass.SemiAuto)
                TuneSemiAutomatic(level);
            else if (GetWeaponClass(caliber) == WeaponClass.Shotgun)
                (m_sgBotConfig, m_difficultyLevels[(int)WeaponClass.Shotgun]) = (Dice.Pick(RecordsAt(level).SGBotConfigs), level);
        }
    }

    void TuneSemiAutomatic(BotDifficultyLevel level) =>
        (m_saBotConfig, m_difficultyLevels[(int)WeaponClass.SemiAuto]) = (Dice.Pick(RecordsAt(level).SABotConfigs), level);

    void PlanTurns(BoosterType booster)
    {
        // Only the first round has planned turns. An empty plan counts as a loss.
        var firstRound = m_roundsResult.FirstOrDefault(Result.Lose);
        // The booster arm stands first so that CyberEye overrides whatever the first round's
        // result is.
        var list = firstRound switch
        {
            _ when booster == BoosterType.CyberEye => PathList.BATurnsCyberEyeWinPath,
            Result.Win => m_closeResult ? PathList.BATurnsWinPath : PathList.BATurnsDecisiveWinPath,
            Result.Lose => m_closeResult ? PathList.BATurnsLosePath : PathList.BATurnsDecisiveLosePath,
            _ => PathList.BATurnsDrawPath,
        };
        m_baTurnResults = Calibers.Count > 0 ? GetRandomPathResult(list, isMatch: false) : [];

        // The bot can only match a score that it has seen.
        bool mustAnswer = firstRound == Result.Draw || m_baTurnResults.Contains(Result.Draw);
        // The bot starts on a roll of 50 or less, but if the round or any turn is to be drawn, the
        // player always starts.
        m_startingTurnType = Roll() <= 50 && !mustAnswer ? Turn.Opponent : Turn.Player;
    }
}

using Torvane.Economy;
using Torvane.Gameplay.AI;
using Torvane.MP;
using TLEType = Torvane.Economy.TLEManager.TLEType;

namespace Torvane.Managers.Gameplay;

// A match is at most two regular rounds, and then tie-breakers for as long as the rounds won are level.
public sealed partial class GameManager
{
    /// <summary>
    /// How often a drawn tie-breaker is played again against the computer, before the player is given the match.
    /// </summary>
    public const int maxTiebreakerDrawRounds = 1;

    const float SEMI_AUTOMATIC_WARNING_TIME = 10;

    static readonly int[] s_roundStreak = new int[(int)RoundType.Length];

    /// <summary>The level's round managers that can still be played.</summary>
    readonly List<RoundManager> m_rounds = [];
    Turn m_roundFirstTurn;
    int m_currentTiebreakerRoundNo;
    bool m_hasLimitedTiebreakerRounds;
    bool m_hasEnteredTiebreak;
    bool m_hasGameplayStarted;
    bool m_isMatchOver;

    /// <summary>None before the first round and after the match.</summary>
    public RoundManager? currentRoundContainer { get; private set; }
    public BaseRoundSettings? currentRoundSettings { get; private set; }

    /// <summary>The rounds begun so far, which is also the index of the next round's caliber.</summary>
    public int currentRoundNo { get; private set; }

    static List<Armory.CaliberType> RoundCalibers => RoundsConfigManager.Get().roundCaliberTypes;

    bool HasRegularRoundToPlay => currentRoundNo < RoundCalibers.Count && HasNonTiebreakerRounds();

    bool WillReplayTieBreaker => GetCurrentRoundType() == RoundType.TieBreaker && playerRoundsWon == opponentRoundsWon
        && (!m_hasLimitedTiebreakerRounds || m_currentTiebreakerRoundNo < maxTiebreakerDrawRounds);

    /// <summary>Counts the rounds of a type that were begun since the program started.</summary>
    public static void IncRoundStreak(RoundType type) => s_roundStreak[(int)type]++;
    public static int GeRoundStreak(RoundType type) => s_roundStreak[(int)type];
    public static void ResetRoundStreak(RoundType type) => s_roundStreak[(int)type] = 0;

    /// <summary>Makes the next round current, or ends the match.</summary>
    public void SetupNextRound()
    {
        if (m_isMatchOver)
            return;
        if (currentRoundContainer == null)
            SetRound(GetFirstRound());
        else if (TLEManager.IsTLEMatch())
            EndMatch(IsSemiAutomaticSurvivalRound() ? GetSurvivalWaveManager() is { m_stageEnded: true } : playerRoundsWon > 0);
        else if (currentRoundNo <= 1 && HasRegularRoundToPlay)
            SetRound(GetCurrentRound());
        else if (playerRoundsWon != opponentRoundsWon)
            EndMatch(playerRoundsWon > opponentRoundsWon);
        else if (!IsTieBreaker(currentRoundContainer))
            SetRound(GetTiebreakerRound(RoundCalibers[0]));
        else if (WillReplayTieBreaker)
            RepeatCurrentRound();
        else
            EndMatch(isWin: true);
    }

    public void SetRound(RoundManager? round)
    {
        currentRoundContainer = round ?? throw new InvalidOperationException("The arena lacks a round that this match needs.");
        currentRoundSettings = round.Node.Require<BaseRoundSettings>();
        bool isOnlyRound = (currentRoundNo == 0 && round.Type != RoundType.BoltAction)
            || (IsTutorialMatch && Tutorial is { ScriptedTutorial: false });
        m_rounds.RemoveAll(other => isOnlyRound ? !IsTieBreaker(other) : other == round);
        round.ChooseRandomRound();

        m_player.AddWeaponForRound(round);
        m_opponent?.AddWeaponForRound(round);
        StopAiming();
        var (playerPerk, playerTier) = WeaponPerkOf(PlayerProfile.Instance, round.CaliberType);
        var (opponentPerk, opponentTier) = WeaponPerkOf(OpponentProfile.Instance, round.CaliberType);
        m_igm.SetLeftPerk(playerPerk, playerTier);
        m_igm.SetRightPerk(opponentPerk, opponentTier);

        if (!IsScriptedTutorialPlaying)
            currentRoundNo++;
        IncRoundStreak(round.Type);
        WorldPhysicsManager.Get()?.NoGravity =
            GetHuntingRoundSettings()?.NoBulletGravity ?? GetUAMinigameRoundSettings()?.NoBulletGravity ?? false;
        InGameAudio.Instance?.PlayMusic();
    }

    /// <summary>Gives the player the round's weapon anew.</summary>
    public void SetWeapon() => m_player.AddWeaponForRound(currentRoundContainer ?? throw NoRound());

    public void RepeatCurrentRound()
    {
        GameDebug.Assert(currentRoundContainer != null, "Repeating current round, but current round is null!");
        StopAiming();
        currentRoundNo++;
        m_currentTiebreakerRoundNo++;
    }

    /// <summary>Begins play of the current round, if there is one.</summary>
    public async Task StartGameplay(bool firstTime)
    {
        if (currentRoundContainer is not { } round)
            return;
        m_hasGameplayStarted = true;
        ResetRoundScores();
        SetTimeScale(1);
        if (round.Type == RoundType.Blackjack)
            StartBlackjack();

        m_nextTurn = m_roundFirstTurn = ChooseFirstTurn(round, firstTime);
        round.SetupRound(m_roundFirstTurn);
        UpdatePlayersPositions();
        ShowconfettiEffects(round.ShowConfettiEffects);
        m_opponentAI?.OnStartRound(Math.Max(currentRoundNo - 1, 0));
        ShowTotals(animate: false);
        AudioManager.Instance.SetActionPhaseSnapshot();

        bool isWaveRound = round.Type == RoundType.SemiAutomaticNew;
        m_opponent?.ParentNode.Active = !(isWaveRound && IsDuel);
        if (isWaveRound)
            round.waveManager?.Run();
        if (GetSemiAutomaticSurvivalRoundSettings() is { } survival)
        {
            if (IsTutorialMatch)
                SurvivalWaves.m_isTutorial = true;
            m_igm.SetTopPanelProgressSegments(survival.playerLives);
        }

        turnTimer = m_gameStateTimer = -1;
        m_warningPulseTriggerTime = isWaveRound ? SEMI_AUTOMATIC_WARNING_TIME : m_hud.PulseTriggerTime;
        m_hasAppliedPerkBonus = false;
        await SetGameState(GameState.StartRound);
    }

    public void UpdatePlayersPositions()
    {
        int index = GetPlayerSpawnpointIndex();
        Place(m_player.Node, Settings.PlayerSpawnpoint, index);
        if (m_opponent != null)
            Place(m_opponent.Node, Settings.OpponentSpawnpoint, 1 - index);

        void Place(Node actor, Node? pointOfRound, int spawnpointIndex)
        {
            actor.Position = (pointOfRound ?? SpawnpointAt(spawnpointIndex)).Position;
            if (pointOfRound != null && IsHuntingRound())
                actor.Rotation = pointOfRound.Rotation;
        }
    }

    RoundManager? GetFirstRound() => TLEManager.GetActiveTLE() switch
    {
        TLEType.ScoreAttack => GetBoltActionScoreAttackRound(),
        TLEType.Survival => GetSemiAutoSurvivalRound(),
        TLEType.Blackjack => GetBlackjackRound(),
        TLEType.HuntingIntro or TLEType.Hunting => GetHuntingTLERound(),
        TLEType.UAMinigame => GetUAMinigameRound(),
        _ => GetCurrentRound(),
    };

    Turn ChooseFirstTurn(RoundManager round, bool firstTime)
    {
        // In a duel both peers would take "the player" to mean their own.
        if (IsHuntingRound() && !IsDuel)
            return Turn.Player;
        if (!firstTime)
            return round.Type == RoundType.SemiAutomaticNew ? m_roundFirstTurn : m_roundFirstTurn.Other();
        if (IsDuel)
            return s_mpStartingTurnType;
        return round.StartingTurnType != Turn.Random ? round.StartingTurnType : GlobalBotConfigManager.Get().GetStartingTurn();
    }

    static (Perks.Type Perk, int Tier) WeaponPerkOf(PlayerProfile profile, Armory.CaliberType caliber) =>
        profile.GetGameplayWeapon(caliber) is { } weapon ? profile.GetWeaponPerk(weapon.weaponKey, true) : (Perks.Type.None, 0);

    void StopAiming()
    {
        m_player.Aim(false);
        m_opponent?.Aim(false);
    }

    /// <summary>
    /// Counts the match as ended, kept before its end screen settles it, and hands it to that screen. A duel server holds a
    /// client's profile only to play along; each client counts its own.
    /// </summary>
    public void ShowMatchEnd(bool isWin)
    {
        if (!ServerManager.HasInstance)
            PlayerProfile.Instance.CountMatchEnded();
        m_igm.GotoEndScreen(isWin);
    }

    /// <summary>The end screen pays the match out, so it opens once.</summary>
    void EndMatch(bool isWin)
    {
        if (m_isMatchOver)
            return;
        m_isMatchOver = true;
        ShowMatchEnd(isWin);
        currentRoundContainer = null;
        currentRoundSettings = null;
        m_player.Node.Active = false;
        if (!TLEManager.IsTLEMatch())
            m_opponent?.Node.Active = false;
    }
}

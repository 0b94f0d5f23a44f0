/*
 * Answers questions about the match from state that the class keeps elsewhere, and changes none of
 * it. Most answers start from currentRoundContainer, which is null when no round is up, so each
 * step down to the template is null-conditional and ends in a neutral value. Round, Settings and
 * what reads them throw instead. The typed settings getters all pass through SettingsIf, which
 * checks the round type before it casts.
 */
using Torvane.Economy;
using Torvane.Gameplay.AI;
using Torvane.Gameplay.Level;
using Torvane.Gameplay.Weapons;

namespace Torvane.Managers.Gameplay;

// What the rest of the arena asks about the match. Between rounds and after the match the answers are neutral.
public sealed partial class GameManager
{
    /// <summary>The template in play, for code that only runs during a round.</summary>
    public Round Round => currentRoundContainer?.round ?? throw NoRound();

    /// <summary>The settings of the round in play, for code that only runs during a round.</summary>
    public BaseRoundSettings Settings => currentRoundSettings ?? throw NoRound();

    /// <summary>
    /// Static and given the type, so that it can be asked of a round other than the current one.
    /// Survival counts as semi-automatic here, so code that treats the two differently has to ask
    /// IsSemiAutomaticSurvivalRound as well.
    /// </summary>
    public static bool IsSemiAutomaticRound(RoundType type) =>
        type is RoundType.SemiAutomaticNew or RoundType.SemiAutomaticSurvival;
    public static bool IsHuntingRound(RoundType type) => type is RoundType.Hunting or RoundType.HuntingTLE;

    public bool IsSemiAutomaticRound() => IsSemiAutomaticRound(GetCurrentRoundType());
    public bool IsHuntingRound() => IsHuntingRound(GetCurrentRoundType());
    public bool IsSemiAutomaticSurvivalRound() => IsRound(RoundType.SemiAutomaticSurvival);
    public bool IsRound(RoundType type) => GetCurrentRoundType() == type;

    public RoundManager? GetCurrentRoundContainer() => currentRoundContainer;
    public RoundType GetCurrentRoundType() => currentRoundContainer?.Type ?? RoundType.None;
    /// <summary>
    /// Length stands for no calibre when there is no round, so check for it before using the answer
    /// as an index.
    /// </summary>
    public Armory.CaliberType GetCurrentRoundCaliberType() => currentRoundContainer?.CaliberType ?? Armory.CaliberType.Length;
    public WaveManager? GetWaveManager() => currentRoundContainer?.waveManager;
    public SurvivalWaveManager? GetSurvivalWaveManager() => currentRoundContainer?.survivalWaveManager;
    public UAMinigameManager? GetUAMinigameManager() => currentRoundContainer?.uaMinigameManager;

    /// <summary>
    /// Returns null where Settings would throw, for callers that may run between rounds.
    /// </summary>
    public BaseRoundSettings? GetBaseRoundSettings() => currentRoundSettings;
    public BlackjackRoundSettings? GetBlackjackRoundSettings() =>
        SettingsIf<BlackjackRoundSettings>(IsRound(RoundType.Blackjack));
    public HuntingRoundSettings? GetHuntingRoundSettings() => SettingsIf<HuntingRoundSettings>(IsHuntingRound());
    public UAMinigameRoundSettings? GetUAMinigameRoundSettings() => SettingsIf<UAMinigameRoundSettings>(IsGlassMinigame);

    public SemiAutomaticRoundSettings? GetSemiAutomaticRoundSettings() =>
        SettingsIf<SemiAutomaticRoundSettings>(IsSemiAutomaticRound());

    public SemiAutomaticSurvivalRoundSettings? GetSemiAutomaticSurvivalRoundSettings() =>
        SettingsIf<SemiAutomaticSurvivalRoundSettings>(IsSemiAutomaticSurvivalRound());

    public ScoreAttackRoundSettings? GetScoreAttackRoundSettings() =>
        SettingsIf<ScoreAttackRoundSettings>(IsRound(RoundType.BoltActionScoreAttack));

    public RoundTurn? GetCurrentRoundTurn() => currentRoundContainer?.round?.GetCurrentRoundTurn();
    /// <summary>
    /// Zero is both the first turn and the answer without a round; GetCurrentRoundTurnsCount tells
    /// them apart, as it is zero only when there are no turns to play.
    /// </summary>
    public int GetCurrentRoundTurnIndex() => currentRoundContainer?.round?.currentTurn ?? 0;
    public int GetCurrentRoundTurnsCount() => currentRoundContainer?.round?.GetTurnsCount() ?? 0;
    public int GetCurrentRoundShotIndex() => currentRoundContainer?.round?.currentShot ?? 0;
    public Turn GetCurrentRoundStartingTurn() => currentRoundContainer?.round?.startingTurn ?? Turn.Random;
    /// <summary>
    /// The time left, not the time spent: with 5 left of a turnDuration of 20, the share below is 1
    /// - 5 / 20 = 0.75. This value is returned as it stands even when there is no round, while the
    /// share is then 1.
    /// </summary>
    public float GetCurrentRoundTurnTimer() => turnTimer;

    /// <summary>The share of the turn that has passed.</summary>
    public float GetCurrentRoundTurnTimerPercent() =>
        currentRoundContainer?.round is { } round ? 1 - turnTimer / round.turnDuration : 1;

    public Turn GetTurn() => turn;
    public bool IsPlayerTurn() => turn == Turn.Player;
    public GameState GetGameState() => state;
    public int GetCurrentRoundNo() => currentRoundNo;
    public bool HasEnteredTiebreak() => m_hasEnteredTiebreak;

    public Actor GetPlayer() => m_player;
    public Actor? GetOpponent() => m_opponent;
    public BotAI? GetOpponentAI() => m_opponentAI;
    /// <summary>
    /// Any turn but the player's counts as the opponent's. With no opponent this falls back to the
    /// player, but GetCurrentWeapon does not and gives null, so the two can disagree.
    /// </summary>
    public Actor GetCurrentPlayer() => IsPlayerTurn() ? m_player : m_opponent ?? m_player;
    public PlayerProfile GetCurrentPlayerProfile() => ProfileOf(turn.Side());
    public Weapon? GetPlayerWeapon() => m_player?.weapon;
    public Weapon? GetOpponentWeapon() => m_opponent?.weapon;
    public Weapon? GetCurrentWeapon() => IsPlayerTurn() ? GetPlayerWeapon() : GetOpponentWeapon();
    public Armory.WeaponClass GetWeaponClass() => GetPlayerWeapon()?.weaponClass ?? Armory.WeaponClass.Length;
    public Vector3 GetPlayerPosition() => m_player.Node.Position;
    /// <summary>
    /// With no opponent this is the player's own position, so the distance between the two comes
    /// out as zero rather than failing.
    /// </summary>
    public Vector3 GetOpponentPosition() => (m_opponent ?? m_player).Node.Position;
    /// <summary>
    /// The larger X is the left side: a player at X 2 facing an opponent at X -2 is on the left.
    /// Equal X gives false, and a player alone is on the left.
    /// </summary>
    public bool IsPlayerOnTheLeftSide() => m_opponent == null || GetPlayerPosition().X > GetOpponentPosition().X;

    /// <summary>Which of a turn's two sets of places is the player's. A turn with one set gives it to the player.</summary>
    public int GetPlayerSpawnpointIndex() => GetCurrentRoundTurn() is { OpponentTargetLocation: null } ? 0 : s_mpSpawnPointIdx;

    /// <summary>
    /// Tries the given target, then the turn's target, then the distance held by the HUD; a
    /// destroyed target is passed over like a missing one. Only depth from Z = 0 counts: a target
    /// at X 3, Z -50 is 50 away.
    /// </summary>
    public float GetTargetDistance(Target? target = null) =>
        (target.IfAlive() ?? lastValidTarget) is { } known ? MathF.Abs(known.Node.Position.Z) : m_hud.targetDistance;

    /// <summary>The distance of the nearest thing that a bolt-action turn puts on the field.</summary>
    public float GetBoltActionMinObjectsDistance() =>
        m_hud.targetDistance - (GetCurrentRoundTurn() is { ObstaclePrefab: not null } roundTurn ? roundTurn.ObstacleOffset : 0);

    /// <summary>
    /// Reads Settings, so it throws between rounds and must be called only while one is in play.
    /// </summary>
    public void GetDesiredBulletTravelTime(out float timeMin, out float timeMax) =>
        (timeMin, timeMax) = (Settings.DesiredBulletTravelTimeMin, Settings.DesiredBulletTravelTimeMax);

    /// <summary>
    /// Null has three causes: the round is of another type, there are no settings, or they are of
    /// another class than T. The cast never throws, so callers must handle null even in the right
    /// type of round.
    /// </summary>
    T? SettingsIf<T>(bool applies) where T : BaseRoundSettings => applies ? currentRoundSettings as T : null;

    /// <summary>
    /// Builds the exception without throwing it, so that the properties above can use it in a throw
    /// expression after ??.
    /// </summary>
    static InvalidOperationException NoRound() => new("No round is being played.");
}

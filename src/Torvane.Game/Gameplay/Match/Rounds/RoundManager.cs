using Torvane.Economy;

namespace Torvane.Managers.Gameplay;

/// <summary>
/// Plays one kind of round in one caliber: it chooses one of its templates, sets it up and draws the wind of each turn.
/// Its generator has a seed that both peers of a duel share, so they choose and draw alike.
/// </summary>
public sealed partial class RoundManager : Behaviour
{
    static ulong s_randomSeed;

    public RoundType Type;
    public Armory.CaliberType CaliberType = Armory.CaliberType.BA_ShortRange;

    /// <summary>The length of a turn, in seconds.</summary>
    public float Timer = 20;

    /// <summary>The distance marks of the scope. The first is also where it is zeroed.</summary>
    public float[] DistanceIndicators = [];
    public Round[] RoundTemplates = [];

    /// <summary>Who opens an offline match; <c>Random</c> leaves it to the bot's director.</summary>
    public Turn StartingTurnType = Turn.Random;
    public bool ShowConfettiEffects = true;

    /// <summary>Stands behind the farthest animal of a hunting round and stops the bullet camera.</summary>
    public Node? CameraStopWall;

    /// <summary>A rifle to use in place of the equipped one, for trying out a model.</summary>
    public Template? DebugWeaponBody;

    CRandom m_random = new(s_randomSeed);

    static RoundManager() => ProcessState.OnReset(() =>
    {
        s_randomSeed = 0;
        DebugBoltActionRoundsLinearProgression = DebugSemiAutoRoundsLinearProgression = false;
        DebugHuntingRoundsLinearProgression = false;
        BoltActionRoundIndex = SemiAutomaticRoundIndex = HuntingRoundIndex = 0;
    });

    /// <summary>The chosen template, until the round is destroyed.</summary>
    public Round? round { get; private set; }
    public WaveManager? waveManager { get; private set; }
    public SurvivalWaveManager? survivalWaveManager { get; private set; }
    public UAMinigameManager? uaMinigameManager { get; private set; }

    static GameManager Match => GameManager.Current;
    static bool IsTutorialMatch => Tutorials.Driver?.IsTutorialMatch() == true;

    public static void SetRandomSeed(ulong seed) => s_randomSeed = seed;

    public Round? GetRound() => round;
    public Node? GetCameraStopWall() => CameraStopWall;
    public WaveManager? GetWaveManager() => waveManager;
    public SurvivalWaveManager? GetSurvivalWaveManager() => survivalWaveManager;
    public UAMinigameManager? GetUAMinigameManager() => uaMinigameManager;

    public void SetupRound(Turn turn)
    {
        if (round == null)
            throw new InvalidOperationException($"{Node.Name} has no round template left to play.");
        if (IsTutorialMatch || Type == RoundType.SemiAutomaticNew || TLEManager.IsSinglePlayerMatch())
            turn = Turn.Player;

        bool isDoubled = DoublesTimer(PlayerProfile.Instance, Match.GetPlayerWeapon()?.weaponKey)
            || DoublesTimer(OpponentProfile.Instance, Match.GetOpponentWeapon()?.weaponKey);
        round.Setup(Type, isDoubled ? Timer * 2 : Timer, turn);
        round.SetCameraStopWallPosition(CameraStopWall);

        waveManager = round.Node.GetInChildren<WaveManager>();
        survivalWaveManager = round.Node.GetInChildren<SurvivalWaveManager>();
        uaMinigameManager = round.Node.GetInChildren<UAMinigameManager>();
        ArenaInfo.Get().SetRoundName($"{round.Node.Parent?.Name} | {round.Node.Name}");
    }

    /// <summary>Clears the field but keeps the template, for a tie-breaker that is played again.</summary>
    public void CleanupRound()
    {
        if (round == null)
            return;
        round.CleanupCurrentTurn();
        CameraStopWall?.Active = false;
    }

    public void DestroyRound()
    {
        if (round == null)
            return;
        round.Cleanup();
        round.Node.Destroy();
        CameraStopWall?.Active = false;
        round = null;
    }

    public void PrepareCurrentTurnCleanup() => round?.PrepareCurrentTurnCleanup();

    protected override void OnCreated() => m_random = new CRandom(s_randomSeed);

    static bool DoublesTimer(PlayerProfile profile, string? weaponKey) =>
        weaponKey != null && profile.HasIngameEquippedPerk(Perks.Type.DoubleRoundTimerBA, weaponKey);
}

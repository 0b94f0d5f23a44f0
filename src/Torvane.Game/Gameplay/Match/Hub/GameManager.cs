using Torvane.Economy;
using Torvane.Gameplay.AI;
using Torvane.Gameplay.Weapons;
using Torvane.MP;

namespace Torvane.Managers.Gameplay;

/// <summary>
/// The hub of the match in an arena scene: it holds the shooters, the rounds, the scores and the state machine that plays them.
/// Everything else in the arena asks it about the match and reports to it. Each partial file holds one topic.
/// </summary>
public sealed partial class GameManager : Behaviour
{
    static GameManager? s_instance;
    static int s_mpSpawnPointIdx;
    static Turn s_mpStartingTurnType = Turn.Player;
    static ulong s_randomSeed;

    [Wired] public Node HUDContainer;
    [Wired] public Node IGMContainer;
    [Wired] public Template PlayerPrefab;
    [Wired] public Template OpponentPrefab;

    /// <summary>The player's rig with the opponent's look, for recording footage.</summary>
    [Wired] public Template PlayerPrefab_OpponentMesh;
    [Wired] public Node PlayerSpawnpoint;
    [Wired] public Node OpponentSpawnpoint;
    public float SwitchCameraDuration = 2;
    public float BlackJackRevealCardCameraDuration = 0.3f;
    public Node[] ObjectsToHideInTutorial = [];

    /// <summary>The arena, counted from 1, whose calibers and bot play when no menu has launched the match.</summary>
    public int DebugArenaLoadout = -1;
    public bool DebugInput;

    // Taken or made while the scene starts, before anything else can ask for them.
    // Made or found while the match starts up, before anything asks for them.
    IMatchDisplay m_igm = null!;
    IMatchHud m_hud = null!;
    InputManager m_input = null!;
    CameraManager m_cameraManager = null!;
    LevelDesign m_level = null!;
    Actor m_player = null!;

    /// <summary>None in the events that are played alone.</summary>
    Actor? m_opponent;

    /// <summary>Only when the opponent is the computer.</summary>
    BotAI? m_opponentAI;
    CRandom m_random = new(s_randomSeed);
    bool m_debugInput;
    bool m_isWait;

    static GameManager() => ProcessState.OnReset(() =>
    {
        (s_instance, s_mpSpawnPointIdx, s_mpStartingTurnType, s_randomSeed) = (null, 0, Turn.Player, 0);
        Array.Clear(s_roundStreak);
    });

    /// <summary>The hub, for code that only ever runs in an arena.</summary>
    public static GameManager Current => s_instance ?? throw new InvalidOperationException("No match is running.");

    public static bool HasInstance => s_instance.IsAlive();

    public static bool IsDuel => ClientManager.HasInstance || ServerManager.HasInstance;
    public static bool IsGlassMinigame => TLEManager.GetActiveTLE() == TLEManager.TLEType.UAMinigame;

    public IMatchDisplay IGM => m_igm;
    public IMatchHud HUD => m_hud;
    public CameraManager cameraManager => m_cameraManager;
    public InputManager input => m_input;

    Node Eye => m_cameraManager.GetCameraTransform();

    static IMatchTutorial? Tutorial => Tutorials.Driver;
    static bool IsTutorialMatch => Tutorial?.IsTutorialMatch() == true;
    static bool IsTutorialPlaying => Tutorial?.IsTutorialPlaying() == true;
    static bool IsScriptedTutorialPlaying => IsTutorialPlaying && Tutorial is { ScriptedTutorial: true };

    /// <summary>The hub, or none outside an arena.</summary>
    public static GameManager? Get() => s_instance;

    public static void SetMPSpawnPointIdx(int index) => s_mpSpawnPointIdx = index;
    public static void SetMPStartingTurnType(Turn turn) => s_mpStartingTurnType = turn;
    public static void SetRandomSeed(ulong seed) => s_randomSeed = seed;
    public static void SetTimeScale(float scale) => Clock.TimeScale = scale;

    public static PlayerProfile ProfileOf(ActorType side) =>
        side == ActorType.Opponent ? OpponentProfile.Instance : PlayerProfile.Instance;

    public void ToggleDebug(bool isOn)
    {
        m_input.ToggleDebug(isOn);
        m_debugInput = isOn;
        GameDebug.Log($"Toggling Debug = {isOn}");
    }

    protected override void OnCreated()
    {
        s_instance = this;
        m_igm = MatchScreens.MakeDisplay(IGMContainer);
        m_hud = MatchScreens.MakeHud(HUDContainer);
        m_hud.Show(false);
        m_igm.ShowControls(false);

        OpenDuelSession();
        ScoreManager.Get().Clear();
        Perks.Instance.Touch();
        PlayerProfile.Instance.ClearGameplayWeapons();
        OpponentProfile.Instance.ClearGameplayWeapons();
        m_random = new CRandom(s_randomSeed);
    }

    protected override void OnStart() => StartMatch().Forget();

    protected override void OnFixedStep()
    {
        if (!m_isWait && !m_isForcingEnd)
            Step().Forget();
    }

    protected override void OnUpdate()
    {
        UpdateDuelSession();
        if (DebugInput != m_debugInput)
            ToggleDebug(DebugInput);
    }

    protected override void OnDestroyed()
    {
        CloseDuelSession();
        m_bullseyeTargetRT?.Release();
        m_bullseyeTargetRT = null;
        if (s_instance == this)
            s_instance = null;
        StopPressureLoop();
    }

    /// <summary>Steps that come while this one still waits for something are skipped, not queued.</summary>
    async Task Step()
    {
        m_isWait = true;
        try
        {
            await UpdateGameState();
        }
        finally
        {
            m_isWait = false;
        }
    }

    static void PlaySound(string name) => AudioManager.Instance.SFX_Play(name).Forget();
}

namespace Torvane.Managers.Gameplay;

/// <summary>What a tester has chosen by hand in a round.</summary>
[Flags]
public enum RoundDebugMode
{
    None = 0,

    /// <summary>The turn, which then repeats.</summary>
    Turn = 1,

    /// <summary>The shooter, who then plays alone.</summary>
    Actor = 2,
}

/// <summary>
/// One template of a round: its turns, in the order of play, and the count of turns and shots. In a duel both shooters play a
/// turn before the next one begins.
/// </summary>
public sealed class Round : Behaviour
{
    const float STOP_WALL_MARGIN = 10;

    static ulong s_roundTurnSeed;

    public RoundTurn[] Turns = [];
    public bool RandomTurns;

    /// <summary>Shown only while this template is played.</summary>
    public Node[] RoundDecorObjects = [];
    public bool OverrideWindSettings;
    public float RoundMininumWindPower;
    public float RoundMaximumWindPower;
    public bool OverrideHorizontalWindSetting;
    public bool HorizontalWindOnly;

    /// <summary>Shots for each shooter of a hunting round.</summary>
    public int HuntingShotsCount = 3;

    RoundDebugMode m_debugMode;
    int[] m_shuffleTurnsIndices = [];

    static Round() => ProcessState.OnReset(() => s_roundTurnSeed = 0);

    public RoundType roundType { get; private set; }
    public Turn startingTurn { get; private set; }
    public float turnDuration { get; private set; }

    /// <summary>A position in the order of play.</summary>
    public int currentTurn { get; private set; }

    /// <summary>Counted through the whole round, in hunting and score attack.</summary>
    public int currentShot { get; private set; }

    bool IsHunting => GameManager.IsHuntingRound(roundType);

    bool HasOneShooterPerTurn => GameManager.IsSemiAutomaticRound(roundType)
        || roundType is RoundType.BoltActionScoreAttack or RoundType.HuntingTLE or RoundType.UAMinigame;

    int LastPlayedTurn => Math.Max(currentTurn - 1, 0);

    public static void SetRoundTurnRandomSeed(ulong seed) => s_roundTurnSeed = seed;

    public void Setup(RoundType type, float duration, Turn turnType)
    {
        roundType = type;
        startingTurn = turnType != Turn.Random ? turnType : Dice.Value > 0.5f ? Turn.Player : Turn.Opponent;
        turnDuration = duration;
        currentTurn = currentShot = 0;
        ShowDecor(true);
        RoundTurn.SetRandomSeed(s_roundTurnSeed);

        m_shuffleTurnsIndices = [.. Enumerable.Range(0, Turns.Length)];
        if (!RandomTurns)
            return;
        var random = new CRandom(s_roundTurnSeed);
        int[] keys = Array.ConvertAll(Turns, _ => random.Range(int.MaxValue));
        m_shuffleTurnsIndices = [.. m_shuffleTurnsIndices.OrderBy(index => keys[index])];
    }

    public RoundTurn? GetCurrentRoundTurn() => GetRoundTurn(currentTurn);

    public RoundTurn? GetRoundTurn(int index) =>
        index >= 0 && index < m_shuffleTurnsIndices.Length ? Turns[m_shuffleTurnsIndices[index]] : null;

    public int GetCurrentTurnIndex() => currentTurn;
    public int GetCurrentShotIndex() => currentShot;
    public int GetTurnsCount() => Turns.Length;
    public Turn GetStartingTurn() => startingTurn;
    public float GetTurnDuration() => turnDuration;
    public int[] GetTurnsMultipliers() => Array.ConvertAll(m_shuffleTurnsIndices, index => Turns[index].ScoreMultiplier);
    public int GetRemainingShots() => GetTotalShots() - currentShot;

    /// <summary>In score attack, the shots up to the end of the current turn.</summary>
    public int GetTotalShots() => roundType == RoundType.BoltActionScoreAttack
        ? (GameManager.Current.GetScoreAttackRoundSettings()?.ShotsCount ?? 1) * (currentTurn + 1)
        : IsHunting ? HuntingShotsCount : 1;

    public (int Min, int Max) GetTargetDistanceRange() => RoundTurn.Span(Turns.Select(turn => turn.GetTargetDistanceRange()));

    public void SetCameraStopWallPosition(Node? wall)
    {
        wall?.Active = IsHunting;
        wall?.SetPositionZ(-(GetTargetDistanceRange().Max + STOP_WALL_MARGIN));
    }

    /// <summary>Animals and glass panes are put up once, and stay for the whole round.</summary>
    public bool HasObjectsSpawnEachTurn() =>
        !(IsHunting || roundType == RoundType.UAMinigame)
            || GetCurrentRoundTurn()?.GetTargetCount(includeDead: true) is null or 0;

    public async Task SpawnObjects()
    {
        if (GetCurrentRoundTurn() is not { } turn)
            return;
        turn.UpdateTargetDistance();
        await turn.SpawnTargets();
        await turn.SpawnObstacles();
    }

    public async Task ForceSpawnNextTurn()
    {
        GetCurrentRoundTurn()?.Cleanup();
        currentTurn++;
        if (GetCurrentRoundTurn() is not { } turn)
        {
            GameDebug.LogAssertionFormat("Trying to spawn turn {0} (0-based) out of a total of {1}", currentTurn, Turns.Length);
            return;
        }
        await SpawnObjects();
        turn.ToggleLevelObjectsForTurn(Turn.Player);
    }

    /// <summary>Decides who shoots after the current shooter. True when the round is over.</summary>
    public bool SetupNextTurn(ref Turn nextTurn) => SetupNextTurn(GameManager.Current.GetTurn(), ref nextTurn);

    internal bool SetupNextTurn(Turn shooter, ref Turn nextTurn)
    {
        nextTurn = startingTurn.Other();
        bool isSecondShooter = shooter != startingTurn;
        bool playsAlone = m_debugMode.HasFlag(RoundDebugMode.Actor);
        bool areShotsDone = true;
        if (IsHunting)
        {
            if (DidHitAllTargets())
                return true;
            if (isSecondShooter || playsAlone || roundType == RoundType.HuntingTLE)
                areShotsDone = SetupNextShot();
        }

        if (isSecondShooter || HasOneShooterPerTurn)
        {
            if (Advance(areShotsDone))
                return true;
            nextTurn = startingTurn;
        }
        if (playsAlone)
        {
            if (Advance(areShotsDone))
                return true;
            nextTurn = startingTurn;
        }
        return false;
    }

    /// <summary>Counts a shot. True when none is left, or nothing to shoot at.</summary>
    public bool SetupNextShot() => ++currentShot >= GetTotalShots() || DidHitAllTargets();

    /// <summary>Removes the previous turn's objects when the opening shooter begins the next.</summary>
    public void CleanupOldTurn(Turn turn)
    {
        if (turn == startingTurn)
            GetRoundTurn(m_debugMode.HasFlag(RoundDebugMode.Turn) ? currentTurn : currentTurn - 1)?.Cleanup();
    }

    public void CleanupCurrentTurn() => GetRoundTurn(LastPlayedTurn)?.Cleanup();

    public void Cleanup()
    {
        ShowDecor(false);
        for (int position = 0; position < LastPlayedTurn; position++)
            GetRoundTurn(position)?.CleanupLevelObjects();
        CleanupCurrentTurn();
    }

    /// <summary>Counts the turn in play as played, so that a cleanup covers it.</summary>
    public void PrepareCurrentTurnCleanup() => currentTurn = Math.Min(currentTurn + 1, Turns.Length);

    /// <summary>Makes the turn current wherever the shuffle has put it, and keeps it so.</summary>
    public void SetDebugTurn(RoundTurn turn)
    {
        int index = Array.IndexOf(Turns, turn);
        int position = m_shuffleTurnsIndices.Length == Turns.Length ? Array.IndexOf(m_shuffleTurnsIndices, index) : index;
        if (position >= 0)
            SetDebugTurn(position + 1);
        else
            GameDebug.LogAssertionFormat("Couldn't find turn {0} in the round's turns.", turn);
    }

    /// <param name="number">A position in the order of play, counted from 1.</param>
    public void SetDebugTurn(int number)
    {
        currentTurn = number - 1;
        m_debugMode |= RoundDebugMode.Turn;
    }

    public void SetDebugActor(Turn turn)
    {
        if (turn == Turn.Random)
            return;
        startingTurn = turn;
        m_debugMode |= RoundDebugMode.Actor;
    }

    protected override void OnCreated() => ShowDecor(false);

    bool DidHitAllTargets() => GetCurrentRoundTurn()?.DidHitAllTargets() ?? true;

    bool Advance(bool areShotsDone)
    {
        if (areShotsDone && !m_debugMode.HasFlag(RoundDebugMode.Turn))
            currentTurn++;
        return currentTurn >= Turns.Length;
    }

    void ShowDecor(bool show)
    {
        foreach (var decor in RoundDecorObjects)
            decor.IfAlive()?.Active = show;
    }
}

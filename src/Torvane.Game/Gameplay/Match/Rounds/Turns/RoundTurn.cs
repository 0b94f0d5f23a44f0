using Torvane.Gameplay.Level;

namespace Torvane.Managers.Gameplay;

/// <summary>
/// One turn of a round: where its targets and obstacles stand, how far away, and what a hit is worth. It owns what it spawns.
/// Places come in pairs, one for each spawn point of the shooters.
/// </summary>
public partial class RoundTurn : Behaviour
{
    const string BOLT_ACTION_TARGET = "TargetBA";
    const string CARD_TARGET = "TargetBJ";

    /// <summary>Shared by all turns and by both peers of a duel, which draw one distance for each turn.</summary>
    static CRandom s_random = new(0);

    public Node? PlayerTargetLocation;

    /// <summary>None when there is one shooter, or when both aim at the same targets.</summary>
    public Node? OpponentTargetLocation;
    public Template? TargetPrefab;
    public Template? TargetStandPrefab;
    public Template? TargetStandHolderPrefab;
    public int ScoreMultiplier = 1;

    /// <summary>Both included. With either at 0 the places stay where they are.</summary>
    public int MinimumTargetDistance;
    public int MaximumTargetDistance;

    /// <summary>The drawn distance is cut down to a multiple of this.</summary>
    public int RoundingFactor;

    /// <summary>How much nearer than the target the obstacles stand.</summary>
    public float ObstacleOffset = 5;
    public Node[] PlayerObstacleLocations = [];
    public Node[] OpponentObstacleLocations = [];
    public Template? ObstaclePrefab;
    public Template? ObstacleStandPrefab;
    public bool OverrideWindSettings;
    public float RoundMininumWindPower;
    public float RoundMaximumWindPower;

    readonly List<LevelObject> m_levelObjects = [];

    /// <summary>The drawn distance, negated; 0 before the first draw.</summary>
    public int targetZ { get; private set; }

    /// <summary>In the order in which they were spawned.</summary>
    public IReadOnlyList<LevelObject> levelObjects => m_levelObjects;

    protected static GameManager Match => GameManager.Current;

    string? TargetName => Path.GetFileName(TargetPrefab?.Name);

    public static void SetRandomSeed(ulong seed) => s_random = new CRandom(seed);

    public virtual (int Min, int Max) GetTargetDistanceRange() => (MinimumTargetDistance, MaximumTargetDistance);

    /// <summary>The box that the wind effects fill, for a turn whose targets are spread over the field.</summary>
    public virtual Bounds GetWindBounds() => default;

    bool HasDistanceRange => MinimumTargetDistance > 0 && MaximumTargetDistance > 0;

    public void UpdateTargetDistance()
    {
        if (HasDistanceRange)
            DrawTargetDistance();
        ApplyCaptureDistance();
    }

    /// <summary>
    /// Draws as <see cref="UpdateTargetDistance()"/>, then steps a rounding factor farther, wrapping round to the nearest
    /// distance, until the place is none of <paramref name="skipValues"/> (negated distances, as <see cref="targetZ"/>). When
    /// every place is taken, the farthest distance stands.
    /// </summary>
    public int UpdateTargetDistance(IReadOnlyCollection<int> skipValues)
    {
        if (!HasDistanceRange)
            return targetZ;

        DrawTargetDistance();
        targetZ = FreePlace(skipValues) ?? -MaximumTargetDistance;
        ApplyCaptureDistance();
        return targetZ;
    }

    int? FreePlace(IReadOnlyCollection<int> skipValues)
    {
        int place = targetZ;
        int steps = RoundingFactor > 0 ? (MaximumTargetDistance - MinimumTargetDistance) / RoundingFactor + 1 : 1;
        for (int step = 0; step < steps; step++)
        {
            if (!skipValues.Contains(place))
                return place;
            place -= RoundingFactor;
            if (place < -MaximumTargetDistance)
                place = -RoundedDown(MinimumTargetDistance);
        }
        return null;
    }

    /// <summary>Shows one shooter's targets and obstacles, and hides the other's.</summary>
    public void ToggleLevelObjectsForTurn(Turn turn)
    {
        if (Match.IsHuntingRound() || GameManager.IsGlassMinigame)
            return;
        int spawnpoint = SpawnpointOf(turn);
        foreach (var item in m_levelObjects.Where(item => item.IsAlive()))
        {
            bool show = item.GetObjectType() is LevelObjectType.Target or LevelObjectType.Balloon
                ? PlaceOf(item) == TargetLocation(spawnpoint)
                : ObstacleLocations(spawnpoint).Contains(PlaceOf(item));
            item.Toggle(show);
            item.parentStand?.Toggle(show, TargetToggleType.EnableDisable);
        }
    }

    public void RemoveLevelObject(LevelObject levelObject)
    {
        GameDebug.LogFormat("Removing level object at {0}", levelObject.Node.Parent);
        m_levelObjects.Remove(levelObject);
        Match.RemoveLevelObjectFromDictionary(levelObject.id);
    }

    public void Cleanup()
    {
        Match.HUD.Cleanup();
        Match.CleanupWindEffect();
        CleanupLevelObjects();
        PlayerTargetLocation?.SetPositionZ(0);
        OpponentTargetLocation?.SetPositionZ(0);
    }

    public void CleanupLevelObjects()
    {
        foreach (var item in m_levelObjects)
        {
            Match.RemoveLevelObjectFromDictionary(item.id);
            item.parentStand?.Node.Destroy();
            item.Node.Destroy();
        }
        m_levelObjects.Clear();
    }

    /// <summary>The range that covers all the given ones.</summary>
    internal static (int Min, int Max) Span(IEnumerable<(int Min, int Max)> ranges) =>
        ranges.Aggregate(
            (Min: 999999999, Max: -1), (span, range) => (Math.Min(span.Min, range.Min), Math.Max(span.Max, range.Max)));

    protected static (int Min, int Max) DistanceRangeOf(IEnumerable<Node> places) =>
        Span(places.Select(place => (int)MathF.Abs(place.Position.Z)).Select(distance => (distance, distance)));

    protected override void OnCreated()
    {
        ApplyCaptureDistance();
        if (Game.Instance.IsMarketingCheatEnabled() && TargetName == CARD_TARGET)
            targetZ = ScoreMultiplier == 1 ? -50 : -60;
    }

    void DrawTargetDistance() =>
        targetZ = -RoundedDown(s_random.Range(MinimumTargetDistance, MaximumTargetDistance + 1));

    int RoundedDown(int distance) => RoundingFactor > 0 ? distance / RoundingFactor * RoundingFactor : distance;

    void ApplyCaptureDistance()
    {
        int distance = Game.Instance.GetMarketingCheatTargetDistance();
        if (Game.Instance.IsMarketingCheatEnabled() && TargetName == BOLT_ACTION_TARGET && distance != 0)
            targetZ = -distance;
    }

    static int SpawnpointOf(Turn turn) =>
        turn == Turn.Player ? Match.GetPlayerSpawnpointIndex() : 1 - Match.GetPlayerSpawnpointIndex();

    Node? TargetLocation(int spawnpoint) => spawnpoint == 0 ? PlayerTargetLocation : OpponentTargetLocation;

    Node[] ObstacleLocations(int spawnpoint) => spawnpoint == 0 ? PlayerObstacleLocations : OpponentObstacleLocations;

    static Node? PlaceOf(LevelObject item) => (item.parentStand?.Node ?? item.Node).Parent;
}

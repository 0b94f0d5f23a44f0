/*
 * Builds the turn's targets and obstacles and puts them on the field. Every spawn goes through
 * SpawnInternal, which moves the place to the drawn distance, sets up the stand, spawns the object
 * there and, for a target, fills in the HUD and fits its frame. Only then does the object enter
 * m_levelObjects and the match's dictionary, from which the queries and the cleanup work.
 * UpdateTargetDistance must run before spawning for a new distance to count.
 */
using Torvane.Economy;
using Torvane.Gameplay.Level;

namespace Torvane.Managers.Gameplay;

public partial class RoundTurn
{
    /// <summary>
    /// The two sides are awaited in turn, so the player's target comes before the opponent's in
    /// levelObjects.
    /// </summary>
    public virtual async Task SpawnTargets()
    {
        await SpawnInternal(TargetLocation(SpawnpointOf(Turn.Player)), TargetPrefab, ActorType.Player);
        if (!TLEManager.IsSinglePlayerMatch())
            await SpawnInternal(TargetLocation(SpawnpointOf(Turn.Opponent)), TargetPrefab, ActorType.Opponent);
    }

    public async Task SpawnObstacles()
    {
        // Obstacles have no owner, so those of both sides are placed by their distance from the
        // player.
        foreach (var place in ObstacleLocations(SpawnpointOf(Turn.Player)).Concat(ObstacleLocations(SpawnpointOf(Turn.Opponent))))
            await SpawnInternal(place, ObstaclePrefab, ActorType.None);
    }

    /// <summary>For the mode managers, which choose place and moment themselves.</summary>
    public Task<LevelObject?> SpawnTarget(Node? location, Template? template) =>
        SpawnInternal(location, template, ActorType.Player);

    /// <summary>
    /// Returns null when the place or template is missing, or when the template has no LevelObject;
    /// nothing is then registered, and callers must allow for it.
    /// </summary>
    public async Task<LevelObject?> SpawnInternal(Node? location, Template? template, ActorType actorType)
    {
        GameDebug.AssertFormat(template != null, "Target prefab is null for Round {0}, Turn {1}, actor type {2}",
            Match.GetCurrentRoundContainer(), this, actorType);
        GameDebug.AssertFormat(location != null, "Target spawn location is null for Turn {0}", this);
        if (location == null || template == null)
            return null;

        var node = template.Build();
        if (node.Get<LevelObject>() is not { } item)
        {
            GameDebug.LogWarning("Fail to instantiate round object: " + template.Name);
            return null;
        }

        bool isTarget = item is Target;
        // The place moves first, because the stand and the object are attached to it and take up
        // its position.
        float distance = MoveToDistance(location, isTarget ? 0 : ObstacleOffset, actorType);
        var standNode = (isTarget ? TargetStandPrefab : ObstacleStandPrefab)?.Instantiate(location);
        var stand = standNode?.Get<TargetStand>();
        node.Spawn(stand?.TargetNode ?? location);
        item.parentTurn = this;
        item.SetParentStand(stand, restoreOriginalScale: true);

        if (isTarget)
        {
            ShowTarget(item, distance, actorType);
            // The holder is created at the place and then handed to the stand, so that it keeps
            // its pose but is hidden and destroyed with the stand.
            if (stand != null)
                TargetStandHolderPrefab?.Instantiate(location).SetParent(stand.Node, keepWorldPose: true);
            // Loading a frame can take a while, and the queries do not see the target until it is
            // done.
            await FitTargetFrame(item, actorType);
        }
        else if (standNode != null && stand == null)
        {
            // A base that holds nothing goes with the obstacle it stands under, and so is hidden and removed with it.
            standNode.SetParent(node, keepWorldPose: true);
        }

        // Both registers must agree: RemoveLevelObject and CleanupLevelObjects take an object out
        // of the two together.
        m_levelObjects.Add(item);
        Match.AddLevelObjectToDictionary(item);
        return item;
    }

    /// <summary>Returns how far the place then is from the shooter.</summary>
    float MoveToDistance(Node location, float offset, ActorType actorType)
    {
        bool isOpponents = actorType == ActorType.Opponent && Match.GetOpponent() != null;
        float shooterZ = (isOpponents ? Match.GetOpponentPosition() : Match.GetPlayerPosition()).Z;
        // With no drawn distance the place stays put, the offset is ignored and the distance is
        // measured as it stands.
        if (targetZ == 0)
            return MathF.Abs(location.Position.Z - shooterZ);
        // targetZ is negative, so a positive offset brings the place nearer: a shooter at z 10, a
        // targetZ of -50 and an offset of 5 give z -35 and a distance of 45.
        location.SetPositionZ(shooterZ + targetZ + offset);
        return MathF.Abs(targetZ + offset);
    }

    void ShowTarget(LevelObject target, float distance, ActorType actorType)
    {
        if (!Match.IsSemiAutomaticSurvivalRound())
            Match.SetScoreMultiplier(ScoreMultiplier);
        // The HUD takes a distance only while it reads -1, so a later target does not overwrite
        // one already shown.
        if (Match.HUD.targetDistance == -1)
            Match.HUD.SetTargetDistance(distance, !Match.IsSemiAutomaticRound() && !Match.IsHuntingRound());
        target.SetupDisplayedInfo((int)distance, ScoreMultiplier, actorType);
    }

    /// <summary>A board wears the frame that its owner has collected and equipped.</summary>
    static async Task FitTargetFrame(LevelObject target, ActorType actorType)
    {
        if (Match.GetCurrentRoundType() is not (RoundType.BoltAction or RoundType.TieBreaker))
            return;
        string collectible = GameManager.ProfileOf(actorType).GetEquippedCollectibleTarget();
        // If any step yields nothing, the board keeps its own look. The target is checked last,
        // since it may have been removed while the frame was loading.
        if (Collectibles.Instance.GetTarget(collectible)?.PrefabAddress is { Length: > 0 } address
            && await ContentCatalog.Load<Template>(address) is { } frame && target.IsAlive())
            target.SetTargetFrame(frame.Instantiate(target.GetTargetFrameParent()).Get<TargetFrame>());
    }
}

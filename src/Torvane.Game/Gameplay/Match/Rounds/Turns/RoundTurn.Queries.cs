/*
 * Answers questions about what the turn has spawned by scanning m_levelObjects on each call, so
 * the answers follow spawns and removals with no cache to refresh. Find, FindInto and Count all
 * filter by class and by the shared test in Matches. The lists handed out are separate from
 * m_levelObjects, so a caller may remove level objects while it walks one.
 */
using Torvane.Gameplay.Level;

namespace Torvane.Managers.Gameplay;

// The bot and the mode managers count every frame, so the counts make no garbage.
public partial class RoundTurn
{
    /// <summary>
    /// The search goes by place, not by owner: the turn gives a spawn point, that gives a location,
    /// and the first target standing there is returned, dead or alive.
    /// </summary>
    public LevelObject? GetTargetForTurn(Turn turn)
    {
        var place = TargetLocation(SpawnpointOf(turn));
        return m_levelObjects.Find(item => item.GetObjectType() == LevelObjectType.Target && PlaceOf(item) == place);
    }

    /// <summary>The target nearest to the middle of the row, dead or alive; of two, the one with the larger x.</summary>
    public Target? GetCenterTarget()
    {
        var targets = GetTargets(includeDead: true).OrderBy(target => target.Node.Position.X).ToList();
        if (targets.Count == 0)
            return null;
        // The middle lies halfway between the two outermost targets and is no average: x of 0, 1
        // and 10 give 5.
        float middle = (targets[0].Node.Position.X + targets[^1].Node.Position.X) / 2;
        // MinBy keeps the first of equals, so the descending order lets the larger x win: with 0,
        // 4, 6 and 10 the middle is 5, and 6 beats 4.
        targets.Reverse();
        return targets.MinBy(target => MathF.Abs(target.Node.Position.X - middle));
    }

    public List<Target> GetTargets(bool includeDead) => Find<Target>(includeDead, LevelObjectType.Target);

    public List<HuntingTarget> GetHuntingTargets(bool includeDead) => Find<HuntingTarget>(includeDead, LevelObjectType.Target);

    /// <summary>One side's targets, or with <c>None</c> everybody's.</summary>
    public List<DamageableTarget> GetSemiAutomaticNewTargets(ActorType actorType, bool includeDead)
    {
        var targets = Find<DamageableTarget>(includeDead, LevelObjectType.Target);
        return actorType == ActorType.None ? targets : targets.FindAll(target => target.Owner == actorType);
    }

    /// <summary>
    /// No object type is asked for, so damageable balloons count here as well as targets.
    /// </summary>
    public List<DamageableTarget> GetSemiAutomaticDamageableObjects(bool includeDead) => Find<DamageableTarget>(includeDead);

    public List<DamageableTarget> GetBalloonObjects(bool includeDead) =>
        Find<DamageableTarget>(includeDead, LevelObjectType.Balloon);

    /// <summary>
    /// An obstacle whose node is inactive is left out, unlike in the other queries, which do not
    /// look at that.
    /// </summary>
    public List<LevelObject> GetObstacles() =>
        m_levelObjects.FindAll(item => item.IsAlive() && item.Node.Active && item.GetObjectType() == LevelObjectType.Obstacle);

    public int GetTargetCount(bool includeDead) =>
        Count<LevelObject>(includeDead, LevelObjectType.Target) + Count<LevelObject>(includeDead, LevelObjectType.Balloon);

    public int GetSemiAutomaticDamageableObjectsCount(bool includeDead) => Count<DamageableTarget>(includeDead);

    public int GetStandingTargetCount(ActorType owner)
    {
        int count = 0;
        foreach (var item in m_levelObjects)
        {
            if (item is DamageableTarget target && target.Owner == owner && Matches(item, false, LevelObjectType.Target))
                count++;
        }
        return count;
    }

    /// <summary>
    /// This is also true while the turn holds no targets, for instance before they are spawned.
    /// </summary>
    public bool DidHitAllTargets() => Count<Target>(includeDead: false, LevelObjectType.Target) == 0;

    /// <summary>
    /// A dying item already counts as dead, and a null type lets every type through.
    /// </summary>
    static bool Matches(LevelObject item, bool includeDead, LevelObjectType? type) =>
        (type == null || item.GetObjectType() == type) && (includeDead || !item.IsDyingOrDead());

    List<T> Find<T>(bool includeDead, LevelObjectType? type = null) where T : LevelObject
    {
        List<T> found = [];
        FindInto(found, includeDead, type);
        return found;
    }

    /// <summary>Fills a list that the caller keeps, for a look every frame.</summary>
    public void FindInto<T>(List<T> found, bool includeDead, LevelObjectType? type = null) where T : LevelObject
    {
        // Whatever the list held is lost, so one list cannot gather the results of two calls.
        found.Clear();
        foreach (var item in m_levelObjects)
        {
            if (item is T match && Matches(item, includeDead, type))
                found.Add(match);
        }
    }

    /// <summary>
    /// The filter is the same as in FindInto, so the count equals the length of the list that it
    /// would fill.
    /// </summary>
    int Count<T>(bool includeDead, LevelObjectType? type = null) where T : LevelObject
    {
        int count = 0;
        foreach (var item in m_levelObjects)
        {
            if (item is T && Matches(item, includeDead, type))
                count++;
        }
        return count;
    }
}

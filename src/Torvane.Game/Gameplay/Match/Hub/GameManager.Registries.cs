/*
 * Keeps the lookups from message ids to level objects and projectiles, which the replay of a
 * peer's shots and hits relies on, along with the turn's target, the last animal hit and the cheat
 * and boosters in use. Objects are found only between their add and remove calls. Targets and
 * level objects are checked for being alive when read, so a destroyed one reads as null;
 * projectiles are not.
 */
using Torvane.Economy;
using Torvane.Gameplay.AI;
using Torvane.Gameplay.Level;
using Torvane.Gameplay.Weapons;

namespace Torvane.Managers.Gameplay;

// What is on the field, by the ids that duel messages use, and what each side has brought along.
public sealed partial class GameManager
{
    readonly Dictionary<int, LevelObject> m_levelObjectsMap = [];
    readonly Dictionary<int, IProjectile> m_projectilesMap = [];

    /// <summary>The animals that a shot has passed through, hidden until the next one.</summary>
    readonly List<LevelObject> m_strikeThroughHiddenObjects = [];
    Cheat m_cheat;

    /// <summary>The target of the current turn.</summary>
    public Target? lastValidTarget { get => field.IfAlive(); private set; }
    /// <summary>
    /// Not cleared when the target dies: lastValidTarget may already read null while this still
    /// names a side.
    /// </summary>
    public ActorType lastValidTargetOwner { get; private set; } = ActorType.None;

    /// <summary>The animal that was hit last.</summary>
    public Target? lastHitTarget { get => field.IfAlive(); private set; }

    public void AddLevelObjectToDictionary(LevelObject levelObject)
    {
        // Assigning by index replaces an earlier object with the same id, where Add would throw.
        m_levelObjectsMap[levelObject.id] = levelObject;
        NoteOffer(levelObject);
    }

    public void RemoveLevelObjectFromDictionary(int id) => m_levelObjectsMap.Remove(id);
    public LevelObject? GetLevelObjectById(int id) => m_levelObjectsMap.GetValueOrDefault(id).IfAlive();

    public void AddProjectileToDictionary(IProjectile projectile) => m_projectilesMap[projectile.GetID()] = projectile;
    public void RemoveProjectileFromDictionary(int id) => m_projectilesMap.Remove(id);
    /// <summary>
    /// Null means never added or already removed, and HitRefusal turns down a peer's hit on that
    /// answer.
    /// </summary>
    public IProjectile? GetProjectileById(int id) => m_projectilesMap.GetValueOrDefault(id);
    /// <summary>
    /// Counts entries, so a projectile that is never removed keeps this true and holds back the end
    /// of a semi-automatic turn.
    /// </summary>
    public bool IsAnyProjectileAlive() => m_projectilesMap.Count > 0;

    public void SetLastValidTarget(Target? target, ActorType owner) => (lastValidTarget, lastValidTargetOwner) = (target, owner);
    public Target? GetLastValidTarget() => lastValidTarget;
    public ActorType GetLastValidTargetOwner() => lastValidTargetOwner;
    public void SetLastHitTarget(Target? target) => lastHitTarget = target;
    public Target? GetLastHitTarget() => lastHitTarget;
    public void AddHiddenHuntingObject(LevelObject levelObject) => m_strikeThroughHiddenObjects.Add(levelObject);

    public Cheat GetActiveCheat() => m_cheat;
    public void SetActiveCheat(Cheat cheat) => m_cheat = cheat;

    public void UpdateIngameEquippedBooster(ActorType side, Boosters.BoosterType booster)
    {
        // Every side but Player, None included, is handled as the opponent.
        bool isPlayer = side == ActorType.Player;
        var profile = isPlayer ? PlayerProfile.Instance : OpponentProfile.Instance;
        // An unchanged booster stops here, so neither the display nor the weapon is touched again.
        if (booster == profile.GetIngameEquippedBooster())
            return;
        GameDebug.Log($"Update {(isPlayer ? "PLAYER" : "OPPONENT")} booster {booster}");
        profile.SetIngameEquippedBooster(booster);
        if (isPlayer)
            m_igm.SetLeftBooster(booster);
        else
            m_igm.SetRightBooster(booster);
        // Only a bolt-action weapon is recalculated; a missing weapon fails the same pattern and
        // is skipped.
        if ((isPlayer ? GetPlayerWeapon() : GetOpponentWeapon()) is { weaponClass: Armory.WeaponClass.BoltAction } weapon)
            weapon.CalculateAttributesDependantOnZoomForBA();
    }

    /// <summary>The bot returns a wish of good luck.</summary>
    public void OnPlayerEmoji(string uniqueId)
    {
        if (m_opponentAI != null && uniqueId == BotConfigManager.Get()?.GetGoodLuckUniqueId())
            m_opponentAI.Bark(BotReactionTrigger.PlayerWishedGoodLuck, delayed: true);
    }

    void ClearLastValidTarget() => SetLastValidTarget(null, ActorType.None);

    void ShowHiddenHuntingObjects()
    {
        // An animal may have been destroyed while hidden, so each is checked before it is shown.
        // The list is then emptied, or a later call would show animals again that had since been
        // switched off for another reason.
        foreach (var hidden in m_strikeThroughHiddenObjects)
            hidden.IfAlive()?.Node.Active = true;
        m_strikeThroughHiddenObjects.Clear();
    }
}

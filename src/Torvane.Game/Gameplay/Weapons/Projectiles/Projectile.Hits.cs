/*
 * Settles what happens when a bullet meets a shape or runs out of flight, and tells the flight
 * code whether to go on. ProcessHit hands hits to OnBulletHit, and Fly calls it without a shape
 * once the bullet has expired. Triggers go to PassTrigger. Solid shapes go through Strike and
 * ReportToPeer, then to HitLevelObject or HitScenery for particles, misses and decals. Strike must
 * come before HitLevelObject, because it sets the two flags read there. A bullet that stops or
 * expires ends in Die.
 */
using Torvane.Economy;
using Torvane.Gameplay.Level;
using Torvane.Managers.Gameplay;
using Torvane.MP;

namespace Torvane.Gameplay.Weapons;

public sealed partial class Projectile
{
    /// <summary>Seconds that a bullet has left to reach what lies behind a trigger.</summary>
    const float TimeAfterTrigger = 0.25f;
    const float LooseDecalSeconds = 15;

    CollisionShape? m_lastHitCollider;
    /// <summary>
    /// Stays true for the rest of the flight once an object has taken a hit, even if the bullet
    /// flies on through it.
    /// </summary>
    bool m_hasHitLevelObject;
    bool m_hasStruckThrough;

    public override CollisionShape? GetLastHitCollider() => m_lastHitCollider;

    /// <summary>Resolves what the bullet has met; with no shape, that its flight ended in the air.</summary>
    public BulletState OnBulletHit(CollisionShape? collider, Vector3 hitPoint, Vector3 hitNormal)
    {
        // Set before the object is notified, so that GetLastHitCollider already answers for this
        // hit inside OnHit.
        m_lastHitCollider = collider;
        if (collider == null)
            return Expire();

        var struck = OwnerOf<LevelObject>(collider);
        bool strikesThrough = struck?.GetObjectType() == LevelObjectType.Obstacle && Weapon.HasPerk(Perks.Type.Strikethrough);
        if (collider.IsTrigger)
            return PassTrigger(struck, hitPoint, strikesThrough);

        // A level object lets the bullet by if it did not take the hit or if it can be pierced;
        // scenery never does. Pierces is asked only after a hit that was taken.
        bool passes = struck != null && (!Strike(struck, hitPoint, isTrigger: false, strikesThrough) || Pierces(struck));
        ReportToPeer(struck, hitPoint, hitNormal);
        if (!strikesThrough)
            StopTravelSound();

        var effects = collider.Node.Get<HitEffects>();
        if (effects?.audioClipNames is { Length: > 0 } sounds)
            AudioManager.Instance.SFX_Play(Dice.Pick(sounds)).Forget();

        if (struck == null)
            HitScenery(collider, effects, hitPoint, hitNormal);
        else
            HitLevelObject(struck, effects, hitPoint, hitNormal, passes);
        // Hit makes ProcessHit look for more on the rest of this step; Travel ends its work on
        // this hit.
        if (passes)
            return strikesThrough ? BulletState.Hit : BulletState.Travel;

        GameManager.SetTimeScale(1);
        SharedTrail?.Points.Clear();
        return Die();
    }

    BulletState Expire()
    {
        StopTravelSound();
        OnMiss();
        CheckEndTurn();
        ReportToPeer(null, Vector3.Zero, Vector3.Zero);
        return Die();
    }

    /// <summary>
    /// Clearing the flag stops Fly, and also lets PlayTravelSound notice that a sound which has
    /// only now started belongs to a bullet that is gone.
    /// </summary>
    BulletState Die()
    {
        m_isFlying = false;
        CameraManager.Get()?.ReleaseFrom(Node);
        Node.Destroy();
        return BulletState.Dead;
    }

    BulletState PassTrigger(LevelObject? struck, Vector3 hitPoint, bool strikesThrough)
    {
        if (struck == null)
            return BulletState.Hit;

        // Animals stand close together, so the trigger of one that the bullet will miss must not take the camera.
        if (!strikesThrough && Match.IsHuntingRound() && !WillHitTarget(hitPoint, struck))
            return BulletState.Travel;

        Strike(struck, hitPoint, isTrigger: true, strikesThrough);
        // Counts from now and replaces the old limit, so it can cut the flight short or extend it.
        // With the usual limit of 2, a trigger met at 0.8 s ends the flight at 1.05 s, and one met
        // at 1.9 s ends it at 2.15 s.
        TimeToLive = m_timeToLiveTimer + TimeAfterTrigger;
        return BulletState.Hit;
    }

    /// <returns>Whether the object took the hit.</returns>
    bool Strike(LevelObject struck, Vector3 hitPoint, bool isTrigger, bool strikesThrough)
    {
        // Striking through skips OnHit, so the object takes no hit, and the false result makes
        // OnBulletHit let the bullet pass.
        if (strikesThrough)
        {
            m_hasStruckThrough = true;
            struck.OnHitStrikethrough();
            return false;
        }

        if (!struck.OnHit(hitPoint, isTrigger, this))
            return false;

        m_hasHitLevelObject = true;
        Weapon.OnProjectileHit();
        return true;
    }

    bool Pierces(LevelObject struck) => struck.CanBePierced
        || (Match.IsSemiAutomaticSurvivalRound()
            && Weapon.GetOwnerPlayerProfile().HasIngameEquippedPerk(Perks.Type.PiercingSurvival));

    void HitLevelObject(LevelObject struck, HitEffects? effects, Vector3 hitPoint, Vector3 hitNormal, bool passes)
    {
        var kind = struck.GetObjectType();
        if (m_hasHitLevelObject)
        {
            var burst = (effects?.ParticleEffect ?? struck.GetHitEffect() ?? ParticlesFX)
                .Instantiate(hitPoint, Quaternion.Identity);
            burst.LocalScale = IsSemiAuto && kind == LevelObjectType.Target ? struck.Node.WorldScale : Vector3.One;
        }

        // After a hit that was taken, only an obstacle that stops the bullet is a miss. Before
        // one, an object that did not take the hit is a miss, unless the bullet has already struck
        // through something.
        if (m_hasHitLevelObject ? !passes && kind == LevelObjectType.Obstacle : !m_hasStruckThrough)
            OnMiss();
        if (!m_hasHitLevelObject || passes)
            return;

        var parent = effects?.DecalParent ?? struck.GetDecalParent(hitPoint);
        PlaceDecal(effects?.Decal ?? Decal, parent, struck, hitPoint, hitNormal);
    }

    void HitScenery(CollisionShape collider, HitEffects? effects, Vector3 hitPoint, Vector3 hitNormal)
    {
        CheckEndTurn();

        // Only from the eye is the dust seen from afar: a bolt-action bullet carries the camera into it.
        if (IsSemiAuto)
        {
            var dust = (effects?.ParticleEffect ?? ParticlesFX_SA_Decor)
                .Instantiate(hitPoint + hitNormal * 0.2f, Quaternion.Identity);
            if (effects?.UseColliderScale == true)
                dust.LocalScale = collider.Node.WorldScale;
        }
        OnMiss();
        if (effects?.Decal is { } hole)
            PlaceDecal(hole, effects.DecalParent, null, hitPoint, hitNormal);
    }

    void PlaceDecal(Template template, Node? parent, LevelObject? struck, Vector3 hitPoint, Vector3 hitNormal)
    {
        // The hole prepared at the launch is used when the template is the bullet's own; another
        // template needs a new instance.
        var decal = template == Decal && m_decal != null ? m_decal : template.Instantiate();
        decal.SetParent(parent);
        decal.SetPose(hitPoint with { Z = DecalDepth(struck, hitPoint, hitNormal) }, Quaternion.LookAlong(hitNormal));
        if (struck is BoltActionDynamicTarget)
            decal.LocalPosition = decal.LocalPosition with { Z = 0 };
        decal.LocalScale = new Vector3(DecalSize(struck, parent), 1);
        // OnDestroyed removes the prepared hole only while it is inactive, so showing it also lets
        // it outlast the bullet.
        decal.Active = true;
        if (struck == null || parent == null)
            decal.GetOrAdd<AutoDestroy>().autoDestroyTimer = LooseDecalSeconds;
    }

    /// <summary>
    /// Puts the hole on the face of the object's collider instead of at the raw hit. For a box
    /// centred at Z 10 and 0.2 thick, a normal of +1 along Z gives a point at 11, whose closest
    /// point in the bounds is 10.1. Spheres, objects without a collider and scenery keep the hit's
    /// own depth, plus the object's offset if there is one.
    /// </summary>
    static float DecalDepth(LevelObject? struck, Vector3 hitPoint, Vector3 hitNormal)
    {
        if (struck?.GetHitCollider() is not { } shape || shape is SphereShape)
            return hitPoint.Z + (struck?.DecalOffset ?? 0);

        float depth = shape.Bounds.ClosestPoint(struck.GetHitColliderPosition() + hitNormal).Z;
        struck.SetDebugScorePointZ(depth);
        return depth;
    }

    /// <summary>
    /// A shotgun's hole in an obstacle is three times the impact, divided by the parent's scale so
    /// that a stretched parent does not stretch it. With an impact of 0.5 and a parent scaled 2 by
    /// 0.5, the local size is 0.75 by 3, which is 1.5 both ways in the world. A scale of zero or
    /// less counts as 1.
    /// </summary>
    Vector2 DecalSize(LevelObject? struck, Node? parent)
    {
        if (Weapon.weaponClass != Armory.WeaponClass.Shotgun || struck?.GetObjectType() != LevelObjectType.Obstacle)
            return new Vector2(m_impactPower);

        var scale = parent?.WorldScale ?? Vector3.One;
        return 3 * m_impactPower * Vector2.One / new Vector2(scale.X > 0 ? scale.X : 1, scale.Y > 0 ? scale.Y : 1);
    }

    /// <summary>
    /// Ends the shooter's run of bullseyes in every case. Semi-automatic rounds then record a miss
    /// only for a player's bullet that has hit no object. Other rounds score it only while the turn
    /// of the shot is still on; the score is 0 except in Blackjack, whose settings can name
    /// another.
    /// </summary>
    void OnMiss()
    {
        (IsOwnedByPlayer() ? Match.GetPlayer() : Match.GetOpponent())?.SetBullseyesInARow(false);
        if (Match.IsSemiAutomaticRound())
        {
            if (IsOwnedByPlayer() && !m_hasHitLevelObject)
                Match.AddMissScoreSemiAutomaticNew(ActorType.Player);
            return;
        }

        if (Match.turn != m_turnWasFiredOn || IsSemiAuto)
            return;

        int score = m_roundWasFiredOn == RoundType.Blackjack ? Match.GetBlackjackRoundSettings()?.MissScore ?? 0 : 0;
        Match.AddScore(score, m_turnWasFiredOn, miss: true, showAnim: true, applyScoreModifiers: true);
        if (Match.IsHuntingRound() && Match.GetOpponentAI()?.GetWinRoundDebugInfo() is { Length: > 0 } why)
            Match.DisplayDebugInfoMessage(why);
        AudioManager.Instance.SFX_Play(MissSound).Forget();
    }

    /// <summary>When no target has taken the camera off the bullet, nothing else is going to end the turn.</summary>
    void CheckEndTurn()
    {
        var cameras = CameraManager.Current;
        if (IsSemiAuto || cameras.GetCameraMode() != CameraMode.Travel || cameras.GetCameraParent() != CameraNode)
            return;

        cameras.SetCameraModeFree();
        // In the tutorial the camera is freed but the turn goes on.
        if (Match.state != GameState.Tutorial)
            Match.EndCurrentTurn();
    }

    /// <summary>The normal is converted as a point, as the peer converts it back.</summary>
    void ReportToPeer(LevelObject? struck, Vector3 hitPoint, Vector3 hitNormal)
    {
        // Only the player's own bullets are reported. Scenery and an expired flight are both sent
        // as NoID with zero vectors, and triggers are not sent, because PassTrigger returns before
        // this call.
        if (!Match.IsSemiAutomaticRound() || !IsOwnedByPlayer())
            return;

        ClientManager.Get()?.SendMessage(new Message.OnBulletHit
        {
            serverFrameTime = DuelClock.FrameTime,
            projectileID = m_id,
            levelObjectID = struck?.GetID() ?? NoID,
            localHitPoint = struck?.Node.ToLocal(hitPoint) ?? Vector3.Zero,
            localHitNormal = struck?.Node.ToLocal(hitNormal) ?? Vector3.Zero,
        });
    }
}

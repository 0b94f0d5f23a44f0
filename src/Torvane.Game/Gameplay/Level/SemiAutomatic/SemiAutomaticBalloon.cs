using Torvane.Economy;
using Torvane.Gameplay.Weapons;
using Torvane.Managers.Gameplay;

namespace Torvane.Gameplay.Level;

/// <summary>A balloon that rises through the range for a few seconds and rewards whoever pops it.</summary>
public class SemiAutomaticBalloon : DamageableTarget
{
    public enum BalloonPerks
    {
        Score,

        /// <summary>Hard currency.</summary>
        HC,
        NextTargetScoreMultiplier,
        Flashbang,
        SurvivalExtraLife,
    }

    const float ShrinkSeconds = 0.2f, BotBlindedSeconds = 2;

    /// <summary>Units a second, upward.</summary>
    public float Speed = 2;

    /// <summary>Its first clip is stretched over the balloon's life.</summary>
    public Animator? AnimatorNode;

    public float TimeOnScreen = 5;
    public BalloonPerks Perk;
    public int PerkValue = 1;
    public int BotChanceModifier;

    BaseMovement? m_movement;
    Vector3 m_pathPosition;
    float m_timeLeft;
    bool m_isDying;
    bool m_isPopped;

    /// <summary>
    /// In a duel, the field's seconds at which its time on screen ends on every copy alike: a copy that a stall held up lets
    /// it go with the others, rather than after the seconds that its own frames counted.
    /// </summary>
    float? m_goesAt;

    /// <summary>Seconds from its coming on to its going, when nobody pops it.</summary>
    public float LifeSeconds => TimeOnScreen + ShrinkSeconds;

    public override LevelObjectType GetObjectType() => LevelObjectType.Balloon;
    public override bool IsDyingOrDead() => m_isDying;
    public override int GetBotChanceModifier() => BotChanceModifier;
    public override void PlayHaptic(bool wasAwesomeShot) => HapticsManager.Instance.PlayBalloonHit();

    public override float GetBoosterModifiedScore(float score, Turn turn, bool invalidScoreWhenZeroValue) =>
        score + (int)Side.Of(turn).PerkValue(Perks.Type.ExtraScoreSA);

    public void SetTimeOnScreen(float seconds)
    {
        m_timeLeft = seconds;
        if (AnimatorNode is { Clips: [var floating, ..] } && seconds > 0)
            AnimatorNode.Speed = floating.Length / seconds;
    }

    /// <summary>Keeps its time on screen by the field's clock, to go at the given field's seconds.</summary>
    public void KeepFieldTime(float goesAt) => m_goesAt = goesAt;

    /// <summary>The field's seconds at which its time on screen ends, when it keeps the field's time.</summary>
    public float? GoesAt => m_goesAt;

    /// <summary>The field's seconds at which it has shrunk away when nobody pops it, when it keeps the field's time.</summary>
    public float? GoneAt => m_goesAt + ShrinkSeconds;

    /// <summary>
    /// Lets it go at once, unpopped, as the copies that nothing held up have let it go by now: a peer's action heard after a
    /// stall is stamped past its time, and may be at the balloon that came on after it there.
    /// </summary>
    public void RunOut()
    {
        if (m_isPopped || m_isDead)
            return;
        m_isDying = true;
        targetCollider?.Enabled = false;
        Die();
    }

    /// <summary>Whether a hit destroyed it, rather than its time running out.</summary>
    public bool IsPopped => m_isPopped;

    /// <summary>
    /// Whether a hit now finds it gone: popped, or past its time on screen. A peer's hit is judged at its stamp, so one fired
    /// while the balloon still rose on the peer's copy pops it here too, though it has begun to shrink here meanwhile.
    /// </summary>
    bool HasGoneForHit() => m_isPopped
        || (m_goesAt is { } goesAt && Match.SharedFieldSecondsAt(Match.ActionStamp) is { } moment ? moment >= goesAt : m_isDying);

    public override bool OnHit(Vector3 point, bool isTrigger, IProjectile bullet)
    {
        if (HasGoneForHit())
            return false;

        var side = Side.Of(bullet);
        m_hitOwner = side.ActorType;
        float multiplier = Match.GetNextScoreMultiplier(m_hitOwner);
        UpdateHitScore(point, side.Turn);
        if (score > 0)
            HandlePerks();
        Match.NotePop(this, m_hitOwner, Perk == BalloonPerks.Score && score > 0 ? score * multiplier : 0, multiplier);
        OnHitPostAction(point, bullet);
        return score > 0;
    }

    public override void OnHitPostAction(Vector3 point, IProjectile bullet)
    {
        if (score > 0)
            HandlePerkVisualEffects();
        m_isDying = true;
        m_isPopped = true;
        SpawnEffect(DeathEffect);
        Die();
    }

    public virtual void HandlePerks()
    {
        var side = Side.Of(m_hitOwner);
        switch (Perk)
        {
            case BalloonPerks.Score:
                score = GetBoosterModifiedScore(PerkValue, side.Turn, false);
                Award(score, side);
                break;
            case BalloonPerks.HC when side.IsPlayer:
                Match.AddHardCurrency(PerkValue, side.Turn);
                break;
            case BalloonPerks.NextTargetScoreMultiplier:
                Match.SetNextScoreMultiplier(PerkValue, m_hitOwner);
                break;
            case BalloonPerks.Flashbang:
                Match.GetOpponentAI()?.Wait(BotBlindedSeconds);
                break;
        }
    }

    public virtual void HandlePerkVisualEffects()
    {
        var side = Side.Of(m_hitOwner);
        if (Perk == BalloonPerks.Flashbang)
        {
            FlashbangEffect.Instance?.StartEffect(side.IsPlayer);
        }
        else if (Perk == BalloonPerks.HC)
        {
            (GameManager.IsDuel ? side : Side.Player).Profile.SetLastHCBalloonSpawnTime(PerkValue);
            Match.HUD.ShowTokensFound($"{PerkValue}", Node.Position);
        }
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        SetTimeOnScreen(TimeOnScreen);
    }

    protected override void OnStart()
    {
        base.OnStart();
        m_pathPosition = Node.Position;
        m_movement = Node.Get<BaseMovement>();
        m_movement?.StartMovement(0);
        m_movement?.SetSpeed(Speed);
    }

    protected override void OnUpdate()
    {
        m_movement?.UpdateMovement(Clock.DeltaTime);
        m_pathPosition += Vector3.Up * (Speed * Clock.DeltaTime);
        Node.Position = m_pathPosition + (m_movement?.GetValue() ?? Vector3.Zero);

        m_timeLeft = m_goesAt is { } goesAt && Match.SharedFieldSeconds is { } now ? goesAt - now : m_timeLeft - Clock.DeltaTime;
        if (m_timeLeft > 0 || m_isDying)
            return;

        m_isDying = true;
        targetCollider?.Enabled = false;
        Node.ScaleTo(0.001f, ShrinkSeconds).Eased(Ease.Linear).OnComplete(() =>
        {
            if (!m_isPopped && !m_isDead)
                Die();
        });
    }
}

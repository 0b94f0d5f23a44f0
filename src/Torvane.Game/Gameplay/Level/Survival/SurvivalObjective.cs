using Torvane.Gameplay.Weapons;
using Torvane.Managers.Gameplay;

namespace Torvane.Gameplay.Level;

/// <summary>The goal that the player defends in a survival round. Its health is the lives that are left.</summary>
public sealed class SurvivalObjective : DamageableTarget
{
    public const string GlowAnimation = "GK_survival_env_goal_glows_anim";

    /// <summary>The shield is a parabola over the goal, this high in the middle.</summary>
    public const float DomeHeight = 6.6f, DomeCurvature = 0.007f;

    /// <summary>Its animator has the flags "close" and "open".</summary>
    [Wired] public Node m_shield;

    [Wired] public Node m_turret;

    /// <summary>The flights of the drones end across this sphere's width.</summary>
    [Wired] public SphereShape m_missileEndpointSurface;

    public ParticleEmitter? m_goalEffect;
    public Animator? m_goalAnimator;
    public float m_shieldAnimatorSpeed = 1.75f;

    Animator? ShieldAnimator => m_shield.Get<Animator>();

    public SurvivalTurret? GetTurret() => m_turret.GetInChildren<SurvivalTurret>(includeHidden: true);
    public SphereShape GetEndPointSurface() => m_missileEndpointSurface;

    public Vector3 GetRandomEndPoint() =>
        m_missileEndpointSurface.Node.Position + Vector3.Right * (m_missileEndpointSurface.Radius * Dice.Range(-1f, 1f));

    /// <summary>The height at which a target that falls from an end point lands: on the goal, or on its shield.</summary>
    public float GetScoreZoneHeight(Vector3 endPoint)
    {
        float height = Node.Position.Y + (targetCollider?.Center.Y ?? 0);
        if (GameManager.Get()?.GetSurvivalWaveManager()?.IsShieldActive() != true)
            return height;

        float aside = endPoint.X - m_missileEndpointSurface.Node.Position.X;
        return height + MathF.Max(DomeHeight - DomeCurvature * aside * aside, 0);
    }

    public override void Initialize()
    {
        m_shield.Active = m_turret.Active = false;
        ShieldAnimator?.Speed = m_shieldAnimatorSpeed;
        m_goalAnimator?.Play(GlowAnimation, 1);
        SetInverseHealthBar(true);
        base.Initialize();
    }

    public void AddLives(int lives)
    {
        m_currentHealth += lives;
        m_totalHealth = MathF.Max(m_totalHealth, m_currentHealth);
    }

    public void OnHit(SurvivalTarget target, float damage)
    {
        m_goalEffect?.Play();
        m_goalAnimator?.Play(GlowAnimation, 0);
        m_lastDamage = damage;
        m_currentHealth = MathF.Max(m_currentHealth - MathF.Max(damage, 0), 0);
        Match.cameraManager.StartShake(ShakeType.SurvivalHit, target.CameraShakeMultiplier);
        HapticsManager.Instance.PlayRegularHit();
    }

    public void ShowShield()
    {
        m_shield.Active = true;
        SteerShield(isClosed: true);
    }

    public void HideShield(bool animate)
    {
        if (animate && ShieldAnimator is not null)
            SteerShield(isClosed: false);
        else
            m_shield.Active = false;
    }

    protected override void FillHealth(float total)
    {
        base.FillHealth(total);
        HideHealthBar();
    }

    void SteerShield(bool isClosed)
    {
        ShieldAnimator?.SetBool("close", isClosed);
        ShieldAnimator?.SetBool("open", !isClosed);
    }
}

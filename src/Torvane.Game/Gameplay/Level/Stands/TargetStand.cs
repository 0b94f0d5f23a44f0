using Torvane.Economy;
using Torvane.Gameplay.Weapons;
using Torvane.Managers.Gameplay;

namespace Torvane.Gameplay.Level;

/// <summary>Carries a target and moves it by an animation, whose "Default" state runs only while the shooter aims.</summary>
public class TargetStand : Behaviour
{
    /// <summary>Steers the drones alike on both devices of a duel; nothing else may draw from it.</summary>
    public static CRandom random { get; private set; } = new(0);

    /// <summary>Where the target hangs.</summary>
    public Node? TargetNode;

    public Animator? AnimatorNode;
    public bool HideOnToggledOff;
    public float SpeedMultiplier = 1;
    public float SlowDownOnShoot = 1;
    public bool ReversePlayAnimation;

    protected bool isPaused;

    Vector3 m_targetMovingSpeed, m_previousTargetPosition;

    protected static CameraMode? MatchCameraMode => GameManager.Get()?.cameraManager.GetCameraMode();

    /// <summary>The seed that <see cref="random"/> started from, for other draws that both devices of a duel share.</summary>
    public static ulong Seed { get; private set; }

    public static void SetRandomSeed(ulong seed) => (random, Seed) = (new CRandom(seed), seed);

    /// <summary>The target's velocity over the last frame.</summary>
    public Vector3 GetTargetMovingSpeed() => m_targetMovingSpeed;

    /// <summary>The play speed, after the shooter's perk and the tournament's modifier.</summary>
    public float GetSpeedMultipler()
    {
        if (isPaused)
            return 0;

        float speed = SpeedMultiplier;
        if (GameManager.Get()?.IsSemiAutomaticRound() == false)
            speed *= 1 - Side.Shooting.PerkValue(Perks.Type.SlowerMovingTargets);
        if (TournamentModifiers.Instance.IsEquippedModifierInGame(TournamentModifiers.Type.Pandemonium))
            speed *= TournamentModifiers.Instance.GetModifierValue(TournamentModifiers.Type.Pandemonium);
        return MathF.Max(speed, 0);
    }

    public virtual void StartAnimation()
    {
        isPaused = false;
        AnimatorNode?.Speed = GetSpeedMultipler();
        m_previousTargetPosition = TargetNode?.Position ?? Vector3.Zero;
    }

    public virtual void PauseAnimation()
    {
        isPaused = true;
        AnimatorNode?.Speed = 0;
    }

    public virtual void UpdateAnimationSpeed()
    {
        if (!isPaused)
            AnimatorNode?.Speed = MatchCameraMode is CameraMode.Bullet or CameraMode.Travel ? 0 : GetSpeedMultipler();
    }

    public virtual void Toggle(bool toggle, TargetToggleType toggleType)
    {
        AnimatorNode?.Enabled = toggle;
        ShowOrHide(toggle, toggleType);
        if (toggle && Node.Active)
            AnimatorNode?.Play("Default", ReversePlayAnimation ? 0.5f : 0);
    }

    protected override void OnCreated() => PauseAnimation();

    protected override void OnUpdate()
    {
        UpdateAnimationSpeed();
        if (TargetNode is not null && Clock.DeltaTime > 0)
        {
            m_targetMovingSpeed = (TargetNode.Position - m_previousTargetPosition) / Clock.DeltaTime;
            m_previousTargetPosition = TargetNode.Position;
        }

        if (Game.HasInstance && Game.Instance.GetMarketingCheat_HideTargets())
            Node.Active = false;
    }

    protected void ShowOrHide(bool toggle, TargetToggleType toggleType)
    {
        if (HideOnToggledOff)
            Node.Active = toggle || toggleType == TargetToggleType.ActivateDeactivate;
    }
}

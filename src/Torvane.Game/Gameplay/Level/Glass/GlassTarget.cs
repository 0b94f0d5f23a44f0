using Torvane.Gameplay.Weapons;
using Torvane.Managers.Gameplay;

namespace Torvane.Gameplay.Level;

/// <summary>A pane of the glass minigame. It soaks up the bullet's power, and scores when that is enough to break it.</summary>
public sealed class GlassTarget : LevelObject
{
    /// <summary>One cracked look, with the effect that goes with it.</summary>
    public sealed record TargetState(Node FracturedMesh, Template? FracturedVfx);

    public float m_targetScore = 1;

    [Wired] public Node m_intactMesh;

    /// <summary>First the look of a pane that stopped the bullet, then those for ever more power to spare.</summary>
    public TargetState[] m_targetStates = [];

    float m_targetHealth, m_currentHealth;

    public void SetParentStandNode(TargetStand? targetStand, Node targetNode, bool restoreOriginalScale) =>
        SetParentStand(targetStand, targetNode, restoreOriginalScale);

    public override void Initialize()
    {
        base.Initialize();
        m_currentHealth = m_targetHealth = GameManager.Get()?.GetUAMinigameRoundSettings()?.TargetHealth ?? 1;
        Show(null);
    }

    public override bool OnHit(Vector3 point, bool isTrigger, IProjectile bullet)
    {
        if (bullet is not GlassProjectile glassBullet)
            return false;

        m_currentHealth = MathF.Max(m_currentHealth - glassBullet.GetRemainingPower(), 0);
        if (m_currentHealth == 0)
            Match.GetUAMinigameManager()?.OnTargetPierced(m_targetScore);
        glassBullet.RemovePower(m_targetHealth - m_currentHealth);

        int panesToSpare = Maths.CeilToInt(glassBullet.GetRemainingPower() / m_targetHealth);
        var state = m_targetStates[Math.Min(panesToSpare, m_targetStates.Length - 1)];
        Show(state);
        state.FracturedVfx?.Instantiate(Node);
        AudioManager.Instance.SFX_Play("Sfx/sfx_semiauto_bullet_impact_glass_02").Forget();
        return true;
    }

    void Show(TargetState? cracked)
    {
        m_intactMesh.Active = cracked is null;
        foreach (var state in m_targetStates)
            state.FracturedMesh.Active = state == cracked;
    }
}

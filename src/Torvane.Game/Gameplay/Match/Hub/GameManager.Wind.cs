using Torvane.Gameplay.Level;

namespace Torvane.Managers.Gameplay;

public sealed partial class GameManager
{
    const float SEMI_AUTOMATIC_WIND_MULTIPLIER = 3.2f;

    /// <summary>Where each wind effect goes back to after it has followed a target.</summary>
    readonly Dictionary<WindEffect, Node?> m_windEffectParents = [];

    /// <summary>The wind on the current shooter: x sideways, y upwards.</summary>
    public Vector2 GetWindDirection() => (currentRoundContainer?.GetWindDirection() ?? Vector2.Zero) * GetWindMultiplier();

    public float GetWindMultiplier() => IsRound(RoundType.SemiAutomaticNew) ? SEMI_AUTOMATIC_WIND_MULTIPLIER : 1;
    public bool GetLinearWind() => currentRoundContainer is { LinearWind: true };
    public void SetLinearWind(bool isLinear) => currentRoundContainer?.SetLinearWind(isLinear);

    /// <summary>Shows the effect of the wind's direction alone. A sideways wind goes before a vertical one.</summary>
    public void EnableWindEffect(Vector2 windDirection)
    {
        foreach (var effect in m_level.WindEffects)
            effect.Node.Active = false;
        var shown = windDirection switch
        {
            { X: > 0 } => m_level.LeftWindEffect,
            { X: < 0 } => m_level.RightWindEffect,
            { Y: > 0 } => m_level.UpWindEffect,
            { Y: < 0 } => m_level.DownWindEffect,
            _ => null,
        };
        shown?.Node.Active = true;
    }

    /// <summary>Lets a sideways wind blow past the turn's target.</summary>
    public void UpdateWindEffectPosition()
    {
        if (IsHuntingRound())
            return;
        Anchor(m_level.LeftWindEffect, lastValidTarget?.GetLeftWindEffectDummy());
        Anchor(m_level.RightWindEffect, lastValidTarget?.GetRightWindEffectDummy());

        void Anchor(WindEffect effect, Node? anchor)
        {
            if (!effect.Node.Active)
                PutBack(effect);
            else if (anchor != null)
            {
                effect.Node.SetParent(anchor, keepWorldPose: true);
                effect.Node.LocalPosition = Vector3.Zero;
            }
        }
    }

    /// <summary>Takes the effects off a target that is about to be destroyed.</summary>
    public void CleanupWindEffect()
    {
        foreach (var effect in m_windEffectParents.Keys)
            PutBack(effect);
    }

    internal void ShowWind(Vector2 wind, float compensation, float perkMultiplier)
    {
        m_igm.SetWindDirection(wind, compensation, perkMultiplier);
        m_hud.SetWindDirection(wind, compensation, perkMultiplier);
    }

    void RememberWindEffectParents()
    {
        foreach (var effect in m_level.WindEffects)
            m_windEffectParents[effect] = effect.Node.Parent;
    }

    void PutBack(WindEffect effect) => effect.Node.SetParent(m_windEffectParents[effect], keepWorldPose: true);
}

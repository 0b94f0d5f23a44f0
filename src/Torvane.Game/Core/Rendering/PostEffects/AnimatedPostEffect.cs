using Torvane.Gameplay.Weapons;

namespace Torvane;

/// <summary>
/// Switches one post effect as the camera changes its mode. By itself it only keeps an always-on effect showing.
/// </summary>
public class AnimatedPostEffect(PostEffectType type)
{
    /// <summary>The effect also shows in the camera modes that have no transition for it.</summary>
    public bool m_alwaysOn;

    protected VolumeEffect? Component { get; private set; }

    public PostEffectType GetPostEffectType() => type;

    public bool IsAlwaysOn() => m_alwaysOn;

    public virtual void Init(VolumeEffect component) => Component = component;

    /// <param name="ratio">How far the camera's transition into the mode is, from 0 to 1.</param>
    public void OnCameraMode(CameraMode cameraMode, float ratio)
    {
        if (Component == null || (m_alwaysOn && !Component.Active))
            return;

        var hasTransition = UpdateValues(cameraMode, ratio);
        Component.Active = (hasTransition || m_alwaysOn) && PostEffectsManager.Get().IsPostEffectEnabled(type);
    }

    /// <returns>Whether the mode has a transition for this effect.</returns>
    protected virtual bool UpdateValues(CameraMode cameraMode, float ratio) => false;
}

/// <summary>One parameter's way over a camera transition.</summary>
public readonly record struct FieldValue<TField>(TField Field, float StartValue, float EndValue);

/// <summary>What an effect's parameters do while the camera enters a mode.</summary>
public sealed record EffectTransition<TField>(CameraMode Trigger, params FieldValue<TField>[] Values);

/// <summary>An effect whose parameters follow the camera's transitions, and otherwise rest where the level put them.</summary>
public abstract class AnimatedPostEffect<TEffect, TField>(PostEffectType type) : AnimatedPostEffect(type)
    where TEffect : VolumeEffect
    where TField : struct, Enum
{
    public EffectTransition<TField>[] m_states = [];

    FieldValue<TField>[] m_defaults = [];

    public override void Init(VolumeEffect component)
    {
        base.Init(component);
        m_defaults =
        [
            .. from name in Enum.GetValues<TField>()
               let value = Read((TEffect)component, name)
               select new FieldValue<TField>(name, value, value),
        ];
    }

    protected abstract float Read(TEffect effect, TField field);

    protected abstract void Write(TEffect effect, TField field, float value);

    protected override bool UpdateValues(CameraMode cameraMode, float ratio)
    {
        var transition = TransitionFor(cameraMode);
        if (Component is TEffect effect)
        {
            foreach (var value in transition?.Values ?? m_defaults)
                Write(effect, value.Field, Maths.LerpUnclamped(value.StartValue, value.EndValue, ratio));
        }
        return transition != null;
    }

    EffectTransition<TField>? TransitionFor(CameraMode cameraMode)
    {
        foreach (var state in m_states)
        {
            if (state.Trigger == cameraMode)
                return state;
        }
        return null;
    }
}

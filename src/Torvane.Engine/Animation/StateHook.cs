namespace Torvane.Engine;

/// <summary>Logic that a <see cref="MotionState"/> carries.</summary>
public abstract class StateHook
{
    public virtual void OnEnter(Animator animator) { }

    /// <summary>Every frame in the state, whatever the speed, and before its transitions are tried.</summary>
    public virtual void OnUpdate(Animator animator) { }

    /// <summary>On a transition or a forced play, but not when the node is hidden.</summary>
    public virtual void OnExit(Animator animator) { }
}

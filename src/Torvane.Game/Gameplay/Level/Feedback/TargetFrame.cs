namespace Torvane.Gameplay.Level;

/// <summary>The collectible ornament round a board. It grows with the board that it hangs on.</summary>
public sealed class TargetFrame : Behaviour
{
    public Animator? AnimatorNode;

    /// <summary>Its particles, which would otherwise keep their size, follow the board's enlargement.</summary>
    public bool UseTargetScaleFactor;

    public void ToggleAnimation(bool toggle) => AnimatorNode?.Speed = toggle ? 1 : 0;

    public void UpdateScale(float factor)
    {
        if (!UseTargetScaleFactor)
            return;

        foreach (var emitter in Node.GetAllInChildren<ParticleEmitter>(includeHidden: true))
            emitter.Node.LocalScale = new Vector3(factor, factor, 1);
    }
}

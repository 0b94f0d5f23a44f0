using System.Diagnostics.CodeAnalysis;

namespace Torvane.Engine;

/// <summary>Something that can be destroyed. Afterwards it runs nothing, but its plain fields stay usable.</summary>
public abstract class SceneObject
{
    internal bool IsDestroyed { get; private protected set; }

    /// <summary>Destroys the object at the end of this frame.</summary>
    public void Destroy() => Stage.Doom(this);

    /// <summary>Destroys the object after a time on the scaled clock.</summary>
    public void Destroy(float afterSeconds) => Stage.Doom(this, afterSeconds);

    /// <summary>
    /// Destroys the object before returning. Prefer <see cref="Destroy()"/> while others may be iterating over it.
    /// </summary>
    public abstract void DestroyNow();
}

/// <summary>Tests that treat a destroyed object like a missing one.</summary>
public static class Liveness
{
    public static bool IsAlive([NotNullWhen(true)] this SceneObject? item) => item is { IsDestroyed: false };

    /// <summary>The object while it lives, for use with <c>?.</c> and <c>??</c>.</summary>
    public static T? IfAlive<T>(this T? item) where T : SceneObject => item.IsAlive() ? item : null;
}

namespace Torvane.Managers.Gameplay;

/// <summary>The arena's gravity for bullets, and the one line that draws their trail.</summary>
public sealed class WorldPhysicsManager : Behaviour
{
    static WorldPhysicsManager? s_instance;

    /// <summary>A bullet has dropped by Gravity × t² after t seconds.</summary>
    public float Gravity = 9.8f;

    /// <summary>Set for the rounds whose bullets fly level.</summary>
    public bool NoGravity;

    public LineView? TrailObject;

    public static WorldPhysicsManager? Get() => s_instance.IfAlive();

    protected override void OnCreated() => s_instance = this;

    protected override void OnDestroyed()
    {
        if (s_instance == this)
            s_instance = null;
    }
}

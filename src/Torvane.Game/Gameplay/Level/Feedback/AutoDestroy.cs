namespace Torvane.Gameplay.Level;

/// <summary>Destroys its node when a timer runs out.</summary>
public sealed class AutoDestroy : Behaviour
{
    /// <summary>Seconds left; negative for never.</summary>
    public float autoDestroyTimer = -1;

    public void SetAudoDestroyTimer(float time) => autoDestroyTimer = time;

    protected override void OnUpdate()
    {
        if (autoDestroyTimer < 0)
            return;

        autoDestroyTimer -= Clock.DeltaTime;
        if (autoDestroyTimer <= 0)
            Node.Destroy();
    }
}

/*
 * Animates a ring by a countdown. Reset sets the timer to Duration, OnUpdate lowers it, and Spread
 * turns what is left into scale and transparency. Below zero the node is destroyed, or a loop
 * waits and starts again.
 */
namespace Torvane.Gameplay.Level;

/// <summary>A ring that spreads and fades.</summary>
public sealed class Shockwave : Behaviour
{
    public float Duration = 1;

    /// <summary>Seconds between the runs of a loop.</summary>
    public float WaitTime;

    /// <summary>The ring's scale at the end of a run.</summary>
    public float SpeedScale = 0.6f;

    /// <summary>
    /// Takes precedence over SetLoop: a loop needs this to be false.
    /// </summary>
    public bool DestroyAfterPlayingOnce = true;

    MeshView? m_ring;
    float m_timer;
    bool m_loop;

    public void SetLoop(bool loop) => m_loop = loop;

    public void Reset()
    {
        m_timer = Duration;
        Spread();
    }

    public void ReplaceMaterial(Material? material)
    {
        if (material is not null)
            m_ring?.Material = material;
    }

    protected override void OnCreated()
    {
        m_ring = Node.GetInChildren<MeshView>();
        Reset();
    }

    protected override void OnUpdate()
    {
        m_timer -= Clock.DeltaTime;
        if (m_timer < 0 && DestroyAfterPlayingOnce)
        {
            Node.Destroy();
            return;
        }

        // Adding instead of resetting keeps the overshoot: with a Duration of 1 and a WaitTime of
        // 0.5, -0.52 becomes 0.98.
        if (m_loop && m_timer <= -WaitTime)
            m_timer += WaitTime + Duration;
        Spread();
    }

    void Spread()
    {
        // The clamp holds progress at 1 during the wait, so the ring stays fully transparent.
        float progress = Maths.Clamp01(1 - m_timer / Duration);
        m_ring?.Node.LocalScale = new Vector3(Mathfx.Sinerp(0.01f, SpeedScale, progress));
        m_ring?.Tint = Color.White.WithAlpha(1 - progress);
    }
}

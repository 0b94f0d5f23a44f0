namespace Torvane.Gameplay.Level;

/// <summary>A bullet hole. Its circle is also how far a hit reaches into a better zone.</summary>
public sealed class Decal : Behaviour
{
    public float m_colliderRadiusBA, m_colliderRadiusHunting;
    public float m_meshZOffsetBA, m_meshZOffsetHunting;

    /// <summary>Holds a hole of radius 1.</summary>
    [Wired] public Node m_meshParent;

    public void SetBAMode() => Resize(m_colliderRadiusBA, m_meshZOffsetBA);
    public void SetHuntingMode() => Resize(m_colliderRadiusHunting, m_meshZOffsetHunting);

    void Resize(float radius, float depth)
    {
        if (Node.Get<CircleShape>() is not { } circle)
            return;

        circle.Radius = radius;
        m_meshParent.LocalScale = new Vector3(radius);
        m_meshParent.LocalPosition = m_meshParent.LocalPosition with { Z = depth };
    }
}

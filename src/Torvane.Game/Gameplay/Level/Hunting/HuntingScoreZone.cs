namespace Torvane.Gameplay.Level;

/// <summary>One score zone of an animal, made of the shapes on its node and on that node's children.</summary>
public sealed class HuntingScoreZone : Behaviour
{
    [Wired] public Node m_scoreInfoLocation;

    public HuntingTargetZoneType m_zoneType;
    public float m_fontSizeMultiplier = 1;
    public Color m_fontColor = Color.Black;

    CollisionShape[]? m_shapes;

    public CollisionShape[] GetColliders() =>
        m_shapes ??= [.. Node.Children.Prepend(Node).Select(node => node.Get<CollisionShape>()).OfType<CollisionShape>()];

    public CollisionShape? ShapeAt(Vector3 point)
    {
        foreach (var shape in GetColliders())
        {
            if (shape.Contains(point))
                return shape;
        }

        return null;
    }
}

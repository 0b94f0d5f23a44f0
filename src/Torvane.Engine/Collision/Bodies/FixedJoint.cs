namespace Torvane.Engine;

/// <summary>Holds its node's <see cref="Body"/> rigidly to another body or, without one, where it is.</summary>
public sealed class FixedJoint : Behaviour
{
    (Vector3 Position, Quaternion Rotation)? m_grip;

    /// <summary>The body that carries this one and takes its blows. The grip is taken at the next step.</summary>
    public Body? Anchor
    {
        get => field.IfAlive();
        set => (field, m_grip) = (value, null);
    }

    internal void Follow()
    {
        if (Anchor?.Node is not { } anchor)
            return;

        m_grip ??= (anchor.ToLocal(Node.Position), anchor.Rotation.Inverted * Node.Rotation);
        Node.SetPose(anchor.ToWorld(m_grip.Value.Position), anchor.Rotation * m_grip.Value.Rotation);
    }
}

namespace Torvane.Engine;

public partial class Node
{
    Vector3 m_localPosition;
    Quaternion m_localRotation = Quaternion.Identity;
    Vector3 m_localScale = Vector3.One;

    // When a node's world pose is stale, so is that of everything below it.
    bool m_poseIsStale = true;
    int m_poseVersion;
    Matrix4x4 m_worldMatrix;
    Quaternion m_worldRotation;
    Vector3 m_worldScale;

    public virtual Vector3 LocalPosition
    {
        get => m_localPosition;
        set
        {
            m_localPosition = value;
            InvalidatePose();
        }
    }

    public Quaternion LocalRotation
    {
        get => m_localRotation;
        set
        {
            m_localRotation = value.LengthSquared() > 0f ? Quaternion.Normalize(value) : Quaternion.Identity;
            InvalidatePose();
        }
    }

    public Vector3 LocalScale
    {
        get => m_localScale;
        set
        {
            m_localScale = value;
            InvalidatePose();
        }
    }

    public Vector3 LocalEuler
    {
        get => LocalRotation.Euler;
        set => LocalRotation = Quaternion.FromEuler(value);
    }

    public Vector3 Position
    {
        get => WorldMatrix.Translation;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => Settled().m_worldRotation;
        set => LocalRotation = Parent is null ? value : Parent.Rotation.Inverted * value;
    }

    public Vector3 Euler
    {
        get => Rotation.Euler;
        set => Rotation = Quaternion.FromEuler(value);
    }

    /// <summary>The product of all scales down to here; exact unless a turned node lies under an unevenly scaled one.</summary>
    public Vector3 WorldScale
    {
        get => Settled().m_worldScale;
        set => LocalScale = Parent is null ? value : Unscale(value, Parent.WorldScale);
    }

    public Vector3 Forward
    {
        get => Rotation * Vector3.UnitZ;
        set => Rotation = Quaternion.LookAlong(value);
    }

    public Vector3 Right => Rotation * Vector3.UnitX;

    public Vector3 Up => Rotation * Vector3.UnitY;

    /// <summary>Takes local points to the world.</summary>
    public ref readonly Matrix4x4 WorldMatrix => ref Settled().m_worldMatrix;

    /// <summary>Changes whenever the world pose may have changed, so that what is derived from it can be cached.</summary>
    public int PoseVersion => Settled().m_poseVersion;

    public void SetPose(Vector3 position, Quaternion rotation) => (Position, Rotation) = (position, rotation);

    public Vector3 ToWorld(Vector3 localPoint) => Vector3.Transform(localPoint, WorldMatrix);

    // Undoing the steps one by one keeps its precision far from the origin, which an inverted matrix does not.
    public Vector3 ToLocal(Vector3 worldPoint) =>
        Unscale(LocalRotation.Inverted * ((Parent?.ToLocal(worldPoint) ?? worldPoint) - LocalPosition), LocalScale);

    public Vector3 DirectionToWorld(Vector3 localDirection) => Rotation * localDirection;

    public Vector3 DirectionToLocal(Vector3 worldDirection) => Rotation.Inverted * worldDirection;

    public void LookAt(Vector3 point, Vector3? up = null)
    {
        if (point != Position)
            Rotation = Quaternion.LookAlong(point - Position, up);
    }

    /// <summary>Turns about the node's own axes.</summary>
    public void Turn(Vector3 euler) => LocalRotation *= Quaternion.FromEuler(euler);

    /// <summary>Swings the node about an axis through a point of the world.</summary>
    public void Orbit(Vector3 pivot, Vector3 axis, float degrees)
    {
        var turn = Quaternion.About(axis, degrees);
        SetPose(pivot + turn * (Position - pivot), turn * Rotation);
    }

    /// <summary>A subclass that computes <see cref="LocalPosition"/> calls this when its inputs change.</summary>
    protected void InvalidatePose()
    {
        if (m_poseIsStale)
            return;
        m_poseIsStale = true;
        foreach (var child in m_children)
            child.InvalidatePose();
    }

    Node Settled()
    {
        if (!m_poseIsStale)
            return this;

        m_worldMatrix = Matrix4x4.CreateScale(m_localScale) * Matrix4x4.CreateFromQuaternion(m_localRotation);
        m_worldMatrix.Translation = LocalPosition;
        (m_worldRotation, m_worldScale) = (m_localRotation, m_localScale);
        if (Parent?.Settled() is { } parent)
        {
            m_worldMatrix *= parent.m_worldMatrix;
            m_worldRotation = parent.m_worldRotation * m_localRotation;
            m_worldScale *= parent.m_worldScale;
        }
        m_poseIsStale = false;
        m_poseVersion++;
        return this;
    }

    static Vector3 Unscale(Vector3 value, Vector3 scale) =>
        Vector3.ConditionalSelect(Vector3.Equals(scale, Vector3.Zero), Vector3.Zero, value / scale);
}

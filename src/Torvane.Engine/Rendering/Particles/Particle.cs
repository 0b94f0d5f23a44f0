namespace Torvane.Engine;

/// <summary>One particle in flight, in the world or in its emitter's space as the style says.</summary>
struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public Color Color;
    public float Age;
    public float Lifetime;
    public float Size;

    /// <summary>The node's scale at birth, for a particle left in the world; else 1.</summary>
    public float Scale;

    /// <summary>Radians.</summary>
    public float Angle;

    public float Spin;

    /// <summary>A random direction: the axis of a mesh's tumbling and the phase of the flutter.</summary>
    public Vector3 Axis;
}

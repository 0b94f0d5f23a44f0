namespace Torvane.Engine;

/// <summary>
/// How an emitter's particles are born, move and look. Lengths are in the node's own units and times in seconds. Vary a style
/// with <c>with</c>.
/// </summary>
public sealed record ParticleStyle
{
    /// <summary>The length of one cycle.</summary>
    public float Duration { get; init; } = 1;

    public float Delay { get; init; }
    public bool Loop { get; init; }

    /// <summary>Starts a loop as if it had been running for a while.</summary>
    public bool Prewarm { get; init; }

    /// <summary>Particles born at the start of each cycle.</summary>
    public int Burst { get; init; }

    /// <summary>Particles born each second of the cycle.</summary>
    public float Rate { get; init; }

    public int Limit { get; init; } = 1000;

    /// <summary>The size of the box about the node in which particles are born.</summary>
    public Vector3 Area { get; init; }

    /// <summary>How far along its own direction a particle starts: a shell or, when flat, a ring.</summary>
    public Between Radius { get; init; }

    public Vector3 Direction { get; init; } = Vector3.UnitY;

    /// <summary>Degrees by which a particle may stray from <see cref="Direction"/>; 180 is every way.</summary>
    public float Spread { get; init; } = 180;

    /// <summary>Keeps directions in the node's xy plane, as on the canvas.</summary>
    public bool IsFlat { get; init; }

    public Between Lifetime { get; init; } = 1;
    public Between Speed { get; init; } = 1;

    /// <summary>An acceleration along the world's axes: gravity, buoyancy, wind.</summary>
    public Vector3 Gravity { get; init; }

    /// <summary>The rate at which speed is lost; at 1 about a third is left after a second.</summary>
    public float Drag { get; init; }

    /// <summary>How far a particle drifts from side to side, as snow and confetti do.</summary>
    public float Flutter { get; init; }

    /// <summary>Whether particles in flight move with the node; otherwise they are left behind in the world.</summary>
    public bool FollowsNode { get; init; }

    public Between Size { get; init; } = 0.2f;

    /// <summary>The size at death over the size at birth.</summary>
    public float Growth { get; init; } = 1;

    /// <summary>Height over width.</summary>
    public float Aspect { get; init; } = 1;

    /// <summary>Turns a particle along its path and lengthens it by this many seconds of travel: sparks, rain.</summary>
    public float Stretch { get; init; }

    /// <summary>Degrees at birth.</summary>
    public Between Angle { get; init; } = (0, 360);

    /// <summary>Degrees a second.</summary>
    public Between Spin { get; init; }

    /// <summary>Each particle takes one of these.</summary>
    public Color[] Colors { get; init; } = [Color.White];

    /// <summary>The colour at death; none keeps the one from birth.</summary>
    public Color? EndColor { get; init; }

    /// <summary>The share of its life over which a particle appears.</summary>
    public float FadeIn { get; init; }

    /// <summary>The share of its life over which a particle fades or, if it is solid, shrinks away.</summary>
    public float FadeOut { get; init; } = 0.5f;

    /// <summary>One of <see cref="ParticleLooks"/>, or any other material.</summary>
    public Material Material { get; init; } = ParticleLooks.Glow;

    /// <summary>Makes each particle a tumbling copy of this mesh, scaled by its size, in place of a flat picture.</summary>
    public Mesh? Mesh { get; init; }

    public bool UnscaledTime { get; init; }
}

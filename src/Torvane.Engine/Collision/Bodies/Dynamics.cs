namespace Torvane.Engine;

/// <summary>
/// Moves the active bodies. It is for looks (debris, swinging targets): nothing that is scored may depend on it.
/// </summary>
public static class Dynamics
{
    static readonly List<Body> s_bodies = [];

    public static Vector3 Gravity { get; } = new(0, -9.81f, 0);

    /// <summary>While false, bodies move only by <see cref="Step"/>. Fixed-step hooks run either way.</summary>
    public static bool IsAutomatic { get; set; } = true;

    public static void Step(float seconds)
    {
        foreach (Body body in s_bodies)
            body.Step(seconds);
        foreach (Body body in s_bodies)
            body.FollowAnchor();
    }

    // Covering the whole frame, rather than whole fixed steps, keeps motion smooth at any frame rate.
    internal static void Advance(float seconds)
    {
        int steps = IsAutomatic ? (int)MathF.Ceiling(seconds / Clock.FixedStep) : 0;
        for (int i = 0; i < steps; i++)
            Step(seconds / steps);
    }

    internal static void Add(Body body) => s_bodies.Add(body);

    internal static void Remove(Body body) => s_bodies.Remove(body);

    internal static void Reset()
    {
        s_bodies.Clear();
        IsAutomatic = true;
    }
}

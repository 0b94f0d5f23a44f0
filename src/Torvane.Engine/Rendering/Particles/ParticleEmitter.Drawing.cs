/*
 * Turns the live particles into world-space shapes for one camera pass: a draw item each when the
 * style has a mesh, otherwise quads that face the viewer and go in as one batch. Draw culls by
 * Bounds, then works out each particle's place, colour and sides from its age, the style and the
 * node. Nothing here changes a particle; the emitter's update ages them and keeps the live ones in
 * the first Count slots.
 */
namespace Torvane.Engine;

public sealed partial class ParticleEmitter
{
    public override Bounds Bounds
    {
        get
        {
            // Starts at a live particle, since those left behind in the world may be far from the
            // node.
            var start = Count > 0 ? PositionOf(m_particles[0]) : Node.Position;
            var bounds = new Bounds(start, start);
            foreach (ref readonly var particle in Particles)
                bounds = bounds.Including(Bounds.Around(PositionOf(particle), new Vector3(2 * SizeOf(particle))));
            return bounds;
        }
    }

    /// <summary>Drawn by a widget and not by cameras.</summary>
    internal bool IsOnCanvas { get; set; }

    /// <summary>
    /// The rented array can be longer than Count. Don't hold the span across Emit, which may give
    /// that array back to the pool.
    /// </summary>
    internal ReadOnlySpan<Particle> Particles => m_particles.AsSpan(0, Count);

    internal override void Draw(CameraPass pass)
    {
        if (Count == 0 || IsOnCanvas)
            return;
        var bounds = Bounds;
        if (!pass.Sees(bounds))
            return;

        int first = pass.Quads.Count;
        foreach (ref readonly var particle in Particles)
        {
            var center = PositionOf(particle);
            var color = ColorOf(particle);
            if (Style.Mesh is { } mesh)
            {
                var world = Matrix4x4.CreateScale(SizeOf(particle)) * Matrix4x4.CreateFromAxisAngle(particle.Axis, particle.Angle)
                    * Matrix4x4.CreateTranslation(center);
                pass.Add(new DrawItem(mesh, Material, world, color * Tint), bounds.Center);
                continue;
            }

            var (right, up) = HalfSides(particle, pass.Right, pass.Up);
            var normal = -pass.Forward;
            pass.Quads.Add(new(center - right + up, normal, new(0, 0), color), new(center + right + up, normal, new(1, 0), color),
                new(center + right - up, normal, new(1, 1), color), new(center - right - up, normal, new(0, 1), color));
        }

        pass.AddQuads(first, Material, Tint, bounds.Center);
    }

    internal Vector3 PositionOf(in Particle particle)
    {
        var position = particle.Position;
        // Worked out from age and never stored, so the sway is zero at birth. Axis has unit
        // length, which gives 2 to 4 radians a second.
        if (Style.Flutter > 0)
            position += particle.Axis * (Style.Flutter * particle.Scale * MathF.Sin(particle.Age * (3 + particle.Axis.Y)));
        return Style.FollowsNode ? Node.ToWorld(position) : position;
    }

    internal Color ColorOf(in Particle particle)
    {
        var color = Style.EndColor is { } end
            ? Color.Lerp(particle.Color, end, particle.Age / particle.Lifetime) : particle.Color;
        return Material.IsSeeThrough ? color.WithAlpha(color.A * Presence(particle)) : color;
    }

    /// <summary>From the middle of a particle's picture to its right and its top edge, for a viewer with these axes.</summary>
    internal (Vector3 Right, Vector3 Up) HalfSides(in Particle particle, Vector3 right, Vector3 up)
    {
        float width = SizeOf(particle), height = width * Style.Aspect;
        var (sin, cos) = MathF.SinCos(particle.Angle);
        if (Style.Stretch > 0)
        {
            var velocity = Style.FollowsNode ? Vector3.TransformNormal(particle.Velocity, Node.WorldMatrix) : particle.Velocity;
            // The path as seen replaces the particle's own angle: moving right gives -90 degrees,
            // which turns the up side to the right.
            var seen = new Vector2(Vector3.Dot(velocity, right), Vector3.Dot(velocity, up));
            (sin, cos) = MathF.SinCos(MathF.Atan2(-seen.X, seen.Y));
            height += seen.Length() * Style.Stretch;
        }

        return ((right * cos + up * sin) * (width / 2), (up * cos - right * sin) * (height / 2));
    }

    float SizeOf(in Particle particle)
    {
        // Growth is quick at first and then settles, as a puff of smoke does.
        float left = 1 - particle.Age / particle.Lifetime;
        // With Growth 3, half a life leaves 0.25 after squaring, so the size is already 2.5 times
        // that at birth.
        float size = particle.Size * float.Lerp(Style.Growth, 1, Style.Growth > 1 ? left * left : left);
        return size * (Style.FollowsNode ? NodeScale : particle.Scale) * (Material.IsSeeThrough ? 1 : Presence(particle));
    }

    float Presence(in Particle particle)
    {
        float life = particle.Age / particle.Lifetime;
        // A zero FadeIn or FadeOut never reaches its division. With FadeOut 0.5, three quarters
        // through life gives 0.5.
        return MathF.Min(life < Style.FadeIn ? life / Style.FadeIn : 1,
            1 - life < Style.FadeOut ? (1 - life) / Style.FadeOut : 1);
    }
}

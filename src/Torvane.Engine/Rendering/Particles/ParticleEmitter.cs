using System.Buffers;

namespace Torvane.Engine;

/// <summary>Throws out particles of one style. Hiding it clears them.</summary>
public sealed partial class ParticleEmitter : View
{
    const float PrewarmStep = 0.1f;

    // Not the shared dice: how an effect looks must not shift the draws of a seeded run.
    static readonly Random s_random = new(1);

    Particle[] m_particles = [];
    float m_time;
    float m_owed;
    bool m_isBurstDue;

    public ParticleEmitter(ParticleStyle style) => Style = style;

    /// <summary>Setting it also takes over the style's material and looping.</summary>
    public ParticleStyle Style
    {
        get;
        set => (field, Material, Loop) = (value, value.Material, value.Loop);
    }

    public bool Loop { get; set; }

    public bool PlaysWhenShown { get; set; } = true;

    /// <summary>Destroys the node once the last particle has gone.</summary>
    public bool DestroysWhenDone { get; set; }

    /// <summary>Colours each new particle from this picture, laid over the style's area: a thing that falls to pieces.</summary>
    public Texture? SourcePicture { get; set; }

    public bool IsEmitting { get; private set; }

    public int Count { get; private set; }

    /// <summary>Still emitting, or some particle is left.</summary>
    public bool IsPlaying => IsEmitting || Count > 0;

    /// <summary>Starts a cycle from its beginning; particles in flight go on.</summary>
    public void Play()
    {
        IsEmitting = m_isBurstDue = true;
        m_time = -Style.Delay;
        m_owed = 0;
    }

    /// <summary>Stops emitting; particles in flight go on unless cleared.</summary>
    public void Stop(bool clear = false)
    {
        IsEmitting = false;
        if (clear)
            Count = 0;
    }

    /// <summary>Adds particles at once, whether or not the emitter is playing.</summary>
    public void Emit(int count)
    {
        count = Math.Min(count, Style.Limit - Count);
        if (Count + count > m_particles.Length)
            Grow(Math.Max(Count + count, 2 * m_particles.Length));
        for (int i = 0; i < count; i++)
            m_particles[Count++] = NewParticle();
    }

    protected override void OnShown()
    {
        base.OnShown();
        if (PlaysWhenShown)
            Play();
    }

    protected override void OnHidden()
    {
        base.OnHidden();
        Stop(clear: true);
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        Count = 0;
        GiveBack();
    }

    protected override void OnLateUpdate()
    {
        if (!IsPlaying)
            return;

        // Done here and not in Play, since the node is usually moved into place after it was shown.
        if (Style.Prewarm && Loop && m_isBurstDue && Count == 0)
        {
            for (float time = 0; time < Style.Lifetime.Max; time += PrewarmStep)
                Advance(PrewarmStep);
        }

        Advance(Style.UnscaledTime ? Clock.UnscaledDeltaTime : Clock.DeltaTime);
        if (DestroysWhenDone && !IsPlaying)
            Node.Destroy();
    }

    void Advance(float seconds)
    {
        Move(seconds);
        if (!IsEmitting)
            return;

        float before = MathF.Max(m_time, 0);
        m_time += seconds;
        if (m_time < 0)
            return;

        m_owed += Style.Rate * ((Loop ? m_time : MathF.Min(m_time, Style.Duration)) - before);
        Emit((int)m_owed + (m_isBurstDue ? Style.Burst : 0));
        m_owed %= 1;
        m_isBurstDue = false;
        if (m_time < Style.Duration)
            return;

        IsEmitting = m_isBurstDue = Loop;
        m_time = Style.Duration > 0 ? m_time % Style.Duration : 0;
    }

    void Move(float seconds)
    {
        var gravity = Style.FollowsNode ? Node.DirectionToLocal(Style.Gravity) : Style.Gravity;
        float kept = MathF.Exp(-Style.Drag * seconds);
        for (int i = Count - 1; i >= 0; i--)
        {
            ref var particle = ref m_particles[i];
            particle.Age += seconds;
            particle.Velocity = particle.Velocity * kept + gravity * (particle.Scale * seconds);
            particle.Position += particle.Velocity * seconds;
            particle.Angle += particle.Spin * seconds;
            if (particle.Age >= particle.Lifetime)
                particle = m_particles[--Count];
        }
    }

    /// <summary>
    /// The particles' room is borrowed from a pool and given back when the emitter goes: a shot's flash, smoke and splinters
    /// are new emitters every time.
    /// </summary>
    void Grow(int length)
    {
        var larger = ArrayPool<Particle>.Shared.Rent(length);
        m_particles.AsSpan(0, Count).CopyTo(larger);
        GiveBack();
        m_particles = larger;
    }

    void GiveBack()
    {
        if (m_particles.Length > 0)
            ArrayPool<Particle>.Shared.Return(m_particles);
        m_particles = [];
    }

    Particle NewParticle()
    {
        var style = Style;
        var spot = new Vector3(s_random.NextSingle(), s_random.NextSingle(), s_random.NextSingle());
        var direction = Stray(style.Direction, style.Spread, style.IsFlat || IsOnCanvas);
        var position = (spot - new Vector3(0.5f)) * style.Area + direction * style.Radius.Draw(s_random);
        float scale = style.FollowsNode ? 1 : NodeScale;
        return new Particle
        {
            Position = style.FollowsNode ? position : Node.ToWorld(position),
            Velocity = (style.FollowsNode ? direction : Node.DirectionToWorld(direction)) * (style.Speed.Draw(s_random) * scale),
            Color = SourcePicture is { } picture ? ColorAt(picture, spot) : style.Colors[s_random.Next(style.Colors.Length)],
            Lifetime = MathF.Max(style.Lifetime.Draw(s_random), 0.001f),
            Size = style.Size.Draw(s_random),
            Scale = scale,
            Angle = style.Angle.Draw(s_random) * Maths.DegToRad,
            Spin = style.Spin.Draw(s_random) * Maths.DegToRad,
            Axis = Stray(Vector3.UnitY, 180, flat: false),
        };
    }

    float NodeScale => Node.WorldMatrix.X.Length();

    static Vector3 Stray(Vector3 direction, float degrees, bool flat)
    {
        if (flat)
            return Quaternion.About(Vector3.UnitZ, degrees * (2 * s_random.NextSingle() - 1)) * direction.Normalized();
        float along = float.Lerp(1, MathF.Cos(degrees * Maths.DegToRad), s_random.NextSingle());
        var (sin, cos) = MathF.SinCos(MathF.Tau * s_random.NextSingle());
        return Quaternion.LookAlong(direction) * new Vector3(new Vector2(cos, sin) * MathF.Sqrt(1 - along * along), along);
    }

    /// <summary>The picture is laid as on a panel: upright to a viewer on the +z side.</summary>
    static Color ColorAt(Texture picture, Vector3 spot)
    {
        int x = (int)((1 - spot.X) * (picture.Width - 1)), y = (int)((1 - spot.Y) * (picture.Height - 1));
        var texel = picture.Pixels.AsSpan(4 * (y * picture.Width + x));
        return Color.FromBytes(texel[0], texel[1], texel[2], texel[3]);
    }
}

namespace Torvane.Gameplay.Weapons;

/// <summary>What shakes the camera.</summary>
public enum ShakeType
{
    WeaponShoot,
    SurvivalHit,
    Length,
}

/// <summary>How one kind of shake moves.</summary>
public sealed record CameraShakeConfig
{
    public ShakeType shakeType;

    /// <summary>How fast the noise runs at full power.</summary>
    public float powerMult = 16;
    public float powerMag = 0.8f;

    /// <summary>Degrees of turn for each unit of displacement.</summary>
    public float powerRotMag = 17;
    public Vector3 powerVecMag;
    public float powerDecay = 1.3f;

    /// <summary>Seconds to ease back once the power has run out.</summary>
    public float endShakeDuration = 0.3f;
}

/// <summary>Shakes its node about its parent with a noise whose power dies away.</summary>
public sealed class CameraShake : Behaviour
{
    public CameraShakeConfig[] Config = [];

    CameraShakeConfig? m_currentConfig;
    Vector3 m_oldPosition;
    float m_timeCounter;
    float m_endShakeTimer;
    bool m_camShakeActive;

    public float Power { get; set => field = Maths.Clamp01(value); }

    /// <summary>Full up to 30 degrees of pitch, and a tenth from 43.5.</summary>
    public static float PitchDamping(float pitch) => 1 - Math.Clamp((MathF.Abs(Maths.WrapAngle(pitch)) - 30) / 15, 0, 0.9f);

    public void StartShake(ShakeType type, float power)
    {
        m_currentConfig = Array.Find(Config, config => config.shakeType == type);
        if (m_currentConfig != null)
            (m_camShakeActive, Power) = (true, power);
    }

    public void ResetShake(bool resetLocalPos)
    {
        if (m_camShakeActive && resetLocalPos)
            (Node.LocalPosition, Node.LocalRotation) = (Vector3.Zero, Quaternion.Identity);
        (m_endShakeTimer, Power, m_camShakeActive) = (0, 0, false);
    }

    protected override void OnUpdate()
    {
        if (m_currentConfig is not { } config)
            return;

        if (m_camShakeActive && Power > 0)
        {
            m_timeCounter += config.powerMult * Clock.DeltaTime * MathF.Pow(Power, 0.3f);
            var noise = new Vector3(NoiseAt(1), NoiseAt(10), NoiseAt(100)) * config.powerVecMag;
            Displace(PitchDamping(Node.Euler.X) * noise * config.powerMag * Power, config);
            Power -= Clock.DeltaTime * config.powerDecay * (Power + 0.3f);
            if (Power <= 0)
                (m_oldPosition, m_endShakeTimer) = (Node.LocalPosition, config.endShakeDuration);
        }
        else if (m_endShakeTimer > 0)
        {
            m_endShakeTimer = Math.Max(m_endShakeTimer - Clock.DeltaTime, 0);
            Displace(m_oldPosition * Maths.Clamp01(m_endShakeTimer / config.endShakeDuration), config);
        }
    }

    float NoiseAt(float seed) => (Noise.Perlin(seed, m_timeCounter) - 0.5f) * 2;

    void Displace(Vector3 offset, CameraShakeConfig config)
    {
        Node.LocalEuler = PitchDamping(Node.Euler.X) * config.powerRotMag * offset;
        Node.LocalPosition = offset;
    }
}

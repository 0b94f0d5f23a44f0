using Torvane.Gameplay.Weapons;

namespace Torvane.World;

/// <summary>Poses a shooter. The animator says how far the rifle is raised; the body and the arms follow the rifle.</summary>
[RunOrder(10)]
sealed class ShooterPose : Behaviour
{
    public const float EyeHeight = 1.56f;
    public const float ArmBone = 0.285f;

    /// <summary>How far the rifle is raised when it is in the shoulder, off the eye: where a bolt is worked.</summary>
    const float AtShoulder = 0.72f;

    /// <summary>Degrees through which the rifle is rolled while its bolt is worked, so that the bolt shows from behind.</summary>
    const float BoltCant = 22;

    /// <summary>
    /// Where the hand holds the knob, about the knob in the rifle's axes: below and behind it, so the knob shows.
    /// </summary>
    static readonly Vector3 s_pinch = new(0.018f, -0.032f, -0.02f);

    /// <summary>Where the rifle is moved while its bolt is worked: out to the right and down, clear of the head.</summary>
    static readonly Vector3 s_boltShift = new(0.05f, -0.06f, 0);

    /// <summary>Nearer than this, the camera would see the head from inside.</summary>
    const float HeadClearance = 0.3f;

    static readonly Vector3 s_aimedGrip = new Vector3(0, EyeHeight, 0.11f) - RifleDesign.Eye;
    static readonly Vector3 s_restingGrip = new(0.17f, 1.15f, 0.17f);
    static readonly Vector3 s_restingTurn = new(-30, 20, -20);
    static readonly Vector3 s_magazine = new(0, -0.08f, 0.16f);
    static readonly Vector3 s_pouch = new(-0.16f, 1, 0.2f);
    static readonly Curve s_offShoulder = Curve.Eased((0, 0), (0.16f, 1), (0.74f, 1), (0.95f, 0));
    static readonly Curve s_toMagazine = Curve.Eased((0, 0), (0.12f, 1), (0.6f, 1), (0.78f, 0));
    static readonly Curve s_toPouch = Curve.Eased((0.12f, 0), (0.28f, 1), (0.34f, 1), (0.5f, 0));

    [Wired] public Node Rifle;
    [Wired] public Node Torso;
    [Wired] public Node Head;
    [Wired] public Arm Left;
    [Wired] public Arm Right;

    float m_kick;
    float m_reload;

    /// <summary>0 at rest and 1 at the eye.</summary>
    public float Raised { get; private set; }

    float Breath => MathF.Sin(Clock.Now * 1.7f + Node.Position.X);

    /// <summary>The bolt of the rifle in hand, if it has one to work.</summary>
    public RifleBolt? Bolt => Rifle.GetInChildren<RifleBolt>();

    /// <summary>The rifle moves at once, because the sight is read in the same frame.</summary>
    public void Hold(float raised, float kick = 0)
    {
        (Raised, m_kick, m_reload) = (raised, kick, 0);
        float resting = 1 - raised;
        Rifle.LocalPosition = Vector3.Lerp(s_restingGrip + new Vector3(0, 0.007f * Breath, 0), s_aimedGrip, raised)
            + kick * new Vector3(0, 0.012f, -0.075f) + CantAt(raised) * s_boltShift;
        Rifle.LocalEuler = resting * (s_restingTurn + new Vector3(-0.9f * Breath, 0, 0)) + new Vector3(-2.2f * kick, 0, 0)
            + new Vector3(0, 0, BoltCant * CantAt(raised));
    }

    /// <summary>The bolt's roll, which gives way as the rifle comes up from the shoulder to the eye.</summary>
    float CantAt(float raised) => Bolt is { Cant: > 0 } bolt ? bolt.Cant * (1 - Maths.InverseLerp(AtShoulder, 1, raised)) : 0;

    /// <summary>Eases the rifle towards a height; while its bolt is worked, no lower than the shoulder.</summary>
    public void Settle(float raised) =>
        Hold(Maths.MoveTowards(
            Raised, Bolt is { IsWorking: true } ? MathF.Max(raised, AtShoulder) : raised, 3 * Clock.DeltaTime));

    /// <param name="progress">From 0 to 1: off the shoulder, the magazine to the pouch and back, and up again.</param>
    public void Reloading(float progress)
    {
        Hold(1 - 0.85f * s_offShoulder.Evaluate(progress));
        m_reload = progress;
    }

    protected override void OnCreated() => Hold(0);

    protected override void OnLateUpdate()
    {
        float resting = 1 - Raised;
        Torso.LocalEuler = new Vector3(5 * Raised - 5 * m_kick + 0.7f * resting * Breath, 0, 0);
        Torso.LocalScale = new Vector3(1, 1 + 0.007f * Breath, 1);
        Head.LocalPosition = Vector3.Lerp(new(-0.08f, 0.66f, 0), new(-0.062f, 0.605f, -0.045f), Raised);
        Head.LocalEuler = new Vector3(2 * Raised, 7 * resting * MathF.Sin(Clock.Now * 0.4f), -13 * Raised);
        Head.Active = CameraManager.Get() is not { } cameras
            || Vector3.Distance(cameras.GetCameraTransform().Position, Head.Position) > HeadClearance;

        var foregrip = Rifle.GetInChildren<WeaponBody>()?.ForegripNode.LocalPosition ?? new Vector3(0, 0, 0.3f);
        var support = Rifle.ToWorld(Vector3.Lerp(foregrip, s_magazine, s_toMagazine.Evaluate(m_reload)));
        Reach(Left, Vector3.Lerp(support, Node.ToWorld(s_pouch), s_toPouch.Evaluate(m_reload)), new(-0.35f, -1, 0));
        var grip = Rifle.ToWorld(new(0.008f, -0.028f, -0.012f));
        var knob = Bolt is { Reach: > 0 } bolt ? bolt.Knob + Rifle.DirectionToWorld(s_pinch) : grip;
        Reach(Right, Vector3.Lerp(grip, knob, Bolt?.Reach ?? 0), new(1, -0.8f, -0.2f));
    }

    /// <summary>Two bones of equal length, with the elbow bent towards <paramref name="elbowWay"/>.</summary>
    void Reach(Arm arm, Vector3 hand, Vector3 elbowWay)
    {
        var shoulder = arm.Shoulder.Position;
        var way = hand - shoulder;
        float bend = MathF.Sqrt(Math.Max(0, ArmBone * ArmBone - way.LengthSquared() / 4));
        var elbow = shoulder + way / 2 + Node.DirectionToWorld(elbowWay).ProjectedOnPlane(way.Normalized()).Normalized() * bend;
        arm.Upper.SetPose(shoulder, Quaternion.LookAlong(elbow - shoulder));
        arm.Lower.SetPose(elbow, Quaternion.LookAlong(hand - elbow));
        arm.Hand.SetPose(hand, Rifle.Rotation);
    }

    /// <summary>The bones are modelled along +z.</summary>
    public sealed record Arm(Node Shoulder, Node Upper, Node Lower, Node Hand);
}

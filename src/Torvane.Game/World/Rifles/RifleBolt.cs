using Torvane.Economy;
using Torvane.Gameplay.AI;
using Torvane.Gameplay.Weapons;
using Torvane.Managers.Gameplay;
using static Torvane.World.RifleDesign;

namespace Torvane.World;

/// <summary>
/// The bolt of a bolt-action rifle, worked after each shot: the hand leaves the grip for the knob, lifts it, draws the bolt
/// back so that the spent case flies out, pushes it home, turns it down and goes back to the grip, while the rifle is rolled
/// a little to show its right side. It is only seen, and asks nothing of the shot cycle.
/// </summary>
/// <param name="caliber">What the rifle fires, which sizes the case that it throws out.</param>
public sealed class RifleBolt(Armory.CaliberType caliber) : Behaviour
{
    /// <summary>Seconds that working the bolt takes.</summary>
    public const float Seconds = 0.8f;

    /// <summary>
    /// The camera is with the shooter when it is at most this far from the rifle: at the eye, or behind the shoulder.
    /// </summary>
    const float WatchingDistance = 3;

    /// <summary>Degrees through which the knob is lifted.</summary>
    const float Lift = 65;

    /// <summary>How far the bolt is drawn back.</summary>
    const float Draw = 0.09f;

    /// <summary>Where the bolt sits shut, on the rifle.</summary>
    public static readonly Vector3 Shut = new(0, Bore, 0.02f);

    /// <summary>Where the case leaves the rifle: on its right, just ahead of the face of the bolt drawn back.</summary>
    public static readonly Vector3 PortPosition = new(0.02f, Bore + 0.01f, 0.075f);

    /// <summary>The knob, about the bolt's own origin.</summary>
    static readonly Vector3 s_knob = new(0.062f, -0.03f, -0.012f);

    static readonly Curve s_reach = Curve.Eased((0, 0), (0.18f, 1), (0.86f, 1), (1, 0));
    static readonly Curve s_lift = Curve.Eased((0.18f, 0), (0.32f, 1), (0.72f, 1), (0.84f, 0));
    static readonly Curve s_draw = Curve.Eased((0.34f, 0), (0.52f, 1), (0.56f, 1), (0.72f, 0));
    static readonly Curve s_cant = Curve.Eased((0.04f, 0), (0.22f, 1), (0.78f, 1), (0.96f, 0));

    /// <summary>The share of the working at which the bolt's face passes the port and lets the case go.</summary>
    const float EjectAt = 0.47f;

    bool m_isOwed;

    /// <summary>Seconds into the working; none while the bolt is at rest.</summary>
    float? m_time;

    /// <summary>How far the hand has gone from the grip to the knob: 0 on the grip, 1 on the knob.</summary>
    public float Reach { get; private set; }

    /// <summary>How far the rifle is rolled to show the bolt: 0 upright, 1 fully.</summary>
    public float Cant { get; private set; }

    /// <summary>The port that the case flies out of, to be put on the rifle at <see cref="PortPosition"/>.</summary>
    public Node Port { get; } = SpentCases.Port(caliber);

    /// <summary>The bolt is being worked, and the rifle wants to be at the shoulder.</summary>
    public bool IsWorking => m_time is not null;

    public Vector3 Knob => Node.ToWorld(s_knob);

    Actor? Owner => Node.GetInParents<Actor>();

    /// <summary>
    /// Asks for the bolt to be worked after a shot. The camera follows a shot far down the range and then often goes to the
    /// other shooter, so the player's bolt waits until the camera is back with the player, as it is before each of the
    /// player's turns; a bolt that the shooter raises to the eye unworked is left as it is.
    /// </summary>
    public void Owe() => m_isOwed = true;

    protected override void OnUpdate()
    {
        if (m_isOwed && Owner?.IsAimed() == true)
            m_isOwed = false;
        if (m_isOwed && IsWatched)
            (m_isOwed, m_time) = (false, 0);
        if (m_time is not { } time)
            return;

        Work(time);
        float next = time + Clock.DeltaTime;
        if (time < EjectAt * Seconds && next >= EjectAt * Seconds)
            SpentCases.Eject(Port);
        m_time = time < Seconds ? next : null;
    }

    bool IsWatched => Owner is not { Type: ActorType.Player } || CameraManager.Get() is not { } cameras
        || Vector3.Distance(cameras.GetCameraTransform().Position, Node.Position) <= WatchingDistance;

    /// <summary>Poses the bolt as it is that long into its working; 0 leaves it shut with the hand on the grip.</summary>
    void Work(float seconds)
    {
        float share = Math.Clamp(seconds / Seconds, 0, 1);
        (Reach, Cant) = (s_reach.Evaluate(share), s_cant.Evaluate(share));
        Node.LocalPosition = Shut - Vector3.UnitZ * (Draw * s_draw.Evaluate(share));
        Node.LocalEuler = new Vector3(0, 0, Lift * s_lift.Evaluate(share));
    }
}

using Torvane.Gameplay.Weapons;

namespace Torvane.World;

/// <summary>
/// The slow-motion shots of a bullet leaving the muzzle, which is at the origin. Each circles the bullet and ends just where the
/// bullet's own camera begins, so that there is no cut into the flight.
/// </summary>
static class KillCameras
{
    const string Folder = "Rigs/KillCam/";
    const float RidingFieldOfView = 50;

    /// <summary>In hunting the rigs play at the round's cinematic speed, so the shotgun's are shorter.</summary>
    static readonly Dictionary<string, Take> s_takes = new()
    {
        ["Left"] = new(1.25f, Bearing: 164, Rise: 4, Distance: 0.95f),
        ["Right"] = new(1.25f, Bearing: -163, Rise: -6, Distance: 0.95f),
        ["Over"] = new(1.25f, Bearing: -168, Rise: 20, Distance: 1),
        ["Spiral"] = new(2.1f, Bearing: 196, Rise: 10, Distance: 0.85f, Roll: 24),
        ["HeadOn"] = new(2.1f, Bearing: -176, Rise: 2, Distance: 1.2f, Roll: -14),
        ["ShotgunLeft"] = new(0.65f, Bearing: 163, Rise: 6, Distance: 0.95f),
        ["ShotgunRight"] = new(0.65f, Bearing: -163, Rise: 6, Distance: 0.95f),
    };

    public static string[] Paths(params string[] takes) => [.. takes.Select(take => Folder + take)];

    static IEnumerable<string> Names => s_takes.Keys;

    [Template(Folder + "*", Names = nameof(Names))]
    static Node KillCamera(string name)
    {
        var take = s_takes[name];
        var rig = new BulletSlowMotionAnimation
        {
            BulletNode = new Node("Bullet"),
            CameraNode = new Node("Camera"),
            AnimatedCamera = new Camera { Enabled = false, FieldOfView = RidingFieldOfView },
            AnimationRoot = new Animator(),
        };
        rig.AnimClip = new MotionClip(name, take.Seconds).Pose(seconds => Pose(rig, take, seconds / take.Seconds));
        rig.AnimationRoot.State(CameraAnimation.ClipName).With(new OnTravelEnter()).Then(rig.AnimationRoot.State("Done"));
        return new Node(name, rig.BulletNode, rig.CameraNode.With(rig.AnimatedCamera)).With(rig.AnimationRoot, rig);
    }

    static void Pose(BulletSlowMotionAnimation rig, Take take, float progress)
    {
        var bullet = new Vector3(0, 0, -(0.55f * Ease.OutCubic.At(progress) + 3 * MathF.Pow(progress, 5)));
        rig.BulletNode.LocalPosition = bullet;
        rig.BulletNode.LocalEuler = new Vector3(0, 0, 720 * progress * take.Seconds);

        float swing = Ease.InOutSine.At(Maths.InverseLerp(0.22f, 0.96f, progress));
        float closing = Ease.OutQuad.At(Maths.InverseLerp(0, 0.8f, progress));
        float finalRise = MathF.Atan2(Bullets.CameraOffset.Y, Bullets.CameraOffset.Z) * Maths.RadToDeg;
        var away = Quaternion.FromEuler(-Maths.Lerp(take.Rise, finalRise, swing), take.Bearing * (1 - swing), 0) * Vector3.UnitZ;
        rig.CameraNode.LocalPosition = bullet + away * Maths.Lerp(take.Distance, Bullets.CameraOffset.Length(), closing);

        // At first the picture is shared between the bullet and the muzzle that it has left.
        var subject = bullet * Maths.Lerp(0.3f, 1, Math.Min(1, 4 * swing));
        var roll = Quaternion.FromEuler(0, 0, take.Roll * MathF.Sin(MathF.PI * progress));
        var atBullet = Quaternion.LookAlong(subject - rig.CameraNode.LocalPosition) * roll;
        float levelling = Ease.InOutSine.At(Maths.InverseLerp(0.75f, 1, progress));
        rig.CameraNode.LocalRotation = Quaternion.Slerp(atBullet, Quaternion.FromEuler(0, 180, 0), levelling);
        rig.AnimatedCamera.FieldOfView = Maths.Lerp(62, RidingFieldOfView, closing);
    }

    /// <param name="Bearing">Where the camera starts, in degrees round the bullet: 0 is behind it and 180 in front.</param>
    /// <param name="Rise">Degrees above the bullet at the start.</param>
    sealed record Take(float Seconds, float Bearing, float Rise, float Distance, float Roll = 0);
}

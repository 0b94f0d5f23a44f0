using Torvane.Gameplay.Weapons;

namespace Torvane.World;

/// <summary>
/// The cameras that run beside a bullet of the glass minigame. The more panes it will break, the grander the view.
/// </summary>
static class GlassCameras
{
    const string Folder = "Rigs/GlassCam/";
    const int MostPanes = 10;

    /// <summary>Longer than any flight, so that the camera stays with the bullet to its end.</summary>
    const float Seconds = 5;

    /// <summary>Seconds to swing out from behind the bullet.</summary>
    const float SwingSeconds = 0.9f;

    public static IEnumerable<string> Paths => Names.Select(name => Folder + name);

    static IEnumerable<string> Names => Enumerable.Range(0, MostPanes + 1).Select(panes => $"{panes}");

    [Template(Folder + "*", Names = nameof(Names))]
    static Node TravelCamera(string panes)
    {
        var beside = Vector3.Lerp(new(-1.9f, 0.5f, 3.4f), new(-3.4f, 1.3f, 4.2f), int.Parse(panes) / (float)MostPanes);
        var rig = new UAMinigameTravelAnimation
        {
            CameraNode = new Node("Camera"),
            AnimatedCamera = new Camera { Enabled = false },
            AnimationRoot = new Animator(),
        };
        rig.AnimClip = new MotionClip("Travel", Seconds).Pose(seconds => Follow(rig, beside, seconds));
        rig.AnimationRoot.State(CameraAnimation.ClipName).With(new OnUAMinigameTravelExit())
            .Then(rig.AnimationRoot.State("Done"));
        return new Node("GlassCamera", rig.CameraNode.With(rig.AnimatedCamera)).With(rig.AnimationRoot, rig);
    }

    static void Follow(UAMinigameTravelAnimation rig, Vector3 beside, float seconds)
    {
        if (!rig.Subject.IsAlive())
            return;

        float swing = Ease.InOutSine.At(Math.Min(1, seconds / SwingSeconds));
        rig.CameraNode.Position = rig.Subject.Position + Vector3.Lerp(Bullets.CameraOffset, beside, swing);
        rig.CameraNode.LookAt(rig.Subject.Position - Vector3.UnitZ * Maths.Lerp(3, 0.8f, swing));
    }
}

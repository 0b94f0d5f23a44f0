using Torvane.Gameplay.Weapons;

namespace Torvane.Gameplay.Level;

/// <summary>The labels on a target: its distance, which can rise and swell to be read from afar, and its multiplier.</summary>
public sealed class TargetInfo : Behaviour
{
    const float SCALE_UP_TIME = 0.1f;
    const float WAIT2_TIME = 0.8f;
    const float SCALE_DOWN_TIME = 0.3f;
    const float EXTRA_TARGET_SCALE = 2;

    /// <summary>Metres towards the shooters, so that the raised text clears the board.</summary>
    const float STEP_FORWARD = 0.2f;

    /// <summary>
    /// The share of the screen's height at its foot that the pause and chat buttons take, with a gap, and at its head that the
    /// scores and the round take: the plate is shown only between them.
    /// </summary>
    const float SAFE_BOTTOM = 190f / 2160, SAFE_TOP = 1 - 420f / 2160;

    /// <summary>The share of the screen's width kept free at each side.</summary>
    const float SAFE_SIDE = 0.02f;

    /// <summary>
    /// Screen units from the middle of the screen that the top of the risen distance keeps within: the scope's lens is 600 in
    /// radius about that middle, and its rim's shadow falls a little inside.
    /// </summary>
    const float LENS_CLEARANCE = 540;

    /// <summary>The distance label's height in the panel's units, unswollen.</summary>
    const float TEXT_HEIGHT = 0.125f;

    /// <summary>The plate's corners, in its own units.</summary>
    static readonly Vector3[] s_plateCorners =
        [new(0.28f, 0.135f, 0), new(-0.28f, 0.135f, 0), new(0.28f, -0.135f, 0), new(-0.28f, -0.135f, 0)];

    /// <summary>The targets' labels now in a scene, for the screen's messages that keep clear of their plates.</summary>
    static readonly List<TargetInfo> s_shown = [];

    [Wired] public Label DistanceText;
    [Wired] public Label MultiplierText;

    public float wait1Time = 0.1f;

    Tween? m_animation;

    public void SetDistanceText(string text) => DistanceText.Text = text;

    protected override void OnShown() => s_shown.Add(this);

    protected override void OnHidden() => s_shown.Remove(this);

    /// <summary>Whether a plate that the camera shows reaches into an area of the screen, given in screen units.</summary>
    public static bool AnyPlateOver(Rect area, Camera camera)
    {
        foreach (var info in s_shown)
        {
            if (info.PlateInView(camera) is { } seen
                && Rect.FromCorners(seen.Min * Screen.Size, seen.Max * Screen.Size).Overlaps(area))
                return true;
        }
        return false;
    }

    /// <summary>
    /// The camera that flies in with the bullet and backs off to look at the hit sees the plate huge at the foot of the picture
    /// for a moment: rather than cut by the screen's edge or under the buttons, it is hidden until the whole of it lies between
    /// them. Other cameras see it whole, and it is left alone while they show, since showing it again costs draws.
    /// </summary>
    protected override void OnLateUpdate()
    {
        if (PlateNode is not { } plate || Camera.Main is not { } camera)
            return;

        // A plate waits blank for its round to give it a distance, as while a duel waits for the other player.
        bool inside = DistanceText.Text.Length > 0 || MultiplierText.Text.Length > 0;
        if (inside && CameraManager.Get()?.GetCameraMode() == CameraMode.Hit)
        {
            foreach (var corner in s_plateCorners)
            {
                var seen = camera.WorldToViewport(plate.ToWorld(corner));
                inside &= seen.Z > 0 && seen.X >= SAFE_SIDE && seen.X <= 1 - SAFE_SIDE && seen.Y >= SAFE_BOTTOM
                    && seen.Y <= SAFE_TOP;
            }
        }

        if (plate.Active != inside)
            plate.Active = inside;
    }

    /// <summary>The plate that carries both labels.</summary>
    Node? PlateNode => MultiplierText.Node.Parent;

    /// <summary>
    /// Where the plate lies in the camera's view, from (0, 0) at its lower left to (1, 1) at its upper right; none while the
    /// plate is not shown or reaches behind the camera.
    /// </summary>
    public Rect? PlateInView(Camera camera)
    {
        if (PlateNode is not { IsShown: true } plate)
            return null;
        var (low, high) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var corner in s_plateCorners)
        {
            var seen = camera.WorldToViewport(plate.ToWorld(corner));
            if (seen.Z <= 0)
                return null;
            (low, high) = (Vector2.Min(low, seen.XY), Vector2.Max(high, seen.XY));
        }
        return Rect.FromCorners(low, high);
    }

    public void SetMultiplierText(string text) => MultiplierText.Text = text;

    public void SetAnimationWait1Time(float seconds) => wait1Time = seconds;

    /// <summary>
    /// How far of its way, from 0 to 1, the distance may rise and swell with its top inside the scope's lens as the camera now
    /// sees it: a near board fills the lens, and the whole way would take the number under the rim.
    /// </summary>
    /// <param name="rest">The label's place in its parent at rest, and <paramref name="raised"/> at the top of its way.</param>
    static float ReachInLens(Node parent, Vector3 rest, Vector3 raised, float restScale)
    {
        if (Camera.Main is not { } camera)
            return 1;

        float reach = 1;
        for (; reach > 0; reach -= 0.05f)
        {
            var middle = parent.ToWorld(Vector3.Lerp(rest, raised, reach));
            float halfHeight = TEXT_HEIGHT / 2 * (1 + EXTRA_TARGET_SCALE * reach) * restScale * parent.WorldScale.Y;
            var top = camera.WorldToScreen(middle + Vector3.UnitY * halfHeight);
            if (top.Z <= 0 || Vector2.Distance(top.XY, Screen.Center) <= LENS_CLEARANCE)
                break;
        }
        return Math.Max(reach, 0);
    }

    /// <summary>The distance rises to the height of this node, and returns; no higher than the lens shows it whole.</summary>
    public void AnimateDisplayedInfo()
    {
        m_animation?.Kill(complete: true);
        var text = DistanceText.Node;
        var (rest, scale) = (text.LocalPosition, text.LocalScale);
        float heightOffset = rest.Y + (Node.Position.Y - text.Position.Y) / Node.WorldScale.Y;
        var raised = rest + new Vector3(0, heightOffset, STEP_FORWARD);

        // Asked in every frame of it, as the scope still zooms in and sways meanwhile.
        void Pose(float t)
        {
            float reach = text.Parent is { } parent ? Math.Min(t, ReachInLens(parent, rest, raised, scale.Y)) : t;
            (text.LocalPosition, text.LocalScale) = (Vector3.Lerp(rest, raised, reach), scale * (1 + EXTRA_TARGET_SCALE * reach));
        }

        m_animation = Tweens.Sequence().Wait(wait1Time).Append(Tweens.Between(0, 1, SCALE_UP_TIME, Pose).Eased(Ease.Linear))
            .Append(Tweens.Between(1, 1, WAIT2_TIME, Pose)).Append(Tweens.Between(1, 0, SCALE_DOWN_TIME, Pose).Eased(Ease.Linear))
            .For(this);
    }
}

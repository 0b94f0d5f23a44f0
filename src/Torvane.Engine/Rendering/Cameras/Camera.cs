namespace Torvane.Engine;

/// <summary>
/// Draws what lies along its node's forward axis, onto the screen or into a <see cref="RenderTarget"/>. Viewport points run from
/// (0, 0) at the bottom left to (1, 1), screen points are in <see cref="Screen"/> units, and the z of both is the depth in front
/// of the camera.
/// </summary>
public sealed class Camera : Behaviour
{
    /// <summary>The shown camera marked <see cref="IsMain"/>, else the first that draws on the screen.</summary>
    public static Camera? Main => Shown.Find(camera => camera.IsMain) ?? Shown.Find(camera => camera.Target is null);

    public bool IsMain { get; set; }

    /// <summary>Cameras draw in rising order.</summary>
    public int Order { get; set; }

    public CameraClear Clear { get; set; }
    public Color Background { get; set; } = Color.Clear;

    public LayerMask Layers { get; set; } = LayerMask.All;

    /// <summary>Vertical, in degrees.</summary>
    public float FieldOfView { get; set; } = 60;

    public float Near { get; set; } = 0.05f;
    public float Far { get; set; } = 20_000;

    /// <summary>None draws on the screen.</summary>
    public RenderTarget? Target { get; set; }

    /// <summary>Light of its own, as a studio wants; none uses <see cref="Atmosphere.Current"/>.</summary>
    public Atmosphere? Atmosphere { get; set; }

    /// <summary>Width over height.</summary>
    public float Aspect => Target is null ? Screen.Width / Screen.Height : Target.Width / (float)Target.Height;

    internal static List<Camera> Shown { get; } = [];

    /// <summary>Half the picture's width and height at a depth of 1.</summary>
    public Vector2 Spread => new Vector2(Aspect, 1) * MathF.Tan(Math.Clamp(FieldOfView, 0.001f, 179) * MathF.PI / 360);

    public Vector3 WorldToViewport(Vector3 point)
    {
        var local = Vector3.Transform(point - Node.Position, Quaternion.Conjugate(Node.Rotation));
        if (local.Z == 0)
            return new Vector3(0.5f, 0.5f, 0);
        return new Vector3(local.AsVector2() / (Spread * local.Z * 2) + new Vector2(0.5f), local.Z);
    }

    public Vector3 ViewportToWorld(Vector3 point) => Node.Position + Through(point.AsVector2()) * point.Z;

    public Vector3 WorldToScreen(Vector3 point) => WorldToViewport(point) * new Vector3(Screen.Size, 1);

    public Vector3 ScreenToWorld(Vector3 point) => ViewportToWorld(point / new Vector3(Screen.Size, 1));

    /// <summary>The ray through a point of the picture, starting on the near plane.</summary>
    public Ray ViewportRay(Vector2 point)
    {
        var direction = Through(point);
        return new Ray(Node.Position + direction * Near, Vector3.Normalize(direction));
    }

    public Ray ScreenRay(Vector2 point) => ViewportRay(point / Screen.Size);

    /// <summary>
    /// Draws into <see cref="Target"/> at once, with shadows, whether or not the camera is enabled: for a picture that is taken
    /// once, such as an icon. With <paramref name="subject"/>, only the shown views at or under that node are drawn.
    /// </summary>
    public void RenderNow(Node? subject = null)
    {
        if (Target is null || Graphics.Device is not { } device)
            return;
        var list = new SceneList();
        list.Fill(this, subject);
        device.Render(list);
    }

    /// <summary>
    /// Draws a share of what <see cref="RenderNow"/> would into <see cref="Target"/>: the first of <paramref name="parts"/>,
    /// then each of the others in later frames, with nothing changed in the subject; the last finishes the picture. A picture
    /// too large for one frame's time is drawn over several.
    /// </summary>
    /// <param name="part">Which share this call draws, counted from 0.</param>
    public void RenderPartNow(Node? subject, int part, int parts)
    {
        if (Target is null || Graphics.Device is not { } device)
            return;
        var list = new SceneList();
        list.Fill(this, subject);
        device.Render(list, part, parts);
    }

    /// <summary>
    /// Does what <see cref="RenderNow"/> would do first, its shadows drawn and the meshes that cast them sent to the card, so
    /// that a picture too large for one frame is drawn over two: the render that follows, in a later frame, finds them done
    /// while nothing in them has changed.
    /// </summary>
    public void PrepareNow(Node? subject = null)
    {
        if (Target is null || Graphics.Device is not { } device)
            return;
        var list = new SceneList();
        list.Fill(this, subject);
        device.Prepare(list);
    }

    /// <summary>
    /// Makes ready, a shader program a call, what <see cref="RenderNow"/> would draw with: call it once a frame until it says
    /// they are all ready, so that no frame makes them all.
    /// </summary>
    /// <returns>Whether they were all ready, with nothing made in this call.</returns>
    public bool WarmNow(Node? subject = null)
    {
        if (Target is null || Graphics.Device is not { } device)
            return true;
        var list = new SceneList();
        list.Fill(this, subject);
        return device.Warm(list);
    }

    protected override void OnShown() => Shown.Add(this);

    protected override void OnHidden() => Shown.Remove(this);

    Vector3 Through(Vector2 viewport) => Vector3.Transform(new Vector3((2 * viewport - Vector2.One) * Spread, 1), Node.Rotation);
}

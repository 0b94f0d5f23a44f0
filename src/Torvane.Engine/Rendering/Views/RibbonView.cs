namespace Torvane.Engine;

/// <summary>A strip through points, always turned to the camera. A texture runs along it from left to right.</summary>
public abstract class RibbonView : View
{
    protected RibbonView() => Material = Material.Translucent;

    public float StartWidth { get; set; } = 0.05f;
    public float EndWidth { get; set; } = 0.05f;
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White;

    /// <summary>The least width, as a share of the picture's height, so that a far line doesn't vanish between pixels.</summary>
    public float MinScreenWidth { get; set; } = 0.0012f;

    public override Bounds Bounds
    {
        get
        {
            Vector3 min = Count > 0 ? PointAt(0) : Node.Position, max = min;
            for (int i = 1; i < Count; i++)
            {
                min = Vector3.Min(min, PointAt(i));
                max = Vector3.Max(max, PointAt(i));
            }

            return Bounds.Around((min + max) / 2, max - min + new Vector3(MathF.Max(StartWidth, EndWidth)));
        }
    }

    private protected abstract int Count { get; }

    private protected abstract Vector3 PointAt(int index);

    /// <summary>0 where the start width and colour hold, 1 where the end ones do.</summary>
    private protected virtual float ProgressAt(int index) => index / (Count - 1f);

    internal override void Draw(CameraPass pass)
    {
        int count = Count;
        if (count < 2)
            return;
        var bounds = Bounds;
        if (!pass.Sees(bounds))
            return;

        int first = pass.Quads.Count;
        var (left, right) = Edge(pass, 0);
        for (int i = 1; i < count; i++)
        {
            var (nextLeft, nextRight) = Edge(pass, i);
            pass.Quads.Add(left, nextLeft, nextRight, right);
            (left, right) = (nextLeft, nextRight);
        }

        pass.AddQuads(first, Material, Tint, bounds.Center);
    }

    (Vertex Left, Vertex Right) Edge(CameraPass pass, int index)
    {
        var point = PointAt(index);
        var toCamera = pass.Position - point;
        var across = Vector3.Cross(PointAt(Math.Min(index + 1, Count - 1)) - PointAt(Math.Max(index - 1, 0)), toCamera);
        across = across.LengthSquared() > 1e-20f ? Vector3.Normalize(across) : pass.Right;

        float progress = ProgressAt(index);
        across *= MathF.Max(float.Lerp(StartWidth, EndWidth, progress), MinScreenWidth * pass.HeightAt(toCamera.Length())) / 2;
        var color = Color.Lerp(StartColor, EndColor, progress);
        return (new Vertex(point - across, -pass.Forward, new Vector2(progress, 0), color),
            new Vertex(point + across, -pass.Forward, new Vector2(progress, 1), color));
    }
}

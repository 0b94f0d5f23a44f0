namespace Torvane.Engine;

/// <summary>One cubic Bézier curve of a path: where it ends, and the control points near its start and near its end.</summary>
public readonly record struct Bend(Vector3 End, Vector3 StartControl, Vector3 EndControl)
{
    public Vector3 At(Vector3 start, float t)
    {
        float u = 1 - t;
        return u * u * u * start + 3 * u * u * t * StartControl + 3 * u * t * t * EndControl + t * t * t * End;
    }
}

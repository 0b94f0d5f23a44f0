namespace Torvane.Engine;

/// <summary>A ray along a shape's own axes. Surfaces within <c>Blind</c> of its start are not seen.</summary>
readonly record struct LocalRay(Vector3 Start, Vector3 Heading, float Blind)
{
    /// <summary>Where the ray enters a box, and through the face of which axis; negative when it starts inside.</summary>
    public bool Crosses(Vector3 min, Vector3 max, out float entry, out int axis)
    {
        (entry, axis) = (float.NegativeInfinity, 0);
        float exit = float.PositiveInfinity;
        for (int i = 0; i < 3; i++)
        {
            if (Heading[i] == 0)
            {
                if (Start[i] < min[i] || Start[i] > max[i])
                    return false;
                continue;
            }

            float toMin = (min[i] - Start[i]) / Heading[i];
            float toMax = (max[i] - Start[i]) / Heading[i];
            if (Math.Min(toMin, toMax) > entry)
                (entry, axis) = (Math.Min(toMin, toMax), i);
            exit = Math.Min(exit, Math.Max(toMin, toMax));
        }
        return entry <= exit && exit >= 0;
    }
}

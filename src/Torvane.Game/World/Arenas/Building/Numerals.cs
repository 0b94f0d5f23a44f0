namespace Torvane.World;

/// <summary>Numbers as painted strokes, which merge into the scenery and stay sharp at any zoom.</summary>
static class Numerals
{
    const float Advance = 5.7f;
    const float Weight = 0.62f;

    /// <summary>Each digit's stroke, as pairs of x (0 to 4) and y (0 to 8) on a grid.</summary>
    static readonly string[] s_strokes =
    [
        "10 30 41 47 38 18 07 01 10",
        "16 28 20",
        "07 18 38 47 45 01 00 40",
        "07 18 38 47 45 34 24 34 43 41 30 10 01",
        "30 38 02 42",
        "48 08 05 35 44 41 30 10 01",
        "47 38 18 07 01 10 30 41 44 35 05",
        "08 48 10",
        "14 05 07 18 38 47 45 34 14 03 01 10 30 41 43 34",
        "01 10 30 41 47 38 18 07 04 13 43",
    ];

    /// <summary>Writes a number centred on a point, to be read from the +z side.</summary>
    public static void Write(MeshBuilder mesh, int number, Vector3 center, float height)
    {
        string digits = number.ToString();
        using var grid = mesh.At(center, scale: new Vector3(-1, 1, 1) * height / 8);
        for (int i = 0; i < digits.Length; i++)
        {
            var origin = new Vector3((i - (digits.Length - 1) / 2f) * Advance - 2, -4, 0);
            var points = s_strokes[digits[i] - '0'].Split(' ')
                .Select(xy => origin + new Vector3(xy[0] - '0', xy[1] - '0', 0)).ToArray();
            foreach (var (from, to) in points.Zip(points.Skip(1)))
            {
                var along = (to - from).Normalized() * Weight;
                var across = new Vector3(-along.Y, along.X, 0);
                mesh.Face(Vector3.UnitZ, from + across, from - along, from - across, to - across, to + along, to + across);
            }
        }
    }
}

using Torvane.Gameplay.Weapons;

namespace Torvane.UI.InGame;

/// <summary>
/// Finds where a damage number sets off so that, all along its hop, it touches no number still in the air and no health bar
/// with its count. Positions are from the middle of the screen, y up, in the HUD's units.
/// </summary>
public static class DamageNumberPlacement
{
    /// <summary>A number in the air, or one about to set off.</summary>
    /// <param name="Size">Its text at scale 1, before it swells.</param>
    /// <param name="Drift">How far it drifts sideways over the hop, signed.</param>
    /// <param name="Elapsed">Seconds since it set off.</param>
    public readonly record struct Flight(Vector2 Start, Vector2 Size, float Scale, float Drift, float Elapsed = 0);

    /// <summary>The least room between a number and anything else on its way: two numbers side by side read as two.</summary>
    public const float Gap = 36;

    /// <summary>How far apart the starting points that are tried lie.</summary>
    const float Step = 24;

    /// <summary>How many steps up or down a column, and how many columns to each side, are tried.</summary>
    const int Rows = 40, Columns = 6;

    /// <summary>Seconds between the moments of a hop at which the boxes are compared.</summary>
    const float Sampling = 0.04f;

    /// <summary>Where the number's text is at a moment of its hop.</summary>
    public static Rect BoxAt(in Flight flight, float seconds)
    {
        var (offset, swell) = SemiAutoDamage2D.PathAt(seconds, flight.Drift);
        var size = flight.Size * flight.Scale * swell;
        return new Rect(flight.Start + offset - size / 2, size);
    }

    /// <summary>
    /// The nearest starting point at or above the wanted one, then in the columns beside it, then below, from which the number
    /// stays inside the area and clear of the others; where there is none, the one that covers the least.
    /// </summary>
    /// <param name="area">Where a number may go, all along its hop.</param>
    /// <param name="moving">Others that move their own way: where each will be, the given seconds from now.</param>
    public static Vector2 Place(
        Flight number, ReadOnlySpan<Flight> flying, ReadOnlySpan<Rect> keepOut, Rect area,
        IReadOnlyList<Func<float, Rect>>? moving = null)
    {
        moving ??= [];
        var reach = Extent(number with { Start = Vector2.Zero });
        number = number with
        {
            Start = Vector2.Clamp(number.Start, area.Min - reach.Min, Vector2.Max(area.Max - reach.Max, area.Min - reach.Min)),
        };
        var best = number.Start;
        float leastCovered = float.PositiveInfinity;
        float width = number.Size.X * number.Scale + Gap;
        // Up first, where nothing of the range is covered; down over the targets' faces only when there is no room above.
        for (int direction = 1; direction >= -1; direction -= 2)
        {
            for (int column = 0; column <= 2 * Columns; column++)
            {
                // Beside the wanted point first on the side that the number drifts away from, so that it drifts back over it.
                int side = (column + 1) / 2 * (column % 2 == 1 ? -1 : 1) * (number.Drift > 0 ? 1 : -1);
                for (int row = direction > 0 ? 0 : 1; row < Rows; row++)
                {
                    var start = number.Start + new Vector2(side * width, direction * row * Step);
                    if (!StaysInside(new Rect(start + reach.Min, reach.Size), area))
                        continue;
                    float covered = Covered(number with { Start = start }, flying, keepOut, moving, leastCovered);
                    if (covered == 0)
                        return start;
                    if (covered < leastCovered)
                        (best, leastCovered) = (start, covered);
                }
            }
        }
        return best;
    }

    static bool StaysInside(Rect extent, Rect area) =>
        extent.X >= area.X - 0.01f && extent.XMax <= area.XMax + 0.01f
            && extent.Y >= area.Y - 0.01f && extent.YMax <= area.YMax + 0.01f;

    /// <summary>All that the number covers over its hop.</summary>
    static Rect Extent(in Flight number)
    {
        var extent = BoxAt(number, 0);
        for (float time = Sampling; time < SemiAutoDamage2D.Seconds + Sampling; time += Sampling)
            extent = extent.Union(BoxAt(number, time));
        return extent;
    }

    /// <summary>The area that the number covers of the others, summed over the moments of its hop; stops past a limit.</summary>
    static float Covered(
        in Flight number, ReadOnlySpan<Flight> flying, ReadOnlySpan<Rect> keepOut, IReadOnlyList<Func<float, Rect>> moving,
        float limit)
    {
        float covered = 0;
        for (float time = 0; time < SemiAutoDamage2D.Seconds && covered < limit; time += Sampling)
        {
            var box = BoxAt(number, time).Grown(Gap / 2);
            foreach (var other in flying)
            {
                if (other.Elapsed + time < SemiAutoDamage2D.Seconds)
                    covered += Overlap(box, BoxAt(other, other.Elapsed + time).Grown(Gap / 2));
            }
            foreach (var rect in keepOut)
                covered += Overlap(box, rect.Grown(Gap / 2));
            foreach (var other in moving)
            {
                if (other(time) is { IsEmpty: false } rect)
                    covered += Overlap(box, rect.Grown(Gap / 2));
            }
        }
        return covered;
    }

    static float Overlap(Rect a, Rect b) =>
        Math.Max(0, Math.Min(a.XMax, b.XMax) - Math.Max(a.X, b.X)) * Math.Max(0, Math.Min(a.YMax, b.YMax) - Math.Max(a.Y, b.Y));
}

namespace Torvane.Engine;

/// <summary>A range that each particle draws its own value from. Write one as <c>(2, 5)</c>, or as a plain number.</summary>
public readonly record struct Between(float Min, float Max)
{
    public static implicit operator Between(float value) => new(value, value);

    public static implicit operator Between((float Min, float Max) range) => new(range.Min, range.Max);

    internal float Draw(Random random) => float.Lerp(Min, Max, random.NextSingle());
}

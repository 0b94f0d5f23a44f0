namespace Torvane.Utils;

/// <summary>A designer's range. It draws from the unseeded source until it is given a generator.</summary>
public abstract class NumericRangeValue<T>(T min, T max) where T : struct
{
    public T Min = min;
    public T Max = max;

    protected CRandom? Random { get; private set; }

    public void SetRandom(CRandom? random) => Random = random;

    public abstract T GetRandomValue();
}

/// <summary>A range of whole numbers that includes both ends.</summary>
public sealed class IntegerRangeValue(int min = 0, int max = 0) : NumericRangeValue<int>(min, max)
{
    public override int GetRandomValue() => Random?.Range(Min, Max + 1) ?? Dice.Range(Min, Max + 1);
}

/// <summary>A range of numbers that includes both ends.</summary>
public sealed class FloatRangeValue(float min = 0, float max = 0) : NumericRangeValue<float>(min, max)
{
    public override float GetRandomValue() => Random?.Range(Min, Max) ?? Dice.Range(Min, Max);
}

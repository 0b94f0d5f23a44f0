namespace Torvane.Utils;

/// <summary>A designer's value with its relative chance.</summary>
public class WeightedValue<T>(T value, float weight)
{
    public T Value = value;
    public float Weight = weight;
}

/// <summary>A number with its relative chance.</summary>
public sealed class FloatWeightedValue(float value = 0, float weight = 0) : WeightedValue<float>(value, weight);

/// <summary>A whole number with its relative chance.</summary>
public sealed class IntegerWeightedValue(int value = 0, float weight = 0) : WeightedValue<int>(value, weight);

/// <summary>The resource path of a template, with its relative chance of being spawned.</summary>
public sealed class GameObjectWeightedValue(string value = "", float weight = 0) : WeightedValue<string>(value, weight);

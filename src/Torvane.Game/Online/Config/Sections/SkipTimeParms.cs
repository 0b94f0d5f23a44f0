namespace Torvane.Online;

/// <summary>The price of skipping a chest's time: factor × minutes ^ exponent, rounded down, plus 1.</summary>
public sealed class SkipTimeParms
{
    public float SkipTimeFormula_CurrencyExponent { get; set; } = 0.7f;
    public float SkipTimeFormula_CurrencyFactor { get; set; } = 0.8f;
}

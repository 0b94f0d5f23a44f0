namespace Torvane.Economy;

/// <summary>The piggy bank's tiers.</summary>
[NotBuilt]
public sealed partial class PiggyBank : ProcessSingleton<PiggyBank>
{
    public bool m_shouldPlayAnimation;
    public bool m_shouldPlayFullPiggyBankAnimation;
    public int GetFirstRunStartingValue() => 0;
    public int GetStartingValue() => 0;
    public int GetCappingValue() => 0;
    public int GetHCPerMatchValue() => 0;
    public bool IsFull() => false;
}

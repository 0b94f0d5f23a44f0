namespace Torvane.Economy;

/// <summary>The rules that hold for every weapon.</summary>
public sealed class ArmoryConfig
{
    /// <summary>Entry L − 1 is the highest attribute level that a weapon of level L may reach.</summary>
    public int[] WeaponAttributesCapping = [];
}

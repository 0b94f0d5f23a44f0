namespace Torvane.Shop;

public static partial class ShopData
{
    /// <summary>The partner's flavours of chest: mixed, weapon cards only, or parts only.</summary>
    public enum QYChestType
    {
        Normal,
        Weapon,
        Part,
    }
}

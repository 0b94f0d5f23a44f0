namespace Torvane.Shop;

/// <summary>The shop tile of one kind of item and its quantity, in a big or a small size.</summary>
[NotBuilt]
public abstract partial class ShopCard : ShopElement
{
    public enum CardSize { Big, Small }

    public enum RibbonType { Undefined, BestValue, Popular, BestDeal, FPBonus }

    /// <summary>Whether cards play their particles; the shooting gallery turns them off while it shows its prizes.</summary>
    public static bool m_showParticles = true;

    public static void SetShowParticles(bool value) => m_showParticles = value;
}

using Torvane.Economy;

namespace Torvane.Shop;

/// <summary>Lists a booster's perks.</summary>
[NotBuilt]
public sealed class BoosterPerks : WidgetBehaviour
{
    public static Widget Create(out BoosterPerks perks) => new Widget().With(out perks);
    public void Init(Boosters.BoosterType boosterType) { }
}

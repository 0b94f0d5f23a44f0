using Torvane.Shop;

namespace Torvane.Online;

/// <summary>A set of prizes that are drawn one by one, each draw at its own price.</summary>
public sealed class LuckyDrawTLE : TemplateTle
{
    /// <summary>One prize, with the alternatives given when it would yield nothing.</summary>
    public sealed class LuckyDrawReward
    {
        public ShopData.Offer Reward = new();
        public List<ShopData.Offer> BackupRewards = [];
        public int Weight;
    }

    public List<LuckyDrawReward> rewards = [];
    public List<int> prices = [];

    protected override void Build(GenericTuning tuning)
    {
        rewards = Required(tuning.luckyDrawList).elements.ConvertAll(prize => new LuckyDrawReward
        {
            Reward = OfferOf(prize.pack?.reward),
            BackupRewards = prize.pack?.backup_rewards?.elements.ConvertAll(backup => OfferOf(backup)) ?? [],
            Weight = Required(prize.pack?.weight).value,
        });
        prices = Required(tuning.luckyDrawStepPrices).elements.ConvertAll(price => price.value);
        if (prices.Count != rewards.Count)
            GameDebug.LogError("Number of Lucky Draw rewards is different from the number of steps!");
    }
}

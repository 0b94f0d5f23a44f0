/*
 * Builds the stages of a spending ladder from a template. Build reads each tier's milestone and
 * rewards, with ItemsOf filtering and converting the rewards, and then
 * CurrencySpent_PostProcessItems changes the template's ids into the keys that the game uses.
 */
namespace Torvane.Online;

/// <summary>A ladder of rewards for spending hard currency.</summary>
public sealed class CurrencySpentTLE : TemplateTle
{
    /// <summary>One stage of the ladder.</summary>
    public sealed class StageDetails
    {
        public List<ItemDetails> m_items = [];

        /// <summary>What must be spent after the previous stage was completed.</summary>
        public int m_currencyAmount;
    }

    /// <summary>One reward of a stage.</summary>
    public sealed class ItemDetails
    {
        public OfflineStore.Categories category;
        public string idx = "";
        public int quantity;
    }

    public List<StageDetails> Stages = [];

    /// <summary>
    /// Rewrites idx in place, so run it once per list. A booster loses its 8-character prefix, as
    /// booster_x becomes x, and a second pass would cut into the key itself or throw.
    /// </summary>
    public static void CurrencySpent_PostProcessItems(List<StageDetails> stages)
    {
        foreach (var item in stages.SelectMany(stage => stage.m_items))
            item.idx = MetaTleReader.ItemKey(item.category, item.idx);
    }

    protected override void Build(GenericTuning tuning)
    {
        Stages = Required(tuning.currencySpentList).elements.ConvertAll(tier => new StageDetails
        {
            m_currencyAmount = Required(tier.pack?.milestone).value,
            m_items = [.. ItemsOf(Required(tier.pack?.tier_rewards).elements)],
        });
        CurrencySpent_PostProcessItems(Stages);
    }

    static IEnumerable<ItemDetails> ItemsOf(List<VekGameObject> rewards)
    {
        foreach (var reward in rewards)
        {
            // A reward of unknown category is left out without a report; its stage stays, possibly
            // with no items.
            if (MetaTleReader.Named<OfflineStore.Categories>(reward.category) is { } category)
                yield return new ItemDetails { category = category, idx = reward.id, quantity = reward.value };
        }
    }
}

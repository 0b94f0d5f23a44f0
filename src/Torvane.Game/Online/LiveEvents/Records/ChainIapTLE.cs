/*
 * Builds a chain of offers by pairing each template step with a shop product. Build runs Step over
 * the template's list in order; Step makes an offer from the pack's content and then copies
 * identity, texts and prices from the product at the same place in the chain.
 */
using Torvane.Shop;

namespace Torvane.Online;

/// <summary>Offers that are bought one step after another. The template gives their content and the shop their prices.</summary>
public sealed class ChainIapTLE : TemplateTle
{
    public List<ShopData.Offer> chainOffers = [];

    /// <summary>
    /// The prices come from the shop, so the chain cannot be built until its online items are
    /// there.
    /// </summary>
    protected override bool CanBuild => ShopData.s_hasOnlineItems;

    public bool Is3Layout() => VekTemplate.Tuning?.layoutWith3Tiles?.value == 1;

    protected override void Build(GenericTuning tuning) =>
        chainOffers = [.. Required(tuning.chainedIapList).elements.Select(Step)];

    static ShopData.Offer Step(VEKDefIAPChain step, int index)
    {
        var offer = OfferOf(Required(step.pack?.pack_content).elements);
        // Template steps count from 0 and shop products from 1, so step 0 takes product 1 and step
        // 2 takes product 3.
        var product = ShopData.GetChainIapOfferByIdx(index + 1);
        offer.item_name_id = product.item_name_id;
        offer.id = product.id;
        offer.sort_idx = product.sort_idx;
        offer.horizontal_idx = product.horizontal_idx;
        offer.name = product.name;
        offer.description = product.description;
        offer.hidden = product.hidden;
        offer.old_price = product.old_price;
        offer.old_display_price = product.old_display_price;
        offer.new_price = product.new_price;
        offer.new_display_price = product.new_display_price;
        offer.end_promotion_date = product.end_promotion_date;
        return offer;
    }
}

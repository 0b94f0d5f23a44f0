/*
 * Builds one shop offer from each step of the template's marathon list when the base class's
 * Update calls Build.
 */
using Torvane.Shop;

namespace Torvane.Online;

/// <summary>A ladder of offers that are paid by watching advertisements.</summary>
public sealed class MovieMarathonTLE : TemplateTle
{
    public List<ShopData.Offer> chainOffers = [];

    protected override void Build(GenericTuning tuning) =>
        chainOffers = Required(tuning.movieMarathonList).elements.ConvertAll(Step);

    static ShopData.Offer Step(VEKDefAdsChain step)
    {
        // A step without content or an advertisement count throws, which leaves the earlier offers
        // in place.
        var offer = OfferOf(Required(step.pack?.pack_content).elements);
        offer.hidden = false;
        offer.new_price = Required(step.pack?.ads_count).value;
        offer.payment_type = ShopData.PaymentType.MarathonAds;
        return offer;
    }
}

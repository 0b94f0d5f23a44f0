using Torvane.Economy;
using Torvane.Shop;
using Torvane.Online;

namespace Torvane.UI.PlayTab;

/// <summary>Which of the catalogue's offers the home screen's offer buttons show.</summary>
public static class SideOffers
{
    static readonly Dictionary<string, Gacha.ChestType> s_chestImages = new()
    {
        ["chest_rare"] = Gacha.ChestType.Rare,
        ["chest_epic"] = Gacha.ChestType.Epic,
        ["chest_legendary"] = Gacha.ChestType.Legendary,
        ["chest_champions"] = Gacha.ChestType.Champions,
        ["chest_survival"] = Gacha.ChestType.Survival,
        ["chest_easter"] = Gacha.ChestType.Easter,
        ["chest_custom_common"] = Gacha.ChestType.CustomCommon,
        ["chest_custom_rare"] = Gacha.ChestType.CustomRare,
        ["chest_custom_epic"] = Gacha.ChestType.CustomEpic,
        ["chest_custom_legendary"] = Gacha.ChestType.CustomLegendary,
        ["chest_halloween"] = Gacha.ChestType.Halloween,
        ["chest_xmas"] = Gacha.ChestType.Xmas,
    };

    /// <summary>
    /// Whether the remote configuration lets this button's tiles buy at once: "ads", "bundle" or "chest", in any case.
    /// </summary>
    public static bool IsOverridden(string word) =>
        CorvaleManager.corvaleGameConfig.MainMenuColumsOrder.OpenBundleOverride.Exists(entry =>
            entry.Contains(word, StringComparison.OrdinalIgnoreCase));

    /// <summary>
    /// How a tile of the home screen answers a press: it leads to its item in the shop, unless the remote configuration
    /// overrides that for this button's word, or the game has no shop screen to lead to, in which case it buys at once.
    /// </summary>
    public static ShopElement.BehaviourType TileBehaviour(string word, bool canOpenShop = true) =>
        canOpenShop && !IsOverridden(word) && !typeof(ShopTab).IsDefined(typeof(NotBuiltAttribute), inherit: false)
            ? ShopElement.BehaviourType.Custom
            : ShopElement.BehaviourType.Buy;

    /// <summary>How the column's offer tiles jump: 35 high, every 3 s, for 0.7 s.</summary>
    public static PeriodicJumpAnimation JumpAnimation() => new() { AnimJumpHeight = 35, IdleWaitTime = 3, AnimTime = 0.7f };

    /// <summary>
    /// Whether an offer with an end has reached it (<paramref name="now"/> in server seconds). Its buy popup would close as
    /// it opens, so the column shows it no more.
    /// </summary>
    public static bool HasEnded(ShopData.Offer offer, long now) => offer.end_promotion_date > 0
        && offer.end_promotion_date - now < 1;

    /// <summary>The advertisement offer: the first offline offer, not hidden nor ended, that is paid by watching.</summary>
    public static ShopData.Offer? AdsOffer(IEnumerable<ShopData.Offer> offline, long now) =>
        offline.FirstOrDefault(offer => !offer.hidden && !HasEnded(offer, now)
            && offer.payment_type == ShopData.PaymentType.ShopAds);

    /// <summary>
    /// The bundles with a main-menu picture that have not ended, by their main-menu order; online ones must not be hidden,
    /// nor a season's pack that the shop does not sell yet.
    /// </summary>
    public static List<ShopData.Offer> Bundles(IEnumerable<ShopData.Offer> offers, bool online, long now) =>
    [
        .. offers.Where(offer => offer.mm_image.Length > 0 && (!online || !offer.hidden && !ShopTab.IsSeasonOfferClosed(offer))
            && !HasEnded(offer, now))
            .OrderBy(offer => offer.mm_sort_idx),
    ];

    /// <summary>How many bundle tiles fit after the slots that the column has already used.</summary>
    public static int FittingBundles(int usedSlots, int bundles) => Math.Clamp(SideColumn.MAX_ITEMS - usedSlots, 0, bundles);

    /// <summary>The chest type that a chest offer's picture names; anything unknown is a common chest.</summary>
    public static Gacha.ChestType ChestTypeOf(string imageType) =>
        s_chestImages.GetValueOrDefault(imageType.ToLowerInvariant(), Gacha.ChestType.Common);

    /// <summary>The dearest chest with a bonus; a survival chest only while the survival event is joined.</summary>
    public static ShopData.Chest? ChestOffer(IEnumerable<ShopData.Chest> chests, bool survivalJoined) => chests
        .Where(chest => !chest.hidden && chest.bonus_count > 0 && chest.bonus_type is "chance" or "extra")
        .Where(chest => ChestTypeOf(chest.image_type) != Gacha.ChestType.Survival || survivalJoined)
        .OrderByDescending(chest => chest.new_price)
        .FirstOrDefault();

    /// <summary>The bonus that comes with a chest of the catalogue: a better chance or an extra item.</summary>
    public static Gacha.ChestBonus BonusOf(ShopData.Chest chest) => new()
    {
        type = chest.bonus_type == "chance" ? Gacha.ChestBonusType.Chance : Gacha.ChestBonusType.Extra,
        item = chest.bonus_item,
        count = chest.bonus_count,
    };

    /// <summary>A pack's discount in whole percent, halves to even.</summary>
    public static int Discount(ShopData.Tokens pack) =>
        (int)Math.Round(100 - 100 * pack.new_price / pack.old_price, MidpointRounding.ToEven);

    /// <summary>
    /// The token pack to show: of the discounted packs, deepest discount first, the run that shares the first one's five-percent
    /// step (each joining the one before it), dearest first; without such a run of two, the deepest discount.
    /// </summary>
    public static ShopData.Tokens? PackOffer(IEnumerable<ShopData.Tokens> packs)
    {
        var candidates = packs.Where(pack => !pack.hidden && pack.old_price > 0 && pack.old_price > pack.new_price)
            .OrderBy(pack => pack.new_price / pack.old_price).ToList();
        if (candidates.Count < 2)
            return candidates.FirstOrDefault();

        static int Bucket(ShopData.Tokens pack) => Discount(pack) / 5 * 5;
        List<ShopData.Tokens> group = [candidates[0]];
        for (int i = 1; i < candidates.Count; i++)
        {
            if (Bucket(candidates[i]) == Bucket(candidates[i - 1]))
                group.Add(candidates[i]);
        }
        return group.Count >= 2 ? group.MaxBy(pack => pack.new_price) : candidates[0];
    }
}

using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Quillary;
using Torvane.Economy;
using Torvane.Online;

namespace Torvane.Shop;

// The money part of the catalogue, from the partner's shop data: one object per shop tab. The premium passes, the
// piggy-bank tiers and the products of the chained offer's steps always come from the first tab, the token packs and offers
// from the tab on screen.
public static partial class ShopInterface
{
    /// <summary>Replaces the money part of the catalogue and the premium store entries.</summary>
    /// <returns>True; a malformed document throws instead, keeping what was read before the fault.</returns>
    /// <exception cref="JsonException">A required key is missing or malformed, or the selected tab doesn't exist.</exception>
    public static bool CreateOnlineItemsIAP()
    {
        ShopData.ClearOnlineOffers();
        ShopData.ClearTokens();
        ShopData.ClearMetaTokens();
        ShopData.ClearPiggyBanks();
        ShopData.ClearBattlePassList();
        ShopData.ClearPassCheckList();
        ShopData.ClearChainIapOffers();

        if (MoneyCatalogue(0) is { } first)
        {
            foreach (var entry in CatalogueEntry.Array(first, "battlepass"))
                ShopData.AddBattlePass(ReadBattlePass(entry));
            foreach (var entry in CatalogueEntry.Array(first, "trophypass"))
                ShopData.AddPassCheckPass(ReadTrophyPass(entry));
            foreach (var entry in CatalogueEntry.Array(first, "piggyBank"))
                ShopData.AddPiggyBank(ReadPiggyBankTier(entry));
            foreach (var entry in CatalogueEntry.Array(first, "chainIap"))
                ShopData.AddChainIapOffer(ReadChainStep(entry));
        }

        if (MoneyCatalogue(ShopTab.clickTabIndex) is { } selected)
        {
            int number = 0;
            foreach (var entry in CatalogueEntry.Array(selected, "token"))
                ShopData.AddTokens(ReadTokens(entry, ++number));
            foreach (var entry in CatalogueEntry.Array(selected, "offer"))
            {
                if (ReadOffer(entry) is { } offer)
                    ShopData.AddOnlineOffer(offer);
            }
        }

        ShopData.s_ScoreAttackList.Clear();
        ShopData.s_BlackjackPremiumEntryList.Clear();
        if (CorvaleManager.offlineItemsConfig != null)
        {
            ReadScoreAttackPrices();
            ReadBlackjackPrices();
        }

        ShopData.SortPiggyTiers();
        return true;
    }

    public static void ReadScoreAttackPrices()
    {
        foreach (var item in StoreItems(OfflineStore.Categories.score_attack))
            ShopData.AddScoreAttack(ReadStoreEntry(item));
    }

    public static void ReadBlackjackPrices()
    {
        foreach (var item in StoreItems(OfflineStore.Categories.blackjack))
            ShopData.AddBlackjackPremiumEntry(ReadStoreEntry(item));
    }

    /// <summary>Marks the collectibles that the online offers sell, and finds whether anything is on promotion.</summary>
    public static void PostProcessOnlineItems()
    {
        MarkCollectibles(ShopData.s_onlineOfferList, Collectibles.RedirectType.ShopOnlineOffers);
        bool promotion = ShopData.s_onlineOfferList.Exists(offer => !offer.hidden && offer.old_price > offer.new_price);

        foreach (var pack in ShopData.s_tokensList.Where(pack => !pack.hidden))
            promotion |= IsPromoted(pack.old_quantity, pack.new_quantity, pack.old_price, pack.new_price);
        foreach (var pack in ShopData.s_metaTokensList.Where(pack => !pack.hidden))
            promotion |= IsPromoted(pack.old_quantity, pack.new_quantity, pack.old_price, pack.new_price);

        var notified = QYGameConfig.GetInstance().shopTabShowNotification;
        var tabs = QYGameServerConfig.GetInstance().ShopData;
        int best = PlayerProfile.Instance.GetMaxTrophies();
        for (int i = 0; i < notified.Count && i < tabs.Count; i++)
            promotion |= notified[i] && best >= ((int?)tabs[i].Member("maxTrophies") ?? 0);

        ShopData.s_hasOnlinePromo = promotion;
    }

    /// <summary>Marks each collectible among the visible offers' rewards as sold through them.</summary>
    static void MarkCollectibles(List<ShopData.Offer> offers, Collectibles.RedirectType redirect)
    {
        var collectibles = Collectibles.Instance;
        collectibles.ResetRedirectType(redirect);
        for (int i = 0; i < offers.Count; i++)
        {
            if (offers[i].hidden)
                continue;
            foreach (var reward in ShopData.GetRewardsFromOffer(offers[i], i))
            {
                if (reward.type == PlayerProfile.RewardCardType.Collectible)
                    collectibles.SetRedirectType((Collectibles.Type)reward.intKey, reward.strKey, redirect);
            }
        }
    }

    /// <summary>A quantity bonus counts, or else a reduced price.</summary>
    static bool IsPromoted(int oldQuantity, int newQuantity, float oldPrice, float newPrice) =>
        oldQuantity >= 1 && oldQuantity < newQuantity || oldPrice > newPrice;

    /// <summary>The money catalogue of a tab; null when the tab has none.</summary>
    /// <exception cref="JsonException">There is no such tab.</exception>
    static JToken? MoneyCatalogue(int tab) => CatalogueEntry.Unwrap(Shop(tab)?["money"], "money");

    /// <summary>The "shop" object of a tab; null when the tab has none.</summary>
    /// <exception cref="JsonException">There is no such tab.</exception>
    static JObject? Shop(int tab)
    {
        var tabs = QYGameServerConfig.GetInstance().ShopData;
        if (tab < 0 || tab >= tabs.Count)
            throw new JsonException($"The shop data has no tab {tab}.");
        return tabs[tab].Member("shop") as JObject;
    }

    static T Priced<T>(T item, CatalogueEntry entry) where T : ShopData.Item
    {
        int price = entry.Int("new_price");
        (item.new_price, item.new_display_price) = (price, Utils.Formatting.GetPriceText(price));
        return item;
    }

    static void ReadOldPrice(ShopData.Item item, CatalogueEntry entry)
    {
        if (entry.OptionalInt("old_price") is { } old)
            (item.old_price, item.old_display_price) = (old, Utils.Formatting.GetPriceText(old));
    }

    static ShopData.BattlePass ReadBattlePass(CatalogueEntry entry)
    {
        var product = new ShopData.BattlePass { hidden = false };
        product.type = entry.Int("type") == 0 ? BattlePassTypes.BattlePassPremium : BattlePassTypes.BattlePassPremiumPlus;
        product.quantity = entry.Int("new_quantity");
        Priced(product, entry);
        product.id = entry.Text("id") ?? "";
        product.name = entry.Text("name") ?? "";
        return product;
    }

    static ShopData.PassCheck ReadTrophyPass(CatalogueEntry entry)
    {
        var product = new ShopData.PassCheck { hidden = false };
        product.type = entry.Int("type") == 0 ? PassLevelTypes.PassCheckPremium : PassLevelTypes.PassCheckPremiumPlus;
        product.quantity = entry.Int("new_quantity");
        if (entry.Has("reward"))
            product.items = entry.Rewards("reward");
        Priced(product, entry);
        product.id = entry.Text("id") ?? "";
        product.name = entry.Text("name") ?? "";
        return product;
    }

    static ShopData.ItemWithQuantity ReadPiggyBankTier(CatalogueEntry entry)
    {
        var tier = new ShopData.ItemWithQuantity { hidden = false };
        tier.id = entry.Text("id") ?? "";
        tier.quantity = entry.Int("quantity");
        Priced(tier, entry);
        tier.name = entry.Text("name") ?? "";
        ReadOldPrice(tier, entry);
        return tier;
    }

    /// <summary>
    /// The product of one step of the chained offer: the live event brings what a step holds, this its price and its texts.
    /// Its quantity is the step's number, counted from 1.
    /// </summary>
    static ShopData.ItemWithQuantity ReadChainStep(CatalogueEntry entry)
    {
        var step = new ShopData.ItemWithQuantity { hidden = false };
        step.id = entry.Text("id") ?? "";
        step.item_name_id = entry.Text("item_name_id") ?? step.id;
        step.quantity = entry.Int("quantity");
        Priced(step, entry);
        step.name = entry.Text("name") ?? "";
        step.description = entry.Text("description") ?? "";
        ReadOldPrice(step, entry);
        return step;
    }

    static ShopData.Tokens ReadTokens(CatalogueEntry entry, int number)
    {
        var pack = new ShopData.Tokens { hidden = false };
        pack.id = entry.Text("id") ?? "";
        pack.new_quantity = entry.Int("new_quantity");
        pack.old_quantity = entry.Int("old_quantity");
        pack.ribbon_type = entry.Text("popular") ?? "";
        Priced(pack, entry);
        pack.name = entry.Text("name") ?? "";
        pack.image_name = number.ToString(CultureInfo.InvariantCulture);
        ReadOldPrice(pack, entry);
        if (entry.Has("customTag"))
            pack.ql_customTag = entry.Text("customTag") ?? "";
        return pack;
    }

    /// <summary>Null for an offer of an unknown type, group or chest kind, which is left out.</summary>
    static ShopData.Offer? ReadOffer(CatalogueEntry entry)
    {
        var offer = new ShopData.Offer { hidden = false };
        if (KnownEnum<ShopData.OfferType>(entry, "offerType", "offer类型未知:") is not { } type
            || KnownEnum<ShopDesignConfig.Groups>(entry, "offerGroup", "offer组未知:") is not { } group)
        {
            return null;
        }
        (offer.offer_type, offer.group) = (type, group);
        offer.id = entry.Text("id") ?? "";
        // The product that screens send the player to in the shop; as offline, an offer that names none is its own.
        offer.item_name_id = entry.Text("item_name_id") ?? offer.id;
        offer.big_offer = entry.Bool("big_offer");
        if (!entry.Has("reward"))
            throw new JsonException("\"reward\" is missing.");
        offer.items = entry.Rewards("reward");
        offer.ribbon_type = entry.Text("ribbon_type") ?? "";
        Priced(offer, entry);
        offer.name = entry.Text("name") ?? "";
        offer.description = entry.Text("description") ?? "";
        if (entry.Has("background_color"))
            offer.background_color = entry.Text("background_color") ?? "";
        if (entry.Has("image_name"))
            offer.image_name = entry.Text("image_name") ?? "";
        offer.isLifeLimit = entry.OptionalBool("is_life_limit") ?? false;
        offer.payment_type = (ShopData.PaymentType)(entry.OptionalInt("pay_type") ?? (int)ShopData.PaymentType.Money);
        offer.trophies = entry.OptionalInt("trophies") ?? -1;
        ReadOldPrice(offer, entry);
        offer.remaining = entry.OptionalInt("remaining");
        if (entry.Has("timeLimitId"))
            offer.timeLimitId = entry.Text("timeLimitId") ?? "";
        if (entry.Has("qyChestType"))
        {
            if (KnownEnum<ShopData.QYChestType>(entry, "qyChestType", "Chests类型未知:") is not { } chest)
                return null;
            offer.qYChestType = chest;
        }
        if (entry.Has("customTag"))
            offer.ql_customTag = entry.Text("customTag") ?? "";
        ReadMainMenuShortcut(offer, entry);
        ReadWindow(offer, entry);
        return offer;
    }

    /// <summary>
    /// The picture and order of an offer on the home screen's offer column, its badge, and whether the shop lists it.
    /// </summary>
    internal static void ReadMainMenuShortcut(ShopData.Offer offer, CatalogueEntry entry)
    {
        if (entry.Has("mm_image"))
            offer.mm_image = entry.Text("mm_image") ?? "";
        offer.mm_sort_idx = entry.OptionalInt("mm_sort_idx") ?? offer.mm_sort_idx;
        offer.shop_hidden = entry.OptionalBool("shop_hidden") ?? false;
        if (entry.Has("badge_type"))
            offer.badge_type = entry.Text("badge_type") ?? "";
    }

    static void ReadWindow(ShopData.Offer offer, CatalogueEntry entry)
    {
        switch (offer.offer_type)
        {
            case ShopData.OfferType.TimeLimitArena:
                offer.period = entry.Int("period");
                break;
            case ShopData.OfferType.TimeLimitWeek:
                (offer.startWeek, offer.endWeek) = (entry.Int("startWeek"), entry.Int("endWeek"));
                break;
            case ShopData.OfferType.TimeLimitDate:
                (offer.startTime, offer.endTime) = (entry.Long("startTime"), entry.Long("endTime"));
                offer.end_promotion_date = offer.endTime;
                break;
        }
    }

    /// <summary>The enum member that a key names; null, with a note in the log, when it names none.</summary>
    static T? KnownEnum<T>(CatalogueEntry entry, string key, string note) where T : struct, Enum
    {
        string? text = entry.Text(key);
        if (CatalogueEntry.ParseEnum<T>(text) is { } value)
            return value;
        Log.Info(note + text);
        return null;
    }

    static List<StoreItem> StoreItems(OfflineStore.Categories category) =>
        CorvaleManager.offlineItemsConfig?.GetItemsWithCategory(category) ?? [];

    /// <exception cref="JsonException">The item has no store price, or its payment type is no number.</exception>
    static ShopData.ItemWithQuantity ReadStoreEntry(StoreItem item)
    {
        if (item.Billing?.Store is not { Price: [var price, ..] } store)
            throw new JsonException($"The store item {item.ItemId} has no price.");
        if (!int.TryParse(store.Type, NumberStyles.None, CultureInfo.InvariantCulture, out int type))
            throw new JsonException($"The store item {item.ItemId} has the payment type \"{store.Type}\".");

        return new ShopData.ItemWithQuantity
        {
            hidden = false,
            new_price = price.Price,
            payment_type = (ShopData.PaymentType)type,
            name = store.Name ?? "",
            new_display_price = price.Price.ToString(CultureInfo.InvariantCulture),
            id = item.ItemId ?? "",
            quantity = 1,
        };
    }
}

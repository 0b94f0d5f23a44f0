using Quillary;
using Torvane.Economy;

namespace Torvane.Shop;

public static partial class ShopData
{
    /// <summary>
    /// One entry of the catalogue. A money price is in hundredths of the currency unit, an in-game price an amount of that
    /// currency, and an advertisement price the number of advertisements to watch. Times are seconds on the server's clock.
    /// </summary>
    public class Item
    {
        /// <summary>Names the partner's tag badge that the tile shows.</summary>
        public string ql_customTag = "";

        /// <summary>The offline catalogue's key; also the key of the advertisements watched for an ad-paid entry.</summary>
        public string unique_id = "";

        /// <summary>The product name id, by which screens jump to the tile.</summary>
        public string item_name_id = "";

        /// <summary>The key of the limit operations, the tile's entry id and the purchase transaction's id.</summary>
        public string id = "";

        public int sort_idx = -1;
        public int horizontal_idx = -1;
        public string name = "";
        public Str name_str;
        public string description = "";

        /// <summary>Not offered: builders clear it for what they publish, and a spent purchase limit sets it.</summary>
        public bool hidden = true;

        public float old_price;
        public string old_display_price = "";
        public float new_price;
        public string new_display_price = "";
        public long end_promotion_date;

        /// <summary>
        /// When not empty, a purchase counts against <see cref="remaining"/>; none when the catalogue names no rule.
        /// </summary>
        public string? limit_rules_id;

        /// <summary>Purchases still allowed; null for unlimited.</summary>
        public int? remaining;

        public PaymentType payment_type = PaymentType.Money;

        /// <summary>Maps a currency name of the catalogue to its payment type; anything unknown is money.</summary>
        public void SetPaymentType(string? currency) => payment_type = currency switch
        {
            "coins" => PaymentType.Coins,
            "tokens" => PaymentType.Tokens,
            "meta" => PaymentType.Meta,
            "ads" => PaymentType.ShopAds,
            _ => PaymentType.Money,
        };
    }

    /// <summary>A bundle of rewards, online or offline.</summary>
    public sealed class Offer : Item
    {
        public bool big_offer;

        /// <summary>The picture of a big offer that has no colour scheme.</summary>
        public string image_name = "";

        public string background_color = "";
        public string ribbon_type = "";
        public string badge_type = "";

        /// <summary>The picture and order of the offer on the main menu's offer buttons.</summary>
        public string mm_image = "";

        public int mm_sort_idx = 9999;

        /// <summary>Sold only from other screens, never listed by the shop.</summary>
        public bool shop_hidden;

        public OfferType offer_type;

        /// <summary>How long an arena offer stays open once triggered, in seconds.</summary>
        public int period;

        /// <summary>The shop lists the offer only from this best trophy count on.</summary>
        public int trophies = -1;

        public long startTime = -1;
        public long endTime = -1;

        /// <summary>Weekdays of a weekly offer, 0 = Monday to 6 = Sunday.</summary>
        public int startWeek = -1;

        public int endWeek = -1;

        /// <summary>Another online offer whose time window decides whether this one is listed.</summary>
        public string timeLimitId = "";

        public QYChestType qYChestType;
        public ShopDesignConfig.Groups group = ShopDesignConfig.Groups.Offers;

        /// <summary>The purchase limit counts over the player's whole life rather than per period.</summary>
        public bool isLifeLimit;

        /// <summary>The rewards, named as reward strings.</summary>
        public List<(string name, int amount)> items = [];
    }

    /// <summary>A pack of purchased tokens.</summary>
    public sealed class Tokens : Item
    {
        public string image_name = "";

        /// <summary>The amount shown before a bonus; below 1 when there is none.</summary>
        public int old_quantity = -1;

        public int new_quantity = -1;
        public string ribbon_type = "";
        public string badge_type = "";

        /// <summary>An offline offer whose rewards come with the pack.</summary>
        public string giftId = "";

        public List<(string name, int amount)> items = [];
    }

    public sealed class MetaTokens : Item
    {
        public string image_name = "";
        public int old_quantity = -1;
        public int new_quantity = -1;
        public string ribbon_type = "";
        public string badge_type = "";
    }

    /// <summary>An entry with a number: a piggy-bank tier, a chained-offer step, or the amount a product grants.</summary>
    public class ItemWithQuantity : Item
    {
        public int quantity = -1;
    }

    /// <summary>The premium battle pass, plain or plus.</summary>
    public sealed class BattlePass : ItemWithQuantity
    {
        public BattlePassTypes type = BattlePassTypes.Length;
    }

    /// <summary>The premium trophy pass, plain or plus, with the extra rewards of the product.</summary>
    public sealed class PassCheck : ItemWithQuantity
    {
        public PassLevelTypes type = PassLevelTypes.Length;
        public List<(string name, int amount)> items = [];
    }

    public sealed class Chest : Item
    {
        /// <summary>The chest's kind.</summary>
        public string image_type = "";

        public string ribbon_type = "";
        public string bonus_type = "";
        public string bonus_item = "";
        public int bonus_count = -1;
        public int quantity = 1;
        public QYChestType qYChestType;
    }

    public sealed class Coins : Item
    {
        public string image_name = "";
        public int old_quantity = -1;
        public int new_quantity = -1;
        public string ribbon_type = "";
    }

    public sealed class Booster : Item
    {
        public Boosters.BoosterType type = Boosters.BoosterType.Length;
        public int quantity = -1;
    }

    public sealed class DailyDeal : Item
    {
        public int old_quantity = -1;
        public int new_quantity = -1;
    }

    public sealed class Collectible : Item
    {
        public Collectibles.Type ctype = Collectibles.Type.Length;
    }

    /// <summary>An energy pack of the survival or hunting event.</summary>
    public sealed class Energy : Item
    {
        public int quantity = 1;
    }

    /// <summary>A repair item for weapons of one rarity.</summary>
    public sealed class WeaponEnergy : Item
    {
        public Armory.RarityType rarity = Armory.RarityType.Length;
    }
}

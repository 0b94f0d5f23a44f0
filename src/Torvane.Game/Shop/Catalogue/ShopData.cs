namespace Torvane.Shop;

/// <summary>The shop's catalogue.</summary>
[NotBuilt]
public static partial class ShopData
{
    public static readonly List<object> s_piggyBankList = [];
    public static int GetMaxPiggyTier() => 0;
    public static int GetNextPiggyTier() => 0;
    public static void ResetOnlineOfferById(string offerId, long endPromotionDate, int remain) { }

    public enum PaymentType { Money, Coins, Tokens, Meta, ShopAds, MarathonAds, CoinsAds }

    public static bool s_hasOnlineItems;

    public static ItemWithQuantity GetChainIapOfferByIdx(int step) => new() { new_price = -1 };

    public class Item
    {
        public string item_name_id = "";
        public string id = "";
        public int sort_idx = -1;
        public int horizontal_idx = -1;
        public string name = "";
        public string description = "";
        public bool hidden = true;
        public float old_price;
        public string old_display_price = "";
        public float new_price;
        public string new_display_price = "";
        public long end_promotion_date;
        public PaymentType payment_type;
    }

    public sealed class Offer : Item
    {
        public List<(string name, int amount)> items = [];
    }

    public sealed class ItemWithQuantity : Item
    {
        public int quantity = -1;
    }
}

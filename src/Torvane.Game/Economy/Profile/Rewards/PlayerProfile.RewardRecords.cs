using Newtonsoft.Json;
using Torvane.Shop;

namespace Torvane.Economy;

public partial class PlayerProfile
{
    /// <summary>One reward that has not been granted yet.</summary>
    public sealed class PendingReward
    {
        public RewardCardType type = RewardCardType.Length;

        /// <summary>The id of the weapon, collectible or booster; for a chest, its packed bonus.</summary>
        public string strKey = "";

        /// <summary>The amount, or a code packed by <see cref="ShopInterface"/>.</summary>
        public int intKey;

        /// <summary>"set_value" makes a currency reward replace the balance; anything else adds to it.</summary>
        public string action = "";

        public PendingReward()
        {
        }

        public PendingReward(string strKey, int intKey, RewardCardType type)
        {
            this.strKey = strKey;
            this.intKey = intKey;
            this.type = type;
        }

        /// <summary>
        /// Reads an item of shop or event data, and tells how many purchased tokens and meta tokens it carries.
        /// </summary>
        public PendingReward(
            string name, int value, string action, PendingTransaction? transaction, out int hardCurrency, out int metaCurrency)
        {
            this.action = action;
            (type, strKey, intKey) = RewardNames.Parse(name, value);
            metaCurrency = type == RewardCardType.MetaTokensPurchased ? value : 0;
            hardCurrency = type switch
            {
                RewardCardType.TokensPurchased => value,
                RewardCardType.PiggyBank => Instance.GetPiggyBankCurrencyAmount(),
                _ => 0,
            };
        }

        /// <summary>Reads an item of shop or event data.</summary>
        public static PendingReward Parse(string name, int value, string action = "") =>
            new(name, value, action, null, out _, out _);
    }

    /// <summary>
    /// A bundle of rewards that waits in one of the profile's queues until the reward screen shows and grants it.
    /// </summary>
    public sealed class PendingTransaction
    {
        public PendingTransactionType type = PendingTransactionType.Length;
        public PendingTransactionSource source;
        public string trackingInfo = "";
        public List<PendingReward> rewards = [];
        public string giftCCDisplayMessage = "";
        public string giftCCId = "";

        /// <summary>The shop entry that was bought.</summary>
        public string id = "";

        public ShopData.QYChestType qYChestType;
    }

    /// <summary>A chest that was granted and waits to be opened on screen.</summary>
    public sealed class PendingGacha
    {
        public Gacha.ChestType chestType = Gacha.ChestType.Length;
        public int arenaId;

        [JsonIgnore]
        public Gacha.ChestBonus? chestBonus;

        public ShopData.QYChestType qYChestType;
    }
}

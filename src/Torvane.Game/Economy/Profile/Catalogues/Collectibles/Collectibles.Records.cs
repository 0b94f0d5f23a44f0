namespace Torvane.Economy;

public sealed partial class Collectibles
{
    /// <summary>The kinds of collectible.</summary>
    public enum Type { Bullet, Target, Effect, Emoji, Text, Reticle, Length }

    /// <summary>Numbered like <see cref="Armory.RarityType"/>, without its highest step.</summary>
    public enum Rarity { Common, Rare, Epic, Legendary, Length }

    /// <summary>The place in the menus where an item can be obtained.</summary>
    public enum RedirectType
    {
        Undefined, ShopOnlineOffers, ShopOfflineOffers, ShopCollectible, MetaTLE, Battlepass, BattlepassPremium,
        ChainedIAP, MovieMarathon, Leagues, LuckyDraw, CurrencySpent,
    }

    /// <summary>What every collectible has.</summary>
    public abstract class Item
    {
        public string UniqueId = "";

        /// <summary>The item's position in its kind.</summary>
        public int SortId = -1;
        public Str DisplayNameStr;
        public Rarity Rarity = Rarity.Length;

        /// <summary>A sprite name; empty for texts.</summary>
        public string Icon = "";

        /// <summary>Set at run time by the features that offer the item.</summary>
        public RedirectType Redirect;

        /// <summary>For the battle pass, the tier to scroll to.</summary>
        public int RedirectParam;
    }

    /// <summary>A collectible that grants a perk while it is worn and charged.</summary>
    public abstract class PerkItem : Item
    {
        /// <summary>The number of matches that the perk lasts between two recharges.</summary>
        public int Charges;

        /// <summary>In hard currency.</summary>
        public int RechargeCost;
        public Perks.SerializedPerk Perk = new();

        /// <summary>The address of the item's model; reticles have none.</summary>
        public string? PrefabAddress;
    }

    /// <summary>The look of the shot.</summary>
    public sealed class Bullet : PerkItem;

    /// <summary>The look of the player's target.</summary>
    public sealed class Target : PerkItem;

    /// <summary>The look of the impact.</summary>
    public sealed class Effect : PerkItem;

    /// <summary>The scope's crosshair.</summary>
    public sealed class Reticle : PerkItem;

    /// <summary>A picture to send during a duel.</summary>
    public sealed class Emoji : Item;

    /// <summary>A phrase to send during a duel.</summary>
    public sealed class Text : Item;
}

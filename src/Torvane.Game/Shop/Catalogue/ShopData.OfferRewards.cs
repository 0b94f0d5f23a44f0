using Torvane.Economy;
using Torvane.Online;
using static Torvane.Economy.PlayerProfile;

namespace Torvane.Shop;

// An offer's contents as the player sees them: what the player has no use for is taken out, and an offer that holds a
// weapon of a locked caliber, or one the player's own copy already matches, shows nothing at all.
public static partial class ShopData
{
    /// <summary>The rewards of a list of (name, amount) pairs; <paramref name="priority"/> orders them in a bundle.</summary>
    public static List<ShopOffer.Reward> GetRewardsFromItems(List<(string name, int amount)> itemsList, int priority)
    {
        var rewards = ParseRewards(itemsList, priority);
        for (int i = 0; i < rewards.Count;)
        {
            switch (Keep(rewards[i]))
            {
                case Verdict.Keep:
                    i++;
                    break;
                case Verdict.Drop:
                    rewards.RemoveAt(i);
                    break;
                case Verdict.Nothing:
                    rewards.Clear();
                    return rewards;
            }
        }
        return rewards;
    }

    public static List<ShopOffer.Reward> GetRewardsFromOffer(Offer offer, int priority) =>
        GetRewardsFromItems(offer.items, priority);

    /// <summary>
    /// A tile for the online offer, under <paramref name="parent"/>; null when there is no such offer or nothing of it
    /// can be shown.
    /// </summary>
    public static ShopOffer? GetOnlineOfferById(
        string iapId, Template<ShopOfferBig> bigOffer, Template<ShopOfferSmall> smallOffer, Node parent)
    {
        int n = s_onlineOfferList.FindIndex(offer => offer.id == iapId);
        if (n < 0)
            return null;
        var offer = s_onlineOfferList[n];
        var rewards = GetRewardsFromOffer(offer, n);
        if (rewards.Count == 0)
        {
            Log.Error($"No Rewards to show for offer: {offer.id}!");
            return null;
        }

        ShopOffer tile;
        if (offer.big_offer)
        {
            tile = bigOffer.Instantiate(parent);
        }
        else
        {
            tile = smallOffer.Instantiate(parent);
            tile.SetSameIdx(s_onlineOfferList.Exists(other =>
                !other.big_offer && other.sort_idx == offer.sort_idx && other.id != offer.id));
        }
        tile.SetBehaviourType(ShopElement.BehaviourType.Buy);
        tile.Fill(offer, rewards);
        tile.SetOfferType(offer.offer_type);
        tile.SetCustomBadge(offer.badge_type);
        tile.SetPurchaseTag(offer);
        return tile;
    }

    /// <summary>A bundle's description from the remote configuration, in the player's language or else English.</summary>
    public static string? GetOfferDescription(string offerId)
    {
        if (CorvaleManager.corvaleGameConfig.ItemBundleLocalisations?.GetValueOrDefault(offerId)?.Description is not { } texts)
            return null;
        string language = Strings.GameLangToAldLang(Save.Instance.GetGameLanguage()).ToLowerInvariant();
        return texts.GetValueOrDefault(language) ?? texts.GetValueOrDefault("en");
    }

    /// <summary>Offers have no titles of their own.</summary>
    public static string? GetOfferTitle(string offerId) => null;

    internal static ShopOffer.RibbonType RibbonOf(string? ribbon) => ribbon?.ToLowerInvariant() switch
    {
        "2x" => ShopOffer.RibbonType.Value2X,
        "3x" => ShopOffer.RibbonType.Value3X,
        "fp" => ShopOffer.RibbonType.FPBonus,
        _ => ShopOffer.RibbonType.Undefined,
    };

    /// <summary>A weapon count from this on is a levelled weapon: level × 1,000,000 + attribute level.</summary>
    const int LEVELLED_WEAPON = 1_000_000;

    enum Verdict { Keep, Drop, Nothing }

    static List<ShopOffer.Reward> ParseRewards(List<(string name, int amount)> items, int priority)
    {
        bool paysAlready = OnlineManager.HasInstance && OnlineManager.Instance.ProfileManager.IsPAU();
        List<ShopOffer.Reward> rewards = [];
        foreach (var (name, amount) in items)
        {
            if (paysAlready && name == "disableAds")
                continue;
            var parsed = PendingReward.Parse(name, amount);
            var reward = new ShopOffer.Reward
            {
                type = parsed.type,
                strKey = parsed.strKey,
                intKey = parsed.intKey,
                intPrio = priority,
            };
            if (reward.type == RewardCardType.TournamentTickets && !Instance.WasNewTournamentEnrolledFirstTime())
            {
                reward.type = RewardCardType.TokensPurchased;
                reward.intKey *= Tournaments.Instance.m_config.m_genericConfig.TicketsToHCRate;
            }
            rewards.Add(reward);
        }
        return rewards;
    }

    static Verdict Keep(ShopOffer.Reward reward) => reward.type switch
    {
        RewardCardType.Weapon => KeepWeapon(reward),
        RewardCardType.Collectible => IsOwnedCollectible(reward.strKey) ? Verdict.Drop : Verdict.Keep,
        _ => Verdict.Keep,
    };

    /// <summary>
    /// Trims a count of cards to what the weapon can still take; a levelled weapon must raise the player's copy.
    /// </summary>
    static Verdict KeepWeapon(ShopOffer.Reward reward)
    {
        var armory = Armory.Instance;
        var caliber = armory.GetCaliberTypeByWeaponId(reward.strKey);
        if (caliber == Armory.CaliberType.Length)
        {
            Log.Warning($"Unknown reward, weapon : {reward.strKey}!");
            return Verdict.Drop;
        }
        var profile = Instance;
        if (profile.IsCaliberLocked(caliber))
            return Verdict.Nothing;

        var copy = profile.GetWeaponDataFromInventory(caliber, reward.strKey);
        if (reward.intKey >= LEVELLED_WEAPON)
        {
            return copy == null || profile.HasAttributeSmallerThan(copy, reward.intKey % LEVELLED_WEAPON)
                ? Verdict.Keep
                : Verdict.Nothing;
        }

        int[] totals = armory.GetWeapon(caliber, reward.strKey).levelup_info.weapon_total_duplicates;
        int owned = copy is not { level: > 0 } ? 0 : totals[copy.level - 1] + copy.count;
        int left = totals[^1] - owned;
        if (left <= 0)
            return Verdict.Drop;
        reward.intKey = Math.Min(reward.intKey, left);
        return Verdict.Keep;
    }

    /// <summary>Whether the player owns the collectible of that key, of whichever kind.</summary>
    public static bool IsOwnedCollectible(string key)
    {
        var catalogue = Collectibles.Instance;
        var profile = Instance;
        if (catalogue.BulletExists(key))
            return profile.GetCollectibleBulletData(key) != -1;
        if (catalogue.TargetExists(key))
            return profile.GetCollectibleTargetData(key) != -1;
        if (catalogue.EffectExists(key))
            return profile.GetCollectibleEffectData(key) != -1;
        if (catalogue.EmojiExists(key))
            return profile.CollectibleEmojiExists(key);
        if (catalogue.TextExists(key))
            return profile.CollectibleTextExists(key);
        if (catalogue.ReticleExists(key))
            return profile.GetCollectibleReticleData(key) != -1;
        return false;
    }
}

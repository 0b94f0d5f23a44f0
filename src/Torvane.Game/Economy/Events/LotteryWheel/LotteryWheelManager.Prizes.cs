using Torvane.Online;
using Torvane.Shop;
using static Torvane.Economy.PlayerProfile;

namespace Torvane.Economy;

// What the wheel pays. A spin's prize is drawn before the wheel turns and booked at once, so that a game closed mid-spin
// keeps what was paid for; the day's milestones are booked as they are claimed. Each is kept the moment it is booked.
public partial class LotteryWheelManager
{
    /// <summary>The slice that the next spin wins, weighted over the slices in the table's order, whatever the spin.</summary>
    public int DrawSlice()
    {
        var picker = new WeightedRandomGenerator<int>();
        foreach (var (index, slice) in m_rewardData.Index())
            picker.AddEntry(index, slice.weight);
        return picker.GetRandom();
    }

    /// <summary>
    /// Tells whether a new day of the player's has begun since the last look; if so, the day's free spin is offered again.
    /// Kept at once.
    /// </summary>
    public bool StartNewDay()
    {
        if (!Profile.ResetLotteryWheel())
            return false;
        Profile.SetIsGetFreeLotteryWheelReward(false);
        Profile.SaveJson();
        return true;
    }

    /// <summary>The wheel's button has shown itself to the player for the first time, never to again. Kept at once.</summary>
    public void PresentWheel()
    {
        Profile.SetLotteryUnlockedDisplayed();
        Profile.SaveJson();
    }

    /// <summary>The day's free spin is taken, in place of an advertisement. Kept at once.</summary>
    public void TakeFreeSpin()
    {
        Profile.SetIsGetFreeLotteryWheelReward(true);
        Profile.SaveJson();
    }

    /// <summary>A spin is due: the normal wheel counts it towards the day's capping and milestones, the pass both.</summary>
    public void CountSpin(bool high)
    {
        if (!high)
            Profile.IncLotteryWheelAdsCount();
        if (ChallengesManager.HasInstance)
            ChallengesManager.Instance.HandleChallengeItem(new ChallengeItem(ChallengeType.SpinTheWheel));
        Profile.SaveJson();
    }

    /// <summary>
    /// Books the prize of <paramref name="slice"/>: of the high wheel, or of a spin without its advertisement. A spin of the
    /// high wheel pays its <paramref name="price"/> in the same keep as its prize, so that a game ended between the two can
    /// hold neither the tokens spent without the prize nor the prize without its price.
    /// </summary>
    public void BookSpin(int slice, bool high, bool skipped, int price = 0)
    {
        if (price > 0)
            Pay(price);
        Profile.AddOfflineTransaction(new PendingTransaction
        {
            type = high ? PendingTransactionType.HighLotteryWheel
                : skipped ? PendingTransactionType.LotteryWheelNoAds
                : PendingTransactionType.LotteryWheel,
            source = PendingTransactionSource.LotteryWheel,
            rewards = GetPendingRewards(m_rewardData[slice]),
        });
        Profile.SaveJson();
    }

    /// <summary>The wheel has stopped: a spin that brings the day's count onto a milestone pauses the wheel, once each.</summary>
    public void EndSpin()
    {
        int count = Profile.GetLotteryWheelAdsCount();
        int index = m_milestoneRewardsData.Keys.ToList().IndexOf(count);
        if (index >= 0 && index < Profile.GetNumberOfMilestoneRewards() && !Profile.HadMilestoneRewardCooldown(index))
        {
            int minutes = CorvaleManager.corvaleGameConfig.AdsSettings.LotteryWheel_CooldownAfterMilestone;
            Profile.SetLotteryWheelMilestoneCooldown(index, minutes * 60L);
        }
        Profile.SaveJson();
    }

    /// <summary>The milestones reached today and not yet claimed, by their place in the list.</summary>
    IEnumerable<(int Index, List<RewardData> Alternatives)> ReachedUnclaimed() =>
        m_milestoneRewardsData.Index()
            .Where(entry => entry.Item.Key <= Profile.GetLotteryWheelAdsCount()
                && entry.Index < Profile.GetNumberOfMilestoneRewards()
                && !Profile.IsMilestoneRewardClaimed(entry.Index))
            .Select(entry => (entry.Index, entry.Item.Value));

    public bool HasClaimableMilestones() => ReachedUnclaimed().Any();

    /// <summary>Books the milestone that the day's count <paramref name="key"/> opens.</summary>
    public void ClaimMilestone(int key)
    {
        int index = m_milestoneRewardsData.Keys.ToList().IndexOf(key);
        if (index < 0)
            return;
        var reward = m_milestoneRewardsData.GetAt(index).Value[Profile.GetRandomMilestoneRewardIdx(index)];
        var transaction = new PendingTransaction
        {
            type = PendingTransactionType.LotteryWheelMilestone,
            source = PendingTransactionSource.LotteryWheel,
            rewards = GetPendingRewards(reward),
        };
        Profile.ClaimLotteryMilestoneReward(index);
        Profile.AddOfflineTransaction(transaction);
        Profile.SaveJson();
    }

    /// <summary>Books every reached milestone not yet claimed, in one transaction, and starts the day's track anew.</summary>
    public void ClaimReachedMilestones()
    {
        var transaction = new PendingTransaction { type = PendingTransactionType.LotteryWheelMilestone };
        foreach (var (index, alternatives) in ReachedUnclaimed().ToList())
        {
            transaction.rewards.AddRange(GetPendingRewards(alternatives[Profile.GetRandomMilestoneRewardIdx(index)]));
            Profile.ClaimLotteryMilestoneReward(index);
        }
        Profile.AddOfflineTransaction(transaction);
        ResetMilestones();
    }

    /// <summary>Starts the day's track anew: no advertisement counted, no milestone claimed nor paused.</summary>
    public void ResetMilestones()
    {
        Profile.ResetLotteryDelayed();
        Profile.SaveJson();
    }

    /// <summary>Spends the high wheel's price for a spin, which doubles the next one's.</summary>
    static void Pay(int price)
    {
        Profile.RemHardCurrency(price);
        Profile.SetTodayExtractTimes(1);
    }

    /// <summary>
    /// The rewards that a slice or milestone pays; weapon cards beyond the weapon's last level become currency.
    /// </summary>
    public List<PendingReward> GetPendingRewards(RewardData reward) => reward.type switch
    {
        RewardType.Coins => [new("", reward.amount, RewardCardType.Coins)],
        RewardType.Tokens => [new("", reward.amount, RewardCardType.TokensFree)],
        RewardType.Part => [new("", ShopInterface.CompressPartIntData(Dice.Pick(Profile.GetUnlockedAttributes()),
            (Armory.RarityType)reward.id, reward.amount), RewardCardType.Part)],
        RewardType.Chest => [new("", ShopInterface.CompressChestIntData((Gacha.ChestType)reward.id,
            Profile.GetUnlockedArenas() - 1, reward.amount), RewardCardType.Chest)],
        RewardType.Booster => [new("", ShopInterface.CompressBoosterIntData((Boosters.BoosterType)reward.id, reward.amount),
            RewardCardType.Booster)],
        RewardType.WildCard => [new("", ShopInterface.CompressWildCardIntData((Armory.RarityType)reward.id, reward.amount),
            RewardCardType.WildCard)],
        RewardType.Weapon => WeaponRewards((Armory.RarityType)reward.id, reward.amount, reward.stringId),
        _ => [],
    };

    List<PendingReward> WeaponRewards(Armory.RarityType rarity, int amount, string weaponId)
    {
        string? weapon = IsWeapon(weaponId) ? weaponId : DrawBlueprint(rarity);
        int surplus = weapon is null ? amount : Math.Clamp(amount - WeaponDrops.CardsWanted(weapon), 0, amount);
        List<PendingReward> rewards = [];
        if (surplus < amount)
            rewards.Add(new(weapon!, amount - surplus, RewardCardType.Weapon));
        if (surplus > 0)
        {
            var currency = Gacha.Instance.GetExcedentType(rarity) == Gacha.ExcedentType.HardCurrency
                ? RewardCardType.TokensFree
                : RewardCardType.Coins;
            rewards.Add(new("", surplus * Gacha.Instance.GetExcedentAmount(rarity), currency));
        }
        return rewards;
    }

    /// <summary>Whether a slice names a weapon of its own.</summary>
    public static bool IsWeapon(string id) =>
        !string.IsNullOrEmpty(id) && Armory.Instance.GetCaliberTypeByWeaponId(id) != Armory.CaliberType.Length;

    /// <summary>Any of the rarity's blueprints, the last one included.</summary>
    string? DrawBlueprint(Armory.RarityType rarity)
    {
        if (!m_weaponBlueprints.TryGetValue(rarity, out var blueprints))
        {
            GameDebug.AssertFormat(false, "Lottery: m_weaponBlueprints should contain {0} key!", rarity);
            return null;
        }
        return blueprints.Count == 0 ? null : blueprints[Dice.Range(0, blueprints.Count)].Id;
    }
}

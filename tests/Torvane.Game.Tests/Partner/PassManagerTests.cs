/*
 * Feeds PassManager tier documents through the server configuration and checks the tiers it
 * builds, the tier a trophy count falls in, the rewards left to claim, and how PassCheckConfig
 * turns a numeric code into a reward. The document must be stored before Init, which reads it.
 * CalculateTier is more than a query, since it can append tiers to the list while it runs.
 * Trophies and claims live in the shared profile, and the pass takes them over in Init or
 * RefreshTrophyPassTiers.
 */
using Newtonsoft.Json;
using Quillary;
using Torvane.Economy;
using static Torvane.Economy.PlayerProfile;

namespace Torvane.Tests;

/// <summary>
/// The trophy pass: its tiers from the server's document, the tier a trophy count stands in, and its reward flags.
/// </summary>
public sealed class PassManagerTests : GameTest
{
    static PlayerProfile Profile => PlayerProfile.Instance;

    static PassManager Pass => PassManager.GetInstance();

    /// <summary>
    /// Each argument is what one tier needs by itself, not a running total: 10, 20, 30 puts the
    /// ends of the tiers at 10, 30 and 60. Tier n gives 10n as its normal reward and n as its
    /// premium one.
    /// </summary>
    static void Tiers(params int[] required)
    {
        var tiers = required.Select((xp, i) => new
        {
            _id = i + 1,
            _requiredXp = xp,
            _normalReward = new { rewardType = 0, stringId = "", amount = 10 * (i + 1) },
            _preReward = new { rewardType = 1, stringId = "", amount = i + 1 },
        });
        QYGameServerConfig.GetInstance().TrophyPass = JsonConvert.SerializeObject(tiers);
        Pass.Init();
    }

    /// <summary>
    /// On the ladder 10, 20, 30, a count of 59 completes two tiers (30) and leaves 29 in the third.
    /// At exactly 60 the last tier is full but not yet passed, so the result is 2 with 30; only 61
    /// appends a fourth. For 200, the first three tiers take 60 and four copies of 30 take 120,
    /// which gives tier 7, 20 left over and eight tiers in the list.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 3)]
    [InlineData(9, 0, 9, 3)]
    [InlineData(10, 1, 0, 3)]
    [InlineData(59, 2, 29, 3)]
    [InlineData(60, 2, 30, 3)]
    [InlineData(61, 3, 1, 4)]
    [InlineData(200, 7, 20, 8)]
    public void ATrophyCountStandsInATierAndPastTheLastOneCopiesOfItAreAppended(int trophies, int tier, int inTier, int count)
    {
        Tiers(10, 20, 30);
        // No case expects -1, so a CalculateTier that failed to write the remainder would be
        // noticed.
        int remainder = -1;
        Assert.Equal(tier, Pass.CalculateTier(trophies, ref remainder));
        Assert.Equal(inTier, remainder);
        Assert.Equal(count, Pass.m_TrophyePassTiers.Count);
        var last = Pass.m_TrophyePassTiers[^1];
        // The total up to tier n is 10 + 20 + 30(n - 2), or 30n - 30: 60 for the third tier and
        // 210 for the eighth.
        Assert.Equal((count, 30 * count - 30), (last.m_tierNo, last.m_totalRequiredXp));
    }

    [Fact]
    public void AFullLadderShowsItsLastTierAsAFullBar()
    {
        // A ladder that already holds MAX_TOTAL_TIERS cannot grow, so the surplus of 10,000
        // trophies is dropped and the remainder is the last tier's whole requirement, 10.
        Tiers([.. Enumerable.Repeat(10, PassManager.MAX_TOTAL_TIERS)]);
        int remainder = 0;
        Assert.Equal(25, Pass.CalculateTier(10_000, ref remainder));
        Assert.Equal(10, remainder);
        Assert.Equal(PassManager.MAX_TOTAL_TIERS, Pass.m_TrophyePassTiers.Count);
    }

    [Fact]
    public void AReachedTierCountsWhileARewardItMayGiveWaits()
    {
        // Thirty trophies reach tiers 1 and 2. The claim is made before the tiers are built, so
        // Init already sees tier 1's normal reward as taken and only tier 2 waits.
        Profile.AddTrophiesNoCheck(0, 30);
        Profile.CheckMaxTrophies();
        Profile.ClaimTrophyPassReward(1, false);
        Tiers(10, 20, 30);
        Assert.Equal(1, Pass.GetUnclaimedRewardsCount());
        Assert.True(Pass.m_TrophyePassTiers[0].m_premiumReward.IsLocked);

        bool scrolled = false;
        // Starting from false, the flag catches both an event that is not raised and one raised
        // without the request to scroll.
        Pass.OnRefreshRewards += scroll => scrolled = scroll;
        Pass.UnlockTrophyPassPremium();
        Assert.True(scrolled);
        Assert.False(Pass.m_TrophyePassTiers[0].m_premiumReward.IsLocked);
        // Tiers are counted, not rewards: tier 1 waits with its premium reward and tier 2 with
        // both of its own, which makes 2 and not 3.
        Assert.Equal(2, Pass.GetUnclaimedRewardsCount());

        Profile.ClaimTrophyPassReward(1, true);
        Pass.RefreshTrophyPassTiers();
        Assert.True(Pass.m_TrophyePassTiers[0].m_premiumReward.IsClaimed);
        Assert.Equal(1, Pass.GetUnclaimedRewardsCount());
    }

    [Theory]
    [InlineData("not json")]
    [InlineData("""[{"_id": 1}]""")]
    public void ADocumentThatCannotBeReadLeavesThePassWithoutTiers(string document)
    {
        // One text is no JSON, the other is valid JSON with an id alone. Both end in one error and
        // an empty list, on which GetCurrentTier must answer 0 instead of indexing it.
        QYGameServerConfig.GetInstance().TrophyPass = document;
        Pass.Init();
        Assert.Single(TakeErrors());
        Assert.Empty(Pass.m_TrophyePassTiers);
        Assert.Equal(0, Pass.GetCurrentTier());
    }

    [Theory]
    [InlineData(0, RewardCardType.Coins, -1, Armory.RarityType.Common, 5)]
    [InlineData(6, RewardCardType.Weapon, -1, Armory.RarityType.Epic, 5)]
    [InlineData(9, RewardCardType.Part, -1, Armory.RarityType.Rare, 5)]
    [InlineData(12, RewardCardType.Booster, 1, Armory.RarityType.Common, 5)]
    [InlineData(29, RewardCardType.Booster, 18, Armory.RarityType.Common, 5)]
    [InlineData(33, RewardCardType.Chest, (int)Gacha.ChestType.Champions, Armory.RarityType.Common, 5)]
    [InlineData(39, RewardCardType.Chest, (int)Gacha.ChestType.Xmas, Armory.RarityType.Common, 5)]
    [InlineData(40, RewardCardType.Chest, (int)Gacha.ChestType.Easter, Armory.RarityType.Common, 5)]
    [InlineData(46, RewardCardType.WildCard, -1, Armory.RarityType.Mythical, 5)]
    [InlineData(47, RewardCardType.Length, -1, Armory.RarityType.Common, 5)]
    [InlineData(-1, RewardCardType.Length, -1, Armory.RarityType.Common, 5)]
    public void ARewardCodeBecomesItsReward(int code, RewardCardType type, int intId, Armory.RarityType rarity, int amount)
    {
        // The booster cases fit an id of code minus 11: 12 gives 1 and 29 gives 18. Codes 47 and
        // -1 have no reward and become Length, though the amount is still stored.
        var reward = new BattlePassReward(isPremium: false);
        new PassCheckConfig().LoadPassCheckReward(reward, code, "", 5);
        Assert.Equal((type, intId, rarity, amount), (reward.m_rewardType, reward.m_intId, reward.m_rarity, reward.m_amount));
    }

    [Fact]
    public void AWeaponCodeFindsItsRarityOrNoWeapon()
    {
        var (caliber, weapon) = (DesignConfig.FIRST_PURCHASE_BONUS_CALIBER_TYPE, DesignConfig.FIRST_PURCHASE_BONUS_WEAPON);
        var reward = new BattlePassReward(isPremium: true);
        new PassCheckConfig().LoadPassCheckReward(reward, 3, weapon, 1);
        Assert.Equal((weapon, Armory.Instance.GetWeaponRarity(caliber, weapon)), (reward.m_stringId, reward.m_rarity));

        // The same reward object is loaded again, so the name and rarity found before must be
        // overwritten and not left standing.
        new PassCheckConfig().LoadPassCheckReward(reward, 3, "NoSuchRifle", 1);
        Assert.Equal(("", Armory.RarityType.Length), (reward.m_stringId, reward.m_rarity));
    }

    [Fact]
    public void TicketsAreTokensUntilThePlayerHasEnteredTheNewTournaments()
    {
        var reward = new BattlePassReward(isPremium: false);
        // Code 41 depends on the profile at the time of loading: two tickets are worth twice
        // TicketsToHCRate in free tokens before the first enrolment, and stay two tickets after
        // it.
        new PassCheckConfig().LoadPassCheckReward(reward, 41, "", 2);
        int rate = Tournaments.Instance.m_config.m_genericConfig.TicketsToHCRate;
        Assert.Equal((RewardCardType.TokensFree, 2 * rate), (reward.m_rewardType, reward.m_amount));

        Profile.SetNewTournamentEnrolledFirstTime();
        new PassCheckConfig().LoadPassCheckReward(reward, 41, "", 2);
        Assert.Equal((RewardCardType.TournamentTickets, 2), (reward.m_rewardType, reward.m_amount));
    }
}

/*
 * Checks how a reward's name and value become a PendingReward, and what the profile holds once
 * that reward is added. Most tests go through Grant, which parses and adds in one step, and then
 * compare balances, inventory or the written document. The last tests leave rewards aside and
 * spend tokens and coins directly, listening to the currency events. All of them share the one
 * Profile instance from the base class.
 */
using Torvane.Economy;
using Torvane.Shop;
using static Torvane.Economy.PlayerProfile;

namespace Torvane.Tests;

public sealed class ProfileRewardTests : ProfileTest
{
    static void Grant(string name, int value, string action = "") =>
        Profile.AddReward(PendingReward.Parse(name, value, action), PendingTransactionType.ShopGeneric);

    /// <summary>
    /// Amount and kind can share one intKey: three epic wild cards give 3 * 10 + 2 = 32, and two
    /// boosters of type 4 give 2 * 100 + 4 = 204. Names are case-sensitive: "coins" is the
    /// currency, while "Coins" matches no rule and falls through to a weapon id.
    /// RewardCardType.Length marks a name that yields no reward.
    /// </summary>
    [Theory]
    [InlineData("coins", 250, RewardCardType.Coins, "", 250)]
    [InlineData("WildCard_Epic", 3, RewardCardType.WildCard, "", 32)]
    [InlineData("PSA_reload_time_Rare", 2, RewardCardType.Part, "", 2071)]
    [InlineData("chest_battlepass_epic", 1, RewardCardType.Chest, "", 10221)]
    [InlineData("Customizations_Reticles_Reticle_03", 1, RewardCardType.Collectible, "Reticle_03", 5)]
    [InlineData("Customizations_Hats_Top", 9, RewardCardType.Collectible, "Hats_Top", 9)]
    [InlineData("booster_CyberEye", 2, RewardCardType.Booster, "booster_CyberEye", 204)]
    [InlineData("survival_powerup_shield", 4, RewardCardType.SurvivalPowerup, "", 402)]
    [InlineData("soft_currency_arena_entry", 3, RewardCardType.CoinsArenaEntry, "", 150)]
    [InlineData("chain_iap", 1, RewardCardType.Length, "", 0)]
    [InlineData("Coins", 7, RewardCardType.Weapon, "Coins", 7)]
    public void NamesBecomeRewards(string name, int value, RewardCardType type, string strKey, int intKey)
    {
        var reward = PendingReward.Parse(name, value);
        Assert.Equal((type, strKey, intKey), (reward.type, reward.strKey, reward.intKey));
    }

    [Fact]
    public void ARandomPowerupIsAlwaysARealOne()
    {
        // One powerup of types 1 to 3 packs to 101, 102 or 103, so 100 here would be a type that
        // does not exist. A hundred draws make it practically certain that all three turn up.
        var drawn = Enumerable.Range(0, 100).Select(_ => PendingReward.Parse("survival_powerup", 1).intKey);
        Assert.Equal([101, 102, 103], drawn.Distinct().Order());
    }

    [Fact]
    public void RewardsReachTheirBalances()
    {
        // "set_value" replaces the balance instead of adding to it. A new profile holds 500 coins,
        // so a plain grant would end at 542, not 42.
        Grant("coins", 40, "set_value");
        Grant("coins", 2);
        Grant("tokens", 80);
        Grant("WildCard_Epic", 3);
        Grant("booster_CyberEye", 2);
        Grant("Tournament_Ticket", 5);
        Grant("BlackjackPremium_Entry", 1);
        Grant("chest_rare", 2);

        // The wild cards land at index 2, the last digit of their key, and a chest reward of 2
        // becomes two separate pending entries.
        AssertWritten("""
            soft_currency: 42, hard_currency_purchased: 80, wild_cards: [0, 0, 3, 0, 0], tournament_tickets: 5,
            owned_boosters: [{ m_type: 4, m_quantity: 2 }],
            pending_gachas: [{ chestType: 1, arenaId: 2, qYChestType: 0 }, { chestType: 1, arenaId: 2, qYChestType: 0 }]
            """);
        Assert.True(Profile.GetBlackjackPlayerInfo(isPremium: true).paidJoinFee);
    }

    [Fact]
    public void CollectiblesReachTheInventoryAndOnlyTheHuntingIntroEquipsItsShotgun()
    {
        Grant("Customizations_Reticles_Reticle_03", 1);
        Grant("Customizations_Emojis_Emoji_12", 1);
        Assert.Equal(Collectibles.Instance.GetReticle("Reticle_03")!.Charges, Profile.GetCollectibleReticleData("Reticle_03"));
        Assert.True(Profile.CollectibleEmojiExists("Emoji_12"));

        const Armory.CaliberType shotguns = Armory.CaliberType.SG_ShortRange;
        string[] ids = [.. Armory.Instance.GetWeapons(shotguns).Keys.TakeLast(2)];
        // Only the transaction type differs between the two grants. The ordinary one comes second,
        // so if it equipped its weapon too, it would displace ids[0] and the last assertion would
        // fail.
        Profile.AddReward(PendingReward.Parse(ids[0], BuiltWeaponCode), PendingTransactionType.HuntingIntroWeaponReward);
        Grant(ids[1], BuiltWeaponCode);
        Assert.Equal(1, Profile.GetWeaponDataFromInventory(shotguns, ids[1])?.level);
        Assert.Equal(ids[0], Profile.GetEquippedWeapon(shotguns));
    }

    [Theory]
    [InlineData("WildCard_Shiny")]
    [InlineData("PHG_grip_Rare")]
    [InlineData("chest_cardboard")]
    [InlineData("booster_Monocle")]
    [InlineData("survival_coins")]
    [InlineData("NoSuchRifle")]
    public void ARewardThatCannotBeGrantedIsLoggedAndSkipped(string name)
    {
        // Comparing the whole document also catches a reward that is refused only after it has
        // changed something.
        string before = Profile.Serialize();
        Grant(name, 2);
        Assert.Equal(before, Profile.Serialize());
        Assert.Single(TakeErrors());
    }

    [Fact]
    public void APiggyBankPaysItsContentsAndBecomesTokensOnTheRewardScreen()
    {
        Load(LateGame("piggy_bank_tier: 0, piggy_bank_currency_amount: 120"));
        // The constructor reads the bank's amount from the profile, so the document must be loaded
        // first. The reward shows those 120 tokens, not the value 1 passed in.
        var reward = new PendingReward("piggy_bank", 1, "", null, out int tokens, out _);

        Profile.AddReward(reward, PendingTransactionType.PiggyBankFree, ShopData.QYChestType.Normal);

        Assert.Equal((120, RewardCardType.TokensPurchased, 120), (tokens, reward.type, reward.intKey));
        AssertWritten("hard_currency_purchased: 160, piggy_bank_tier: 3, piggy_bank_expire_time: 0");
    }

    /// <summary>
    /// Each row starts from 10 purchased and 20 free tokens. A price of 15 takes all 10 purchased
    /// and 5 free; a price of 40 takes the 30 there are and logs an error.
    /// </summary>
    [Theory]
    [InlineData(15, 0, 15, 15)]
    [InlineData(4, 6, 20, 4)]
    [InlineData(40, 0, 0, 30)]
    public void TokensArePaidFromThePurchasedOnesFirst(int price, int purchasedLeft, int freeLeft, int spent)
    {
        Profile.SetHardCurrencyPurchased(10);
        Profile.SetHardCurrencyFree(20);
        List<long> heard = [];
        // Subscribed after the balances are set, so that only the spending can be heard.
        Profile.m_hardCurrencyEvent += heard.Add;

        // The return value counts the purchased tokens alone: 10 for a price of 15, though the
        // event reports -15.
        Assert.Equal(10 - purchasedLeft, Profile.RemHardCurrency(price));

        Assert.Equal((purchasedLeft, freeLeft), (Profile.GetHardCurrencyPurchased(), Profile.GetHardCurrencyFree()));
        Assert.Equal([-spent], heard);
        Assert.Equal(spent, Profile.CurrencySpent_GetCurrentAmount());
        Assert.Equal(price > spent ? 1 : 0, TakeErrors().Count);
    }

    [Fact]
    public void CoinsStopAtZeroAndListenersHearTheRealChange()
    {
        List<long> heard = [];
        Profile.m_softCurrencyEvent += heard.Add;
        // From 500 coins, +100 makes 600, so -900 can take only 600. The changes of 0 and of -50
        // on an empty balance move nothing and raise no event. The total counts gains only, hence
        // 100.
        foreach (long change in new[] { 100, 0, -900, -50 })
            Profile.AddSoftCurrency(change);

        Assert.Equal([100, -600], heard);
        Assert.Equal((0, 100), (Profile.GetSoftCurrency(), Profile.GetTotalSoftCurrency()));
    }
}

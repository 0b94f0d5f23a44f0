/*
 * Checks the static catalogue in ShopData: how purchases and recorded counts use up and hide
 * offers, how entries are looked up, how piggy bank tiers follow what is sold, and how lists are
 * cleared. Each test adds its own entries, calls one of the catalogue's methods and reads the same
 * objects again, because the catalogue changes the entries it was given. The piggy bank tests also
 * go through the profile, which holds the player's tier, and through PiggyBank, which turns the
 * next tier into a capping value.
 */
using Torvane.Economy;
using Torvane.Shop;
using static Torvane.Shop.ShopData;

namespace Torvane.Tests;

public sealed class CatalogueLimitTests : ProfileTest
{
    /// <summary>
    /// A null count means unlimited, and the default end time of -1 leaves the offer without a
    /// dated window.
    /// </summary>
    static Offer Online(string id, int? remaining = null, long endTime = -1)
    {
        var offer = new Offer { id = id, remaining = remaining, endTime = endTime, hidden = false };
        AddOnlineOffer(offer);
        return offer;
    }

    [Fact]
    public void APurchaseCountsAgainstTheFirstEntryWithACountAndOnlyZeroHidesIt()
    {
        var unlimited = Online("pack");
        var limited = Online("pack", remaining: 1);

        // Both entries share an id, and the unlimited one was added first, but it has no count to
        // lower and is passed over. The first purchase brings the limited one to 0 and hides it;
        // the second goes on to -1, and it stays hidden.
        DecreaseOnlineOffer("pack");
        Assert.Equal((0, true), (limited.remaining, limited.hidden));
        DecreaseOnlineOffer("pack");
        Assert.Equal((-1, true), (limited.remaining, limited.hidden));
        Assert.Equal((null, false), (unlimited.remaining, unlimited.hidden));

        var chest = new Chest { id = "chest", remaining = 3, hidden = false };
        AddChest(chest);
        // Chest ids are compared with case, so this call changes nothing and only the next one
        // takes 3 down to 2.
        DecreaseChestOffer("CHEST");
        DecreaseChestOffer("chest");
        Assert.Equal((2, false), (chest.remaining, chest.hidden));
    }

    /// <summary>
    /// What is left is the remaining count minus the purchases, not cut off at zero: 3 with 5
    /// bought gives -2. Zero or less hides the offer, even when nothing was bought.
    /// </summary>
    [Theory]
    [InlineData(3, 1, 2, false)]
    [InlineData(3, 3, 0, true)]
    [InlineData(3, 5, -2, true)]
    [InlineData(0, 0, 0, true)]
    public void ARecordedCountHidesAnOfferThatItUsesUp(int remaining, int bought, int left, bool hidden)
    {
        var daily = Online("daily", remaining);
        var weekly = Online("weekly", remaining);
        RefreshOnlineCountLimitOfferBuyCountById("daily", bought);
        ResetLimitWeekOfferById("weekly", bought);
        Assert.Equal((left, hidden), (daily.remaining, daily.hidden));
        Assert.Equal((left, hidden), (weekly.remaining, weekly.hidden));
    }

    [Fact]
    public void ADatedCountAppliesOnlyToTheWindowItWasRecordedIn()
    {
        var earlier = Online("dated", remaining: 2, endTime: 100);
        var current = Online("dated", remaining: 2, endTime: 200);
        // The end time 200 picks the entry out of two with the same id. Matching by id alone would
        // use up the earlier window as well.
        RefreshOnlineTimeLimitCountLimitOfferBuyCountById("dated", 2, 200);
        Assert.Equal((2, false), (earlier.remaining, earlier.hidden));
        Assert.Equal((0, true), (current.remaining, current.hidden));
    }

    [Fact]
    public void ReArmingShowsTheOfferAgainUnlessAskedNotTo()
    {
        var offer = Online("arena", remaining: 0);
        offer.hidden = true;
        offer.end_promotion_date = 50;

        // This call restores the count but leaves the offer hidden, whereas ResetOnlineOfferById
        // with a count also shows it. In both, a date of 0 keeps the date that is set, and a count
        // of 0 keeps the count.
        ResetTimeLimitAndCountLimitOfferById("arena", 0, 2);
        Assert.Equal((2, true, 50L), (offer.remaining, offer.hidden, offer.end_promotion_date));
        ResetOnlineOfferById("arena", 0, 0);
        Assert.Equal((2, true, 50L), (offer.remaining, offer.hidden, offer.end_promotion_date));
        ResetOnlineOfferById("arena", 0, 5);
        Assert.Equal((5, false, 50L), (offer.remaining, offer.hidden, offer.end_promotion_date));
        ResetOnlineOfferById("arena", 900, 0);
        Assert.Equal(900, offer.end_promotion_date);
    }

    [Fact]
    public void LookupsMatchAsTheyShould()
    {
        AddOfflineOffer(new Offer { id = "starter_pack" });
        Online("starter_pack_2");
        Online("UpgradeWeapon_a").new_price = 300;
        Online("UpgradeWeapon_b").new_price = 1200;
        Online("UpgradeWeapon_c").new_price = 4000;

        // Offline ids match in any case, online ids only exactly. The search by prefix looks at
        // online offers, so it skips the offline starter_pack.
        Assert.NotNull(GetOfflineOfferById("STARTER_PACK"));
        Assert.Null(GetOnlineOfferById("STARTER_PACK_2"));
        Assert.Equal("starter_pack_2", GetOnlineOfferStartWithId("starter")?.id);
        // Results keep the order of the catalogue, not that of the prices asked for, and asking
        // for 300 twice does not list its offer twice.
        Assert.Equal(["UpgradeWeapon_a", "UpgradeWeapon_c"],
            GetOnlineOfferStartWithIdAndMoney("UpgradeWeapon_", [4000, 300, 300]).Select(offer => offer.id));

        // An index without an offer gives a hidden placeholder instead of null, so a caller can
        // read its fields; it is not added to the list.
        var placeholder = GetChainIapOfferByIdx(3);
        Assert.Equal((-1, -1f, true), (placeholder.quantity, placeholder.new_price, placeholder.hidden));
        Assert.DoesNotContain(placeholder, GetChainIapOffers());
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 2)]
    [InlineData(3, 4)]
    [InlineData(4, 4)]
    [InlineData(7, 4)]
    public void TheNextPiggyTierIsTheNextListedOne(int tier, int next)
    {
        // A tier is its quantity minus one, so 2, 3 and 5 sell tiers 1, 2 and 4. From tier 3 the
        // next one sold is 4, and from 4 or beyond it stays at 4.
        foreach (int quantity in new[] { 2, 3, 5 })
            AddPiggyBank(new ItemWithQuantity { quantity = quantity, hidden = false });
        Profile.SetPiggyBankTier(tier);
        Assert.Equal((next, 4), (GetNextPiggyTier(), GetMaxPiggyTier()));
    }

    [Fact]
    public void TheBankShowsItsNextTierFromTheShopAndTheFirstRowBeforeTheShopHasArrived()
    {
        var bank = PiggyBank.Instance;
        Profile.SetPiggyBankTier(1);
        // With no piggy banks in the shop the first row is used, although the player stands at
        // tier 1.
        Assert.Equal(bank.GetPiggyBanks()[0].capping, bank.GetNextCappingValue());

        foreach (int quantity in new[] { 2, 4 })
            AddPiggyBank(new ItemWithQuantity { quantity = quantity, hidden = false });
        // Quantities 2 and 4 sell tiers 1 and 3, so the tier after 1 is 3 and its row is the one
        // at index 3.
        Assert.Equal(bank.GetPiggyBanks()[3].capping, bank.GetNextCappingValue());
    }

    [Fact]
    public void SortingMovesAPlayerWhoseTierIsNoLongerSold()
    {
        foreach (int quantity in new[] { 4, 1, 3 })
            AddPiggyBank(new ItemWithQuantity { quantity = quantity, hidden = false });
        // Quantities 4, 1 and 3 sell tiers 3, 0 and 2, so tier 1 is gone. Sorting moves the player
        // up to 2, and sorting again must not move them further.
        Profile.SetPiggyBankTier(1);
        SortPiggyTiers();
        Assert.Equal([1, 3, 4], GetPiggyBanks().Select(entry => entry.quantity));
        Assert.Equal(2, Profile.GetPiggyBankTier());
        SortPiggyTiers();
        Assert.Equal(2, Profile.GetPiggyBankTier());
    }

    [Fact]
    public void DailyDealsClampToTheLastPriceAndAnEmptyRarityIsAnError()
    {
        ShopDesignConfig.CreateDailyDeals();
        var deal = GetDailyDeal(Armory.RarityType.Epic, 9);
        Assert.Equal(("DailyDeal_11", 1450f), (deal?.id, deal?.new_price));
        // Index 40 lies past the end of the list and gives the last Epic price. A rarity without
        // deals has no last entry, so it gives null and one error.
        Assert.Equal(1600, GetDailyDeal(Armory.RarityType.Epic, 40)?.new_price);
        Assert.Equal("DailyDeal_07", GetDailyDeal(Armory.RarityType.Common, 5)?.id);
        Assert.Null(GetDailyDeal(Armory.RarityType.Legendary, 0));
        Assert.Equal(["ShopData.GetDailyDeal -> There are no daily deals for rarity: Legendary"], TakeErrors());
    }

    [Fact]
    public void EntriesAreClearedByHowTheyArePaid()
    {
        AddScoreAttack(new ItemWithQuantity { id = "money", payment_type = PaymentType.Money, hidden = false });
        AddScoreAttack(new ItemWithQuantity { id = "coins", payment_type = PaymentType.Coins, hidden = false });
        AddScoreAttack(new ItemWithQuantity { id = "tokens", payment_type = PaymentType.Tokens, hidden = true });
        // The offline list leaves out what is paid with money and also what is hidden.
        Assert.Equal(["coins"], GetScoreAttackListOffline().Select(entry => entry.id));

        // Clearing goes by the payment type alone: the money entry is removed, while the hidden
        // tokens entry survives.
        ClearScoreAttackList(onlyOnlineItems: true);
        Assert.Equal(["coins", "tokens"], GetScoreAttackList().Select(entry => entry.id));
        ClearScoreAttackList(onlyOnlineItems: false);
        Assert.Empty(GetScoreAttackList());
    }

    [Fact]
    public void EnergyPacksAreFoundBySize()
    {
        ShopDesignConfig.CreateSurvivalEnergyItems();
        ShopDesignConfig.CreateHuntingEnergyItems();
        Assert.Equal(("SurvivalEnergy_01", 5f), (GetOneSurvivalEnergyItem()?.id, GetOneSurvivalEnergyItem()?.new_price));
        Assert.Equal((2.5f, 3), (GetDiscountHuntingEnergyItem()?.new_price, GetDiscountHuntingEnergyItem()?.quantity));
    }
}

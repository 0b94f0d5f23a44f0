/*
 * Checks how an offer's named items become reward cards, given what the player already has.
 * Rewards passes name and amount pairs through GetRewardsFromItems and keeps the type, string key
 * and amount of each card for comparison. Tests first set weapon levels, collectibles or
 * tournament enrolment on the profile, since the same items give other cards once that state
 * changes.
 */
using Torvane.Economy;
using Torvane.Shop;
using static Torvane.Economy.PlayerProfile;
using static Torvane.Shop.ShopData;

namespace Torvane.Tests;

public sealed class OfferRewardTests : ProfileTest
{
    static List<(RewardCardType, string, int)> Rewards(params (string name, int amount)[] items) =>
        [.. GetRewardsFromItems([.. items], 4).Select(reward => (reward.type, reward.strKey, reward.intKey))];

    static string FirstWeapon(Armory.CaliberType caliber) => Armory.Instance.GetWeapons(caliber).Keys.First();

    [Fact]
    public void TicketsAreTokensUntilTheFirstTournament()
    {
        // Before enrolment, tickets turn into tokens at the configured rate, so 3 tickets give 3 *
        // rate; after it they stay tickets.
        int rate = Tournaments.Instance.m_config.m_genericConfig.TicketsToHCRate;
        Assert.Equal([(RewardCardType.TokensPurchased, "", 3 * rate), (RewardCardType.Coins, "", 500)],
            Rewards(("Tournament_Ticket", 3), ("coins", 500)));
        Profile.SetNewTournamentEnrolledFirstTime();
        Assert.Equal([(RewardCardType.TournamentTickets, "", 3)], Rewards(("Tournament_Ticket", 3)));
        // The second argument is copied to each card as its priority.
        Assert.All(GetRewardsFromItems([("coins", 1)], 9), reward => Assert.Equal(9, reward.intPrio));
    }

    [Fact]
    public void WeaponCardsAreCutToWhatTheWeaponCanStillTake()
    {
        string id = FirstWeapon(ShortRange);
        int[] totals = Armory.Instance.GetWeapon(ShortRange, id).levelup_info.weapon_total_duplicates;
        Profile.ForceSetWeaponLevel(ShortRange, id, 2, 1);
        // The totals are cumulative by level. With totals of 1, 3 and 7, a weapon at level 2 with
        // 1 spare card has used 3 + 1, so 7 - 3 - 1 = 3 cards still fit.
        int left = totals[^1] - totals[1] - 1;

        Assert.Equal([(RewardCardType.Weapon, id, left)], Rewards((id, left + 10)));
        Assert.Equal([(RewardCardType.Weapon, id, left - 1)], Rewards((id, left - 1)));
        // At the top level no card fits, so the weapon entry disappears while the coins beside it
        // stay.
        Profile.ForceSetWeaponLevel(ShortRange, id, totals.Length, 0);
        Assert.Equal([(RewardCardType.Coins, "", 5)], Rewards((id, 3), ("coins", 5)));
    }

    [Fact]
    public void AnOfferThatTheWeaponsMakeUselessShowsNothing()
    {
        // GetValues also returns the Length member, which is filtered out before looking for a
        // locked caliber.
        var locked = Enum.GetValues<Armory.CaliberType>()
            .First(caliber => caliber != Armory.CaliberType.Length && Profile.IsCaliberLocked(caliber));
        // A weapon of a locked caliber empties the whole offer, coins included.
        Assert.Empty(Rewards(("coins", 5), (FirstWeapon(locked), 2)));

        string id = FirstWeapon(ShortRange);
        Assert.Equal(2, Rewards(("coins", 5), (id, 2_000_003)).Count);
        Profile.ForceSetWeaponLevel(ShortRange, id, 3, 0);
        Assert.Empty(Rewards(("coins", 5), (id, 2_000_001)));

        // When no reward is left, looking up the listed offer gives null and logs its id.
        AddOnlineOffer(new Offer { id = "locked", items = [(FirstWeapon(locked), 1)] });
        Assert.Null(GetOnlineOfferById("locked", null!, null!, null!));
        Assert.Equal(["No Rewards to show for offer: locked!"], TakeErrors());
    }

    [Fact]
    public void AnUnknownWeaponIsDroppedAlone()
    {
        // Unlike a locked weapon, an unknown name costs only its own entry; the coins before it
        // and the tokens after it remain.
        Assert.Equal([(RewardCardType.Coins, "", 5), (RewardCardType.TokensPurchased, "", 7)],
            Rewards(("coins", 5), ("rifle_that_never_was", 2), ("tokens", 7)));
    }

    [Fact]
    public void OwnedCollectiblesAreDropped()
    {
        Profile.AddCollectibleReticle("Reticle_10");
        Profile.AddCollectibleEmoji("Emoji_12");
        // The key is what follows the category prefix. An item of no known category cannot be
        // found as owned, so "Nothing_01" stays.
        Assert.Equal(["Reticle_11", "Emoji_13", "Nothing_01"], Rewards(
            ("Customizations_Reticles_Reticle_10", 1), ("Customizations_Reticles_Reticle_11", 1),
            ("Customizations_Emojis_Emoji_12", 1),
            ("Customizations_Emojis_Emoji_13", 1), ("Customizations_Nothing_01", 1)).Select(reward => reward.Item2));
    }

    /// <summary>
    /// Case is ignored, while null and unlisted keys both give Undefined instead of failing.
    /// </summary>
    [Theory]
    [InlineData("2X", ShopOffer.RibbonType.Value2X)]
    [InlineData("3x", ShopOffer.RibbonType.Value3X)]
    [InlineData("fp", ShopOffer.RibbonType.FPBonus)]
    [InlineData("popular", ShopOffer.RibbonType.Undefined)]
    [InlineData(null, ShopOffer.RibbonType.Undefined)]
    public void RibbonKeysIgnoreCase(string? key, ShopOffer.RibbonType ribbon) => Assert.Equal(ribbon, RibbonOf(key));
}

/*
 * Checks the premium pass from its prices to its popups. Discounts and coin rewards are computed
 * by direct calls, while the popup tests open a popup through Layers and read its texts. The
 * static shop catalogue links the two: BattlePass.RefreshPremiumPacks reads it and either updates
 * an open purchase popup or closes it. Packs must therefore be added before that call.
 */
using Torvane.Economy;
using Torvane.Shop;
using Torvane.UI;
using Torvane.UI.Tabs;

namespace Torvane.Tests;

/// <summary>The premium battle pass's purchase popup and the statics that other screens ask.</summary>
public sealed class BattlePassPremiumTests : PopupTest
{
    /// <summary>
    /// The percentage is rounded first, halves going to the even number, and then cut to a multiple
    /// of five. 77.5 of 100 is 22.5 off, which rounds to 22 and gives 20; 72.5 is 27.5 off, which
    /// rounds to 28 and gives 25. A new price equal to or above the old one gives 0.
    /// </summary>
    [Theory]
    [InlineData(9.99f, 4.99f, 50)]
    [InlineData(100f, 77.5f, 20)]
    [InlineData(100f, 72.5f, 25)]
    [InlineData(100f, 82.6f, 15)]
    [InlineData(100f, 100f, 0)]
    [InlineData(100f, 120f, 0)]
    public void ADiscountIsRoundedToEvenAndDownToAMultipleOfFive(float oldPrice, float newPrice, int percent) =>
        Assert.Equal(percent,
            PremiumOffer.DiscountPercent(new ShopData.BattlePass { old_price = oldPrice, new_price = newPrice }));

    [Fact]
    public void TheLargerOfTheTwoDiscountsIsAdvertised()
    {
        var premium = new ShopData.BattlePass { old_price = 100, new_price = 80 };
        var plus = new ShopData.BattlePass { old_price = 100, new_price = 65 };
        // The discounts are 20 and 35 percent, and the larger wins. Missing packs count as no
        // discount.
        Assert.Equal(35, BattlePass.GetPremiumPromoDiscountPercent(premium, plus));
        Assert.Equal(0, BattlePass.GetPremiumPromoDiscountPercent(null, null));
    }

    [Fact]
    public void PremiumIsNotOnSaleWithoutBothPacks()
    {
        Assert.False(BattlePass.CanBuyPremium());
        // Adds only the premium pack; without the plus pack the sale must stay closed.
        ShopData.AddBattlePass(new ShopData.BattlePass { id = "p", type = BattlePassTypes.BattlePassPremium, hidden = false });
        Assert.False(BattlePass.CanBuyPremium());
    }

    [Fact]
    public void ABuyButtonCallsTheOpenersPurchaseAndClosesThePopupWhichFollowsTheCatalogue()
    {
        // These packs go straight to the popup and are not in the catalogue yet, so the first
        // texts can only come from Init.
        var premium = new ShopData.BattlePass { id = "p", new_price = 3000, new_display_price = "30元", quantity = 0 };
        var plus = new ShopData.BattlePass { id = "pp", new_price = 6800, new_display_price = "68元", quantity = 10 };
        var popup = Open<BattlePassBuyPremiumPopup>(Layers.Popup.MM_BattlePassBuyPremium, BattlePassBuyPremiumPopup.Path);
        List<string> bought = [];
        popup.Init(premium, plus, () => bought.Add("premium"), () => bought.Add("plus"));
        Host.Step();
        var texts = TextsOf(popup).ToList();
        Assert.Contains("30元", texts);
        Assert.Contains(Strings.Format(Str.BATTLE_PASS_PREMIUM_PERK_PLUS, 10), texts);

        ShopData.AddBattlePass(new ShopData.BattlePass
        {
            id = "p",
            type = BattlePassTypes.BattlePassPremium,
            hidden = false,
            new_display_price = "25元",
            new_price = 2500,
            old_price = 3000,
        });
        ShopData.AddBattlePass(new ShopData.BattlePass
        {
            id = "pp",
            type = BattlePassTypes.BattlePassPremiumPlus,
            hidden = false,
            new_display_price = "68元",
        });
        // Carries the catalogue's packs into the popup that is already open, whose premium price
        // changes from 30元 to 25元 without another Init.
        BattlePass.RefreshPremiumPacks();
        Assert.Contains("25元", TextsOf(popup));

        popup.BuyPlusButton();
        Host.Step();
        // The exact list shows that the plus callback ran once and the premium one not at all.
        Assert.Equal(["plus"], bought);
        Assert.False(Layers.IsPopupActive(Layers.Popup.MM_BattlePassBuyPremium));
    }

    [Fact]
    public void AnOpenPopupClosesWhenTheCatalogueNoLongerHoldsBothPacks()
    {
        Open<BattlePassBuyPremiumPopup>(Layers.Popup.MM_BattlePassBuyPremium, BattlePassBuyPremiumPopup.Path)
            .Init(null, null, () => { }, () => { });
        // No packs were added, so the refresh finds neither and the popup has to go.
        BattlePass.RefreshPremiumPacks();
        Host.Step();
        // Takes the one error expected on this path; none or a second one fails the test.
        Assert.Single(TakeErrors());
        Assert.False(Layers.IsPopupActive(Layers.Popup.MM_BattlePassBuyPremium));
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(3, true)]
    public void TheUnlockedPopupShowsThePlusTiersOnlyForPremiumPlus(int tiers, bool plus)
    {
        // Show opens the popup itself, so it is fetched from Layers afterwards.
        BattlePassPremiumUnlockedPopup.Show(tiers);
        var popup = Layers.GetPopup(Layers.Popup.MM_BattlePassPremiumUnlocked)!.Require<BattlePassPremiumUnlockedPopup>();
        var texts = TextsOf(popup).ToList();
        Assert.Contains(Strings.Get(plus ? Str.BATTLE_PASS_PREMIUM_PLUS : Str.BATTLE_PASS_PREMIUM), texts);
        // Formatted with 3 in both rows: the row with 0 tiers checks that this line is absent.
        var plusPerk = Strings.Format(Str.BATTLE_PASS_PREMIUM_PERK_PLUS, 3);
        Assert.Equal(plus, popup.Node.GetAllInChildren<Label>().Any(label => label.PlainText == plusPerk));
    }

    [Fact]
    public void ACoinsRewardIsAShareOfTheHighestArenasFee()
    {
        int fee = Armory.Instance.GetArenaInfo(0)!.entry_fee;
        var reward = new BattlePassReward(isPremium: true) { m_rewardType = PlayerProfile.RewardCardType.Coins, m_amount = 150 };
        // The amount is a percentage of the fee, rounded up: 150 on a fee of 25 would be 37.5 and
        // give 38 coins. Arena 0 is the highest arena here, as the test unlocks no other.
        Assert.Equal((int)MathF.Ceiling(fee * 1.5f), BattlePass.ToPendingReward(reward)!.intKey);
        Assert.Null(BattlePass.ToPendingReward(new BattlePassReward(isPremium: true)
        {
            m_rewardType = PlayerProfile.RewardCardType.Weapon,
            m_stringId = "",
        }));
    }
}

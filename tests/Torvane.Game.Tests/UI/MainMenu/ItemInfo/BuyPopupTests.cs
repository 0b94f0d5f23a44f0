/*
 * Drives the shop's buy popups with tiles built by hand and checks what a purchase does to the
 * token balance and to the open popup layers. Each case sets the balance, gives a tile its price,
 * fills a popup from the tile or calls ItemPrice.Buy, and then reads the profile and the slots.
 * The balances sit exactly at the price or one token below it, so a wrong comparison shows. Other
 * cases cover the discount badge and the back key.
 */
using Torvane.Economy;
using Torvane.Shop;
using Torvane.UI;
using Torvane.UI.MainMenu;
using Torvane.UI.Tabs;

namespace Torvane.Tests;

public sealed class BuyPopupTests : PopupTest
{
    static PlayerProfile Profile => PlayerProfile.Instance;

    /// <summary>
    /// Clears the purchased tokens as well, since GetHardCurrency is expected to return exactly the
    /// amount given here.
    /// </summary>
    static void HoldTokens(int tokens)
    {
        Profile.SetHardCurrencyPurchased(0);
        Profile.SetHardCurrencyFree(tokens);
    }

    ShopFakeElement SkipAds(ShopData.PaymentType payment, float price)
    {
        var element = new ShopFakeElement();
        new Widget("SkipAds").With(element).Spawn(Root);
        element.Init(null, ShopElement.ElementType.SkipAdsLotteryWheel);
        element.SetButtonPrice(payment, 0, "", price, "");
        return element;
    }

    /// <summary>
    /// Price and transaction are the same in each row, so the payment type alone decides the
    /// answer.
    /// </summary>
    [Theory]
    [InlineData(ShopData.PaymentType.Money, true)]
    [InlineData(ShopData.PaymentType.Coins, false)]
    [InlineData(ShopData.PaymentType.Tokens, false)]
    public void TheWheelsAdFreeDaysAreAPartnerOrderOnlyWhenPaidInMoney(ShopData.PaymentType payment, bool online) =>
        Assert.Equal(online, PendingTransactionPopup.IsOnline(SkipAds(payment, 30), new PlayerProfile.PendingTransaction()));

    /// <summary>
    /// With 29 tokens against a price of 30 the shortfall popup must name 1 more. The buy popup
    /// stays open beneath it, and no pending transaction is started.
    /// </summary>
    [Fact]
    public void TheWheelsOfferOneTokenShortKeepsItsPopupAndSpendsNothing()
    {
        HoldTokens(29);
        var popup = Open<BuyLotteryOfferPopup>(Layers.Popup.MM_ShopBuy, BuyLotteryOfferPopup.Path);
        popup.Init(SkipAds(ShopData.PaymentType.Tokens, 30));

        popup.BuyButton();

        Assert.Equal(29, Profile.GetHardCurrency());
        Assert.NotNull(Layers.GetPopup(Layers.Popup.MM_ShopBuy));
        Assert.Null(Layers.GetPopup(Layers.Popup.PendingTransaction));
        // The null-conditional call lets a missing popup reach the type check below and fail there
        // as an assertion.
        var shortfall = Layers.GetPopup(Layers.Popup.MM_NotEnoughResources)?.Get<NotEnoughTokensPopup>();
        Assert.Contains(TextsOf(Assert.IsType<NotEnoughTokensPopup>(shortfall)), text => text.Contains("1 more"));
    }

    ShopCardCoins Coins(float price, int quantity = 5000)
    {
        ShopCardCoins.Create(out var tile).Spawn(Root);
        tile.SetQuantity(-1, quantity);
        tile.SetButtonPrice(ShopData.PaymentType.Tokens, 0, price);
        // The id travels with the purchase: the queued transaction is recognised by it later.
        tile.SetEntryId("coins_pack");
        return tile;
    }

    [Fact]
    public void CoinsOneTokenShortKeepTheirPopupAndSpendNothing()
    {
        HoldTokens(99);
        var popup = Open<BuyCoinsPopup>(Layers.Popup.MM_ShopBuy, BuyCoinsPopup.Path);
        popup.Init(Coins(100));

        popup.BuyButton();

        Assert.Equal(99, Profile.GetHardCurrency());
        Assert.NotNull(Layers.GetPopup(Layers.Popup.MM_ShopBuy));
        Assert.NotNull(Layers.GetPopup(Layers.Popup.MM_NotEnoughResources));
    }

    /// <summary>
    /// Pressing buy closes the popup at once but takes no tokens yet: the balance is still 100
    /// right after the press and 0 once the host has run on. The coins are not added to the balance
    /// here either; they wait as a reward of 5000 in the queued offline transaction.
    /// </summary>
    [Fact]
    public void CoinsBoughtWithExactlyThePriceAreChargedOnceWhenThePurchaseCompletes()
    {
        HoldTokens(100);
        long coins = Profile.GetSoftCurrency();
        var popup = Open<BuyCoinsPopup>(Layers.Popup.MM_ShopBuy, BuyCoinsPopup.Path);
        popup.Init(Coins(100));

        popup.BuyButton();
        Assert.Equal(100, Profile.GetHardCurrency());
        Assert.Null(Layers.GetPopup(Layers.Popup.MM_ShopBuy));
        Host.Run(5);

        Assert.Equal(0, Profile.GetHardCurrency());
        var queued = Assert.IsType<PlayerProfile.PendingTransaction>(Profile.PopOfflineTransaction());
        // The first pop removed the transaction, so an empty second pop proves that only one was
        // queued.
        Assert.Null(Profile.PopOfflineTransaction());
        Assert.Equal(PlayerProfile.PendingTransactionType.ShopCurrency, queued.type);
        Assert.Equal("coins_pack", queued.id);
        Assert.Equal(5000, queued.rewards.Single().intKey);
        Assert.Equal(coins, Profile.GetSoftCurrency());
    }

    /// <summary>
    /// A price of 12.9 is charged as 12: 12 tokens are enough and 11 are not. Rounding up to 13
    /// would fail the first row.
    /// </summary>
    [Theory]
    [InlineData(12, 12.9f, true)]
    [InlineData(11, 12.9f, false)]
    public void AnItemsPriceCountsWithoutItsFraction(int tokens, float price, bool buys)
    {
        HoldTokens(tokens);
        ShopCardPart.Create(out var tile).Spawn(Root);
        tile.SetPart(Armory.AttributeType.BA_Zoom, Armory.RarityType.Rare, 3);
        tile.SetButtonPrice(ShopData.PaymentType.Tokens, 0, price);
        tile.SetGroupType(ShopDesignConfig.Groups.DailyDeals);

        // The return value says whether a purchase was started. It must agree with the popup that
        // appears: the pending transaction on success, the shortage popup otherwise.
        bool started = ItemPrice.Buy(tile, PlayerProfile.CurrencyType.HardCurrency,
            new("", ShopInterface.CompressPartIntData(Armory.AttributeType.BA_Zoom, Armory.RarityType.Rare, 3),
                PlayerProfile.RewardCardType.Part));

        Assert.Equal(buys, started);
        Assert.Equal(buys, Layers.GetPopup(Layers.Popup.PendingTransaction) is not null);
        Assert.Equal(!buys, Layers.GetPopup(Layers.Popup.MM_NotEnoughResources) is not null);
    }

    /// <summary>
    /// From 100 to 78 the saving is 22 percent, which is cut to 20; from 100 to 75 it is 25 and
    /// stays. A new price of zero or one equal to the old price shows no badge.
    /// </summary>
    [Theory]
    [InlineData(100, 78, true, "20")]
    [InlineData(100, 75, true, "25")]
    [InlineData(100, 0, false, "")]
    [InlineData(70, 70, false, "")]
    public void ADiscountBadgeShowsTheSavingCutToAMultipleOfFive(float oldPrice, float newPrice, bool shown, string percent)
    {
        ShopCardWild.Create(out var tile).Spawn(Root);
        tile.SetWildCard(Armory.RarityType.Epic, 2);
        tile.SetButtonPrice(ShopData.PaymentType.Tokens, oldPrice, newPrice);
        var popup = Open<BuyWildCardPopup>(Layers.Popup.MM_ShopBuy, BuyWildCardPopup.Path);
        popup.Init(tile);

        var price = popup.Node.GetInChildren<ItemPrice>()!;
        Assert.Equal(shown, price.ShowsBadge);
        if (shown)
            Assert.Contains(percent + "%", TextsOf(price));
    }

    /// <summary>Each buy popup closes the shop's slot that it opened in, whatever its popup of information closes.</summary>
    [Theory]
    [InlineData(12, false)]
    [InlineData(WeaponCardFull.LEVEL_CODE_BASE + 8, true)]
    public void TheBackKeyClosesAWeaponsBuyPopup(int count, bool levelled)
    {
        ShopCardWeapon.Create(out var tile).Spawn(Root);
        // The count has two readings: 12 is the plain case, and LEVEL_CODE_BASE + 8 is the
        // levelled one, for which the full popup is opened below. Both popups use the same slot,
        // and the back key has to empty it.
        tile.SetWeapon(DesignConfig.FIRST_PURCHASE_BONUS_WEAPON, count, false, false, false, false, null);
        tile.SetButtonPrice(ShopData.PaymentType.Tokens, 0, 150);
        if (levelled)
            Open<BuyWeaponFullPopup>(Layers.Popup.MM_ShopBuy, BuyWeaponFullPopup.Path).Init(tile);
        else
            Open<BuyWeaponPopup>(Layers.Popup.MM_ShopBuy, BuyWeaponPopup.Path).Init(tile);
        Host.Step();

        PressBack();
        Assert.False(Layers.IsPopupActive(Layers.Popup.MM_ShopBuy));
    }
}

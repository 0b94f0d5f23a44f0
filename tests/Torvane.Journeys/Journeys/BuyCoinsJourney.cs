/*
 * Buys one coin pack in the shop twice over: first with a balance one token under its price, then
 * with exactly the price. Play opens the shop, takes the first coins card that costs tokens and
 * reads price and quantity from it, so the expected balances follow the shop's own data. The
 * second attempt continues in the popup that the first left open, so the two halves must stay in
 * this order.
 */
using Torvane.Economy;
using Torvane.Shop;
using Torvane.UI;
using Torvane.UI.MainMenu;
using Torvane.UI.Tabs;
using Torvane.Utils;
using static Torvane.Shop.ShopDesignConfig;

namespace Torvane.Journeys;

/// <summary>
/// Coins bought for tokens in the shop: one token short, the shortfall names exactly 1, nothing is spent and the coins'
/// popup stays; with the price in hand the tokens go once, and then the received coins' card shows.
/// </summary>
static class BuyCoinsJourney
{
    static PlayerProfile Profile => PlayerProfile.Instance;

    [Journey("buy-coins")]
    static async Task Play(Player player)
    {
        await player.Start(ShopJourneys.Shopper);
        await player.Reaches(SceneNames.MainMenu);
        await ShopJourneys.OpenShop(player);
        var pack = ShopTab.Current!.Sections.First(group => group.GetGroupType() == Groups.Coins).GetList()
            .OfType<ShopCardCoins>()
            .First(card => card.GetPaymentType() == ShopData.PaymentType.Tokens);
        int price = (int)pack.GetNewPrice();
        // Leaves exactly price - 1: with 200 tokens and a price of 60, 141 are removed and 59
        // stay.
        Profile.RemHardCurrency(Profile.GetHardCurrency() - (price - 1));
        long coins = Profile.GetSoftCurrency();

        await Shopping.TapTile(player, pack.GetEntryId());
        var popup = Target.Of<BuyCoinsPopup>();
        await player.Sees(popup);
        await player.Shot("coins-on-sale");
        await player.Tap("PriceButton", on: "BuyCoins");
        var shortfall = Target.Of<NotEnoughTokensPopup>();
        await player.Sees(shortfall);
        // Single also demands that just one shortfall popup is open; none or two would throw.
        string said = shortfall.Matches.Single().GetInChildren<TextWithIcon>()!.GetText();
        player.Expect(said, Strings.Get(Str.YOU_NEED_MORE_TOKENS).Replace("%v", "1"));
        player.Expect(Profile.GetHardCurrency(), price - 1);
        player.Expect(player.CanSee(popup), "the coins' popup stays under the shortfall");
        await player.Shot("one-token-short");
        await player.Tap("Close", on: shortfall);
        await player.SeesNo(shortfall);

        // One token closes the gap, so the second purchase must end at a balance of 0.
        Profile.AddHardCurrencyFree(1);
        await player.Tap("PriceButton", on: "BuyCoins");
        var received = Target.Of<YouGotPopup>();
        await player.Sees(received, seconds: 20);
        player.Expect(Profile.GetHardCurrency(), 0);
        await player.Until(() => Target.Of<CurrencyCard>().Within(received).Matches
            .Any(card => card.Get<CurrencyCard>()!.GetCurrencyType() == CurrencyCard.CurrencyType.Soft), 10, "the coins' card");
        await player.Sees(Target.Containing("x" + Formatting.GetCurrencyMultiplier(pack.GetNewQuantity())), on: received);
        await player.Shot("coins-received");
        await Shopping.Claim(player);
        // The baseline was read before the first attempt, so coins granted by the refused purchase
        // would show here too.
        player.Expect(Profile.GetSoftCurrency(), coins + pack.GetNewQuantity());
        player.Expect(Profile.GetHardCurrency(), 0);
    }
}

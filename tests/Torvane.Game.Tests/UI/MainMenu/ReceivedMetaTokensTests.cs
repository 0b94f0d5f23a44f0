/*
 * Checks that YouGotPopup leaves out meta tokens while their event is not running. The test starts
 * no event, queues coins together with meta tokens, and lets the popup process the transaction.
 */
using Torvane.Economy;
using Torvane.UI;
using Torvane.UI.MainMenu;
using static Torvane.Economy.PlayerProfile;

namespace Torvane.Tests;

public sealed class ReceivedMetaTokensTests : PopupTest
{
    /// <summary>Outside the meta event its tokens are not granted, so no card may claim that they were.</summary>
    [Theory]
    [InlineData(RewardCardType.MetaTokensFree)]
    [InlineData(RewardCardType.MetaTokensPurchased)]
    public void MetaTokensOutsideTheirEventShowNoCard(RewardCardType kind)
    {
        PlayerProfile.Instance.AddOnlineTransaction(new PendingTransaction
        {
            type = PendingTransactionType.ShopBundle,
            id = "bundle",
            rewards = [new("", 500, RewardCardType.Coins), new("", 40, kind)],
        });
        var popup = Open<YouGotPopup>(Layers.Popup.MM_ShopYouGot, YouGotPopup.Path);
        popup.Init(Str.SHOP_YOU_GOT);
        Host.Step();

        // Two rewards went in, but the coins' card alone may appear, and the token balance must
        // stay 0 for free and purchased tokens alike.
        var card = Assert.Single(popup.Cards);
        Assert.Equal(CurrencyCard.CurrencyType.Soft, Assert.IsType<CurrencyCard>(card).GetCurrencyType());
        Assert.Equal(0, PlayerProfile.Instance.MetaTLE_GetCurrency());
    }
}

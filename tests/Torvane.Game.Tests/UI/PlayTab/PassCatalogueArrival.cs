using Torvane.Economy;
using Torvane.Engine;
using Torvane.UI;
using Torvane.UI.Tabs;

namespace Torvane.Tests;

/// <summary>
/// A screen's pass button opened before the shop's catalogue arrived: pressed after, it sells the packs the catalogue holds
/// then, not the empty list it saw when it was drawn.
/// </summary>
static class PassCatalogueArrival
{
    public static void SellsThePacksOfTheCatalogueAsItIsWhenPressed(HeadlessHost host, Action press)
    {
        Shop.ShopData.AddBattlePass(
            new() { id = "bp", type = BattlePassTypes.BattlePassPremium, new_price = 600, quantity = 1, hidden = false });
        Shop.ShopData.AddBattlePass(new()
        {
            id = "bp_plus",
            type = BattlePassTypes.BattlePassPremiumPlus,
            new_price = 1999,
            quantity = 5,
            hidden = false,
        });
        TrophiesUnlockManager.Instance.FeatureUnlock(TrophiesUnlockManager.RewardType.UnlockBattlepass);
        Quillary.QYTimeUtil.localTime = new DateTimeOffset(2026, 5, 10, 12, 0, 0, TimeSpan.Zero).ToUnixTimeMilliseconds();
        host.Step();
        ChallengesManager.Instance.InitChallenges();
        Assert.True(BattlePass.CanBuyPremium());

        press();
        var popup = Layers.GetPopup(Layers.Popup.MM_BattlePassBuyPremium)!.Get<BattlePassBuyPremiumPopup>()!;
        Assert.Equal(["bp", "bp_plus"], popup.Node.GetAllInChildren<BattlePassBuyPremium>().Select(section => section.Item?.id));
    }
}

using Torvane.Economy;
using Torvane.Shop;
using Torvane.UI;
using Torvane.UI.MainMenu;

namespace Torvane.Journeys;

/// <summary>The shop in each of its tabs, scrolled through its sections.</summary>
static class ShopGallery
{
    [Gallery("shop")]
    static async Task Shop(Player player)
    {
        await player.Start(profile =>
        {
            Profiles.PastTheTutorials(profile);
            Profiles.SeenTheUnlocks(profile);
            profile.SetGachaUpgradesTutorialDone(true);
            profile.SetEquipWeaponTutorialDone(true);
            profile.AddSoftCurrency(12_480);
            profile.AddHardCurrencyFree(2_600);
            profile.AddTrophiesNoCheck(0, 520);
            profile.CheckMaxTrophies();
            profile.SetUnlockedArenas(5);
        });
        await player.Reaches(SceneNames.MainMenu);
        await OpenShop(player);
        await player.Until(() => ShopData.s_hasOnlineItems, 30, "the catalogue");
        await ShowAllSections(player, "tab0");

        await player.Tap(Str.SHOP_TAB_ELITE);
        await player.Sees(Target.Of<UI.InGame.CommonDialogPopup>());
        await player.Shot("shop-locked-tab", after: 0.8f);
        Layers.DestroyPopup(Layers.Popup.IM_CommonDialog);

        await player.Tap(Str.SHOP_TAB_PRO);
        await player.Until(() => ShopTab.clickTabIndex == 1 && ShopTab.Current?.Sections.Any(group =>
            group.GetGroupType() == ShopDesignConfig.Groups.DailyDeals) == true, 10, "the second tab's daily deals");
        await ShowAllSections(player, "tab1");
    }

    /// <summary>The tab bar's shop, once the popups that the menu opens by itself are answered.</summary>
    public static async Task OpenShop(Player player)
    {
        await player.Tap("TabShop");
        await player.Sees(Target.Of<ShopTab>());
    }

    /// <summary>Pictures of the list from its top to its end, a screen at a time.</summary>
    static async Task ShowAllSections(Player player, string name)
    {
        var shop = Target.Of<ShopTab>().Matches.Single().Get<ShopTab>()!;
        await player.Shot($"shop-{name}-0", after: 1.5f);
        var view = shop.Widget.GetInChildren<ScrollView>()!;
        view.Offset = 0;
        for (int page = 1; page < 12 && view.Offset < view.Range - 1; page++)
        {
            view.Offset = Math.Min(view.Range, view.Offset + view.Widget.Height * 0.8f);
            await player.Shot($"shop-{name}-{page}", after: 0.6f);
        }
    }
}

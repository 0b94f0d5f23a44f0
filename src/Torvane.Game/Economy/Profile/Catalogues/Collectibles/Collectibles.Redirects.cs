using Torvane.Shop;
using Torvane.UI.MainMenu;
using Torvane.UI.MainMenu.TUI;
using Torvane.UI.Tabs;

namespace Torvane.Economy;

public sealed partial class Collectibles
{
    /// <summary>Records where an item can be obtained. An unknown item is ignored.</summary>
    public void SetRedirectType(Type collectibleType, string? collectibleKey, RedirectType redirectType, int param = 0)
    {
        if (GetItem(collectibleType, collectibleKey) is not { } item)
            return;
        item.Redirect = redirectType;
        item.RedirectParam = param;
    }

    /// <summary>Withdraws everything that one feature offered.</summary>
    public void ResetRedirectType(RedirectType redirectType)
    {
        foreach (var item in Kinds.SelectMany(GetItems).Where(item => item.Redirect == redirectType))
            item.Redirect = RedirectType.Undefined;
    }

    /// <summary>Opens the screen where such an item is obtained.</summary>
    public static void Redirect(RedirectType redirectType, int redirectParam)
    {
        if (MainMenu.Instance is not { m_bottomPanel: var tabs, m_playTab: { } play })
            return;

        switch (redirectType)
        {
            case RedirectType.ShopOnlineOffers or RedirectType.ShopOfflineOffers: InShop(ShopDesignConfig.Groups.Offers); break;
            case RedirectType.ShopCollectible: InShop(ShopDesignConfig.Groups.Collectibles); break;
            case RedirectType.MetaTLE: OnPlayTab(play.MetaTLEButton); break;
            case RedirectType.ChainedIAP: OnPlayTab(play.ChainedIAPButton); break;
            case RedirectType.MovieMarathon: OnPlayTab(play.MovieMarathonButton); break;
            case RedirectType.LuckyDraw: OnPlayTab(play.LuckyDrawButton); break;
            case RedirectType.CurrencySpent: OnPlayTab(play.CurrencySpentButton); break;
            case RedirectType.Leagues:
                LeagueSelection.ActivateAllLeaguesPopupAtStart();
                OnPlayTab(play.LeagueButton);
                break;
            case RedirectType.Battlepass or RedirectType.BattlepassPremium:
                BattlePass.s_startTab = 0;
                OnPlayTab(play.SwitchToBattlePass);
                play.m_battlePassSelection.GoToBattlePassTier(redirectParam, animated: false);
                break;
        }

        void InShop(ShopDesignConfig.Groups group)
        {
            ShopTab.SetSelectedGroupOnEnter(group, itemId: null, scrollToItemId: false);
            tabs.SwitchToMenu(BottomButton.Type.Shop);
        }

        void OnPlayTab(Action open)
        {
            tabs.SwitchToMenu(BottomButton.Type.Play);
            open();
        }
    }

    /// <summary>The hint on an item's card that says where to get it.</summary>
    public static string GetRedirectString(RedirectType redirectType) => redirectType switch
    {
        RedirectType.ShopOnlineOffers or RedirectType.ShopOfflineOffers or RedirectType.ShopCollectible =>
            Strings.Get(Str.CUSTOMIZABLE_GET_FROM_SHOP),
        RedirectType.Battlepass => Strings.Get(Str.CUSTOMIZABLE_GET_FROM_BATTLEPASS),
        RedirectType.BattlepassPremium => Strings.Get(Str.CUSTOMIZABLE_GET_FROM_BATTLEPASS_PREMIUM),
        RedirectType.Leagues => Strings.Get(Str.CUSTOMIZABLE_GET_FROM_LEAGUES),
        RedirectType.MetaTLE or RedirectType.ChainedIAP or RedirectType.MovieMarathon or RedirectType.LuckyDraw
            or RedirectType.CurrencySpent => Strings.Get(Str.CUSTOMIZABLE_GET_FROM_TLES),
        _ => "",
    };
}

/*
 * Leads from a collectible to the place where it is obtained, by turning the redirect type into a
 * shop group or an action of the play tab. The two local functions switch the bottom bar in
 * opposite orders: InShop chooses the group first, because the shop takes it on entering, while
 * OnPlayTab switches first and then runs the action on the tab now shown. A type without a case
 * leaves the menu where it is.
 */
using Torvane.Economy;
using Torvane.Shop;
using Torvane.UI.MainMenu.TUI;
using Torvane.UI.PlayTab;
using Torvane.UI.Tabs;
using static Torvane.Economy.Collectibles;

namespace Torvane.UI.MainMenu;

public sealed partial class MainMenu
{
    /// <summary>Opens the screen where an item of the collectibles is obtained, while the menu is open.</summary>
    internal static void Redirect(RedirectType redirectType, int redirectParam)
    {
        // The play tab is needed for the shop cases too: until its screen is in the menu, every
        // redirect is ignored.
        if (Instance is not { m_bottomPanel: var tabs, m_playTab: { } play })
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
                // Here redirectParam is the tier to go to; the other cases ignore it. The call
                // follows the switch, so it acts on the pass just opened.
                play.GetBattlepassTab().GoToBattlePassTier(redirectParam, animated: false);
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
}

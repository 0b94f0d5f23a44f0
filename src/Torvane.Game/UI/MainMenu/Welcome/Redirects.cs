/*
 * Maps the target and optional item that RedirectString.Parse cuts from a redirect string to a
 * place in the game. Go tries the plain shop groups first, then a switch of named targets, each
 * handled by a helper that checks its own conditions. Apart from a hidden bundle's popup, every
 * route passes through SwitchTab, whose result tells a helper whether it may go on to a screen
 * inside the tab. Go's own result says only that the target was known, not that anything opened.
 */
using Torvane.Economy;
using Torvane.Shop;
using Torvane.UI.MainMenu.TUI;
using Torvane.UI.Tabs;
using ModeType = Torvane.UI.PlayTab.MatchTypeButton.MatchType;
using ReturnType = Torvane.UI.PlayTab.MatchTypeButton.ReturnType;
using Groups = Torvane.Shop.ShopDesignConfig.Groups;

namespace Torvane.UI.MainMenu;

/// <summary>
/// The navigation targets of redirect strings. A target whose guard fails does nothing, and one whose screen the game does
/// not have yet leads nowhere either.
/// </summary>
public static class Redirects
{
    /// <summary>
    /// Keys must stay lower case, because CaliberOf lowers the code before the lookup: "BA_EL"
    /// becomes "ba_el" and gives BA_ExtraLongRange.
    /// </summary>
    static readonly Dictionary<string, Armory.CaliberType> s_caliberCodes = new()
    {
        ["ba_s"] = Armory.CaliberType.BA_ShortRange,
        ["ba_l"] = Armory.CaliberType.BA_LongRange,
        ["ba_el"] = Armory.CaliberType.BA_ExtraLongRange,
        ["sa_s"] = Armory.CaliberType.SA_ShortRange,
        ["sa_l"] = Armory.CaliberType.SA_LongRange,
        ["sg_s"] = Armory.CaliberType.SG_ShortRange,
    };

    /// <summary>
    /// Shop targets that take no item, matched case-sensitively. Go looks here before its switch,
    /// so a key added here would hide a case of the same name.
    /// </summary>
    static readonly Dictionary<string, Groups> s_shopGroups = new()
    {
        ["shop_sc"] = Groups.Coins,
        ["shop_hc"] = Groups.Tokens,
        ["shop_meta_hc"] = Groups.MetaTokens,
        ["shop_chests"] = Groups.Chests,
        ["shop_collectibles"] = Groups.Collectibles,
    };

    static MainMenu? Menu => MainMenu.Instance;

    /// <summary>
    /// Null without a main menu, so callers have to test it or use a conditional call.
    /// </summary>
    static PlayTab.PlayTab? Play => Menu?.GetPlayTab();

    /// <summary>The caliber of an "equipment:" code, in any case; none for a code outside the six.</summary>
    public static Armory.CaliberType? CaliberOf(string? code) =>
        code is not null && s_caliberCodes.TryGetValue(code.ToLowerInvariant(), out var caliber) ? caliber : null;

    /// <returns>False for a target that is not in the table, which the caller opens as a link.</returns>
    public static bool Go(string target, string? item, string? shopOfferBigPrefab, string? shopOfferSmallPrefab)
    {
        if (s_shopGroups.TryGetValue(target, out var group))
        {
            OpenShop(group, null);
            return true;
        }
        switch (target)
        {
            case "events": SwitchTab(BottomButton.Type.Clubs); break;
            case "playTab": SwitchTab(BottomButton.Type.Play); break;
            case "equipment": GoToEquipment(item); break;
            case "tournaments": GoToTournaments(); break;
            // HasInstance is asked before Instance is read; a missing manager is passed as null,
            // which GoToEvent treats like an event that is not running.
            case "scoreattack":
                GoToEvent(ScoreAttackManager.HasInstance ? ScoreAttackManager.Instance : null, ModeType.ScoreAttack, false);
                break;
            case "scoreattack_premium":
                GoToEvent(ScoreAttackManager.HasInstance ? ScoreAttackManager.Instance : null, ModeType.ScoreAttack, true);
                break;
            case "blackjack":
                GoToEvent(BlackjackTLEManager.HasInstance ? BlackjackTLEManager.Instance : null, ModeType.Blackjack, false);
                break;
            case "blackjack_premium":
                GoToEvent(BlackjackTLEManager.HasInstance ? BlackjackTLEManager.Instance : null, ModeType.Blackjack, true);
                break;
            case "goalkeeper":
                GoToEvent(SurvivalTLEManager.HasInstance ? SurvivalTLEManager.Instance : null, ModeType.Survival, false);
                break;
            case "hunting_tle": GoToHuntingIntro(); break;
            case "seasonpass": GoToBattlePass(false); break;
            case "seasonpass_premium": GoToBattlePass(true); break;
            case "loterywheel": OnPlayTab(play => play.LotteryWheelButton(false)); break;
            case "loterywheel_skip_ads": OnPlayTab(play => play.LotteryWheelButton(true)); break;
            // The guard is evaluated before OnPlayTab runs, so with no time left, at 0, the player
            // stays on the current tab.
            case "lucky_shot": OnPlayTab(play => play.LuckyDrawButton(), LuckyDrawSelection.s_eventTimeLeft > 0); break;
            case "metaTle": OnPlayTab(play => play.MetaTLEButton(), MetaTLESelection.s_eventTimeLeft > 0); break;
            case "movie_marathon":
                OnPlayTab(play => play.MovieMarathonButton(), MovieMarathonSelection.s_eventTimeLeft > 0);
                break;
            case "chain_iap": OnPlayTab(play => play.ChainedIAPButton(), ChainedIAPSelection.s_eventTimeLeft > 0); break;
            case "spending_spree":
                OnPlayTab(play => play.CurrencySpentButton(), CurrencySpentSelection.s_eventTimeLeft > 0);
                break;
            case "shooting_gallery":
                OnPlayTab(play => play.ShootingGalleryButton(),
                    FeaturesUnlockManager.Instance.IsShootingGalleryUnlocked() && ShootingGallery.Instance.IsAvailable());
                break;
            // The two shop targets with an item: "shop_boosters:x" arrives here as target
            // "shop_boosters" and item "x".
            case "shop_boosters": OpenShop(Groups.Boosters, item); break;
            case "shop_bundles": GoToBundle(item, shopOfferBigPrefab, shopOfferSmallPrefab); break;
            default: return false;
        }
        // Also reached when a guard refused the target; otherwise ProcessRedirectString would try
        // to open a word such as "seasonpass" as a web address.
        return true;
    }

    /// <summary>Switches the tab bar, unless the tab's screen is not in the game yet.</summary>
    public static bool SwitchTab(BottomButton.Type tab)
    {
        if (Menu?.GetBottomPanel() is not { } tabs || Templates.Find(BottomPanel.TabPath(tab)) is null)
            return false;
        tabs.SwitchToMenu(tab);
        return true;
    }

    static void OpenShop(Groups group, string? item)
    {
        // Tested ahead of SwitchTab's own check, so that no selection is stored for a shop that
        // has no screen.
        if (Templates.Find(BottomPanel.TabPath(BottomButton.Type.Shop)) is null)
            return;
        ShopTab.SetSelectedGroupOnEnter(group, item, false);
        SwitchTab(BottomButton.Type.Shop);
    }

    static void GoToEquipment(string? code)
    {
        if (!SwitchTab(BottomButton.Type.Equipment))
            return;
        // A missing or unknown code, or a locked caliber, leaves the player on the equipment tab
        // without a weapon selection.
        if (CaliberOf(code) is { } caliber && !PlayerProfile.Instance.IsCaliberLocked(caliber))
            EquipmentTab.Current?.SwitchToWeaponSelection(caliber);
    }

    /// <summary>
    /// Event screens live in the hub of the Clubs tab, so the hub is asked for its selection only
    /// once the switch has succeeded.
    /// </summary>
    static void GoToEventScreen(ModeType matchType, ReturnType returnType)
    {
        if (SwitchTab(BottomButton.Type.Clubs))
            Menu?.GetBottomPanel().GetTLEHubInterface()?.GoToSelection(matchType, returnType);
    }

    static void GoToTournaments()
    {
        var tournaments = Tournaments.Instance;
        if (tournaments.IsTournamentActive(tournaments.GetTournamentId()))
            GoToEventScreen(ModeType.Tournament, ReturnType.PlayTab);
    }

    static void GoToEvent(TLEManagerBase? manager, ModeType matchType, bool premium)
    {
        if (manager is null || !manager.AreEventsEnabled() || !manager.IsEventStarted())
            return;
        // Raised after the guards, so a refused target leaves the manager unchanged, and before
        // the event's screen opens.
        if (premium)
            manager.IsPremium = true;
        GoToEventScreen(matchType, ReturnType.TLE);
    }

    static void GoToHuntingIntro()
    {
        var profile = PlayerProfile.Instance;
        // The intro is open only in between: once its unlock has been displayed, but before
        // hunting mode is unlocked or the event completed.
        if (profile.IsHuntingIntroTLEUnlockDisplayed() && !profile.IsHuntingModeUnlocked()
            && !HuntingIntroTLEManager.Instance.IsEventCompleted())
            GoToEventScreen(ModeType.HuntingIntro, ReturnType.TLE);
    }

    static void GoToBattlePass(bool buyPremium)
    {
        // SwitchTab comes last because it has a visible effect: a locked pass must not move the
        // player to the play tab.
        if (!ChallengesManager.HasInstance || !ChallengesManager.Instance.IsBattlePassUnlocked()
            || !SwitchTab(BottomButton.Type.Play))
            return;
        BattlePass.s_startTab = 0;
        Play?.SwitchToBattlePass();
        if (buyPremium)
            Play?.GetBattlepassTab().ButtonBuyPremium();
    }

    /// <summary>
    /// Play is read after the switch, and the action is skipped if there is no play tab to act on.
    /// </summary>
    static void OnPlayTab(Action<PlayTab.PlayTab> open, bool guard = true)
    {
        if (guard && SwitchTab(BottomButton.Type.Play) && Play is { } play)
            open(play);
    }

    /// <summary>
    /// A bundle hidden from the shop is offered on its own, when the card templates are given; else the shop shows it.
    /// </summary>
    static void GoToBundle(string? item, string? bigPrefab, string? smallPrefab)
    {
        // Offers are refreshed before the search, which would otherwise run on an outdated list.
        ShopInterface.BringUpToDate();
        var offer = item is null ? null : ShopData.s_onlineOfferList.Find(offer => offer.item_name_id == item);
        if (offer is { } hidden && (hidden.hidden || hidden.shop_hidden) && bigPrefab is not null && smallPrefab is not null)
        {
            // A hidden bundle never falls through to the shop: without rewards it is only logged.
            if (ShopData.GetRewardsFromOffer(hidden, 0).Count == 0)
                GameDebug.LogError($"No Rewards to show for offer: {hidden.id}!");
            else
                OfferHiddenBundle(hidden, bigPrefab, smallPrefab);
            return;
        }
        OpenShop(Groups.Offers, item);
    }

    /// <summary>A bundle that the shop does not list is offered on its own, on a tile of the given templates.</summary>
    static void OfferHiddenBundle(ShopData.Offer offer, string bigPrefab, string smallPrefab)
    {
        // Only the template for this offer's size is checked, though both names are handed to the
        // popup.
        if (Templates.Find(offer.big_offer ? bigPrefab : smallPrefab) is null)
            return;
        var popup = Layers.CreatePopup<BuyOfferPopup>(Layers.Popup.MM_ShopBuy, BuyOfferPopup.Path);
        // A popup that could not be filled from the offer is removed, so that it does not stay
        // open empty.
        if (popup is not null && !popup.InitFromOffer(offer.id, bigPrefab, smallPrefab))
            Layers.DestroyPopup(Layers.Popup.MM_ShopBuy);
    }
}

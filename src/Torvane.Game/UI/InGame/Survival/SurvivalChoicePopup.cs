/*
 * Gives survival popups their common ways to pay: tokens, with a detour to the shop offers when
 * they fall short, or an advertisement that calls back once rewarded. A subclass checks CanPay,
 * then calls Pay or ShowShortfall; Pay makes no check of its own. While such a popup is shown, the
 * in-game menu keeps its top panel overlay on, and each update looks for purchases that have come
 * in.
 */
using Quillary;
using Torvane.Economy;
using Torvane.Managers.Gameplay;
using Torvane.Online;
using Torvane.Shop;
using Torvane.UI.MainMenu;

namespace Torvane.UI.InGame;

/// <summary>A popup at which a survival run stops for a decision that may cost tokens or an advertisement.</summary>
public abstract class SurvivalChoicePopup(Layers.Popup slot) : PopupBehaviour(slot)
{
    protected const string BUY_SOUND = "Sfx/sfx_ui_buy";

    protected static SurvivalWaveManager? Waves => GameManager.Get()?.GetSurvivalWaveManager();

    protected static CorvaleGameConfig RemoteConfig => CorvaleManager.corvaleGameConfig;

    protected static bool CanPay(int cost) => PlayerProfile.Instance.GetHardCurrency() >= cost;

    protected static void Pay(int cost) => PlayerProfile.Instance.PayHardCurrency(cost);

    /// <summary>
    /// Meant for when CanPay is false, as the missing amount is the cost less the balance: a cost
    /// of 50 with 30 owned asks for 20.
    /// </summary>
    protected static void ShowShortfall(int cost)
    {
        UiSound.Play(UiSound.Error);
        Layers.CreatePopup<NotEnoughTokensPopup>(Layers.Popup.IM_NotEnoughResources, NotEnoughTokensPopup.Path)
            ?.Init(cost - PlayerProfile.Instance.GetHardCurrency(), withSeeOffers: true);
    }

    /// <summary>
    /// Returns at once. The reward callback is handed to the pending popup, so whatever the
    /// advertisement pays for belongs in onRewarded and not after this call.
    /// </summary>
    protected static void PlayAd(AdsManager.AdsReward reward, AdsManager.AdPosId placement, Action onRewarded)
    {
        var popup = Layers.CreatePopup<PendingAdPopup>(Layers.Popup.PendingTransaction, PendingAdPopup.Path);
        AnalyticsMgr.getInstance().TrackEvent("ad_show_begin", AnalyticsDicMgr.getInstance().ad_show_begin($"{placement}"));
        popup?.Init(reward, onRewarded, placement);
    }

    /// <summary>The display darkens the arena itself, below its token counter, so the popup only stops the pointer.</summary>
    protected static Widget Undimmed(Widget window) =>
        Kit.Column(window.AtMost(width: Kit.DialogWidth).With(new Entrance())).Fill().Pad(Kit.Margin, 120).Solid();

    protected static Widget AdButton(Str caption, Action onClick) =>
        Kit.Button(ButtonStyle.Premium with { Height = 156 }, onClick,
            Kit.Icon(Icons.Video, 84), Kit.Label(caption, ButtonStyle.Premium.Lettering.Sized(48)));

    /// <summary>
    /// An override in a subclass must call the base, or the overlay is not switched on or off with
    /// the popup.
    /// </summary>
    protected override void OnShown() => InGameMenu.Current?.ShowTopPanelOverlay(true);

    protected override void OnHidden() => InGameMenu.Current?.ShowTopPanelOverlay(false);

    // Tokens bought from a shortfall arrive while the popup is open.
    protected override void OnUpdate()
    {
        // The second condition keeps this from opening another popup on every frame while the
        // first is still up.
        if (PlayerProfile.Instance.HasOnlineTransactions() && !Layers.IsPopupActive(Layers.Popup.IM_ShopYouGot))
            Layers.CreatePopup<YouGotPopup>(Layers.Popup.IM_ShopYouGot, YouGotPopup.Path)?.Init(Str.SHOP_YOU_GOT);
    }
}

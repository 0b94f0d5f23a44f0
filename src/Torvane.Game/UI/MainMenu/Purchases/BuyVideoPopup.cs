/*
 * Offers a mystery item in return for a watched advertisement and hands the viewing over to the
 * pending-advertisement popup. Init writes to the labels and buttons that Layout wires, so the
 * layout must exist before it is called. It also keeps the callback, which BuyButton passes on
 * without running it.
 */
using Quillary;
using Torvane.Economy;
using Torvane.Shop;
using Torvane.UI.MainMenu;

namespace Torvane.UI.Tabs;

/// <summary>Offers the daily deals' free item for a watched advertisement; the card's callback then runs the purchase.</summary>
public sealed class BuyVideoPopup() : PopupBehaviour(Layers.Popup.MM_ShopBuy)
{
    public const string Path = "UI/MainMenu/BuyVideoPopup";

    ShopCardVideo? m_shopCardVideo;
    Action? m_onVideoWatchedCallback;
    [Wired] Label m_titleText;
    [Wired] Label m_descriptionText;
    [Wired] ButtonCore m_button;
    [Wired] ButtonCore m_buttonDisabled;

    public void Init(ShopCardVideo card, Action onVideoWatched)
    {
        (m_shopCardVideo, m_onVideoWatchedCallback) = (card, onVideoWatched);
        m_titleText.Text = card.GetName();
        m_descriptionText.Text = card.GetDescription();
        m_button.SetLabel(Strings.Get(Str.WATCH));
        m_buttonDisabled.SetLabel(Strings.Get(Str.WATCH));
        // Both buttons start out active in the same stack, so one must be hidden before the popup
        // is usable.
        ResetButtons(true);
    }

    /// <summary>
    /// Swaps two stacked buttons instead of changing the state of one: the quiet one has no action
    /// and is not interactable, so with false a press does nothing.
    /// </summary>
    public void ResetButtons(bool interactable)
    {
        m_button.Widget.Active = interactable;
        m_buttonDisabled.Widget.Active = !interactable;
    }

    public void BuyButton()
    {
        UiSound.Play(UiSound.Buy);
        Layers.DestroyPopup(Layers.Popup.MM_ShopBuy);
        var pending = Layers.CreatePopup<PendingAdPopup>(Layers.Popup.PendingTransaction, PendingAdPopup.Path);
        AnalyticsMgr.getInstance().TrackEvent("ad_show_begin",
            AnalyticsDicMgr.getInstance().ad_show_begin(nameof(AdsManager.AdPosId.refresh_daily_deals_mystery_item)));
        // Before Init there is no callback, so an empty action goes in its place. If no pending
        // popup could be created the call is skipped, though this popup is already closed and the
        // event already tracked.
        pending?.Init(AdsManager.AdsReward.FREE_DAILY_DEAL, m_onVideoWatchedCallback ?? (() => { }),
            AdsManager.AdPosId.refresh_daily_deals_mystery_item);
    }

    public void CloseButton() => Close(UiSound.Close);

    protected override void OnUpdate()
    {
        if (TakeBack())
            CloseButton();
    }

    [Template(Path)]
    Widget Layout() => Kit.Dialog(out m_titleText, CloseButton,
            // The advertisement's mark sits on the prize's corner, not on the dialog's edge.
            Kit.Stack(Kit.Glow(Palette.Gold.WithAlpha(0.45f), 460), Kit.Icon(Icons.Mystery, 240)
                .Containing(Kit.Icon(Icons.Video, 110).Over(Anchor.BottomRight, -16, 24))).Tall(300),
            Kit.Message(out m_descriptionText),
            Kit.Stack(
                ButtonCore.Create(out m_button, Str.WATCH, ButtonStyle.Confirm, BuyButton).Named("Watch"),
                ButtonCore.Create(out m_buttonDisabled, Str.WATCH, ButtonStyle.Quiet, null).Named("WatchDisabled")
                    .Set<Button>(button => button.Interactable = false)))
        .Named(nameof(BuyVideoPopup)).With(this);
}

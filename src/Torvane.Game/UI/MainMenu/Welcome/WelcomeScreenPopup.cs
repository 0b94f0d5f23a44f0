using Quillary;
using Torvane.Economy;
using Torvane.Online;
using Torvane.Shop;

namespace Torvane.UI.MainMenu;

/// <summary>
/// Presents the time-limited offer that is due today and leads to it in the shop. It also owns the redirect strings that deep
/// links bring: see <see cref="ProcessRedirectString"/>.
/// </summary>
public sealed partial class WelcomeScreenPopup() : PopupBehaviour(Layers.Popup.MM_WelcomeScreen)
{
    public const string Path = "UI/MainMenu/WelcomeScreenPopup";

    [Wired] Widget m_container;
    [Wired] Widget m_button;
    [Wired] Label m_buttonLabel;
    [Wired] Widget m_buyButton;
    [Wired] Label m_shopName;
    [Wired] Label m_deadline;

    string m_redirectStr = "";
    string m_popupID = "";

    /// <param name="redirectStr">The id of the offer to lead to.</param>
    /// <param name="imageName">Unused: the banner is the layout's.</param>
    public void Init(string imageName, string redirectStr, string popupId, bool fullPathName)
    {
        ShopInterface.BringUpToDate();
        (m_redirectStr, m_popupID) = (redirectStr, popupId);
        m_button.Active = true;
        m_buyButton.Active = false;
        var offer = ShopData.GetOnlineOfferById(redirectStr);
        m_shopName.Text = ServerText.Shown(offer?.name);
        ShowDeadline(offer);
        // The button leads to the offer in the shop, and says so; with no offer to lead to it only closes.
        m_buttonLabel.Say(offer is null ? Str.OK : Str.LIMITED_OFFER_GO);
    }

    /// <summary>
    /// The ribbon gives the time the offer has left, as its tile in the shop does; an offer with no end to count down to keeps
    /// the general promise.
    /// </summary>
    void ShowDeadline(ShopData.Offer? offer)
    {
        long left = offer is null ? 0 : OfferClock.Left(OfferEnd(offer), OnlineTime.Instance.GetTotalSeconds());
        if (left >= 1)
            m_deadline.Text = Strings.Format(Str.OFFER_ENDS_IN, Formatting.GetDisplayTime(left));
        else
            m_deadline.Say(Str.QL_limited_Offer72);
    }

    /// <summary>
    /// An arena's time-limited offer ends when the player's own grant of it runs out, as the shop counts it; any other at the
    /// end of its promotion.
    /// </summary>
    static long OfferEnd(ShopData.Offer offer) =>
        offer.offer_type == ShopData.OfferType.TimeLimitArena
        && PlayerProfile.Instance.GettimeLimitOffers().TryGetValue(offer.id, out var granted)
            ? granted.expirationTime
            : offer.end_promotion_date;

    public void OkButton()
    {
        UiSound.Play(UiSound.Button);
        ClearShowFlags();
        // The shop opens on the offer's section, centred, with no tile singled out and no buy popup.
        if (ShopData.GetOnlineOfferById(m_redirectStr) is { } offer)
        {
            ShopTab.SetSelectedGroupOnEnter(offer.group, null, false);
            Redirects.SwitchTab(TUI.BottomButton.Type.Shop);
        }
        Close();
    }

    public void CloseButton()
    {
        Close(UiSound.Close);
        ClearShowFlags();
    }

    /// <summary>The pending time-limited offers count as announced, whichever button closed the popup.</summary>
    static void ClearShowFlags() => TimeLimitOfferManager.Instance.MarkPendingAnnounced();

    /// <summary>
    /// Turns a redirect string into navigation: opens a web link, or goes to a tab, an event, a shop group or an offer.
    /// </summary>
    /// <param name="shopOfferBigPrefab">With the small one, lets a bundle hidden from the shop be offered directly.</param>
    public static void ProcessRedirectString(string? redirectStr, string? shopOfferBigPrefab = null,
        string? shopOfferSmallPrefab = null)
    {
        if (redirectStr is null)
            return;
        var redirect = RedirectString.Parse(redirectStr);
        if (redirect.IsLink || !Redirects.Go(redirect.Text, redirect.Item, shopOfferBigPrefab, shopOfferSmallPrefab))
            OpenLink(redirect.Text);
    }

    /// <summary>Only absolute http and https addresses reach the system's opener; anything else is dropped.</summary>
    static void OpenLink(string address)
    {
        if (!Platform.OpenWebPage(address))
            GameDebug.Log($"Redirect ignored, not a web address: {address}");
    }
}

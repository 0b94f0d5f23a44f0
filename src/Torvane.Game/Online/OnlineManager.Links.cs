using Quillary;
using Torvane.Economy;
using Torvane.UI;

namespace Torvane.Online;

public sealed partial class OnlineManager
{
    bool m_isLoadingCustomerCare;

    public void OpenEULALink() => OpenLegalPage(LegalPages.License);

    public void OpenPrivacyLink() => OpenLegalPage(LegalPages.Privacy);

    public void OpenCookieLink() => OpenLegalPage(LegalPages.ChildrensPrivacy);

    /// <summary>
    /// A page that no program would open is named in the window, with its address copied for the player to paste.
    /// </summary>
    static void OpenLegalPage(string address)
    {
        if (Platform.OpenLink(address))
            return;
        Platform.Clipboard = address;
        OnlinePopups.ShowMessage(Strings.Get(Str.INFO_TITLE), Strings.Format(Str.LEGAL_PAGE_NOT_OPENED, address));
    }

    public void OpenCustomerCareLink() => OpenCustomerCare().Forget();

    public void RequestReview() => PlayerProfile.Instance.SetReviewed();

    // The settings call these; this edition has nothing behind them.
    public void OpenTermsLink() { }
    public void ShowContactForm() { }
    public void OnChangeLanguage() { }

    async Task OpenCustomerCare()
    {
        if (m_isLoadingCustomerCare)
            return;

        m_isLoadingCustomerCare = true;
        try
        {
            var popup = await Layers.CreatePopupExAsync(Layers.Popup.MM_CustomerCarePopup, OnlinePopups.CustomerCarePath);
            popup?.Get<CustomerCarePopup>()?.Init();
        }
        finally
        {
            m_isLoadingCustomerCare = false;
        }
    }
}

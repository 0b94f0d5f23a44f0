using Quillary;
using Torvane.Economy;
using Torvane.UI;

namespace Torvane.Online;

public sealed partial class OnlineManager
{
    bool m_isLoadingCustomerCare;

    public void OpenEULALink() => Platform.OpenLink(LegalPages.License);

    public void OpenPrivacyLink() => Platform.OpenLink(LegalPages.Privacy);

    public void OpenCookieLink() => Platform.OpenLink(LegalPages.ChildrensPrivacy);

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

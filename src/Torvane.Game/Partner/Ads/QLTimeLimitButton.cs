using Torvane;
using Torvane.Online;
using Torvane.Shop;
using Torvane.UI;
using Torvane.UI.MainMenu.TUI;
using Torvane.UI.PlayTab;

namespace Quillary;

/// <summary>A side button of the home screen that counts down the announced time-limited offer and leads to the shop's.</summary>
public sealed class QLTimeLimitButton : SideButton
{
    [Wired] Label m_TimerText;
    [Wired] Widget m_badge;

    public override SideButtonType ButtonType => SideButtonType.TimeLimit;

    protected override Type Screen => typeof(ShopTab);

    public static QLTimeLimitButton Create()
    {
        var button = new QLTimeLimitButton();
        button.Face(FeatureIcons.Offer, out button.m_TimerText, out button.m_badge, button.On_ClickToOffer, Tone.Red);
        return button;
    }

    /// <summary>Once the offer has run out the button keeps the last time it showed.</summary>
    protected override void OnUpdate()
    {
        var offers = TimeLimitOfferManager.Instance;
        if (offers.todayNeedPop.Length == 0 || offers.GetTimeLimitOfferById(offers.todayNeedPop) is not { } offer)
            return;
        long left = offer.expirationTime - OnlineTime.Instance.GetTotalSeconds();
        if (left > 0)
            m_TimerText.Text = Formatting.GetDisplayTime(left);
    }

    public void On_ClickToOffer()
    {
        UiSound.Play(UiSound.Button);
        Torvane.UI.MainMenu.MainMenu.Instance?.GetBottomPanel().SwitchToMenu(BottomButton.Type.Shop);
        ShopTab.SetSelectedGroupOnEnter(ShopDesignConfig.Groups.TimeLimitOffers, null, false);
    }
}

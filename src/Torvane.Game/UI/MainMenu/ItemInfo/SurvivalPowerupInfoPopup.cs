/*
 * Fills a dialog about one power-up and, on request, a button to the shop. Init stores the type,
 * writes the texts, decides on the button and ends with RefreshHolding. Later changes of the
 * profile's counter reach only Refresh, which redraws the card and its count, so the texts and the
 * button stay as Init left them.
 */
using Torvane.Economy;
using Torvane.Shop;
using Torvane.UI.MainMenu;
using static Torvane.Economy.SurvivalPowerups;

namespace Torvane.UI.Tabs;

/// <summary>
/// Explains a power-up of the survival event: what it does and how many the player holds; opened from the event's own
/// buttons, it also leads to the shop's chests, which hold more.
/// </summary>
public sealed class SurvivalPowerupInfoPopup : ItemInfoPopup
{
    public const string Path = "UI/MainMenu/SurvivalPowerupInfoPopup";

    [Wired] Label m_titleText;
    [Wired] SurvivalPowerupCard m_powerup;
    [Wired] Image m_icon;
    [Wired] Label m_powerupTitleText;
    [Wired] Label m_descriptionText;
    [Wired] RedirectButton m_redirectButton;

    /// <summary>
    /// Length means that no power-up is chosen; Init must replace it before the card is filled.
    /// </summary>
    PowerupType m_powerupType = PowerupType.Length;
    SurvivalPowerupCard.DisplayType m_displayType;

    protected override bool FollowsProfile => true;

    public void Init(PowerupType powerupType, SurvivalPowerupCard.DisplayType displayType, bool showRedirect)
    {
        (m_powerupType, m_displayType) = (powerupType, displayType);
        m_titleText.Text = Strings.Get(Str.SURVIVAL_POWERUP_TITLE);
        // Without a description the icon and both texts are left as they are, while the card and
        // the button are still set up.
        if (SurvivalPowerups.Instance.GetPowerupDescription(powerupType) is { } description)
        {
            // The HUD icon is preferred; the ordinary icon is fetched only when Find returns null.
            m_icon.Sprite = Icons.Powerups.Find(description.m_hudIcon) ?? Icons.Powerups.Get(description.m_icon);
            m_powerupTitleText.Text = Strings.Get(description.m_text);
            m_descriptionText.Text = Strings.Get(description.m_description);
        }
        // The caller's wish is not enough: a request made while the shop redirect is unavailable
        // hides the button.
        bool redirects = showRedirect && ShopRedirect.IsAvailable;
        m_redirectButton.Widget.Active = redirects;
        if (redirects)
        {
            m_redirectButton.SetDefinition(Strings.Get(Str.BUTTON_SHOP), Strings.Get(Str.SURVIVAL_SHOP_INFO));
            // Registered only when the button shows, on index 0; GoToShop takes the index the
            // callback passes but opens the chests whatever it is.
            m_redirectButton.RegisterOnSelectAction(0, GoToShop);
        }
        RefreshHolding();
    }

    /// <summary>The shop's chests hold power-ups.</summary>
    public void GoToShop(int idx) => ShopRedirect.Open(ShopDesignConfig.Groups.Chests, Layers.Popup.MM_CardInfo);

    protected override void Refresh()
    {
        m_powerup.SetDefinition(m_powerupType, m_displayType);
        // The quantity comes from the event's manager, not from the profile, though the profile's
        // counter is what triggers the refill.
        m_powerup.SetCountTextWithYouHave(SurvivalTLEManager.Instance.GetPowerupQuantity(m_powerupType));
    }

    [Template(Path)]
    Widget Layout() => Kit.Dialog(out m_titleText, CloseButton,
            Kit.Row(
                GenericCard.Create(out m_powerup, UI.CardSize.Large),
                Kit.Column(
                        Kit.Icon(out m_icon, 120),
                        Kit.Label(out m_powerupTitleText, TextStyle.Heading.Sized(52)),
                        Kit.Label(out m_descriptionText, TextStyle.Body.Sized(38)))
                    .Gap(Kit.TightGap).Grow()).Gap(Kit.Gap * 2),
            RedirectButton.Create(out m_redirectButton).Hidden(),
            Locks())
        .Named(nameof(SurvivalPowerupInfoPopup)).With(this);
}

using Torvane.Shop;
using static Torvane.UI.Layers;

namespace Torvane.UI.MainMenu;

/// <summary>Tells of a shortfall of coins and leads to the coin packs.</summary>
public sealed partial class NotEnoughCoinsPopup() : PopupBehaviour(Popup.MM_NotEnoughResources)
{
    public const string Path = "UI/MainMenu/NotEnoughCoinsPopup";

    static readonly Popup[] s_closedBySeeOffers =
        [Popup.MM_Gacha, Popup.MM_Recommended, Popup.MM_WeaponDetails, Popup.MM_CardInfo, Popup.MM_TournamentEnterConfirm,
            Popup.MM_NotEnoughResources];

    [Wired] Label m_title;
    [Wired] TextWithIcon m_text;
    [Wired] ButtonCore m_button;

    /// <summary>
    /// Whether the player holds too few coins for a price; then the error sounds and this popup tells what is missing.
    /// </summary>
    public static bool IsShortOf(int price)
    {
        long held = Economy.PlayerProfile.Instance.GetSoftCurrency();
        if (held >= price)
            return false;
        UiSound.Play(UiSound.Error);
        CreatePopup<NotEnoughCoinsPopup>(Popup.MM_NotEnoughResources, Path)?.Init(price - held);
        return true;
    }

    public void Init(long amount)
    {
        m_title.Text = Strings.Get(Str.NOT_ENOUGH_RESOURCES);
        m_text.SetText(ShopRedirect.Missing(Str.YOU_NEED_MORE_COINS, amount));
        m_button.SetLabel(Strings.Get(Str.SEE_OFFERS));
        m_button.Node.Active = ShopRedirect.IsAvailable;
    }

    public void CloseButton() => Close(UiSound.Close);

    public void SeeOffersButton() => ShopRedirect.Open(ShopDesignConfig.Groups.Coins, s_closedBySeeOffers);

    [Template(Path)]
    Widget Layout() => Kit.Dialog(out m_title, CloseButton,
        Kit.Icon(Icons.Coin, 192),
        TextWithIcon.Create(out m_text, TextStyle.Heading, Icons.Coin),
        ButtonCore.Create(out m_button, Str.SEE_OFFERS, ButtonStyle.Confirm, SeeOffersButton));
}

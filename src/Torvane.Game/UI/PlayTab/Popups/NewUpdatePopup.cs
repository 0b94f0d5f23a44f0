/*
 * Shows the token gift for a new version and passes it to the player's profile. Layout builds the
 * widgets and fills the wired fields, so it must run before Init, which writes the texts and the
 * amount; the claim button then runs ClaimButton.
 */
using Torvane.Economy;

namespace Torvane.UI.PlayTab;

/// <summary>The gift of tokens for installing a new version.</summary>
public sealed class NewUpdatePopup() : PopupBehaviour(Layers.Popup.MM_ShopYouGot)
{
    public const string Path = "UI/MainMenu/NewUpdatePopup";

    [Wired] Label m_titleText;
    [Wired] ButtonCore m_button;
    [Wired] CurrencyCard m_rewardCard;
    [Wired] Label m_messageText;

    public void Init()
    {
        m_titleText.Say(Str.SHOP_YOU_GOT);
        m_button.SetLabel(Strings.Get(Str.CLAIM));
        m_rewardCard.SetDefinition(CurrencyCard.CurrencyType.Hard, CurrencyCard.DisplayType.GachaOverview);
        m_rewardCard.SetCountText(DesignConfig.NEW_UPDATE_HC_GIFT);
        m_messageText.Say(Str.NEW_UPDATE_GIFT);
        UiSound.Play("Sfx/sfx_amb_crowd_cheer_02");
    }

    public void ClaimButton()
    {
        UiSound.Play(UiSound.Claim);
        // Takes the same DesignConfig value that Init puts on the card, so the amount claimed
        // matches the amount shown.
        PlayerProfile.Instance.ClaimNewUpdateGift(DesignConfig.NEW_UPDATE_HC_GIFT);
        Close();
    }

    [Template(Path)]
    Widget Layout() => Kit.Dialog(out m_titleText, null,
        GenericCard.Create(out m_rewardCard, CardSize.Medium),
        Kit.Label(out m_messageText, TextStyle.Body),
        ButtonCore.Create(out m_button, Str.CLAIM, ButtonStyle.Confirm.Large, ClaimButton)).With(this);
}

/*
 * Shows one booster and lets the player equip it. Init fills the parts that stay fixed for that
 * booster, and Refresh sets those that depend on the profile. OnUpdate compares the profile's
 * change count with the one Refresh stored, so equipping here or a change made elsewhere redraws
 * the card and buttons without a direct call. Init must run before the buttons are used, as they
 * act on m_boosterType.
 */
using Torvane.Economy;
using Torvane.Shop;
using Torvane.UI.MainMenu;

namespace Torvane.UI.Tabs;

/// <summary>
/// The screen of a booster that the shop sells no packs of: its card, its perks and a button to equip it; the standard
/// booster is always equipped freely, and one special booster leads to the shop's offers that hold it.
/// </summary>
public sealed class BuyBoosterSetDefaultPopup() : PopupBehaviour(Layers.Popup.MM_ShopBuy)
{
    public const string Path = "UI/MainMenu/BuyBoosterSetDefaultPopup";

    /// <summary>The name under which an online offer lists the special booster.</summary>
    const string CYBER_EYE_ITEM = "booster_CyberEye";

    /// <summary>
    /// Handed to ShopRedirect.Open; the list includes MM_ShopBuy, the layer this popup itself
    /// stands on.
    /// </summary>
    static readonly Layers.Popup[] s_closedByShop =
    [
        Layers.Popup.MM_Gacha, Layers.Popup.MM_Recommended, Layers.Popup.MM_CardInfo, Layers.Popup.MM_ChestCard,
        Layers.Popup.MM_ShopBuy, Layers.Popup.MM_Boosters, Layers.Popup.MM_TournamentRetry,
        Layers.Popup.MM_TournamentRetryConfirm,
    ];

    [Wired] Label m_titleText;
    [Wired] BoosterCard m_boosterCard;
    [Wired] ButtonCore m_equipButton;
    [Wired] ButtonCore m_equipButtonDisabled;
    [Wired] Label m_equippedText;
    [Wired] BoosterPerks m_perks;
    [Wired] Widget m_divider;
    [Wired] Label m_descriptionText;
    [Wired] ButtonCore m_shopButton;
    /// <summary>
    /// Length stands for no booster until Init sets a real one.
    /// </summary>
    Boosters.BoosterType m_boosterType = Boosters.BoosterType.Length;
    /// <summary>
    /// The profile's change count at the last Refresh; -1 until the first.
    /// </summary>
    int m_profileChangesCount = -1;

    public void Init(Boosters.BoosterType boosterType)
    {
        // Comes before IsOnSaleOnline below, which reads the offers in ShopData.
        ShopInterface.BringUpToDate();
        m_boosterType = boosterType;
        m_equippedText.Text = Strings.Get(Str.EQUIPPED);
        m_equipButton.SetLabel(Strings.Get(Str.EQUIP));
        m_equipButtonDisabled.SetLabel(Strings.Get(Str.EQUIP));
        m_shopButton.SetLabel(Strings.Get(Str.BUTTON_SHOP));
        m_titleText.Text = Boosters.Instance.GetBoosterText(boosterType);

        bool isDefault = Boosters.IsDefaultBooster(boosterType), isCyberEye = Boosters.IsCyberEyeBooster(boosterType);
        m_divider.Active = m_descriptionText.Widget.Active = isDefault || isCyberEye;
        // For a booster that is neither default nor the special one, this sets the special one's
        // text, but the label has just been hidden.
        m_descriptionText.Text = Strings.Get(isDefault ? Str.BOOSTER_DEFAULT_DESCRIPTION : Str.BOOSTER_CYBER_EYE_FIND_MESSAGE);
        // The default booster has no perks shown, and m_perks is then left without Init;
        // EquipButton checks the same flag before it calls into the perks.
        m_perks.Widget.Active = !isDefault;
        if (!isDefault)
            m_perks.Init(boosterType);
        // Needs all three: the special booster, a shop that can be opened, and a visible online
        // offer holding the item.
        m_shopButton.Widget.Active = isCyberEye && ShopRedirect.IsAvailable && IsOnSaleOnline();
        Refresh();
    }

    public void EquipButton()
    {
        UiSound.Play(UiSound.Equip);
        // The buttons are not switched here; OnUpdate does it through Refresh once the change
        // count has moved.
        PlayerProfile.Instance.EquipBooster(m_boosterType);
        if (m_perks.Widget.Active)
            m_perks.CancelPerkInfo();
    }

    public void ShopButton() => ShopRedirect.Open(ShopDesignConfig.Groups.Offers, s_closedByShop);

    public void CloseButton() => Close(UiSound.Close);

    protected override void OnUpdate()
    {
        if (TakeBack())
            CloseButton();
        else if (m_profileChangesCount != PlayerProfile.Instance.GetChangesCountSinceStart())
            Refresh();
    }

    /// <summary>
    /// Without online items the list is not read at all. Hidden offers don't count, and the item
    /// name must match exactly.
    /// </summary>
    static bool IsOnSaleOnline() => ShopData.s_hasOnlineItems
        && ShopData.s_onlineOfferList.Any(offer => !offer.hidden && offer.items.Any(item => item.name == CYBER_EYE_ITEM));

    void Refresh()
    {
        // The card is set first, because the booster type and quantity below are read back from
        // it.
        m_boosterCard.SetDefinition(m_boosterType, BoosterCard.DisplayType.Generic);
        bool equipped = m_boosterCard.GetBoosterType() == PlayerProfile.Instance.GetEquippedBooster();
        // The default booster can be equipped at a quantity of 0; others need at least 1.
        bool canEquip = m_boosterCard.GetQuantity() >= 1 || Boosters.IsDefaultBooster(m_boosterType);
        // Just one of the three widgets is active. Not equipped with a quantity of 0 shows the
        // disabled button, a quantity of 2 the live one, and an equipped booster the label
        // whatever its quantity.
        m_equippedText.Widget.Active = equipped;
        m_equipButton.Widget.Active = !equipped && canEquip;
        m_equipButtonDisabled.Widget.Active = !equipped && !canEquip;
        m_profileChangesCount = PlayerProfile.Instance.GetChangesCountSinceStart();
    }

    [Template(Path)]
    Widget Layout() => Kit.Dialog(out m_titleText, CloseButton,
            Kit.Row(Kit.Column(Kit.Space(48), GenericCard.Create(out m_boosterCard, UI.CardSize.Large)).Gap(0)).Named("Card"),
            Kit.Divider().As(out m_divider),
            Kit.Label(out m_descriptionText, TextStyle.Body),
            BoosterPerks.Create(out m_perks),
            ButtonCore.Create(out m_shopButton, Str.BUTTON_SHOP, ButtonStyle.Neutral, ShopButton),
            Kit.Label(out m_equippedText, Str.EQUIPPED, TextStyle.Heading.Golden).Tall(132),
            ButtonCore.Create(out m_equipButton, Str.EQUIP, ButtonStyle.Confirm, EquipButton),
            ButtonCore.Create(out m_equipButtonDisabled, Str.EQUIP, ButtonStyle.Confirm, null)
                .Set<Button>(b => b.Interactable = false))
        .Named(nameof(BuyBoosterSetDefaultPopup)).With(this);
}

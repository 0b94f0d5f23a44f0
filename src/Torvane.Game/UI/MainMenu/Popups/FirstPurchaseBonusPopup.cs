using Quillary;
using Torvane.Economy;
using Torvane.Online;
using Torvane.Shop;
using Torvane.UI.MainMenu.TUI;
using Torvane.UI.Tabs;
using static Torvane.Economy.Armory;

namespace Torvane.UI.MainMenu;

/// <summary>
/// The weapon that the first real-money purchase brings: offered before it, announced once it has arrived, or shown as a
/// tournament's top reward with its attributes. The arrived bonus leaves its queue only when it is granted, on close, and
/// never lowers what the player already has of that weapon.
/// </summary>
public sealed partial class FirstPurchaseBonusPopup : WidgetBehaviour
{
    public const string Path = "UI/MainMenu/FirstPurchaseBonusPopup";
    public const string TournamentRewardPath = "UI/MainMenu/TournamentTopRewardPopup";
    const int MAX_STAGE = 10;

    public enum PopupType { Info, RedirectShop, YouGot, InfoTournamentReward, ShopInfo }

    [Wired] Label m_titleText;
    Label? m_subtitleText;
    Label? m_descText;
    Label? m_freeText;
    [Wired] RarityText m_rarityText;
    [Wired] Label m_weaponNameText;
    [Wired] Image m_weaponImage;
    [Wired] Label m_seeAtMaxText;
    [Wired] Label m_buttonText;
    [Wired] Widget m_mainButton;
    AttributeInfo[] m_attributes = [];
    PopupType m_popupType;
    CaliberType m_caliberType = CaliberType.Length;
    string m_equippedKey = "";
    bool m_seeMaxLevel;

    static PlayerProfile Profile => PlayerProfile.Instance;

    public PopupType Type => m_popupType;

    /// <summary>
    /// Whether the bonus is still to be had: the configuration offers it, the player has never paid, as the storage or the
    /// partner's account says, and the rifle is not the player's yet by another road. Once a payment has brought it, the
    /// offer is gone everywhere: the home screen's button and the shop's banner alike.
    /// </summary>
    public static bool IsOffered() => CorvaleManager.corvaleGameConfig.FPBonus.Enabled
        && !(OnlineManager.HasInstance && OnlineManager.Instance.ProfileManager.IsPAU())
        && QYSdkMgr.getInstance().roleInfo.payMoney <= 0
        && Profile.GetWeaponDataFromInventory(DesignConfig.FIRST_PURCHASE_BONUS_CALIBER_TYPE,
            DesignConfig.FIRST_PURCHASE_BONUS_WEAPON) is not { level: > 0 };

    public void Init(PopupType popupType, CaliberType caliberType, string equippedItemKey)
    {
        (m_popupType, m_caliberType, m_equippedKey) = (popupType, caliberType, equippedItemKey);
        var weapon = Armory.Instance.GetWeapon(caliberType, equippedItemKey);
        m_weaponImage.Sprite = MenuUtils.GetWeaponFullSprite(weapon.iconFull);
        m_weaponNameText.Text = Capitals.Of(Strings.Get(weapon.name));
        m_rarityText.SetRarity(weapon.rarity, RarityNoun.Weapon);

        m_titleText.Text = Strings.Get(Str.FIRST_PURCHASE_BONUS_TITLE);
        m_subtitleText?.Text = Strings.Get(Str.BEST_WEAPON_FOR_BEGGINERS);
        m_descText?.Text = Strings.Get(Str.FIRST_PURCHASE_BONUS_DESC);
        m_freeText?.Text = Strings.Get(Str.FREE);
        switch (popupType)
        {
            // The button leads to the token packs, any of which brings the rifle: it says so rather than promise the rifle.
            case PopupType.RedirectShop or PopupType.ShopInfo:
                m_buttonText.Text = Strings.Get(Str.FIRST_PURCHASE_SEE_TOKEN_PACKS);
                m_mainButton.Active = InfoPopups.Has<ShopTab>();
                break;
            case PopupType.YouGot:
                m_descText?.Text = Strings.Get(Str.FIRST_PURCHASE_BONUS_YOU_GOT);
                m_buttonText.Text = Strings.Get(Str.OK);
                break;
            case PopupType.InfoTournamentReward:
                m_titleText.Text = Capitals.Of(Strings.Get(Str.TOURNAMENT_TOP_REWARD));
                RefreshAttributes(m_seeMaxLevel);
                break;
        }

        if (popupType == PopupType.YouGot)
        {
            if (Profile.HasOfflineTransactions() && Profile.GetTopOfflineTransactionType() is var type
                && type != PlayerProfile.PendingTransactionType.FirstPurchaseBonus)
                GameDebug.LogError($"FirstPurchaseBonusPopup ERROR - pending offline transaction of type {type}");
            UiSound.Play("Sfx/sfx_amb_crowd_cheer_02");
        }
    }

    /// <param name="atMaxLevel">Unused: the see-at-max toggle decides.</param>
    public void RefreshAttributes(bool atMaxLevel)
    {
        m_seeAtMaxText.Text = Strings.Get(m_seeMaxLevel ? Str.SEE_ATTRIBUTES_AT_CURRENT : Str.SEE_ATTRIBUTES_AT_MAX);
        var owned = Profile.GetWeaponDataFromInventory(m_caliberType, m_equippedKey);
        var summary = MenuUtils.GetWeaponPowerSummary(m_caliberType, m_equippedKey, owned is { level: > 0 } ? owned : null);
        for (int i = 0; i < m_attributes.Length && i < summary.attributes.Count; i++)
        {
            var row = m_attributes[i];
            var a = summary.attributes[i];
            row.SetType(a.type);
            row.SetName(Capitals.Of(Strings.Get(MenuUtils.STRINGS_ATTRIBUTES[(int)a.type])));
            if (m_seeMaxLevel)
            {
                float top = a.maxValues[^1] / a.maxInterval;
                row.SetStage(Strings.Get(Str.ATTRIBUTE_STAGE).Replace("%v", $"{MAX_STAGE}"));
                row.SetCurrentAmount(top);
                row.SetNextAmount(top, AttributeInfo.ColorType.None);
                row.SetValue(a.maxDisplayValue, a.maxDisplayValue, a.type, AttributeInfo.ColorType.None);
            }
            else
            {
                int stage = Math.Max(1, owned?.attr_level[i] ?? 1);
                row.SetStage(Strings.Get(Str.ATTRIBUTE_STAGE).Replace("%v", $"{stage}"));
                row.SetCurrentAmount(a.currentValue / a.maxInterval);
                row.SetNextAmount(a.nextValue / a.maxInterval, AttributeInfo.ColorType.None);
                row.SetValue(a.currentDisplayValue, a.nextDisplayValue - a.currentDisplayValue, a.type,
                    AttributeInfo.ColorType.None);
            }
            foreach (float max in a.maxValues)
                row.SetMaxAmount(max / a.maxInterval);
        }
    }

    public void SeeAtMaxButton()
    {
        UiSound.Play(UiSound.Button);
        m_seeMaxLevel = !m_seeMaxLevel;
        RefreshAttributes(m_seeMaxLevel);
    }

    public void ShopButton()
    {
        if (m_popupType is PopupType.ShopInfo or PopupType.RedirectShop)
        {
            ShopTab.SetSelectedGroupOnEnter(ShopDesignConfig.Groups.Tokens, null, false);
            MainMenu.Instance?.m_bottomPanel.SwitchToMenu(BottomButton.Type.Shop);
        }
        CloseButton(true);
    }

    public void CloseButton(bool fromShopButton)
    {
        if (m_popupType == PopupType.YouGot)
            Profile.GrantFirstPurchaseBonus();
        UiSound.Play(m_popupType == PopupType.YouGot ? UiSound.Claim : fromShopButton ? UiSound.Button : UiSound.Close);
        Layers.DestroyPopup(Layers.Popup.MM_FirstPurchaseBonus);
        Layers.DestroyPopup(Layers.Popup.MM_FirstPurchaseInfo);
    }

    public CaliberType GetWeaponCaliberType() => m_caliberType;

    public string GetWeaponKey() => m_equippedKey;
}

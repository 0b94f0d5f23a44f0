using Torvane.Economy;
using Torvane.UI.InGame;
using Torvane.UI.MainMenu;
using Torvane.UI.Tabs;
using static Torvane.Economy.Boosters;

namespace Torvane.UI;

/// <summary>A booster. Unlike other cards it acts by itself: a tap equips it, buys it or opens the popup that suits.</summary>
public sealed partial class BoosterCard() : ItemCard(CardType.Booster, Str.BOOSTER_TITLE)
{
    /// <summary>
    /// The instant ones act on the spot, before a match. Buying takes two taps: InstantBuy, then InstantConfirm.
    /// </summary>
    public enum DisplayType
    {
        Generic, Equipment, Equipped, Equip, Buy, InstantEquipped, InstantBuy, InstantEquip, InstantConfirm,
        BoostersFeatureUnlock, FindingOpponent, GachaPreview, GachaOverview, Opponent,
    }

    BoosterDescription m_boosterCfg = new();
    DisplayType m_displayType;
    bool m_isEquippedBooster;
    bool m_boosterShowEquipTutorialHand;

    /// <summary>-1 for the default booster, which is never counted.</summary>
    int m_quantity;

    static PlayerProfile Profile => PlayerProfile.Instance;

    BoosterPack? FirstPack => Boosters.Instance.GetShopBoosters(GetBoosterType())?.FirstOrDefault();

    int Price => FirstPack?.price ?? 0;

    bool IsAffordable => Profile.GetHardCurrency() >= Price;

    /// <param name="displayType">Generic lets the card choose between equipped, equip and buy.</param>
    public void SetDefinition(BoosterDescription boosterCfg, bool instantAction, DisplayType displayType = DisplayType.Generic)
    {
        Take(boosterCfg);
        if (displayType == DisplayType.Generic)
            displayType = m_quantity == 0 ? DisplayType.Buy : m_isEquippedBooster ? DisplayType.Equipped : DisplayType.Equip;
        Refresh((displayType, instantAction) switch
        {
            (DisplayType.Buy, true) => DisplayType.InstantBuy,
            (DisplayType.Equip, true) => DisplayType.InstantEquip,
            (DisplayType.Equipped, true) => DisplayType.InstantEquipped,
            _ => displayType,
        });
    }

    public void SetDefinition(BoosterType boosterType, DisplayType displayType)
    {
        Take(Boosters.Instance.GetBoosterDescription(boosterType) ?? new BoosterDescription());
        Refresh(displayType);
    }

    public void OnButton()
    {
        switch (m_displayType)
        {
            case DisplayType.Equipment or DisplayType.FindingOpponent:
                InfoPopups.Open<BoostersPopup>(Layers.Popup.MM_Boosters)
                    ?.Init(m_displayType == DisplayType.FindingOpponent, false);
                break;
            case DisplayType.Equip when !HasShop:
                Equip(UiSound.Confirm);
                break;
            case DisplayType.Equipped or DisplayType.Equip or DisplayType.Buy:
                OpenShop();
                break;
            case DisplayType.InstantBuy when IsAffordable:
                Refresh(DisplayType.InstantConfirm);
                UiSound.Play(UiSound.Confirm);
                break;
            case DisplayType.InstantEquip:
                Equip(UiSound.Confirm);
                break;
            case DisplayType.InstantConfirm when IsAffordable:
                Profile.BuyBoosterNow(GetBoosterType(), Price, FirstPack?.quantity ?? 0);
                UiSound.Play(UiSound.Claim);
                break;
            case DisplayType.BoostersFeatureUnlock or DisplayType.GachaOverview:
                InfoPopups.ShowBooster(GetBoosterType());
                break;
            case DisplayType.Opponent:
                Layers.CreatePopup<BoosterIngameInfoPopup>(Layers.Popup.IM_BoosterInfo, BoosterIngameInfoPopup.Path)
                    ?.Init(GetBoosterType());
                break;
        }
    }

    public override void SetCountTextWithYouHave(int value)
    {
        m_quantity = value;
        bool shows = value >= 0 && m_displayType != DisplayType.Opponent;
        m_countText.ShowText(shows ? Strings.Format(Str.YOU_HAVE, value == 0 ? "<color=#FF0000>0" : value) : null);
    }

    public BoosterType GetBoosterType() => m_boosterCfg.m_type;

    public Sprite? GetCardSprite() => m_image.Sprite;

    public bool IsEquipped() => m_isEquippedBooster;

    public int GetQuantity() => m_quantity;

    /// <summary>Points the tutorial hand at the card's equip button, and passes it on to the booster's popup.</summary>
    public void DisplayTutorialHandOEquip(bool active) => m_boosterShowEquipTutorialHand = active;

    protected override void OnClick() => OnButton();

    void Take(BoosterDescription booster)
    {
        (m_boosterCfg, m_isEquippedBooster) = (booster, IsEquippedBooster(booster.m_type));
        m_quantity = IsDefaultBooster(booster.m_type) ? -1 : Profile.GetOwnedBoosterCount(booster.m_type);
    }

    bool SellsSets => !IsDefaultBooster(GetBoosterType()) && Boosters.Instance.HasShopBoostersOfType(GetBoosterType());

    /// <summary>
    /// Whether the booster's shop popup is there: until it is, a card offers no BUY, equips with its own tap, and an equipped
    /// one only says so.
    /// </summary>
    bool HasShop => SellsSets ? InfoPopups.Has<BuyBoosterSetPopup>() : InfoPopups.Has<BuyBoosterSetDefaultPopup>();

    void OpenShop()
    {
        var type = GetBoosterType();
        if (SellsSets)
            InfoPopups.Open<BuyBoosterSetPopup>(Layers.Popup.MM_ShopBuy)?.Init(type, m_boosterShowEquipTutorialHand);
        else
            InfoPopups.Open<BuyBoosterSetDefaultPopup>(Layers.Popup.MM_ShopBuy)?.Init(type);
    }

    void Equip(string sound)
    {
        Profile.EquipBooster(GetBoosterType());
        UiSound.Play(sound);
    }
}

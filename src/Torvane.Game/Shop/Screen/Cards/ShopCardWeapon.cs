using Torvane.Economy;
using Torvane.UI;
using Torvane.UI.Tabs;
using static Torvane.Economy.Armory;
using Torvane.Utils;

namespace Torvane.Shop;

/// <summary>
/// A weapon: a number of its cards, or, for a count of a million and more, the weapon at a star level and an attribute
/// stage (level × 1,000,000 + stage). The daily deals sell cards for tokens, and a deal of more cards than the player can
/// still use shows the locked look.
/// </summary>
public sealed class ShopCardWeapon() : ShopItemCard(Str.DAILY_DEALS_ITEM_COMING)
{
    string m_weaponKey = "";
    CaliberType m_caliberType = CaliberType.Length;
    RarityType m_rarityType = RarityType.Length;
    int m_count;
    int m_itemLevel = -1;
    int m_attrLevel = -1;
    bool m_isFromProfile;
    bool m_checkOutOfCapacity;
    bool m_canShowEnergyBar = true;
    Action<string>? mClickToggle;

    static PlayerProfile Profile => PlayerProfile.Instance;

    public static Widget Create(out ShopCardWeapon card) => (card = new ShopCardWeapon()).Layout();

    public string GetWeaponKey() => m_weaponKey;
    public CaliberType GetCaliberType() => m_caliberType;
    public RarityType GetRarityType() => m_rarityType;

    /// <summary>Cards, or the levelled code; −1 once the weapon was rejected.</summary>
    public int GetCount() => m_count;

    public bool IsLevelledWeapon => m_count >= WeaponCardFull.LEVEL_CODE_BASE;

    /// <param name="isNeedSelect">
    /// Keeps <paramref name="onSelect"/> for a choice between weapons, which it is told of by key.
    /// </param>
    public void SetWeapon(string? weaponKey, int count, bool canShowEnergyBar, bool checkOutOfCapacity, bool isFromProfile,
        bool isNeedSelect, Action<string>? onSelect)
    {
        (m_weaponKey, m_count, m_canShowEnergyBar, m_checkOutOfCapacity, m_isFromProfile) =
            (weaponKey ?? "", count, canShowEnergyBar, checkOutOfCapacity, isFromProfile);
        if (m_weaponKey.Length > 0)
        {
            m_caliberType = Armory.Instance.GetCaliberTypeByWeaponId(m_weaponKey);
            if (m_caliberType == CaliberType.Length)
            {
                GameDebug.LogError($"ShopCardWeapon: weapon [{m_weaponKey}] doesn't exists!");
                (m_weaponKey, m_count) = ("", -1);
            }
        }
        if (isNeedSelect)
            mClickToggle = onSelect;
        RefreshItem();
    }

    /// <summary>
    /// The stars and attribute stage of a levelled code: the stage is capped, the level read from it or the profile.
    /// </summary>
    public static (int level, int stage) Levels(int code, int[] capping, PlayerProfile.WeaponData? owned, bool isFromProfile)
    {
        int stage = Math.Clamp(code % WeaponCardFull.LEVEL_CODE_BASE, 1, capping[^1]);
        if (isFromProfile && owned is not null)
            return (owned.level, stage);
        int index = Array.FindIndex(capping, cap => cap >= stage);
        return (index < 0 ? 1 : index + 1, stage);
    }

    /// <summary>Cards the player can still use of a weapon: the top level's total less those collected.</summary>
    public static int CardsLeft(Weapon weapon, PlayerProfile.WeaponData? owned)
    {
        int[] totals = weapon.levelup_info.weapon_total_duplicates;
        int collected = owned is not { level: > 0 } ? 0 : totals[owned.level - 1] + owned.count;
        return Math.Max(0, totals[^1] - collected);
    }

    public void RefreshItem()
    {
        if (m_weaponKey.Length == 0 || m_caliberType == CaliberType.Length)
        {
            ShowNothing();
            return;
        }
        var weapon = Armory.Instance.GetWeapon(m_caliberType, m_weaponKey);
        var owned = Profile.GetWeaponDataFromInventory(m_caliberType, m_weaponKey);
        m_rarityType = weapon.rarity;
        if (!IsLevelledWeapon)
        {
            if (Size == CardSize.Big && m_checkOutOfCapacity && CardsLeft(weapon, owned) < m_count)
            {
                (m_weaponKey, m_count) = ("", -1);
                ShowNothing();
                return;
            }
            ShowItem(new(m_weaponKey, m_count, PlayerProfile.RewardCardType.Weapon));
            m_quantityBadgeText.Text = Formatting.GetQuantityText(m_count);
            return;
        }

        (m_itemLevel, m_attrLevel) = Levels(m_count, Armory.Instance.GetConfig().WeaponAttributesCapping, owned, m_isFromProfile);
        if (ShowItem(new(m_weaponKey, m_count, PlayerProfile.RewardCardType.Weapon)) is not WeaponCard face)
            return;
        var shown = new PlayerProfile.WeaponData { level = m_itemLevel, damage = owned?.damage ?? 0, attr_level = [m_attrLevel] };
        face.SetDefinition(m_caliberType, m_weaponKey, weapon, shown, WeaponCard.DisplayType.GachaOverview);
        face.SetIndicatorText(Size == CardSize.Big && owned is not { level: > 0 } ? Strings.Get(Str.TITLE_NEW) : null);
        face.SetAvailableText(Strings.Format(Str.WEAPON_CARD_LEVEL, m_attrLevel));
        m_quantityBadgeText.Text = Strings.Format(Str.WEAPON_CARD_LEVEL, m_attrLevel);
    }

    protected override bool IsSoldHere =>
        IsLevelledWeapon ? InfoPopups.Has<BuyWeaponFullPopup>() : InfoPopups.Has<BuyWeaponPopup>();

    public override void LocalRefresh() => RefreshItem();

    /// <summary>The choice of a weapon between several: the kept callback learns the key.</summary>
    public void On_ClickSelect(bool isOn)
    {
        if (isOn)
            mClickToggle?.Invoke(m_weaponKey);
    }

    public override void Info()
    {
        if (m_weaponKey.Length == 0 || m_caliberType == CaliberType.Length)
            return;
        UiSound.Play(UiSound.Button);
        if (IsLevelledWeapon)
            InfoPopups.ShowWeaponAtLevel(m_caliberType, m_weaponKey, m_count, m_isFromProfile);
        else
            InfoPopups.ShowWeapon(m_caliberType, m_weaponKey);
    }

    public override void Buy()
    {
        if (m_weaponKey.Length == 0 || m_caliberType == CaliberType.Length)
            return;
        if (IsLevelledWeapon)
            OpenBuyPopup<BuyWeaponFullPopup>(BuyWeaponFullPopup.Path, popup => popup.Init(this));
        else
            OpenBuyPopup<BuyWeaponPopup>(BuyWeaponPopup.Path, popup => popup.Init(this));
    }

    /// <summary>Tokens are paid whatever the payment type, and the day's deal in this slot counts one more purchase.</summary>
    public override void RegisterBuy()
    {
        if ((int)GetNewPrice() < 1)
            return;
        PayTokens("代币");
        ShopPayment.CountDailyDeal(SortIdx);
    }

    public override void SetButtonPrice(ShopData.PaymentType paymentType, float oldPrice, float newPrice) =>
        SetPriceWithIcon(paymentType, oldPrice, newPrice);

    protected override void OnCreated()
    {
        base.OnCreated();
        SetElementType(ElementType.Weapon);
    }
}

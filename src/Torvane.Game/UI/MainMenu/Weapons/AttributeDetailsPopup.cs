/*
 * Shows one attribute's stage, the parts held and needed, and the one action open to the player.
 * Init stores the weapon and the callbacks, and Refresh reads the profile, fills the texts and
 * shows the area that ChooseButtonArea picks. OnUpdate calls Refresh again whenever the change
 * counter of the profile or the save has moved. UpgradeButton checks the cap, the parts and the
 * coins before it spends, while BlueprintsButton moves on to the weapon details.
 */
using Torvane.Economy;
using Torvane.Gameplay.AI;
using Quillary;

namespace Torvane.UI.MainMenu;

/// <summary>
/// One attribute of an owned weapon, raised a stage at a time for parts and coins. When the weapon's stars hold the
/// attribute back, it leads to the weapon details popup to star the weapon up first.
/// </summary>
public sealed partial class AttributeDetailsPopup() : PopupBehaviour(Layers.Popup.MM_CardInfo)
{
    public const string Path = "UI/MainMenu/AttributeDetailsPopup";

    Armory.CaliberType m_caliberType = Armory.CaliberType.Length;
    string m_weaponKey = "";
    int m_attributeIdx;
    Armory.Weapon? m_weapon;
    PlayerProfile.WeaponData? m_weaponData;
    /// <summary>
    /// The counters as of the last Refresh, which OnUpdate compares with the current ones; -1 until
    /// the first.
    /// </summary>
    int m_profileChangesCount = -1, m_saveChangesCount = -1;
    Action? m_levelUpAction, m_starUpAction;

    static PlayerProfile Profile => PlayerProfile.Instance;

    /// <summary>
    /// The highest stage that each star level allows, indexed by level - 1, so a level of 0 must be
    /// ruled out before it is read.
    /// </summary>
    static IReadOnlyList<int> Capping => Armory.Instance.GetConfig().WeaponAttributesCapping;

    Armory.AttributeType Type => m_weapon!.attr_type[m_attributeIdx];

    /// <summary>
    /// An unowned weapon has no data and counts as stage 0.
    /// </summary>
    int Stage => m_weaponData?.attr_level[m_attributeIdx] ?? 0;

    /// <summary>
    /// Entry n is the price in parts of going from stage n to n + 1, so a stage equal to the length
    /// has no next step to buy.
    /// </summary>
    int[] Parts => m_weapon!.levelup_info.attr_parts;

    public void Init(Armory.CaliberType caliberType, string weaponKey, int attributeIdx, Action? levelUpAction,
        Action? starUpAction)
    {
        (m_caliberType, m_weaponKey, m_attributeIdx, m_levelUpAction, m_starUpAction) =
            (caliberType, weaponKey, attributeIdx, levelUpAction, starUpAction);
        m_weapon = Armory.Instance.GetWeapon(caliberType, weaponKey);
        m_titleText.Text = Capitals.Of(Strings.Get(MenuUtils.STRINGS_ATTRIBUTES[(int)Type]));
        Refresh();
    }

    /// <summary>The attribute can rise now: the stars allow it, and the parts and coins are there.</summary>
    public bool IsAttributeUpgradeable() => m_weaponData is { level: > 0 } data && Stage < Capping[data.level - 1]
        && Stage < Parts.Length && Profile.GetPartCurrency(Type, m_weapon!.rarity) >= Parts[Stage]
        && Profile.GetSoftCurrency() >= m_weapon.levelup_info.GetAttrSoftCurrency(Stage);

    public PlayerProfile.WeaponData? GetWeaponData() => m_weaponData;

    public int GetAttributeIdx() => m_attributeIdx;

    public void ShowTutorialUpgradeHand(bool isActive) => m_upgradeTutHand.Active = isActive;

    /// <summary>Which of the three may stand in the button area.</summary>
    public enum ButtonArea { None, FullyUpgraded, Upgrade, StarUpFirst }

    /// <summary>
    /// The order of the tests matters, since the last cap must win over the star-up advice. With
    /// caps of 3, 6 and 10 and a level of 1, stage 2 gives Upgrade, stage 3 StarUpFirst and stage
    /// 10 FullyUpgraded. Owned data at level 0 gives StarUpFirst below the last cap. The cap list
    /// must not be empty.
    /// </summary>
    internal static ButtonArea ChooseButtonArea(PlayerProfile.WeaponData? data, int stage, IReadOnlyList<int> capping) =>
        data is null ? ButtonArea.None
        : stage >= capping[^1] ? ButtonArea.FullyUpgraded
        : data.level > 0 && stage < capping[data.level - 1] ? ButtonArea.Upgrade
        : ButtonArea.StarUpFirst;

    void Refresh()
    {
        var weapon = m_weapon!;
        // Must come before Stage is read below, because Stage is taken from this field.
        m_weaponData = Profile.GetWeaponDataFromInventory(m_caliberType, m_weaponKey);
        m_descriptionText.Text = Strings.Get(MenuUtils.STRINGS_ATTRIBUTE_DETAILS[(int)Type]);
        int held = Profile.GetPartCurrency(Type, weapon.rarity);
        m_card.SetDefinition(Type, weapon.rarity, PartCard.DisplayType.Info);
        m_card.SetProgress(held);
        m_card.SetCountTextWithYouHave(held);
        m_card.ShowRarityText(true);

        int stage = Stage;
        if (stage < Parts.Length)
        {
            // Red marks a shortage: with 4 parts held and 10 needed the 4 is red, while from 10 on
            // the number is plain.
            string count = held < Parts[stage] ? $"<color=#ff0000>{held}</color>" : $"{held}";
            m_ownedText.Text = Strings.Get(Str.YOU_HAVE).Replace("%v", count);
            m_requiredText.Text = Strings.Format(Str.YOU_NEED, Parts[stage]);
            m_requiredText.Node.Parent!.Active = true;
        }
        else
        {
            m_ownedText.Text = Strings.Format(Str.YOU_HAVE, held);
            m_requiredText.Node.Parent!.Active = false;
        }

        var area = ChooseButtonArea(m_weaponData, stage, Capping);
        m_upgradeButton.Widget.Active = area == ButtonArea.Upgrade;
        m_blueprints.Active = area == ButtonArea.StarUpFirst;
        m_fullyUpgraded.Node.Active = area == ButtonArea.FullyUpgraded;
        m_fullyUpgraded.Text = Strings.Get(Str.MAX_STAGE_REACHED);
        if (area == ButtonArea.Upgrade)
        {
            m_upgradeButton.SetLabel(Strings.Format(Str.UPGRADE_TO_STAGE, stage + 1));
            m_upgradeButton.SetValue(weapon.levelup_info.GetAttrSoftCurrency(stage));
        }
        else if (area == ButtonArea.StarUpFirst)
        {
            m_moreBlueprints.Text = Strings.Format(Str.STAR_UP_WEAPON_TO_UNLOCK_STAGE, stage + 1);
            m_starUpButton.SetLabel(Strings.Get(Str.STAR_UP_WEAPON));
            m_starUpButton.SetValue(null);
            // The hint shows the star level to reach next, so level 1 shows two stars and level 2
            // shows three; at other levels neither appears.
            m_twoStarsHint.Active = m_weaponData?.level == 1;
            m_threeStarsHint.Active = m_weaponData?.level == 2;
        }

        // Without storing the counters, OnUpdate would see a difference on every frame and refresh
        // each time.
        m_profileChangesCount = Profile.GetChangesCountSinceStart();
        m_saveChangesCount = Save.Instance.GetChangesCountSinceStart();
    }

    public void UpgradeButton()
    {
        var weapon = m_weapon!;
        // Kept in a local so that the price and the analytics after the upgrade still refer to the
        // stage that was paid for, even if Stage has risen by then.
        int stage = Stage;
        // Repeats the cap test that shows the button and adds the end of the price list, since
        // Parts[stage] is read next; when no step is left the popup just closes.
        if (m_weaponData is not { level: > 0 } data || stage >= Capping[data.level - 1] || stage >= Parts.Length)
        {
            Close(UiSound.Button);
            return;
        }

        int held = Profile.GetPartCurrency(Type, weapon.rarity);
        // Parts are checked before coins, so a player short of both is told about the parts only.
        // This popup stays open beneath, and the level-up callback is passed on.
        if (held < Parts[stage])
        {
            UiSound.Play(UiSound.Error);
            Layers.CreatePopup<NotEnoughPartsPopup>(Layers.Popup.MM_NotEnoughParts, NotEnoughPartsPopup.Path)
                ?.Init(Type, weapon.rarity, m_caliberType, m_weaponKey, m_attributeIdx, m_levelUpAction);
            return;
        }

        int price = weapon.levelup_info.GetAttrSoftCurrency(stage);
        long coins = Profile.GetSoftCurrency();
        if (coins < price)
        {
            UiSound.Play(UiSound.Error);
            // Passes the shortfall and not the price: a price of 500 with 320 coins asks for 180.
            Layers.CreatePopup<NotEnoughCoinsPopup>(Layers.Popup.MM_NotEnoughResources, NotEnoughCoinsPopup.Path)
                ?.Init(price - coins);
            return;
        }

        UiSound.Play("Sfx/sfx_ui_weapon_upgrade");
        Profile.UpgradeAttribute(m_caliberType, m_weaponKey, Type, price, Parts[stage],
            GlobalBotConfigManager.Get().NumberMatchesAfterUpgrade);
        var analytics = AnalyticsDicMgr.getInstance();
        // One upgrade spends two resources, so it is reported as two events, first the coins and
        // then the parts.
        AnalyticsMgr.getInstance().TrackEvent("assets_cost",
            analytics.assets_cost("", nameof(Shop.ShopData.PaymentType.Coins), "金币", price, "枪械升级"));
        AnalyticsMgr.getInstance().TrackEvent("assets_cost", analytics.assets_cost("", Type.ToString(),
            Strings.Get(MenuUtils.STRINGS_ATTRIBUTES[(int)Type]).ToUpperInvariant(), Parts[stage], "枪械升级"));
        // Runs only after a completed upgrade, once UpgradeAttribute has returned, so the caller
        // can read the new stage.
        m_levelUpAction?.Invoke();
        Close();
    }

    public void BlueprintsButton()
    {
        UiSound.Play(UiSound.Button);
        Close();
        // The star-up callback given to Init is handed over here, as the starring up happens in
        // the details popup and not in this one.
        Layers.CreatePopup<WeaponDetailsPopup>(Layers.Popup.MM_WeaponDetails, WeaponDetailsPopup.Path)
            ?.Init(m_caliberType, m_weaponKey, m_starUpAction, null);
    }

    public void CloseButton() => Close(UiSound.Close);

    protected override void OnUpdate()
    {
        // Updates can come before Init, when there is no weapon yet and Refresh would fail on it.
        // Afterwards a change made elsewhere, such as parts gained, reaches the open popup on its
        // next update.
        if (m_weapon is not null && (Profile.GetChangesCountSinceStart() != m_profileChangesCount
            || Save.Instance.GetChangesCountSinceStart() != m_saveChangesCount))
            Refresh();
    }
}

using Torvane.Economy;
using Torvane.Online;
using Torvane.Shop;
using Torvane.UI.MainMenu.TUI;
using Torvane.UI.PlayTab;

namespace Torvane.UI.MainMenu;

/// <summary>
/// Raises a weapon's stars for coins, or buys the blueprints still missing to build one that is not owned yet, and tells
/// where more blueprints can be found.
/// </summary>
public sealed partial class WeaponDetailsPopup() : PopupBehaviour(Layers.Popup.MM_WeaponDetails)
{
    public const string Path = "UI/MainMenu/WeaponDetailsPopup";

    /// <summary>The faces of the price button.</summary>
    public enum Aspect { StarUp, FullyStarred, Unlock }

    /// <summary>What the popup shows for a weapon as it stands.</summary>
    internal sealed record Plan(Aspect? Button, int MissingCards, int StatsStage, bool ShowsCards, bool ShowsStats);

    Armory.CaliberType m_caliberType = Armory.CaliberType.Length;
    string m_weaponKey = "";
    Armory.Weapon? m_weapon;
    PlayerProfile.WeaponData? m_weaponData;
    int m_profileChangesCount = -1;
    Action? m_starUpAction, m_onCloseAction;
    float m_camDistanceFromTarget = -0.5f;
    int m_unlockPrice = -1;
    readonly PreviewLoan m_preview = new();

    static PlayerProfile Profile => PlayerProfile.Instance;

    static IReadOnlyList<int> Capping => Armory.Instance.GetConfig().WeaponAttributesCapping;

    /// <param name="starUpAction">Runs after a paid star-up or unlock; may be none.</param>
    /// <param name="onCloseAction">Runs whenever the popup closes; may be none.</param>
    public void Init(Armory.CaliberType caliberType, string weaponKey, Action? starUpAction, Action? onCloseAction)
    {
        (m_caliberType, m_weaponKey, m_starUpAction, m_onCloseAction) = (caliberType, weaponKey, starUpAction, onCloseAction);
        m_weapon = Armory.Instance.GetWeapon(caliberType, weaponKey);
        m_titleText.Text = Strings.Get(m_weapon.name);
        m_rarityText.SetRarity(m_weapon.rarity, RarityNoun.Weapon);
        m_preview.Borrow(m_weaponRenderImage, caliberType, weaponKey, hasRotationAnim: true, m_camDistanceFromTarget);
        m_redirects.Init(Str.FIND_MORE_BLUEPRINTS,
            RedirectPair.Way.Of(Str.BLUEPRINTS_SPECIAL_OFFERS_TITLE, Str.BLUEPRINTS_SPECIAL_OFFERS_SUBTITLE),
            RedirectPair.Way.Of(Str.BLUEPRINTS_CHEST_TITLE, Str.BLUEPRINTS_CHEST_SUBTITLE), RedirectButton);
        Refresh();
    }

    /// <summary>
    /// Chooses the button and the lines: the unlock for tokens (or the blueprints still missing) for a weapon not built;
    /// nothing to buy at full stars; else the star-up when blueprints and stats are both there, or what is still missing.
    /// </summary>
    internal static Plan Choose(Armory.Weapon weapon, PlayerProfile.WeaponData? data, IReadOnlyList<int> capping, int unlockPrice)
    {
        int level = data?.level ?? 0, cards = data?.count ?? 0;
        int[] needed = weapon.levelup_info.weapon_duplicates;
        bool capped = level < 1 || data!.attr_level.All(stage => stage >= capping[level - 1]);
        if (level < 1 && cards < needed[0])
            return unlockPrice < 1
                ? new Plan(null, needed[0] - cards, 0, true, false) : new Plan(Aspect.Unlock, 0, 0, false, false);
        if (level >= needed.Length)
            return new Plan(Aspect.FullyStarred, 0, 0, false, false);
        if (capped && cards >= needed[level])
            return new Plan(Aspect.StarUp, 0, 0, false, false);

        int stage = level >= 1 ? capping[level - 1] : 0;
        bool missing = cards < needed[level];
        return new Plan(null, Math.Max(0, needed[level] - cards), stage, missing, !capped);
    }

    void Refresh()
    {
        var weapon = m_weapon!;
        m_weaponData = Profile.GetWeaponDataFromInventory(m_caliberType, m_weaponKey);
        int level = m_weaponData?.level ?? 0;
        m_compareButton.Widget.Active = m_weaponData is not { level: >= 1 };
        m_weaponCard.SetDefinition(m_caliberType, m_weaponKey, weapon, m_weaponData, WeaponCard.DisplayType.WeaponDetailsPopup);
        m_weaponCard.SetProgress(m_weaponData, weapon.levelup_info);

        m_unlockPrice = level < 1 ? FindUnlockPrice() : -1;
        var plan = Choose(weapon, m_weaponData, Capping, m_unlockPrice);
        m_upgradeButton.Widget.Active = plan.Button is not null;
        if (plan.Button is { } aspect)
            m_upgradeButton.SetDisplayType((int)aspect);
        int price = level < weapon.levelup_info.weapon_duplicates.Length ? weapon.levelup_info.GetSoftCurrency(level) : 0;
        m_softCurrencyText.Text = Strings.Get(Str.COST_VALUE)
            .Replace("%v", level == 0 ? "0" : Formatting.GetStringWithDecimalSeparator(price));
        m_hardCurrencyText.Text = Strings.Get(Str.COST_VALUE)
            .Replace("%v", Formatting.GetStringWithDecimalSeparator(Math.Max(m_unlockPrice, 0)));

        // The information lines stand in a column that centres what is shown beside the card.
        m_moreBlueprintsText.Node.Active = plan.ShowsCards;
        if (plan.ShowsCards)
        {
            m_moreBlueprintsText.Text =
                Strings.Format(level < 1 ? Str.NEEDS_MORE_CARDS_TO_UNLOCK : Str.NEEDS_MORE_CARDS_TO_STAR_UP,
                plan.MissingCards);
        }

        m_upgradeStatsText.Node.Active = plan.ShowsStats;
        if (plan.ShowsStats)
            m_upgradeStatsText.Text = Strings.Format(Str.UPGRADE_STATS_TO_STAGE, plan.StatsStage);

        bool coinsShort = (plan.ShowsCards || plan.ShowsStats) && Profile.GetSoftCurrency() < price;
        m_upgradeCostText.Node.Active = coinsShort;
        if (coinsShort)
            m_upgradeCostText.Text = Strings.Format(Str.NEEDS_MORE_SC_TO_UPGRADE, Formatting.GetCurrencyMultiplier(price));

        ShowRedirects(Armory.Instance.GetArenasCount() >= weapon.min_arena && weapon.source switch
        {
            Armory.SourceType.Normal or Armory.SourceType.Hidden => true,
            Armory.SourceType.IAP => Profile.ExistsWeaponInInventory(m_caliberType, m_weaponKey),
            _ => false,
        });
        m_profileChangesCount = Profile.GetChangesCountSinceStart();

        m_twoStarsHint.Active = level == 1;
        m_threeStarsHint.Active = level == 2;
        m_starUpHintText.Node.Active = level is 1 or 2;
        m_starUpHintText.Text = level == 2
            ? Strings.Get(Str.STAR_UP_DESCRIPTION_THREE) : Strings.Get(Str.STAR_UP_DESCRIPTION_TWO);
    }

    /// <summary>The store's token price of the weapon, once the upgrade tutorial is behind the player; -1 without one.</summary>
    int FindUnlockPrice()
    {
        if (CorvaleManager.offlineItemsConfig is not { } store || !Profile.IsGachaUpgradesTutorialDone())
            return -1;

        var item = store.GetItemsWithCategory("weapon").Find(item => !item.IsHidden && item.ItemId == m_weaponKey);
        return item?.Billing?.Store?.Price is [var first, ..] ? (int)first.Price : -1;
    }

    public void UpgradeButton()
    {
        var weapon = m_weapon!;
        var data = Profile.GetWeaponDataFromInventory(m_caliberType, m_weaponKey);
        int level = data?.level ?? 0, cards = data?.count ?? 0;
        int[] needed = weapon.levelup_info.weapon_duplicates;
        // A weapon with every star has nothing left to buy, and one that lacks blueprints without a price for them has
        // nothing to sell.
        if (level >= needed.Length || (level < 1 && cards < needed[0] && m_unlockPrice < 1))
            return;

        if (level < 1 && cards >= needed[0])
        {
            // Its blueprints are in, as its card's full bar says: the star-up builds it for nothing, as the new-weapon
            // popup does, rather than buying a negative number of blueprints for the store's price.
            Profile.UnlockWeapon(m_caliberType, m_weaponKey);
            UiSound.Play("Sfx/sfx_ui_booster_unlocked");
        }
        else if (level > 0)
        {
            int price = weapon.levelup_info.GetSoftCurrency(level);
            long coins = Profile.GetSoftCurrency();
            if (coins < price)
            {
                UiSound.Play(UiSound.Error);
                Layers.CreatePopup<NotEnoughCoinsPopup>(Layers.Popup.MM_NotEnoughResources, NotEnoughCoinsPopup.Path)
                    ?.Init(price - coins);
                return;
            }

            if (!Profile.StarUpWeapon(m_caliberType, m_weaponKey, price))
                return;
            UiSound.Play("Sfx/sfx_ui_buy");
        }
        else
        {
            if (NotEnoughTokensPopup.IsShortOf(m_unlockPrice))
                return;

            UiSound.Play("Sfx/sfx_ui_buy");
            Profile.BuyWeaponCards(m_caliberType, m_weaponKey, needed[0] - cards, m_unlockPrice);
        }

        m_starUpAction?.Invoke();
        CloseAndReport();
    }

    /// <summary>Until the shop is there, only the chests waiting to be opened are a way to more blueprints.</summary>
    /// <param name="dropsFromChests">Whether chests can hold the weapon's blueprints at all.</param>
    void ShowRedirects(bool dropsFromChests)
    {
        bool hasShop = InfoPopups.Has<ShopTab>();
        m_redirects.Open(up: hasShop, down: dropsFromChests && (hasShop || Profile.HasPendingChests()));
    }

    /// <param name="idx">0 for the special offers, 1 for the chests.</param>
    public void RedirectButton(int idx)
    {
        UiSound.Play(UiSound.Close);
        m_preview.Forget();
        if (idx == 0)
            ShopRedirect.Show(ShopDesignConfig.Groups.Offers);
        else
            ShopRedirect.ToChests();

        CloseAndReport();
    }

    public void CompareButton()
    {
        UiSound.Play(UiSound.Button);
        Layers.CreatePopup<WeaponComparePopup>(Layers.Popup.MM_CompareWeapons, WeaponComparePopup.Path)
            ?.Init(m_caliberType, Profile.GetEquippedWeapon(m_caliberType), m_weaponKey, null);
    }

    public void CloseButton()
    {
        UiSound.Play(UiSound.Close);
        CloseAndReport();
    }

    void CloseAndReport()
    {
        m_onCloseAction?.Invoke();
        m_onCloseAction = null;
        Close();
    }

    protected override void OnUpdate()
    {
        if (m_weapon is not null && Profile.GetChangesCountSinceStart() != m_profileChangesCount)
            Refresh();
    }

    protected override void OnHidden() => m_preview.GiveBack();
}

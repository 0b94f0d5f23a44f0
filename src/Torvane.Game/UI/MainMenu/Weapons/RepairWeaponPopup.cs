/*
 * Sells the immediate end of a running repair and counts down the time that is left. Init fills
 * the widgets and borrows the weapon stage; from then on each update runs Refresh, which reads the
 * remaining time from the profile and sets the label and price anew. Buying, closing and running
 * out of time all end in CloseAndReport, and OnHidden returns the stage.
 */
using Quillary;
using Torvane.Economy;
using Torvane.Shop;
using Torvane.UI.Tabs;

namespace Torvane.UI.MainMenu;

/// <summary>
/// Finishes a running repair for tokens, at a price that falls as the repair nears its end. It closes by itself when the
/// repair is over.
/// </summary>
public sealed class RepairWeaponPopup() : PopupBehaviour(Layers.Popup.MM_RepairWeapon)
{
    public const string Path = "UI/MainMenu/RepairWeaponPopup";

    [Wired] Label m_titleText;
    [Wired] Label m_descriptionText;
    [Wired] Image m_weaponRenderImage;
    [Wired] Label m_timeText;
    [Wired] ButtonCurrency m_button;
    Armory.CaliberType m_caliberType = Armory.CaliberType.Length;
    string m_weaponKey = "";
    /// <summary>
    /// Null until Init has run; GetRepairPrice and OnUpdate both check for that.
    /// </summary>
    Armory.Weapon? m_weapon;
    Action? m_onCloseAction;
    float m_camDistanceFromTarget = -0.5f;
    readonly PreviewLoan m_preview = new();

    static PlayerProfile Profile => PlayerProfile.Instance;

    public void Init(Armory.CaliberType caliberType, string weaponKey, Action? onCloseAction)
    {
        ShopInterface.BringUpToDate();
        (m_caliberType, m_weaponKey, m_onCloseAction) = (caliberType, weaponKey, onCloseAction);
        m_weapon = Armory.Instance.GetWeapon(caliberType, weaponKey);
        m_titleText.Text = Strings.Get(m_weapon.name);
        m_descriptionText.Text = Strings.Get(Str.REPAIR_WEAPON_POPUP_MESSAGE);
        m_button.SetLabel(Strings.Get(Str.SKIP_REPAIR_BUTTON_LABEL));
        m_button.SetCurrencyType(PlayerProfile.CurrencyType.HardCurrency);
        // The stage is borrowed before Refresh, which closes the popup at once if no time is left,
        // so that OnHidden has a loan to give back.
        m_preview.Borrow(m_weaponRenderImage, caliberType, weaponKey, hasRotationAnim: true, m_camDistanceFromTarget);
        Refresh();
    }

    public int GetRepairPrice() => m_weapon is null ? 1 : RepairPrice(ShopData.GetWeaponEnergyItem(m_weapon.rarity)?.new_price,
        Profile.RepairShop_GetWeaponRemainingTime(m_weaponKey), Profile.RepairShop_GetWeaponMaxTime(m_weapon.rarity));

    /// <summary>
    /// The full price shrinks with the time left, rounded half to even, but never below 1 token nor above the full price.
    /// </summary>
    /// <param name="fullPrice">That of the rarity's repair in the shop; 1 when the shop has none.</param>
    public static int RepairPrice(float? fullPrice, long secondsLeft, int repairSeconds)
    {
        float full = fullPrice ?? 1;
        // With a full price of 50 and 1800 of 3600 seconds left, the share is 25. With 30 seconds
        // left it is about 0.42, which rounds to 0 and is raised to 1. Multiplying as float first
        // keeps the fraction that integer division would drop.
        float share = full * secondsLeft / repairSeconds;
        int scaled = (int)MathF.Round(share, MidpointRounding.ToEven);
        int whole = (int)MathF.Round(full, MidpointRounding.ToEven);
        // The upper bound matters when the time left exceeds the repair's full time, as the share
        // is then more than the full price.
        return scaled < 1 ? 1 : Math.Min(scaled, whole);
    }

    void Refresh()
    {
        long left = Profile.RepairShop_GetWeaponRemainingTime(m_weaponKey);
        m_timeText.Text = Strings.Get(Str.REPAIR_TAKES).Replace("%v", Formatting.GetDisplayTime(left));
        m_button.SetValue(GetRepairPrice());
        if (left < 1)
            CloseAndReport();
    }

    public void RepairButton()
    {
        // The price is worked out again at the press and held, so the balance check, the charge
        // and the analytics all use one number even as time runs on.
        int price = GetRepairPrice();
        if (NotEnoughTokensPopup.IsShortOf(price))
            return;

        UiSound.Play("Sfx/sfx_ui_buy");
        // The repair is done before CloseAndReport, so the close action runs after the profile
        // call.
        Profile.RepairWeaponNow(m_caliberType, m_weaponKey, price);
        AnalyticsMgr.getInstance().TrackEvent("assets_cost",
            AnalyticsDicMgr.getInstance().assets_cost("", "HardCurrency", "代币", price, "修复武器"));
        CloseAndReport();
    }

    public void CloseButton()
    {
        UiSound.Play(UiSound.Close);
        CloseAndReport();
    }

    void CloseAndReport()
    {
        // The action also runs when the player closes without buying, so it must not take its call
        // as proof of a repair. It is then dropped, so that a further Refresh with no time left
        // does not report again.
        m_onCloseAction?.Invoke();
        m_onCloseAction = null;
        Close();
    }

    protected override void OnUpdate()
    {
        if (m_weapon is not null)
            Refresh();
    }

    protected override void OnHidden() => m_preview.GiveBack();

    [Template(Path)]
    Widget Layout() => Kit.Dialog(out m_titleText, CloseButton,
            Kit.Stack(Kit.Glow(Palette.Bad, 640).Faded(0.35f), Kit.Image(out m_weaponRenderImage, null, ImageMode.Cover).Fill())
                .Tall(360),
            Kit.Label(out m_descriptionText, TextStyle.Body),
            Kit.Pill(Kit.Icon("kit/clock", 56), Kit.Label(out m_timeText, TextStyle.Number)).Hug(),
            ButtonCurrency.Create(out m_button, ButtonStyle.Premium.Large, RepairButton, Icons.Token)
                .Named(EquipmentNames.BuyRepairButton).Wide(520))
        .With(this);
}

using Torvane.Economy;
using Torvane.UI;
using Torvane.UI.MainMenu;

namespace Torvane.Shop;

/// <summary>
/// The first-purchase bonus at the top of the shop: the rifle that any first purchase brings, which a tap explains.
/// </summary>
public sealed class ShopFirstPurchaseBonus : ShopElement
{
    static readonly Vector2 s_size = new(ShopGroup.ROW_WIDTH, 420);

    [Wired] Label m_titleText;
    [Wired] Label m_descText;
    [Wired] Image m_weaponImage;

    public static Widget Create(out ShopFirstPurchaseBonus tile)
    {
        var made = tile = new ShopFirstPurchaseBonus();
        return Kit.Stack(
                Kit.Image(Tone.Purple.Sprite("panel")).Fill(),
                Kit.Rays(Palette.Gold.WithAlpha(0.25f), 700).Over(Anchor.Right, -230, 0),
                // The rifle keeps to the right of the text, whose longest lines reach the middle of the tile at 486 wide.
                Kit.Picture(out made.m_weaponImage).Sized(440, 220).Over(Anchor.Right, -232, 10),
                Kit.Column(
                        Kit.Label(out made.m_titleText, TextStyle.Title.Sized(60).Golden.OutlinedFor(Tone.Purple))
                            .Align(Anchor.Left),
                        Kit.Label(out made.m_descText, TextStyle.Body.Sized(36).Wrapping).Align(Anchor.Left),
                        Kit.Button(Str.SHOP_FIRST_PURCHASE_SEE, ButtonStyle.Premium, made.BuyButton).Named("MoreInfo"))
                    .Gap(Kit.TightGap).Align(Anchor.Left).Wide(400).At(Anchor.Left, 40, 0),
                Kit.Shine())
            .Named(nameof(ShopFirstPurchaseBonus)).Sized(s_size).Clickable(made.BuyButton).With(made);
    }

    public override void LocalRefresh() { }

    public override void Info()
    {
        UiSound.Play(UiSound.Button);
        Layers.CreatePopup<FirstPurchaseBonusPopup>(Layers.Popup.MM_FirstPurchaseInfo, FirstPurchaseBonusPopup.Path)
            ?.Init(FirstPurchaseBonusPopup.PopupType.ShopInfo,
                DesignConfig.FIRST_PURCHASE_BONUS_CALIBER_TYPE, DesignConfig.FIRST_PURCHASE_BONUS_WEAPON);
    }

    public override void Buy() => UiSound.Play(UiSound.Button);

    public override void RegisterBuy() { }

    /// <summary>Not the element's own step: the tile has no price block.</summary>
    protected override void OnCreated()
    {
        SetElementType(ElementType.Message);
        m_titleText.Text = Strings.Get(Str.FIRST_PURCHASE_BONUS_TITLE);
        m_descText.Text = Strings.Get(Str.FIRST_PURCHASE_BONUS_DESC);
        const string weapon = DesignConfig.FIRST_PURCHASE_BONUS_WEAPON;
        var caliber = Armory.Instance.GetCaliberTypeByWeaponId(weapon);
        if (caliber != Armory.CaliberType.Length)
            m_weaponImage.Sprite = MenuUtils.GetWeaponFullSprite(Armory.Instance.GetWeaponIconFull(caliber, weapon));
    }
}

using Quillary;
using Torvane.Shop;

namespace Torvane.UI.Tabs;

/// <summary>
/// Sells the trophy pass's premium track, plain or plus, side by side. It buys nothing itself: the trophy pass hands it its
/// two purchases, and it keeps the packs that it opened with.
/// </summary>
public sealed class PassCheckBuyPremiumPopup() : PremiumPurchasePopup(Layers.Popup.PassCheckBuyPremiumPopup)
{
    public const string Path = "Assets/UI/remote/PassCheck/PassCheckBuyPremiumPopup";

    [Wired] Label m_titleText;
    [Wired] PassCheckBuyPremium m_premiumSection;
    [Wired] PassCheckBuyPremium m_premiumPlusSection;

    protected override PremiumPackSection PremiumSection => m_premiumSection;

    protected override PremiumPackSection PremiumPlusSection => m_premiumPlusSection;

    public void Init(ShopData.PassCheck? battlePassItem, ShopData.PassCheck? battlePassPlusItem, Action callback,
        Action callbackPlus)
    {
        m_titleText.Text = Strings.Get(Str.BATTLE_PASS_BUY_PREMIUM);
        string plusPerk = PassCheckPremiumUnlockedPopup.PlusPerk();
        string plusIcon = Strings.Format(Str.MULTIPLIER, battlePassPlusItem?.quantity ?? 0);
        OfferPacks(battlePassItem, battlePassPlusItem, plusPerk, plusIcon, callback, callbackPlus);
    }

    [Template(Path)]
    Widget Layout() => Kit.Dialog(Tone.Blue, "", () => CloseButton(true),
            Kit.Stack(Kit.Rays(Palette.Gold.WithAlpha(0.25f), 600).With(new Spin(-6)), Kit.Icon(PassIcons.TrophyPass, 220))
                .Tall(240),
            Kit.Row(
                    PassCheckBuyPremium.Create(out m_premiumSection, Tone.Purple, "Premium").Grow(),
                    PassCheckBuyPremium.Create(out m_premiumPlusSection, Tone.Gold, "PremiumPlus").Grow())
                .Gap(Kit.Gap).Align(Anchor.Top))
        .As(out m_titleText);
}

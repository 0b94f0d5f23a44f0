/*
 * Sells one offer whose price may be in coins, tokens or money. Init stores the shop element, and
 * SetButtonPrice and BuyButton both branch on its payment type. BuyButton checks the balance,
 * closes the popup, and passes a transaction to the element, which carries the purchase on. Apart
 * from that, OnShown and OnHidden start and stop the flares that Flares placed while the layout
 * was built.
 */
using Quillary;
using Torvane.Economy;
using Torvane.Online;
using Torvane.Shop;
using Torvane.UI.MainMenu;

namespace Torvane.UI.Tabs;

/// <summary>
/// Sells the lottery wheel's spins without advertisements for some days, under twinkling flares. Paid in coins or tokens the
/// substitute element charges before the purchase starts; paid in money it is a partner order. A shortfall keeps this popup
/// open under the shortfall popup.
/// </summary>
public sealed class BuyLotteryOfferPopup() : PopupBehaviour(Layers.Popup.MM_ShopBuy)
{
    public const string Path = "UI/MainMenu/BuyLotteryOfferPopup";

    /// <summary>
    /// Must not exceed the number of places listed in Flares, which are read by index.
    /// </summary>
    const int FLARES = 5;

    ShopFakeElement? m_shopFakeElement;
    [Wired] Label m_titleText;
    [Wired] Label m_descriptionText;
    [Wired] Widget m_badge;
    [Wired] Label m_badgePercentText;
    [Wired] Label m_badgeDescriptionText;
    [Wired] ShopCardButtons m_shopCardButtons;
    /// <summary>
    /// Filled once by Flares and kept between showings, unlike m_sequences, which lasts for one
    /// showing.
    /// </summary>
    readonly List<Image> m_flares = [];
    readonly List<Tween> m_sequences = [];

    public void Init(ShopFakeElement element)
    {
        m_shopFakeElement = element;
        m_titleText.Text = element.GetName();
        m_descriptionText.Text =
            Strings.Format(Str.SKIP_ADS_POPUP_DESCRIPTION, CorvaleManager.corvaleGameConfig.LotteryWheelSkipAdsNumOfDays);
        m_shopCardButtons.OnClickCallback = BuyButton;
        SetButtonPrice();
    }

    public void SetButtonPrice()
    {
        var element = m_shopFakeElement!;
        var payment = element.GetPaymentType();
        m_shopCardButtons.SetPaymentType(payment);
        m_shopCardButtons.SetLabel(Strings.Get(Str.BUY));
        // An offer paid by advertisement gets no discount badge, whatever its prices say.
        bool discount = payment != ShopData.PaymentType.ShopAds && element.HasPriceDiscount();
        m_badge.Active = discount;
        if (discount)
        {
            m_badgePercentText.Text = Strings.Get(Str.SHOP_BADGE_PERCENT)
                .Replace("%v", $"{ShopElement.SavingPercent(element.GetOldPrice(), element.GetNewPrice())}");
            m_badgeDescriptionText.Text = Strings.Get(Str.SHOP_BADGE_OFF);
        }
        // Money prices are passed as ready-made strings and in-game prices as numbers, so the
        // absence of an old price is null in one case and -1 in the other.
        if (payment == ShopData.PaymentType.Money)
        {
            m_shopCardButtons.SetOldValue(discount ? element.GetOldPriceStr() : null);
            m_shopCardButtons.SetValue(element.GetNewPriceStr());
        }
        else
        {
            m_shopCardButtons.SetOldValue(discount ? element.GetOldPrice() : -1);
            m_shopCardButtons.SetValue(element.GetNewPrice());
        }
    }

    public void BuyButton()
    {
        var element = m_shopFakeElement!;
        var payment = element.GetPaymentType();
        int price = (int)element.GetNewPrice();
        // Each balance is checked only for its own payment type, since the && parts bind before
        // the ||. A price of 300 coins is thus never held against the player's tokens, and a money
        // price passes unchecked.
        if (payment == ShopData.PaymentType.Coins && NotEnoughCoinsPopup.IsShortOf(price)
            || payment == ShopData.PaymentType.Tokens && NotEnoughTokensPopup.IsShortOf(price))
        {
            return;
        }

        UiSound.Play(UiSound.Buy);
        Layers.DestroyPopup(Layers.Popup.MM_ShopBuy);
        // Any other payment type has closed the popup by now but orders nothing.
        if (payment is not (ShopData.PaymentType.Money or ShopData.PaymentType.Coins or ShopData.PaymentType.Tokens))
            return;
        GenerateTransaction(Transaction());
        // Only in-game currency is tracked here, after the purchase has been handed over; a money
        // order sends no event from this method. The texts name coins, tokens and the shop.
        if (payment is ShopData.PaymentType.Coins or ShopData.PaymentType.Tokens)
        {
            AnalyticsMgr.getInstance().TrackEvent("assets_cost", AnalyticsDicMgr.getInstance().assets_cost("", payment.ToString(),
                payment == ShopData.PaymentType.Coins ? "金币" : "代币", price, "商店"));
        }
    }

    /// <summary>Hands the purchase to the element, which charges an in-game price and starts the flow.</summary>
    public void GenerateTransaction(PlayerProfile.PendingTransaction transaction) => m_shopFakeElement!.BuyButton(transaction);

    public void CloseButton() => Close(UiSound.Close);

    /// <summary>
    /// The same order serves every way of paying. The reward's amount is 1 for the offer as a
    /// whole; the number of days is not written into it.
    /// </summary>
    static PlayerProfile.PendingTransaction Transaction() => new()
    {
        type = PlayerProfile.PendingTransactionType.SkipAdsLotteryWheel,
        source = PlayerProfile.PendingTransactionSource.LotteryWheel,
        rewards = [new("", 1, PlayerProfile.RewardCardType.SkipAdsLotteryWheel)],
    };

    protected override void OnUpdate()
    {
        if (TakeBack())
            CloseButton();
    }

    /// <summary>Each flare in turn fades in, then swells and turns, over and over.</summary>
    protected override void OnShown()
    {
        // Shuffles a copy, so the order of twinkling changes with each showing while m_flares
        // stays as built.
        var flares = m_flares.ToList();
        flares.Shuffle();
        for (int i = 0; i < flares.Count; i++)
        {
            var flare = flares[i].Widget;
            // Scale and opacity both start at zero. The fade runs while the scale is still zero,
            // so on the first pass the flare comes into view only as it swells.
            flare.LocalScale = Vector3.Zero;
            flare.Opacity = 0;
            float size = Dice.Range(0.05f, 0.2f), turn = Dice.Range(180f, 360f);
            // The wait staggers the flares by half a second: the first starts at 0, the fifth at 2
            // seconds. Each swells to between 1.05 and 1.2 times its size, turns by 180 to 360
            // degrees, and returns to 1.
            m_sequences.Add(Tweens.Sequence().Wait(i * 0.5f).Append(flare.FadeTo(1, 0.5f).Eased(Ease.OutQuad))
                .Append(flare.ScaleTo(1 + size, 1f).Eased(Ease.InQuad))
                .Join(flare.SpinBy(new Vector3(0, 0, turn), 2f).Eased(Ease.InQuad))
                .Append(flare.ScaleTo(1, 1f).Eased(Ease.InQuad)).Looped().For(flare));
        }
    }

    protected override void OnHidden()
    {
        // The sequences loop without end, so they must be killed here; clearing the list then
        // keeps the next showing from stacking new ones on dead ones.
        foreach (var sequence in m_sequences)
            sequence.Kill();
        m_sequences.Clear();
    }

    Widget Flares()
    {
        (float x, float y)[] places = [(-260, 60), (220, 110), (-120, -90), (270, -60), (40, 150)];
        var layer = Kit.Layer();
        for (int i = 0; i < FLARES; i++)
        {
            var flare = Kit.Icon(out var image, "kit/sparkle", 96).Over(Anchor.Center, places[i].x, places[i].y);
            m_flares.Add(image);
            layer.Containing(flare);
        }
        // Lets the pointer pass through the layer, as it is only decoration.
        return layer.Set<Widget>(widget => widget.IgnoresPointer = true);
    }

    [Template(Path)]
    Widget Layout() => Kit.Dialog(out m_titleText, CloseButton,
            // The advertisement's mark sits on the wheel's corner, not on the dialog's edge.
            Kit.Stack(Kit.Glow(Palette.Gold.WithAlpha(0.45f), 520), Kit.Icon("icons/features/lottery_wheel", 300)
                .Containing(Kit.Icon(Icons.Video, 120).Over(Anchor.BottomRight, -16, 24).Tinted(Palette.Bad)), Flares())
                .Tall(360),
            Kit.Message(out m_descriptionText),
            Kit.Pill(Kit.Label(out m_badgePercentText, TextStyle.Title.Sized(56).Golden),
                    Kit.Label(out m_badgeDescriptionText, TextStyle.Tag))
                .Named("ValueBadge").As(out m_badge),
            ShopCardButtons.Create(out m_shopCardButtons, ButtonStyle.Confirm.Large).Named("BuySkipAds"))
        .Named(nameof(BuyLotteryOfferPopup)).With(this);
}

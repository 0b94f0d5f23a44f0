using Torvane.Economy;
using Torvane.UI;

namespace Torvane.Shop;

/// <summary>
/// One line of the meta event's shop: an item's card, its name and amount, the stock left and a price in the event's
/// currency. The exclusive list wears a look of its own. A bought row spends the currency and counts the event item.
/// </summary>
public abstract class ShopRow : ShopElement
{
    public static readonly Vector2 Size = new(900, 260);

    [Wired] protected Image m_background;
    [Wired] protected Widget m_rowButton;
    [Wired] protected Label m_nameText;
    [Wired] protected Label m_amountText;
    [Wired] protected Label m_stockText;
    [Wired] protected Widget m_overlay;
    [Wired] Widget m_faceSlot;
    bool m_isExclusive;
    int m_metaTLEUniqueID;

    public bool IsExclusive
    {
        get => m_isExclusive;
        set
        {
            m_isExclusive = value;
            m_background.Show((value ? Tone.Purple : Tone.Navy).Sprite("row"));
        }
    }

    public void SetMetaTleUniqueId(int uniqueId) => m_metaTLEUniqueID = uniqueId;

    public int GetMetaTleUniqueId() => m_metaTLEUniqueID;

    /// <summary>A row with none left is sold out: greyed, and its price says so.</summary>
    public new void SetStock(int stock)
    {
        base.SetStock(stock);
        m_stockText.Text = Strings.Format(Str.IN_STOCK_VALUE, stock);
        bool soldOut = stock < 1;
        m_overlay.Active = soldOut;
        if (m_rowButton.Get<Button>() is { } button)
            button.Interactable = !soldOut;
        m_shopCardButtons?.SetEnabled(!soldOut);
        if (soldOut)
            m_shopCardButtons?.SetLabel(Strings.Get(Str.SOLD_OUT_LABEL));
    }

    public void ShowButtonNotification(bool value) => m_shopCardButtons?.SetUnread(value ? 1 : 0);

    /// <summary>The price in the event's currency, with its icon; the button has no label.</summary>
    public void SetButtonPrice(ShopData.PaymentType paymentType, float oldPrice, float newPrice)
    {
        SetButtonPrice(paymentType, (int)oldPrice, Formatting.GetStringWithDecimalSeparator((long)oldPrice), (int)newPrice,
            Formatting.GetStringWithDecimalSeparator((long)newPrice) + "%i0");
        m_shopCardButtons?.SetLabel(null);
    }

    /// <summary>What the row sells; none for an empty row.</summary>
    protected abstract PlayerProfile.PendingReward? Item { get; }

    /// <summary>
    /// Bought at once in the event's currency: short of it, the shortfall says how much is missing; otherwise the item is
    /// queued, and paid for once the purchase succeeds.
    /// </summary>
    public override void Buy()
    {
        if (Item is not { } reward)
            return;
        UiSound.Play(UiSound.Button);
        int price = (int)GetNewPrice(), balance = PlayerProfile.Instance.MetaTLE_GetCurrency();
        if (balance < price)
        {
            UiSound.Play(UiSound.Error);
            Layers.CreatePopup<UI.MainMenu.NotEnoughMetaTokensPopup>(
                    Layers.Popup.MM_NotEnoughResources, UI.MainMenu.NotEnoughMetaTokensPopup.Path)
                ?.Init(price - balance);
            return;
        }
        var transaction = new PlayerProfile.PendingTransaction
        {
            type = PlayerProfile.PendingTransactionType.MetaTLE,
            source = m_source,
            id = m_entryId,
            rewards = [reward],
        };
        Layers.CreatePopup<PendingTransactionPopup>(Layers.Popup.PendingTransaction, PendingTransactionPopup.Path)
            ?.Init(this, transaction);
    }

    /// <summary>The meta currency, then one more purchase of the event item; nothing is spent for a price below 1.</summary>
    public override void RegisterBuy() => ShopPayment.PayMetaCurrency(GetNewPrice(), m_metaTLEUniqueID);

    /// <summary>Shows the item's card; none clears the row.</summary>
    protected void ShowItem(PlayerProfile.PendingReward? reward, string name, string amount)
    {
        m_faceSlot.DestroyChildren();
        m_nameText.Text = name;
        m_amountText.Text = amount;
        if (reward is not null && RewardCard.Create(reward, UI.CardSize.Small) is { } made)
        {
            made.Tile.IgnoresPointer = true;
            made.Tile.Spawn(m_faceSlot);
        }
    }

    protected Widget Layout() => Kit.Stack(
            Kit.Image(Tone.Navy.Sprite("row")).Fill().As(out m_background),
            Kit.Row(
                    new Widget("Face").Sized(UI.CardSize.Small).As(out m_faceSlot),
                    Kit.Column(
                            Kit.Label(out m_nameText, TextStyle.Name.Sized(44)).Align(Anchor.Left),
                            Kit.Label(out m_amountText, TextStyle.Number.Sized(40)).Align(Anchor.Left),
                            Kit.Label(out m_stockText, TextStyle.Muted.OneLine).Align(Anchor.Left))
                        .Gap(0).Grow(),
                    ShopCardButtons.Create(out m_shopCardButtons).Named("PriceButtons"))
                .Gap(Kit.Gap).Pad(new Insets(Kit.Gap, 0)).Fill(),
            Kit.Rounded(Palette.Ink.WithAlpha(0.55f)).Named("SoldOut").Fill().Hidden().As(out m_overlay))
        .Named(GetType().Name).Sized(Size).Clickable(BuyButton).As(out m_rowButton).With(this);
}

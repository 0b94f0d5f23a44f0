using Torvane.Economy;
using Torvane.UI;
using Torvane.Utils;

namespace Torvane.Shop;

/// <summary>
/// What the cards of owned items share: the game's own card of the item, drawn large above the price block on sale and
/// small on its own as a reward, and a locked look ("coming soon") for a big card that holds no item.
/// </summary>
public abstract class ShopItemCard : ShopCard
{
    /// <summary>A big card: the item's face and the price block under it.</summary>
    public static readonly Vector2 BigSize = new(276, 476);

    static readonly Vector2 s_faceSize = UI.CardSize.Medium;

    [Wired] protected Widget m_unlocked;
    [Wired] protected Widget m_cardContainer;
    [Wired] protected Widget m_locked;
    [Wired] protected Label m_comingSoonText;
    [Wired] protected Widget m_buttonLocked;
    [Wired] protected Label m_lockedText;
    [Wired] protected Widget m_cardContainerSmall;
    [Wired] protected Widget m_premiumStroke;
    [Wired] Widget m_faceSlot;
    [Wired] Widget m_faceSlotSmall;
    GenericCard? m_face;
    readonly Str m_lockedHint;

    /// <summary>A price was set; a card without one, as a reward, shows no price block.</summary>
    protected bool m_priced;

    protected ShopItemCard(Str lockedHint) => m_lockedHint = lockedHint;

    protected override Widget? PremiumStroke => m_premiumStroke;

    /// <summary>Whether the popup in which the item is bought is in the game; without it, the price block stays hidden.</summary>
    protected virtual bool IsSoldHere => true;

    /// <summary>The item's card in the layout that <see cref="ShopCard.Size"/> shows; none before the first rendering.</summary>
    protected GenericCard? Face => m_face;

    public override Widget GetCardContainer() => Size == CardSize.Small ? m_cardContainerSmall : m_cardContainer;

    /// <summary>Null hides the indicator.</summary>
    public void SetIndicatorText(string? text) => (m_face as ItemCard)?.SetIndicatorText(text);

    public void ShowOverlay(bool value) => (m_face as ItemCard)?.ShowOverlay(value);

    /// <summary>A text disables the price block and labels it; none enables it again.</summary>
    public void SetDisabledButton(string? text)
    {
        if (m_shopCardButtons is null)
            return;
        m_shopCardButtons.SetEnabled(text is null);
        if (text is not null)
            m_shopCardButtons.SetLabel(text);
    }

    /// <summary>The price block and the locked look's button show and hide together.</summary>
    public new void ShowButton(bool value)
    {
        base.ShowButton(value);
        m_buttonLocked.Active = value;
    }

    /// <summary>The locked look of a big card that holds no item; a small card stays empty.</summary>
    protected void ShowNothing()
    {
        bool big = Size == CardSize.Big;
        m_unlocked.Active = !big;
        m_locked.Active = big;
        m_cardContainer.Active = false;
        m_cardContainerSmall.Active = !big;
        ClearFace();
    }

    /// <summary>Shows the item as the game's card of that reward draws it; none when the item is unknown.</summary>
    protected GenericCard? ShowItem(PlayerProfile.PendingReward reward) => ShowCard(size => RewardCard.Create(reward, size));

    /// <summary>Shows the item, and how many of it the card holds on its quantity badge.</summary>
    protected void ShowItem(PlayerProfile.PendingReward reward, int count)
    {
        ShowItem(reward);
        m_quantityBadgeText.Text = Formatting.GetQuantityText(count);
    }

    /// <summary>
    /// Opens the shop's buy popup that sells the card's item, when this game has it; the caller has checked that the card
    /// holds an item.
    /// </summary>
    protected void OpenBuyPopup<T>(string path, Action<T> init) where T : class
    {
        if (!IsSoldHere)
            return;
        UiSound.Play(UiSound.Button);
        if (Layers.CreatePopup<T>(Layers.Popup.MM_ShopBuy, path) is { } popup)
            init(popup);
    }

    /// <summary>Shows the card that <paramref name="make"/> draws at the size of the active layout.</summary>
    protected GenericCard? ShowCard(Func<Vector2, RewardCard?> make)
    {
        bool big = Size == CardSize.Big;
        (m_unlocked.Active, m_locked.Active) = (true, false);
        (m_cardContainer.Active, m_cardContainerSmall.Active) = (big, !big);
        base.ShowButton(big && IsSoldHere && m_priced);
        ClearFace();
        if (make(big ? s_faceSize : UI.CardSize.Small) is not { } made)
            return null;
        made.Tile.IgnoresPointer = true;
        made.Tile.Spawn(big ? m_faceSlot : m_faceSlotSmall);
        return m_face = made.Card;
    }

    void ClearFace()
    {
        m_face?.Widget.Destroy();
        m_face = null;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        m_comingSoonText.Text = Strings.Get(m_lockedHint);
        m_lockedText.Text = Capitals.Of(Strings.Get(Str.LOCKED));
    }

    /// <summary>Both layouts, over the locked look.</summary>
    protected Widget Layout()
    {
        var big = Kit.Column(
                new Widget("Face").Sized(s_faceSize).As(out m_faceSlot),
                ShopCardButtons.Create(out m_shopCardButtons, ShopCardButtons.CardStyle)
                    .Named("PriceButtons").Hug(false).Wide(s_faceSize.X),
                Kit.Pill(
                        Kit.Label(out m_badgePercentText, TextStyle.Tag.Golden),
                        Kit.Label(out m_badgeDescriptionText, TextStyle.Tag))
                    .Named("ValueBadge").Over(Anchor.TopRight, -24, -6).Set<Image>(x => m_badge = x),
                Kit.Tag("", Tone.Green).Named("StockTag").Over(Anchor.TopLeft, 60, -6).Set<Label>(x => m_customTagText = x))
            .Gap(Kit.Gap).Named("Big").Clickable(BuyButton).As(out m_cardContainer);
        var small = Kit.Stack(
                new Widget("Face").Sized(UI.CardSize.Small).As(out m_faceSlotSmall),
                Kit.Badge(out m_quantityBadgeText).Over(Anchor.TopRight).Hidden(),
                Kit.Selection().Hidden().As(out m_premiumStroke))
            .Named("Small").Clickable(BuyButton).Hidden().As(out m_cardContainerSmall);
        var locked = Kit.Card(Armory.RarityType.Common, BigSize,
                Kit.Spring(),
                Kit.Icon("kit/lock", 120).Faded(0.8f),
                Kit.Label(out m_comingSoonText, TextStyle.Muted.Wrapping).Wide(BigSize.X - 48),
                Kit.Spring(),
                Kit.Button(ButtonStyle.Neutral, null, Kit.Label(out m_lockedText, ButtonStyle.Neutral.Lettering))
                    .Named("LockedButton").Set(w => w.IsGreyed = true).As(out m_buttonLocked))
            // The button takes the frame's width, with no more than its rim beside it: "BLOQUEADO" needs it all.
            .Pad(Kit.CardPadding with { Left = 12, Right = 12 })
            .Named("Locked").Hidden().As(out m_locked);
        return Kit.Stack(Kit.Stack(big, small).Named("Unlocked").As(out m_unlocked), locked).Named(GetType().Name).With(this);
    }

    /// <summary>The price text with the currency's icon after a space.</summary>
    protected void SetPriceWithIcon(ShopData.PaymentType paymentType, float oldPrice, float newPrice, string iconSuffix = " %i0")
    {
        SetButtonPrice(paymentType, (int)oldPrice, Formatting.GetStringWithDecimalSeparator((long)oldPrice), (int)newPrice,
            Formatting.GetStringWithDecimalSeparator((long)newPrice) + iconSuffix);
        m_priced = true;
        base.ShowButton(Size == CardSize.Big && IsSoldHere && m_cardContainer.Active);
    }
}

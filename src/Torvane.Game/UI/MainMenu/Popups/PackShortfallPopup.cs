using Torvane.Shop;
using static Torvane.UI.Layers;

namespace Torvane.UI.MainMenu;

/// <summary>
/// What the token and meta-token shortfalls share: the missing amount, a row of packs that cover it, the way to the shop and
/// the way back to the game. Over a match it opens in the in-match slot, so closing clears both.
/// </summary>
public abstract class PackShortfallPopup : WidgetBehaviour
{
    protected const int CARDS = 3;

    [Wired] Label m_title;
    [Wired] TextWithIcon m_text;
    [Wired] Label m_moneyText;
    [Wired] Widget m_cardsContainer;
    [Wired] Widget m_checkShopContainer;
    [Wired] Label m_checkShopText;
    [Wired] ButtonCore m_buttonContinue;

    protected void ShowTexts(Str missingText, int amount, bool withSeeOffers)
    {
        m_title.Text = Strings.Get(Str.NOT_ENOUGH_RESOURCES);
        m_text.SetText(ShopRedirect.Missing(missingText, amount));
        m_moneyText.Text = Strings.Get(Str.COSTS_REAL_MONEY);
        m_buttonContinue.SetLabel(Strings.Get(Str.CONTINUE_PLAYING));
        m_checkShopText.Text = Strings.Get(Str.CHECK_SHOP_FOR_TOKENS_MESSAGE);
        m_checkShopContainer.Active = withSeeOffers && ShopRedirect.IsAvailable;
    }

    /// <summary>
    /// Fills the cards with the smallest packs on sale that cover the missing amount, at most <paramref name="wanted"/> of them;
    /// the other cards stay hidden, and without a pack on sale only the texts remain.
    /// </summary>
    protected void ShowPacks<TCard, TPack>(TCard[] cards, List<TPack> onSale, Func<TPack, int> quantity, int amount, int wanted,
        Action<TCard, TPack> fill) where TCard : ShopCard where TPack : ShopData.Item
    {
        ShopInterface.BringUpToDate();
        foreach (var card in cards)
            card.Widget.Active = false;
        var packs = PackOffer.Covering(onSale, quantity, amount, Math.Min(wanted, CARDS));
        for (int i = 0; i < packs.Count; i++)
            fill(cards[i], packs[i]);
        m_cardsContainer.Active = onSale.Count > 0;
        // The note speaks of the packs, so it goes with them.
        m_moneyText.Widget.Active = m_cardsContainer.Active;
    }

    /// <summary>
    /// A pack on one of the cards, big, bought from here at once and booked to the shortfall: its picture, entry, order,
    /// texts and price. Its amount and ribbon are the caller's, as each kind of pack counts them in its own way.
    /// </summary>
    protected static void ShowPack(CurrencyPackCard card, ShopData.Item pack, string imageName)
    {
        card.Widget.Active = true;
        card.Size = ShopCard.CardSize.Big;
        card.SetIconType(ShopTab.IconNumber(imageName));
        card.SetEntryId(pack.id);
        card.SetSortIdx(pack.sort_idx);
        card.SetName(pack.name);
        card.SetDescription(pack.description);
        card.SetButtonPrice(pack.payment_type, pack.old_price, pack.old_display_price, pack.new_price, pack.new_display_price);
        card.SetBehaviourType(ShopElement.BehaviourType.Buy);
        card.SetSource(Economy.PlayerProfile.PendingTransactionSource.NotEnoughResources);
    }

    public void CloseButton()
    {
        UiSound.Play(UiSound.Close);
        DestroyPopup(Popup.MM_NotEnoughResources);
        DestroyPopup(Popup.IM_NotEnoughResources);
    }

    public abstract void SeeOffersButton();

    protected Widget Layout(string icon, params Widget[] cards) => Kit.Dialog(out m_title, CloseButton,
        TextWithIcon.Create(out m_text, TextStyle.Heading, icon),
        Kit.Label(out m_moneyText, TextStyle.Muted),
        Kit.Space(24),
        Kit.Row(cards).Gap(Kit.TightGap).As(out m_cardsContainer),
        Kit.Column(Kit.Label(out m_checkShopText, TextStyle.Body),
            Kit.Button(Str.SEE_OFFERS, ButtonStyle.Neutral, SeeOffersButton)).As(out m_checkShopContainer),
        ButtonCore.Create(out m_buttonContinue, Str.CONTINUE_PLAYING, ButtonStyle.Confirm, CloseButton).Named("ContinuePlaying"));
}

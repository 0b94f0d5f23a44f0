/*
 * Connects the shop's score-attack items to the buy buttons and starts their purchase.
 * UpdateForOnlineTransaction waits for the online items, picks one item per slot and has
 * SetUpEntry prepare the visible buttons and the hidden shop element of that slot. A press then
 * leads through Buy, which adds the reward and lets the shop element carry out the purchase. Index
 * 0 means a single entry and index 1 several, in all the arrays used here.
 */
using Torvane.Economy;
using Torvane.Shop;

namespace Torvane.UI.Tabs;

// The entries that the shop sells: one, and several at once. An entry priced in coins or tokens is bought with them in the
// game; only one priced in money becomes an order of the store.
public sealed partial class ScoreAttackInterface
{
    void UpdateForOnlineTransaction()
    {
        // Until the online items are there this does nothing and may be called again; after one
        // full run the flag makes it a no-op.
        if (m_isOnlineInited || !ShopData.s_hasOnlineItems)
            return;

        // The offline list wins as a whole; the online list is read only when the offline one is
        // empty, and the two are not mixed.
        var candidates = ShopData.GetScoreAttackListOffline();
        if (candidates.Count == 0)
            candidates = ShopData.s_ScoreAttackList;
        // The first visible match in list order is taken, so later items of the same kind are
        // ignored.
        m_shopScoreAttack[0] = candidates.Find(item => !item.hidden && item.quantity == 1);
        m_shopScoreAttack[1] = candidates.Find(item => !item.hidden && item.quantity > 1);
        for (int k = 0; k < m_shopScoreAttack.Length; k++)
        {
            if (m_shopScoreAttack[k] is { } item)
                SetUpEntry(k, item);
        }
        // This must follow SetUpEntry, which may have given these buttons the label for a single
        // entry.
        if (m_shopScoreAttack[1] is { } several)
        {
            foreach (var button in m_buyMultipleEntriesButton)
                button.SetLabel(Strings.Format(Str.SCORE_ATTACK_ENTRIES, several.quantity));
        }
        m_isOnlineInited = true;
        UpdateButtonsState();
    }

    void SetUpEntry(int k, ShopData.ItemWithQuantity item)
    {
        bool money = item.payment_type == ShopData.PaymentType.Money;
        foreach (var button in k == 0 ? m_buyOneEntryButtons : m_buyMultipleEntriesButton)
        {
            // Both buttons of a pair are visited, but only the one matching the payment stays
            // active and is filled in.
            button.Widget.Active = button.IsMoneyButton == money;
            if (!button.Widget.Active)
                continue;
            if (money)
            {
                button.SetValue(item.new_display_price);
                // An old price is shown only if it is higher: 5 against 3 shows the 5, while 3
                // against 3 shows the entry label instead.
                if (item.old_price > 0 && item.old_price > item.new_price)
                    button.SetOldValue(item.old_display_price);
                else
                    button.SetLabel(Strings.Get(Str.SCORE_ATTACK_ENTRY));
            }
            else
            {
                button.SetCurrencyType(item.payment_type);
                button.SetValue(item.new_price);
                if (item.old_price > 0)
                    button.SetOldValue(item.old_price);
                else
                    button.SetLabel(Strings.Get(Str.SCORE_ATTACK_ENTRY));
            }
        }
        // The element repeats the item's id, quantity and prices because Buy hands the purchase to
        // it and not to the pressed button. Its type tells a money order from a purchase with
        // currency.
        var element = m_shopFakeBuyButton[k];
        element.Init(null, money ? ShopElement.ElementType.ScoreAttackEntry : ShopElement.ElementType.ScoreAttackEntryOffline);
        element.SetBehaviourType(ShopElement.BehaviourType.Buy);
        element.SetEntryId(item.id);
        element.SetQuantity(item.quantity);
        element.SetName(item.name);
        element.SetButtonPrice(item.payment_type, item.old_price, item.old_display_price, item.new_price, item.new_display_price);
    }

    public void BuyButton() => Buy(0);

    public void BuyButtonMultiple() => Buy(1);

    /// <summary>The purchase flow grants the tickets, of the premium track, when it succeeds.</summary>
    void Buy(int k)
    {
        // The slot is empty before the items are set up or when the shop has none of this kind, so
        // the press only sounds an error.
        if (m_shopScoreAttack[k] is not { } item)
        {
            UiSound.Play(UiSound.Error);
            return;
        }
        var transaction = new PlayerProfile.PendingTransaction
        {
            type = PlayerProfile.PendingTransactionType.ScoreAttackEntry,
            source = PlayerProfile.PendingTransactionSource.ScoreAttack,
        };
        // The transaction holds only the type, source and reward; the entry id and the price come
        // from the element that SetUpEntry filled.
        transaction.rewards.Add(new PlayerProfile.PendingReward("", item.quantity,
            PlayerProfile.RewardCardType.ScoreAttackEntry));
        m_shopFakeBuyButton[k].BuyButton(transaction);
    }
}

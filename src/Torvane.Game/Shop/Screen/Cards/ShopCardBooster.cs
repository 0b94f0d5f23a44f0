/*
 * Shows a count of one booster on a shop card and starts its purchase for tokens. SetBooster
 * stores the type and count, and Refresh draws them; LocalRefresh redraws from the same two
 * fields. Buy checks the token balance and hands a pending transaction to a popup, while the
 * payment itself is in RegisterBuy.
 */
using Torvane.Economy;
using Torvane.UI;
using Torvane.UI.MainMenu;

namespace Torvane.Shop;

/// <summary>
/// A number of one booster: sold for tokens, or a reward. A booster that the catalogue does not describe renders nothing.
/// </summary>
public sealed class ShopCardBooster() : ShopItemCard(Str.DAILY_DEALS_ITEM_COMING)
{
    /// <summary>
    /// Length stands for "no booster set": until SetBooster gives a real type, Refresh and Buy
    /// return at once.
    /// </summary>
    Boosters.BoosterType m_boosterType = Boosters.BoosterType.Length;
    int m_count;

    public static Widget Create(out ShopCardBooster card) => (card = new ShopCardBooster()).Layout();

    public Boosters.BoosterType GetBoosterType() => m_boosterType;
    public int GetCount() => m_count;

    public void SetBooster(Boosters.BoosterType boosterType, int count)
    {
        (m_boosterType, m_count) = (boosterType, count);
        Refresh();
    }

    void Refresh()
    {
        if (m_boosterType == Boosters.BoosterType.Length)
            return;
        // A type without a description is cleared from the card here, whereas an unset type leaves
        // the card as it was.
        if (Boosters.Instance.GetBoosterDescription(m_boosterType) is null)
        {
            ShowNothing();
            return;
        }
        // Type and count travel packed in one integer, the same packing Buy uses for its reward,
        // so the card shows what the purchase will name.
        ShowItem(new("", ShopInterface.CompressBoosterIntData(m_boosterType, m_count), PlayerProfile.RewardCardType.Booster),
            m_count);
    }

    public override void LocalRefresh() => Refresh();

    public override void Info()
    {
        // A booster with no description or an empty perk list opens no popup and plays no sound.
        if (Boosters.Instance.GetBoosterDescription(m_boosterType) is not { } description || description.m_perks.Length == 0)
            return;
        UiSound.Play(UiSound.Button);
        InfoPopups.ShowBooster(m_boosterType);
    }

    /// <summary>Always for tokens: too few open the shortfall, enough start the purchase at once.</summary>
    public override void Buy()
    {
        if (m_boosterType == Boosters.BoosterType.Length)
            return;
        UiSound.Play(UiSound.Button);
        // The price is cut to whole tokens before the check, so 80.9 is compared as 80.
        if (NotEnoughTokensPopup.IsShortOf((int)GetNewPrice()))
            return;
        UiSound.Play(UiSound.Buy);
        var transaction = new PlayerProfile.PendingTransaction
        {
            type = PlayerProfile.PendingTransactionType.Booster,
            source = m_source,
            id = m_entryId,
            rewards =
            [
                new("", ShopInterface.CompressBoosterIntData(m_boosterType, m_count), PlayerProfile.RewardCardType.Booster),
            ],
        };
        Layers.CreatePopup<PendingTransactionPopup>(Layers.Popup.PendingTransaction, PendingTransactionPopup.Path)
            ?.Init(this, transaction);
    }

    public override void RegisterBuy() => PayTokens("代币");

    public override void SetButtonPrice(ShopData.PaymentType paymentType, float oldPrice, float newPrice) =>
        SetPriceWithIcon(paymentType, oldPrice, newPrice, "%i0");

    protected override void OnCreated()
    {
        base.OnCreated();
        SetElementType(ElementType.Booster);
    }
}

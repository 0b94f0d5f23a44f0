using Torvane.Economy;
using Torvane.UI;
using Torvane.UI.MainMenu;

namespace Torvane.Shop;

/// <summary>
/// A pack of one booster for tokens, as the booster's screen sells it: the booster's card with the pack's count over the
/// price block. The tokens go once the purchase succeeds.
/// </summary>
public sealed class ShopCardBooster() : ShopItemCard(Str.DAILY_DEALS_ITEM_COMING)
{
    Boosters.BoosterType m_boosterType = Boosters.BoosterType.Length;
    int m_count;

    public static Widget Create(out ShopCardBooster card) => (card = new ShopCardBooster()).Layout();

    public Boosters.BoosterType GetBoosterType() => m_boosterType;

    public int GetCount() => m_count;

    public void SetBooster(Boosters.BoosterType boosterType, int count)
    {
        (m_boosterType, m_count) = (boosterType, count);
        LocalRefresh();
    }

    public override void LocalRefresh()
    {
        if (m_boosterType == Boosters.BoosterType.Length)
            return;
        var face = ShowItem(new("", ShopInterface.CompressBoosterIntData(m_boosterType, m_count), PlayerProfile.RewardCardType.Booster));
        (face as ItemCard)?.SetCountText(m_count);
        m_quantityBadgeText.Text = $"x{m_count}";
    }

    public override void Info() => InfoPopups.ShowBooster(m_boosterType);

    /// <summary>Short of tokens, the shortfall popup says how many are missing; otherwise the pack is queued.</summary>
    public override void Buy()
    {
        int price = (int)GetNewPrice(), tokens = PlayerProfile.Instance.GetHardCurrency();
        if (tokens < price)
        {
            UiSound.Play(UiSound.Error);
            Layers.CreatePopup<NotEnoughTokensPopup>(Layers.Popup.MM_NotEnoughResources, NotEnoughTokensPopup.Path)
                ?.Init(price - tokens, true);
            return;
        }
        UiSound.Play(UiSound.Buy);
        var transaction = new PlayerProfile.PendingTransaction
        {
            type = PlayerProfile.PendingTransactionType.Booster, source = m_source, id = m_entryId,
            rewards = [new("", ShopInterface.CompressBoosterIntData(m_boosterType, m_count), PlayerProfile.RewardCardType.Booster)],
        };
        Layers.CreatePopup<PendingTransactionPopup>(Layers.Popup.PendingTransaction, PendingTransactionPopup.Path)?.Init(this, transaction);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        SetElementType(ElementType.Booster);
    }
}

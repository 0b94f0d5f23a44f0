namespace Torvane.Economy;

public partial class PlayerProfile
{
    /// <summary>Purchases confirmed online.</summary>
    List<PendingTransaction> m_onlineTransactions = [];

    /// <summary>Gifts, prizes and every other reward.</summary>
    List<PendingTransaction> m_offlineTransactions = [];

    /// <summary>Gift codes; kept in memory only.</summary>
    Queue<PendingTransaction> m_giftCCTransactions = [];

    List<PendingGacha> m_pendingGachas = [];

    /// <summary>
    /// A reward has been queued, or tokens spent, since the profile was last kept: a claim or a purchase that the player has
    /// just made, paid for and earned in one step. The next keep writes it down at once and uploads it, rather than a few
    /// seconds later, since the game may be closed the moment after the tap that made it.
    /// </summary>
    bool m_hasUrgentChange;

    bool TakeUrgentChange()
    {
        bool urgent = m_hasUrgentChange;
        m_hasUrgentChange = false;
        return urgent;
    }

    public bool HasOnlineTransactions() => m_onlineTransactions.Count > 0;
    public IReadOnlyList<PendingTransaction> GetOnlineTransactions() => m_onlineTransactions;
    public void AddOnlineTransaction(PendingTransaction transaction) => Queue(m_onlineTransactions, transaction);
    public PendingTransaction? PopOnlineTransaction() => Pop(m_onlineTransactions);
    public PendingTransactionType GetTopOnlineTransactionType() => TopType(m_onlineTransactions);

    public bool HasOfflineTransactions() => m_offlineTransactions.Count > 0;
    public void AddOfflineTransaction(PendingTransaction transaction) => Queue(m_offlineTransactions, transaction);
    public PendingTransaction? PopOfflineTransaction() => Pop(m_offlineTransactions);

    /// <summary>
    /// Queues a reward for the menu to show and grant, and keeps the profile with it, so that a reward given is never lost
    /// however soon the game ends.
    /// </summary>
    public void QueueReward(PendingTransaction transaction)
    {
        AddOfflineTransaction(transaction);
        SaveJson();
    }
    public PendingTransactionType GetTopOfflineTransactionType() => TopType(m_offlineTransactions);

    /// <summary>
    /// Grants the first purchase's bonus, at the head of the queue: its weapon is built at once, any cards collected towards
    /// it staying. The bonus leaves its queue in the same step as it is granted and kept.
    /// </summary>
    public void GrantFirstPurchaseBonus()
    {
        if (PopOfflineTransaction() is not { } transaction)
            return;
        foreach (var reward in transaction.rewards.Where(reward => reward.type == RewardCardType.Weapon))
        {
            if (Armory.Instance.GetCaliberTypeByWeaponId(reward.strKey) == Armory.CaliberType.Length)
            {
                GameDebug.LogError($"YouGotPopup: weapon [{reward.strKey}] doesn't exists!");
                continue;
            }
            var caliber = DesignConfig.FIRST_PURCHASE_BONUS_CALIBER_TYPE;
            var key = DesignConfig.FIRST_PURCHASE_BONUS_WEAPON;
            var owned = GetWeaponDataFromInventory(caliber, key);
            if (owned is not { level: > 0 })
                ForceSetWeaponLevel(caliber, key, 1, owned?.count ?? 0);
        }
        Save.Instance.SaveJson();
        SaveJson();
    }

    public static bool IsChestReward(PendingReward reward) =>
        reward.type is RewardCardType.Chest or RewardCardType.ShopChest_Deprecated;

    /// <summary>Where a transaction that the menu shows comes from.</summary>
    public enum TransactionQueue { Online, Offline, GiftCC, ShootingGallery }

    /// <summary>
    /// Takes the next transaction for the menu to show, a purchase first, then a gift or prize, then a gift code, then the
    /// shooting gallery's prizes, and grants it as <see cref="GrantAllButChests"/> does, in the same step. Null when none
    /// waits.
    /// </summary>
    /// <param name="grantsNow">Whether a reward of the transaction is granted now.</param>
    public (PendingTransaction Transaction, TransactionQueue From, PendingTransaction? HeldChests)? GrantNextTransaction(
        Func<PendingTransaction, PendingReward, bool> grantsNow)
    {
        var next = PopOnlineTransaction() is { } bought ? (bought, TransactionQueue.Online)
            : PopOfflineTransaction() is { } offline ? (offline, TransactionQueue.Offline)
            : PopGiftCCTransaction() is { } gift ? (gift, TransactionQueue.GiftCC)
            : HasShootingGalleryRewards()
                ? (new PendingTransaction
                {
                    type = PendingTransactionType.ShootingGallery,
                    rewards = PopShootingGalleryRewards(),
                }, TransactionQueue.ShootingGallery)
                : ((PendingTransaction, TransactionQueue)?)null;
        if (next is not var (transaction, from))
            return null;

        var held = GrantAllButChests(transaction, from == TransactionQueue.Online, reward => grantsNow(transaction, reward));
        return (transaction, from, held);
    }

    /// <summary>
    /// Grants those of a shown transaction's rewards that <paramref name="grantsNow"/> picks, but none of its chests: they go
    /// back to the head of the transaction's queue as a transaction of their own, kept until the player has seen them open.
    /// Both change the profile in one step, and it is kept. Returns the chests held back, or null when there were none.
    /// </summary>
    PendingTransaction? GrantAllButChests(PendingTransaction transaction, bool online, Func<PendingReward, bool> grantsNow)
    {
        PendingTransaction? held = null;
        var chests = transaction.rewards.FindAll(IsChestReward);
        if (chests.Count > 0)
        {
            held = new PendingTransaction
            {
                type = transaction.type,
                source = transaction.source,
                trackingInfo = transaction.trackingInfo,
                rewards = chests,
                giftCCDisplayMessage = transaction.giftCCDisplayMessage,
                giftCCId = transaction.giftCCId,
                id = transaction.id,
                qYChestType = transaction.qYChestType,
            };
            PutBackTransaction(held, online);
        }

        foreach (var reward in transaction.rewards)
        {
            if (!IsChestReward(reward) && grantsNow(reward))
                AddReward(reward, transaction.type, transaction.qYChestType);
        }
        SaveJson();
        return held;
    }

    /// <summary>
    /// The player has seen a transaction through: the chests held back from it (<paramref name="heldChests"/>) are granted
    /// now, a daily deal counts for its challenge, and the profile is kept, with the "new" badges of what it granted.
    /// </summary>
    public void FinishTransaction(PendingTransaction transaction, PendingTransaction? heldChests)
    {
        if (heldChests is { } held && TakeBackTransaction(held))
            held.rewards.ForEach(chest => AddReward(chest, transaction.type, transaction.qYChestType));
        if (transaction.type is PendingTransactionType.ShopDailyDeals or PendingTransactionType.DailyDealAd
            && ChallengesManager.HasInstance)
            ChallengesManager.Instance.HandleChallengeItem(new ChallengeItem(ChallengeType.DailyDeals, 1, 0));
        SaveJson();
        Save.Instance.SaveJson();
    }

    public bool HasGiftCCTransactions() => m_giftCCTransactions.Count > 0;
    public void AddGiftCCTransaction(PendingTransaction transaction) => m_giftCCTransactions.Enqueue(transaction);
    public PendingTransaction? PopGiftCCTransaction() => m_giftCCTransactions.TryDequeue(out var first) ? first : null;

    /// <summary>
    /// Puts a transaction back at the head of its queue, so that what it still holds stays saved until it is granted.
    /// </summary>
    public void PutBackTransaction(PendingTransaction transaction, bool online)
    {
        (online ? m_onlineTransactions : m_offlineTransactions).Insert(0, transaction);
        MarkChanged();
    }

    /// <summary>Takes a transaction that was put back out of its queue; false when it is in none.</summary>
    public bool TakeBackTransaction(PendingTransaction transaction)
    {
        bool taken = m_onlineTransactions.Remove(transaction) || m_offlineTransactions.Remove(transaction);
        if (taken)
            MarkChanged();
        return taken;
    }

    public bool HasPendingGachas() => m_pendingGachas.Count > 0;
    public void AddPendingGacha(PendingGacha chest) => Queue(m_pendingGachas, chest);
    public PendingGacha? PopPendingGacha() => Pop(m_pendingGachas);

    void Queue<T>(List<T> queue, T reward)
    {
        Append(queue, reward);
        m_hasUrgentChange = true;
    }

    static PendingTransactionType TopType(List<PendingTransaction> queue) =>
        queue.Count > 0 ? queue[0].type : PendingTransactionType.Length;

    T? Pop<T>(List<T> queue) where T : class
    {
        if (queue is not [var first, ..])
            return null;

        queue.RemoveAt(0);
        MarkChanged();
        return first;
    }
}

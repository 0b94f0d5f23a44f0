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

    public bool HasOnlineTransactions() => m_onlineTransactions.Count > 0;
    public IReadOnlyList<PendingTransaction> GetOnlineTransactions() => m_onlineTransactions;
    public void AddOnlineTransaction(PendingTransaction transaction) => Append(m_onlineTransactions, transaction);
    public PendingTransaction? PopOnlineTransaction() => Pop(m_onlineTransactions);
    public PendingTransactionType GetTopOnlineTransactionType() => TopType(m_onlineTransactions);

    public bool HasOfflineTransactions() => m_offlineTransactions.Count > 0;
    public void AddOfflineTransaction(PendingTransaction transaction) => Append(m_offlineTransactions, transaction);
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
    public void AddPendingGacha(PendingGacha chest) => Append(m_pendingGachas, chest);
    public PendingGacha? PopPendingGacha() => Pop(m_pendingGachas);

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

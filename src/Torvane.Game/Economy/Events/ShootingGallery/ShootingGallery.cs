using Torvane.Online;

namespace Torvane.Economy;

/// <summary>
/// The rules of the shooting gallery: a ladder of waves of four face-down cards, one of which is usually a malfunction that
/// takes the run's prizes away. The outcome is drawn first and then put under the card that the player taps.
/// </summary>
public sealed partial class ShootingGallery : ProcessSingleton<ShootingGallery>
{
    const int CARDS_PER_WAVE = 4;

    /// <summary>The wave as it lies on the table, with null for the malfunction; empty until it is drawn.</summary>
    readonly List<Item?> m_currentRewards = [];

    readonly List<Item> m_pendingPrizes = [];
    Tables m_tables = new();
    Item? m_winningCard;
    bool m_malfunctionsNext;
    bool m_canFlushPlayerProfileRewards = true;
    int m_currentWave;

    /// <summary>Percentage points added to the chance of a malfunction.</summary>
    int m_currentStreak;

    int m_failsCount;
    int m_totalRevives;
    int m_totalHcSpentOnRevives;

    public bool IsFreeEntry { get; set; } = true;

    static PlayerProfile Profile => PlayerProfile.Instance;

    static ShootingGallerySettings Settings => CorvaleManager.corvaleGameConfig.ShootingGallerySettings;

    public void Touch() { }
    public bool IsAvailable() => Settings.IsActive && m_tables.AreComplete;
    public void OnCorvaleRefreshHuntingUnlockedFirst() => m_tables = new Tables();
    public int GetWavesCount() => m_tables.Waves.Count;
    public int GetCurrentWaveIdx() => m_currentWave;
    public List<int> GetSpecialWaveIndices() => [.. Enumerable.Range(0, GetWavesCount()).Where(i => m_tables.Waves[i].IsSpecial)];
    public IReadOnlyList<Item> GetPendingPrizes() => m_pendingPrizes;
    public List<Item> GetTopRewards() => Showcase(m_tables.TopRewards);
    public List<Item> GetSpecialRewards() => Showcase(m_tables.SpecialRewards);
    public int GetFailsCount() => m_failsCount;
    public int GetTotalRevives() => m_totalRevives;
    public int GetTotalHcSpentOnRevives() => m_totalHcSpentOnRevives;

    /// <summary>The tokens that it costs to go on after the malfunction just picked.</summary>
    public int GetContinueCost() => Settings.ContinueCostBase + Settings.ContinueCostIncrement * (m_failsCount - 1);

    /// <summary>Lets the main menu grant the prizes stored in the profile, which it may not during a run.</summary>
    public void FlushPlayerProfileRewards() => m_canFlushPlayerProfileRewards = true;

    public bool CanFlushPlayerProfileRewards() => m_canFlushPlayerProfileRewards;

    public void Reset()
    {
        m_currentWave = m_currentStreak = m_failsCount = m_totalRevives = m_totalHcSpentOnRevives = 0;
        m_currentRewards.Clear();
        m_pendingPrizes.Clear();
    }

    /// <summary>The wave's four cards, with the outcome at the tapped position. The malfunction is null.</summary>
    public IReadOnlyList<Item?> GetCurrentRewards(int selectedCardIdx)
    {
        if (m_currentRewards.Count == 0)
            DrawWave(m_tables.Waves[m_currentWave]);

        Item? outcome = m_malfunctionsNext ? null : m_winningCard;
        int from = m_currentRewards.FindIndex(card => ReferenceEquals(card, outcome));
        int to = Math.Clamp(selectedCardIdx, 0, CARDS_PER_WAVE - 1);
        (m_currentRewards[from], m_currentRewards[to]) = (m_currentRewards[to], m_currentRewards[from]);
        return m_currentRewards;
    }

    /// <summary>Banks the reward card just picked and climbs to the next wave.</summary>
    public void Continue(bool isSimulation = false)
    {
        if (m_currentRewards.Count > 0 && !m_malfunctionsNext && m_winningCard != null)
        {
            m_pendingPrizes.Add(m_winningCard);
            m_currentWave++;
            if (!isSimulation)
            {
                m_canFlushPlayerProfileRewards = false;
                StorePrizes();
            }
        }
        m_currentRewards.Clear();
        m_currentStreak += Settings.FailChanceStreak;
    }

    /// <summary>The malfunction was picked: the prizes are lost unless the player pays, and then the next pick wins.</summary>
    public void Fail(bool isSimulation = false)
    {
        m_currentStreak = Math.Max(m_currentStreak + Settings.FailChanceStreakPenalty, 0);
        m_malfunctionsNext = false;
        m_failsCount++;
        if (isSimulation)
            return;
        Profile.ClearShootingGalleryRewards();
        Profile.SaveJson();
    }

    /// <summary>Gives the prizes back. The caller has taken the price.</summary>
    public void ContinueAfterFail()
    {
        m_totalRevives++;
        m_totalHcSpentOnRevives += GetContinueCost();
        StorePrizes();
    }

    static List<Item> Showcase(List<Item> cards) =>
        [.. cards.Select(card => ForPlayer(card, [])).OfType<Item>().Order(Comparer<Item>.Create(SortItems))];

    /// <returns>The index drawn, or -1 when no weight is positive.</returns>
    static int DrawWeighted(List<int> weights)
    {
        int roll = Dice.Range(0, weights.Sum());
        return weights.FindIndex(weight => (roll -= weight) < 0);
    }

    void DrawWave(Wave wave)
    {
        foreach (var (pool, _) in wave.Cards)
            m_currentRewards.Add(DrawCard(pool) ?? new TokensItem { quantity = Settings.NoValidItemFallbackTokensAmount });

        m_winningCard = m_currentRewards[Math.Max(DrawWeighted(wave.Cards.ConvertAll(card => card.Weight)), 0)];
        m_malfunctionsNext = !wave.IsSpecial && Dice.Range(0, 100) < wave.FailChance + m_currentStreak;
        if (!wave.IsSpecial)
            m_currentRewards.Insert(Dice.Range(0, m_currentRewards.Count), null);
    }

    Item? DrawCard(int pool)
    {
        List<Item> candidates =
        [
            .. m_tables.Cards.Where(entry => entry.Pool == pool).Select(entry => ForPlayer(entry.Card,
                m_pendingPrizes)).OfType<Item>()
                .Where(card => !m_currentRewards.OfType<Item>().Any(card.IsEqual)),
        ];
        return candidates.ElementAtOrDefault(DrawWeighted(candidates.ConvertAll(card => card.weight)));
    }

    /// <summary>Stored after every wave, so that a game closed during a run still pays.</summary>
    void StorePrizes()
    {
        Profile.SetShootingGalleryRewards(m_pendingPrizes.Select(card => card.ToReward()));
        Profile.SaveJson();
    }
}

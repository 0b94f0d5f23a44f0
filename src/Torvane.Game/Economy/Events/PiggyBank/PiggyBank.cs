using Torvane.Shop;

namespace Torvane.Economy;

/// <summary>The tiers of the piggy bank, which gathers tokens from won matches. The bank itself is in the profile.</summary>
public sealed class PiggyBank : ProcessSingleton<PiggyBank>
{
    /// <summary>One tier, in tokens. The bank may be broken from its milestone on, and stops growing at its capping.</summary>
    public sealed record TierData(int startingValue, int amountPerGame, int milestoneValue, int capping);

    /// <summary>The bank has grown since its button last showed it.</summary>
    public bool m_shouldPlayAnimation;

    /// <summary>The last won match found the bank full.</summary>
    public bool m_shouldPlayFullPiggyBankAnimation;

    readonly List<TierData> m_tierData = [];

    public PiggyBank() =>
        Table.Load("Armory/PiggyBank").Read(row => m_tierData.Add(new(row.IntAt(1), row.Int(), row.Int(), row.Int())));

    static int Tier => PlayerProfile.Instance.GetPiggyBankTier();

    static int Amount => PlayerProfile.Instance.GetPiggyBankCurrencyAmount();

    /// <summary>Before the shop has listed its banks there is no next one to show, so the first row stands in.</summary>
    TierData NextTier => Row(Tier < GetMaxTier() && ShopData.s_piggyBankList.Count > 0 ? ShopData.GetNextPiggyTier() : 0);

    public IReadOnlyList<TierData> GetPiggyBanks() => m_tierData;
    public bool ShouldPlayAnimation() => m_shouldPlayAnimation;
    public void SetShouldPlayAnimation(bool value) => m_shouldPlayAnimation = value;
    public bool ShouldPlayFullPiggyBankAnimation() => m_shouldPlayFullPiggyBankAnimation;
    public void SetShouldPlayFullPiggyBankAnimation(bool value) => m_shouldPlayFullPiggyBankAnimation = value;
    public TierData GetPiggyBankData() => Row(Tier);
    public int GetMaxTier() => m_tierData.Count - 1;
    public int GetFirstRunStartingValue() => Row(0).startingValue;
    public int GetStartingValue() => GetPiggyBankData().startingValue;
    public int GetHCPerMatchValue() => GetPiggyBankData().amountPerGame;
    public int GetMilestoneValue() => GetPiggyBankData().milestoneValue;
    public int GetCappingValue() => GetPiggyBankData().capping;
    public int GetNextHCPerMatchValue() => NextTier.amountPerGame;
    public int GetNextCappingValue() => NextTier.capping;

    public bool IsPiggyBankAvailable() => FeaturesUnlockManager.Instance.IsPiggyBankUnlocked();

    public bool IsFull() => Amount == GetCappingValue();

    public bool CanBeCollected() => Amount >= GetMilestoneValue();

    /// <summary>The first bank is free, so it needs no shop.</summary>
    public bool CanBuyPiggyBank() => CanBeCollected() && (ShopData.s_hasOnlineItems || Tier == 0);

    /// <summary>Where the milestone's mark sits on the bar, from 0 to 1.</summary>
    public float GetSeparatorOffsetPercentage() => (float)GetMilestoneValue() / Math.Max(GetCappingValue(), 1);

    /// <summary>
    /// How full the bank is, from 0 to 1, as its bars show it: from empty to the most it holds, with the milestone marked
    /// along the way, so that savings short of the milestone fill the bar too.
    /// </summary>
    public float GetSavingsFraction() => IsFull() ? 1 : Math.Clamp((float)Amount / Math.Max(GetCappingValue(), 1), 0, 1);

    /// <summary>How far the bar is filled past the milestone; negative short of it.</summary>
    public float GetBarFillAmountPercentage() =>
        (float)(Amount - GetMilestoneValue()) / Math.Max(GetCappingValue() - GetMilestoneValue(), 1);

    public PlayerProfile.PendingTransaction CreatePiggyBankTransaction(int amount,
        PlayerProfile.PendingTransactionType transactionType)
    {
        var tokens = transactionType == PlayerProfile.PendingTransactionType.PiggyBankFree
            ? PlayerProfile.RewardCardType.TokensFree
            : PlayerProfile.RewardCardType.TokensPurchased;
        return new()
        {
            type =
            transactionType,
            source = PlayerProfile.PendingTransactionSource.PiggyBank,
            rewards = [new("", amount, tokens)]
        };
    }

    /// <summary>
    /// A bought bank moves on to the next tier. It is the bank's part of its purchase, which keeps it with the tokens it
    /// grants in one step: kept on its own, a game that ended before the grant was booked would hold the emptied bank and
    /// never the tokens.
    /// </summary>
    public void BuyPiggyBank() => PlayerProfile.Instance.IncreasePiggyBankTier();

    /// <summary>
    /// The first bank, which is free, broken: its tokens wait to be granted, the bank moves on to the next tier, and the
    /// profile is kept with both. <paramref name="entryId"/> is the shop's entry of the bank.
    /// </summary>
    public void ClaimFreeBank(string entryId)
    {
        var profile = PlayerProfile.Instance;
        var transaction = CreatePiggyBankTransaction(Amount, PlayerProfile.PendingTransactionType.PiggyBankFree);
        transaction.id = entryId;
        profile.AddOfflineTransaction(transaction);
        profile.IncreasePiggyBankTier();
        profile.SaveJson();
    }

    TierData Row(int tier) => m_tierData.ElementAtOrDefault(tier) ?? m_tierData.FirstOrDefault() ?? new(0, 0, 1, 1);
}

using Torvane.Economy;
using Torvane.Shop;

namespace Quillary;

/// <summary>
/// Runs the trophy pass: a ladder of tiers climbed by the highest trophy count ever reached, each with a free and a premium
/// reward. It keeps the rewards' locked and claimed flags in step with the profile and appends tiers past the document's last
/// one, up to <see cref="MAX_TOTAL_TIERS"/>, for players who climb beyond it.
/// </summary>
public sealed class PassManager : ProcessSingleton<PassManager>
{
    public const int MAX_TOTAL_TIERS = 26;

    public readonly List<BattlePassTier> m_TrophyePassTiers = [];
    readonly PassCheckConfig m_config = new();

    /// <summary>The extra rewards of the premium-plus pack; none until <see cref="Init"/> has run.</summary>
    List<ShopOffer.Reward>? rewards;

    public event ChallengesManager.UpdateRewardsUIEvent? OnRefreshRewards;

    static PlayerProfile Profile => PlayerProfile.Instance;

    public static PassManager GetInstance() => Instance;

    /// <summary>Rebuilds the tiers from the document, which also drops the tiers appended since.</summary>
    public void Init()
    {
        m_config.InitTrophyPassTiers(m_TrophyePassTiers);
        SetTrophyPassPlusRewards();
    }

    public int CalculateTier(ref int remainder) => CalculateTier(Profile.GetMaxTrophies(), ref remainder);

    /// <summary>
    /// The index of the tier that a trophy count stands in, and in <paramref name="remainder"/> the trophies counted inside
    /// it. Past the last tier, copies of it are appended until the count is covered or the list is full; a full list shows
    /// its last tier as a full bar.
    /// </summary>
    public int CalculateTier(int trophies, ref int remainder)
    {
        remainder = 0;
        var tiers = m_TrophyePassTiers;
        if (tiers.Count == 0)
            return 0;

        int left = trophies;
        if (trophies < tiers[^1].m_totalRequiredXp)
        {
            for (int i = 0; i < tiers.Count; i++)
            {
                left -= tiers[i].m_requiredXp;
                if (left < 0)
                {
                    remainder = left + tiers[i].m_requiredXp;
                    return i;
                }
            }
        }

        foreach (var tier in tiers)
            left -= tier.m_requiredXp;
        while (left > 0 && tiers.Count < MAX_TOTAL_TIERS)
        {
            var last = tiers[^1];
            var next = new BattlePassTier(last) { m_tierNo = last.m_tierNo + 1 };
            next.m_totalRequiredXp = next.m_requiredXp + last.m_totalRequiredXp;
            tiers.Add(next);
            left -= next.m_requiredXp;
        }
        remainder = tiers.Count == MAX_TOTAL_TIERS ? tiers[^1].m_requiredXp : left + tiers[^1].m_requiredXp;
        return tiers.Count - 1;
    }

    /// <summary>
    /// The highest trophy count against the count at which the tier it stands in is reached: the pass's bars count in
    /// trophies, as the trophy counter beside them does, so that neither seems to start again at each tier.
    /// </summary>
    public (int Reached, int Goal) GetTrophyProgress()
    {
        int trophies = Profile.GetMaxTrophies(), remainder = 0;
        int goal = m_TrophyePassTiers.ElementAtOrDefault(CalculateTier(trophies, ref remainder))?.m_totalRequiredXp ?? 0;
        return (Math.Min(trophies, goal), goal);
    }

    public int GetCurrentTier()
    {
        int remainder = 0;
        return CalculateTier(ref remainder);
    }

    public List<BattlePassTier> GetTrophyPassRewards() => m_TrophyePassTiers;

    /// <summary>The tiers reached whose free reward, or premium reward once premium is bought, waits to be claimed.</summary>
    public int GetUnclaimedRewardsCount()
    {
        int trophies = Profile.GetMaxTrophies();
        bool premium = Profile.IsTrophyPassPremiumUnlocked();
        return m_TrophyePassTiers.Count(tier => tier.m_totalRequiredXp <= trophies
            && (!tier.m_freeReward.IsClaimed || (premium && !tier.m_premiumReward.IsClaimed)));
    }

    public void UnlockTrophyPassPremium()
    {
        Profile.SetTrophyPassPremiumUnlocked(true);
        foreach (var tier in m_TrophyePassTiers)
            tier.m_premiumReward.SetFlag(BattlePassReward.REWARD_FLAG_LOCKED, false);
        OnRefreshRewards?.Invoke(true);
    }

    /// <summary>Sets every tier's flags again from the profile; appended tiers go by their own numbers.</summary>
    public void RefreshTrophyPassTiers()
    {
        var claimed = Profile.GetClaimedTrophyPassReward(false);
        var claimedPremium = Profile.GetClaimedTrophyPassReward(true);
        bool locked = !Profile.IsTrophyPassPremiumUnlocked();
        foreach (var tier in m_TrophyePassTiers)
        {
            tier.m_premiumReward.SetFlag(BattlePassReward.REWARD_FLAG_LOCKED, locked);
            tier.m_freeReward.SetFlag(BattlePassReward.REWARD_FLAG_CLAIMED, claimed.Contains(tier.m_tierNo));
            tier.m_premiumReward.SetFlag(BattlePassReward.REWARD_FLAG_CLAIMED, claimedPremium.Contains(tier.m_tierNo));
        }
    }

    public void ForceRefreshRewards(bool scrollToCurrentTier) => OnRefreshRewards?.Invoke(scrollToCurrentTier);

    /// <summary>The rewards of the catalogue's last pass-check pack; an empty catalogue keeps those read before.</summary>
    public void SetTrophyPassPlusRewards()
    {
        foreach (var pack in ShopData.s_PassCheckList)
            rewards = ShopData.GetRewardsFromItems(pack.items, 0);
    }

    public List<ShopOffer.Reward> GetTrophyPassPlusRewards() => rewards ?? [];
}

namespace Torvane.Economy;

public sealed partial class ChallengesManager
{
    public const int EXTRA_BONUS_TIERS = 5;
    public const int MAX_TOTAL_TIERS = 100;

    int m_oldCalculatedTier = -1;
    bool m_allTiersUnlocked;

    List<BattlePassTier> Tiers => m_currentSeason?.m_battlePassTiers ?? [];

    public int GetCurrentTier() => CalculateTier(out _);

    /// <summary>Whether the last tier calculation found all <see cref="MAX_TOTAL_TIERS"/> tiers complete.</summary>
    public bool GetAllTiersUnlocked() => m_allTiersUnlocked;

    /// <summary>The tier that the player is working on, with bonus tiers laid out ahead of it.</summary>
    public int CalculateTier(out int remainder)
    {
        int tier = CalculateTier(Profile.GetBattlePassXP(), out remainder);
        if (tier != m_oldCalculatedTier)
        {
            UpdateBonusTiers(tier);
            m_oldCalculatedTier = tier;
        }
        return tier;
    }

    /// <summary>The tier that an amount of XP ends in, or -1 without a season. XP past the end repeats the last tier.</summary>
    /// <param name="remainder">The XP inside that tier.</param>
    public int CalculateTier(int xp, out int remainder)
    {
        remainder = 0;
        m_allTiersUnlocked = false;
        List<BattlePassTier> tiers = Tiers;
        if (tiers.Count == 0)
            return -1;

        while (xp > tiers[^1].m_totalRequiredXp && tiers.Count < MAX_TOTAL_TIERS)
            AppendCopy(tiers[^1], tiers[^1].m_tierNo + 1);

        int index = 0;
        while (index < tiers.Count - 1 && xp >= tiers[index].m_totalRequiredXp)
            index++;

        BattlePassTier tier = tiers[index];
        remainder = Math.Min(xp - (tier.m_totalRequiredXp - tier.m_requiredXp), tier.m_requiredXp);
        m_allTiersUnlocked = tiers.Count >= MAX_TOTAL_TIERS && xp >= tiers[^1].m_totalRequiredXp;
        return index;
    }

    public void InitBonusTiers()
    {
        if (m_currentSeason is not { m_fistBonusTierIndex: >= 0 and var firstBonusTier })
            return;
        UpdateBonusTiers(firstBonusTier);

        // The same tier number in another season's list needs its own bonus tiers.
        m_oldCalculatedTier = -1;
        CalculateTier(out _);
    }

    /// <summary>Keeps a few copies of the player's bonus tier ahead of them.</summary>
    public void UpdateBonusTiers(int currentTier)
    {
        if (m_currentSeason is not { m_fistBonusTierIndex: >= 0 and var firstBonusTier })
            return;

        List<BattlePassTier> tiers = Tiers;
        int baseIndex = Math.Max(firstBonusTier, currentTier);
        int reach = Math.Min(EXTRA_BONUS_TIERS, MAX_TOTAL_TIERS - tiers.Count);
        for (int i = 0; i < reach; i++)
        {
            if (baseIndex + i >= tiers.Count)
                AppendCopy(tiers[baseIndex], tiers[baseIndex].m_tierNo + i);
        }
    }

    public void ClearBonusTiers()
    {
        if (m_currentSeason is { m_initialTiersCount: >= 0 and var configured })
            Tiers.RemoveRange(configured, Tiers.Count - configured);
    }

    /// <summary>Gives the player the XP that completes every tier up to that index.</summary>
    public void UnlockFirstTiers(int count)
    {
        while (CalculateTier(out int inside) is >= 0 and var tier && tier <= count && !m_allTiersUnlocked)
        {
            int required = Tiers[tier].m_requiredXp;
            bool endsTheList = inside == required;
            if (endsTheList && (tier == count || required <= 0))
                return;
            Profile.UpdateBattlePassXP(endsTheList ? required : required - inside);
        }
    }

    /// <summary>How many reached tiers still hold something that the player may claim.</summary>
    public int GetUnclaimedRewardsCount() => Tiers.Count(HoldsClaimableReward);

    /// <summary>The first reached tier that still holds something that the player may claim, or -1.</summary>
    public int GetFirstUnclaimedTier() => Tiers.FindIndex(HoldsClaimableReward);

    bool HoldsClaimableReward(BattlePassTier tier) =>
        tier.m_totalRequiredXp <= Profile.GetBattlePassXP()
        && (!IsClaimed(tier, premium: false) || (Profile.IsBattlePassPremiumUnlocked() && !IsClaimed(tier, premium: true)));

    public void RefreshBattlePassTiers() => Tiers.ForEach(MirrorProfile);

    public BattlePassReward? GetTopReward(int index) => m_currentSeason?.m_topRewards.GetValueOrDefault(index);

    /// <summary>The XP of every task that the table lists for the season.</summary>
    public int GetTotalXP(bool premiumUnlocked) => SeasonTasks is not { } tasks
        ? 0
        : tasks.m_dailyTasks.Concat(tasks.m_weeklyTasks).Append(tasks.m_seasonalTasks)
            .SelectMany(group => group)
            .Where(task => premiumUnlocked || !task.m_isPremium)
            .Sum(task => task.m_xp);

    /// <summary>Tells the collectibles' screens on which tier each of the season's collectibles can be won.</summary>
    public void UpdateCollectiblesRedirect()
    {
        Collectibles.Instance.ResetRedirectType(Collectibles.RedirectType.Battlepass);
        Collectibles.Instance.ResetRedirectType(Collectibles.RedirectType.BattlepassPremium);
        if (!IsBattlePassUnlocked())
            return;

        foreach (BattlePassTier tier in Tiers)
        {
            Mark(tier.m_freeReward, Collectibles.RedirectType.Battlepass, tier);
            Mark(tier.m_premiumReward, Collectibles.RedirectType.BattlepassPremium, tier);
        }

        static void Mark(BattlePassReward reward, Collectibles.RedirectType track, BattlePassTier tier)
        {
            if (reward is { m_rewardType: PlayerProfile.RewardCardType.Collectible, m_stringId: { } key })
                Collectibles.Instance.SetRedirectType((Collectibles.Type)reward.m_intId, key, track, tier.m_tierNo + 1);
        }
    }

    /// <summary>Settles the rewards that the table leaves to chance, once a season.</summary>
    public void UpdateRandomBattlePassRewards()
    {
        foreach (BattlePassTier tier in Tiers)
        {
            if (UpdateRandomBattlePassReward(tier.m_freeReward, Profile.GetSavedBattlePassReward(tier.m_tierNo)))
                Profile.SaveBattlePassReward(tier.m_tierNo, tier.m_freeReward);
            if (UpdateRandomBattlePassReward(tier.m_premiumReward, Profile.GetSavedBattlePassPremiumReward(tier.m_tierNo)))
                Profile.SaveBattlePassPremiumReward(tier.m_tierNo, tier.m_premiumReward);
        }
    }

    /// <summary>Restores a part's attribute or an unnamed weapon from its record, or draws it; true when it was drawn.</summary>
    public bool UpdateRandomBattlePassReward(BattlePassReward reward, BattlepassRewardSaveData? saved)
    {
        if (reward.m_rewardType == PlayerProfile.RewardCardType.Part)
            return SettlePart(reward, saved);
        bool isUnnamed = reward.m_rarity == Armory.RarityType.Length || string.IsNullOrEmpty(reward.m_stringId);
        return reward.m_rewardType == PlayerProfile.RewardCardType.Weapon && isUnnamed && SettleWeapon(reward, saved);
    }

    /// <summary>Sets a tier's locked and claimed flags from the profile.</summary>
    internal static void MirrorProfile(BattlePassTier tier)
    {
        tier.m_premiumReward.SetFlag(BattlePassReward.REWARD_FLAG_LOCKED, !Profile.IsBattlePassPremiumUnlocked());
        tier.m_freeReward.SetFlag(BattlePassReward.REWARD_FLAG_CLAIMED, IsClaimed(tier, premium: false));
        tier.m_premiumReward.SetFlag(BattlePassReward.REWARD_FLAG_CLAIMED, IsClaimed(tier, premium: true));
    }

    static bool IsClaimed(BattlePassTier tier, bool premium) =>
        Profile.GetClaimedBattlePassReward(premium).Contains(tier.m_tierNo);

    void AppendCopy(BattlePassTier model, int tierNo)
    {
        var copy = new BattlePassTier(model)
        {
            m_tierNo = tierNo,
            m_totalRequiredXp = Tiers[^1].m_totalRequiredXp + model.m_requiredXp,
        };
        MirrorProfile(copy);
        Tiers.Add(copy);
    }

    static bool SettlePart(BattlePassReward reward, BattlepassRewardSaveData? saved)
    {
        if (saved is not null)
            (reward.m_rarity, reward.m_intId) = ((Armory.RarityType)saved.m_rarity, saved.m_id);
        if (saved?.m_id >= 0)
            return false;

        reward.m_intId = (int)Dice.Pick(Profile.GetAllAttributes());
        return true;
    }

    static bool SettleWeapon(BattlePassReward reward, BattlepassRewardSaveData? saved)
    {
        if (saved is not null)
            (reward.m_rarity, reward.m_stringId) = ((Armory.RarityType)saved.m_rarity, saved.m_stringId);
        if (!string.IsNullOrEmpty(saved?.m_stringId))
            return false;

        var weapons = WeaponDrops.OfRarity(reward.m_rarity);
        if (weapons.Count == 0)
        {
            GameDebug.LogError($"BP: No weapon of rarity {reward.m_rarity} can be drawn");
            return false;
        }
        reward.m_stringId = Dice.Pick(weapons).Id;
        return true;
    }
}

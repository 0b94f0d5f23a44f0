using RewardCardType = Torvane.Economy.PlayerProfile.RewardCardType;

namespace Torvane.Economy;

public partial class HuntingIntroTLEManager
{
    /// <summary>The rewards in the order of their bits in the claim mask.</summary>
    protected virtual List<HuntingReward> Ladder =>
        (m_allRewards.FindLast(ladder => ladder.ArenaIndex <= Info.maxUnlockedArena) ?? m_allRewards[0]).Rewards;

    /// <summary>How many rewards the player's stars reach.</summary>
    protected int Reached => GetRewardIndexForThreshold(GetTotalStars()) + 1;

    public virtual int GetMapLevelCount() => m_levelScores.Count;

    /// <summary>The count of levels won, which is also the next level to play.</summary>
    public int GetMaxLevel() => Info.levelStars.Count;

    public int GetTotalStars() => Info.levelStars.Sum();

    /// <summary>Null for a level that is not on the map.</summary>
    public MapLevelData? GetMapLevelData(int level) => ScoresOf(level) is { } scores
        ? new(level > GetMaxLevel(), level == GetMaxLevel(), Info.levelStars.ElementAtOrDefault(level), scores)
        : null;

    public int GetStarsFromScore(int level, int score) => ScoresOf(level)?.Count(range => range.Min <= score) ?? 0;

    /// <summary>Keeps the level's best stars; its first star opens the next level. The caller saves.</summary>
    public void OnMatchEnd(int score)
    {
        int stars = GetStarsFromScore(currentLevel, score);
        if (currentLevel < GetMaxLevel())
            Info.levelStars[currentLevel] = Math.Max(Info.levelStars[currentLevel], stars);
        else if (stars > 0)
            Info.levelStars.Add(stars);
        Profile.UpdateHuntingPlayerInfo();
    }

    public HuntingReward? GetReward(int index) => Ladder.ElementAtOrDefault(index);

    public int GetRewardCount() => Ladder.Count;

    public HuntingReward? GetTopReward() => Ladder.LastOrDefault();

    public virtual bool ShowTopReward() => true;

    public HuntingReward? GetLastUnlockedWeapon() =>
        Ladder.Take(Reached).LastOrDefault(reward => reward.RewardType == RewardCardType.Weapon);

    public int GetRewardIndexForThreshold(int stars) => Ladder.FindLastIndex(reward => reward.Stars <= stars);

    /// <summary>The mask once so many rewards and their weapons are claimed; one more bit records the weapon claim.</summary>
    public virtual int GetAllRewardsMask(int count) => (1 << (count + 1)) - 1;

    /// <summary>The bits of the first rewards, without the whole weapons, which wait for the weapon claim.</summary>
    public int GetAllNonWeaponRewardsMask(int count) => Ladder.Take(count)
        .Select((reward, i) => reward
            is { RewardType: RewardCardType.Weapon, IntId: >= PlayerProfile.BuiltWeaponCode } ? 0 : 1 << i)
        .Sum();

    public override bool HasUnclaimedRewards(bool isPremium) =>
        Info.isValid && Info.claimedRewardsMask != GetAllRewardsMask(Reached)
        && Info.claimedRewardsMask != GetAllNonWeaponRewardsMask(Reached);

    /// <summary>Nothing is left to win, and only the weapons are left to claim.</summary>
    public override bool IsEventCompleted() =>
        Info.isValid && (Reached == GetRewardCount() || GetRemainingTime() <= 0)
        && Info.claimedRewardsMask == GetAllNonWeaponRewardsMask(Reached);

    /// <summary>Marks the weapons claimed, once the caller has queued them.</summary>
    public void OnClaimWeapons()
    {
        Info.claimedRewardsMask = GetAllRewardsMask(Reached);
        Profile.UpdateHuntingPlayerInfo();
    }

    public void CheatAddStars(int stars)
    {
        List<int> levels = Info.levelStars;
        for (int level = 0; stars > 0 && level < GetMapLevelCount(); level++)
        {
            if (level == levels.Count)
                levels.Add(0);
            int given = Math.Min(stars, MAX_STARS_PER_LEVEL - levels[level]);
            levels[level] += given;
            stars -= given;
        }
        Refresh();
    }

    public void CheatResetScore()
    {
        Info.levelStars.Clear();
        Refresh();
    }

    protected virtual List<IntegerRangeValue>? ScoresOf(int level) => m_levelScores.ElementAtOrDefault(level);
}

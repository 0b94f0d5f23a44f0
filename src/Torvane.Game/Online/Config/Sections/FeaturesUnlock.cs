namespace Torvane.Online;

/// <summary>Where each feature unlocks when the trophy road does not decide it.</summary>
public sealed class FeaturesUnlock
{
    public FeatureUnlockData PlayerName { get; set; } = new(arena: 1, match: 1);
    public FeatureUnlockData LotteryWheel { get; set; } = new(arena: 1, match: 2);
    public FeatureUnlockData FreeChest { get; set; } = new(arena: 1, match: 2);
    public FeatureUnlockData DailyLogin { get; set; } = new(arena: 1, match: 2);
    public FeatureUnlockData ScoreAttack { get; set; } = new(arena: 2, match: 2);
    public FeatureUnlockData Blackjack { get; set; } = new(arena: 2, match: 4);
    public FeatureUnlockData Goalkeeper { get; set; } = new(arena: 3, match: 2);
    public FeatureUnlockData Tournaments { get; set; } = new(arena: 3, match: 4);
    public FeatureUnlockData Battlepass { get; set; } = new(arena: 1, match: 3);
    public FeatureUnlockData Leagues { get; set; } = new(arena: 1, match: 2);
    public FeatureUnlockData Boosters { get; set; } = new(arena: 3, match: 3);
    public FeatureUnlockData DailyTasks { get; set; } = new(arena: 1, match: 4);
    public FeatureUnlockData Hunting { get; set; } = new(arena: 5, match: 1);
    public FeatureUnlockData ShootingGallery { get; set; } = new(arena: 2, match: 1);
    public FeatureUnlockData FriendsInvite { get; set; } = new(arena: 1, match: 4);
    public FeatureUnlockData PiggyBank { get; set; } = new(arena: 2, match: 1);

    /// <summary>The free chest also waits for the chest-and-upgrades tutorial.</summary>
    public bool FreeChestWeaponUpgradeCondition { get; set; } = true;

    /// <summary>The daily login unlocks on the player's second day, not at its point.</summary>
    public bool DailyRewardsAfterSecondDay { get; set; }

    /// <summary>Boosters unlock after two matches with a loss among them, not at their point.</summary>
    public bool BoostersUnlockAfterFirstLose { get; set; }

    /// <summary>The piggy bank is announced at the end of a match.</summary>
    public bool UnlockPiggyBankAtEndMatch { get; set; } = true;

    /// <summary>Only wins count towards the piggy bank's point.</summary>
    public bool UnlockPiggyBankAfterWins { get; set; } = true;
}

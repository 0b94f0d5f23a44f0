namespace Torvane.Economy;

/// <summary>What an arena match did to the player's profile, for the end screen to tell.</summary>
public sealed record ArenaResult
{
    /// <summary>In the hall of fame its own trophies, elsewhere the total.</summary>
    public Tally MyTrophies { get; init; }

    public Tally HisTrophies { get; init; }

    /// <summary>The trophies held from this arena, which stop at <see cref="TrophyCapping"/>.</summary>
    public Tally ArenaTrophies { get; init; }

    public int TrophyCapping { get; init; }

    public IReadOnlyList<MatchChest> Chests { get; init; } = [];

    public int Coins { get; init; }

    /// <summary>What perks added to the prize; after a loss, the consolation.</summary>
    public int BonusCoins { get; init; }

    public int Tokens { get; init; }

    /// <summary>Null while the piggy bank is locked, and after a loss.</summary>
    public Tally? PiggyBank { get; init; }
}

namespace Torvane.Online;

/// <summary>Expiry and purchase bonus of the piggy bank.</summary>
public sealed class PiggyBankParams
{
    /// <summary>Seconds left at each reminder, the first being how long a full bank lasts. Empty: it never expires.</summary>
    public List<int> ExpiryTime { get; set; } = [];

    public bool IsBonusActive { get; set; }

    /// <summary>In percent.</summary>
    public int BonusChance { get; set; } = 50;

    public float BonusMultiplier { get; set; } = 1.5f;
}

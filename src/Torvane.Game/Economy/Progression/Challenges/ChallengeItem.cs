namespace Torvane.Economy;

/// <summary>Something the player did that may count toward the battle pass's challenges.</summary>
/// <param name="id">Events with the same id share one toast.</param>
public sealed class ChallengeItem(ChallengeType type, long amount, int id)
{
    public ChallengeType m_type = type;
    public long m_amount = amount;
    public int m_id = id;

    public ChallengeItem(ChallengeType type, long amount = 1)
        : this(type, amount, (int)type)
    {
    }
}

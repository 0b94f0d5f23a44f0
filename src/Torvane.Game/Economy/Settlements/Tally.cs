namespace Torvane.Economy;

/// <summary>A count before a match and after it.</summary>
public readonly record struct Tally(int Before, int After)
{
    public int Change => After - Before;

    public Tween Count(float seconds, Action<int> show) => Tweens.Count(Before, After, seconds, show).Eased(Ease.Linear);
}

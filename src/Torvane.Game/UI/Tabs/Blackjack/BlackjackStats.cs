namespace Torvane.UI.Tabs;

/// <summary>The wins and lives of a blackjack event.</summary>
[NotBuilt]
public sealed class BlackjackStats : WidgetBehaviour
{
    public static Widget Create(out BlackjackStats stats) => new Widget().With(out stats);
    public void Preview(int previewScore, int previewLives, bool isPremium) { }
    public void Refresh(bool animateScore, bool animateLives, bool isPremium) { }

    /// <summary>After a retry: the score counts down to 0 and the lives come back, the last first.</summary>
    public void Reset() { }
}

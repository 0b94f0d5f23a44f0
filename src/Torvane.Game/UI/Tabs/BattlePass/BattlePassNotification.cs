namespace Torvane.UI.Tabs;

/// <summary>The toast that shows a challenge's progress.</summary>
[NotBuilt]
public sealed class BattlePassNotification : Behaviour
{
    public void Init(long amount, long startingValue, long targetValue, Str textId) { }
}

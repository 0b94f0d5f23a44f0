using Torvane.UI.PlayTab;

namespace Torvane.UI.Tabs;

/// <summary>The events screen.</summary>
[NotBuilt]
public sealed class TLEHubInterface
{
    public static MatchTypeButton.MatchType? s_matchTypeAtStart;
}

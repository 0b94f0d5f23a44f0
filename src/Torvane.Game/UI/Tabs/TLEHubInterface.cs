using Torvane.UI.PlayTab;

namespace Torvane.UI.Tabs;

/// <summary>The events screen.</summary>
[NotBuilt]
public sealed class TLEHubInterface
{
    public static MatchTypeButton.MatchType? s_matchTypeAtStart;

    /// <summary>Opens the screen of one kind of event; the back button then leads where the return type says.</summary>
    public void GoToSelection(MatchTypeButton.MatchType matchType, MatchTypeButton.ReturnType returnType) { }
}

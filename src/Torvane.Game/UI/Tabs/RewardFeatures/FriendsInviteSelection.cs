namespace Torvane.UI.Tabs;

/// <summary>The play tab's screen of the friends invite.</summary>
[NotBuilt]
public sealed class FriendsInviteSelection : Behaviour;

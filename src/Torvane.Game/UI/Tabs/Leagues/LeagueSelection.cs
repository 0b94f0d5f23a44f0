/*
 * Offers a static and an instance entry point, both with empty bodies.
 */
namespace Torvane.UI.Tabs;

/// <summary>The leagues' screen.</summary>
[NotBuilt]
public sealed class LeagueSelection
{
    public static void ActivateAllLeaguesPopupAtStart() { }

    public void Init() { }
}

namespace Torvane.Managers.Gameplay;

/// <summary>
/// Where the match gets the screens that it reports to. The interface answers as the game's assembly loads, so that the match
/// names none of them.
/// </summary>
public static class MatchScreens
{
    static Func<Node, IMatchDisplay>? s_makeDisplay;

    /// <summary>Tells the match how to make its display under the node that the arena gives it.</summary>
    public static void MakeDisplayWith(Func<Node, IMatchDisplay> make) => s_makeDisplay = make;

    public static IMatchDisplay MakeDisplay(Node parent) =>
        (s_makeDisplay ?? throw new InvalidOperationException("No interface has said how to show a match."))(parent);
}

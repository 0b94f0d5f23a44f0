using Torvane.Gameplay.Weapons;

namespace Torvane.Managers.Gameplay;

/// <summary>
/// Where the match gets the screens that it reports to. The interface answers as the game's assembly loads, so that the match
/// names none of them.
/// </summary>
public static class MatchScreens
{
    static Func<Node, IMatchDisplay>? s_makeDisplay;
    static Func<Node, IMatchHud>? s_makeHud;

    /// <summary>Tells the match how to make its display under the node that the arena gives it.</summary>
    public static void MakeDisplayWith(Func<Node, IMatchDisplay> make) => s_makeDisplay = make;

    /// <summary>Tells the match how to make what it draws over the arena, under the node that the arena gives it.</summary>
    public static void MakeHudWith(Func<Node, IMatchHud> make) => s_makeHud = make;

    public static IMatchDisplay MakeDisplay(Node parent) => (s_makeDisplay ?? throw Unanswered())(parent);

    public static IMatchHud MakeHud(Node parent) => (s_makeHud ?? throw Unanswered())(parent);

    static InvalidOperationException Unanswered() => new("No interface has said how to show a match.");
}

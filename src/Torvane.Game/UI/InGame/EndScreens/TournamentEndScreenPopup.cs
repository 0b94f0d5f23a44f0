/*
 * Lays out a single widget named after its type, and Init ignores its arguments.
 */
namespace Torvane.UI.InGame;

/// <summary>A match's result.</summary>
[NotBuilt]
public sealed class TournamentEndScreenPopup : Behaviour
{
    public void Init(bool isWin, List<RoundScore> scores) { }
    [Template("UI/IGMenu/TournamentEndScreenPopup")]
    Node Layout() => new Widget(GetType().Name);
}

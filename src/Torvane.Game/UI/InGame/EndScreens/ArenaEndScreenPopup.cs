/*
 * Declares a NotBuilt result popup whose Init does nothing and whose template is one plain widget.
 */
namespace Torvane.UI.InGame;

/// <summary>A match's result.</summary>
[NotBuilt]
public sealed class ArenaEndScreenPopup : Behaviour
{
    public void Init(bool isWin, List<RoundScore> scores) { }
    [Template("UI/IGMenu/ArenaEndScreenPopup")]
    Node Layout() => new Widget(GetType().Name);
}

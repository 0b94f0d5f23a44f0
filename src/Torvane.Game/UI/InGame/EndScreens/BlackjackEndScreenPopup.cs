/*
 * Declares a NotBuilt blackjack result popup with an empty Init and a layout of one plain widget.
 */
namespace Torvane.UI.InGame;

/// <summary>A match's result.</summary>
[NotBuilt]
public sealed class BlackjackEndScreenPopup : Behaviour
{
    public void Init(bool isWin, List<RoundScore> scores) { }
    [Template("UI/IGMenu/BlackjackEndScreenPopup")]
    Node Layout() => new Widget(GetType().Name);
}

/*
 * Lays out a single widget named after its type, and SetEndStageMode does nothing.
 */
namespace Torvane.UI.InGame;

/// <summary>A match's result.</summary>
[NotBuilt]
public sealed class SurvivalEndScreenPopup : Behaviour
{
    public void SetEndStageMode() { }
    [Template("UI/IGMenu/SurvivalEndScreenPopup")]
    Node Layout() => new Widget(GetType().Name);
}

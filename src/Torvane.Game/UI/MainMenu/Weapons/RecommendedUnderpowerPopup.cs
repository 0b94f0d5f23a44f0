namespace Torvane.UI.MainMenu;

/// <summary>
/// Warns before a match that equipped weapons are below the recommendation, and offers to play anyway; the tournaments'
/// warning can be silenced for a day.
/// </summary>
[NotBuilt]
public sealed partial class RecommendedUnderpowerPopup : RecommendedStatusPopup
{
    public new const string Path = "UI/MainMenu/RecommendedUnderpowerPopup";

    public void Init(ArenaData arenaData, string tournamentID, Action? continueAction, bool displayDoNotShowCheck) { }

    public void PlayAnywayButton() { }

    public void SetReminderTimer() { }
}

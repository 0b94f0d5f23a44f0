using Torvane.Economy;
using Torvane.UI.MainMenu.TUI;

namespace Torvane.UI.PlayTab;

/// <summary>Announces that tournaments are open, and leads to them.</summary>
public sealed class TournamentsUnlockedPopup() : FeatureAnnouncementPopup(Layers.Popup.MM_TournamentsUnlocked,
    Str.TOURNAMENT_UNLOCK_TITLE, Str.TOURNAMENTS_UNLOCKED_DESCRIPTION, Str.BATTLE_PASS_SHOW)
{
    public const string Path = "UI/MainMenu/TournamentsUnlockedPopup";

    protected override void Acknowledge() => TrophiesUnlockManager.Instance.PresentTournaments();

    /// <summary>Opens the tournaments with a way back to the play tab.</summary>
    protected override void LeadOn()
    {
        Acknowledge();
        var bar = MainMenu.MainMenu.Instance?.GetBottomPanel();
        bar?.SwitchToMenu(BottomButton.Type.Clubs);
        bar?.GetTLEHubInterface()?.GoToSelection(MatchTypeButton.MatchType.Tournament, MatchTypeButton.ReturnType.PlayTab);
        Close();
    }

    [Template(Path)]
    Widget Layout() => Announcement(FeatureIcons.Tournaments, Tone.Blue);
}

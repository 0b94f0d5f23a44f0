using Torvane.Economy;
using Torvane.UI.MainMenu.TUI;

namespace Torvane.UI.PlayTab;

/// <summary>Announces that tournaments are open, and leads to them.</summary>
public sealed class TournamentsUnlockedPopup() : PopupBehaviour(Layers.Popup.MM_TournamentsUnlocked)
{
    public const string Path = "UI/MainMenu/TournamentsUnlockedPopup";

    [Wired] Label m_titleText;
    [Wired] Label m_descText;
    [Wired] Label m_buttonText;

    public void Init()
    {
        m_titleText.Say(Str.TOURNAMENT_UNLOCK_TITLE);
        m_descText.Say(Str.TOURNAMENTS_UNLOCKED_DESCRIPTION);
        m_buttonText.Say(Str.BATTLE_PASS_SHOW);
        UiSound.Play("Sfx/sfx_ui_feature_unlocked");
    }

    /// <summary>Marks the tournaments as shown, for good, and opens them with a way back to the play tab.</summary>
    public void ShowButton()
    {
        UiSound.Play(UiSound.Button);
        TrophiesUnlockManager.Instance.PresentTournaments();
        var bar = MainMenu.MainMenu.Instance?.GetBottomPanel();
        bar?.SwitchToMenu(BottomButton.Type.Clubs);
        bar?.GetTLEHubInterface()?.GoToSelection(MatchTypeButton.MatchType.Tournament, MatchTypeButton.ReturnType.PlayTab);
        Close();
    }

    [Template(Path)]
    Widget Layout() => Kit.Dialog(out m_titleText, null,
        Kit.Icon("icons/tournaments/Tier_Champion", 240).With(new Entrance(0.1f)),
        Kit.Label(out m_descText, TextStyle.Body),
        Kit.Button(out _, Str.BATTLE_PASS_SHOW, ButtonStyle.Confirm.Large, ShowButton).As(out m_buttonText)).With(this);
}

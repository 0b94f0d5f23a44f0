using Torvane.Economy;
using Torvane.UI.MainMenu.TUI;

namespace Torvane.UI.PlayTab;

/// <summary>Announces the events hub, once, and takes the player to its tab.</summary>
public sealed class EventsUnlockedPopup() : PopupBehaviour(Layers.Popup.MM_EventsHubUnlocked)
{
    public const string Path = "UI/MainMenu/EventsUnlockedPopup";

    [Wired] Label m_titleText;
    [Wired] Label m_descText;
    [Wired] Label m_buttonText;

    public void Init()
    {
        m_titleText.Say(Str.EVENTS_HUB_UNLOCKED);
        m_descText.Say(Str.EVENTS_HUB_UNLOCKED_DESCRIPTION);
        m_buttonText.Say(Str.BATTLE_PASS_SHOW);
        UiSound.Play(FeatureAnnouncement.Sound);
    }

    public void ShowButton()
    {
        UiSound.Play(UiSound.Button);
        var profile = PlayerProfile.Instance;
        profile.SetTLEUnlockDisplayed(true);
        profile.SaveJson();
        TrophiesUnlockManager.Instance.FeatureUnlock(TrophiesUnlockManager.RewardType.UnlockEvents);
        MainMenu.MainMenu.Instance?.GetBottomPanel().SwitchToMenu(BottomButton.Type.Clubs);
        Close();
    }

    [Template(Path)]
    Widget Layout() =>
        FeatureAnnouncement.Layout(out m_titleText, out m_descText, out m_buttonText, FeatureIcons.Events, Tone.Purple, ShowButton);
}

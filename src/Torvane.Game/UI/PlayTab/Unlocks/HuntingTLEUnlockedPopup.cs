using Torvane.Economy;
using Torvane.UI.PlayTab;

namespace Torvane.UI.Tabs;

/// <summary>Announces the hunting introduction, once, and takes the player to its screen.</summary>
public sealed class HuntingTLEUnlockedPopup() : EventUnlockedPopup(Layers.Popup.MM_HuntingTLEUnlocked)
{
    public const string Path = "UI/MainMenu/HuntingTLEUnlockedPopup";

    public override void Init()
    {
        m_titleText.Say(Str.HUNTING_TLE_UNLOCKED);
        m_descText.Say(Str.DESCR_HUNTING_TLE_BUTTON);
        m_buttonText.Say(Str.BATTLE_PASS_SHOW);
        base.Init();
    }

    public override void ShowButton()
    {
        UiSound.Play(UiSound.Button);
        TrophiesUnlockManager.Instance.PresentHuntingIntro();
        GoToEvent(MatchTypeButton.MatchType.HuntingIntro);
        Close();
    }

    /// <summary>The notice has one way on, so the back key takes it too.</summary>
    public override void CloseButton() => ShowButton();

    [Template(Path)]
    Widget Template() => Layout(FeatureIcons.Hunting, Tone.Green, closable: false);
}

using Torvane.UI.PlayTab;
using Torvane.Economy;

namespace Torvane.UI.Tabs;

/// <summary>
/// Announces, once, that the hunting introduction is done and hunting is a mode of its own; accepting it hands over the
/// introduction's weapons.
/// </summary>
public sealed class HuntingUnlockedPopup() : EventUnlockedPopup(Layers.Popup.MM_HuntingUnlocked)
{
    public const string Path = "UI/MainMenu/HuntingUnlockedPopup";

    public override void Init()
    {
        m_titleText.Say(Str.HUNTING_UNLOCKED);
        m_descText.Say(Game.IsHuntingUnlockedFirstABTest() ? Str.HUNTING_UNLOCKED_BEFORE_SA_DESCR : Str.HUNTING_UNLOCKED_DESCR);
        m_buttonText.Say(Str.COOL);
        base.Init();
    }

    /// <summary>The displayed flag is set before the popup closes, so the weapons are handed over once.</summary>
    public override void ShowButton()
    {
        UiSound.Play(UiSound.Button);
        TrophiesUnlockManager.Instance.PresentHunting();
        Close();
    }

    public override void CloseButton() => ShowButton();

    [Template(Path)]
    Widget Template() => Layout(FeatureIcons.Hunting, Tone.Gold, closable: false);
}

using Torvane.Economy;

namespace Torvane.UI.InGame;

/// <summary>
/// Closes the first duel: the player gets a rifle of their own, and the tutorial is stored as done. Left unseen, it opens on
/// the next start's home screen.
/// </summary>
public sealed class TutorialEndPopup() : PopupBehaviour(Layers.Popup.IM_TutorialEnd)
{
    [Wired] RifleShowcase m_rifle;
    Action? m_closeCallback;

    public void Init(Action callback) => m_closeCallback = callback;

    public void ButtonPress()
    {
        TutorialFunnel.Track("弹出提示“太棒了”，玩家点击“枪法娴熟“");
        UiSound.Play(UiSound.Button);
        TutorialManager.MarkTutorialDoneInProfile(TutorialType.BoltAction, forceOnlineSave: true);
        m_closeCallback?.Invoke();
        Close();
    }

    protected override void OnCreated()
    {
        const Armory.CaliberType Caliber = Armory.CaliberType.BA_ShortRange;
        var profile = PlayerProfile.Instance;
        m_rifle.Show(Caliber, profile.GetEquippedWeapon(Caliber), profile.GetEquippedWeaponData(Caliber).level);
        UiSound.Play("Sfx/sfx_ui_message_positive");
    }

    [Template("UI/IGMenu/TutorialEndPopup")]
    Widget Layout() => Coach.Dialog(Tone.Gold, Str.TUTORIAL_BA_END_TITLE,
        Coach.Speech(Str.TUTORIAL_BA_END_SUBTITLE),
        RifleShowcase.Create(out m_rifle),
        Kit.Label(Str.TUTORIAL_BA_END_SUBTITLE2, TextStyle.Muted.Sized(40)),
        Kit.Button(Str.HUD_CONGRATS_TEXT_AWESOME, ButtonStyle.Confirm, ButtonPress));
}

/*
 * Runs the settings of the pause popup and the ways out of it. Init loads the saved values into
 * the controls, then fills the debug and perk sections; slider moves reach the audio at once but
 * are saved only in Leave. Resuming goes through ContinueButton, quitting through QuitPopup and
 * back into QuitAction, and both end in Leave, which saves, lets time run again and closes.
 */
using Torvane.Economy;
using Torvane.Managers.Gameplay;

namespace Torvane.UI.InGame;

/// <summary>Volumes, vibration and the way out of a match. Only survival stands still behind it; a duel goes on.</summary>
public sealed partial class PausePopup() : PopupBehaviour(Layers.Popup.IM_Pause)
{
    const float SLIDER_SFX_COOLDOWN = 0.3f;

    [Wired] Slider m_masterSlider;
    [Wired] Slider m_musicSlider;
    [Wired] Slider m_sfxSlider;
    [Wired] Widget m_quitButton;
    [Wired] Widget m_hapticsContainer;
    [Wired] ButtonToggle m_hapticsToggle;

    /// <summary>
    /// The unscaled time before which a moving slider makes no sound.
    /// </summary>
    float m_nextSliderSfxTime;
    bool m_showBotDebug;

    static InGameMenu? Menu => InGameMenu.Current;

    /// <summary>
    /// True only in a match of the scripted bolt-action tutorial; with no tutorial manager the
    /// pattern fails and this is false. Init hides the quit button while it holds.
    /// </summary>
    static bool IsFirstLesson =>
        TutorialManager.instance is { ScriptedTutorial: true, TutorialToPlay: TutorialType.BoltAction } tutorial
            && tutorial.IsTutorialMatch();

    /// <param name="showsPerks">Whether the match's mode lets the player take perks, as survival does.</param>
    public void Init(bool showsPerks)
    {
        var settings = Save.Instance;
        m_masterSlider.SetQuietly(settings.GetMasterVolume());
        m_musicSlider.SetQuietly(settings.GetMusicVolume());
        m_sfxSlider.SetQuietly(settings.GetSfxVolume());
        m_hapticsContainer.Active = HapticsManager.Instance.IsHapticsSupported();
        m_hapticsToggle.Toggled = settings.GetHapticsEnabled();
        m_quitButton.Active = !IsFirstLesson;
        InitDebugInfo();
        if (showsPerks)
            InitPerks();

        // The state has to be read before the next line hides the message, as ContinueButton puts
        // it back from here. Without a menu it counts as not shown.
        m_showBotDebug = Menu?.IsDebugInfoMessageShown() == true;
        Menu?.ShowDebugInfoMessage(false);
    }

    internal static void FreezeSurvival(bool freeze)
    {
        // Without a match, or in any other kind of round, the time scale is left alone. After a
        // freeze, time stands still until this is called with false, as Leave does.
        if (GameManager.Get()?.IsSemiAutomaticSurvivalRound() == true)
            Clock.TimeScale = freeze ? 0 : 1;
    }

    protected override void OnUpdate()
    {
        // When TakeBack returns true, the popup acts as if Resume had been pressed, saving
        // included.
        if (TakeBack())
            ContinueButton();
    }

    void ContinueButton()
    {
        UiSound.Play(UiSound.Button);
        Menu?.ShowDebugInfoMessage(m_showBotDebug);
        Leave();
    }

    /// <summary>
    /// The pause popup stays open beneath the question, and QuitAction runs only if the player says
    /// yes.
    /// </summary>
    void QuitButton() => Layers.CreatePopup<QuitPopup>(Layers.Popup.IM_Quit, QuitPopup.Path)?.Init(QuitAction);

    void QuitAction()
    {
        // Leave comes first, so the volumes are saved and a frozen survival round runs again
        // before the match is abandoned.
        Leave();
        InGameMenu.ForceQuitToMainMenu();
    }

    void Leave()
    {
        SaveSounds();
        FreezeSurvival(false);
        Close();
    }

    void SaveSounds() => Save.Instance.KeepVolumes(m_masterSlider.Value, m_musicSlider.Value, m_sfxSlider.Value);

    /// <summary>
    /// All three sliders share this handler, so it ignores the value passed in and applies each
    /// slider's own. Ambience has no slider and follows the music.
    /// </summary>
    void SoundSliderValueChanged(float _)
    {
        var audio = AudioManager.Instance;
        audio.SetMasterVolume(m_masterSlider.Value);
        audio.SetMusicVolume(m_musicSlider.Value);
        audio.SetAmbienceVolume(m_musicSlider.Value);
        audio.SetSfxVolume(m_sfxSlider.Value);
        // Dragging calls this many times, so the sound is limited: a move at 10.0 s plays it and
        // blocks it until 10.3 s, while the moves between still change the volumes. Unscaled time
        // is needed because the scaled clock stands still in a frozen survival round.
        if (Clock.UnscaledNow < m_nextSliderSfxTime)
            return;

        m_nextSliderSfxTime = Clock.UnscaledNow + SLIDER_SFX_COOLDOWN;
        UiSound.Play(UiSound.Tab);
    }

    void EnableHaptics()
    {
        // Flips the switch and keeps the new state in one step. Unlike the volumes, it is saved at
        // once.
        bool isOn = m_hapticsToggle.Toggled = !m_hapticsToggle.Toggled;
        HapticsManager.Instance.EnableHaptics(isOn);
        Save.Instance.KeepHapticsEnabled(isOn);
    }

    [Template(Path)]
    Widget Layout() => Kit.Dialog(Str.PAUSE_TITLE, onClose: null,
        Kit.Section(Str.SETTINGS_TITLE),
        Kit.Inset(
            VolumeRow(Str.MASTER_VOLUME, out m_masterSlider),
            VolumeRow(Str.MUSIC_VOLUME, out m_musicSlider),
            VolumeRow(Str.SFX_VOLUME, out m_sfxSlider),
            Kit.Field(Str.HAPTIC_FEEDBACK, ButtonToggle.Switch(out m_hapticsToggle, EnableHaptics)).As(out m_hapticsContainer))
            .Gap(Kit.TightGap).Pad(18),
        PerksSection(),
        DebugSection(),
        Kit.Buttons(
            Kit.Button(Str.QUIT, ButtonStyle.Danger, QuitButton).As(out m_quitButton),
            Kit.Button(Str.BUTTON_RESUME, ButtonStyle.Confirm, ContinueButton)));

    Widget VolumeRow(Str caption, out Slider slider) =>
        Kit.Field(caption, Kit.Slider(out slider, SoundSliderValueChanged).Named($"{caption}_SLIDER").Wide(420));
}

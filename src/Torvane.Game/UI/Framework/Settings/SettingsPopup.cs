/*
 * Carries the saved settings into the controls in Init, lets the handlers act on changes, and
 * writes the page back through SaveSettings. Leave does that on the way out, and the language,
 * help and profile buttons do it before they open their popups. OnUpdate counts down the pause of
 * the slider sound, ages the corner combination, and fills in the alias and the avatar.
 */
using Quillary;
using Torvane.Economy;
using Torvane.Online;

namespace Torvane.UI;

/// <summary>
/// Volumes, units and haptics, and the way to the profile, the language and help. Leaving it stores the settings.
/// </summary>
public sealed partial class SettingsPopup() : PopupBehaviour(Layers.Popup.MM_Settings)
{
    public const string Path = "UI/MainMenu/SettingsPopup";

    const float SLIDER_SFX_COOLDOWN = 0.3f;

    readonly DebugTogglerCombo m_debugCombo = new();
    readonly ProfileWatch m_profile = new();
    float m_sliderSFXcooldown;
    /// <summary>
    /// Until Init has loaded the saved values, the two toggle handlers do nothing, so that an early
    /// call can't flip or store a default.
    /// </summary>
    bool m_initDone;

    public void Init()
    {
        var settings = Save.Instance;
        m_masterSlider.SetQuietly(settings.GetMasterVolume());
        m_musicSlider.SetQuietly(settings.GetMusicVolume());
        m_sfxSlider.SetQuietly(settings.GetSfxVolume());
        m_metricSystemToggler.Toggled = settings.IsUsingMetricSystem();
        m_hapticsToggle.Toggled = settings.GetHapticsEnabled();
        m_hapticsContainer.Active = HapticsManager.Instance.IsHapticsSupported();
        m_currentLanguageLabel.Say(SelectLanguagePopup.TitleOf(Strings.CurrentLanguage()));
        m_initDone = true;
    }

    public void CloseButton() => Leave(UiSound.Close);

    public void ContinueButton() => Leave(UiSound.Button);

    /// <summary>Volumes are heard at once, and stored when the popup is left.</summary>
    public void SoundSliderValueChanged(float value)
    {
        // A change of any slider lands here, so all the volumes are set again. Ambience has no
        // slider of its own and follows the music.
        var audio = AudioManager.Instance;
        audio.SetMasterVolume(m_masterSlider.Value);
        audio.SetMusicVolume(m_musicSlider.Value);
        audio.SetAmbienceVolume(m_musicSlider.Value);
        audio.SetSfxVolume(m_sfxSlider.Value);
        // While a slider is dragged, the sample sound plays at most once in 0.3 seconds; the
        // volumes above are still set on each change.
        if (m_sliderSFXcooldown > 0)
            return;

        UiSound.Play(UiSound.Tab);
        m_sliderSFXcooldown = SLIDER_SFX_COOLDOWN;
    }

    public void ChangeUnitSystem()
    {
        // Only the switch flips here; the unit is stored with the rest of the page by
        // SaveSettings.
        if (m_initDone)
            m_metricSystemToggler.Toggled ^= true;
    }

    public void EnableHaptics()
    {
        if (!m_initDone)
            return;

        // The compound assignment yields the new state: from off, the switch goes on, and true is
        // applied and stored. It is stored at once because SaveSettings doesn't cover haptics.
        bool enabled = m_hapticsToggle.Toggled ^= true;
        HapticsManager.Instance.EnableHaptics(enabled);
        Save.Instance.KeepHapticsEnabled(enabled);
    }

    public void SocialNetworkStatusButton() =>
        Layers.CreatePopup(Layers.Popup.SocialNetworkStatus, SocialNetworkStatusPopup.Path);

    public void CustomerCareButton() => OnlineManager.Instance.OpenCustomerCareLink();

    public void ChangeLanguageButton()
    {
        // Stored first, since confirming another language can restart the game while this popup is
        // still open.
        SaveSettings();
        Layers.CreatePopup<SelectLanguagePopup>(Layers.Popup.MM_SelectLanguage, SelectLanguagePopup.Path)
            ?.Init(isFromFirstLaunch: false);
    }

    public void InfoHelpButton()
    {
        SaveSettings();
        Layers.CreatePopup(Layers.Popup.MM_InfoHelp, InfoHelpPopup.Path);
    }

    public void PlayerProfileButton()
    {
        SaveSettings();
        Layers.CreatePopup<PlayerProfilePopup>(Layers.Popup.MM_PlayerProfileSettings, PlayerProfilePopup.Path)?.Init();
    }

    public void RedeemCodeButton() => OpenRedeemCode().Forget();

    /// <summary>
    /// Says first what logging out does, since this computer keeps one account: logging in again brings the same progress.
    /// The login that follows tells the player so before it takes them back in, or they would see the same home again with
    /// no sign that anything happened.
    /// </summary>
    public void LogOutButton()
    {
        var question =
            Layers.CreatePopup<GenericMessageYesNoPopup>(Layers.Popup.GenericMessageYesNo, GenericMessageYesNoPopup.Path);
        question?.Init(Strings.Get(Str.LOG_OUT), Strings.Get(Str.LOG_OUT_QUESTION), topBarCloseButton: true);
        // Logging out happens only once the player accepts. If no popup was made, both calls are
        // skipped and the player stays logged in.
        question?.SetAcceptCallback(() => QYSdkMgr.getInstance().ReLoginGame(Strings.Get(Str.LOG_OUT_DONE)));
    }

    public void SaveSettings() => Save.Instance.KeepSettingsPage(
        m_metricSystemToggler.Toggled, m_masterSlider.Value, m_musicSlider.Value, m_sfxSlider.Value);

    protected override void OnUpdate()
    {
        m_sliderSFXcooldown -= Clock.DeltaTime;
        m_debugCombo.Advance(Clock.DeltaTime);
        // Tried again in each frame for as long as the alias is empty.
        if (m_playerAlias.Text.Length == 0)
            PlayerAlias.ShowOnce(m_playerAlias, PlayerAlias.Online);
        if (m_profile.HasChanged())
            m_playerAvatar.ShowPlayer();
        // Goes through ContinueButton, so that this way out stores the settings too.
        if (TakeBack())
            ContinueButton();
    }

    static async Task OpenRedeemCode() =>
        (await Layers.CreatePopupExAsync<RedeemCodePopup>(Layers.Popup.MM_RedeemCodePopup, RedeemCodePopup.Path))?.Init();

    void Leave(string sound)
    {
        SaveSettings();
        Close(sound);
    }
}

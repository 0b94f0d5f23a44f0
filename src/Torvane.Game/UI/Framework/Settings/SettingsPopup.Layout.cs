/*
 * Builds the dialog from a profile row, an inset of setting rows and two grids of buttons, and
 * passes the handlers to them. The out arguments fill the wired fields, which Init then sets from
 * the save, so the layout has to exist before Init runs. The corner buttons feed their taps to
 * m_debugCombo, which OnUpdate advances.
 */
using Quillary;

namespace Torvane.UI;

public sealed partial class SettingsPopup
{
    [Wired] Avatar m_playerAvatar;
    [Wired] Label m_playerAlias;
    [Wired] Slider m_masterSlider;
    [Wired] Slider m_musicSlider;
    [Wired] Slider m_sfxSlider;
    [Wired] ButtonToggle m_metricSystemToggler;
    /// <summary>
    /// The whole haptics row, which Init hides where haptics aren't supported.
    /// </summary>
    [Wired] Widget m_hapticsContainer;
    [Wired] ButtonToggle m_hapticsToggle;
    [Wired] Label m_currentLanguageLabel;

    /// <summary>
    /// The caption grows to take the free width, which pushes the controls after it to the far end
    /// of the row.
    /// </summary>
    static Widget Setting(string glyph, Str caption, params IEnumerable<Widget> controls) =>
        Kit.ListRow([Kit.Icon(glyph, 60), Kit.Label(caption, TextStyle.Name.Sized(40)).Align(Anchor.Left).Grow(), .. controls])
            .Gap(18);

    /// <summary>
    /// The redeem button is left out when its popup has no template, so that no button leads to a
    /// popup that can't be built.
    /// </summary>
    [Template(Path)]
    Widget Layout() => Kit.Dialog(Str.SETTINGS_TITLE, CloseButton,
        Kit.ListRow(Tone.Blue,
            Avatar.Create(out m_playerAvatar, 144, Tone.Gold),
            Kit.Column(
                Kit.Label(Str.PLAYER_PROFILE_HEADER, TextStyle.Heading.OutlinedFor(Tone.Blue)).Align(Anchor.Left),
                Kit.Label(out m_playerAlias, TextStyle.Body.OneLine.Sized(34)).Align(Anchor.Left)).Gap(0).Grow(),
            Kit.Icon("kit/chevron", 60)).Tall(192).Clickable(PlayerProfileButton),
        Kit.Inset(
            Volume("glyphs/speaker", Str.MASTER_VOLUME, out m_masterSlider).Named("MasterVolume"),
            Volume("glyphs/music", Str.MUSIC_VOLUME, out m_musicSlider).Named("MusicVolume"),
            Volume("glyphs/target", Str.SFX_VOLUME, out m_sfxSlider).Named("SfxVolume"),
            Setting("glyphs/ruler", Str.USE_METRIC_SYSTEM, ButtonToggle.Switch(out m_metricSystemToggler, ChangeUnitSystem)),
            Setting("glyphs/vibrate", Str.HAPTIC_FEEDBACK, ButtonToggle.Switch(out m_hapticsToggle, EnableHaptics))
                .As(out m_hapticsContainer),
            Setting("glyphs/globe", Str.SELECT_LANGUAGE,
                Kit.Label(out m_currentLanguageLabel, TextStyle.Name.Sized(40).Colored(Palette.Gold)),
                Kit.Icon("kit/chevron", 48)).Clickable(ChangeLanguageButton)).Gap(Kit.TightGap).Pad(18),
        Kit.Grid(2,
            Kit.MenuButton("kit/help", Str.INFO_HELP, InfoHelpButton),
            Kit.MenuButton("glyphs/chat", Str.CUSTOMER_CARE, CustomerCareButton),
            Kit.MenuButton("glyphs/link", Str.SOCIAL_NETWORK_STATUS_TITLE, SocialNetworkStatusButton),
            Templates.Find(RedeemCodePopup.Path) is null
                ? null
                : Kit.MenuButton("glyphs/gift", Str.GIFT_CODE_TITLE, RedeemCodeButton).Named(nameof(RedeemCodeButton))).Gap(18),
        // Side by side, so that the popup stays clear of the tab bar at any width.
        Kit.Grid(2,
            Kit.MenuButton("glyphs/exit", Str.LOG_OUT, LogOutButton, Tone.Red),
            Kit.Button(Str.CONTINUE, ButtonStyle.Confirm, ContinueButton).Hug(false)).Gap(18))
        .Containing(DebugTogglerCombo.Corners.Select(HiddenCorner));

    /// <summary>
    /// The three volume sliders share one handler, which isn't told which of them moved and so
    /// reads them all.
    /// </summary>
    Widget Volume(string glyph, Str caption, out Slider slider) =>
        Setting(glyph, caption, Kit.Slider(out slider, SoundSliderValueChanged).Wide(420));

    /// <summary>
    /// There is one button for each of the four distinct corners, though the combination takes
    /// eight taps. The same vector places the button and is compared with the sequence.
    /// </summary>
    Widget HiddenCorner(Vector2 corner) =>
        new Widget("Corner").Sized(120).At(corner).With(new Button(() => m_debugCombo.Tap(corner)));
}

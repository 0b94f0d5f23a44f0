/*
 * Lists buttons that either open a section in a ScrollableTextPopup or hand a link over to the
 * online manager. Each action runs only when its button is tapped, so Online is looked up then,
 * and the dialog can be laid out without it.
 */
using Torvane.Online;

namespace Torvane.UI;

/// <summary>The way to the help, the credits and the legal pages.</summary>
public sealed class InfoHelpPopup() : PopupBehaviour(Layers.Popup.MM_InfoHelp)
{
    public const string Path = "UI/MainMenu/InfoHelpPopup";

    static OnlineManager Online => OnlineManager.Instance;

    /// <summary>
    /// The section is set only if CreatePopup gives a popup; on null the tap does nothing more.
    /// </summary>
    public static void DisplayScrollableTextSection(ScrollableTextPopup.Section section) =>
        Layers.CreatePopup<ScrollableTextPopup>(Layers.Popup.ScrollableText, ScrollableTextPopup.Path)?.Init(section);

    public void CloseButton() => Close(UiSound.Close);

    [Template(Path)]
    Widget Layout() => Kit.Dialog(Str.INFO_HELP, CloseButton,
        Kit.MenuButton("kit/help", Str.HELP, () => DisplayScrollableTextSection(ScrollableTextPopup.Section.Help), Tone.Green),
        Kit.MenuButton("kit/info", Str.ABOUT, () => DisplayScrollableTextSection(ScrollableTextPopup.Section.About)),
        Kit.Divider(),
        Kit.MenuButton("glyphs/shield", Str.PRIVACY_POLICY, () => Online.OpenPrivacyLink(), Tone.Navy),
        Kit.MenuButton("glyphs/shield", Str.COOKIES_POLICY, () => Online.OpenCookieLink(), Tone.Navy),
        Kit.MenuButton("glyphs/page", Str.END_USER_LICENSE_AGREEMENT, () => Online.OpenEULALink(), Tone.Navy),
        NotInThisEdition());

    /// <summary>
    /// These buttons are built and wired like the others, but the column that holds them is hidden,
    /// so the player doesn't see them. Without the Hidden call all four would show.
    /// </summary>
    static Widget NotInThisEdition() => Kit.Column(
        Kit.MenuButton("glyphs/play", Str.TRAINING_VIDEOS,
            () => Layers.CreatePopup(Layers.Popup.MM_TrainingVideos, TrainingVideosPopup.Path)),
        Kit.MenuButton("kit/info", Str.PARENT_INFO, () => DisplayScrollableTextSection(ScrollableTextPopup.Section.ParentalInfo)),
        Kit.MenuButton("glyphs/page", Str.TERMS_OF_USE, () => Online.OpenTermsLink()),
        Kit.MenuButton("glyphs/exit", Str.DELETE_ACCOUNT, () => Online.ShowContactForm(), Tone.Red)).Hidden();
}

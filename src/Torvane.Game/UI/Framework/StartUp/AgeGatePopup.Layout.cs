/*
 * Lays out the age field, the digit keys, the gender toggles, the legal links and the accept
 * button, and passes the handlers to them. The out arguments fill the label and the toggles that
 * SetAge and ToggleGender update later, so those methods need the layout to be there first.
 */
using Torvane.Online;

namespace Torvane.UI;

public sealed partial class AgeGatePopup
{
    [Wired] Label m_ageText;
    [Wired] ButtonToggle m_maleToggleButton;
    [Wired] ButtonToggle m_femaleToggleButton;

    /// <summary>
    /// The manager is looked up at the tap, not while the layout is built.
    /// </summary>
    static Widget Link(Str caption, Action<OnlineManager> open) =>
        Kit.Label($"<u>{Strings.Get(caption)}</u>", TextStyle.Small.Colored(Palette.Player)).AtLeast(height: 60)
            .Clickable(() => open(OnlineManager.Instance)).Named($"{caption}");

    /// <summary>
    /// No close action is given, so the dialog's own way out is ConfirmButton. The keys are 1 to 10
    /// modulo 10, which gives 1 to 9 and then 0.
    /// </summary>
    [Template(Path)]
    Widget Layout() => Kit.Dialog(Str.AGE_GATE_TITLE, null,
        Kit.Label(Str.AGE_GATE_ENTER_AGE, TextStyle.Name),
        Kit.Row(
            Kit.Inset(Kit.Label(out m_ageText, TextStyle.Title.Sized(88))).Pad(0).Sized(288, 132),
            Kit.IconButton("kit/back", Tone.Red, DeleteButton)),
        Kit.Grid(5, Enumerable.Range(1, 10).Select(key => Key(key % 10))).Gap(Kit.TightGap),
        Kit.Row(Kit.Label(Str.AGE_GATE_SELECT_GENDER, TextStyle.Name), Kit.Label(Str.AGE_GATE_OPTIONAL, TextStyle.Muted.OneLine))
            .Tall(96),
        Kit.Buttons(
            ButtonToggle.Create(out m_maleToggleButton, Str.AGE_GATE_MALE, MaleToggle),
            ButtonToggle.Create(out m_femaleToggleButton, Str.AGE_GATE_FEMALE, FemaleToggle)),
        Kit.Reader(out var information, out _, TextStyle.Muted).Set(_ => information.Say(Str.AGE_GATE_TEXT)),
        Kit.Grid(2,
            Link(Str.PRIVACY_POLICY, online => online.OpenPrivacyLink()),
            Link(Str.COOKIES_POLICY, online => online.OpenCookieLink()),
            Link(Str.TERMS_OF_USE, online => online.OpenTermsLink()),
            Link(Str.END_USER_LICENSE_AGREEMENT, online => online.OpenEULALink())).Gap(6),
        Kit.Button(Str.AGE_GATE_ACCEPT, ButtonStyle.Confirm, ConfirmButton));

    Widget Key(int digit) => Kit.Button($"{digit}", new ButtonStyle(Tone.Blue, 120, 0, 64), () => NumberButton(digit)).Hug(false);
}

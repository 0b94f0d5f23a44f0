/*
 * Lays out the gift code dialog and wires the fields that Init, ActionButton and ShowError work
 * on; the error label starts hidden until ShowError reveals it.
 */
using Torvane;
using Torvane.UI;

namespace Quillary;

public sealed partial class RedeemCodePopup
{
    [Wired] Label m_title;
    [Wired] InputField m_Input;
    [Wired] Label m_ErrorText;
    [Wired] ButtonCore m_actionButton;

    [Template(Path)]
    Widget Layout() => Kit.Dialog(out m_title, CloseButton,
        Kit.Inset(Kit.Input(out m_Input, Str.REDEEM_CODE_PLACEHOLDER)).Pad(Kit.Gap),
        Kit.Label(out m_ErrorText, TextStyle.Body.Colored(Palette.Bad)).Named("Error").Hidden(),
        ButtonCore.Create(out m_actionButton, Str.OK, ButtonStyle.Confirm, ActionButton));
}

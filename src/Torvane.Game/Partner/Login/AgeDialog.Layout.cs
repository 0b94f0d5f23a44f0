/*
 * Builds the dialog's widgets around the label that Init fills; closing and confirming both end in
 * CloseBtnClick, which destroys the node.
 */
using Torvane;
using Torvane.UI;

namespace Quillary;

public sealed partial class AgeDialog
{
    [Template(TemplatePath)]
    Widget Layout() =>
        Kit.Dialog(Str.LOGIN_AGE_TITLE, onClose: CloseBtnClick,
            Kit.Reader(out m_Text, out _, TextStyle.Body.Sized(36)).Tall(1080),
            Kit.Button(Str.CONFIRM, ButtonStyle.Confirm, CloseBtnClick));
}

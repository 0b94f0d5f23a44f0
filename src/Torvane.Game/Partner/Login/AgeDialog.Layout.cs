using Torvane;
using Torvane.UI;

namespace Quillary;

public sealed partial class AgeDialog
{
    [Template(TemplatePath)]
    Widget Layout() =>
        Kit.Dialog(Str.LOGIN_AGE_TITLE, onClose: CloseBtnClick,
            Kit.Inset(Kit.Scroll(Kit.Label(out m_Text, TextStyle.Body.Sized(36)).Align(Anchor.TopLeft)).Tall(1080)),
            Kit.Button(Str.CONFIRM, ButtonStyle.Confirm, CloseBtnClick));
}

/*
 * Builds the dialog that asks whether to leave; closing it counts as Stay, and Stay or Leave
 * settles the task that Ask handed out.
 */
using Torvane.UI;

namespace Torvane.Desktop;

sealed partial class ExitSheet
{
    const int CanvasOrder = 950;

    [Template(TemplatePath)]
    Widget Layout() =>
        Canvas.Create(nameof(ExitSheet), CanvasOrder).Containing(
            Kit.Dialog(Str.EXIT_TITLE, onClose: Stay,
                Kit.Label(Str.EXIT_QUESTION),
                Kit.Buttons(
                    Kit.Button(Str.EXIT_LEAVE, ButtonStyle.Quiet, Leave),
                    Kit.Button(Str.EXIT_STAY, ButtonStyle.Confirm, Stay))));
}

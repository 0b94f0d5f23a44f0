using Torvane.UI;

namespace Torvane.Desktop;

sealed partial class PaymentSheet
{
    const int CanvasOrder = 950;

    [Template(TemplatePath)]
    Widget Layout() =>
        Canvas.Create(nameof(PaymentSheet), CanvasOrder).Containing(
            Kit.Dialog(Str.PAYMENT_TITLE, onClose: Cancel,
                Kit.Inset(
                    Kit.Label(out m_product, TextStyle.Heading.Wrapping),
                    Kit.Label(out m_price, TextStyle.Hero.Golden)),
                Kit.Label(Str.PAYMENT_NO_REAL_MONEY),
                Kit.Buttons(
                    Kit.Button(Str.PAYMENT_CANCEL, ButtonStyle.Quiet, Cancel),
                    Kit.Button(Str.PAYMENT_PAY, ButtonStyle.Confirm, Pay))));
}

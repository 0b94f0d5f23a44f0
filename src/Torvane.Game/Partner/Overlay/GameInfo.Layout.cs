namespace Quillary;

public sealed partial class GameInfo
{
    const int CanvasOrder = 900;

    [Template(TemplatePath)]
    Widget Layout()
    {
        m_Version = new Label { FontSize = 22, Alignment = Anchor.BottomRight, Alpha = 0.45f, IsRich = false };
        return Canvas.Create("GameInfo", CanvasOrder)
            .Set(canvas => canvas.IgnoresPointer = true)
            .Containing(new Widget("Version").With(m_Version).Sized(600, 28).At(Anchor.BottomRight, -12, 2));
    }
}

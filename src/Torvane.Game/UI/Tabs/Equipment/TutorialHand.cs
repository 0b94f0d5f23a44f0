namespace Torvane.UI.Tabs;

/// <summary>
/// The pointing hand that the menu tutorials show over a control of the equipment screens; it lets taps through.
/// </summary>
public static class TutorialHand
{
    public static Widget Create(string name, float x = 60, float y = -50) =>
        Kit.Icon(Icons.Hand, 150).Named(name).Over(Anchor.Center, x, y).With(new PointerDownAnimation(-40))
            .Set<Widget>(hand => hand.IgnoresPointer = true).Hidden();
}

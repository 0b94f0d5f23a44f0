using Torvane.UI;

namespace Torvane.Desktop;

/// <summary>A line from the SDK at the foot of the screen. A newer one replaces it.</summary>
sealed class PartnerToast : Behaviour
{
    const string TemplatePath = "Partner/Toast";
    const int CanvasOrder = 960;

    /// <summary>Long, because these lines are all that a player sees of a failed start.</summary>
    const float ShownSeconds = 12;

    [Wired] Label m_text;

    public static void Show(string text)
    {
        Scenes.FindFirst<PartnerToast>()?.Node.Destroy();
        var toast = Templates.Get<PartnerToast>(TemplatePath).Instantiate();
        toast.Node.KeepAcrossScenes();
        toast.m_text.Text = RichText.Escape(text);
        toast.Node.Destroy(ShownSeconds);
    }

    [Template(TemplatePath)]
    Widget Layout() =>
        Canvas.Create(nameof(PartnerToast), CanvasOrder).Set(canvas => canvas.IgnoresPointer = true)
            .Containing(Kit.Panel(Kit.Label(out m_text)).Wide(900).At(Anchor.Bottom, 0, 300));
}

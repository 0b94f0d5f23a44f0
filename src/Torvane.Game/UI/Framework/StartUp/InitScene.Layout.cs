namespace Torvane.UI;

public sealed partial class InitScene
{
    [Wired] Widget m_connecting;
    [Wired] Label m_connectingServer;
    [Wired] Label m_playerAlias;
    [Wired] Label m_copyright;
    Routine? m_updateConnectingText;

    // The texts stay empty until the first step, since looking one up reads the settings.
    [Scene(SceneNames.Init)]
    Node Layout() => FirstScriptCalled.Around(Layers.CreateCanvas(Kit.Layer(
        Kit.Backdrop(),
        Kit.Image("startup/range", ImageMode.Cover).Tall(900).Dock(Anchor.Bottom),
        Kit.Column(
            Kit.Spring(2),
            Kit.Stack(Kit.Rays(Palette.Info.WithAlpha(0.35f), 1500), Kit.Icon("login/emblem", 640)),
            Kit.Label("TORVANE", TextStyle.Hero.Sized(200).Golden),
            Kit.Spring(3),
            Kit.Stack(Kit.Pill(
                    LoadingCircle.Create(out _, 64),
                    Kit.Label(out m_connectingServer, TextStyle.Name).Align(Anchor.Left))
                .Gap(Kit.Gap).Pad(Kit.Margin, 0).Tall(108).As(out m_connecting)).Tall(168),
            Kit.Label(out m_playerAlias, TextStyle.Muted).Tall(48),
            Kit.Label(out m_copyright, TextStyle.Small).Tall(48)).Pad(Kit.Margin, 60).Fill(),
        Kit.Label("", TextStyle.Small).With(new Version()).At(Anchor.TopRight, -Kit.Margin, -Kit.Gap))).With(this));

    void ShowConnecting()
    {
        m_copyright.Say(Str.COPYRIGHT);
        m_updateConnectingText = StartRoutine(UpdateConnectingText());
    }

    void HideConnecting()
    {
        m_updateConnectingText?.Stop();
        m_connecting.Active = false;
    }

    IEnumerable<Wait> UpdateConnectingText()
    {
        // The line keeps the width of its whole text, so that it stands still while the dots come and go.
        string text = m_connectingServer.Text = Strings.Get(Str.INTERNET_CONNECTING_SERVER);
        m_connectingServer.Widget.Width = m_connectingServer.MeasureWidth() + 1;
        // Only the closing dots come and go: three full stops in most languages, two ellipses in Chinese.
        int dots = text.Length - text.TrimEnd('.', '…').Length;
        for (int hidden = dots; ; hidden = (hidden + dots) % (dots + 1))
        {
            m_connectingServer.Text = text[..^hidden];
            yield return Wait.Seconds(0.25f);
        }
    }
}

namespace Torvane.UI.InGame;

/// <summary>One side's row of dots, which light up with the rounds that it takes.</summary>
sealed class RoundDots : WidgetBehaviour
{
    const float SIZE = 44;

    readonly Image[] m_sockets = new Image[TopPanel.MAX_ROUNDS];
    readonly Image[] m_marks = new Image[TopPanel.MAX_ROUNDS];

    public static Widget Create(out RoundDots dots, bool fromRight)
    {
        var row = Enumerable.Range(0, TopPanel.MAX_ROUNDS).Select((dots = new RoundDots()).Dot);
        return Kit.Row(fromRight ? row.Reverse() : row).Named(nameof(RoundDots)).Gap(8).With(dots);
    }

    public void Reset()
    {
        Tweens.Kill(this);
        SetCount(0);
        Credit(0, stampsLast: false);
    }

    public void SetCount(int count)
    {
        for (int i = 0; i < m_sockets.Length; i++)
            m_sockets[i].Node.Active = i < count;
    }

    /// <param name="stampsLast">Whether the last of them is new, and comes down with a flourish.</param>
    public void Credit(int rounds, bool stampsLast)
    {
        // A dot can also go out: a drawn tie-breaker counts for both sides only until its replay is decided.
        for (int i = 0; i < m_sockets.Length; i++)
        {
            m_sockets[i].Color = i < rounds ? Palette.Gold : Color.White;
            if (!stampsLast || i != rounds - 1)
                m_marks[i].Node.Active = i < rounds;
            else if (m_sockets[i].Node.Active && !m_marks[i].Node.Active)
                Stamp(m_sockets[i], m_marks[i]);
        }
    }

    void Stamp(Image socket, Image mark)
    {
        (socket.Color, mark.Alpha, mark.Node.Active) = (Color.White, 0, true);
        mark.Node.Scaled(5);
        Tweens.Sequence().Wait(1)
            .Append(socket.TintTo(Palette.Gold, 0.1f))
            .Append(socket.TintTo(Color.White, 0.1f).Eased(Ease.InQuad))
            .Append(socket.TintTo(Palette.Gold, 0.1f))
            .Append(mark.Node.ScaleTo(1, 0.25f)).Join(mark.FadeTo(1, 0.25f)).For(this);
    }

    Widget Dot(int index) => Kit.Icon(out m_sockets[index], "hud/round_socket", SIZE).Named("Dot")
        .Containing(Kit.Icon(out m_marks[index], "hud/round_won", SIZE + 6).Named("Won").At(Anchor.Center).Hidden());
}

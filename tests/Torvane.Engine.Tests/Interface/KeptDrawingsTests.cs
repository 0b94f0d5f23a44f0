namespace Torvane.Engine.Tests;

/// <summary>A drawing painted once is read at the next start, while a changed drawing or size is painted anew.</summary>
public sealed class KeptDrawingsTests : IDisposable
{
    const string Dot = """<svg width="10" height="10"><circle r="5"/></svg>""";

    readonly CountingPainter m_painter = new();
    readonly HeadlessHost m_host;

    public KeptDrawingsTests() => Stage.Start(m_host = new HeadlessHost { Svg = m_painter }, [GetType().Assembly]);

    public void Dispose() => Stage.Stop();

    [Fact]
    public void ADrawingIsPaintedOnceForEachSizeAndReadBackAsPainted()
    {
        ShowAt(Dot, 4);
        ShowAt(Dot, 4);
        Assert.Equal(1, m_painter.Count);
        Assert.Equal(CountingPainter.PixelsOf(Dot, 40, 40), KeptDrawings.Read(m_painter, "icons/dot", Dot, 40, 40));

        ShowAt(Dot, 8);
        ShowAt(Dot.Replace("r=\"5\"", "r=\"4\""), 4);
        Assert.Equal(3, m_painter.Count);
    }

    /// <summary>A start that wants a size no earlier one drew reads a finer one that was kept rather than paint.</summary>
    [Fact]
    public void ASizeNeverPaintedIsReadFromAFinerOneKept()
    {
        ShowAt(Dot, 8);
        ShowAt(Dot, 4);
        ShowAt(Dot, 5.6f);
        Assert.Equal(1, m_painter.Count);

        ShowAt(Dot, 1);
        Assert.Equal(2, m_painter.Count);
    }

    [Fact]
    public void AKeptFileThatIsCutShortIsPaintedAgain()
    {
        ShowAt(Dot, 4);
        byte[] kept = DataFolder.ReadBytes("pictures/drawings/icons/dot@40x40")!;
        DataFolder.WriteBytes("pictures/drawings/icons/dot@40x40", kept.AsSpan(0, kept.Length - 8));

        ShowAt(Dot, 4);
        Assert.Equal(2, m_painter.Count);
    }

    /// <summary>A hidden widget painted ahead costs the frame that first shows it no painting, unlike one that was not.</summary>
    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 1)]
    public void AWidgetPaintedAheadIsNotPaintedAgainWhenShown(bool paintsAhead, int paintedWhenShown)
    {
        var canvas = Canvas.Create().Spawn();
        var stick = new Widget().Sized(120, 120).With(new Image { Sprite = Sprite.FromSvg("icons/stick", Dot) });
        stick.Spawn(canvas);
        stick.Active = false;
        if (paintsAhead)
            stick.PaintAhead();
        Draw();
        int before = m_painter.Count;

        stick.Active = true;
        Draw();
        Assert.Equal(paintedWhenShown, m_painter.Count - before);
        Assert.Equal(1, m_painter.Count);
    }

    /// <summary>A frame, and the interface drawn as a window would, with what it painted kept.</summary>
    void Draw()
    {
        m_host.Step();
        _ = DrawList.Overlay;
        KeptDrawings.Writing.Wait();
    }

    /// <summary>As a fresh start would: a new sprite, shown at so many pixels a unit.</summary>
    /// <remarks>The stage's thread goes on only when the host steps, so the test waits for the writing as it is.</remarks>
    static void ShowAt(string svg, float density)
    {
        SvgSprite.Parse("icons/dot", svg).Region(density);
        KeptDrawings.Writing.Wait();
    }

    sealed class CountingPainter : ISvgPainter
    {
        public int Count { get; private set; }

        public static byte[] PixelsOf(string svg, int width, int height) =>
            [.. Enumerable.Range(0, width * height * 4).Select(i => (byte)(i * 7 + svg.Length))];

        public byte[] Paint(string svg, int width, int height)
        {
            Count++;
            return PixelsOf(svg, width, height);
        }
    }
}

namespace Torvane.Engine.Tests;

/// <summary>A drawing painted once is read at the next start, while a changed drawing or size is painted anew.</summary>
public sealed class KeptDrawingsTests : IDisposable
{
    const string Dot = """<svg width="10" height="10"><circle r="5"/></svg>""";

    const string Kept = "pictures/drawings/icons/dot@40x40";

    readonly CountingPainter m_painter = new();
    readonly GatedFiles m_files = new();
    readonly HeadlessHost m_host;

    public KeptDrawingsTests() =>
        Stage.Start(m_host = new HeadlessHost { Svg = m_painter, Files = m_files }, [GetType().Assembly]);

    public void Dispose()
    {
        Written();
        Stage.Stop();
        if (KeptDrawings.BroughtFolder is { } brought)
            Directory.Delete(brought, recursive: true);
        KeptDrawings.BroughtFolder = null;
    }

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

    /// <summary>
    /// A first start reads a drawing that the release brought, painted by the same painter at the size shown or finer, and
    /// keeps it in the data folder for the next start; one that other binaries painted, or that is damaged, is painted.
    /// </summary>
    [Theory]
    [InlineData("as painted here", 4, 0)]
    [InlineData("finer", 2, 0)]
    [InlineData("by other binaries", 4, 1)]
    [InlineData("cut short", 4, 1)]
    public void ADrawingTheReleaseBroughtIsReadRatherThanPainted(string brought, float density, int painted)
    {
        ShowAt(Dot, 4);
        byte[] kept = DataFolder.ReadBytes(Kept)!;
        DataFolder.Delete(Kept);
        string release = Directory.CreateTempSubdirectory("brought-").FullName, file = Path.Combine(release, "icons/dot@40x40");
        KeptDrawings.BroughtFolder = release;
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, brought switch
        {
            "by other binaries" => [(byte)(kept[0] ^ 1), .. kept[1..]],
            "cut short" => kept[..^8],
            _ => kept,
        });

        int before = KeptDrawings.Brought;
        ShowAt(Dot, density);
        Written();
        Assert.Equal((painted, 1 - painted), (m_painter.Count - 1, KeptDrawings.Brought - before));
        Assert.Equal(kept, DataFolder.ReadBytes(Kept));
    }

    /// <summary>
    /// The drawings that a launch asked for are read ahead at the next, whose frames then take them without reading the disk;
    /// one whose drawing changed since is painted anew, as it would be had it not been read ahead.
    /// </summary>
    [Theory]
    [InlineData("as kept", 0)]
    [InlineData("changed since", 1)]
    public void TheDrawingsThatALaunchAskedForAreReadAheadAtTheNext(string drawing, int painted)
    {
        ShowAt(Dot, 4);
        KeptDrawings.KeepReadAtLaunch();
        Written();
        Assert.Contains(Kept + "\n", DataFolder.ReadText(KeptDrawings.ReadAtLaunchFile));

        ReadAhead();
        m_files.Unreadable = Kept;
        ShowAt(drawing == "as kept" ? Dot : Dot.Replace("r=\"5\"", "r=\"4\""), 4);
        Assert.Equal(1 + painted, m_painter.Count);
    }

    /// <summary>What a crash or the disk can make of a kept file: each is painted again, and kept whole again.</summary>
    [Theory]
    [InlineData("cut short")]
    [InlineData("garbled")]
    [InlineData("emptied")]
    [InlineData("unreadable")]
    public void ADamagedKeptFileIsPaintedAgain(string damage)
    {
        ShowAt(Dot, 4);
        byte[] kept = DataFolder.ReadBytes(Kept)!;
        if (damage == "unreadable")
            m_files.Unreadable = Kept;
        else
        {
            DataFolder.WriteBytes(Kept, damage switch
            {
                "cut short" => kept[..^8],
                "garbled" => [.. kept.Select((value, i) => i > kept.Length - 40 ? (byte)(value ^ 0x5a) : value)],
                _ => [],
            });
        }

        ShowAt(Dot, 4);
        Assert.Equal(2, m_painter.Count);
        m_files.Unreadable = null;
        Assert.Equal(kept, DataFolder.ReadBytes(Kept));
    }

    /// <summary>
    /// A drawing painted just before a quit is kept before the window closes, so that the next start does not paint it again;
    /// a disk that does not answer holds the quit a moment only. The frames keep real time, as the writing thread does.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AQuitWaitsALittleForTheDrawingsBeingKept(bool isDiskStuck)
    {
        m_host.KeepsRealTime = true;
        m_files.Close();
        SvgSprite.Parse("icons/dot", Dot).Region(4);
        Stage.Quit();
        m_host.Step(30);
        Assert.False(Stage.HasQuit);

        if (!isDiskStuck)
            Written();
        Assert.True(m_host.RunUntil(() => Stage.HasQuit));
        double limit = KeptDrawings.QuitWait.TotalSeconds;
        if (isDiskStuck)
            Assert.InRange(Clock.RealTime, limit, limit + 1);
        else
            Assert.InRange(Clock.RealTime, 0, limit - 0.1);
        Written();
        Assert.NotNull(DataFolder.ReadBytes(Kept));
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

    /// <summary>
    /// A drawing painted aside, as large as a widget will show it, is painted once and kept; the frame that first shows it
    /// neither paints nor reads it, also when it has a texture of its own and a change of scene came between.
    /// </summary>
    [Theory]
    [InlineData(30)]
    [InlineData(1200)]
    public void ADrawingPaintedAsideCostsTheFrameThatShowsItNothing(float size)
    {
        var sprite = (SvgSprite)Sprite.FromSvg("icons/aside", Dot.Replace("\"10\"", $"\"{size}\""));
        Image.PaintAside(sprite, new Vector2(size));
        Image.PaintAside(sprite, new Vector2(size));
        Written();
        Draw();
        sprite.ForgetLargePainting();
        Assert.Equal(1, m_painter.Count);

        int kept = KeptDrawings.Kept;
        var shown = new Widget().Sized(size, size).With(new Image { Sprite = sprite });
        shown.Spawn(Canvas.Create().Spawn());
        Draw();
        Assert.Equal((1, kept), (m_painter.Count, KeptDrawings.Kept));
    }

    /// <summary>A frame, and the interface drawn as a window would, with what it painted kept.</summary>
    void Draw()
    {
        m_host.Step();
        _ = DrawList.Overlay;
        KeptDrawings.Writing.Wait();
    }

    /// <summary>As the next launch's stage starts: the drawings that the last one noted, read ahead whole.</summary>
    static void ReadAhead()
    {
        KeptDrawings.ReadAhead();
        KeptDrawings.ReadingAhead.Wait();
    }

    /// <summary>Lets the files through and waits until they are written.</summary>
    void Written()
    {
        m_files.Open();
        KeptDrawings.Writing.Wait();
    }

    /// <summary>As a fresh start would: a new sprite, shown at so many pixels a unit.</summary>
    /// <remarks>The stage's thread goes on only when the host steps, so the test waits for the writing as it is.</remarks>
    static void ShowAt(string svg, float density)
    {
        SvgSprite.Parse("icons/dot", svg).Region(density);
        KeptDrawings.Writing.Wait();
    }

    /// <summary>Files in memory whose writes wait while the gate is closed, as on a disk that does not answer.</summary>
    sealed class GatedFiles : IFileStore
    {
        readonly MemoryFileStore m_files = new();
        readonly ManualResetEventSlim m_gate = new(true);

        /// <summary>A file that refuses to be read, as one that another user made.</summary>
        public string? Unreadable { get; set; }

        public long FreeBytes => m_files.FreeBytes;

        public void Close() => m_gate.Reset();

        public void Open() => m_gate.Set();

        public bool Exists(string name) => m_files.Exists(name);

        public byte[]? Read(string name) =>
            name == Unreadable ? throw new UnauthorizedAccessException($"{name} is not ours to read.") : m_files.Read(name);

        public void Write(string name, ReadOnlySpan<byte> bytes)
        {
            m_gate.Wait();
            m_files.Write(name, bytes);
        }

        public void Delete(string name) => m_files.Delete(name);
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

using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using SkiaSharp;

namespace Torvane.Desktop;

/// <summary>The game's one window. Open it after the stage has started, and use it on the main thread only.</summary>
public sealed class GameWindow : IDisposable
{
    static readonly string s_title = $"Torvane {new DeviceInfo().AppVersion}";
    const int SmallestWidth = 216;
    const int SmallestHeight = 384;

    /// <summary>The frame rate of a minimised window, which draws nothing and so is not held back by the display.</summary>
    const int MinimisedRate = 30;

    /// <summary>What the window library says when the API, its version or a pixel format is unavailable.</summary>
    static readonly string[] s_noOpenGl = ["Error: 65542", "Error: 65543", "Error: 65545", "Failed to initialize Window"];

    const int IconSize = GameIcon.WindowSide;

    readonly WindowInput m_input = new();
    readonly Renderer m_renderer;

    /// <summary>Painted beside the launch rather than in its way, and shown with the first frame after it is ready.</summary>
    static Task<byte[]>? s_icon;

    /// <summary>The longest that a window stays hidden for want of a scene to show, as while slow services come up.</summary>
    static readonly TimeSpan s_longestHidden = TimeSpan.FromSeconds(3);

    /// <summary>Whether the window waits, hidden, for its first frame that has a picture to show.</summary>
    bool m_waitsForAPicture;

    readonly long m_openedAt = Stopwatch.GetTimestamp();

    GameWindow()
    {
        Graphics.Device = m_renderer = new Renderer(new Gpu());
        Screen.Fit(Width, Height);
        StartUp.Mark("window open");
    }

    /// <summary>In pixels.</summary>
    public int Width => Raylib.GetRenderWidth();

    public int Height => Raylib.GetRenderHeight();

    public static string Clipboard
    {
        get => Raylib.GetClipboardText_();
        set => Raylib.SetClipboardText(value);
    }

    /// <summary>What the driver calls the graphics card.</summary>
    public string GraphicsCard => m_renderer.Gpu.Name;

    /// <summary>The device as it was described, with the graphics card that draws this window.</summary>
    public DeviceInfo Describe(DeviceInfo device) => device with
    {
        GraphicsProcessor = m_renderer.Gpu.Name,
        GraphicsVendor = m_renderer.Gpu.Vendor,
        GraphicsMemoryMegabytes = m_renderer.Gpu.MemoryMegabytes,
    };

    /// <summary>For the session log: what the driver offers and how large the window opened.</summary>
    public string OpenGlVersion => m_renderer.Gpu.Version;

    /// <inheritdoc cref="Renderer.DescribeTextures"/>
    public string DescribeTextures(int kinds = 6) => m_renderer.DescribeTextures(kinds);

    /// <inheritdoc cref="Renderer.TexturesNamed"/>
    public int TexturesNamed(string name) => m_renderer.TexturesNamed(name);

    /// <inheritdoc cref="Renderer.TextureTotals"/>
    public (int Count, long Bytes) TextureTotals => m_renderer.TextureTotals;

    /// <summary>Of the frame drawn last.</summary>
    public int DrawCalls => m_renderer.Gpu.DrawCalls;

    /// <inheritdoc cref="DrawCalls"/>
    public int Triangles => m_renderer.Gpu.Triangles;

    /// <summary>Frames shown since the window opened.</summary>
    public long FramesShown { get; private set; }

    /// <summary>The <see cref="Stopwatch"/> timestamp at which the last frame was shown.</summary>
    public long LastShownAt { get; private set; }

    /// <summary>
    /// Opens at 9:16 and nine tenths of the monitor's height, in step with the display. It shows with its first frame that
    /// draws a scene, the launch's own picture, rather than empty while the services and the first scene come up.
    /// </summary>
    /// <param name="stageStarting">The stage's start, on another thread: the window waits for it before it draws.</param>
    public static GameWindow Open(Task stageStarting)
    {
        Create(SmallestWidth, SmallestHeight, ConfigFlags.VSyncHint | ConfigFlags.HiddenWindow);
        StartUp.Mark("window created");
        int monitor = Raylib.GetCurrentMonitor();
        var screen = new Vector2(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        var size = Vector2.Round(new Vector2(9f / 16f, 1) * MathF.Max(0.9f * screen.Y, SmallestHeight));
        var corner = Raylib.GetMonitorPosition(monitor) + (screen - size) / 2;
        Raylib.SetWindowSize((int)size.X, (int)size.Y);
        Raylib.SetWindowPosition((int)corner.X, (int)corner.Y);
        Raylib.PollInputEvents();
        StartUp.Mark("window sized");
        try
        {
            stageStarting.GetAwaiter().GetResult();
        }
        catch
        {
            // What kept the stage from starting is told without a window.
            Raylib.CloseWindow();
            throw;
        }
        return new GameWindow { m_waitsForAPicture = true };
    }

    /// <summary>
    /// Opens at an exact size and draws as fast as it can, for tools; as a player's window does, it may open while the stage is
    /// still starting, and is made ready to draw once that has.
    /// </summary>
    public static GameWindow Open(int width, int height, Task? stageStarting = null)
    {
        Create(width, height, 0);
        try
        {
            stageStarting?.GetAwaiter().GetResult();
        }
        catch
        {
            Raylib.CloseWindow();
            throw;
        }
        return new GameWindow();
    }

    /// <summary>Plays the stage in real time until it has quit. Closing the window asks it to.</summary>
    public void Run()
    {
        long last = Stopwatch.GetTimestamp();
        while (!Stage.HasQuit)
        {
            long now = Stopwatch.GetTimestamp();
            Poll();
            Stage.Frame((float)Stopwatch.GetElapsedTime(last, now).TotalSeconds);
            last = now;

            bool isMinimised = Raylib.IsWindowMinimized();
            if (isMinimised)
                Idle(now, MinimisedRate);
            else if (IsDrawDue)
            {
                Draw();
                Idle(now, Stage.FrameRateLimit);
            }
            else
                Raylib.WaitTime(LaunchLogicFrame);
        }
    }

    /// <summary>Takes in the window's size and, unless a script is playing, its input, focus and close button.</summary>
    public void Poll(bool feedInput = true)
    {
        Raylib.PollInputEvents();
        Screen.Fit(Width, Height);
        if (!feedInput)
            return;
        m_input.Feed(Width / (float)Math.Max(Raylib.GetScreenWidth(), 1));
        Stage.ReportFocus(Raylib.IsWindowFocused());
        Stage.ReportPause(Raylib.IsWindowMinimized());
        if (Raylib.WindowShouldClose())
            Stage.Quit();
    }

    /// <summary>
    /// Seconds: until the first usable frame, the least between two frames drawn. The launch's scenes load a step a frame,
    /// and every picture of the loading screen drawn by a software renderer takes the processor from the loading itself:
    /// drawn without a pause, its frames took two fifths of the launch's processor time.
    /// </summary>
    const double LaunchFrame = 1.0 / 30;

    /// <summary>Seconds that a launch's frame that is not drawn waits, so that the loading threads have the processor.</summary>
    const double LaunchLogicFrame = 0.001;

    /// <summary>
    /// Whether this frame is to be drawn: every one once the launch is over; before then, the first that a player can use,
    /// the others at the launch's pace, and, at a start that finds no drawings kept and has read none that the release
    /// brought, the first of each scene. That start draws each scene of the launch, so the drawings that it shows are kept
    /// and none is left for a later start to paint because its scene happened to pass between two frames. A later start
    /// reads them as kept, and a scene that passes within a frame, such as the logo or the loader's first, holds the launch
    /// up by no drawn frame of its own; so does a first start whose window shows the release's drawings at their sizes,
    /// which every later start finds beside those kept.
    /// </summary>
    public bool IsDrawDue => StartUp.IsOver || StartUp.IsUsable?.Invoke() == true
        || Scenes.Active != m_sceneShown && !GameLauncher.FoundDrawingsKept && KeptDrawings.Brought == 0
        || Stopwatch.GetElapsedTime(LastShownAt).TotalSeconds >= LaunchFrame;

    /// <summary>The scene that was active when the last frame was drawn.</summary>
    Scene? m_sceneShown;

    /// <summary>Draws the stage as it stands and shows it.</summary>
    public void Draw()
    {
        ShowOnceThereIsAPicture();
        m_renderer.DrawFrame();
        Raylib.SwapScreenBuffer();
        (FramesShown, LastShownAt, m_sceneShown) = (FramesShown + 1, Stopwatch.GetTimestamp(), Scenes.Active);
        ShowIconOnceReady();
        StartUp.FrameShown();
    }

    /// <summary>Draws the stage as it stands and returns the window's pixels, RGBA with the bottom row first.</summary>
    /// <param name="whole">Draws all of it, rather than only what changed since the last frame over its kept picture.</param>
    public byte[] Capture(bool whole = false)
    {
        m_renderer.DrawFrame(whole);
        return m_renderer.ReadWindow(Width, Height);
    }

    /// <summary>Draws the stage as it stands into a PNG file.</summary>
    public void SaveScreenshot(string path)
    {
        m_renderer.DrawFrame();
        byte[] pixels = m_renderer.ReadWindow(Width, Height);
        using var bitmap = new SKBitmap(Width, Height, SKColorType.Rgb888x, SKAlphaType.Opaque);
        for (int row = 0, stride = 4 * Width; row < Height; row++)
            Marshal.Copy(pixels, (Height - 1 - row) * stride, bitmap.GetPixels() + row * bitmap.RowBytes, stride);

        new FileInfo(path).Directory?.Create();
        using var file = File.Create(path);
        bitmap.Encode(file, SKEncodedImageFormat.Png, 100);
    }

    /// <summary>Asks for another size and gives the window system a moment to grant it.</summary>
    public void Resize(int width, int height)
    {
        Raylib.SetWindowSize(width, height);
        for (int attempt = 0; attempt < 100 && (Width, Height) != (width, height); attempt++)
        {
            Thread.Sleep(5);
            Poll(feedInput: false);
        }

        // The back buffer takes the new size with the next swap.
        Raylib.SwapScreenBuffer();
    }

    public void Dispose()
    {
        Graphics.Device = null;
        Raylib.CloseWindow();
    }

    /// <summary>Shows a window that waits for a picture, once a scene is up or it has waited long enough.</summary>
    void ShowOnceThereIsAPicture()
    {
        if (!m_waitsForAPicture
            || (Scenes.Active == Scenes.Persistent || Scenes.IsBusy) && Stopwatch.GetElapsedTime(m_openedAt) < s_longestHidden)
            return;
        m_waitsForAPicture = false;
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        Raylib.PollInputEvents();
    }

    /// <summary>
    /// Waits out the frame, reading input meanwhile so that quick clicks stay apart. A click or a key cuts the wait short: the
    /// pace spares the processor while the screen only moves, and a frame that answers the player is never kept waiting. So,
    /// until the launch is over, does an answer to the game, such as the services' that its first screen waits for: frames
    /// are drawn at the launch's pace all the same, and once the launch is over the pace holds for answers.
    /// </summary>
    void Idle(long frameStart, int rate)
    {
        Poll();
        bool isLaunching = !StartUp.IsOver;
        while (rate > 0 && !InputFeed.IsAnswerAwaited && !(isLaunching && MainThread.IsAnswerWaiting)
            && 1.0 / rate - Stopwatch.GetElapsedTime(frameStart).TotalSeconds is var left and > 0.0002)
        {
            if (isLaunching)
                MainThread.WaitForAnswer(TimeSpan.FromSeconds(Math.Min(left, 0.004)));
            else
                Raylib.WaitTime(Math.Min(left, 0.004));
            Poll();
        }
    }

    static unsafe void Create(int width, int height, ConfigFlags flags)
    {
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            throw new WindowException("Torvane needs a display, and none is set (DISPLAY is empty).");

        NativeHeap.Configure();
        if (!OperatingSystem.IsMacOS())
            s_icon = Task.Run(GameIcon.WindowPixels);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&StopIfHopeless);
        Raylib.SetConfigFlags(flags | ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow
            | (OperatingSystem.IsMacOS() ? ConfigFlags.HighDpiWindow : 0));
        // X11 gives the window the class of the title that it opens with: the menu entry knows the game's window by it.
        Raylib.InitWindow(width, height, "Torvane");
        Raylib.SetWindowTitle(s_title);
        Raylib.SetWindowMinSize(SmallestWidth, SmallestHeight);
        Raylib.SetExitKey(KeyboardKey.Null);
    }

    /// <summary>A macOS window takes its icon from the application's bundle instead, and has none painted.</summary>
    static unsafe void ShowIconOnceReady()
    {
        if (s_icon is not { IsCompleted: true } painted)
            return;
        s_icon = null;
        fixed (byte* pixels = painted.GetAwaiter().GetResult())
        {
            Raylib.SetWindowIcon(new Raylib_cs.Image
            {
                Data = pixels,
                Width = IconSize,
                Height = IconSize,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            });
        }
    }

    /// <summary>
    /// The window library only logs that it could not start, and then crashes. An exception can't cross its frames, so the
    /// process has to end from here.
    /// </summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static unsafe void StopIfHopeless(int level, sbyte* format, sbyte* arguments)
    {
        if (Raylib.IsWindowReady())
            return;
        string message = Logging.GetLogMessage((nint)format, (nint)arguments);
        string? reason = message.Contains("Failed to initialize GLFW") ? "Torvane could not connect to the display."
            : s_noOpenGl.Any(message.Contains) ? "Torvane needs OpenGL 3.3, which this display's driver does not offer."
            : null;
        if (reason is null)
            return;
        Telling.Failed(Stopping.Explain(reason));
        Environment.Exit(1);
    }
}

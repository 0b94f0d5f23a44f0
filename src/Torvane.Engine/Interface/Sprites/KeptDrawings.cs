using System.Diagnostics;
using System.Security.Cryptography;
using System.Text;

namespace Torvane.Engine;

/// <summary>
/// Drawings as painted at a size, kept in the data folder: painting them is most of what a screen's first frame costs, and a
/// later start reads the pixels instead. The key is the drawing, the size and the painter, so that a changed drawing or
/// painter is painted anew; a drawing keeps one file for each size it is shown at. The files are written on another
/// thread, one at a time, so that keeping a drawing costs its frame nothing; a quit waits for them a little. Each file is
/// written beside its place and moved into it, and one that a crash damaged all the same is painted again. A release brings
/// the drawings that its own first start painted, which a first start on a window of the same size reads instead of
/// painting them, and keeps in the data folder as it would have kept its own.
/// </summary>
public static class KeptDrawings
{
    /// <summary>Where in the data folder the drawings are kept.</summary>
    public const string Folder = "pictures/drawings/";

    /// <summary>The longest that a quit waits for the files being written: a stuck disk may not hold the window open.</summary>
    internal static readonly TimeSpan QuitWait = TimeSpan.FromSeconds(2);

    static readonly Lock s_gate = new();
    static Task s_writing = Task.CompletedTask;

    static int s_painted, s_brought;

    /// <summary>Drawings painted since the start, rather than read from the data folder: in frames, or aside from them.</summary>
    public static int Painted => s_painted;

    /// <summary>Drawings read from the data folder since the start.</summary>
    public static int Kept { get; private set; }

    /// <summary>Drawings read from those that the release brought, since the start.</summary>
    public static int Brought => s_brought;

    /// <summary>
    /// Beside the program, the drawings that the release's own first start painted, kept as the data folder keeps them; none
    /// where the program brings none.
    /// </summary>
    public static string? BroughtFolder { get; set; }

    /// <summary>Drawings painted in frames since the start, and the seconds that their painting held those frames up.</summary>
    public static (int Drawings, double Seconds) PaintedInFrames { get; private set; }

    /// <summary>The files being written, in order: done once the last is.</summary>
    internal static Task Writing
    {
        get
        {
            lock (s_gate)
                return s_writing;
        }
    }

    /// <summary>Done once the files being written are, or after <see cref="QuitWait"/>.</summary>
    internal static Task Finishing() => Task.WhenAny(Writing, Clock.Delay(QuitWait));

    /// <summary>Drawings read in frames since the start, kept or brought, and the seconds that reading them took.</summary>
    public static (int Drawings, double Seconds) ReadInFrames { get; private set; }

    /// <summary>The pixels kept for the drawing at this size; none when there are none, or they were painted otherwise.</summary>
    internal static byte[]? Read(ISvgPainter painter, string name, string svg, int width, int height)
    {
        long began = Stopwatch.GetTimestamp();
        var (file, key) = (FileOf(name, width, height), Key(painter, svg, width, height));
        var pixels = KeptFiles.Read(file, key) is { } packed && Unpacked(packed, width, height) is { } kept ? kept : null;
        if (pixels is not null)
            Kept++;
        pixels ??= FromBrought(file, key, width, height);
        if (pixels is not null)
            ReadInFrames = (ReadInFrames.Drawings + 1, ReadInFrames.Seconds + Stopwatch.GetElapsedTime(began).TotalSeconds);
        return pixels;
    }

    /// <summary>Whether the drawing has a file kept at this size, as painted by this or an earlier start.</summary>
    internal static bool Has(string name, int width, int height) =>
        DataFolder.Exists(FileOf(name, width, height)) || BroughtPath(FileOf(name, width, height)) is { } brought
        && File.Exists(brought);

    /// <summary>
    /// Reads or paints the drawing on the thread that writes the files, and keeps what it painted, then hands the pixels to
    /// the frames: the frame that first shows the drawing has neither to paint nor to read it. One that cannot be painted is
    /// left to that frame, which says so.
    /// </summary>
    /// <param name="painted">Called in a frame, with pixels that nobody else holds.</param>
    internal static void PaintAside(ISvgPainter painter, string name, string svg, int width, int height, Action<byte[]> painted)
    {
        var (file, key) = (FileOf(name, width, height), Key(painter, svg, width, height));
        lock (s_gate)
        {
            s_writing = s_writing.ContinueWith(_ =>
            {
                try
                {
                    byte[]? pixels = (KeptFiles.Read(file, key) is { } packed ? Unpacked(packed, width, height) : null)
                        ?? FromBrought(file, key, width, height);
                    if (pixels is null)
                    {
                        pixels = painter.Paint(svg, width, height);
                        KeptFiles.WritePacked(file, key, pixels);
                        Interlocked.Increment(ref s_painted);
                    }
                    MainThread.Post(() => painted(pixels));
                }
                catch (Exception exception) when (exception is not OutOfMemoryException)
                {
                    Log.Warning($"The drawing \"{name}\" was not painted ahead: {exception.Message}");
                }
            }, TaskScheduler.Default);
        }
    }

    /// <summary>Keeps the pixels just painted, which nobody may change afterwards.</summary>
    internal static void Keep(ISvgPainter painter, string name, string svg, int width, int height, byte[] pixels, double seconds)
    {
        Interlocked.Increment(ref s_painted);
        PaintedInFrames = (PaintedInFrames.Drawings + 1, PaintedInFrames.Seconds + seconds);
        var (file, key) = (FileOf(name, width, height), Key(painter, svg, width, height));
        lock (s_gate)
            s_writing = s_writing.ContinueWith(_ => KeptFiles.WritePacked(file, key, pixels), TaskScheduler.Default);
    }

    /// <summary>
    /// The pixels of the drawing that the release brought, when it brought this one as painted here, and keeps it in
    /// the data folder, on the thread that writes the files: a later start finds it there, as it would one painted here.
    /// </summary>
    static byte[]? FromBrought(string file, byte[] key, int width, int height)
    {
        if (BroughtPath(file) is not { } path || KeptFiles.ReadFrom(path, key) is not { } packed
            || Unpacked(packed, width, height) is not { } pixels)
            return null;
        Interlocked.Increment(ref s_brought);
        lock (s_gate)
            s_writing = s_writing.ContinueWith(_ => KeptFiles.Write(file, key, packed), TaskScheduler.Default);
        return pixels;
    }

    static byte[]? Unpacked(byte[] packed, int width, int height)
    {
        var pixels = new byte[width * height * 4];
        return KeptFiles.TryUnpack(packed, pixels) ? pixels : null;
    }

    /// <summary>Where the release keeps a drawing that the data folder keeps as <paramref name="file"/>.</summary>
    static string? BroughtPath(string file) => BroughtFolder is { } folder ? Path.Combine(folder, file[Folder.Length..]) : null;

    static string FileOf(string name, int width, int height) => $"{Folder}{name}@{width}x{height}";

    static byte[] Key(ISvgPainter painter, string svg, int width, int height) => SHA256.HashData(Encoding.UTF8.GetBytes(
        $"{painter.GetType().Assembly.ManifestModule.ModuleVersionId}|{width}x{height}|{svg}"));
}

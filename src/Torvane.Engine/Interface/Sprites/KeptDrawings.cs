using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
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

    /// <summary>
    /// Whether files are still being written, or waiting to be: until then, the drawings' folder in the data folder is not
    /// as the frames so far have left it.
    /// </summary>
    public static bool IsWriting => !Writing.IsCompleted;

    /// <summary>Done once the files being written are, or after <see cref="QuitWait"/>.</summary>
    internal static Task Finishing() => Task.WhenAny(Writing, Clock.Delay(QuitWait));

    /// <summary>Drawings read in frames since the start, kept or brought, and the seconds that reading them took.</summary>
    public static (int Drawings, double Seconds) ReadInFrames { get; private set; }

    /// <summary>
    /// In the data folder, the kept files of the drawings that the last launch asked for in its frames, up to its first usable
    /// frame, a line each: the next launch reads them on worker threads while its window opens and its services come up, and
    /// its first screens find their pixels unpacked. Those of the login and the loading screens, the largest, would
    /// otherwise hold up the frames that take the services' first answers.
    /// </summary>
    public const string ReadAtLaunchFile = "launch.drawings";

    /// <summary>The threads that read the drawings ahead, beside those that start the services and compile ahead.</summary>
    const int ReadingThreads = 2;

    /// <summary>The larger side of the drawings read ahead: a note that names more is not the launch's.</summary>
    const int LargestReadAhead = 8192;

    /// <summary>The drawings being read ahead, by kept file: the first thread to ask reads it, the others wait.</summary>
    static readonly ConcurrentDictionary<string, Lazy<(byte[] Key, byte[] Pixels)?>> s_readAhead = [];

    /// <summary>The kept files asked for in frames since the start, until the launch is over, in their order.</summary>
    static readonly List<string> s_readAtLaunch = [];
    static readonly HashSet<string> s_noted = [];

    /// <summary>
    /// Starts reading the drawings that the last launch asked for in its frames, on worker threads. Call it once the stage has
    /// started, where a window will draw them: once the launch is over, what it did not ask for is let go of.
    /// </summary>
    public static void ReadAhead()
    {
        StartUp.Over += KeepReadAtLaunch;
        string note = DataFolder.ReadNote(ReadAtLaunchFile, "The drawings that the last launch read cannot be read ahead") ?? "";
        var files = new ConcurrentQueue<string>(note.Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Where(file => file.StartsWith(Folder, StringComparison.Ordinal)));
        foreach (string file in files)
            s_readAhead.TryAdd(file, new(() => ReadKept(file)));
        ReadingAhead = Task.WhenAll(Enumerable.Range(0, files.IsEmpty ? 0 : ReadingThreads).Select(thread => Task.Run(() =>
        {
            while (!StartUp.IsOver && files.TryDequeue(out string? file))
            {
                if (s_readAhead.TryGetValue(file, out var reading))
                    _ = reading.Value;
            }
        })));
    }

    /// <summary>Done once the drawings noted at the last launch have been read ahead.</summary>
    internal static Task ReadingAhead { get; private set; } = Task.CompletedTask;

    /// <summary>The pixels kept for the drawing at this size; none when there are none, or they were painted otherwise.</summary>
    internal static byte[]? Read(ISvgPainter painter, string name, string svg, int width, int height)
    {
        long began = Stopwatch.GetTimestamp();
        var (file, key) = (FileOf(name, width, height), Key(painter, svg, width, height));
        if (!StartUp.IsOver && s_noted.Add(file))
            s_readAtLaunch.Add(file);
        var pixels = ReadAheadOf(file, key)
            ?? (KeptFiles.Read(file, key) is { } packed && Unpacked(packed, width, height) is { } kept ? kept : null);
        if (pixels is not null)
            Kept++;
        pixels ??= FromBrought(file, key, width, height);
        if (pixels is not null)
            ReadInFrames = (ReadInFrames.Drawings + 1, ReadInFrames.Seconds + Stopwatch.GetElapsedTime(began).TotalSeconds);
        return pixels;
    }

    /// <summary>The pixels read ahead for the file, once they are; none unless they were kept under the key.</summary>
    static byte[]? ReadAheadOf(string file, byte[] key) =>
        s_readAhead.TryRemove(file, out var reading) && reading.Value is { } read && read.Key.AsSpan().SequenceEqual(key)
            ? read.Pixels
            : null;

    /// <summary>A kept file's key and pixels, at the size its name gives; none if it holds no such thing.</summary>
    static (byte[] Key, byte[] Pixels)? ReadKept(string file)
    {
        int at = file.LastIndexOf('@'), by = file.LastIndexOf('x');
        if (at < 0 || by < at
            || !int.TryParse(file.AsSpan(at + 1, by - at - 1), NumberStyles.None, CultureInfo.InvariantCulture, out int width)
            || !int.TryParse(file.AsSpan(by + 1), NumberStyles.None, CultureInfo.InvariantCulture, out int height)
            || width is 0 or > LargestReadAhead || height is 0 or > LargestReadAhead)
            return null;
        try
        {
            if (DataFolder.ReadBytes(file) is not { Length: > KeyLength } kept)
                return null;
            var pixels = new byte[width * height * 4];
            return KeptFiles.TryUnpack(kept[KeyLength..], pixels) ? (kept[..KeyLength], pixels) : null;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // The frame that asks for it reads it again, and says what is wrong with it.
            return null;
        }
    }

    /// <summary>
    /// Once the launch is over: lets go of what was read ahead and not asked for, and notes for the next launch what this one
    /// asked for, on the thread that writes the files, unless the note is the same.
    /// </summary>
    internal static void KeepReadAtLaunch()
    {
        StartUp.Over -= KeepReadAtLaunch;
        s_readAhead.Clear();
        if (s_readAtLaunch.Count == 0)
            return;
        string note = string.Join('\n', s_readAtLaunch) + "\n";
        lock (s_gate)
        {
            s_writing = s_writing.ContinueWith(_ => DataFolder.KeepNote(ReadAtLaunchFile, note,
                "The drawings that the launch read could not be noted, and the next reads them in turn"), TaskScheduler.Default);
        }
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

    /// <summary>The bytes of a key, which a kept file begins with.</summary>
    const int KeyLength = SHA256.HashSizeInBytes;

    static byte[] Key(ISvgPainter painter, string svg, int width, int height) => SHA256.HashData(Encoding.UTF8.GetBytes(
        $"{painter.GetType().Assembly.ManifestModule.ModuleVersionId}|{width}x{height}|{svg}"));
}

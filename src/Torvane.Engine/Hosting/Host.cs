namespace Torvane.Engine;

/// <summary>Everything outside the process, as the engine sees it. The defaults do nothing; a desktop overrides them.</summary>
public abstract class Host
{
    public abstract DateTime UtcNow { get; }

    /// <summary>
    /// The time zone that the game is told, which may change as it runs. Its calendar agrees with its server's only at UTC+8.
    /// </summary>
    public TimeSpan UtcOffset { get; set; } = TimeSpan.FromHours(8);

    public string ContentFolder { get; init; } = FindContentFolder();

    /// <summary>The player's own files.</summary>
    public IFileStore Files { get; init; } = new MemoryFileStore();

    /// <summary>What carries web requests.</summary>
    public HttpMessageHandler Network { get; init; } = new SocketsHttpHandler
    {
        ConnectTimeout = TimeSpan.FromSeconds(10),
        ConnectCallback = Connections.Open,
    };

    public IFontSource Fonts { get; init; } = FixedFontSource.Instance;

    /// <summary>Without one, sprites have their sizes but stay blank.</summary>
    public ISvgPainter? Svg { get; init; }

    public DeviceInfo Device { get; set; } = new();

    public bool IsReachable { get; set; } = true;

    /// <summary>The connection is paid by the byte, so nothing should be downloaded unasked.</summary>
    public bool IsMetered { get; set; }

    public ContentServer Content { get; } = new();

    public virtual string Clipboard { get; set; } = "";

    /// <summary>Shows a web page or starts a mail, and says whether a program took it. The address has been checked.</summary>
    public virtual bool OpenLink(Uri address) => false;

    /// <summary>Offers a text to other programs.</summary>
    public virtual void Share(string prompt, string title, string text) { }

    /// <summary>Replaces the reminders that were scheduled before.</summary>
    public virtual void ScheduleNotifications(IReadOnlyList<LocalNotification> notifications) { }

    public virtual void PlayHaptic(HapticPattern pattern) { }

    public virtual void StopHaptics() { }

    /// <summary>Among a macOS bundle's resources, else the nearest folder "content" beside or above the executable.</summary>
    static string FindContentFolder()
    {
        if (FindShippedFolder("content") is var shipped && Directory.Exists(shipped))
            return shipped;
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (Path.Combine(folder.FullName, "content") is var content && Directory.Exists(content))
                return content;
        }
        return shipped;
    }

    /// <summary>
    /// A folder that a release carries beside its program; in a macOS application bundle among its resources, where the
    /// bundle keeps all that is not code.
    /// </summary>
    public static string FindShippedFolder(string name)
    {
        var program = new DirectoryInfo(AppContext.BaseDirectory);
        return program.Parent is { Name: "Contents" } contents
            && Path.Combine(contents.FullName, "Resources", name) is var bundled
            && Directory.Exists(bundled)
            ? bundled
            : Path.Combine(program.FullName, name);
    }
}

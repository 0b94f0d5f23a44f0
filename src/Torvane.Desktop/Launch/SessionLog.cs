using System.Runtime.InteropServices;

namespace Torvane.Desktop;

/// <summary>
/// The log that a player can send: what the game ran on, then the session's warnings and failures. Sessions follow each other
/// in one file in the data folder, which rolls over by size.
/// </summary>
sealed class SessionLog : IDisposable
{
    const long MaxBytes = 1 << 20;

    readonly RollingLog m_file;

    public SessionLog(string dataFolder)
    {
        Current = this;
        m_file = new RollingLog(System.IO.Path.Combine(dataFolder, "logs", "torvane.log"), MaxBytes);
        Write($"Torvane {new DeviceInfo().AppVersion}, started {DateTime.UtcNow:u}");
        Write($"System: {RuntimeInformation.OSDescription} ({RuntimeInformation.OSArchitecture}), .NET {Environment.Version}");
        Write($"Data folder: {System.IO.Path.GetFullPath(dataFolder)}");
        Log.Written += OnWritten;
        StartUp.Over += DescribeLaunch;
    }

    /// <summary>The log of the game that is being played, if one is.</summary>
    public static SessionLog? Current { get; private set; }

    public string Path => m_file.Path;

    /// <summary>Once the window is open, and the card that draws it known.</summary>
    public void DescribeGraphics(DeviceInfo device, GameWindow window)
    {
        var rating = DeviceOptions.Rate(device.GraphicsProcessor);
        Write($"Graphics card: {device.GraphicsProcessor} ({device.GraphicsVendor}), rated {rating}");
        Write($"OpenGL: {window.OpenGlVersion}");
        Write($"Window: {window.Width}x{window.Height} pixels");
    }

    /// <summary>Once the game has chosen its quality; the debug panel may change it later.</summary>
    public void DescribeQuality() => Write($"Quality level: {DeviceOptions.GetGraphicsQuality()}");

    /// <summary>Where the time to the first usable frame went.</summary>
    void DescribeLaunch()
    {
        Write($"Launch: {StartUp.Describe()}");
        Write($"Compiled as it ran: {StartUp.DescribeCompiling()}");
        foreach (string detail in StartUp.Details)
            Write($"Launch detail: {detail}");
    }

    /// <summary>What ended the session, with all that the player is not shown.</summary>
    public void Stopped(string reason) => Write($"{DateTime.UtcNow:HH:mm:ss} Stopped: {reason}");

    public void Dispose()
    {
        Current = null;
        Log.Written -= OnWritten;
        StartUp.Over -= DescribeLaunch;
        Write($"Ended {DateTime.UtcNow:u}\n");
    }

    void OnWritten(LogEntry entry)
    {
        if (entry.Type >= LogType.Warning)
            Write($"{DateTime.UtcNow:HH:mm:ss} {entry}");
    }

    void Write(string line) => m_file.Append(line + "\n");
}

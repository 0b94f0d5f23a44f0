using Newtonsoft.Json;

namespace Torvane.Desktop;

/// <summary>
/// A file of one JSON record a line. When it is full it replaces its predecessor, so at most two are ever kept.
/// </summary>
sealed class RollingLog(string path)
{
    const long MaxBytes = 512 << 10;

    readonly Lock m_gate = new();

    public void Write(object record)
    {
        var line = JsonConvert.SerializeObject(record) + "\n";
        lock (m_gate)
        {
            try
            {
                var file = new FileInfo(path);
                file.Directory?.Create();
                if (file is { Exists: true, Length: > MaxBytes })
                    file.MoveTo(path + ".old", overwrite: true);
                File.AppendAllText(path, line);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // The game goes on without its records.
            }
        }
    }
}

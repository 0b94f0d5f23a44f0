using Newtonsoft.Json;

namespace Torvane.Desktop;

/// <summary>
/// A file that text is added to. When it is full it replaces its predecessor, so at most two are ever kept.
/// </summary>
sealed class RollingLog(string path, long maxBytes = 512 << 10)
{
    readonly Lock m_gate = new();

    public string Path => path;

    /// <summary>One JSON record, on a line of its own.</summary>
    public void Write(object record) => Append(JsonConvert.SerializeObject(record) + "\n");

    public void Append(string line)
    {
        lock (m_gate)
        {
            try
            {
                var file = new FileInfo(path);
                file.Directory?.Create();
                if (file.Exists && file.Length > maxBytes)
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

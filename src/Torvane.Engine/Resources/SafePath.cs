namespace Torvane.Engine;

/// <summary>Keeps paths that may come from outside within their folder.</summary>
static class SafePath
{
    /// <summary>The full path of an entry of the folder; none when the relative path leads anywhere else.</summary>
    public static string? Inside(string folder, string relativePath)
    {
        if (relativePath.Contains('\0'))
            return null;

        string root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder)) + Path.DirectorySeparatorChar;
        string path = Path.GetFullPath(relativePath, root);
        return path.StartsWith(root, StringComparison.Ordinal) ? path : null;
    }
}

namespace Torvane.Engine;

/// <summary>What ships with the game, by path: files under the content folder, and assets that code makes.</summary>
public static class Assets
{
    static readonly Dictionary<string, object> s_made = [];

    /// <summary>The assets that are not kept, for as long as something else holds them.</summary>
    static readonly Dictionary<string, WeakReference<object>> s_lent = [];

    /// <summary>The paths that are registered with <see cref="ResourceAttribute"/>.</summary>
    public static IEnumerable<string> Paths => Recipes.Paths<ResourceAttribute>();

    /// <summary>The template or resource at a path; none when there is no such thing of that type.</summary>
    public static T? Load<T>(string path) where T : class
    {
        if (typeof(T) == typeof(Template))
            return Templates.Find(path) as T;

        if (!s_made.TryGetValue(path, out object? asset) && !IsLent(path, out asset)
            && Recipes.Look<ResourceAttribute>(path) is (var make, var mark))
        {
            asset = make();
            if (mark.IsKept)
                s_made[path] = asset;
            else
                s_lent[path] = new WeakReference<object>(asset);
            if (asset is SoundClip clip)
                clip.Name = Path.GetFileNameWithoutExtension(path);
        }
        return asset as T;
    }

    /// <summary>Whether the asset at a path is one that is not kept, and something holds it still.</summary>
    public static bool IsLent(string path, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out object? asset)
    {
        asset = null;
        return s_lent.TryGetValue(path, out var lent) && lent.TryGetTarget(out asset);
    }

    /// <summary>Whether the asset at a path is made and not kept, so that it goes once nothing else holds it.</summary>
    public static bool IsLentOut(string path) => s_lent.ContainsKey(path);

    public static bool FileExists(string path) => Locate(path) is not null;

    /// <summary>A file of the content folder, such as "tables/Weapons.csv"; none when it is missing.</summary>
    public static string? ReadText(string path) => Locate(path) is { } file ? File.ReadAllText(file) : null;

    /// <inheritdoc cref="ReadText"/>
    public static byte[]? ReadBytes(string path) => Locate(path) is { } file ? File.ReadAllBytes(file) : null;

    /// <summary>The paths of all files in and below a folder of the content, in order.</summary>
    public static IEnumerable<string> ListFiles(string folder, string pattern = "*")
    {
        string root = Platform.Host.ContentFolder;
        if (SafePath.Inside(root, folder) is not { } directory || !Directory.Exists(directory))
            return [];

        return Directory.EnumerateFiles(directory, pattern, SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(root, file).Replace('\\', '/'))
            .Order(StringComparer.Ordinal);
    }

    internal static void Reset()
    {
        s_made.Clear();
        s_lent.Clear();
    }

    static string? Locate(string path) =>
        SafePath.Inside(Platform.Host.ContentFolder, path) is { } file && File.Exists(file) ? file : null;
}

namespace Torvane.Engine;

/// <summary>
/// Content that may have to be downloaded before it is used, by key: a resource path, a scene name or a group's label.
/// Everything ships with the game, so every answer is immediate unless the host's <see cref="ContentServer"/> says otherwise.
/// </summary>
public static class ContentCatalog
{
    static ContentServer Server => Platform.Host.Content;

    /// <summary>The bytes still to fetch for the keys together; none when the catalogue knows not one of them.</summary>
    public static async Task<long?> GetDownloadSize(params IReadOnlyList<string> keys)
    {
        await Server.Respond();
        return keys.All(Server.Unknown.Contains) ? null : Server.SizeOf(keys);
    }

    public static ContentDownload Download(params IReadOnlyList<string> keys) => new(Server, keys);

    /// <summary>Downloads an asset unless it is on the device. False when that fails or the catalogue does not know it.</summary>
    public static async Task<bool> Fetch(string key)
    {
        if (Server.Missing.ContainsKey(key))
            await Download(key).Completion;
        return !Server.Missing.ContainsKey(key) && !Server.Unknown.Contains(key);
    }

    /// <summary>Downloads the asset first when it is not on the device. None when there is no such asset or that fails.</summary>
    public static async Task<T?> Load<T>(string key) where T : class => await Fetch(key) ? Assets.Load<T>(key) : null;

    /// <summary>Whether the server has a newer catalogue.</summary>
    public static async Task<bool> CheckForUpdate()
    {
        await Server.Respond();
        return Server.HasNewerCatalog;
    }

    public static async Task Update()
    {
        await Server.Respond();
        Server.HasNewerCatalog = false;
    }
}

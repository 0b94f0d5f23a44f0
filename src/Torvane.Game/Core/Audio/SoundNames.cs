namespace Torvane.Audio;

/// <summary>A sound's name is its path under "Sounds/" without the extension, such as "Sfx/sfx_ui_button".</summary>
public static class SoundNames
{
    public static string Address(string name) => $"Sounds/{name}.wav";

    // Asked at every play of a sound, which must not cut a new string each time.
    static readonly Dictionary<string, string> s_clipNames = [];

    public static string ClipName(string name)
    {
        if (!s_clipNames.TryGetValue(name, out var clip))
            s_clipNames[name] = clip = Path.GetFileName(name);
        return clip;
    }

    /// <summary>Null, with an error logged, when there is no such sound.</summary>
    public static async Task<SoundClip?> Load(string name)
    {
        var clip = await ContentCatalog.Load<SoundClip>(Address(name));
        if (clip == null)
            GameDebug.LogError($"SFX [{name}] doesn't exist!");
        return clip;
    }
}

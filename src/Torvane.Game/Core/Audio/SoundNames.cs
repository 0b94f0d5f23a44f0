namespace Torvane.Audio;

/// <summary>A sound's name is its path under "Sounds/" without the extension, such as "Sfx/sfx_ui_button".</summary>
public static class SoundNames
{
    public static string Address(string name) => $"Sounds/{name}.wav";

    public static string ClipName(string name) => Path.GetFileName(name);

    /// <summary>Null, with an error logged, when there is no such sound.</summary>
    public static async Task<SoundClip?> Load(string name)
    {
        var clip = await ContentCatalog.Load<SoundClip>(Address(name));
        if (clip == null)
            GameDebug.LogError($"SFX [{name}] doesn't exist!");
        return clip;
    }
}

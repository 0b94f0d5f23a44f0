namespace Torvane;

/// <summary>The nodes that belong to one theme.</summary>
public class ThemeObjects
{
    public LevelTheme Theme;
    public Node[] Objects = [];

    /// <summary>Shows the theme's nodes, or the standard ones when no entry has the theme, and hides all others.</summary>
    /// <returns>The last entry that is shown.</returns>
    internal static T? Show<T>(T[] entries, LevelTheme theme) where T : ThemeObjects
    {
        var shown = entries.Any(entry => entry.Theme == theme)
            ? entries.Where(entry => entry.Theme == theme)
            : entries.Where(entry => entry.Theme == LevelTheme.Standard).TakeLast(1);
        var wanted = shown.SelectMany(entry => entry.Objects).ToHashSet();
        foreach (var node in entries.SelectMany(entry => entry.Objects))
            node.Active = wanted.Contains(node) && node.Get<ObjectEnableByQualitySetting>()?.IsActive() != false;
        return shown.LastOrDefault();
    }
}

/// <summary>
/// A theme of a whole level: its nodes, its sky and its fog. The fog thins towards these values as the scope zooms in.
/// </summary>
public sealed class ThemeSettings : ThemeObjects
{
    public float fogDensityMaxZoom;
    public float fogStartDistanceMaxZoom;
    public float fogEndDistanceMaxZoom;
    public Color FogColor;

    /// <summary>None keeps the level's own sky.</summary>
    public Sky? SkyBoxMaterial;
}

/*
 * Picks the level's theme in OnCreated and applies it in OnStart, which shows the theme's nodes
 * and sets the sky, the fog colour and the inherited limits for full zoom. FogSettings then blends
 * between those limits and the fog that its own OnStart records. The override is static, so it
 * outlives a level, but setting it doesn't alter a CurrentTheme already chosen.
 */
using Torvane.Economy;
using Torvane.Online;

namespace Torvane;

/// <summary>Dresses a level for the current theme. With no entry that applies, the level keeps its own sky and fog.</summary>
public sealed class SceneThemeSettings(params ThemeSettings[] themeSettings) : FogSettings
{
    static LevelTheme s_themeOverride = LevelTheme.Length;

    static SceneThemeSettings() => ProcessState.OnReset(() => s_themeOverride = LevelTheme.Length);

    public LevelTheme CurrentTheme { get; private set; }

    public static new SceneThemeSettings? Get() => FogSettings.Get() as SceneThemeSettings;

    public static LevelTheme GetLevelThemeOverride() => s_themeOverride;

    public static void SetThemeOverride(LevelTheme theme) => s_themeOverride = theme;

    /// <summary>The debug override beats the storm modifier, which beats the remote configuration.</summary>
    internal static LevelTheme ChooseTheme()
    {
        // Looked up before the override is tested, so an unknown configured name is logged even
        // when an override wins.
        var configured = ObjectEnableByThemeSetting.LevelStringToEnum(CorvaleManager.corvaleGameConfig.LevelTheme);
        if (s_themeOverride != LevelTheme.Length)
            return s_themeOverride;
        return TournamentModifiers.Instance.IsEquippedModifierInGame(TournamentModifiers.Type.Storm)
            ? LevelTheme.Rain
            : configured;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        CurrentTheme = ChooseTheme();
    }

    protected override void OnStart()
    {
        // Returning here skips the base call, so no unzoomed fog is recorded and UpdateFogSettings
        // does nothing.
        if (ThemeObjects.Show(themeSettings, CurrentTheme) is not { } theme)
            return;

        var air = Atmosphere.Current;
        air.FogColor = theme.FogColor;
        air.Sky = theme.SkyBoxMaterial ?? air.Sky;
        fogDensityMaxZoom = theme.fogDensityMaxZoom;
        fogStartDistanceMaxZoom = theme.fogStartDistanceMaxZoom;
        fogEndDistanceMaxZoom = theme.fogEndDistanceMaxZoom;
        base.OnStart();
    }
}

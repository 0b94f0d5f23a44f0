namespace Torvane;

/// <summary>Dresses one object of a level for the current theme.</summary>
public sealed class ObjectEnableByThemeSetting(params ThemeObjects[] objectsByTheme) : Behaviour
{
    /// <summary>Ignores letter case. An unknown name is logged and gives <see cref="LevelTheme.Standard"/>.</summary>
    public static LevelTheme LevelStringToEnum(string name)
    {
        for (var theme = LevelTheme.Standard; theme < LevelTheme.Length; theme++)
        {
            if (theme.ToString().Equals(name, StringComparison.OrdinalIgnoreCase))
                return theme;
        }
        GameDebug.LogError($"Theme {name} not found!");
        return LevelTheme.Standard;
    }

    protected override void OnStart() => ThemeObjects.Show(objectsByTheme, SceneThemeSettings.ChooseTheme());
}

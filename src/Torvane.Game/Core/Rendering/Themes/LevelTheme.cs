namespace Torvane;

/// <summary>How an arena is dressed. As an override, <see cref="Length"/> means none.</summary>
public enum LevelTheme
{
    Standard,
    Halloween,
    Christmas,
    Rain,
    Length,
}

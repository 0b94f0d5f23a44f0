namespace Torvane.Online;

/// <summary>The switch of the hunting rounds.</summary>
public sealed class HuntingSettings
{
    public bool GameModeEnabled { get; set; } = true;
}

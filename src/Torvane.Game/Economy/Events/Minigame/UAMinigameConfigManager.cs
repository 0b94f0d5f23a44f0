namespace Torvane.Economy;

/// <summary>Holds the minigame's configuration and daily limit.</summary>
[NotBuilt]
public sealed partial class UAMinigameConfigManager : ProcessSingleton<UAMinigameConfigManager>;

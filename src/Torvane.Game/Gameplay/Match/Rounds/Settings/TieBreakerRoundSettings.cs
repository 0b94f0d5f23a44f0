namespace Torvane.Managers.Gameplay;

/// <summary>The tuning of a tie-breaker.</summary>
public sealed class TieBreakerRoundSettings : BaseRoundSettings;

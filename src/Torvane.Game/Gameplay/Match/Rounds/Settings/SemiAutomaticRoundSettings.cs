namespace Torvane.Managers.Gameplay;

/// <summary>The tuning of a semi-automatic round.</summary>
public class SemiAutomaticRoundSettings : BaseRoundSettings;

namespace Torvane.Economy;

/// <summary>The power-ups of the survival event.</summary>
[NotBuilt]
public partial class SurvivalPowerups : ProcessSingleton<SurvivalPowerups>
{
    public sealed record PowerupDescription(string m_hudIcon, string m_icon, Str m_text);
    public float m_cooldownDuration;
    public float GetPowerupValue(PowerupType type) => 0;
    public float GetPowerupDuration(PowerupType type) => 0;
    public PowerupDescription? GetPowerupDescription(PowerupType type) => null;
}

namespace Torvane.Economy;

/// <summary>
/// The catalogue of the survival event's power-ups. What the player owns is with <see cref="SurvivalTLEManager"/>.
/// </summary>
public sealed partial class SurvivalPowerups : ProcessSingleton<SurvivalPowerups>
{
    /// <summary>One power-up. The duration is in seconds, and the value is the strength of its effect.</summary>
    public sealed record PowerupDescription(
        PowerupType m_type, string m_icon, string m_hudIcon, Str m_text, Str m_description, float m_duration, float m_value)
    {
        public string GetText() => Strings.Get(m_text);
    }

    sealed record SurvivalPowerupsConfig(float m_cooldownDuration, PowerupDescription[] PowerupsCfg);

    /// <summary>The seconds before a power-up's button works again.</summary>
    public readonly float m_cooldownDuration;

    readonly PowerupDescription[] m_powerupsDesc;

    public SurvivalPowerups() =>
        (m_cooldownDuration, m_powerupsDesc) = ConfigAsset.Require<SurvivalPowerupsConfig>("Armory/SurvivalPowerupsConfig");

    public void Touch() { }

    public float GetCooldownDuration() => m_cooldownDuration;

    public PowerupDescription? GetPowerupDescription(PowerupType type) =>
        Array.Find(m_powerupsDesc, powerup => powerup.m_type == type);

    public string GetPowerupText(PowerupType type) => Strings.Get(GetPowerupDescription(type)?.m_text ?? Str.UNDEFINED_STRING);

    public float GetPowerupDuration(PowerupType type) => GetPowerupDescription(type)?.m_duration ?? 0;

    public float GetPowerupValue(PowerupType type) => GetPowerupDescription(type)?.m_value ?? 0;

    public PowerupType GetPowerup(string name) =>
        Array.Find(Enum.GetValues<PowerupType>()[..^1], type => type.ToString() == name);
}

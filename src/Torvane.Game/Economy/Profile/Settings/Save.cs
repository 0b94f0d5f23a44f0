namespace Torvane.Economy;

/// <summary>The settings of this device.</summary>
[NotBuilt]
public sealed partial class Save : ProcessSingleton<Save>
{
    public Language m_gameLanguage = Language.NOT_SET;
    public bool m_isUsingMetricSystem = true;
}

/*
 * Numbers the power-up kinds, with the drawable ones between None and Length.
 */
namespace Torvane.Economy;

public partial class SurvivalPowerups
{
    public enum PowerupType
    {
        None,
        SlowMotion,
        OjectiveShield,
        Multishot,
        Length,
    }
}

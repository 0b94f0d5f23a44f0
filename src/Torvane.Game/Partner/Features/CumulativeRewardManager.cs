namespace Quillary;

/// <summary>Runs the cumulative recharge and spending rewards.</summary>
[NotBuilt]
public sealed class CumulativeRewardManager
{
    /// <summary>Creates the stage records of the running recharge and spending activities; called when the menu starts.</summary>
    public static void Init() { }

    public static bool mIsShowCumulativeConsumptionButton() => false;

    public static bool mIsShowCumulativeRechargeButton() => false;
}

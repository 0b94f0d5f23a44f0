namespace Quillary;

/// <summary>Runs the cumulative recharge and spending rewards.</summary>
[NotBuilt]
public sealed class CumulativeRewardManager
{
    public static bool mIsShowCumulativeConsumptionButton() => false;

    public static bool mIsShowCumulativeRechargeButton() => false;
}

using Torvane.Online;

namespace Torvane.Economy;

/// <summary>Runs the lottery wheel.</summary>
[NotBuilt]
public sealed partial class LotteryWheelManager : ProcessSingleton<LotteryWheelManager>
{
    public long GetCurrentTime() => OnlineTime.Instance.GetTotalSeconds();
}

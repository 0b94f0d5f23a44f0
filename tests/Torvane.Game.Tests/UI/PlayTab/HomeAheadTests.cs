using Torvane.Economy;
using Torvane.UI.PlayTab;

namespace Torvane.Tests;

/// <summary>The home screen's catalogues, read ahead on other threads while the launch waits for the profile.</summary>
public sealed class HomeAheadTests : GameTest
{
    /// <remarks>
    /// A manager that one of them is the first to use would be made on the worker, beside the main thread's own reading of the
    /// configuration: that is logged as an error, which fails the test.
    /// </remarks>
    [Fact]
    public void The_catalogues_read_ahead_make_no_other_manager_off_the_main_thread()
    {
        var reading = HomeAhead.ReadCataloguesAhead();
        // Waited for without running it here, so that the catalogues are surely made on the workers.
        Assert.True(SpinWait.SpinUntil(() => reading.IsCompleted, TimeSpan.FromSeconds(60)));
        Assert.True(reading.IsCompletedSuccessfully);

        Assert.True(Gacha.Instance.GetChestDescription(Gacha.ChestType.Rare, 0).cards > 0);
    }
}

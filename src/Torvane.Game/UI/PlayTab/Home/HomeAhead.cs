using Torvane.Economy;
using Torvane.Online;
using Torvane.World;

namespace Torvane.UI.PlayTab;

/// <summary>
/// What the home screen reads and shows as it first comes up, and would otherwise make in its own first frames: made while
/// the launch waits for the player's profile, once the configuration that it depends on is in force. The chest catalogue and
/// the daily tasks are read on other threads, as are the wheel's documents; the first-purchase button's weapon picture is
/// read there too, or photographed in frames of its own. Where no window draws, everything is made as it is first asked for.
/// </summary>
public static class HomeAhead
{
    public static void Prepare()
    {
        if (Graphics.Device is null)
            return;

        _ = ReadCataloguesAhead();
        if (FirstPurchaseBonusButton.WeaponPicture() is { } weapon)
            RifleIcons.Develop(weapon).Forget();
    }

    /// <summary>Starts reading the chest catalogue, the daily tasks and the wheel's documents on other threads.</summary>
    /// <returns>The catalogue's and the daily tasks' reading, which ends once both are made or have failed.</returns>
    internal static Task ReadCataloguesAhead()
    {
        // Made here first, on this thread: the catalogue's constructor asks the armory how many arenas there are and which
        // weapons it holds, and the boosters which of them its tables name.
        _ = Armory.Instance;
        _ = Boosters.Instance;
        var reading = Task.WhenAll(
            Gacha.MakeAhead(() => (CorvaleManager.corvaleGameConfig, Game.IsHuntingUnlockedFirstABTest(), Armory.Instance)),
            DailyTasksManager.MakeAhead(() => CorvaleManager.corvaleGameConfig));
        LotteryWheelManager.ReadAhead();
        return reading;
    }
}

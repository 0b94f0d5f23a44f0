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

        // Made here first: the catalogue's constructor asks it how many arenas there are.
        _ = Armory.Instance;
        Gacha.MakeAhead(() => (CorvaleManager.corvaleGameConfig, Game.IsHuntingUnlockedFirstABTest(), Armory.Instance));
        DailyTasksManager.MakeAhead(() => CorvaleManager.corvaleGameConfig);
        LotteryWheelManager.ReadAhead();
        if (FirstPurchaseBonusButton.WeaponPicture() is { } weapon)
            RifleIcons.Develop(weapon).Forget();
    }
}

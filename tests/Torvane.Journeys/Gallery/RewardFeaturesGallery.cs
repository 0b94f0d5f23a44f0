using Torvane.Economy;
using Torvane.Online;
using Torvane.UI;
using Torvane.UI.PlayTab;
using Torvane.UI.Tabs;

namespace Torvane.Journeys;

/// <summary>The play tab's reward features: the lottery wheels, the shooting gallery and the piggy bank, with their popups.</summary>
static class RewardFeaturesGallery
{
    static PlayerProfile Profile => PlayerProfile.Instance;

    static PlayTab PlayTab => UI.MainMenu.MainMenu.Instance!.GetPlayTab()!;

    static async Task StartSeasoned(Player player)
    {
        await player.Start(profile =>
        {
            Profiles.PastTheTutorials(profile);
            profile.SetGachaUpgradesTutorialDone(true);
            profile.SetEquipWeaponTutorialDone(true);
            profile.SetName("Kestrel");
            profile.SetUnlockedArenas(4);
            profile.AddSoftCurrency(12_480);
            profile.AddHardCurrencyFree(260);
        });
        await player.Reaches(SceneNames.MainMenu);
        await player.DismissPopups();
    }

    [Gallery("lottery-wheel")]
    static async Task LotteryWheel(Player player)
    {
        await StartSeasoned(player);
        PlayTab.LotteryWheelButton(false);
        await player.Shot("lottery-wheel-free", after: 1.5f);
        await player.Tap("Spin");
        await player.Shot("lottery-wheel-spinning", after: 2.5f);
        await player.Shot("lottery-wheel-stopped", after: 6.5f);
        await player.DismissPopups();
        await player.Shot("lottery-wheel-ad-spin", after: 1f);
        await player.Tap("HighWheel");
        await player.Shot("lottery-wheel-high", after: 1f);
        await player.Tap("NormalWheel");
        for (int spin = Profile.GetLotteryWheelAdsCount(); spin < CorvaleManager.corvaleGameConfig.AdsSettings.Lottery_capping; spin++)
            Profile.IncLotteryWheelAdsCount();
        await player.Shot("lottery-wheel-spent", after: 1f);
    }
}

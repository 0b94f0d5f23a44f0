using Quillary;
using Torvane.Economy;
using Torvane.Online;

namespace Torvane.Journeys;

/// <summary>
/// The profile lives only on the server. Every run earns a coin, ends in its own way, and the next one counts them.
/// </summary>
static class ProgressSurvivesJourney
{
    /// <summary>Longer than a change waits before it is uploaded.</summary>
    const float UploadSeconds = 8f;

    const int Crashes = 5;

    static PlayerProfile Profile => PlayerProfile.Instance;

    [Journey("progress-survives")]
    static Story Play()
    {
        var story = new Story(QuitAtOnce).Restart(ExitThroughThePartner).Restart(RestartSoftly)
            .Restart(OutlastAnOutage).Restart(OutlastRefusals).Restart(RestartWhileRefused);
        for (int i = 0; i < Crashes; i++)
            story.Restart(CrashDuringAnUpload);
        return story.Restart(player => CountCoins(player));
    }

    /// <summary>Closing the window, Ctrl-C and a request to terminate all quit as the end of a run does.</summary>
    static async Task QuitAtOnce(Player player)
    {
        await player.Start(Profiles.PastTheTutorials);
        Earn(player);
    }

    static async Task ExitThroughThePartner(Player player)
    {
        await CountCoins(player);
        Earn(player);
        QYSdkMgr.getInstance().Exit();
        await player.Until(() => Stage.HasQuit);
    }

    static async Task RestartSoftly(Player player)
    {
        await CountCoins(player);
        Earn(player, save: false);
        Game.RestartApplication();
        await player.ReachesFirstScene();
        player.Expect(Profile.GetSoftCurrency(), player.Recall<long>("least"));
    }

    static async Task OutlastAnOutage(Player player)
    {
        using var staff = new Operator(player);
        await CountCoins(player, staff.Address);

        staff.Halt();
        Earn(player);
        await player.Wait(3 * UploadSeconds);
        staff.Resume();
        await player.Wait(3 * UploadSeconds);
        player.Crash();
    }

    static async Task OutlastRefusals(Player player)
    {
        using var staff = new Operator(player);
        await CountCoins(player, staff.Address);

        staff.BreakStorage();
        Earn(player);
        await player.Wait(3 * UploadSeconds);
        player.Expect(OnlineManager.Instance.ProfileManager.HasUnsavedChanges);
        staff.MendStorage();
        await player.Wait(UploadSeconds);
        player.Crash();
    }

    /// <summary>The restart gives up and asks for a new login, which the unsaved coin must outlive.</summary>
    static async Task RestartWhileRefused(Player player)
    {
        using var staff = new Operator(player);
        await CountCoins(player, staff.Address);

        staff.BreakStorage();
        Earn(player);
        Game.RestartApplication();
        await player.Sees(Target.Containing("获取用户数据失败"), seconds: 30);
        await player.Shot("refused");
        await player.Tap(Str.COMMON_DIALOG_CONFIRM);
        await player.Reaches(SceneNames.Login);

        staff.MendStorage();
        await player.ReachesFirstScene();
        player.Expect(Profile.GetSoftCurrency(), player.Recall<long>("least"));
        player.Crash();
    }

    /// <summary>The services run in the same process, so they die at the same chance moment.</summary>
    static async Task CrashDuringAnUpload(Player player)
    {
        await CountCoins(player);
        Earn(player);
        await player.Wait(UploadSeconds);

        Profile.AddSoftCurrency(1);
        player.Remember("most", Profile.GetSoftCurrency());
        Profile.SaveJson(forceOnlineSave: true);
        await Clock.NextFrame();
        Thread.Sleep(TimeSpan.FromMilliseconds(4 * Random.Shared.NextDouble()));
        player.Crash();
    }

    static void Earn(Player player, bool save = true)
    {
        Profile.AddSoftCurrency(1);
        if (save)
            Profile.SaveJson();
        player.Remember("least", Profile.GetSoftCurrency());
        player.Remember("most", Profile.GetSoftCurrency());
    }

    static async Task CountCoins(Player player, Uri? services = null)
    {
        await player.Start(new Desktop.LaunchOptions { Services = services });
        var (coins, least, most) = (Profile.GetSoftCurrency(), player.Recall<long>("least"), player.Recall<long>("most"));
        player.Expect(least <= coins && coins <= most, $"from {least} to {most} coins, but there are {coins}");
    }
}

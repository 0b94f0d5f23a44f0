using System.Text;
using Quillary;
using Torvane.Economy;
using Torvane.Services;

namespace Torvane.Journeys;

/// <summary>A new player whose first login the services cannot take at once.</summary>
static class BusyServicesJourney
{
    /// <summary>One new account a minute, and the minute's just taken.</summary>
    static readonly Quota s_newAccounts = new(PerMinute: 1, PerDay: 0);

    [Journey("busy-services")]
    static async Task FirstLoginWaitsItsTurn(Player player)
    {
        using var staff = new Operator(player, s_newAccounts);
        for (int neighbour = 0; neighbour < s_newAccounts.PerMinute; neighbour++)
            player.Expect((await OpenAccount(staff, $"neighbour-{neighbour}")).Contains("Authorization"));

        player.Launch(new() { Services = staff.Address });
        await player.Sees(Str.SERVICES_BUSY_TITLE);
        await player.Sees(Str.SERVICES_BUSY_NEXT_TRY);
        await player.Shot("busy");

        // The first try again comes too soon: the game says so and waits longer, until the services let it in.
        await player.Sees(Str.SERVICES_BUSY_TRYING, seconds: 30);
        await player.Sees(Str.SERVICES_BUSY_NEXT_TRY, seconds: 30);
        await player.Sees(Str.SERVICES_BUSY_TITLE);
        await player.Reaches(SceneNames.Init, seconds: 90);
        await player.ReachesFirstScene();
        player.Expect(QYSdkMgr.getInstance().roleInfo.roleId is { Length: > 0 });
        player.Expect((await OpenAccount(staff, "neighbour-0")).Contains("Authorization"));
    }

    /// <summary>
    /// A launch while the services are down sits on the login scene, saying so and when it tries again, and goes on by
    /// itself once they are back; so does the login after a logout while they are down, once the player has read that the
    /// logout took them out of the one account this computer keeps.
    /// </summary>
    [Journey("services-away")]
    static async Task LoginWaitsForTheServices(Player player)
    {
        using var staff = new Operator(player);
        staff.Halt();
        player.Launch(new() { Services = staff.Address });
        await WaitsOnTheLoginScene(player, "away");
        staff.Resume();
        await player.Reaches(SceneNames.Init, seconds: 60);
        await player.Until(() => PlayerProfile.HasInstance && PlayerProfile.Instance.IsOnlineDataLoaded());
        Profiles.PastTheTutorials(PlayerProfile.Instance);
        await player.ReachesFirstScene();
        player.Expect(QYSdkMgr.getInstance().roleInfo.roleId is { Length: > 0 });

        staff.Halt();
        await player.Tap("Settings");
        await player.Tap(Str.LOG_OUT);
        await player.Sees(Str.LOG_OUT_QUESTION);
        await player.Tap(Str.YES);
        await player.Sees(Str.LOG_OUT_DONE, seconds: 60);
        await player.Shot("logged-out");
        await player.Tap(Str.COMMON_DIALOG_CONFIRM);
        await WaitsOnTheLoginScene(player, "away-after-logout");
        staff.Resume();
        await player.ReachesFirstScene();
    }

    static async Task WaitsOnTheLoginScene(Player player, string shot)
    {
        await player.Sees(Str.INTERNET_CONNECTION_TITLE, seconds: 60);
        await player.Sees(Str.SERVICES_BUSY_NEXT_TRY);
        await player.Shot(shot);
        await player.Sees(Str.SERVICES_BUSY_TRYING, seconds: 30);
        await player.Sees(Str.SERVICES_BUSY_NEXT_TRY, seconds: 30);
        await player.Sees(Str.INTERNET_CONNECTION_TITLE);
        player.Expect(Scenes.Active.Name, SceneNames.Login);
    }

    static async Task<string> OpenAccount(Operator staff, string openId) => (await Web.Send(new WebCall(
        $"{staff.Address}game_online/player/login/{openId}",
        Encoding.UTF8.GetBytes("""{"tokenStr":"0123456789abcdef0123456789abcdef"}""")))).Text;
}

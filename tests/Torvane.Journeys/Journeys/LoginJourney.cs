/*
 * Plays the login's turning points as one story whose steps run in order, with a restart of the
 * game between them. The first step remembers the player's id, and the second must find the same
 * id before a login from elsewhere ousts it. The last two cover a forced logout and a server
 * closed for maintenance.
 */
using System.Text;
using Quillary;

namespace Torvane.Journeys;

static class LoginJourney
{
    [Journey("login")]
    static Story Play() => new Story(FirstStart).Restart(SamePlayerIsOusted).Restart(LogoutCutsIn).Restart(Maintenance);

    static async Task FirstStart(Player player)
    {
        await player.Start();
        player.Remember("id", QYSdkMgr.getInstance().roleInfo.roleId);
    }

    static async Task SamePlayerIsOusted(Player player)
    {
        await player.Start();
        player.Expect(QYSdkMgr.getInstance().roleInfo.roleId, player.Recall<string>("id"));

        // The first line of the account file goes into the login address and the second is sent as
        // its token, so this request logs in as the same player without going through the running
        // client.
        string[] account = DataFolder.ReadText("account.txt")!.Split('\n');
        var elsewhere = await Web.Send(new WebCall(
            $"{QYConstanst.GAMEBASEURL}/game_online/player/login/{account[0]}",
            Encoding.UTF8.GetBytes($$"""{"tokenStr":"{{account[1]}}"}""")));
        player.Expect(elsewhere.Text.Contains("Authorization"));

        await player.Reaches(SceneNames.Login);
        await player.Shot("ousted");
        await player.Tap(Str.COMMON_DIALOG_CONFIRM);
        await player.ReachesFirstScene();
    }

    /// <summary>A logout can come at any moment: here with time frozen and a change of scene under way.</summary>
    static async Task LogoutCutsIn(Player player)
    {
        await player.Start();
        // Time is stopped and a scene load begun before the logout, so it must drop the pending
        // menu, leave Login as the only open scene and restore the time scale to 1.
        Clock.TimeScale = 0;
        CustomSceneManager.Get()?.LoadScenes([SceneNames.MainMenu]);
        QYSdkMgr.getInstance().ReLoginGame("Come back");

        await player.Sees(Target.Containing("Come back"));
        await player.Wait(1);
        player.Expect(string.Join(", ", Scenes.Open.Select(scene => scene.Name)), SceneNames.Login);
        player.Expect(Clock.TimeScale, 1f);
    }

    static async Task Maintenance(Player player)
    {
        using var staff = new Operator(player);
        // The edit comes before the launch, so the client meets the closed server at its first
        // login.
        staff.Edit("server.json", "\"updateDown\": false", "\"updateDown\": true");

        player.Launch(new() { Services = staff.Address });
        await player.Sees(Target.Containing("closed for maintenance"));
        await player.Shot("maintenance", after: 10);
        player.Expect(Scenes.Active.Name, SceneNames.Login);
        await player.Tap(Str.OK);
        await player.Until(() => Stage.HasQuit);
    }
}

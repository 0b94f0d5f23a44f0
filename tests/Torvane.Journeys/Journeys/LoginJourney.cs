using System.Text;
using Quillary;

namespace Torvane.Journeys;

static class LoginJourney
{
    [Journey("login")]
    static Story Play() => new Story(FirstStart).Restart(SamePlayerIsOusted).Restart(Maintenance);

    static async Task FirstStart(Player player)
    {
        await player.Start();
        player.Remember("id", QYSdkMgr.getInstance().roleInfo.roleId);
    }

    static async Task SamePlayerIsOusted(Player player)
    {
        await player.Start();
        player.Expect(QYSdkMgr.getInstance().roleInfo.roleId, player.Recall<string>("id"));

        string[] account = DataFolder.ReadText("account.txt")!.Split('\n');
        var elsewhere = await Web.Send(new WebCall(
            $"{QYConstanst.GAMEBASEURL}/game_online/player/login/{account[0]}",
            Encoding.UTF8.GetBytes($$"""{"tokenStr":"{{account[1]}}"}""")));
        player.Expect(elsewhere.Text.Contains("Authorization"));

        await player.Reaches(SceneNames.Login);
        await player.Shot("ousted");
    }

    static async Task Maintenance(Player player)
    {
        using var staff = new Operator(player);
        staff.Edit("server.json", "\"updateDown\": false", "\"updateDown\": true");

        player.Launch(new() { Services = staff.Address });
        await player.Sees(Target.Containing("closed for maintenance"));
        await player.Shot("maintenance", after: 10);
        player.Expect(Scenes.Active.Name, SceneNames.Login);
    }
}

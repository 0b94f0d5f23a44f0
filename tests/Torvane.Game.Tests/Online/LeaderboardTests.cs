/*
 * Runs leaderboard requests through SummoraLBManager against scripted server answers, logging both
 * callbacks in one list, then reads the page left after the failures.
 */
using Quillary;
using Torvane.Online;

namespace Torvane.Tests;

public sealed class LeaderboardTests : PartnerTest
{
    const string Board = SummoraLBManager.HallOfFameId;

    [Fact]
    public void EveryRequestEndsInACallbackAndAFailureKeepsTheLastPage()
    {
        var boards = new SummoraLBManager();
        List<string> calls = [];
        boards.RegisterLeaderboardUpdatedCallback(_ => calls.Add("updated"));
        boards.RegisterLeaderboardErrorCallback((_, code) => calls.Add($"{code}"));

        var rows = new[] { new { playerId = "9", name = "Ada", score = 30 }, new { playerId = "7", name = "Me", score = 20 } };
        foreach (var answer in (string?[])[Reply(rows), null, Reply(code: 10001), "<html>"])
        {
            Server[QYConstanst.GamehotTrophiesRankURL] = _ => answer;
            // The list only grows, so a longer one means this request has ended, whether by
            // success or by error.
            var before = calls.Count;
            boards.GetLeaderboardEntry(Board, 50);
            Host.RunUntil(() => calls.Count > before);
        }

        // No answer and unreadable text both report -1, while a refusal passes on its own code.
        Assert.Equal(["updated", "-1", "10001", "-1"], calls);
        var page = boards.GetLeaderboardPage(Board);
        Assert.Equal(["9", "invalid"], page?.Data.Select(entry => entry.Id));
        Assert.Equal("icon_profile", (string?)page?.MyEntry?.AdditionalData["c"]["pic"]);
    }
}

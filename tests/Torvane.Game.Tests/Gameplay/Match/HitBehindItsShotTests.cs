using Torvane.Gameplay.Level;
using Torvane.Gameplay.Weapons;
using Torvane.Managers.Gameplay;
using Torvane.MP;
using Torvane.UI.InGame;
using static Torvane.Economy.Armory;

namespace Torvane.Tests;

/// <summary>
/// The duel server takes a client's shot but holds it until what it was aimed at stands on the server's field, as when the
/// server's copy is a moment behind a quick client. The hit that follows it waits behind it, and is judged and passed on once
/// the bullet flies: judged as it came, it was refused for a bullet that was not there yet, and only the shooter's copy counted
/// what it struck.
/// </summary>
public sealed class HitBehindItsShotTests : MatchTest
{
    static int Now => Time.Get().GetServerFrameTime();

    [Fact]
    public void AHitWhoseShotTheServerHoldsForItsFieldWaitsBehindIt()
    {
        Launch(0, CaliberType.SA_ShortRange);
        Until(() => Match.state == GameState.Turn && Match.IsRound(RoundType.SemiAutomaticNew));
        Assert.True(ServerManager.CreateInstance());

        // A server with nobody left goes back to its menu, and this one has had nobody from the start. What it passes on has
        // nowhere to go, which it says.
        InGameMenu.Current!.Node.Active = false;
        GenericSpawnManager.SetDebugSpawnDelay(6);
        try
        {
            // The first client's start reached the server seconds ago, so that the field's first balloon is nearly due.
            var balloons = Match.GetWaveManager()!.Node.Get<GenericSpawnManager>()!;
            float due = Assert.NotNull(balloons.NextDue);
            long arrived = CTime.GetUtcMilliseconds() - (long)((due - 0.3f) * 1000);
            int opened = Time.Get().GetServerTimeAt(arrived);
            int started = opened - (int)MathF.Round(Match.Settings.PreTurnTime * 1000);
            Match.OnMessageReceivedThreadSafe(
                1, new Message.OnTurnStarted { serverFrameTime = started, targetRandomSeed = 3, ReceivedAt = arrived });
            due = Assert.NotNull(balloons.NextDue);
            Until(() => Match.SharedFieldSeconds >= due - 0.3f, 3);
            Assert.Null(Balloon());

            // The second client popped the balloon a moment after it came on there; the server has yet to bring it on.
            int id = Enumerable.Range(0, 10_000).Last(id => id == 0 || Match.GetLevelObjectById(id - 1) != null);
            int stamp = Now + (int)MathF.Round((due + 0.2f - Match.SharedFieldSeconds!.Value) * 1000);
            Match.OnMessageReceivedThreadSafe(2, new Message.OnShootSA
            {
                serverFrameTime = stamp,
                projectileID = 1,
                position = Vector3.UnitZ,
                direction = -Vector3.UnitZ,
            });
            Match.OnMessageReceivedThreadSafe(
                2, new Message.OnBulletHit { serverFrameTime = stamp, projectileID = 1, levelObjectID = id });
            Host.Run(0.5f);

            // The balloon came on, and the hit popped it: the next comes on its delay after the hit.
            Assert.Null(Balloon());
            Assert.Null(Match.GetLevelObjectById(id));
            Assert.Equal(Match.SharedFieldSecondsAt(stamp)!.Value + 6, Assert.NotNull(balloons.NextDue), 2);
            Assert.All(TakeErrors(), error => Assert.Contains("Server is not initialized", error));
        }
        finally
        {
            GenericSpawnManager.SetDebugSpawnDelay(-1);
        }
    }

    static SemiAutomaticBalloon? Balloon() =>
        Match.GetCurrentRoundTurn()?.GetBalloonObjects(includeDead: false).OfType<SemiAutomaticBalloon>().FirstOrDefault();
}

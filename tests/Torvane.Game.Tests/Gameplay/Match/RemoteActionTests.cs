using Torvane.Managers.Gameplay;
using Torvane.MP;
using static Torvane.Economy.Armory;

namespace Torvane.Tests;

public sealed class RemoteActionTests : MatchTest
{
    static int Now => Time.Get().GetServerFrameTime();

    [Fact]
    public void ARemoteScoreCountsTwoSecondsAfterItsStampAndAMalformedOneNever()
    {
        Launch(0, CaliberType.BA_ShortRange);
        Match.OnMessageReceivedThreadSafe(0, new Message.AddScore { serverFrameTime = Now, score = float.NaN, multiplier = 1 });
        Match.OnMessageReceivedThreadSafe(
            0, new Message.AddScore { serverFrameTime = Now, score = 9, multiplier = 3, player = Turn.Player });

        Host.Run(1.9f);
        Assert.Equal(0, Match.opponentScore);
        Host.Run(0.2f);
        Assert.Equal((0, 27), (Match.playerScore, Match.opponentScore));
    }

    [Fact]
    public void ARemoteAimGlidesFromOneMessageToTheNext()
    {
        Launch(0, CaliberType.BA_ShortRange);
        int start = Now - GameManager.MP_SCHEDULED_MESSAGE_DELAY;
        Match.OnMessageReceivedThreadSafe(0, new Message.OnWeaponAngle { serverFrameTime = start + 1000, angleYaw = 2 });
        Match.OnMessageReceivedThreadSafe(0, new Message.OnWeaponAngle { serverFrameTime = start, angleYaw = 1 });

        Host.Run(0.5f);
        Assert.Equal(1.5f, Match.GetOpponent()?.GetAimAnglesWithNoModifiers().X ?? 0, 0.03f);
    }

    [Fact]
    public void ActionsStillOnTheScheduleAreDroppedWhenTheMatchIsForcedToEnd()
    {
        Launch(0, CaliberType.BA_ShortRange);
        Until(() => Match.state == GameState.Turn);
        Message[] lastActions =
        [
            new Message.OnWeaponAngle { serverFrameTime = Now, angleYaw = 1 },
            new Message.OnStartAim { serverFrameTime = Now },
            new Message.OnShoot { serverFrameTime = Now, direction = -Vector3.UnitZ },
            new Message.AddScore { serverFrameTime = Now, score = 100, multiplier = 3 },
        ];
        foreach (var action in lastActions)
            Match.OnMessageReceivedThreadSafe(0, action);

        Match.EndGameCheat(ActorType.Player);
        Host.Run(3);

        Assert.Equal(Assert.Single(Results).OpponentScore, Match.opponentScore);
    }
}

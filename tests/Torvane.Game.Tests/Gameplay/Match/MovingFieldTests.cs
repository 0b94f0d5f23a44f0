using Torvane.Gameplay.Level;
using Torvane.Gameplay.Weapons;
using Torvane.Managers.Gameplay;
using Torvane.MP;
using Torvane.UI.InGame;
using static Torvane.Economy.Armory;

namespace Torvane.Tests;

/// <summary>
/// A bolt-action duel's moving obstacle stands where the shooter saw it when a copy replays the shot, by the turn's time on the
/// shared clock, however late that copy began the turn or heard the shot.
/// </summary>
public sealed class MovingFieldTests : MatchTest
{
    static int Now => Time.Get().GetServerFrameTime();

    /// <summary>The arena whose second course opens with a shutter in front of each shooter's board.</summary>
    const int SHUTTER_ARENA = 9;

    /// <summary>
    /// The peer fires at the middle of its board at a moment of its turn: the shutter slides across the line of fire at the
    /// turn's start and once more each half of its period, and stands aside a quarter of a period from either. This copy began
    /// the turn with the peer, or seconds after it, as a copy that a stall or a slow load held up, and plays the turn's start
    /// and the shot as they come due, or at once when they are already due. Either way the bullet meets the shutter here where
    /// it stood on the peer's copy at the shot, and the peer's points count only when it passed.
    /// </summary>
    [Theory]
    [InlineData(1.6f, 0f, false)]
    [InlineData(1.6f, 4.5f, false)]
    [InlineData(3.25f, 0f, true)]
    [InlineData(3.25f, 4.5f, true)]
    public void APeersShotMeetsTheShutterWhereItStoodOnThePeersCopy(float moment, float late, bool isBlocked)
    {
        Launch(SHUTTER_ARENA, CaliberType.BA_ShortRange);
        Until(() => Match.state == GameState.Turn && !Match.IsPlayerTurn());
        Match.GetOpponentAI()?.Wait(60);
        Assert.True(ServerManager.CreateInstance());

        // A server with nobody left goes back to its menu, and this one has had nobody from the start.
        InGameMenu.Current!.Node.Active = false;
        var shutter = Assert.IsType<MovingObstacle>(Assert.Single(Match.GetCurrentRoundTurn()!.GetObstacles()));
        var holes = shutter.Node.GetInChildren<HitEffects>()!.DecalParent!;
        var shooter = Match.GetOpponent()!;
        var rifle = shooter.GetWeapon();
        Assert.False(rifle.HasPerk(Economy.Perks.Type.Strikethrough));

        var board = Match.lastValidTarget!;
        var eye = shooter.Node.Position + 1.5f * Vector3.UnitY;
        float speed = rifle.GetAttributeAbsoluteValue(WeaponPartAttributeType.Power);
        float seconds = Vector3.Distance(eye, board.Node.Position) / speed;
        var aim = board.Node.Position + Ballistics.DropAfter(seconds) * Vector3.UnitY
            - (rifle.WindPull * Ballistics.DriftAfter(seconds)).WithZ();
        int began = Now - (int)(late * 1000), shot = began + (int)(moment * 1000);
        int multiplier = Match.GetScoreMultiplier(), best = board.Scores.Max();
        float before = Match.opponentScore;

        Message[] turn =
        [
            new Message.OnTurnStarted { serverFrameTime = began, targetRandomSeed = 7 },
            new Message.OnStartAim { serverFrameTime = shot - 500 },
            new Message.OnShoot
            {
                serverFrameTime = shot,
                angleYaw = shooter.GetAimAnglesWithNoModifiers().X,
                position = eye,
                direction = Vector3.Normalize(aim - eye),
                targetPosition = board.Node.Position,
                targetRotation = board.Node.Rotation,
            },
            new Message.AddScore { serverFrameTime = shot, score = best, multiplier = multiplier, player = Turn.Player },
        ];
        foreach (var message in turn)
            Match.OnMessageReceivedThreadSafe(2, message);
        Until(() => Match.state != GameState.Turn, moment + GameManager.MP_SCHEDULED_MESSAGE_DELAY / 1000f + 5);
        Until(() => !Projectile.IsAnyAlive(), 10);

        Assert.Equal(isBlocked, holes.Children.Count > 0);
        Assert.Equal(isBlocked ? before : before + best * multiplier, Match.opponentScore);
        Assert.Equal(moment, shutter.Seconds, 0.01f);
        Assert.All(TakeErrors(), error => Assert.Contains("Server is not initialized", error));
    }
}

using Torvane.Gameplay.Level;
using Torvane.Gameplay.Weapons;
using Torvane.Managers.Gameplay;
using Torvane.MP;
using Torvane.UI.InGame;
using static Torvane.Economy.Armory;

namespace Torvane.Tests;

/// <summary>
/// A copy that replays a peer's shot in a hunting duel strikes the animal that the peer had in the crosshair, where it stood on
/// the peer's copy, however far this copy's own animals walked apart from the peer's.
/// </summary>
public sealed class HuntingReplayTests : MatchTest
{
    static int Now => Time.Get().GetServerFrameTime();

    /// <summary>
    /// The peer fires at the heart of the nearest animal, which had walked on its copy some way past where it stands here. This
    /// copy began the turn with the peer, or seconds after it and plays the turn's start, the aim and the shot at once; its own
    /// aim of the peer's rifle finds nothing here, or another animal. Either way the shot strikes the peer's animal where the
    /// peer saw it, for the points that it scored there.
    /// </summary>
    [Theory]
    [InlineData(0f, false)]
    [InlineData(4.5f, false)]
    [InlineData(4.5f, true)]
    public void APeersShotStrikesTheAnimalThatThePeerAimedAt(float late, bool isAnotherAimedAtHere)
    {
        Launch(0, CaliberType.SG_ShortRange);
        Until(() => Match.state == GameState.Turn && !Match.IsPlayerTurn() && Match.IsHuntingRound());
        Match.GetOpponentAI()?.Wait(60);
        Assert.True(ServerManager.CreateInstance());

        // A server with nobody left goes back to its menu, and this one has had nobody from the start.
        InGameMenu.Current!.Node.Active = false;
        var shooter = Match.GetOpponent()!;
        var rifle = shooter.GetWeapon();
        var animals = Match.GetCurrentRoundTurn()!.GetHuntingTargets(false).Where(animal => animal.Node.IsShown)
            .OrderByDescending(animal => animal.Node.Position.Z).ToList();
        var (animal, other) = (animals[0], animals[1]);

        var seen = animal.Node.Position + 2.5f * Vector3.UnitX;
        var eye = shooter.Node.Position + 1.5f * Vector3.UnitY;
        var heart = seen + animal.ScoreZones[0].Node.Position - animal.Node.Position;
        float speed = rifle.GetAttributeAbsoluteValue(WeaponPartAttributeType.Power);
        float seconds = Vector3.Distance(eye, heart) / speed;
        var aim = heart + Ballistics.DropAfter(seconds) * Vector3.UnitY
            - (rifle.WindPull * Ballistics.DriftAfter(seconds)).WithZ();
        int began = Now - (int)(late * 1000), shot = began + 2000;
        float before = Match.opponentScore;
        if (isAnotherAimedAtHere)
            Match.SetLastValidTarget(other, ActorType.Opponent);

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
                targetPosition = seen,
                targetRotation = animal.Node.Rotation,
                targetID = animal.GetID(),
            },
        ];
        foreach (var message in turn)
            Match.OnMessageReceivedThreadSafe(2, message);
        Until(() => Match.state != GameState.Turn, 2 + GameManager.MP_SCHEDULED_MESSAGE_DELAY / 1000f + 5);
        Until(() => !Projectile.IsAnyAlive(), 10);

        Assert.Same(animal, Match.lastHitTarget);
        Assert.Equal(seen, animal.Node.Position);
        Assert.NotEqual(seen, other.Node.Position);
        int gain = (int)rifle.GetAttributeAbsoluteValue(WeaponPartAttributeType.Gain);
        Assert.Equal(before + animal.Scores.Max() + gain, Match.opponentScore);
        Assert.All(TakeErrors(), error => Assert.Contains("Server is not initialized", error));
    }
}

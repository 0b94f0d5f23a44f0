using Torvane.Gameplay.AI;
using Torvane.Gameplay.Level;
using Torvane.Gameplay.Weapons;
using Torvane.Managers.Gameplay;
using Torvane.MP;
using Torvane.UI.InGame;
using static Torvane.Economy.Armory;

namespace Torvane.Tests;

/// <summary>
/// A copy that replays a peer's shot in a hunting duel strikes the animal that the peer had in the crosshair, where it stood on
/// the peer's copy, however far this copy's own animals walked apart from the peer's; and an animal that walked into the
/// bullet's path on the peer's copy stands in it here too, as every animal walks on the shared clock.
/// </summary>
public sealed class HuntingReplayTests : MatchTest
{
    static int Now => Time.Get().GetServerFrameTime();

    /// <summary>The arena whose hunting round, after a win, is the herd of two files of animals, one behind another.</summary>
    const int FILES_ARENA = 7;

    /// <summary>An animal walks the length of its rails in 5 s: half-way through, it stands at their middle.</summary>
    const float HALF_A_WALK = 2.5f;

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
        var shooter = JoinPeersHuntingTurn(0);
        var animals = Match.GetCurrentRoundTurn()!.GetHuntingTargets(false).Where(animal => animal.Node.IsShown)
            .OrderByDescending(animal => animal.Node.Position.Z).ToList();
        var (animal, other) = (animals[0], animals[1]);
        var seen = animal.Node.Position + 2.5f * Vector3.UnitX;
        var heart = seen + animal.ScoreZones[0].Node.Position - animal.Node.Position;
        float before = Match.opponentScore;
        if (isAnotherAimedAtHere)
            Match.SetLastValidTarget(other, ActorType.Opponent);

        PlayPeersShot(shooter, late, 2, heart, animal, seen, animal.Node.Rotation);

        Assert.Same(animal, Match.lastHitTarget);
        Assert.Equal(seen, animal.Node.Position);
        Assert.NotEqual(seen, other.Node.Position);
        Assert.Equal(before + animal.Scores.Max() + GainOf(shooter), Match.opponentScore);
        Assert.All(TakeErrors(), error => Assert.Contains("Server is not initialized", error));
    }

    /// <summary>
    /// The peer fires at the far animal of a file, in the crosshair, 2.5 s into its turn, when the animal in front of it stands
    /// at the middle of its rails, facing the way it walks, and its heart lies in the line of fire. Or its crosshair found no
    /// animal, as its last look came a frame before the front one walked into the line, and the shot names none. This copy
    /// began the turn with the peer, or seconds after it and plays the turn's start, the aim and the shot at once. Either way
    /// every animal walked here as on the peer's copy, and the bullet strikes the one in front, for its heart's points.
    /// </summary>
    [Theory]
    [InlineData(0f, true)]
    [InlineData(4.5f, true)]
    [InlineData(0f, false)]
    [InlineData(4.5f, false)]
    public void AnAnimalThatWalkedIntoAPeersLineOfFireTakesTheShotAsOnThePeersCopy(float late, bool namesAnAnimal)
    {
        var shooter = JoinPeersHuntingTurn(FILES_ARENA);
        var file = Match.GetCurrentRoundTurn()!.GetHuntingTargets(false)
            .Where(animal => animal.GetParentStand() is { ReversePlayAnimation: false } && animal.Node.Position.X > 0)
            .OrderByDescending(animal => animal.Node.Position.Z).ToList();
        Assert.Equal(3, file.Count);
        var (front, aimedAt) = (file[0], file[^1]);
        var (heart, seen, facing) = HalfWayThroughTheWalk(front, aimedAt);
        float before = Match.opponentScore;

        PlayPeersShot(shooter, late, HALF_A_WALK, heart, namesAnAnimal ? aimedAt : null, seen, facing);

        Assert.Same(front, Match.lastHitTarget);
        Assert.Equal(before + front.Scores.Max() + GainOf(shooter), Match.opponentScore);
        Assert.All(TakeErrors(), error => Assert.Contains("Server is not initialized", error));
    }

    /// <summary>
    /// The peer's crosshair found no animal, and its shot struck the front animal of a file on its copy. The animal falls here
    /// too as the next shooter's turn begins, so both copies hand that shooter the same herd: its shot at an animal that still
    /// stands is played, and one that names the fallen animal, which stands on no copy, is refused.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnAnimalThatAPeersShotAtNoAnimalFelledIsGoneForTheNextShooterAsOnThePeersCopy(bool namesTheFallen)
    {
        var shooter = JoinPeersHuntingTurn(FILES_ARENA);
        var file = Match.GetCurrentRoundTurn()!.GetHuntingTargets(false)
            .Where(animal => animal.GetParentStand() is { ReversePlayAnimation: false } && animal.Node.Position.X > 0)
            .OrderByDescending(animal => animal.Node.Position.Z).ToList();
        var (front, aimedAt) = (file[0], file[^1]);
        var (heart, seen, facing) = HalfWayThroughTheWalk(front, aimedAt);
        var turn = PeersShot(shooter, 0, HALF_A_WALK, heart, null, seen, facing);
        int ended = ((Message.OnShoot)turn[^1]).serverFrameTime + 2000;
        foreach (var message in turn.Append(new Message.OnTurnEnded { serverFrameTime = ended }))
            Match.OnMessageReceivedThreadSafe(2, message);
        Until(() => Match.state == GameState.Turn && Match.IsPlayerTurn(), 30);
        Assert.True(front.IsDead(), $"{front.Node.Name}, which the peer's shot felled, still stands as the next turn begins");

        Match.OnMessageReceivedThreadSafe(1, new Message.OnTurnStarted { serverFrameTime = Now, targetRandomSeed = 7 });
        Until(() => Match.MovingFieldMoment is not null);
        var named = namesTheFallen ? front : aimedAt;
        var eye = Match.GetPlayer().Node.Position + 1.5f * Vector3.UnitY;
        var refusals = RefusalsOf(hasRefused =>
        {
            int shot = Now;
            Match.OnMessageReceivedThreadSafe(1, new Message.OnStartAim { serverFrameTime = shot - 500 });
            Match.OnMessageReceivedThreadSafe(1, new Message.OnShoot
            {
                serverFrameTime = shot,
                angleYaw = Match.GetPlayer().GetAimAnglesWithNoModifiers().X,
                position = eye,
                direction = Vector3.Normalize(named.Node.Position - eye),
                targetPosition = named.Node.Position,
                targetRotation = named.Node.Rotation,
                targetID = named.GetID(),
            });
            Until(
                () => Projectile.IsAnyAlive() || hasRefused("refused because"),
                GameManager.MP_SCHEDULED_MESSAGE_DELAY / 1000f + 5);
        });

        Assert.Equal(namesTheFallen, refusals.Any(refusal => refusal.Contains("no target of the turn stands here")));
        Assert.Equal(!namesTheFallen, Projectile.IsAnyAlive());
        Until(() => !Projectile.IsAnyAlive(), 10);
        Assert.All(TakeErrors(), error => Assert.Contains("Server is not initialized", error));
    }

    /// <summary>
    /// The peer fires at no animal half-way through the first walk, into the sky, and its turn ends two seconds later. The
    /// shot flies off here as there, and the herd stands where the shot held it on the peer's copy, not where it would have
    /// walked to by the turn's end: the next turn walks on from the same place on both copies.
    /// </summary>
    [Fact]
    public void APeersShotAtNoAnimalHoldsTheHerdWhereItHeldItOnThePeersCopy()
    {
        var shooter = JoinPeersHuntingTurn(FILES_ARENA);
        var file = Match.GetCurrentRoundTurn()!.GetHuntingTargets(false)
            .Where(animal => animal.GetParentStand() is { ReversePlayAnimation: false } && animal.Node.Position.X > 0)
            .OrderByDescending(animal => animal.Node.Position.Z).ToList();
        var (_, halfWay, _) = HalfWayThroughTheWalk(file[0], file[^1]);
        var eye = shooter.Node.Position + 1.5f * Vector3.UnitY;
        int began = Now, shot = began + (int)(HALF_A_WALK * 1000);

        Message[] turn =
        [
            new Message.OnTurnStarted { serverFrameTime = began, targetRandomSeed = 7 },
            new Message.OnStartAim { serverFrameTime = shot - 500 },
            new Message.OnShoot
            {
                serverFrameTime = shot,
                angleYaw = shooter.GetAimAnglesWithNoModifiers().X,
                position = eye,
                direction = Vector3.Normalize(Vector3.UnitY - Vector3.UnitZ),
                targetID = Message.OnShoot.NoTarget,
            },
            new Message.OnTurnEnded { serverFrameTime = shot + 2000 },
        ];
        foreach (var message in turn)
            Match.OnMessageReceivedThreadSafe(2, message);
        Until(() => Match.state != GameState.Turn, HALF_A_WALK + 2 + GameManager.MP_SCHEDULED_MESSAGE_DELAY / 1000f + 5);

        Assert.False(Projectile.IsAnyAlive());
        Assert.True(Vector3.Distance(halfWay, file[^1].Node.Position) < 0.05f,
            $"Expected the animal half-way along at {halfWay}, but it stands at {file[^1].Node.Position}");
        Assert.All(TakeErrors(), error => Assert.Contains("Server is not initialized", error));
    }

    /// <summary>
    /// The shooters take turns at one herd, shot by shot, and each turn walks on from where the last one's field stood still:
    /// as the player's peer begins the turn after the other peer's shot, no animal steps back to where it stood when the round
    /// began.
    /// </summary>
    [Fact]
    public void TheNextShootersTurnWalksOnFromWhereTheLastShotHeldTheHerd()
    {
        var shooter = JoinPeersHuntingTurn(0);
        Host.Step();
        var animals = Match.GetCurrentRoundTurn()!.GetHuntingTargets(false).Where(animal => animal.Node.IsShown).ToList();
        var named = animals.MaxBy(animal => animal.Node.Position.Z)!;
        var others = animals.Where(animal => animal != named).ToList();
        var atStart = Places(others);
        var heart = named.ScoreZones[0].Node.Position;
        PlayPeersShot(shooter, 0, HALF_A_WALK, heart, named, named.Node.Position, named.Node.Rotation);
        Match.OnMessageReceivedThreadSafe(2, new Message.OnTurnEnded { serverFrameTime = Now });
        Until(() => Match.state == GameState.Turn && Match.IsPlayerTurn());
        var held = Places(others);

        Match.OnMessageReceivedThreadSafe(1, new Message.OnTurnStarted { serverFrameTime = Now, targetRandomSeed = 7 });
        Until(() => Match.MovingFieldMoment is not null);
        Host.Step();

        Assert.Contains(others, animal => Vector3.Distance(atStart[animal], held[animal]) > 0.5f);
        Assert.All(others, animal => Assert.True(Vector3.Distance(animal.Node.Position, held[animal]) < 0.1f,
            $"{animal.Node.Name} stood at {held[animal]} as the shot held the herd, and at {animal.Node.Position} as the next "
            + $"turn began, where the round began at {atStart[animal]}"));
        Assert.All(TakeErrors(), error => Assert.Contains("Server is not initialized", error));
    }

    /// <summary>
    /// The peer fires in the last moments of its turn, and this copy, playing the turn the schedule's delay behind, has seen
    /// its own time run out and waits for the turn's end. The shot comes, and the end right behind it while the bullet still
    /// flies: the end waits for the bullet, so the animal falls here as it fell on the peer's copy before the next shooter
    /// aims at the herd, and the peer's points count here too. So it does when this copy stands still for seconds while the
    /// bullet flies, as a long collection of garbage or a laptop's lid holds it up.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(5f)]
    public void APeersLastMomentShotLandsBeforeTheTurnEndsHere(float stall)
    {
        var shooter = JoinPeersHuntingTurn(0);
        Match.OnMessageReceivedThreadSafe(2, new Message.OnTurnStarted { serverFrameTime = Now, targetRandomSeed = 7 });
        Until(() => Match.state == GameState.MP_ClientWaitTurnEnd, 60);
        var named = Match.GetCurrentRoundTurn()!.GetHuntingTargets(false).Where(animal => animal.Node.IsShown)
            .MaxBy(animal => animal.Node.Position.Z)!;
        var rifle = shooter.GetWeapon();
        var eye = shooter.Node.Position + 1.5f * Vector3.UnitY;
        var heart = named.ScoreZones[0].Node.Position;
        float seconds = Vector3.Distance(eye, heart) / rifle.GetAttributeAbsoluteValue(WeaponPartAttributeType.Power);
        var aim = heart + Ballistics.DropAfter(seconds) * Vector3.UnitY
            - (rifle.WindPull * Ballistics.DriftAfter(seconds)).WithZ();
        int shot = Now - GameManager.MP_SCHEDULED_MESSAGE_DELAY;
        float before = Match.opponentScore;

        Match.OnMessageReceivedThreadSafe(2, new Message.OnStartAim { serverFrameTime = shot - 500 });
        Match.OnMessageReceivedThreadSafe(2, new Message.OnShoot
        {
            serverFrameTime = shot,
            angleYaw = shooter.GetAimAnglesWithNoModifiers().X,
            position = eye,
            direction = Vector3.Normalize(aim - eye),
            targetPosition = named.Node.Position,
            targetRotation = named.Node.Rotation,
            targetID = named.GetID(),
        });
        Match.OnMessageReceivedThreadSafe(2, new Message.OnTurnEnded { serverFrameTime = shot });
        Until(Projectile.IsAnyAlive, 5);
        float frame = Host.FrameSeconds;
        Host.FrameSeconds = MathF.Max(stall, frame);
        Host.Step();
        Host.FrameSeconds = frame;
        Until(() => Match.state == GameState.Turn && Match.IsPlayerTurn(), 30);

        Assert.True(named.IsDead(), $"{named.Node.Name} still stands here as the next shooter's turn begins");
        Assert.Equal(before + named.Scores.Max() + GainOf(shooter), Match.opponentScore);
        Assert.All(TakeErrors(), error => Assert.Contains("Server is not initialized", error));
    }

    /// <summary>
    /// The peer's end comes while its last shot still flies here, and that bullet never lands: the held end gives up on it
    /// after ten seconds of the game's own time, whatever the clock on the wall says. A stall longer than that while the end
    /// is held uses up a third of a second of the wait, as it holds up the bullet's flight no more; the turn still ends.
    /// </summary>
    [Fact]
    public void AHeldEndGivesUpOnABulletThatNeverLandsAfterTenSecondsOfTheGamesTime()
    {
        var shooter = JoinPeersHuntingTurn(0);
        Match.OnMessageReceivedThreadSafe(2, new Message.OnTurnStarted { serverFrameTime = Now, targetRandomSeed = 7 });
        Until(() => Match.state == GameState.MP_ClientWaitTurnEnd, 60);
        var named = Match.GetCurrentRoundTurn()!.GetHuntingTargets(false).First(animal => animal.Node.IsShown);
        var eye = shooter.Node.Position + 1.5f * Vector3.UnitY;
        int shot = Now - GameManager.MP_SCHEDULED_MESSAGE_DELAY;

        // Fired at the sky, and given no end of its life: a bullet that never resolves.
        Match.OnMessageReceivedThreadSafe(2, new Message.OnStartAim { serverFrameTime = shot - 500 });
        Match.OnMessageReceivedThreadSafe(2, new Message.OnShoot
        {
            serverFrameTime = shot,
            angleYaw = shooter.GetAimAnglesWithNoModifiers().X,
            position = eye,
            direction = Vector3.UnitY,
            targetPosition = named.Node.Position,
            targetRotation = named.Node.Rotation,
            targetID = named.GetID(),
        });
        Match.OnMessageReceivedThreadSafe(2, new Message.OnTurnEnded { serverFrameTime = shot });
        Until(Projectile.IsAnyAlive, 5);
        Assert.Single(Scenes.FindAll<Projectile>()).TimeToLive = float.PositiveInfinity;
        Host.Step();
        float heldAt = Clock.Now;

        float frame = Host.FrameSeconds;
        Host.FrameSeconds = 12;
        Host.Step();
        Host.FrameSeconds = frame;
        Host.Step(3);
        Assert.Equal(GameState.MP_ClientWaitTurnEnd, Match.state);

        // The bullet's slow motion runs the game's time at under half the wall clock's.
        Until(() => Match.state != GameState.MP_ClientWaitTurnEnd, 40);
        Assert.InRange(Clock.Now - heldAt, 9.5f, 10.5f);
        Assert.True(Projectile.IsAnyAlive(), "the bullet landed after all, so the end did not wait for the limit");
        Until(() => Match.state == GameState.Turn && Match.IsPlayerTurn(), 30);
        Assert.All(TakeErrors(), error => Assert.Contains("Server is not initialized", error));
    }

    static Dictionary<HuntingTarget, Vector3> Places(List<HuntingTarget> animals) =>
        animals.ToDictionary(animal => animal, animal => animal.Node.Position);

    /// <summary>Plays a hunting match on to the peer's turn, which this copy plays as the duel's server: its shooter.</summary>
    Actor JoinPeersHuntingTurn(int arena)
    {
        Launch(arena, CaliberType.SG_ShortRange);
        Until(() => Match.state == GameState.Turn && !Match.IsPlayerTurn() && Match.IsHuntingRound());
        Match.GetOpponentAI()?.Wait(60);
        Assert.True(ServerManager.CreateInstance());

        // A server with nobody left goes back to its menu, and this one has had nobody from the start.
        InGameMenu.Current!.Node.Active = false;
        return Match.GetOpponent()!;
    }

    /// <summary>
    /// The peer's turn as this copy hears it, beginning some seconds ago: its start, its aim and its shot at a moment of the
    /// turn at a point, with the animal that it had in the crosshair, and that animal's pose, or with none. Plays on until the
    /// bullet lands.
    /// </summary>
    void PlayPeersShot(
        Actor shooter, float late, float moment, Vector3 point, HuntingTarget? named, Vector3 seen, Quaternion facing)
    {
        foreach (var message in PeersShot(shooter, late, moment, point, named, seen, facing))
            Match.OnMessageReceivedThreadSafe(2, message);
        Until(() => Match.state != GameState.Turn, moment + GameManager.MP_SCHEDULED_MESSAGE_DELAY / 1000f + 5);
        Until(() => !Projectile.IsAnyAlive(), 10);
    }

    /// <summary>The start of the peer's turn, its aim and its shot, as <see cref="PlayPeersShot"/> plays them.</summary>
    static Message[] PeersShot(
        Actor shooter, float late, float moment, Vector3 point, HuntingTarget? named, Vector3 seen, Quaternion facing)
    {
        var rifle = shooter.GetWeapon();
        var eye = shooter.Node.Position + 1.5f * Vector3.UnitY;
        float speed = rifle.GetAttributeAbsoluteValue(WeaponPartAttributeType.Power);
        float seconds = Vector3.Distance(eye, point) / speed;
        var aim = point + Ballistics.DropAfter(seconds) * Vector3.UnitY
            - (rifle.WindPull * Ballistics.DriftAfter(seconds)).WithZ();
        int began = Now - (int)(late * 1000), shot = began + (int)(moment * 1000);

        return
        [
            new Message.OnTurnStarted { serverFrameTime = began, targetRandomSeed = 7 },
            new Message.OnStartAim { serverFrameTime = shot - 500 },
            new Message.OnShoot
            {
                serverFrameTime = shot,
                angleYaw = shooter.GetAimAnglesWithNoModifiers().X,
                position = eye,
                direction = Vector3.Normalize(aim - eye),
                targetPosition = named is null ? Vector3.Zero : seen,
                targetRotation = named is null ? Quaternion.Identity : facing,
                targetID = named?.GetID() ?? Message.OnShoot.NoTarget,
            },
        ];
    }

    static int GainOf(Actor shooter) => (int)shooter.GetWeapon().GetAttributeAbsoluteValue(WeaponPartAttributeType.Gain);

    /// <summary>
    /// Where an animal's heart, and another animal, stand half-way through the first walk of the turn: their trolleys at the
    /// middle of their rails, and facing the way that they walk, whatever this copy shows of them now.
    /// </summary>
    static (Vector3 Heart, Vector3 Seen, Quaternion Facing) HalfWayThroughTheWalk(HuntingTarget front, HuntingTarget other)
    {
        var (place, facing) = HalfWay(other, other.Node.Position, other.Node.Rotation);
        return (HalfWay(front, front.ScoreZones[0].Node.Position, Quaternion.Identity).Place, place, facing);

        static (Vector3 Place, Quaternion Facing) HalfWay(HuntingTarget animal, Vector3 place, Quaternion facing)
        {
            var stand = animal.GetParentStand()!.Node;
            var pivot = stand.FindDeep("Pivot")!;
            var onTrolley = pivot.Parent!.LocalPosition + pivot.LocalPosition;
            return (stand.ToWorld(onTrolley + pivot.ToLocal(place)), stand.Rotation * pivot.Rotation.Inverted * facing);
        }
    }
}

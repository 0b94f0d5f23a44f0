/*
 * Drives hits, movement and peer updates on targets spawned into a running match, and reads the
 * outcome from the match's score or from the target's own state. The constructor brings the match
 * to the player's turn before each test. Most hits go through Hit with the stub Bullet, whose
 * answers a test sets one by one. Moving boards come from Moving, which reseeds the shared random
 * source first, so two boards of one kind can be compared through the sync message that StateOf
 * fills.
 */
using Torvane.Gameplay.Level;
using Torvane.Gameplay.Weapons;
using Torvane.Managers.Gameplay;
using Torvane.MP;

namespace Torvane.Tests;

/// <summary>What hits do, on targets put up beside the range during the player's turn of a real match.</summary>
public sealed class TargetHitTests : GameTest
{
    static readonly Vector3 s_place = new(10, 3, -50);

    /// <summary>
    /// xUnit builds the class anew for each test case, so each begins with a freshly loaded arena.
    /// Until the match exists the pattern simply fails to match, and the wait goes on for up to 90
    /// seconds.
    /// </summary>
    public TargetHitTests()
    {
        Scenes.Load("Arena_01");
        Assert.True(Host.RunUntil(() => GameManager.Get() is { state: GameState.Turn, turn: Turn.Player }, seconds: 90));
    }

    static GameManager Match => GameManager.Current;

    [Fact]
    public void OnlyItsOwnerWearsAPlateDownAndItScoresOnce()
    {
        var plate = Spawn<SemiAutomaticNewTarget>("TargetSA_Circular_Player");
        // Set before the health, which it scales: 30 becomes 60.
        plate.HealthMultiplier = 2;
        plate.SetHealth(30);
        // The plate has to outlive its death here, as it is respawned below.
        plate.SetDestroyOnDeath(false);
        int id = plate.id;

        // The opponent's 100 would be more than enough to kill the plate, but it is refused and
        // takes nothing.
        Assert.False(Hit(plate, new Bullet(100, isPlayers: false)));
        // Off the centre the 20 counts once, 60 down to 40, and a hit that does not kill scores
        // nothing.
        Assert.True(Hit(plate, new Bullet(20), up: 0.4f));
        Assert.Equal((40, 0), (plate.GetHealth(), Match.playerScore));
        // The same 20 at the centre finishes the remaining 40, so the centre at least doubles the
        // damage. The next hit finds the plate dying and is refused, which keeps the score at 10.
        Assert.True(Hit(plate, new Bullet(20)));
        Assert.False(Hit(plate, new Bullet(20)));
        Assert.Equal((true, 10), (plate.IsDyingOrDead(), Match.playerScore));

        Host.Step();
        plate.Respawn();
        // Respawning restores the scaled 60, not the bare 30, and keeps the id.
        Assert.Equal((60, id, true), (plate.GetHealth(), plate.id, plate.MainMesh?.Active));
    }

    [Fact]
    public void BarrelsWornToExactlyNothingBurstOnceEach()
    {
        var barrel = Spawn<ExplosiveBarrel>("Barrel");
        var neighbour = Spawn<ExplosiveBarrel>("Barrel", aside: 1.5f);
        // The blast takes exactly what the neighbour has left, and the bullet below exactly what
        // the barrel has, so both deaths are tested at zero and not beneath it.
        barrel.DamageAoE = (int)neighbour.GetHealth();

        Assert.True(Hit(barrel, new Bullet(barrel.GetHealth())));
        Assert.False(Hit(barrel, new Bullet(1)));
        // The neighbour's score counts as well, and neither barrel's counts twice.
        Assert.Equal(barrel.Score + neighbour.Score, Match.playerScore);
    }

    [Theory]
    [InlineData(7f, 0f, false, 14f)]
    [InlineData(7.9f, 0.6f, false, 7f)]
    [InlineData(0.5f, 0.6f, false, 0.5f)]
    [InlineData(7f, -0.3f, true, 0f)]
    public void ASurvivalTargetTakesWholeDamageExceptOnItsArmour(float damage, float up, bool onArmour, float taken)
    {
        var target = Spawn<SurvivalTarget>("SurvivalTarget_Armoured");
        target.SetHealth(100);
        // A hit on the armour is still accepted, though it takes nothing. Elsewhere 7 at the
        // centre takes 14, and 7.9 higher up takes 7, while 0.5 stays 0.5 and is not cut down to
        // nothing.
        Assert.True(Hit(target, new Bullet(damage, struck: onArmour ? target.NoDamageZones[0] : null), up));
        Assert.Equal(100 - taken, target.GetHealth());
    }

    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.15f, 0)]
    [InlineData(0.25f, 1)]
    [InlineData(-0.41f, 2)]
    [InlineData(-0.9f, 4)]
    [InlineData(-1.5f, -1)]
    public void AnAnimalScoresTheBestZoneUnderTheHole(float up, int zone)
    {
        var deer = Spawn<HuntingTarget>("Animal_Deer");
        deer.SetScores([50, 35, 0, 15, 10]);
        // Heights are measured from the middle of zone 0, not from the animal's own origin.
        deer.OnHit(deer.ScoreZones[0].Node.Position + Vector3.UnitY * up, false, new Bullet(holeRadius: 0.03f));
        // The zone is read from the flash that lights up. FindIndex gives -1 when none does, which
        // is what the miss at -1.5 expects.
        Assert.Equal(zone, Array.FindIndex(deer.HighlightZones, flash => flash.Active));
    }

    /// <summary>
    /// The bear is the widest animal; a hole at its rump or its snout must not put the other end off the screen.
    /// </summary>
    [Theory]
    [InlineData(972, -1.3f)]
    [InlineData(972, 1.7f)]
    [InlineData(1620, -1.3f)]
    public void TheHitViewShowsTheWholeAnimalAndTheHole(int screenWidth, float aside)
    {
        Screen.Fit(screenWidth, (int)Screen.Height);
        var bear = Spawn<HuntingTarget>("Animal_Bear");
        var hole = bear.Node.Position + new Vector3(aside, 0, 0.05f);
        bear.OnHit(hole, false, new Bullet(holeRadius: 0.03f));
        Host.Run(0.6f);

        var camera = Match.cameraManager.GameCamera;
        // The mesh's bounds are carried into the world, so their two corners stand for both ends
        // of the animal. Only X is checked below, as the width is what a narrow screen cuts off.
        var body = bear.MainMeshParent.Get<MeshView>()!.Mesh!.Bounds.Transformed(bear.MainMeshParent.WorldMatrix);
        Assert.All(new[] { body.Min, body.Max, hole }, point => Assert.InRange(camera.WorldToViewport(point).X, 0, 1));
    }

    [Fact]
    public void AGlassBulletSpendsItsPowerPaneByPane()
    {
        var bullet = new GlassProjectile();
        bullet.SetPower(2.5f);
        var panes = Enumerable.Range(0, 3).Select(_ => Spawn<GlassTarget>("Glass")).ToArray();

        // An ordinary bullet is refused and must leave the pane whole for the glass bullet that
        // follows.
        Assert.False(Hit(panes[0], new Bullet(100)));
        // The panes are struck in array order, and that order matters: the 2.5 of power runs down
        // from pane to pane, leaving them in states 2, 1 and 0.
        Assert.All(panes, pane => Assert.True(Hit(pane, bullet)));
        Assert.Equal(0, bullet.GetRemainingPower());
        Assert.Equal([2, 1, 0], panes.Select(pane => Array.FindIndex(pane.m_targetStates, state => state.FracturedMesh.Active)));
    }

    [Fact]
    public void TheRedZoneStepsInwardAndScoresNothing()
    {
        var board = Moving("MovingZone");
        float ScoreAt(float up) => board.GetScore(s_place + Vector3.UnitY * up, Turn.Player);

        Assert.Equal((0, 10), (ScoreAt(0.9f), ScoreAt(0)));
        // Half an interval past the fourth step, so a small error in timing cannot fall on either
        // side of a step.
        Host.Run(4.5f * board.m_movementInterval);
        Assert.Equal((2, 0), (ScoreAt(0.9f), ScoreAt(0)));
    }

    [Fact]
    public void LookingAheadDoesNotChangeHowCirclesMove()
    {
        // Each call reseeds, builds its own board and removes it, so the two runs differ only in
        // the number of looks ahead.
        List<Vector2>? After(int lookAheads)
        {
            var board = Moving("Circles");
            for (int i = 0; i < lookAheads; i++)
                board.ComputeTargetStateInTime(2);
            Host.Run(3);
            board.Node.DestroyNow();
            return StateOf(board).circles;
        }

        // Compared without tolerance: a look ahead that moved a circle or drew from the shared
        // random source would show here.
        Assert.Equal(After(lookAheads: 0), After(lookAheads: 2));
    }

    [Theory]
    [InlineData("MovingZone")]
    [InlineData("MovingArc")]
    [InlineData("Circles")]
    [InlineData("TargetInTarget")]
    public void APeersStateIsShownUnlessItDoesNotFitTheBoard(string kind)
    {
        var shooters = Moving(kind);
        Host.Run(2);
        // The sent state is taken before the second board is built. That board starts from the
        // same seed but 2 seconds behind, so it can only match by taking over what it is sent.
        var (sent, watchers) = (StateOf(shooters), Moving(kind));
        watchers.SetMpLatestInfo(sent, sent, 0);

        // An empty list, one too short, and one long enough but filled with NaN.
        List<Vector2>[] badLists =
            [[], [Vector2.Zero], [.. Enumerable.Repeat(new Vector2(float.NaN), Math.Max(sent.numOfCircles, 3))]];
        foreach (var list in badLists)
        {
            var bad = new Message.DynamicTargetSync
            {
                movingZone = 99,
                movingArc = float.NaN,
                circles = list,
                targetInTarget = list,
            };
            watchers.SetMpLatestInfo(bad, sent, 0.5f);
        }

        // The good state must have survived all three bad messages.
        var shown = StateOf(watchers);
        Assert.Equal(sent.movingZone, shown.movingZone);
        Assert.Equal(sent.movingArc, shown.movingArc, 0.01f);
        Assert.Equal(sent.circles, shown.circles);
        Assert.Equal(sent.targetInTarget, shown.targetInTarget);
    }

    [Fact]
    public void APoppedBalloonPaysOutOnceAndAMissedOneGoesAway()
    {
        var popped = Spawn<SemiAutomaticBalloon>("Balloon_Score");
        var missed = Spawn<SemiAutomaticBalloon>("Balloon_Flashbang", aside: 3);
        Host.Run(1);
        // The tuple is evaluated from left to right, so the first hit pops the balloon and the
        // second finds it gone.
        Assert.Equal((true, false), (Hit(popped, new Bullet()), Hit(popped, new Bullet())));
        Assert.Equal(popped.PerkValue, Match.playerScore);

        // With the second already run, this takes the untouched balloon past its time on screen.
        Host.Run(missed.TimeOnScreen);
        Assert.False(popped.IsAlive() || missed.IsAlive());
    }

    [Theory]
    [InlineData(TargetLauncher.TargetTrajectory.Spiral)]
    [InlineData(TargetLauncher.TargetTrajectory.VerticalSpin)]
    [InlineData(TargetLauncher.TargetTrajectory.Jitter)]
    public void ALaunchedDroneDropsItsLoadAtTheEndPointAndLeaves(TargetLauncher.TargetTrajectory pattern)
    {
        var launcher = Spawn<TargetLauncher>("Launcher");
        var end = s_place + new Vector3(1, 4, 12);
        var launch = new SurvivalLaunchEvent
        {
            Drones = [Templates.Get<SurvivalDrone>("Level/SurvivalDrone_Light")],
            TrajectoryType = pattern,
            TrajectoryDeviation = 1,
            TrajectoryOscillatingSpeed = 0.3f,
        };
        launch.Init(launchTime: 0.5f, baseSpeed: 1, baseHealth: 10, new CRandom(1), [launcher]);
        launcher.SetEndpoint(end);
        launcher.RegisterLaunchEvent(launch);
        launcher.StartLauncher();
        // A launch at 0.5 keeps the launcher taken until 2.5, and that moment itself is free
        // again.
        Assert.Equal((false, true), (launcher.CanRegisterEvent(2.4f), launcher.CanRegisterEvent(2.5f)));

        // Passes the launch time of 0.5, so that the drone exists by the next line.
        Host.Run(1);
        var drone = Assert.IsType<SurvivalDrone>(launcher.Node.GetInChildren<SurvivalDrone>());
        Assert.True(Host.RunUntil(drone.IsTargetDetached));
        Assert.InRange(Vector3.Distance(end, drone.Node.Position), 0, 1);
        Assert.True(Host.RunUntil(() => !drone.IsAlive()));
        Assert.Empty(SurvivalTarget.NearestFirst(end));
    }

    static T Spawn<T>(string name, float aside = 0) where T : class =>
        Templates.Get<T>("Level/" + name).Instantiate(s_place + Vector3.UnitX * aside, Quaternion.Identity);

    /// <summary>
    /// Strikes the target at a height above its origin and returns whether it accepted the hit.
    /// </summary>
    static bool Hit(LevelObject target, IProjectile bullet, float up = 0) =>
        target.OnHit(target.Node.Position + Vector3.UnitY * up, false, bullet);

    /// <summary>
    /// The seed has to be set before the board is built and started, or two boards of one kind
    /// would move differently.
    /// </summary>
    static BoltActionDynamicTarget Moving(string kind)
    {
        Target.SetRandomSeed(3);
        var board = Spawn<BoltActionDynamicTarget>("TargetBA_" + kind);
        board.StartAnimation();
        return board;
    }

    static Message.DynamicTargetSync StateOf(BoltActionDynamicTarget board)
    {
        var state = new Message.DynamicTargetSync();
        board.FillDynamicTargetSyncMsg(state);
        return state;
    }

    /// <summary>
    /// A projectile with only the answers that targets ask for. The impact multiplier is fixed at
    /// 1, so a test's damage reaches the target unscaled.
    /// </summary>
    sealed class Bullet(float damage = 0, bool isPlayers = true, float holeRadius = 0, CollisionShape? struck = null)
        : IProjectile
    {
        public override ProjectileType GetProjectileType() => ProjectileType.Standard;
        public override float GetDecalRadius() => holeRadius;
        public override Vector3 GetDirection() => -Vector3.UnitZ;
        public override bool IsOwnedByPlayer() => isPlayers;
        public override float GetDamage() => damage;
        public override float GetSAImpactPowerMultiplier() => 1;
        public override Material? GetMaterial() => null;
        public override int GetID() => -1;
        public override CollisionShape? GetLastHitCollider() => struck;
    }
}

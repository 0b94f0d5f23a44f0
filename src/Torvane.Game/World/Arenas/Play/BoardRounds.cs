/*
 * Turns the programme's courses into round managers whose turns each put up one board per shooter.
 * The public methods choose what a duel, the tutorial or the events need; each kind of round then
 * makes its manager, has Tune set the timing and aiming limits, and gets its rounds from Course,
 * or straight from BoardTurn for sudden death. Distances come from the caliber's range and are
 * matched to shots by turn number, so the two lists in the config must agree.
 */
using Torvane.Economy;
using Torvane.Managers.Gameplay;
using static Torvane.Economy.Armory;

namespace Torvane.World;

/// <summary>The rounds that are shot at one board a turn: bolt action, its tie-breaker, the card game and score attack.</summary>
static class BoardRounds
{
    /// <summary>
    /// Passed on as the rounding factor of each turn's distance.
    /// </summary>
    const int DISTANCE_STEP = 5;
    const int SCORE_ATTACK_SHOTS = 3;
    /// <summary>
    /// The room, across the range, that ArenaDressing asks for when it sets a bank behind the
    /// targets; a shot that names its own stand gets the wider figure.
    /// </summary>
    const float STILL_TARGET_WIDTH = 3;
    const float MOVING_TARGET_WIDTH = 6;

    /// <summary>How far the aim can stray to each side of a board, and above and below the shooter's eye.</summary>
    const float AIM_ROOM = 6;

    static readonly CaliberType[] s_calibers =
        [CaliberType.BA_ShortRange, CaliberType.BA_LongRange, CaliberType.BA_ExtraLongRange];

    /// <summary>
    /// Each caliber yields its bolt-action manager and then its tie-breaker, so the bolt action is
    /// the first manager of that caliber in the scene.
    /// </summary>
    public static IEnumerable<Node> ForDuels(Programme.Arena arena) =>
        s_calibers.SelectMany(caliber => new[] { BoltAction(caliber, arena, arena.Courses), TieBreaker(caliber, arena) });

    /// <summary>The lesson, whose pass mark is a plain ring, uses up one round manager, and the coach's duel the next.</summary>
    public static IEnumerable<Node> ForTutorial()
    {
        // Each course gets a manager of its own, so that finishing one moves on to the next. Only
        // index 0, the lesson, has its scores left unmultiplied. Both kinds of round take their
        // wind from the first arena.
        var programme = Programme.Get();
        return programme.TutorialCourses
            .Select(
                (course, index) => BoltAction(CaliberType.BA_ShortRange, programme.Arenas[0], [course], isMultiplied: index > 0))
            .Append(TieBreaker(CaliberType.BA_ShortRange, programme.Arenas[0]));
    }

    public static IEnumerable<Node> ForEvents(Programme.Arena arena) => [CardGame(arena), ScoreAttack(arena)];

    static Node BoltAction(CaliberType caliber, Programme.Arena arena, string[] courses, bool isMultiplied = true)
    {
        // All courses but one count as repeating, and never fewer than one: four courses give 3,
        // while the tutorial's single course gives 1 rather than 0.
        var manager = new RoundManager
        {
            Type = RoundType.BoltAction,
            CaliberType = caliber,
            UseLinearRoundsProgression = true,
            BA_ONLY_RoundsToRepeat = Math.Max(courses.Length - 1, 1),
        };
        return RoundNodes.Manager(manager.InWindOf(arena), Tune(new BaseRoundSettings(), caliber),
            courses.Select(course => Course(course, caliber, "TargetBA", isMultiplied)));
    }

    /// <summary>One sudden death for each of the caliber's distances, drawn at random.</summary>
    static Node TieBreaker(CaliberType caliber, Programme.Arena arena)
    {
        var manager = new RoundManager { Type = RoundType.TieBreaker, CaliberType = caliber };
        // An empty Shot falls back to the tie-breaker board on a plain post without an obstacle.
        // Every template has a single turn, worth its plain score.
        var templates = Programme.Get().Ranges[caliber].Distances.Select(distances => RoundNodes.Template(
            $"Sudden death at {distances[0]} m", BoardTurn(new Programme.Shot(), "TargetTieBreaker", distances, 1)));
        return RoundNodes.Manager(manager.InWindOf(arena), Tune(new TieBreakerRoundSettings(), caliber), templates);
    }

    static Node CardGame(Programme.Arena arena)
    {
        var manager = new RoundManager { Type = RoundType.Blackjack };
        // Built at once as an array because the rounds are used twice, in the difficulty table and
        // under the manager. A lazy query would build a second set, and the settings would then
        // point at rounds other than the manager's.
        var courses = Array.ConvertAll(Programme.Get().CardCourses, course => Course(course, manager.CaliberType, "TargetBJ"));
        var settings = new BlackjackRoundSettings
        {
            ScoresRange = new IntegerRangeValue(2, 11),
            DifficultyRounds = [.. courses.Select((course, level) =>
                new BlackjackRoundSettings.BlackJackDifficultyRounds
                {
                    Difficulty = (BlackjackDifficulty)level,
                    Rounds = [course],
                })],
        };
        return RoundNodes.Manager(manager.InWindOf(arena, 0.5f), Tune(settings, manager.CaliberType), courses).WithLentWeapon();
    }

    static Node ScoreAttack(Programme.Arena arena)
    {
        // The caliber is left at its default here, as in the card game, and read back from the
        // manager so that the distances and the aiming limits use the same one.
        var manager = new RoundManager { Type = RoundType.BoltActionScoreAttack };
        var settings = new ScoreAttackRoundSettings
        {
            ShotsCount = SCORE_ATTACK_SHOTS,
            TargetDestroyEffectPrefabAddress = "Effects/ScoreAttackDestroy",
            EndChallengeConfetti = Templates.Get("Effects/Confetti"),
            PositionOffset = new Vector3(0, 0, -4),
        };
        var courses =
            Programme.Get().ScoreAttackCourses.Select(course => Course(course, manager.CaliberType, "TargetScoreAttack"));
        return RoundNodes.Manager(manager.InWindOf(arena), Tune(settings, manager.CaliberType), courses).WithLentWeapon();
    }

    static BaseRoundSettings Tune(BaseRoundSettings settings, CaliberType caliber)
    {
        settings.FocusTargetTime = 2.5f;
        settings.FocusTargetDistance = 7;
        settings.PreTurnTime = 1;
        settings.PostTurnTime = 0.8f;
        // The angle that spans AIM_ROOM at the nearest distance of the first turn. At 100 m that
        // is atan(6 / 100), about 3.4 degrees; at 50 m about 6.8. Later turns stand farther off,
        // where the same angle covers more than the room.
        float degrees = MathF.Atan2(AIM_ROOM, Programme.Get().Ranges[caliber].Distances[0][0]) * Maths.RadToDeg;
        return settings.Aiming(degrees, degrees);
    }

    /// <summary>Each turn stands farther than the last and, where scores are multiplied, is worth more.</summary>
    static Round Course(string name, CaliberType caliber, string board, bool isMultiplied = false)
    {
        // The range needs at least as many distance pairs as the course has shots, or the index
        // runs out of bounds. With multiplied scores the first turn counts once and the third
        // three times.
        int[][] distances = Programme.Get().Ranges[caliber].Distances;
        return RoundNodes.Template(name, Programme.Get().Courses[name]
            .Select((shot, turn) => BoardTurn(shot, board, distances[turn], isMultiplied ? turn + 1 : 1)));
    }

    static RoundTurn BoardTurn(Programme.Shot shot, string board, int[] distances, int multiplier)
    {
        // The lanes are kept in the turn's fields and also become children of its node below, so
        // the script and the tree share the same nodes.
        var turn = new RoundTurn
        {
            PlayerTargetLocation = Lane("LeftTarget", RangeLayout.LeftStand),
            OpponentTargetLocation = Lane("RightTarget", RangeLayout.RightStand),
            TargetPrefab = Programme.Template(shot.Target ?? board),
            TargetStandPrefab = Programme.Template(shot.Stand ?? "Stand_Post"),
            ScoreMultiplier = multiplier,
            MinimumTargetDistance = distances[0],
            MaximumTargetDistance = distances[1],
            RoundingFactor = DISTANCE_STEP,
        };
        var node = new Node("Turn", turn.PlayerTargetLocation, turn.OpponentTargetLocation)
            .With(turn, new TargetSite(shot.Stand == null ? STILL_TARGET_WIDTH : MOVING_TARGET_WIDTH));
        // Without an obstacle the obstacle prefab and locations stay at their defaults. The turn
        // is returned rather than its node, which remains reachable through it.
        if (shot.Obstacle == null)
            return turn;

        turn.ObstaclePrefab = Programme.Template(shot.Obstacle);
        turn.PlayerObstacleLocations = [Lane("LeftObstacle", RangeLayout.LeftStand)];
        turn.OpponentObstacleLocations = [Lane("RightObstacle", RangeLayout.RightStand)];
        node.Containing([.. turn.PlayerObstacleLocations, .. turn.OpponentObstacleLocations]);
        return turn;
    }

    /// <summary>
    /// Only the shooter's X is used: a lane starts at zero height and zero distance, in line with
    /// the stand.
    /// </summary>
    static Node Lane(string name, Vector3 shooter) => new Node(name).Placed(shooter.X, 0, 0);
}

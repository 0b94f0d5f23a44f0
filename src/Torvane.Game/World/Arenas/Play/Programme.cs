using Torvane.Economy;
using Torvane.Managers.Gameplay;
using Torvane.UI.InGame;

namespace Torvane.World;

/// <summary>
/// What is shot at in each arena, as <c>content/config/Programme.json</c> has it. Targets, stands, obstacles and animals
/// are named by their templates under "Level/".
/// </summary>
sealed class Programme : ConfigManager<Programme>
{
    /// <param name="Marks">The distance marks of the scope.</param>
    /// <param name="Distances">For each turn, the nearest and the farthest that its target can stand.</param>
    /// <param name="Zoom">For semi-automatic rifles, whose zoom is the round's.</param>
    public sealed record Range(float[] Marks, int[][] Distances, float Zoom = 0);

    /// <summary>One turn at a board. What it leaves out is the plain board, on a post, with nothing in the way.</summary>
    public sealed record Shot(string? Target = null, string? Stand = null, string? Obstacle = null);

    /// <summary>X is across the range and the distance along it.</summary>
    public sealed record Spot(string Template, float X, float Distance, string? Stand = null);

    /// <param name="Wind">The weakest and the strongest, in units of drift for each second of flight.</param>
    /// <param name="Courses">The bolt-action courses, one further for each win.</param>
    /// <param name="Galleries">The semi-automatic galleries, likewise; and <paramref name="Herds"/> for hunting.</param>
    /// <param name="TargetHealth">Of a semi-automatic target, at short and at long range.</param>
    public sealed record Arena(float[] Wind, string[] Courses, string[] Galleries, string[] Herds, float[] TargetHealth,
        TutorialType Tutorial = TutorialType.Invalid);

    /// <summary>Each value grows by its step with every wave, counted through all the stages.</summary>
    public sealed record Siege(int WavesPerStage, int Lives, float Targets, float TargetsStep, int MostTargets, float Health,
        float HealthStep, float Speed, float SpeedStep, float LaunchInterval);

    public Dictionary<Armory.CaliberType, Range> Ranges = [];
    public Dictionary<string, Shot[]> Courses = [];

    /// <summary>The stands of each gallery, one for each quadrant. Their distances add to the range's.</summary>
    public Dictionary<string, Spot[]> Galleries = [];
    public Dictionary<string, Spot[]> Herds = [];

    /// <summary>In the order of the trophy road, and then the hall of fame.</summary>
    public Arena[] Arenas = [];

    /// <summary>The first match: the lesson's course comes first.</summary>
    public string[] TutorialCourses = [];
    public string[] ScoreAttackCourses = [];

    /// <summary>One for each difficulty.</summary>
    public string[] CardCourses = [];

    /// <summary>The levels of the hunting events.</summary>
    public string[] EventHerds = [];

    /// <summary>By zone type, from the best.</summary>
    public int[] HuntingScores = [];
    public Dictionary<string, float> BalloonWeights = [];
    public Siege Survival = new(0, 0, 0, 0, 0, 0, 0, 0, 0, 0);

    /// <summary>The weapons that events and lessons lend to the player.</summary>
    public Dictionary<Armory.CaliberType, PlayerLoadoutConfig.PlayerLoadoutWeapon> LentWeapons = [];

    public static Template Template(string name) => Templates.Get("Level/" + name);
}

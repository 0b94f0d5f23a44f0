using Torvane.Economy;
using Torvane.Gameplay.AI;
using Torvane.Gameplay.Level;
using Torvane.Gameplay.Weapons;

namespace Torvane.Managers.Gameplay;

/// <summary>
/// Runs the waves of a semi-automatic round, and brings the last wave's targets back as they are destroyed. In a duel both sides
/// run the same waves from one shared seed.
/// </summary>
public sealed partial class WaveManager : Behaviour
{
    const float FORCED_DAMAGE = 100_000f;

    public QuadrantTargets[] m_targetSpawnLocations = [];
    public Wave[] m_waves = [];

    /// <summary>In seconds; when negative, a wave lasts until it is cleared.</summary>
    public float m_waveDuration = -1f;

    /// <summary>The seconds over which destroyed targets of the last wave come back.</summary>
    public FloatRangeValue m_respawnDelay = new(0.5f, 3f);

    public float TargetHealth = 50f;
    public bool TargetGravity;
    public float ProjectileImpactPower = 200f;

    static ulong s_randomSeed;

    readonly CRandom m_random = new(s_randomSeed);
    bool m_running;
    bool m_isSpawning;
    int m_waveIndex = -1;

    /// <summary>The field's seconds at which the wave on ends; none for a wave that lasts until it is cleared.</summary>
    float? m_waveEndsAt;

    readonly FieldClock m_field = new();
    int m_lastWaveLocations;

    public enum Quadrant { A_TopLeft, B_TopRight, C_BottomLeft, D_BottomRight, Length }

    static GameManager Match => GameManager.Current;

    static bool IsTurnOver => Match.state > GameState.Turn;

    /// <summary>Seeds every manager whose spawns both duel players must share.</summary>
    public static void SetRandomSeed(ulong seed)
    {
        s_randomSeed = seed;
        GenericSpawnManager.SetRandomSeed(seed);
        SurvivalWaveManager.SetRandomSeed(seed);
    }

    public void Run() => m_running = true;

    public void Stop() => m_running = false;

    public bool IsRunning() => m_running && Match.state == GameState.Turn;

    /// <summary>
    /// Whether this copy is bringing on a wave of targets or a balloon, or their time has come: a peer's shots at them wait
    /// here for them.
    /// </summary>
    public bool IsBringingOnAWave => IsBringingOnAWaveBy(null);

    /// <summary>The same, or whether a balloon's time has come by the given moment of the field, a peer's action's.</summary>
    public bool IsBringingOnAWaveBy(float? moment) => m_isSpawning
        || (m_running && !IsTurnOver && !IsLastWave() && Match.GetCurrentRoundTurn() is { } turn
            && (m_field.HasReached(m_waveEndsAt) || turn.GetTargetCount(false) == 0))
        || (MayBringOnBalloons && Node.Get<GenericSpawnManager>()?.IsBringingOnBy(moment) == true);

    /// <summary>
    /// A peer's action of the given moment of the field is about to be played: the balloons come and go here up to it, as
    /// they came and went on the peer's copy by then.
    /// </summary>
    public void CatchUpTo(float moment)
    {
        if (!m_isSpawning && m_running && !IsTurnOver && MayBringOnBalloons)
            Node.Get<GenericSpawnManager>()?.CatchUpTo(moment);
    }

    /// <summary>
    /// Balloons come on while the turn's shooting lasts, and in a duel from the turn's start on: a copy that is late into its
    /// turn brings on what the shared clock says stands on the others.
    /// </summary>
    static bool MayBringOnBalloons =>
        Match.state == GameState.Turn || (GameManager.IsDuel && Match.state is >= GameState.StartTurn and < GameState.Turn);

    public bool IsLastWave() => m_waveIndex + 1 == m_waves.Length;

    public bool IsDone() =>
        IsLastWave() && m_lastWaveLocations > 0
            && Match.GetCurrentRoundTurn()?.GetSemiAutomaticDamageableObjectsCount(false) == 0;

    /// <summary>How many locations the last wave fills.</summary>
    public int GetTargetsCount() => m_lastWaveLocations;

    public Node? GetFocusTargetLocation() => Enum.GetValues<Quadrant>().SelectMany(LocationsIn).FirstOrDefault();

    /// <summary>Destroys all of the player's targets at once, as if shot.</summary>
    public void KillPlayerTargets()
    {
        if (Match.GetPlayerWeapon() is not { } weapon)
            return;

        foreach (var target in Match.GetCurrentRoundTurn()?.GetSemiAutomaticNewTargets(ActorType.Player, false) ?? [])
        {
            var shot = Node.Add(new FakeProjectile
            {
                damage = FORCED_DAMAGE,
                impactPowerMultiplier = 0f,
                hitOwner = ActorType.Player,
                direction = (target.Node.Position - weapon.GetBulletNode().Position).Normalized(),
            });
            weapon.OnWeaponShoot();
            target.OnHit(target.Node.Position, false, shot);
            shot.Destroy();
        }
    }

    protected override void OnCreated()
    {
        if (TournamentModifiers.Instance.IsEquippedModifierInGame(TournamentModifiers.Type.Durability))
            TargetHealth *= 1f + TournamentModifiers.Instance.GetModifierValue(TournamentModifiers.Type.Durability);
    }

    protected override void OnUpdate()
    {
        if (m_isSpawning || !m_running || IsTurnOver || Match.GetCurrentRoundTurn() is not { } turn)
            return;

        m_field.Count();
        if (!IsLastWave() && (m_field.HasReached(m_waveEndsAt) || turn.GetTargetCount(false) == 0))
            SpawnNextWave(turn).Forget();

        BringBackByNow();
        if (MayBringOnBalloons)
            Node.Get<GenericSpawnManager>()?.UpdateObjects();
    }

    Node[] LocationsIn(Quadrant quadrant) =>
        Array.Find(m_targetSpawnLocations, entry => entry.m_quadrant == quadrant)?.m_spawnLocations ?? [];

    public sealed record QuadrantTargets(Quadrant m_quadrant, params Node[] m_spawnLocations);

    /// <summary>Fills every location of its quadrants.</summary>
    public sealed record Wave(params Quadrant[] m_quadrants);
}

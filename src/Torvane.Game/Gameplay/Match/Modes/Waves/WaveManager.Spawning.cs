/*
 * Brings on one wave at a time. SpawnNextWave, started from OnUpdate, takes the wave's locations
 * in a drawn order; SpawnAt starts a launcher or goes through both sides' spawn points, and
 * SpawnTarget sets up each target before Fasten ties it to its holder. The draws come from
 * m_random, which both copies of a duel seed alike, so their number and order must stay the same
 * on both.
 */
using Torvane.Gameplay.AI;
using Torvane.Gameplay.Level;
using Torvane.MP;

namespace Torvane.Managers.Gameplay;

public sealed partial class WaveManager
{
    const int SECOND_CLIENT = 2;

    /// <summary>
    /// The second duel player gets each side's targets in the other's look, and so sees their own as the player's.
    /// </summary>
    static bool SwapsSides => ClientManager.Get()?.m_id == SECOND_CLIENT;

    async Task SpawnNextWave(RoundTurn turn)
    {
        // Set before the first await, so that OnUpdate cannot start a second wave while this one
        // is coming on.
        m_isSpawning = true;
        try
        {
            m_waveIndex++;
            List<Node> locations = [.. m_waves[m_waveIndex].m_quadrants.SelectMany(LocationsIn)];
            m_lastWaveLocations = IsLastWave() ? locations.Count : 0;
            while (locations.Count > 0)
            {
                int drawn = m_random.Range(0, locations.Count);
                await SpawnAt(locations[drawn], turn);
                locations.RemoveAt(drawn);
            }
            // Counted from the end of the spawning, not its start: at field second 12, a duration
            // of 20 ends the wave at 32. A missing or negative field time counts as 0.
            m_waveEndsAt = m_waveDuration < 0f ? null : MathF.Max(m_field.Now ?? 0f, 0f) + m_waveDuration;
        }
        finally
        {
            m_isSpawning = false;
        }
    }

    async Task SpawnAt(Node location, RoundTurn turn)
    {
        if (location.Get<TargetLauncher>() is { } launcher)
        {
            launcher.StartLauncher();
            return;
        }

        var spawn = location.Require<SemiAutomaticSpawn>();
        location.Get<TargetStand>()?.StartAnimation();
        foreach (var config in new[] { spawn.PlayerConfig, spawn.OpponentConfig })
        {
            for (int index = 0; index < config.TargetSpawnPoints.Length; index++)
                await SpawnTarget(spawn, config, index, turn);
        }
    }

    async Task SpawnTarget(SemiAutomaticSpawn spawn, TargetSpawnPointsArray config, int index, RoundTurn turn)
    {
        var point = config.TargetSpawnPoints[index];
        var template = point.TargetPrefab ?? config.TargetPrefab
            ?? throw new InvalidOperationException($"No TargetPrefab for spawn point {point.Dummy.Name}!");
        if (SwapsSides)
            template = template.Build().Get<SemiAutomaticNewTarget>()?.OtherPlayerTarget ?? template;
        if (await turn.SpawnTarget(point.Dummy, template) is not SemiAutomaticNewTarget target)
            return;

        target.SetHealth(TargetHealth);
        if (IsLastWave())
        {
            // The dead target is kept because BringBack later calls Respawn on the same object.
            target.SetDestroyOnDeath(false);
            target.RegisterDestroyedCallback(OnTargetDestroyed);
        }

        // An offset of 90 draws 0 to 3 and turns the target by 0, 90, 180 or 270; an offset of 0
        // takes no draw from m_random.
        if (target.RotationOffset > 0)
            target.Node.Turn(Vector3.UnitZ * target.RotationOffset * m_random.Range(0, (int)(360f / target.RotationOffset)));
        target.Node.LocalPosition = Vector3.Zero;
        target.SetParentStand(spawn.Node.Get<TargetStand>(), point.Dummy, restoreOriginalScale: false);
        target.SetParentStandDummyIndex(index);
        Fasten(target, spawn, point.ConnectedRigidbody, point.Mass > 0f ? point.Mass : config.Mass);
    }

    /// <param name="mass">0 or less keeps the template's.</param>
    void Fasten(SemiAutomaticNewTarget target, SemiAutomaticSpawn spawn, Body? holder, float mass)
    {
        holder?.IsKinematic = spawn.IsKinematicTarget;
        if (target.Node.Get<Body>() is not { } body)
            return;

        (body.IsKinematic, body.UsesGravity) = (spawn.IsKinematicTarget, TargetGravity);
        if (mass > 0f)
            body.Mass = mass;
        target.Node.Get<FixedJoint>()?.Anchor = holder;
    }
}

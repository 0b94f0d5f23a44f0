/*
 * Builds each arena's scene and the survival scene, and fails where a round could come up short of
 * templates or targets. For the arenas, the tables name the calibers, each caliber or event leads
 * to a RoundManager in the scene, and Filled checks that manager's templates turn by turn, asking
 * TargetsOf what a turn puts up. Survival has no such managers here, so its test follows waves to
 * launch events, drones and the target each drone carries.
 */
using Torvane.Economy;
using Torvane.Gameplay.Level;
using Torvane.Managers.Gameplay;
using Torvane.World;
using static Torvane.Economy.Armory;

namespace Torvane.Tests;

/// <summary>
/// Walks the rounds that the tables can draw in each scene down to the targets they put up, so that no caliber, event,
/// survival stage or hunting level can come to a round with nothing in it.
/// </summary>
public sealed class ArenaRoundsTests : GameTest
{
    /// <summary>A player who meets a kind of round again and again should not always see the same thing.</summary>
    const int Several = 3;

    static readonly RoundType[] s_events = [RoundType.Blackjack, RoundType.BoltActionScoreAttack, RoundType.HuntingTLE];

    /// <summary>The trophy road, then the hall of fame.</summary>
    static IEnumerable<int> Arenas =>
        [.. Enumerable.Range(0, Armory.Instance.GetArenasCount()), DesignConfig.HALL_OF_FAME_ARENA_IDX];

    /// <summary>
    /// Arenas count from zero but scene names from one, in two digits: arena 0 is "Arena_01" and
    /// arena 11 is "Arena_12".
    /// </summary>
    static string SceneOf(int arena) =>
        arena == DesignConfig.HALL_OF_FAME_ARENA_IDX ? "Arena_HallOfFame" : $"Arena_{arena + 1:00}";

    [Fact]
    public void EveryCaliberAndEventThatAnArenaDrawsHasSeveralTemplatesThatPutUpTargets()
    {
        PlayerProfile.Instance.SetHuntingModeUnlocked(true);
        var rounds = RoundsConfigManager.Get();
        int huntingLevels = HuntingIntroTLEManager.Instance.GetMapLevelCount();
        // With zero levels, Filled would accept a hunting manager that has no templates at all.
        Assert.True(huntingLevels > 0);

        foreach (int arena in Arenas)
        {
            var managers = Scenes.Build(SceneOf(arena)).GetAllInChildren<RoundManager>().ToList();
            var calibers = rounds.Get1stRoundCaliberTypes(arena).Concat(rounds.Get2ndRoundCaliberTypes(arena)).Distinct();
            foreach (var caliber in calibers)
            {
                // First takes the earliest match and throws if there is none, so a drawn caliber
                // without a manager fails here. Tie-breakers and events use Single, which also
                // rejects a second match.
                var duel = managers.First(manager => manager.CaliberType == caliber && manager.Type == DuelRound(caliber));
                Filled(duel, Several, $"{SceneOf(arena)} {duel.Type} {caliber}");
                if (GetWeaponClass(caliber) == WeaponClass.BoltAction)
                    Filled(managers.Single(manager => manager.Type == RoundType.TieBreaker && manager.CaliberType == caliber),
                        Several, $"{SceneOf(arena)} tie-breaker {caliber}");
            }

            foreach (var type in s_events)
            {
                var manager = managers.Single(manager => manager.Type == type);
                // Hunting needs as many templates as its map has levels, not just Several.
                Filled(manager, type == RoundType.HuntingTLE ? huntingLevels : Several, $"{SceneOf(arena)} {type}");
            }

            var cards = managers.Single(manager => manager.Type == RoundType.Blackjack).Node.Require<BlackjackRoundSettings>();
            // The range drops the highest difficulty value, which is not asked to have rounds.
            Assert.All(Enum.GetValues<BlackjackDifficulty>()[..^1], difficulty =>
                Assert.NotEmpty(cards.DifficultyRounds.Single(entry => entry.Difficulty == difficulty).Rounds));
        }
    }

    [Fact]
    public void EverySurvivalStageSendsDronesThatCarryTargets()
    {
        var waves = Scenes.Build("Arena_Survival").GetAllInChildren<SurvivalWaveManager>().Single();

        Assert.Equal(SurvivalTLEManager.Instance.GetStagesCount(), waves.m_stages.Length);
        // The tutorial wave is held outside the stages, so it is appended to get the same checks.
        Assert.All(waves.m_stages.SelectMany(stage => stage.m_waves).Append(waves.m_tutorialWave), wave =>
        {
            Assert.NotEmpty(wave.LaunchEvents);
            Assert.All(wave.LaunchEvents.SelectMany(launch => launch.Event.Drones), drone =>
                Assert.NotNull(drone.Build().Require<SurvivalDrone>().m_targetPrefab.Build().Get<SurvivalTarget>()));
        });
    }

    static RoundType DuelRound(CaliberType caliber) => GetWeaponClass(caliber) switch
    {
        WeaponClass.BoltAction => RoundType.BoltAction,
        WeaponClass.SemiAuto => RoundType.SemiAutomaticNew,
        _ => RoundType.Hunting,
    };

    /// <summary>The manager has so many templates, and every turn of each puts up at least one target.</summary>
    static void Filled(RoundManager manager, int least, string what)
    {
        // The callers' minimum is above zero, so the loop below cannot pass by having nothing to
        // check.
        Assert.True(manager.RoundTemplates.Length >= least, $"{what} has {manager.RoundTemplates.Length} templates");
        foreach (var template in manager.RoundTemplates)
        {
            Assert.NotEmpty(template.Turns);
            foreach (var turn in template.Turns)
                Assert.True(TargetsOf(template, turn).Any(), $"{what}: {template.Node.Name} has a turn without a target");
        }
    }

    /// <summary>
    /// The order of the arms decides: a hunting turn is read by its herd, then any turn with its
    /// own prefab by that one target. Other turns fall back on the template's wave managers and do
    /// not use the turn itself, so they share one answer per template. The herd and wave queries
    /// are lazy, so Any in Filled builds targets only until the first is found.
    /// </summary>
    static IEnumerable<Target> TargetsOf(Round template, RoundTurn turn) => turn switch
    {
        HuntingRoundTurn herd => herd.Targets.Select(spot => spot.TargetPrefab.Build().Require<HuntingTarget>()),
        { TargetPrefab: { } board } => [board.Build().Require<Target>()],
        _ => template.Node.GetAllInChildren<WaveManager>()
            .SelectMany(waves => waves.m_targetSpawnLocations)
            .SelectMany(quadrant => quadrant.m_spawnLocations)
            .SelectMany(stand => stand.GetAllInChildren<SemiAutomaticSpawn>())
            .Where(spawn => spawn.PlayerConfig.TargetSpawnPoints.Length > 0)
            .Select(spawn => spawn.PlayerConfig.TargetPrefab!.Build().Require<Target>()),
    };
}

/*
 * Builds the node tree of a playable scene from its name. Arena and Minigame pick the scenery,
 * loadout index, rounds and tutorial; the numbered arenas and the hall of fame go through
 * OnTrophyRoad, the other scenes take their tutorial from Lesson, and all end in the longer
 * Assemble. That method puts scenery, audio, rigs, Hub and Level under one root. Hub and Level
 * create their script first, fill its fields through out arguments while the child nodes are made,
 * and attach it last, so that it already holds its references.
 */
using Torvane.Debugging;
using Torvane.Economy;
using Torvane.Gameplay.AI;
using Torvane.Gameplay.Level;
using Torvane.Managers.Gameplay;
using Torvane.Sounds;
using Torvane.UI;
using Torvane.UI.InGame;

namespace Torvane.World;

/// <summary>
/// The scenes in which matches are played: scenery, the hub with its rigs and managers, and the level's rounds.
/// </summary>
static class ArenaScenes
{
    // The arenas whose loadouts the debug menu gives in the scenes off the trophy road.
    const int TUTORIAL_LOADOUT = 0;
    /// <summary>
    /// Zero-based like a trophy road index: Hub adds one, so 6 gives debug loadout 7, unless
    /// HallOfFame is lower.
    /// </summary>
    const int SURVIVAL_LOADOUT = 6;

    /// <summary>Popups are drawn over the scope and the menu.</summary>
    const int POPUP_ORDER = 20;

    /// <summary>
    /// Two-digit numbers for the arenas before the last, then the fixed names. With 13 arenas that
    /// gives 01 to 12, HallOfFame, Tutorial and Survival. A fixed name added here needs its own
    /// case in Arena, whose last case parses a number.
    /// </summary>
    static IEnumerable<string> Names =>
        [.. Enumerable.Range(1, HallOfFame).Select(number => $"{number:00}"), "HallOfFame", "Tutorial", "Survival"];

    /// <summary>
    /// The index of the last arena. It equals the number of arenas before it, so Names uses it as a
    /// count and Hub as an upper limit.
    /// </summary>
    static int HallOfFame => Programme.Get().Arenas.Length - 1;

    /// <summary>
    /// Numbered names count from one and indices from zero, so 03 becomes index 2. A name that is
    /// neither a listed word nor a number makes int.Parse throw.
    /// </summary>
    [Scene("Arena_*", Names = nameof(Names))]
    static Node Arena(string name) => name switch
    {
        "Tutorial" => Assemble(Venue.TrainingRange, TUTORIAL_LOADOUT, BoardRounds.ForTutorial(),
            Lesson<BoltActionTutorial>(TutorialType.BoltAction)),
        "Survival" => Assemble(Venue.Outpost, SURVIVAL_LOADOUT, [SurvivalRound.Build()],
            Lesson<SurvivalMultishotTutorial>(TutorialType.SurvivalMultishot)),
        "HallOfFame" => OnTrophyRoad(HallOfFame),
        _ => OnTrophyRoad(int.Parse(name, System.Globalization.CultureInfo.InvariantCulture) - 1),
    };

    [Scene(SceneNames.Minigame)]
    static Node Minigame() =>
        Assemble(Venue.SaltFlats, TUTORIAL_LOADOUT, [GlassRound.Build()], Lesson<UAMinigameTutorial>(TutorialType.UAMinigame));

    /// <summary>Every arena can host every caliber and event. The first manager of a caliber is the one a duel plays.</summary>
    static Node OnTrophyRoad(int index)
    {
        var arena = Programme.Get().Arenas[index];
        // Event boards stay last, so that an event's manager cannot come ahead of a duel's for the
        // same caliber. The ambience counts from one: index 4 plays amb_arena_05.
        return Assemble(ArenaScenery.Build(index), $"amb_arena_{index + 1:00}", Soundtrack.NameOf(index), index,
            [
                .. BoardRounds.ForDuels(arena), .. GalleryRounds.For(arena), .. HerdRounds.For(arena),
                .. BoardRounds.ForEvents(arena)
            ],
            new Node("Tutorial").With(new TutorialManager { TutorialToPlay = arena.Tutorial }));
    }

    static Node Lesson<TScript>(TutorialType type) where TScript : TutorialBase, new()
    {
        // The indexer throws if the config lends no weapon of this caliber, so the survival and
        // minigame scenes depend on that entry too.
        var rifle = Programme.Get().LentWeapons[Armory.CaliberType.BA_ShortRange];
        return new Node("Tutorial").With(new TScript(), new TutorialManager
        {
            TutorialToPlay = type,
            ScriptedTutorial = true,
            LoadoutNew =
            [
                new()
                {
                    // Only these four values pass from the lent weapon to the lesson's loadout;
                    // anything else on the new entry keeps its default.
                    caliberType = rifle.caliberType,
                    WeaponName = rifle.WeaponName,
                    WeaponLevel = rifle.WeaponLevel,
                    AttributeLevels = rifle.AttributeLevels,
                },
            ],
        });
    }

    static Node Assemble(Venue venue, int loadout, IEnumerable<Node> rounds, Node tutorial) =>
        Assemble(ArenaScenery.Build(venue), Ambiences.NameOf(venue), Soundtrack.NameOf(venue), loadout, rounds, tutorial);

    /// <param name="loadout">The arena whose loadout the debug menu gives.</param>
    static Node Assemble(Node scenery, string ambience, string music, int loadout, IEnumerable<Node> rounds, Node tutorial)
    {
        var place = scenery.Require<ArenaScenery>();
        // ArenaDressing looks up ArenaScenery through its own node, so it goes on the scenery and
        // not on the root.
        scenery.With(new ArenaDressing(), new SceneThemeSettings(place.Themes));
        // Arguments are evaluated in order, so the first With on the physics node has set the
        // trail before the physics manager takes it.
        return FirstScriptCalled.Around(new Node("Arena",
            scenery,
            MarketingCheat_ArenaGreenScreenManager.Create(scenery, place.Atmosphere),
            new Node("Physics").With(out LineView trail).With(new WorldPhysicsManager { TrailObject = trail }),
            new Node("Audio").With(Audio(ambience, music)),
            Templates.Get("Rigs/Cameras").Build(),
            Templates.Get("Rigs/Input").Build(),
            Templates.Get("Level/RenderPreview").Build(),
            new Node("Bot").With(new BotConfigManager()),
            Layers.CreateCanvas(order: POPUP_ORDER),
            Hub(loadout),
            tutorial,
            Level(rounds)));
    }

    static Node Hub(int index)
    {
        // The debug loadout counts from one and stops at HallOfFame: with 13 arenas, index 0 gives
        // 1, while the last index, 12, gives 12 and not 13.
        var hub = new GameManager
        {
            PlayerPrefab = Templates.Get("Rigs/Player"),
            OpponentPrefab = Templates.Get("Rigs/Opponent"),
            PlayerPrefab_OpponentMesh = Templates.Get("Rigs/PlayerMarketing"),
            RainPrefabAddress = "Effects/Rain",
            DebugArenaLoadout = Math.Min(index + 1, HallOfFame),
        };
        return new Node("Match",
            new Node("HUD").As(out hub.HUDContainer),
            new Node("Menu").As(out hub.IGMContainer),
            new Node("LeftShooter").Placed(RangeLayout.LeftStand).As(out hub.PlayerSpawnpoint),
            new Node("RightShooter").Placed(RangeLayout.RightStand).As(out hub.OpponentSpawnpoint)).With(hub);
    }

    static Node Level(IEnumerable<Node> rounds)
    {
        var level = new LevelDesign();
        return new Node("Level",
            new Node("Rounds").Containing(rounds).As(out level.RoundsContainer),
            Wind("Left", out level.LeftWindEffect),
            Wind("Right", out level.RightWindEffect),
            Wind("Up", out level.UpWindEffect),
            Wind("Down", out level.DownWindEffect)).With(level);
    }

    static Node Wind(string direction, out WindEffect effect)
    {
        effect = Templates.Get("Effects/Wind_" + direction).Build().Require<WindEffect>();
        // The node starts hidden. The caller puts it in the tree, while LevelDesign keeps the
        // effect itself from the out parameter.
        return effect.Node.Hidden();
    }

    /// <summary>Each place plays its own track.</summary>
    static InGameAudio Audio(string ambience, string music) => new()
    {
        m_musicNames = ["Music/" + music],
        m_ambience = "Ambience/" + ambience,
        m_ambCrowdCheer = [.. Numbered("Sfx/sfx_amb_crowd_cheer", 4)],
        m_wpnZoom = ["Sfx/sfx_wpn_zoom"],
        m_wpnSemiAutoZoom = ["Sfx/sfx_wpn_semi_auto_zoom"],
    };

    static IEnumerable<string> Numbered(string name, int count) =>
        Enumerable.Range(1, count).Select(number => $"{name}_{number:00}");
}

/*
 * Stands targets, stands, obstacles and effects one after another on a built range and photographs
 * each. A gallery calls Range once, then for each template found by Family it puts things under
 * the range's Exhibit node with Put or Board, and ends with Show. Show frames the exhibit, takes
 * the picture and empties the node, so whatever is put up between two calls of Show appears
 * together in one picture. New templates join a gallery by their path's prefix alone.
 */
using Torvane.Gameplay.Level;
using Torvane.Utils;
using Torvane.World;

namespace Torvane.Journeys;

/// <summary>The targets, their stands and their effects, each on the range as a scope shows it.</summary>
static class TargetGallery
{
    const float Distance = 60;

    /// <summary>
    /// The ground point below the exhibits. The target setting, the Exhibit node and the camera's
    /// aim all use it, so they move together when Distance changes.
    /// </summary>
    static readonly Vector3 s_foot = new(0, 0, -Distance);

    [Gallery("targets-boards")]
    static async Task Boards(Player player)
    {
        var range = Range();
        foreach (string path in Family("Level/Target").Where(path => !path.Contains("SA_")))
        {
            var board = Board(range, "Post", path);
            if (board is BlackjackTarget cards)
                cards.SetScoreTexts([2, 11, 7, -3, 10, 5, 9, 4, 8]);
            // Two bullet holes, one near the middle and one low and to the side, placed in world
            // space but parented to the board's decals, so they go when the board goes.
            foreach (var hole in (Vector3[])[new(0.05f, 0.04f, 0), new(-0.42f, -0.3f, 0)])
                Templates.Get("Effects/Decal").Instantiate(board.Node.Position + hole, Quaternion.Identity,
                    board.DecalParent).LocalScale = new(0.3f, 0.3f, 1);
            await Show(player, range, path, middle: 2.3f, width: 2.9f);
        }
    }

    [Gallery("targets-stands")]
    static async Task Stands(Player player)
    {
        var range = Range();
        foreach (string path in Family("Level/Stand_"))
        {
            // Cuts the prefix off because Board adds it again: "Level/Stand_Post" is passed as
            // "Post".
            Board(range, path["Level/Stand_".Length..]);
            await Show(player, range, path, middle: 3, width: 6.5f);
        }

        foreach (string path in Family("Level/Obstacle_"))
        {
            Board(range, "Post");
            // Five metres in front of the post, so that the obstacle is seen against the target it
            // hides.
            Put(range, path, 0, 0, 5);
            await Show(player, range, path, middle: 3, width: 7.5f);
        }
    }

    [Gallery("targets-collectibles")]
    static async Task Collectibles(Player player)
    {
        var range = Range();
        foreach (string path in Family("Targets/"))
        {
            Board(range, "Post").SetTargetFrame(Templates.Get<TargetFrame>(path).Instantiate());
            await Show(player, range, path, middle: 2.6f, width: 3.4f);
        }
    }

    [Gallery("targets-effects")]
    static async Task Effects(Player player)
    {
        var range = Range();
        foreach (string path in Family("Effects/").Where(path => path is not ("Effects/Decal" or "Effects/Flashbang")))
        {
            var board = Board(range, "Post").Node;
            // The board's height is a world position, yet serves as a height under the exhibit,
            // because the exhibit's foot lies at height 0.
            var node = Put(range, path, 0, board.Position.Y, 0);
            if (node.Get<TargetBullseyeEffect>() is { } effect)
            {
                node.LocalScale = board.WorldScale;
                // An effect that replaces the target draws its own, so the board is hidden to keep
                // the two from overlapping.
                board.Active = !effect.ReplaceTarget;
            }

            // A ring is gone within half a second, and a loop needs that long to fill the view.
            float after = node.Get<Shockwave>() is not null ? 0.12f : node.Get<AutoDestroy>() is null ? 0.5f : 0.2f;
            await Show(player, range, path, middle: 2.6f, width: 4, after);
        }
    }

    [Gallery("targets-modes")]
    static async Task Modes(Player player)
    {
        var range = Range();
        foreach (string path in Family("Level/StandSA_"))
        {
            var spawn = Put(range, path, 0, 0, 0).Require<SemiAutomaticSpawn>();
            // Fills both players' spawn points, so one picture shows the whole stand. A side
            // without a prefab leaves its points empty.
            foreach (var side in (TargetSpawnPointsArray[])[spawn.PlayerConfig, spawn.OpponentConfig])
                Array.ForEach(side.TargetSpawnPoints, point => side.TargetPrefab?.Instantiate(point.Dummy));
            await Show(player, range, path, middle: 2.8f, width: 5.4f);
        }

        // Two columns 1.8 metres apart with rows of 1.9, the second column one metre higher. Item
        // 3 stands at x 0.9 and height 2.9. Reversing after the append puts the barrel first, at
        // the lowest place.
        foreach (var (i, path) in Family("Level/Balloon_").Append("Level/Barrel").Reverse().Index())
            Put(range, path, i % 2 * 1.8f - 0.9f, i / 2 * 1.9f + i % 2, 0);
        await Show(player, range, "bonuses", middle: 3, width: 4.4f);

        foreach (string path in Family("Level/Animal_"))
        {
            var stand = Put(range, "Level/StandHunting", 0, 0, 0).Require<TargetStand>();
            Templates.Get<HuntingTarget>(path).Instantiate(stand.TargetNode).SetScores([50, 35, 25, 15, 10]);
            await Show(player, range, path, middle: 2, width: 4.2f);
        }

        // Nothing is shown inside this loop: the drones stay up until the survival picture below,
        // beside the goal and the launcher. Indices 0, 1 and 2 give x -3.2, 0 and 3.2 at heights
        // 5, 9 and 5.
        foreach (var (i, path) in Family("Level/SurvivalDrone_").Index())
        {
            var drone = Put(range, path, 3.2f * (i - 1), 5 + i % 2 * 4, 0).Require<SurvivalDrone>();
            drone.GetTargetPrefab().Instantiate(drone.m_targetAttachPoint);
        }

        var goal = Put(range, "Level/SurvivalGoal", 0, 0, 12).Require<SurvivalObjective>();
        goal.ShowShield();
        Put(range, "Level/Launcher", 2, 1.5f, 0);
        await Show(player, range, "survival", middle: 5, width: 14, after: 0.8f);

        var rack = Put(range, "Level/StandGlass", -1.8f, 0, 4.5f).Turned(0, -25, 0).Require<TargetStandUAMinigame>();
        foreach (var (i, place) in rack.TargetNodes.Index())
        {
            var pane = Templates.Get<GlassTarget>("Level/Glass").Instantiate(place);
            // The first three panes show fracture states 2, 1 and 0 in that order. From the fourth
            // on the index is negative, for which ElementAtOrDefault gives null, so nothing is
            // fractured and the intact mesh shows instead.
            pane.m_targetStates.ElementAtOrDefault(2 - i)?.FracturedMesh.Active = true;
            pane.m_intactMesh.Active = i > 2;
        }

        await Show(player, range, "glass", middle: 3, width: 8);
    }

    static IEnumerable<string> Family(string prefix) =>
        Templates.Paths.Where(path => path.StartsWith(prefix, StringComparison.Ordinal));

    /// <summary>
    /// Builds the scenery with an eye 1.65 metres above the left stand and an empty Exhibit node at
    /// the foot. Put and Show look that node up by name, so it must keep it.
    /// </summary>
    static Node Range()
    {
        var range = ArenaScenery.Build(0);
        return range.Containing(
            range.Require<ArenaScenery>().TargetSetting(6, (int)Distance).Placed(s_foot),
            new Node("Eye").Placed(RangeLayout.LeftStand + new Vector3(0, 1.65f, 0)).With(new Camera()),
            new Node("Exhibit").Placed(s_foot)).Spawn();
    }

    /// <summary>
    /// The coordinates count from the exhibit's foot, not from the world's origin.
    /// </summary>
    static Node Put(Node range, string path, float x, float y, float z) =>
        Templates.Get(path).Build().Placed(x, y, z).Spawn(range.Find("Exhibit"));

    /// <summary>
    /// Hangs a board on a stand's target node. The distance and multiplier texts are set only where
    /// the board has an info panel.
    /// </summary>
    static BoltActionTarget Board(Node range, string stand, string path = "Level/TargetBA")
    {
        var hook = Put(range, "Level/Stand_" + stand, 0, 0, 0).Require<TargetStand>().TargetNode;
        var board = Templates.Get<BoltActionTarget>(path).Instantiate(hook);
        var info = board.Node.GetInChildren<Gameplay.Level.TargetInfo>();
        info?.SetDistanceText(Formatting.GetDistanceText(Distance));
        info?.SetMultiplierText(Strings.Format(Str.HUD_SCORE_MULTIPLIER, 2));
        return board;
    }

    /// <summary>Takes a picture of so much of the exhibit, and clears it away.</summary>
    static async Task Show(Player player, Node range, string path, float middle, float width, float after = 0.1f)
    {
        if (range.GetInChildren<Camera>() is { } eye)
        {
            eye.Node.LookAt(s_foot + Vector3.UnitY * middle);
            // Width is in metres at the exhibit; dividing by the aspect gives the height that the
            // vertical angle must cover. A width of 2.9 at 16:9 is 1.63 metres high, which at 60
            // metres takes about 1.56 degrees.
            eye.FieldOfView = 2 * MathF.Atan(width / eye.Aspect / 2 / Distance) * Maths.RadToDeg;
        }

        // Names the picture by what follows the first slash. Without a slash IndexOf gives -1, so
        // a plain name such as "bonuses" is kept whole.
        await player.Shot(path[(path.IndexOf('/') + 1)..], after);
        // Only the children go; the node itself stays for the next Put.
        range.Find("Exhibit")?.DestroyChildren();
    }
}

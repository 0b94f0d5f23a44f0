/*
 * Photographs rifles, ammunition and reticles, posed shooters and live shots, each set under its
 * own gallery entry. Still models go through Shelved, which stacks them, or straight to Studio,
 * whose Framing camera fits them to the picture; flat icons are laid out in Kit grids and columns
 * instead. The live entries call Enter, which books a match straight into the game's static state
 * and loads the arena, and then shoot by pointer presses and releases. Match and Mode read the
 * running game, so Enter has to finish before they are used.
 */
using Torvane.Economy;
using Torvane.Gameplay.AI;
using Torvane.Gameplay.Weapons;
using Torvane.Managers.Gameplay;
using Torvane.UI;
using Torvane.World;
using static Torvane.Economy.Armory;

namespace Torvane.Journeys;

/// <summary>Every rifle, bullet and reticle, the shooters, and a shot of each class from the firing point to the hit.</summary>
static class WeaponGallery
{
    static GameManager Match => GameManager.Current;

    /// <summary>
    /// Read anew at each use, so a loop that tests it sees the camera move on from one mode to the
    /// next.
    /// </summary>
    static CameraMode Mode => CameraManager.Current.GetCameraMode();

    /// <summary>Metres between the rifles on a rack, one above the other.</summary>
    const float RackSpacing = 0.3f;

    [Gallery("weapons-rifles")]
    static async Task Racks(Player player)
    {
        foreach (var caliber in Calibers)
        {
            // Built into an array at once, since the count of rifles decides the height of the
            // picture below.
            Node[] rifles = [.. Armory.Instance.GetWeapons(caliber).Keys.Select(id => Rifles.Assemble(id).Turned(0, -100, 0))];

            // A caliber with more rifles than the usual ten draws them smaller rather than off the page.
            float height = Math.Max(3.1f, RackSpacing * rifles.Length + 0.1f);
            await player.Shot(caliber.ToString(), Studio(Shelved(rifles, RackSpacing), height), after: 0.1f);
        }
    }

    [Gallery("weapons-icons")]
    static async Task Pictures(Player player)
    {
        string[] ids = [.. Rifles.WeaponIds];
        // With 12 icons, 5 columns leave 2 in the last row (0.4 full), 6 fill it (1.0) and 7 leave
        // 5 (0.71), so 6 are taken. On a tie the fewest columns win, as MaxBy keeps the first of
        // equals.
        int columns = FullestRows(ids.Length, 5, 7);
        // Seven columns take smaller icons so that a row stays about as wide: 7 × 128 is 896,
        // against 6 × 150, which is 900.
        var cards = ids.Select(id => Kit.Icon("icons/weapons/" + id, columns > 6 ? 128 : 150));
        await player.Shot("cards", Kit.Box(Palette.Info).Fill().Containing(Kit.Grid(columns, cards).Fill()), after: 0.1f);

        // One id in nine, starting with the first (indexes 0, 9, 18 and so on), as these large
        // pictures stand in a single column.
        var full = ids.Where((_, index) => index % 9 == 0).Select(id => Kit.Picture($"icons/weapons/{id}_Full").Sized(820, 280));
        await player.Shot("full", Kit.Box(Palette.Panel).Fill().Containing(Kit.Column(full).Fill()), after: 0.1f);

        // What stands for a weapon that is not known yet, or not found.
        var unknown = ((string[])["BA_Mystery", "SA_Mystery", "SG_Mystery", "NotFound"])
            .Select(name => Kit.Picture("icons/weapons/" + name).Sized(620, 310));
        await player.Shot("unknown", Kit.Box(Palette.Panel).Fill().Containing(Kit.Column(unknown).Fill()), after: 0.1f);
    }

    /// <summary>The count of columns, from fewest to most, whose last row is the fullest.</summary>
    static int FullestRows(int count, int fewest, int most) =>
        Enumerable.Range(fewest, most - fewest + 1).MaxBy(columns => ((count - 1) % columns + 1) / (float)columns);

    [Gallery("weapons-bullets")]
    static async Task Ammunition(Player player)
    {
        var bullets = Templates.Paths.Where(path => path.StartsWith("Bullets/"))
            .Select(path => Templates.Get(path).Build().Turned(0, 70, 0));
        // The spacing is far tighter than a rack's, so the least height is small too: 0.65 has
        // room for 13 steps of 0.05.
        await player.Shot("bullets", Studio(Shelved(bullets, 0.05f), 0.65f), after: 0.3f);

        // Each as the camera that rides it sees it, over the first range in its light.
        var range = ArenaScenery.Build(0).Spawn();
        foreach (string path in Templates.Paths.Where(path => path.StartsWith("Bullets/")))
        {
            // The bullet and its camera hang from one node, so the offset is measured from the
            // bullet, and destroying that node clears both before the next path is built. The
            // range itself is spawned once and serves them all.
            var flight = new Node("Flight").Placed(RangeLayout.LeftStand + new Vector3(0, 1.5f, -12)).Containing(
                Templates.Get(path).Build(),
                new Node("Eye").Placed(Bullets.CameraOffset).Turned(0, 180, 0)
                    .With(new Camera { FieldOfView = 72, Near = 0.08f })).Spawn(range);
            // The folder is cut off the path, so that the picture's name holds no "Bullets/"
            // prefix.
            await player.Shot("flight-" + path["Bullets/".Length..], after: 0.2f);
            flight.Destroy();
        }

        range.Destroy();

        // The index is padded to two digits, giving Reticle_00 to Reticle_11.
        var reticles = Enumerable.Range(0, 12).Select(index => Kit.Image($"UI/IGMenu/Reticles/Reticle_{index:00}").Sized(390));
        await player.Shot("reticles", Kit.Box(Color.Hex(0x8FBF7A)).Fill().Containing(Kit.Grid(3, reticles).Fill()), after: 0.1f);

        // As a card and a loadout slot show them: only their middles, where the twelve must still differ.
        var middles = Collectibles.Instance.GetReticles().Values.SelectMany(reticle => (Widget[])
        [
            Kit.Picture(out var card).Sized(200, 150).Set(_ => CollectiblePicture.Show(card, reticle)),
            Kit.Picture(out var slot).Sized(110, 110).Set(_ => CollectiblePicture.Show(slot, reticle)),
        ]);
        // Each reticle brings two pictures, card size and slot size, so four columns show two
        // reticles to a row.
        await player.Shot("reticle-cards", Kit.Box(Palette.Panel).Fill().Containing(Kit.Grid(4, middles).Fill()), after: 0.1f);
    }

    [Gallery("weapons-shooters")]
    static async Task Shooters(Player player)
    {
        // The turn is part of the picture's name as well as the pose, which keeps the two Player
        // pictures apart.
        foreach (var (side, turn, isAiming) in ((string, float, bool)[])[("Player", 150, false), ("Player", 125, true),
            ("Opponent", 220, true)])
        {
            var actor = Templates.Get("Rigs/" + side).Build().Placed(0, -0.95f, 0).Turned(0, turn, 0).Require<Actor>();
            // The first child of the assembly is moved to the actor's weapon node, with its own
            // offset zeroed so that it sits exactly there.
            var rifle = Rifles.Assemble("BA_RifleBody_Kingfisher").Children[0].Placed(Vector3.Zero);
            rifle.SetParent(actor.WeaponNode);
            actor.Node.GetInChildren<Animator>(includeHidden: true)?.Declare(RigFlags.AimStarted, isAiming);
            // With its AI and input off, a rig that has them holds the pose declared above; a rig
            // without them passes through the null checks.
            actor.Node.Get<BotAI>()?.Enabled = false;
            actor.Node.Get<BotInput>()?.Enabled = false;
            await player.Shot($"{side}-{turn}", Studio([actor.Node], 2.7f), after: 1.2f);
        }

        // Working the bolt, held at a few moments: the knob lifted, the bolt drawn back, and pushed home.
        foreach (float moment in (float[])[0.26f, 0.5f, 0.68f])
        {
            // A new actor for each moment, so that the wait below counts from the start of a
            // bolt's working and not from the previous picture.
            var actor = Templates.Get("Rigs/Player").Build().Placed(0.3f, -1.4f, 0).Turned(0, 60, 0).Require<Actor>();
            var rifle = Rifles.Assemble("BA_RifleBody_Kingfisher").Children[0].Placed(Vector3.Zero);
            rifle.SetParent(actor.WeaponNode);
            rifle.GetInChildren<RifleBolt>()!.Owe();
            // The moments are fractions of the whole working: 0.5 waits for half of
            // RifleBolt.Seconds.
            await player.Shot($"bolt-{moment:0.00}", Studio([actor.Node], 1.3f), after: moment * RifleBolt.Seconds);
        }
    }

    [Gallery("weapons-bolt-action")]
    static Task BoltAction(Player player) => OneShot(player, 4, CaliberType.BA_LongRange);

    [Gallery("weapons-shotgun")]
    static Task Shotgun(Player player) => OneShot(player, 6, CaliberType.SG_ShortRange);

    [Gallery("weapons-semi-automatic")]
    static async Task SemiAutomatic(Player player)
    {
        await Enter(player, 3, CaliberType.SA_ShortRange);
        await new Marksman(player).RaiseScope();
        await player.Shot("scope", after: 1);
        // Releasing fires and pressing takes aim again, so each pass is one shot, until the weapon
        // reloads. The recoil is pictured on the second shot alone.
        while (!Match.GetPlayer().IsReloading())
        {
            await player.Release();
            if (Match.GetPlayer().GetWeapon().bulletsShot == 2)
                await player.Shot("recoil", after: 0.05f);
            await player.Press(Screen.Center);
        }

        await player.Shot("reload", after: 0.5f);
    }

    /// <summary>
    /// One shot in numbered pictures, whose prefixes keep them in the order of events: press to
    /// raise, aim, release to fire, follow the bullet, see the hit. The shotgun's run ends there,
    /// while the other goes on to the bolt.
    /// </summary>
    static async Task OneShot(Player player, int arena, CaliberType caliber)
    {
        await Enter(player, arena, caliber);
        await player.Shot("1-firing-point");
        await player.Press(Screen.Size * new Vector2(0.5f, 0.25f));
        await player.Shot("2-raising", after: 0.25f);
        await player.Shot("3-scope", after: 0.8f);
        // Where there is no bullseye to aim at, the first target of the current turn serves.
        await new Marksman(player)
            .Aim(() => Marksman.Bullseye ?? Match.GetCurrentRoundTurn()?.GetTargets(false)[0].Node.Position);
        await player.Shot("4-aimed", after: 0);
        await player.Release();
        // Pictures go on for as long as the camera follows the shot, so their count depends on the
        // flight. The first comes sooner, to catch the bullet early.
        for (int frame = 0; Mode is CameraMode.Bullet or CameraMode.Travel; frame++)
            await player.Shot($"5-{frame}-{Mode}", after: frame == 0 ? 0.1f : 0.42f);
        await player.Shot("6-hit");
        if (caliber == CaliberType.SG_ShortRange)
            return;

        // The bolt is worked once the camera is back behind the shooter.
        var bolt = Match.GetPlayer().WeaponNode.GetInChildren<RifleBolt>(includeHidden: true)!;
        await player.Until(() => bolt.IsWorking, seconds: 60, "the player's bolt being worked");
        // Eight waits of an eighth each spread the pictures evenly over one whole working.
        for (int frame = 1; frame <= 8; frame++)
            await player.Shot($"7-{frame}-bolt", after: RifleBolt.Seconds / 8);
    }

    /// <summary>
    /// Starts a match without the menus, and returns once the player has the turn. The loadout,
    /// calibers and bot are all set before the scene is loaded.
    /// </summary>
    internal static async Task Enter(Player player, int arena, CaliberType caliber)
    {
        await player.Start(Profiles.PastTheTutorials);
        (Loadout.isValid, Loadout.arenaId, Loadout.matchType) = (true, arena, Managers.Gameplay.MatchType.Progression);
        (Loadout.hisName, Loadout.hisPictureType) = ("Marguerite_77", "FR");
        // Cleared first, so that the caliber asked for is the only one in the list.
        RoundsConfigManager.Get().roundCaliberTypes.Clear();
        RoundsConfigManager.Get().roundCaliberTypes.Add(caliber);
        GlobalBotConfigManager.Get().SetArenaBotConfig(arena);
        await OpponentProfile.Instance.GenerateRandomLoadoutForBot(arena);
        Scenes.Load(SceneConfigManager.Get().GetSceneName(arena, 0));
        await player.Until(() => Marksman.HasTheTurn, seconds: 90);
    }

    static Node[] Shelved(IEnumerable<Node> items, float spacing)
    {
        // Copied once, because a lazy query would build its nodes anew each time it was walked,
        // and the length is needed too.
        Node[] shelf = [.. items];
        // Centres the shelf on height zero with the first item on top: three items 0.3 apart stand
        // at 0.3, 0 and -0.3.
        return [.. shelf.Select((item, row) => item.Placed(0, ((shelf.Length - 1) / 2f - row) * spacing, 0))];
    }

    /// <param name="height">How much the picture shows at least, from top to bottom; more where the subjects are wider.</param>
    static Node Studio(Node[] subjects, float height) => new Node("Studio", subjects).Containing(
        new Node("Eye").Placed(0, 0, 2.8f * height).Turned(0, 180, 0)
            .With(new Camera { FieldOfView = 20, Clear = CameraClear.Color, Background = Palette.Panel }, new Framing(height)));

    /// <summary>
    /// Backs the camera off until the studio's subjects fit the picture's width too, with a margin, at any window.
    /// </summary>
    sealed class Framing(float height) : Behaviour
    {
        const float Margin = 1.1f;

        /// <summary>
        /// Measured at the first late update and kept, so the camera does not shift when the
        /// subjects move later.
        /// </summary>
        Bounds? m_subjects;

        protected override void OnLateUpdate()
        {
            var camera = Node.Require<Camera>();
            var bounds = m_subjects ??= Measure(Node.Parent!);
            float tan = MathF.Tan(camera.FieldOfView * Maths.DegToRad / 2);
            // The width is turned into the height that shows it: subjects 2 wide at an aspect of 1
            // need 2.2 with the margin, which overrules a height of 1.3.
            float shown = Math.Max(height, Margin * bounds.Size.X / camera.Aspect);
            // Half the shown height over the tangent of half the angle is the distance, counted
            // from the subjects' front so that the nearest part fits too. The height stays at
            // zero, so subjects have to be placed around it.
            Node.LocalPosition = new Vector3(bounds.Center.X, 0, bounds.Max.Z + shown / 2 / tan);
        }

        static Bounds Measure(Node studio)
        {
            Bounds? union = null;
            foreach (var view in studio.GetAllInChildren<MeshView>())
            {
                foreach (var vertex in view.Mesh?.Vertices ?? [])
                {
                    var point = view.Node.ToWorld(vertex.Position);
                    union = union?.Including(point) ?? new Bounds(point, point);
                }
            }

            // With no vertices found the bounds are empty, and the height asked for decides alone.
            return union ?? default;
        }
    }
}

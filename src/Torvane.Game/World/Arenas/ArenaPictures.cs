using Torvane.UI;
using Torvane.UI.MainMenu;

namespace Torvane.World;

/// <summary>
/// The pictures on the arena cards, photographed from each arena's own scenery. An arena is named as its scene is ("01" to
/// "12", "HallOfFame"); "_Big" is the tall picture behind the whole card. A photograph is kept in the data folder under a
/// key of everything that makes it, so that a start only reads it, and a changed arena, renderer or quality level takes it
/// anew. Pictures not kept yet are taken once the screen that asked for them has been drawn, never on the way to it, and only
/// in frames that no click needs: first those that the screen shows, which meanwhile show their arena's sky over its bare
/// ground, then, once the launch has settled and a player's first clicks have been answered, the rest. While the menu is
/// closed nothing shows them, so they leave the graphics card then and come back as they are next drawn; at the menu, so does
/// one that no screen has shown for a while, since a player who browses the arenas, events and modes for an hour would
/// otherwise hold every picture on the card, some 90 MB of them.
/// </summary>
public static class ArenaPictures
{
    public const string Folder = "arenas/cards/";
    const string BigSuffix = "_Big";
    const string HallOfFame = "HallOfFame";

    /// <summary>In the data folder: each picture's key, then the picture as an image file.</summary>
    const string KeptFolder = "pictures/arenas/";

    /// <summary>
    /// Seconds that a picture on the screen, standing in, waits after the launch has ended: the first screen's last parts come
    /// in meanwhile, and its photograph soon after.
    /// </summary>
    const double ShownDelay = 0.25;

    /// <summary>
    /// Seconds that the pictures no screen shows wait after the launch has settled: each is a scenery built and drawn in one
    /// frame, which a click on the home screen that has just come up would wait for.
    /// </summary>
    const double UnseenDelay = 3;

    /// <summary>Where no launch is under way, as on a page of pictures, seconds that they wait after being asked for.</summary>
    const double UnseenDelayWithoutLaunch = 0.5;

    /// <summary>
    /// How long after the last picture the heaps are compacted: long enough for the driver to have let go of the programs
    /// that only the sceneries drew with.
    /// </summary>
    static readonly TimeSpan s_settlingTime = TimeSpan.FromSeconds(3);

    /// <summary>
    /// The stand-ins that a frame draws: each is a camera's whole picture of the sky. A screen that shows several cards, as the
    /// match types do, had them all drawn in the frame after the one that opened it, which took a frame's time twice over;
    /// the rest come in over the next frames.
    /// </summary>
    const int StandInsAFrame = 1;

    /// <summary>
    /// The share of a frame, at the menu's frame rate, that the frame's logic with a photograph's steps in it may take before
    /// the next step waits for a frame of its own: the menu's own logic and drawing take a few milliseconds of a frame, and
    /// the rest of it was spent waiting for the next.
    /// </summary>
    const double StepsShare = 0.4;

    /// <summary>The frame rate that the steps' share is taken of where the stage sets none, as a tool's runs unlimited.</summary>
    const int UsualFrameRate = 31;

    /// <summary>The frames that a picture is drawn over, after the frame of its shadows.</summary>
    const int DrawnParts = 3;

    /// <summary>
    /// The most frames that a photograph waits, once its picture has been read, for the collection that lets go of its scenery
    /// to end, before the driver's copies of what has been collected are freed.
    /// </summary>
    const int LettingGoFrames = 30;

    /// <summary>
    /// Seconds that a picture stays on the graphics card at the menu once no screen shows it: long enough that a player going
    /// back and forth between two tabs does not have it read back each time.
    /// </summary>
    const double UnseenFor = 30;

    /// <summary>Seconds between two looks at what the screen shows, for the pictures that have gone out of sight.</summary>
    const double LookEvery = 5;

    static readonly LastSeen<Sitting> s_lastSeen = new(UnseenFor);
    static double s_lookedAt;

    /// <summary>How often pictures held back by a match look again whether they may be taken.</summary>
    static readonly TimeSpan s_heldFor = TimeSpan.FromSeconds(0.5);

    /// <summary>High behind the deck, as a visitor who has just climbed the steps sees the range.</summary>
    static readonly Vector3 s_eye = new(-5.5f, 9.5f, 13);

    static readonly Vector3 s_lookAt = new(0, 3.5f, -150);

    static readonly List<Sitting> s_sittings = [];
    static readonly List<Sitting> s_waiting = [];
    static readonly List<Sitting> s_developing = [];
    static HashSet<Sprite> s_shownBefore = [], s_shown = [];
    static int s_shownFrame = -2;
    static readonly Stack<Node> s_walk = [];

    /// <summary>
    /// Whether a picture has been partly drawn, in the surface that any picture of its size is drawn in: no stand-in is drawn
    /// until it is finished.
    /// </summary>
    static bool s_isPartlyDrawn;

    /// <summary>
    /// The number of the last collection that had ended when the photographs last asked for one of the whole heap: one of the
    /// whole heap numbered after it has ended once a later one ends.
    /// </summary>
    static long s_collectedAfter = -1;
    static double s_askedAt;

    static IEnumerable<string> Names => Enumerable.Range(0, ArenaScenery.Count).Select(NameOf).Concat(Enum.GetNames<Venue>())
        .SelectMany(name => (string[])[name, name + BigSuffix]);

    /// <summary>The pictures photographed since the start, rather than read from the data folder.</summary>
    public static int Photographed { get; private set; }

    /// <summary>What the photograph under way does in this frame, as "building" or "drawing"; empty between them.</summary>
    public static string Step
    {
        get => s_step.Length > 0 && Photographed == 0 ? "first " + s_step : s_step;
        private set => s_step = value;
    }

    static string s_step = "";

    /// <summary>Whether every picture asked for so far has been taken and kept in the data folder.</summary>
    public static bool AreKept => s_waiting.Count == 0 && s_developing.Count == 0;

    /// <summary>
    /// Whether pictures asked for wait for the menu, on the way to a match, during one or on the login scene after a logout:
    /// none is taken, nor one already drawn kept, until it is back. They wait too while a finger rests on the screen, as no
    /// frame that a click needs builds, draws or reads one; what shows meanwhile is the arena's stand-in.
    /// </summary>
    public static bool AreHeldBack => !AreKept && (!MayPhotograph() || Input.IsHeld());

    /// <summary>Whether a sprite is one of the arena pictures asked for so far.</summary>
    public static bool IsPicture(Sprite sprite) => s_sittings.Any(sitting => sitting.Shows(sprite));

    /// <summary>Whether a sprite is an arena picture that has not been photographed yet.</summary>
    public static bool IsWaiting(Sprite sprite) => s_waiting.Any(sitting => sitting.Shows(sprite));

    /// <summary>
    /// Whether a sprite is an arena picture that shows nothing yet: neither the photograph nor, while that is taken, the
    /// arena's sky over its bare ground, which stands in for it from the first frame in which it is on the screen.
    /// </summary>
    public static bool IsEmpty(Sprite sprite) => s_waiting.Any(sitting => sitting.Shows(sprite) && !sitting.IsStoodIn);

    /// <summary>The card picture of an arena counted from 0; the last is the hall of fame.</summary>
    public static string Card(int arena) => Folder + NameOf(arena);

    /// <summary>The tall picture behind the card of an arena counted from 0.</summary>
    public static string Background(int arena) => Folder + NameOf(arena) + BigSuffix;

    /// <summary>The card picture of a place off the trophy road, as a mode's card shows where it is played.</summary>
    public static string Card(Venue venue) => Folder + venue;

    static string NameOf(int arena) => arena == ArenaScenery.Count - 1 ? HallOfFame : $"{arena + 1:00}";

    /// <summary>The place of a picture's name, as <see cref="ArenaScenery.PlaceOf"/> numbers it.</summary>
    static int ArenaOf(string name) =>
        name.StartsWith(HallOfFame, StringComparison.Ordinal) ? ArenaScenery.Count - 1
        : Enum.GetNames<Venue>().Contains(name.Replace(BigSuffix, ""))
            ? ArenaScenery.PlaceOf(Enum.Parse<Venue>(name.Replace(BigSuffix, "")))
        : int.Parse(name[..2], System.Globalization.CultureInfo.InvariantCulture) - 1;

    [Resource(Folder + "*", Names = nameof(Names))]
    static Texture Picture(string name)
    {
        bool isBig = name.EndsWith(BigSuffix, StringComparison.Ordinal);
        var film = isBig ? new RenderTarget(720, 1080, name) : new RenderTarget(800, 450, name);
        if (Graphics.Device == null)
            return film;

        if (s_sittings.Count == 0)
        {
            Scenes.Loaded += ParkOutsideTheMenu;
            Stage.FrameEnding += StandInShown;
            Stage.FrameEnding += ParkUnseen;
        }
        var sitting = new Sitting(name, ArenaOf(name), film, FieldOfView: isBig ? 62 : 44);
        s_sittings.Add(sitting);
        if (!sitting.TryKept())
            Queue(sitting);
        return film;
    }

    /// <summary>A match or any other scene without the menu: the pictures wait off the card, some 70 MB of it.</summary>
    static void ParkOutsideTheMenu(Scene loaded)
    {
        if (Scenes.Find(SceneNames.MainMenu) != null)
            return;
        foreach (var sitting in s_sittings)
            sitting.Film.Park();
        // A picture parked before, which the screens after the match draw again between two looks, would otherwise count as
        // told already and stay on the card for the rest of the stay.
        s_lastSeen.Forget();
    }

    /// <summary>
    /// At the menu, now and then, parks the pictures that have been taken and that no screen has shown for a while: they come
    /// back from their kept copies as they are next drawn.
    /// </summary>
    static void ParkUnseen()
    {
        if (Clock.RealTime - s_lookedAt < LookEvery || Scenes.IsBusy || !MayPhotograph())
            return;
        s_lookedAt = Clock.RealTime;
        var shown = LastShownSprites();
        var taken = s_sittings.Where(sitting => !s_waiting.Contains(sitting) && !s_developing.Contains(sitting));
        foreach (var sitting in s_lastSeen.OutOfSight(taken, sitting => sitting.IsIn(shown), Clock.RealTime))
            sitting.Film.Park();
    }

    static void Queue(Sitting sitting)
    {
        s_waiting.Add(sitting);
        if (s_waiting.Count == 1 && s_developing.Count == 0)
        {
            s_askedAt = Clock.RealTime;
            TakeWaiting().Forget();
        }
    }

    /// <summary>
    /// Photographs the waiting pictures one after another, those on the screen first, then keeps each once its image file has
    /// been made. A picture stands in with its arena's sky and ground from the first frame in which it is on the screen.
    /// A photograph lets go of its scenery before the next is built: left to the sweeps every few seconds, the driver would
    /// hold a dozen arenas' meshes and textures at once, some 150 MB at a first start. Once all are kept, the driver lets go
    /// of the programs that only the sceneries drew with, and what they left on the heaps is handed back.
    /// </summary>
    static async Task TakeWaiting()
    {
        while (s_waiting.Count > 0 || s_developing.Count > 0)
        {
            Step = "";
            if (!MayPhotograph())
            {
                // Asked now and then rather than every frame: a match lasts minutes, and its frames allocate nothing. While a
                // scene loads, which may be the menu, every frame: a picture that it shows stands in from its first frames.
                s_shownBefore = [];
                await (Scenes.IsBusy ? Clock.NextFrame() : Clock.Delay(s_heldFor));
                continue;
            }
            var shown = LastShownSprites();
            if (ClickFirst.IsIdle && NextToTake(shown) is var (sitting, isShown) && await sitting.Draw(isShown))
            {
                // Drawn: its card shows it from this frame on, while the scenery that it was taken of is let go of.
                s_waiting.Remove(sitting);
                s_developing.Add(sitting);
                await Sitting.LetGoOfScenery();
            }
            s_developing.RemoveAll(developing => developing.TryStore());
            await Clock.NextFrame();
        }

        s_shownBefore = [];
        Graphics.Device?.LetGo();
        await Clock.Delay(s_settlingTime);
        if (s_waiting.Count == 0 && Scenes.Find(SceneNames.MainMenu) != null)
            CustomResources.SettleMemory();
    }

    /// <summary>
    /// At the end of each frame's logic, once its widgets are where the frame draws them, gives the pictures that it shows for
    /// the first time their arena's sky and ground: the frame never shows an empty film, as the home's first would. A frame
    /// that answers a press or a release, as the one that opens the list of arenas, is drawn at once, and the next ones
    /// bring the stand-ins, <see cref="StandInsAFrame"/> each.
    /// </summary>
    static void StandInShown()
    {
        bool bare = false;
        foreach (var sitting in s_waiting)
            bare |= !sitting.IsStoodIn;
        if (!bare || s_isPartlyDrawn || Input.WasPressed() || Input.WasReleased() || !MayPhotograph())
            return;
        var shown = ShownSprites();
        (s_shownFrame, s_shown) = (Clock.Frame, shown);
        int stoodIn = 0;
        foreach (var sitting in s_waiting)
        {
            if (sitting.IsStoodIn || !sitting.IsIn(shown))
                continue;
            sitting.StandIn();
            if (++stoodIn == StandInsAFrame)
                return;
        }
    }

    /// <summary>
    /// A picture that the screen shows, once the screen has been drawn with it standing in and the launch has ended a moment
    /// ago; any other once the launch has settled and a while more has passed. None while they wait.
    /// </summary>
    static (Sitting Sitting, bool IsShown)? NextToTake(HashSet<Sprite> shown)
    {
        var before = s_shownBefore;
        s_shownBefore = shown;
        if (MayTakeShown() && s_waiting.FirstOrDefault(sitting => sitting.IsIn(shown) && sitting.IsIn(before)) is { } onScreen)
            return (onScreen, true);
        return MayTakeUnseen() && s_waiting.FirstOrDefault() is { } unseen ? (unseen, unseen.IsIn(shown)) : null;
    }

    /// <summary>
    /// Whether nothing stands in a photograph's way. None is taken on the way to a match, where a scenery built for a card
    /// would weigh on the arena's loading, nor during one, where nothing shows a card.
    /// </summary>
    static bool MayPhotograph() => !Layers.IsPopupActive(Layers.Popup.MM_FindingOpponent)
        && (Scenes.Find(SceneNames.MainMenu) != null || StartUp.IsUsable is null);

    /// <summary>
    /// Whether a picture on the screen, standing in, may be photographed: a moment after the launch, so that the frames that
    /// build its scenery come after the rest of the first screen, or at once where no launch is under way.
    /// </summary>
    static bool MayTakeShown() => StartUp.IsOver ? Clock.RealTime - StartUp.OverAt >= ShownDelay : StartUp.IsUsable is null;

    static bool MayTakeUnseen() => StartUp.IsOver
        ? Clock.RealTime - StartUp.OverAt >= UnseenDelay
        : StartUp.IsUsable is null && Clock.RealTime - s_askedAt >= UnseenDelayWithoutLaunch;

    /// <summary>Seconds of a frame's logic, a photograph's steps with it, after which the next step waits for a frame.</summary>
    static double StepsBudget => StepsShare / (Stage.FrameRateLimit > 0 ? Stage.FrameRateLimit : UsualFrameRate);

    /// <summary>
    /// What the widgets on the screen show, leaving out canvases in the world, where no card is; a hidden widget's children
    /// are not looked at. The home holds thousands of widgets, most of them on tabs that are not shown: walked whole, twice a
    /// frame while pictures wait, they took some 5 ms of each frame on a busy machine.
    /// </summary>
    static HashSet<Sprite> ShownSprites()
    {
        var screen = new Rect(Vector2.Zero, Screen.Size);
        var shown = new HashSet<Sprite>();
        foreach (var canvas in Canvas.Shown)
        {
            if (!canvas.IsInWorld)
                s_walk.Push(canvas.Node);
        }
        while (s_walk.TryPop(out var node))
        {
            if (!node.IsShown)
                continue;
            if (node is Widget { Graphic: Image { Sprite: { } sprite } } widget && widget.ScreenRect.Overlaps(screen))
                shown.Add(sprite);
            var children = node.Children;
            for (int i = 0; i < children.Count; i++)
                s_walk.Push(children[i]);
        }
        return shown;
    }

    /// <summary>
    /// What the screen showed as the last frame's logic ended, which is the frame that was drawn: the stand-ins looked then,
    /// and only where they did not is it looked for afresh.
    /// </summary>
    static HashSet<Sprite> LastShownSprites() => s_shownFrame == Clock.Frame - 1 ? s_shown : ShownSprites();

    /// <summary>One picture: which arena, on which film, and the key that its kept copy carries.</summary>
    sealed record Sitting(string Name, int Arena, RenderTarget Film, float FieldOfView)
    {
        string File => KeptFolder + Name;

        /// <summary>The sprite that widgets show the film by.</summary>
        public Sprite? Sprite => Sprites.Find(Folder + Name);

        /// <summary>Whether the film shows the arena's sky and ground until the photograph is taken.</summary>
        public bool IsStoodIn { get; private set; }

        public bool Shows(Sprite sprite) => ReferenceEquals(Sprite, sprite);

        public bool IsIn(HashSet<Sprite> sprites) => Sprite is { } sprite && sprites.Contains(sprite);

        /// <summary>What the picture depends on besides the recipes and the renderer: the film and the camera.</summary>
        byte[] Key => KeptPictures.Key(Film.Width, Film.Height, FieldOfView, s_eye, s_lookAt);

        /// <summary>Parks the film with the kept picture, if there is one with the same key.</summary>
        public bool TryKept() => KeptPictures.Read(File, Key) is { } kept && Film.ParkFile(kept);

        /// <summary>
        /// Draws the arena's sky over its bare ground on the film, from the photograph's camera: a few triangles, which stand
        /// in for the scenery while it is built, so that the photograph only brings in what stands on the land.
        /// </summary>
        public void StandIn()
        {
            Shoot(ArenaScenery.StandIn(Arena));
            IsStoodIn = true;
        }

        /// <summary>
        /// After <see cref="Draw"/>, lets go of the scenery before the next is built, so that no frame holds two of them.
        /// </summary>
        public static async Task LetGoOfScenery()
        {
            // A frame later, a collection in the background lets go of the scenery, and the sweep in the frame after it has
            // ended frees the driver's copies of its meshes, before the next scenery is built: left to the sweeps every few
            // seconds, the driver held the last scenery's meshes beside the next one's as that was drawn. Blocking and
            // compacting, the collection would take a frame's worth of time, for a few megabytes that the compaction after the
            // last picture hands back anyway. From here on, the programs that the home draws with are marked as drawn, and
            // those that only this scenery drew with are deleted as the next photograph begins.
            await NextFrameNoClickNeeds();
            Step = "letting go";
            bool asked = false;
            for (int frame = 0; frame < LettingGoFrames; frame++)
            {
                asked |= CollectInBackground();
                await NextFrameNoClickNeeds();
                if (asked && HasCollected())
                    break;
            }
            Graphics.Device?.Sweep();
            Graphics.Device?.LetGo();
        }

        /// <summary>
        /// Builds the scenery a few pieces a frame, draws it over the frames after the build's garbage has gone (its shadows,
        /// then the picture in <see cref="DrawnParts"/> shares) and reads the picture out a frame later; none of those frames but
        /// the read-out is one that a click needs, and that one is short. Once read, a picture that no card shows leaves the
        /// graphics card, as a kept one waits at a later start, and comes back when it is next drawn.
        /// The scenery is held here alone: once this has returned, nothing holds it, which a collection started in the same
        /// method as the draw would have found held still.
        /// </summary>
        /// <returns>False when a match has come in the way before the picture was drawn; it is then taken later.</returns>
        public async Task<bool> Draw(bool isShown)
        {
            m_storing = null;
            // A software driver keeps the machine code of every program that a scenery drew with, each arena's beside the
            // last's, some ten megabytes by the last picture of a first start; those that this one shares are made again as
            // it warms.
            if (Photographed > 0)
                Graphics.Device?.LetGoNow();
            // Building a scenery leaves some ten times its meshes' size of large arrays behind. Collected after each piece, a
            // piece's are reused by the next rather than added to them; in the background, as a blocking collection of the
            // whole heap would take a frame's worth of time after every piece. Most pieces take a few milliseconds, and the
            // next follows in the same frame while the frame's share allows it: each waited for a frame of its own, some
            // twenty frames of a first start's home that were mostly spent waiting.
            int piece = 0;
            var steps = new StepsInAFrame();
            Step = "building";
            var scenery = await ArenaScenery.BuildInPieces(Arena, async () =>
            {
                Step = $"building piece {++piece}";
                CollectInBackground();
                if (steps.IsFrameSpent())
                    await steps.NextFrame();
            }, seasons: false);
            Step = "built";
            await NextFrameNoClickNeeds();
            // The builders' corners went back to the system as their meshes were made, so what the build leaves on the heap is
            // a few megabytes of models and copies: collected in the background before the draw, rather than compacted, which
            // took a frame's time twice over.
            Step = "collecting";
            CollectInBackground();
            await NextFrameNoClickNeeds();
            if (!MayPhotograph())
                return false;

            // The set is shown only while this frame's logic draws it, so that no other camera shows it. First the programs
            // that it draws with, as many a frame as its share allows: made as it is first drawn, at a first start, they would
            // take that frame several times over. Then its shadows and the meshes that cast them in one frame, and the picture
            // over the next few, a share of its solid things in each: together they would take a frame's time twice over, and
            // halves near a whole frame's each.
            var (set, camera) = Stage(scenery);
            Step = "warming";
            steps.Begin();
            while (!camera.WarmNow(scenery))
            {
                if (!steps.IsFrameSpent())
                    continue;
                set.Active = false;
                if (!await Resumed(set))
                    return false;
                steps.Begin();
            }
            Step = "shadows";
            camera.PrepareNow(scenery);
            set.Active = false;
            if (!await Resumed(set))
                return false;
            set.Active = true;
            s_isPartlyDrawn = true;
            for (int part = 0; part < DrawnParts - 1; part++)
            {
                Step = part == 0 ? "drawing" : $"drawing part {part + 1}";
                camera.RenderPartNow(scenery, part, DrawnParts);
                set.Active = false;
                if (!await Resumed(set))
                {
                    s_isPartlyDrawn = false;
                    return false;
                }
            }
            s_isPartlyDrawn = false;
            Step = "finishing";
            camera.RenderPartNow(scenery, DrawnParts - 1, DrawnParts);
            set.DestroyNow();

            // Read a frame later, the picture is one that the driver has finished meanwhile rather than one it is made to
            // finish while the frame waits.
            await Clock.NextFrame();
            Step = "reading";
            if (isShown)
                Film.KeepCopy();
            else
                Film.Park();
            Photographed++;
            return true;
        }

        /// <summary>
        /// Starts a collection of the whole heap in the background, unless the last one asked for has not ended: asked for
        /// again meanwhile, it would have the frame wait for that one to end.
        /// </summary>
        /// <returns>Whether one was started.</returns>
        static bool CollectInBackground()
        {
            if (!HasCollected())
                return false;
            s_collectedAfter = GC.GetGCMemoryInfo(GCKind.Any).Index;
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);
            return true;
        }

        /// <summary>Whether a collection of the whole heap has ended since the last one asked for began.</summary>
        static bool HasCollected() =>
            Math.Max(GC.GetGCMemoryInfo(GCKind.Background).Index, GC.GetGCMemoryInfo(GCKind.FullBlocking).Index)
            > s_collectedAfter;

        /// <summary>Shows the hidden set again in the next frame that no click needs, unless a match is in the way.</summary>
        /// <returns>False, and the set destroyed, when a match has come in the way.</returns>
        static async Task<bool> Resumed(Node set)
        {
            await NextFrameNoClickNeeds();
            if (!set.IsAlive() || !MayPhotograph())
            {
                set.IfAlive()?.DestroyNow();
                return false;
            }
            set.Active = true;
            return true;
        }

        /// <summary>
        /// Times a photograph's steps in the frame that takes them: another may follow in the same frame while what the frame's
        /// logic has spent so far, the steps' and the rest's, with as much again as the last step took, stays within
        /// <see cref="StepsBudget"/>.
        /// </summary>
        sealed class StepsInAFrame
        {
            double m_frameBegan = Torvane.Engine.Stage.FrameBegan, m_stepBegan = StartUp.Now;

            /// <summary>Begins a frame's share, as its first step begins.</summary>
            public void Begin() => (m_frameBegan, m_stepBegan) = (Torvane.Engine.Stage.FrameBegan, StartUp.Now);

            /// <summary>Ends a step, and tells whether the next must wait for a frame of its own.</summary>
            public bool IsFrameSpent()
            {
                double now = StartUp.Now, last = now - m_stepBegan;
                m_stepBegan = now;
                return now - m_frameBegan + last > StepsBudget;
            }

            /// <summary>Waits for the next frame that no click needs, and begins its share there.</summary>
            public async Task NextFrame()
            {
                await NextFrameNoClickNeeds();
                Begin();
            }
        }

        /// <summary>
        /// Waits for a frame in which no click is under way, and so none that a click's answer would wait behind; or for the
        /// next one once a match has come in the way, where the build goes on as it would and the picture waits.
        /// </summary>
        static async Task NextFrameNoClickNeeds()
        {
            do
                await Clock.NextFrame();
            while (!ClickFirst.IsIdle && MayPhotograph());
        }

        /// <summary>Draws a scenery on the film from the photograph's camera, and lets go of it.</summary>
        void Shoot(Node scenery)
        {
            var (set, camera) = Stage(scenery);
            camera.RenderNow(scenery);
            set.DestroyNow();
        }

        /// <summary>Spawns a scenery with the photograph's camera before it, which draws only when asked.</summary>
        (Node Set, Camera Camera) Stage(Node scenery)
        {
            var camera = new Camera
            {
                Enabled = false,
                Target = Film,
                Clear = CameraClear.Sky,
                FieldOfView = FieldOfView,
                Atmosphere = scenery.Require<ArenaScenery>().Atmosphere,
            };
            var eye = new Node("Eye").Placed(s_eye).With(camera);
            eye.LookAt(s_lookAt);
            return (new Node("CardSet", scenery, eye).Spawn(), camera);
        }

        /// <summary>Writes the picture into the data folder once its image file has been made.</summary>
        /// <returns>Whether it is done with, written or not.</returns>
        /// <remarks>
        /// Written on a worker thread: the data folder has the disk take a file whole before it replaces the old one, which a
        /// busy disk made a frame of the home wait for, near a tenth of a second at times.
        /// </remarks>
        public bool TryStore()
        {
            if (m_storing is null)
            {
                if (Film.KeptFile() is not { } file)
                    return false;
                var (name, key) = (File, Key);
                m_storing = Task.Run(() => KeptPictures.Write(name, key, file));
                Web.Track(m_storing);
            }
            return m_storing.IsCompleted;
        }

        /// <summary>The write of the last photograph's image file, once it has been made.</summary>
        Task? m_storing;
    }
}

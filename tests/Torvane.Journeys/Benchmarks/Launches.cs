using System.Diagnostics;
using Torvane.Desktop;
using Torvane.UI;
using Torvane.UI.MainMenu;
using Torvane.UI.MainMenu.TUI;
using Torvane.UI.PlayTab;
using Torvane.World;

namespace Torvane.Journeys;

/// <summary>
/// The moments of a launch and of a match's start as a player meets them in the window: each is the moment that the first
/// frame showing it was drawn, in seconds since the process began.
/// </summary>
static class Launches
{
    /// <summary>
    /// Seconds since the process began: the first frame of the home screen as it stays, the first frame that answers a
    /// player's click on it, and the frame in which its arena pictures were all photographed, if that was before it settled.
    /// </summary>
    internal readonly record struct Launch(double Complete, double Answered, double? Photographed);

    /// <summary>
    /// How long the home screen must stay as it is to be taken as complete: its side buttons fade in over a second, and the
    /// last of them come with the services' answers.
    /// </summary>
    const double Settled = 1.5;

    /// <summary>
    /// Launches the game and clicks the first chest slot as soon as the home screen looks whole, as a player who waits for
    /// it does: every chest slot with its labels written, both columns of side buttons shown and every arena picture on it
    /// showing its arena, photographed or, while that is taken, its sky over its bare ground. The photograph that gives the
    /// picture its scenery in place is told beside the figures, not counted as a change. The launch is answered when the
    /// slot's popup is first drawn. The popup is closed again, and the home screen is then watched until nothing has
    /// appeared or gone for a while: whatever arrives after the click makes the home complete only then, and a click given
    /// at that moment is counted as answered as late. The frames keep the pace that the game sets its window, as in a
    /// player's window: the loading's, and the menu's own once it is up.
    /// </summary>
    public static async Task<Launch> ToAnsweringHome(Player player, Action<Economy.PlayerProfile>? prepare = null)
    {
        var window = player.Window!;
        float frame = player.Host.FrameSeconds;
        player.PacesAsTheGame = true;
        try
        {
            return await ToAnsweringHome(player, window, prepare);
        }
        finally
        {
            (player.PacesAsTheGame, player.Host.FrameSeconds, player.Host.WakesForAnswers) = (false, frame, false);
        }
    }

    static async Task<Launch> ToAnsweringHome(Player player, GameWindow window, Action<Economy.PlayerProfile>? prepare)
    {
        var trace = new LaunchTrace(player);
        player.FrameRan += trace.Ran;
        try
        {
            return await ToAnsweringHome(player, window, prepare, trace);
        }
        finally
        {
            player.FrameRan -= trace.Ran;
            Console.WriteLine($"       the launch frame by frame, on the main thread: {trace.Describe()}");
        }
    }

    static async Task<Launch> ToAnsweringHome(Player player, GameWindow window, Action<Economy.PlayerProfile>? prepare,
        LaunchTrace trace)
    {
        if (prepare is null)
            await player.Start();
        else
            await player.Start(prepare);

        // The player has the slot in sight while the rest comes, and clicks it as soon as the home looks whole.
        var home = new HomeWatch(window);
        var aim = Player.Aim("ChestSlot0");
        Vector2? slot = null;
        await player.Until(() => (slot = aim()) is not null & home.LooksWhole(), seconds: 60f, "the home screen to look whole");
        double whole = SinceProcessBegan(home.WholeAt);
        var atTheClick = home.Shown;

        long clicked = Stopwatch.GetTimestamp();
        trace.Mark("the click");
        await player.TapAt(slot.GetValueOrDefault());
        await player.Until(() => Layers.IsPopupActive(Layers.Popup.MM_ChestCard), what: "the chest slot popup");
        trace.Mark("the popup opened");
        long answeredAt = await NextShown(player, window);
        trace.Mark("the popup drawn");
        double answer = Stopwatch.GetElapsedTime(clicked, answeredAt).TotalSeconds;
        Layers.DestroyPopup(Layers.Popup.MM_ChestCard);
        await player.Until(() => !Layers.IsPopupActive(Layers.Popup.MM_ChestCard));

        await player.Until(home.HasSettled, seconds: 60f, "the home screen to be complete");
        // The popup may hide a part of the home screen while it is open: only what differs from the click's frame counts.
        bool changedAfter = !home.Shown.SetEquals(atTheClick);
        double complete = changedAfter ? SinceProcessBegan(home.ChangedAt) : whole;
        Console.WriteLine($"       the home screen's scene up {SceneUp():0.00} s, "
            + $"its chest slots written {home.SlotsAt:0.00} s, its side buttons first shown {home.ButtonsAt:0.00} s, "
            + $"whole {whole:0.00} s, the last to change before the click: {home.LastChangeBefore}; "
            + $"its arena picture photographed {(home.PhotographedAt is { } taken ? $"{taken:0.00} s" : "later")}");
        string after = changedAfter ? $"; it changed after the click, until {complete:0.00} s: " : "";
        Console.WriteLine($"       a click as it looked whole answered on the screen in {answer:0.000} s"
            + (changedAfter ? after + Difference(atTheClick, home.Shown) : ""));
        double answered = SinceProcessBegan(answeredAt);
        return new(complete, changedAfter ? Math.Max(answered, complete + answer) : answered, home.PhotographedAt);
    }

    /// <summary>
    /// Follows what the home screen shows, frame by frame: when its parts were first seen, and when what it shows last
    /// changed. The chest slot's popup is left out, as is anything while the home screen is not up.
    /// </summary>
    sealed class HomeWatch(GameWindow window)
    {
        long m_changedFrame;
        string m_lastChange = "";

        public double? SlotsAt { get; private set; }

        public double? ButtonsAt { get; private set; }

        /// <summary>When the arena pictures on the home screen were all photographed, rather than standing in.</summary>
        public double? PhotographedAt { get; private set; }

        /// <summary>The moment that the first frame showing <see cref="Shown"/> was drawn; 0 until it has been.</summary>
        public long ChangedAt { get; private set; }

        /// <summary>The moment that the first frame of the home screen looking whole was drawn.</summary>
        public long WholeAt { get; private set; }

        public HashSet<Widget> Shown { get; private set; } = [];

        public string LastChangeBefore { get; private set; } = "";

        /// <summary>
        /// Every chest slot written, both columns shown, no picture still an empty film, and that frame drawn. Once both
        /// parts have been seen they are not looked for again: the frames that the launch is measured by do not pay for it.
        /// </summary>
        public bool LooksWhole()
        {
            Follow();
            if (SlotsAt is null || ButtonsAt is null || Shown.Count == 0 || ChangedAt == 0
                || Target.VisibleWidgets.Any(ShowsAnEmptyFilm))
                return false;
            (WholeAt, LastChangeBefore) = (ChangedAt, m_lastChange);
            return true;
        }

        /// <summary>Nothing on the home screen has appeared or gone for <see cref="Settled"/> seconds.</summary>
        public bool HasSettled()
        {
            Follow();
            return ChangedAt != 0 && Stopwatch.GetElapsedTime(ChangedAt).TotalSeconds >= Settled;
        }

        void Follow()
        {
            if (window.FramesShown == m_changedFrame)
                ChangedAt = window.LastShownAt;
            if (SlotsAt is null || ButtonsAt is null)
            {
                var (written, shown) = HomeParts();
                SlotsAt ??= written ? StartUp.Now : null;
                ButtonsAt ??= shown ? StartUp.Now : null;
            }
            if (PhotographedAt is null && SlotsAt is not null && Target.VisibleWidgets.Where(IsArenaPicture).ToList() is
                { Count: > 0 } pictures && !pictures.Any(IsPhotographing))
            {
                PhotographedAt = StartUp.Now;
            }
            var now = SlotsAt is not null && ButtonsAt is not null ? ShownComplete() : [];
            if (now.SetEquals(Shown))
                return;
            m_lastChange = Difference(Shown, now);
            (Shown, m_changedFrame, ChangedAt) = (now, window.FramesShown + 1, 0);
        }
    }

    static string Difference(HashSet<Widget> before, HashSet<Widget> after) => string.Join(", ",
        after.Except(before).Select(widget => $"+{widget.Name} \"{Text(widget)}\"")
            .Concat(before.Except(after).Select(widget => $"-{widget.Name} \"{Text(widget)}\"")).Distinct().Take(6));

    static string? Text(Widget widget) => (widget.Graphic as Label)?.PlainText;

    /// <summary>
    /// The texts shown, by the widgets that show them: every caption of a side button and chest slot among them; and the
    /// arena pictures once they show their arena, which a first start photographs after the screen is first drawn. Other
    /// pictures are left out, since the lights that play over the buttons come and go.
    /// </summary>
    static HashSet<Widget> ShownComplete()
    {
        var popup = Layers.GetPopup(Layers.Popup.MM_ChestCard);
        bool OnTheHome(Widget widget)
        {
            for (Node? node = widget; popup is not null && node is not null; node = node.Parent)
            {
                if (node == popup)
                    return false;
            }
            return true;
        }
        return
        [
            .. Target.VisibleLabels.Select(label => label.Widget).Where(OnTheHome),
            .. Target.VisibleWidgets.Where(widget => IsArenaPicture(widget) && !ShowsAnEmptyFilm(widget)),
        ];
    }

    /// <summary>Seconds since the process began, at the first frame in which no arena picture shown is being taken.</summary>
    public static async Task<double> PicturesPhotographed(Player player)
    {
        await player.Until(() => Target.VisibleWidgets.Where(IsArenaPicture).ToList() is { Count: > 0 } pictures
            && !pictures.Any(IsPhotographing), seconds: 120f, "the home's arena pictures to be photographed");
        return StartUp.Now;
    }

    static bool IsArenaPicture(Widget widget) =>
        widget.Graphic is Image { Sprite: { } sprite } && ArenaPictures.IsPicture(sprite);

    static bool IsPhotographing(Widget widget) =>
        widget.Graphic is Image { Sprite: { } sprite } && ArenaPictures.IsWaiting(sprite);

    static bool ShowsAnEmptyFilm(Widget widget) =>
        widget.Graphic is Image { Sprite: { } sprite } && ArenaPictures.IsEmpty(sprite);

    /// <summary>
    /// From the last frame of the pre-match countdown that a player sees to the first frame of the arena drawn, in seconds.
    /// </summary>
    public static async Task<double> IntoTheArena(Player player, int arena)
    {
        var window = player.Window!;
        var before = Managers.Gameplay.GameManager.Get();
        var screen = ArenaFindingOpponent.Open(arena, exercise: true)!;
        long lastCountdownFrame = 0;
        await player.Until(() =>
        {
            lastCountdownFrame = window.LastShownAt;
            return screen.m_state == ArenaFindingOpponent.State.Started;
        }, seconds: 60f, "the countdown to end");
        await player.Until(
            () => Managers.Gameplay.GameManager.Get() is { } hub && hub != before && !Scenes.IsBusy, seconds: 60f, "the arena");
        long arenaDrawn = await NextShown(player, window);
        return Stopwatch.GetElapsedTime(lastCountdownFrame, arenaDrawn).TotalSeconds;
    }

    /// <summary>
    /// The home screen as a player waits for it: the tab's side buttons shown, on both sides, and every chest slot shown with
    /// all its labels written.
    /// </summary>
    static (bool SlotsWritten, bool ButtonsShown) HomeParts()
    {
        if (Scenes.Active.Name != SceneNames.MainMenu || Scenes.IsBusy || CustomSceneManager.Get() is { IsCovering: true })
            return default;
        if (MainMenu.Instance?.GetTab<MainSelection>(BottomButton.Type.Play) is not { } home)
            return default;
        var shown = Target.VisibleWidgets.ToHashSet();
        bool HasShownButton(SideColumn column) => column.Buttons.Any(button => shown.Contains(button.Widget));
        bool IsWritten(ChestSlot slot) => shown.Contains(slot.Widget) && slot.Widget.SelfAndDescendants().OfType<Widget>()
            .Where(shown.Contains).All(widget => widget.Graphic is not Label { Text: "" });
        return (home.GetChestSlots() is { Count: > 0 } slots && slots.All(IsWritten),
            Scenes.FindAll<SideColumn>().ToList() is { Count: > 0 } columns && columns.All(HasShownButton));
    }

    static double SceneUp() =>
        StartUp.Steps.LastOrDefault(step => step.Step == $"scene {SceneNames.MainMenu}").Seconds;

    /// <summary>Waits for the frame that is being played to be drawn, and gives the moment it was shown.</summary>
    static async Task<long> NextShown(Player player, GameWindow window)
    {
        long frames = window.FramesShown;
        await player.Until(() => window.FramesShown > frames, what: "a frame to be drawn");
        return window.LastShownAt;
    }

    static double SinceProcessBegan(long timestamp) => StartUp.Now - Stopwatch.GetElapsedTime(timestamp).TotalSeconds;
}

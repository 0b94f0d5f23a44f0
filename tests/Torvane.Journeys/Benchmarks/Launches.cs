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
    /// Seconds since the process began: the first frame of the home screen as it stays, and that moment with the time that a
    /// click then takes to be answered on the screen.
    /// </summary>
    internal readonly record struct Launch(double Complete, double Answered);

    /// <summary>
    /// How long the home screen must stay as it is to be taken as complete: its side buttons fade in over a second, and the
    /// last of them come with the services' answers.
    /// </summary>
    const double Settled = 1.5;

    /// <summary>
    /// Launches the game and waits for its home screen to be complete: every chest slot with its labels written, both columns
    /// of side buttons shown, every arena picture on it photographed, and nothing more appearing or going for a while. Then
    /// clicks the first chest slot and waits for its popup to be drawn; the popup is closed again. The frames keep the pace
    /// that the game sets its window, as in a player's window: the loading's, and the menu's own once it is up.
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
            (player.PacesAsTheGame, player.Host.FrameSeconds) = (false, frame);
        }
    }

    static async Task<Launch> ToAnsweringHome(Player player, GameWindow window, Action<Economy.PlayerProfile>? prepare)
    {
        if (prepare is null)
            await player.Start();
        else
            await player.Start(prepare);

        double? slots = null, buttons = null;
        HashSet<Widget> last = [];
        string lastChange = "";
        long changedFrame = 0, changedAt = 0;
        await player.Until(() =>
        {
            if (window.FramesShown == changedFrame)
                changedAt = window.LastShownAt;
            // Once both have been seen, a part that goes again changes the texts shown, which starts the wait anew: the frames
            // that the launch is measured by do not pay for looking again.
            var (written, shown) = slots is null || buttons is null ? HomeParts() : (true, true);
            slots ??= written ? StartUp.Now : null;
            buttons ??= shown ? StartUp.Now : null;
            var now = written && shown ? ShownComplete() : [];
            if (!now.SetEquals(last))
            {
                lastChange = string.Join(", ", now.Except(last).Select(widget => $"+{widget.Name} \"{Text(widget)}\"")
                    .Concat(last.Except(now).Select(widget => $"-{widget.Name} \"{Text(widget)}\"")).Distinct().Take(6));
                (last, changedFrame, changedAt) = (now, window.FramesShown + 1, 0);
            }
            return now.Count > 0 && !Target.VisibleWidgets.Any(ShowsAnEmptyFilm) && changedAt != 0
                && Stopwatch.GetElapsedTime(changedAt).TotalSeconds >= Settled;
        }, seconds: 60f, "the home screen to be complete");
        double complete = SinceProcessBegan(changedAt);
        Console.WriteLine($"       the home screen's scene up {SceneUp():0.00} s, its chest slots written {slots:0.00} s, "
            + $"its side buttons first shown {buttons:0.00} s, all of it {complete:0.00} s, the last to change: {lastChange}");

        long clicked = Stopwatch.GetTimestamp();
        await player.Tap("ChestSlot0");
        await player.Until(() => Layers.IsPopupActive(Layers.Popup.MM_ChestCard), what: "the chest slot popup");
        double answer = Stopwatch.GetElapsedTime(clicked, await NextShown(player, window)).TotalSeconds;
        Console.WriteLine($"       a click on a chest slot answered on the screen in {answer:0.000} s");
        Layers.DestroyPopup(Layers.Popup.MM_ChestCard);
        await player.Until(() => !Layers.IsPopupActive(Layers.Popup.MM_ChestCard));
        return new(complete, complete + answer);
    }

    static string? Text(Widget widget) => (widget.Graphic as Label)?.PlainText;

    /// <summary>
    /// The texts shown, by the widgets that show them: every caption of a side button and chest slot among them; and the
    /// arena pictures once they have been photographed, which a first start takes after the screen is first drawn. Other
    /// pictures are left out, since the lights that play over the buttons come and go.
    /// </summary>
    static HashSet<Widget> ShownComplete() =>
    [
        .. Target.VisibleLabels.Select(label => label.Widget),
        .. Target.VisibleWidgets.Where(widget => IsArenaPicture(widget) && !ShowsAnEmptyFilm(widget)),
    ];

    static bool IsArenaPicture(Widget widget) =>
        widget.Graphic is Image { Sprite: { } sprite } && ArenaPictures.IsPicture(sprite);

    static bool ShowsAnEmptyFilm(Widget widget) =>
        widget.Graphic is Image { Sprite: { } sprite } && ArenaPictures.IsWaiting(sprite);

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
        if (Scenes.Active.Name != SceneNames.MainMenu || Scenes.IsBusy)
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

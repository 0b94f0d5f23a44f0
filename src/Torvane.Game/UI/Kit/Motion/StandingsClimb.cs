namespace Torvane.UI;

/// <summary>
/// The player's row climbing or dropping through standings that already show the new order: the row goes back to its old
/// place with the rows that it passed one place nearer, and after a pause it swells, swaps past them one at a time and
/// settles. The tournament's and the hall of fame's boards play it.
/// </summary>
public static class StandingsClimb
{
    public const float ANIMATE_WAIT_BEFORE_SCALE = 1.0f;
    public const float ANIMATE_PLAYER_RANK_SCALE_UP = 0.3f;
    public const float ANIMATE_PLAYER_RANK_SCALE_DOWN = 0.3f;

    /// <summary>Seconds for all the steps together, however many places the row moves.</summary>
    public const float ANIMATE_PLAYER_RANK_MOVE = 0.5f;

    public const float ANIMATE_PLAYER_SCALE = 1.05f;

    /// <summary>
    /// Plays the climb once the list is laid out, with the list's scrolling off meanwhile. A cancelled climb leaves the
    /// list to the rebuild that cancelled it; any other end gives the scrolling back and says so.
    /// </summary>
    /// <param name="rows">
    /// The rows, the old place's row and the player's row, read once the list is laid out; none to skip.
    /// </param>
    /// <param name="ended">Told when the climb ended or was skipped, but not when it was cancelled.</param>
    public static async Task Play(
        ScrollView view, Widget content, Func<(IReadOnlyList<Widget> Items, Widget OldRow, Widget Player)?> rows,
        float spacing, Action<Widget> centre, Action ended, CancellationToken cancellation)
    {
        view.Interactable = false;
        try
        {
            while (content.Height <= 0 && !cancellation.IsCancellationRequested)
                await Clock.NextFrame();
            if (!cancellation.IsCancellationRequested && rows() is var (items, oldRow, player))
                await Run(items, oldRow, player, spacing, centre, cancellation);
        }
        catch (OperationCanceledException)
        {
            // The rebuild that stopped it lays every row out again.
        }
        finally
        {
            if (!cancellation.IsCancellationRequested)
            {
                view.Interactable = true;
                ended();
            }
        }
    }

    /// <param name="items">The rows in display order, banners and separators included, each laid out at its new place.</param>
    /// <param name="oldRow">The row that stands where the player stood.</param>
    /// <param name="player">The player's row, at its new place.</param>
    /// <param name="spacing">The gap between two rows.</param>
    /// <param name="centre">Scrolls the list so that a row is in view.</param>
    public static async Task Run(
        IReadOnlyList<Widget> items, Widget oldRow, Widget player, float spacing, Action<Widget> centre,
        CancellationToken cancellation)
    {
        int from = IndexOf(items, oldRow), to = IndexOf(items, player);
        if (from < 0 || to < 0)
            return;
        int direction = to < from ? -1 : 1;

        var position = oldRow.AnchoredPosition;
        player.AnchoredPosition = position;
        centre(player);
        for (int k = from; k != to; k += direction)
        {
            float step = spacing + items[k].Height;
            position = position with { Y = position.Y + (to < from ? step : -step) };
            items[k].AnchoredPosition = position;
        }

        await Clock.Delay(TimeSpan.FromSeconds(ANIMATE_WAIT_BEFORE_SCALE), cancellation);
        await Scale(player, 1, ANIMATE_PLAYER_SCALE, ANIMATE_PLAYER_RANK_SCALE_UP, cancellation);

        float stepTime = ANIMATE_PLAYER_RANK_MOVE / Math.Max(1, Math.Abs(to - from));
        for (int n = from; n != to; n += direction)
        {
            var passed = items[n];
            (passed.AnchoredPosition, player.AnchoredPosition) = (player.AnchoredPosition, passed.AnchoredPosition);
            centre(player);
            await Clock.Delay(TimeSpan.FromSeconds(stepTime), cancellation);
            if (!Layers.HasActivePopups())
                UiSound.Play("Sfx/sfx_ui_tab");
        }

        await Scale(player, ANIMATE_PLAYER_SCALE, 1, ANIMATE_PLAYER_RANK_SCALE_DOWN, cancellation);
    }

    static int IndexOf(IReadOnlyList<Widget> items, Widget row)
    {
        for (int i = 0; i < items.Count; i++)
        {
            if (items[i] == row)
                return i;
        }
        return -1;
    }

    /// <summary>A straight scale, frame by frame, until the frame after the one that reached its length.</summary>
    static async Task Scale(Widget row, float from, float to, float seconds, CancellationToken cancellation)
    {
        float start = Clock.Now;
        while (!cancellation.IsCancellationRequested)
        {
            float elapsed = Clock.Now - start;
            row.LocalScale = new Vector3(float.Lerp(from, to, Math.Min(elapsed, seconds) / seconds));
            if (elapsed >= seconds)
                break;
            await Clock.NextFrame();
        }
    }
}

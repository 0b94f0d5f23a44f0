namespace Torvane.UI.Tabs;

public sealed partial class TournamentLeaderboard
{
    /// <summary>
    /// The rows already show the new standings: this puts the player's row back where it stood, with the rows that it passed
    /// one place nearer, then swaps it past them one by one.
    /// </summary>
    async Task AnimatePlayerItem(int oldIndex, int newIndex, CancellationToken cancellation)
    {
        try
        {
            await MovePlayerItem(oldIndex, newIndex, cancellation);
        }
        catch (OperationCanceledException)
        {
            // A rebuild stopped it; the rebuild lays every row out again.
        }
    }

    async Task MovePlayerItem(int oldIndex, int newIndex, CancellationToken cancellation)
    {
        m_animatePlayer = true;
        m_scrollView.Interactable = false;
        while (m_content.Height <= 0)
            await Clock.NextFrame();
        if (cancellation.IsCancellationRequested || newIndex < 0 || newIndex >= m_playerItems.Count)
            return;

        var player = m_playerItems[newIndex];
        var old = m_playerItems[oldIndex];
        int a = m_items.IndexOf(old), b = m_items.IndexOf(player);
        int direction = b < a ? -1 : 1;
        var position = old.Widget.AnchoredPosition;
        player.Widget.AnchoredPosition = position;
        CenterOnItem(player);
        for (int k = a; k != b; k += direction)
        {
            var item = m_items[k];
            float step = SPACING + item.GetSize().Y;
            position = position with { Y = position.Y + (b < a ? step : -step) };
            item.Widget.AnchoredPosition = position;
        }

        await Clock.Delay(TimeSpan.FromSeconds(ANIMATE_WAIT_BEFORE_SCALE), cancellation);
        await ScalePlayer(player, 1, ANIMATE_PLAYER_SCALE, ANIMATE_PLAYER_RANK_SCALE_UP, cancellation);

        float stepTime = ANIMATE_PLAYER_RANK_MOVE / Math.Max(1, Math.Abs(b - a));
        for (int n = a; n != b; n += direction)
        {
            var passed = m_items[n].Widget;
            (passed.AnchoredPosition, player.Widget.AnchoredPosition) = (player.Widget.AnchoredPosition, passed.AnchoredPosition);
            CenterOnItem(player);
            await Clock.Delay(TimeSpan.FromSeconds(stepTime), cancellation);
            if (!Layers.HasActivePopups())
                UiSound.Play("Sfx/sfx_ui_tab");
        }

        await ScalePlayer(player, ANIMATE_PLAYER_SCALE, 1, ANIMATE_PLAYER_RANK_SCALE_DOWN, cancellation);
        m_animatePlayer = false;
        m_scrollView.Interactable = true;
        m_animation = null;
    }

    /// <summary>A straight scale, frame by frame, until the frame after the one that reached its length.</summary>
    static async Task ScalePlayer(TournamentPlayerItem player, float from, float to, float seconds, CancellationToken cancellation)
    {
        float start = Clock.Now;
        while (!cancellation.IsCancellationRequested)
        {
            float elapsed = Clock.Now - start;
            player.Widget.LocalScale = new Vector3(float.Lerp(from, to, Math.Min(elapsed, seconds) / seconds));
            if (elapsed >= seconds)
                break;
            await Clock.NextFrame();
        }
    }
}

namespace Torvane.UI.Tabs;

public sealed partial class TournamentLeaderboard
{
    /// <summary>
    /// The rows already show the new standings: the player's row goes back to its old place and climbs from there.
    /// </summary>
    Task AnimatePlayerItem(int oldIndex, int newIndex, CancellationToken cancellation)
    {
        m_animatePlayer = true;
        return StandingsClimb.Play(m_scrollView, m_content,
            () => newIndex < 0 || newIndex >= m_playerItems.Count
                ? null
                : (m_items.ConvertAll(item => item.Widget), m_playerItems[oldIndex].Widget, m_playerItems[newIndex].Widget),
            SPACING, CenterOn, EndAnimation, cancellation);
    }

    void EndAnimation()
    {
        m_animation?.Dispose();
        (m_animatePlayer, m_animation) = (false, null);
    }
}

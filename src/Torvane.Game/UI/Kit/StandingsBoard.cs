using System.Diagnostics.CodeAnalysis;

namespace Torvane.UI;

/// <summary>
/// A scrolling board of standings whose rows it places itself, down from the top of its content. It centres on a row once
/// its window has a size, and plays the player's climb from an old place to a new one, during which the board neither
/// scrolls nor fills again. The tournament's and the hall of fame's boards are such boards.
/// </summary>
[SuppressMessage("Design", "CA1001", Justification = "The climb's source is disposed when the climb ends or is stopped, and a "
    + "behaviour ends in OnDestroyed, which disposes the one that is running.")]
public abstract class StandingsBoard : WidgetBehaviour
{
    public const float SPACING = 20;
    public const float MARGIN_TOP = 20;
    public const float MARGIN_BOTTOM = 20;

    /// <summary>A window this low has not been laid out yet.</summary>
    const float SETTLED_HEIGHT = 100;

    /// <summary>The rows' inset from the window's sides.</summary>
    const float SIDE = 12;

    [Wired] protected ScrollView m_scrollView;
    [Wired] protected Widget m_content;
    protected bool m_animatePlayer;
    CancellationTokenSource? m_animation;

    public bool IsAnimating => m_animatePlayer;

    protected Widget Standings(string name) =>
        Kit.Scroll(new Widget("Content").As(out m_content), m_scrollView = new ScrollView()).Named(name).With(this);

    /// <summary>Across the content's width, centred on its anchored height.</summary>
    protected static Widget Place(Widget row, float height)
    {
        row.AnchorMin = new(0, 1);
        row.AnchorMax = new(1, 1);
        row.Pivot = new(0.5f, 0.5f);
        row.SizeDelta = new(-2 * SIDE, height);
        return row;
    }

    /// <summary>Whether a climb runs; it is stopped before the board is filled anew.</summary>
    protected bool IsClimbing => m_animation is not null;

    protected void StopAnimation()
    {
        m_animation?.Cancel();
        m_animation?.Dispose();
        m_animation = null;
        m_animatePlayer = false;
        m_scrollView.Interactable = true;
    }

    /// <summary>
    /// The rows already show the new standings: the player's row goes back to its old place and climbs from there.
    /// </summary>
    /// <param name="rows">The rows in the order shown, with the player's row at its old and new places; none when the new
    /// place has no row.</param>
    protected void Climb(Func<(IReadOnlyList<Widget> Items, Widget OldRow, Widget Player)?> rows)
    {
        m_animation = new CancellationTokenSource();
        m_animatePlayer = true;
        StandingsClimb.Play(m_scrollView, m_content, rows, SPACING, CenterOn, EndAnimation, m_animation.Token).Forget();
    }

    void EndAnimation()
    {
        m_animation?.Dispose();
        (m_animatePlayer, m_animation) = (false, null);
    }

    /// <summary>Centres the view on the row that <paramref name="row"/> names, once the window has its size.</summary>
    protected async Task CenterWhenSettled(Func<Widget?> row)
    {
        while (IsLive && m_scrollView.Widget.Height <= SETTLED_HEIGHT)
            await Clock.NextFrame();
        if (IsLive && row() is { } shown)
            CenterOn(shown);
    }

    public void CenterOn(Widget row)
    {
        float target = MathF.Abs(row.AnchoredPosition.Y) - m_scrollView.Widget.Height / 2;
        m_scrollView.Offset = target < 0 ? 0 : Math.Min(target, m_content.Height - m_scrollView.Widget.Height);
    }

    protected override void OnDestroyed()
    {
        m_animation?.Cancel();
        m_animation?.Dispose();
    }
}

/*
 * Moves a ring of prize containers past a fixed aiming point, by drift, by drag or for a shot. On
 * each update InfiniteScroll moves one end container, lines the others up behind it and notes
 * which have left the view; ApplyWraps then carries those to the other end in the late update. The
 * Shot routine doesn't move the strip while it races: it sets the speed that InfiniteScroll uses
 * and reads the turns that ApplyWraps counts. LuckyDrawSelection fills the containers, starts
 * shots and gets the collect action when one ends.
 */
namespace Torvane.UI.Tabs;

/// <summary>
/// The lucky draw's endless strip of prizes. Its containers drift to the left, and one that leaves the view on the left goes
/// on behind the last on the right. A drag pushes the strip; a press holds it. For a shot it races, lets the won prize's
/// container pass twice, stops with the prize on the centre under the scope, shakes the cards and spins the prize.
/// </summary>
public sealed class LuckyDrawScrollingElement : WidgetBehaviour, IPressHandler, IDragHandler
{
    /// <summary>
    /// AUTO drifts unless the strip is held, LEFT and RIGHT only line the containers up behind a
    /// drag, and NONE freezes them.
    /// </summary>
    public enum MoveDir { LEFT, RIGHT, AUTO, TOUCHED, NONE, length }

    public const float SLOW_SCROLL_SPEED = 250;
    public const float FAST_SCROLL_SPEED = 5000;
    public const int HIGHLIGHT_TURNS = 3;

    /// <summary>A shot gives up waiting for its prize after this long, so that the strip can never hold the screen.</summary>
    const float MAX_SHOT_WAIT = 8;

    /// <summary>
    /// Used between prizes and between containers alike, so that the seam of the ring looks like
    /// any other gap.
    /// </summary>
    const float SPACING = 24;

    /// <summary>
    /// In ring order: each container follows the one before it in the list, and the first follows
    /// the last.
    /// </summary>
    readonly List<Widget> m_rewardContainers = [];
    [Wired] Widget m_scope;
    readonly float m_mediumHighlightSpeed = 2500;

    /// <summary>
    /// The indices of the ring's two ends. They change only together, in ApplyWraps, and start
    /// again in OnShown.
    /// </summary>
    int m_leftElement, m_rightElement;
    MoveDir m_moveDir = MoveDir.AUTO;
    float m_scrollSpeed = SLOW_SCROLL_SPEED;
    bool m_stopScroll;
    /// <summary>
    /// A popup other than the input blocker has been up since the last check.
    /// </summary>
    bool m_popupDisplayed;
    bool m_dragEnabled = true;
    float m_touchTimer;
    float m_touchVal;
    /// <summary>
    /// The container of the prize being aimed at; null outside a shot, so that ordinary wraps count
    /// no turns.
    /// </summary>
    Widget? m_highlightParent;
    int m_highlightTurns = 6;
    float m_highlightSpeed, m_highlightTargetSpeed;
    /// <summary>
    /// Wraps found during the update, kept until all containers have been placed.
    /// </summary>
    readonly List<(int container, bool toRight)> m_pendingWraps = [];
    /// <summary>
    /// The playing shot sound, or −1 when there is none to stop.
    /// </summary>
    int audioId = -1;
    Routine? m_shot;

    public Action? m_collectAction;

    public float RotateSpeed { get => m_scrollSpeed; set => m_scrollSpeed = value; }

    /// <summary>A shot runs, from its start to the strip's reset.</summary>
    public bool IsShooting => m_shot is { IsDone: false };

    float LimitLeft => 0;

    float LimitRight => Widget.Width;

    float CenterX => Widget.Width / 2;

    public static Widget Create(out LuckyDrawScrollingElement strip, int containers = 2)
    {
        var made = strip = new LuckyDrawScrollingElement();
        var widget = new Widget("Strip").Clipped();
        for (int i = 0; i < containers; i++)
        {
            var container = Kit.Row().Gap(SPACING).Named($"Container{i}").Hug().At(Anchor.Left);
            made.m_rewardContainers.Add(container);
            widget.Containing(container);
        }
        return widget.Containing(
            Kit.Icon("icons/events/scope", 400).Named("Scope").At(Anchor.Center).As(out made.m_scope).Hidden())
            .With(made);
    }

    public List<Widget> GetRewardContainers() => m_rewardContainers;

    public void SetCollectAction(Action action) => m_collectAction = action;

    /// <summary>
    /// Holds only the AUTO drift; a drag still moves the strip while it is held.
    /// </summary>
    public void SetStopScroll(bool stop) => m_stopScroll = stop;

    public void SetScrolling(MoveDir direction) => m_moveDir = direction;

    public MoveDir GetScrolling() => m_moveDir;

    public void OnPress(PointerEvent pointer) => SetStopScroll(true);

    public void OnRelease(PointerEvent pointer) => SetStopScroll(false);

    public bool WantsDrag(PointerEvent pointer) => m_dragEnabled;

    public void OnDragBegin(PointerEvent pointer) => m_touchVal = pointer.Position.X;

    public void OnDrag(PointerEvent pointer) => ScrollTouch(new Vector2(pointer.Position.X, pointer.Position.Y));

    public void OnDragEnd(PointerEvent pointer) => SetStopScroll(false);

    /// <summary>Follows a drag: the strip moves the way the finger does, and drifts again a quarter of a second later.</summary>
    public void ScrollTouch(Vector2 value)
    {
        float delta = value.X - m_touchVal;
        m_touchTimer = 0.25f;
        if (delta < 0)
        {
            // Only the leading container moves here; the next InfiniteScroll lines the others up
            // behind it. A drag to the right moves the last one instead.
            Move(m_leftElement, -Math.Abs(delta));
            m_moveDir = MoveDir.LEFT;
        }
        else if (delta > 0)
        {
            Move(m_rightElement, Math.Abs(delta));
            m_moveDir = MoveDir.RIGHT;
        }
        m_touchVal = value.X;
    }

    protected override void OnShown()
    {
        m_leftElement = 0;
        m_rightElement = m_rewardContainers.Count - 1;
        m_scope.Active = false;
        // Only the first container needs a position, as the first update places the others after
        // it.
        SetX(0, 0);
        m_touchTimer = 0;
        m_moveDir = MoveDir.AUTO;
        m_stopScroll = false;
    }

    /// <summary>A shot that the screen's leaving cut short still tells the screen that it ended.</summary>
    protected override void OnHidden()
    {
        if (IsShooting)
        {
            m_shot!.Stop();
            m_collectAction?.Invoke();
        }
        ResetScroll();
    }

    protected override void OnUpdate()
    {
        InfiniteScroll();
        // Runs out once after each drag. NONE is left alone, so that a strip stopped on its prize
        // doesn't drift off before the shot resets it.
        if (m_touchTimer >= 0)
        {
            m_touchTimer -= Clock.DeltaTime;
            if (m_touchTimer < 0 && m_moveDir != MoveDir.NONE)
                m_moveDir = MoveDir.AUTO;
        }
        // A popup can open while a press holds the strip, so the hold is dropped when it goes,
        // even if the release never came.
        if (Layers.HasActivePopups() && !Layers.IsPopupActive(Layers.Popup.MM_Fake))
            m_popupDisplayed = true;
        else if (m_popupDisplayed)
            (m_stopScroll, m_popupDisplayed) = (false, false);
    }

    protected override void OnLateUpdate() => ApplyWraps();

    void InfiniteScroll()
    {
        int count = m_rewardContainers.Count;
        for (int i = 0; i < count; i++)
        {
            var container = m_rewardContainers[i];
            ScaleViews(container);
            switch (m_moveDir)
            {
                case MoveDir.LEFT:
                    if (i != m_leftElement)
                        PlaceAfter(i);
                    break;
                case MoveDir.RIGHT:
                    if (i != m_rightElement)
                        PlaceBefore(i);
                    break;
                case MoveDir.AUTO when !m_stopScroll:
                    if (i == m_leftElement)
                        Move(i, -m_scrollSpeed * Clock.SmoothDeltaTime);
                    else
                        PlaceAfter(i);
                    break;
            }

            // Wraps are only noted here: changing the ends inside the loop would make the
            // remaining containers line up by a different order.
            if (m_moveDir is MoveDir.LEFT or MoveDir.AUTO && X(i) + container.Width <= LimitLeft)
                m_pendingWraps.Add((i, true));
            else if (m_moveDir == MoveDir.RIGHT && X(i) >= LimitRight)
                m_pendingWraps.Add((i, false));
        }
    }

    /// <summary>1.2 on the centre, falling smoothly to 1 at 40 % of the container's width from it.</summary>
    void ScaleViews(Widget container)
    {
        // At a width of 500 the reach is 200: a view 100 from the centre has d = 0.5 and s = 0.5,
        // and is drawn at 1.1. The minimum of 1 avoids dividing by zero for an empty container.
        float reach = Math.Max(container.Width / 2.5f, 1);
        foreach (var view in container.Children.OfType<Widget>())
        {
            float d = Math.Clamp(Math.Abs(CenterX - XInStrip(view)) / reach, 0, 1);
            float s = 3 * d * d - 2 * d * d * d;
            view.DrawScale = s + 1.2f * (1 - s);
        }
    }

    void ApplyWraps()
    {
        foreach (var (i, toRight) in m_pendingWraps)
        {
            int count = m_rewardContainers.Count;
            // Only the present end may wrap; another entry is dropped and noted again on the next
            // update if it still applies. With containers 0 and 1, wrapping 0 puts it behind 1,
            // and 1 becomes the left end.
            if (toRight && i == m_leftElement)
            {
                var right = m_rewardContainers[m_rightElement];
                SetX(i, X(m_rightElement) + right.Width + SPACING);
                m_rightElement = i;
                m_leftElement = (i + 1) % count;
                // The prize's container has passed. Each pass lowers the target by half the way
                // from fast to medium: at 5000 it becomes 5000 − 2500 / 2 = 3750.
                if (m_rewardContainers[i] == m_highlightParent)
                {
                    m_highlightSpeed = m_scrollSpeed;
                    m_highlightTurns--;
                    m_highlightTargetSpeed = m_scrollSpeed - (FAST_SCROLL_SPEED - m_mediumHighlightSpeed) / 2;
                }
            }
            else if (!toRight && i == m_rightElement)
            {
                SetX(i, X(m_leftElement) - m_rewardContainers[i].Width - SPACING);
                m_leftElement = i;
                m_rightElement = (i - 1 + count) % count;
            }
        }
        m_pendingWraps.Clear();
    }

    /// <summary>Runs a shot at the prize; the collect action follows once the prize has spun.</summary>
    public void ScrollToElement(LuckyDrawPrize prize)
    {
        m_shot?.Stop();
        m_shot = StartRoutine(Shot(prize));
    }

    IEnumerable<Wait> Shot(LuckyDrawPrize prize)
    {
        m_scope.Active = true;
        m_scrollSpeed = FAST_SCROLL_SPEED;
        (m_dragEnabled, m_stopScroll, m_moveDir) = (false, false, MoveDir.AUTO);
        PlayShotSound().Forget();
        yield return Wait.Seconds(1);

        // Turns count from here, after a second at full speed.
        m_highlightParent = prize.Widget.ParentWidget;
        m_highlightTurns = HIGHLIGHT_TURNS;
        float waited = 0;
        // Adds the frame's time at each call and turns false at the limit; all the waits below
        // share the one total.
        bool Patient()
        {
            waited += Clock.DeltaTime;
            return waited < MAX_SHOT_WAIT;
        }

        // Waits for the container's first pass, which takes the turns from 3 to 2 and sets the
        // speeds for the braking below.
        while (m_highlightTurns > 2 && Patient())
            yield return Wait.NextFrame;

        while (m_highlightTurns >= 2 && m_highlightTargetSpeed > m_mediumHighlightSpeed && Patient())
        {
            float start = Math.Max(DistanceToLeft(), 1);
            // Brakes by distance, not time: the speed eases from the one at the last pass to the
            // target as the container nears the left edge. Halfway from 5000 to 3750 it is 4375.
            for (float d = start; d > 0 && m_highlightTargetSpeed > m_mediumHighlightSpeed && Patient(); d = DistanceToLeft())
            {
                float t = Math.Clamp(d / start, 0, 1);
                float e = 3 * t * t - 2 * t * t * t;
                m_scrollSpeed = m_highlightSpeed * e + m_highlightTargetSpeed * (1 - e);
                yield return Wait.NextFrame;
            }
            yield return Wait.NextFrame;
        }

        yield return Wait.NextFrame;
        // All containers shift alike, which keeps the gaps: a prize at 900 with the centre at 500
        // moves everything 400 to the left. This also lands on the prize when the wait ran out.
        float shift = XInStrip(prize.Widget) - CenterX;
        for (int i = 0; i < m_rewardContainers.Count; i++)
            Move(i, -shift);
        m_moveDir = MoveDir.NONE;

        AnimateCardsHang(audioId);
        yield return Wait.Seconds(0.5f);
        AnimateShootPrize(prize.Widget);
        // Covers the 0.2 seconds of the scope's narrowing and the 0.6 of the spin.
        yield return Wait.Seconds(1);
        m_collectAction?.Invoke();
        // The strip stays frozen for these frames, while the screen marks the prize won and can
        // refill the containers.
        yield return Wait.EndOfFrame;
        yield return Wait.NextFrame;
        yield return Wait.EndOfFrame;
        ResetScroll();
    }

    async Task PlayShotSound()
    {
        int id = await AudioManager.Instance.SFX_Play(UiSound.Progress);
        // The id can arrive after the shot has ended, when ResetScroll had nothing to stop, so the
        // sound is stopped here.
        if (IsShooting)
            audioId = id;
        else
            AudioManager.Instance.SFX_Stop(id);
    }

    /// <summary>
    /// How far the container's right edge is from leaving the view. Without a container it is 0,
    /// which ends the braking.
    /// </summary>
    float DistanceToLeft() =>
        m_highlightParent is { } aimed ? Math.Abs(LimitLeft - (aimed.AnchoredPosition.X + aimed.Width)) : 0;

    /// <summary>The shot sound fades out, the cards stop with a click and swing.</summary>
    public void AnimateCardsHang(int playId)
    {
        if (playId >= 0)
            AudioManager.Instance.SFX_FadeOut(playId, 0.5f);
        // Forgotten here, so that ResetScroll doesn't cut the fade short.
        audioId = -1;
        UiSound.Play("Sfx/sfx_card_stop");
        foreach (var view in m_rewardContainers.SelectMany(container => container.Children.OfType<Widget>()))
        {
            if (view.Get<LuckyDrawPrize>() is not { } prize)
                continue;
            prize.GetPrizeContainer().PunchRotation(new Vector3(0, 0, -5), 0.8f, 1, 1).Eased(Ease.OutQuad).For(this);
            if (prize.GetCollectedOverlay().Active)
                prize.GetCollectedOverlay().PunchRotation(new Vector3(0, 0, -5), 0.8f, 1, 1).Eased(Ease.OutQuad).For(this);
        }
    }

    /// <summary>The scope narrows on the prize, which spins round twice as the scope opens again.</summary>
    public void AnimateShootPrize(Widget prize)
    {
        UiSound.Play("Sfx/sfx_rotate_item");
        Tweens.Sequence()
            .Append(m_scope.ScaleTo(0.3f, 0.2f))
            .Append(prize.SpinTo(new Vector3(0, 720, 0), 0.6f).Eased(Ease.OutQuad))
            .Join(m_scope.ScaleTo(1f, 0.2f))
            .For(this);
    }

    /// <summary>Back to the slow drift, with drags on.</summary>
    public void ResetScroll()
    {
        m_scope.Active = false;
        m_scope.LocalScale = Vector3.One;
        m_moveDir = MoveDir.AUTO;
        m_dragEnabled = true;
        m_highlightParent = null;
        m_scrollSpeed = SLOW_SCROLL_SPEED;
        if (audioId >= 0)
            AudioManager.Instance.SFX_Stop(audioId);
        audioId = -1;
        // A spin that was cut short would otherwise leave its prize turned.
        foreach (var view in m_rewardContainers.SelectMany(container => container.Children.OfType<Widget>()))
            view.LocalEuler = Vector3.Zero;
    }

    /// <summary>Where a view's centre lies across the strip, from its left edge.</summary>
    public float XInStrip(Widget view) => view.RectIn(Widget).Center.X - Widget.Rect.Min.X;

    /// <summary>The aiming point, from the strip's left edge.</summary>
    public float CenterPoint => CenterX;

    float X(int i) => m_rewardContainers[i].AnchoredPosition.X;

    void SetX(int i, float x) => m_rewardContainers[i].AnchoredPosition = new(x, 0);

    void Move(int i, float dx) => SetX(i, X(i) + dx);

    /// <summary>
    /// The index goes round the ring: with two containers, 0 is placed after 1.
    /// </summary>
    void PlaceAfter(int i)
    {
        int before = (i - 1 + m_rewardContainers.Count) % m_rewardContainers.Count;
        SetX(i, X(before) + m_rewardContainers[before].Width + SPACING);
    }

    void PlaceBefore(int i)
    {
        int after = (i + 1) % m_rewardContainers.Count;
        SetX(i, X(after) - m_rewardContainers[i].Width - SPACING);
    }
}

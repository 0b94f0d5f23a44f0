/*
 * Shows an unread badge and plays its hop or shake. While shown, the badge is registered with the
 * current NotificationUIManager, whose beat calls StartAnimation on one badge at a time. Hiding it
 * leaves that list and discards the sequence, so the next start builds a new one.
 */
namespace Torvane.UI;

/// <summary>How an unread badge draws the eye.</summary>
public enum NotificationAnimationType { None, Jump, Vibrate }

/// <summary>The badge that marks something new. In the main menu it hops or shakes when its turn comes.</summary>
public sealed class Notification : WidgetBehaviour
{
    /// <summary>
    /// Each hop is lower and quicker than the last. Together they take 1.25 seconds, which fits
    /// within the manager's beat of 2.
    /// </summary>
    static readonly (float Height, float Stretch, float Rise, float Fall)[] s_hops =
        [(30, 1.3f, 0.2f, 0.3f), (20, 1.2f, 0.15f, 0.2f), (10, 1.1f, 0.1f, 0.15f), (5, 1.1f, 0.05f, 0.1f)];

    float m_restingY;
    Sequence? m_sequence;

    public NotificationAnimationType AnimationType { get; set; } = NotificationAnimationType.Jump;

    public int Unread { get; set; }

    /// <summary>A hidden badge on its parent's top right corner.</summary>
    public static Widget Create(out Notification badge, NotificationAnimationType type = NotificationAnimationType.Jump) =>
        Kit.Badge().With(out badge, new Notification { AnimationType = type }).Hidden();

    /// <summary>Takes the count, and shows exactly while it is above 0.</summary>
    public void Show(int unread)
    {
        Unread = unread;
        Node.Active = unread > 0;
    }

    public void StartAnimation()
    {
        // Built on the first start and reused until the badge is hidden, so a change of
        // AnimationType in between doesn't show. None yields null and nothing plays.
        m_sequence ??= AnimationType switch
        {
            NotificationAnimationType.Jump => Jump().Kept().For(this),
            NotificationAnimationType.Vibrate => Vibrate().Kept().For(this),
            _ => null,
        };
        // Joins at the shared tween's elapsed time, or at 0 when there is no manager.
        m_sequence?.GoTo(NotificationUIManager.Current?.Tween?.Elapsed ?? 0, play: true);
    }

    /// <summary>
    /// Both animations slide to heights measured from this one, so it must be read before any of
    /// them moves the badge.
    /// </summary>
    protected override void OnCreated() => m_restingY = Widget.AnchoredPosition.Y;

    protected override void OnShown() => NotificationUIManager.Current?.Add(this);

    protected override void OnHidden()
    {
        NotificationUIManager.Current?.Remove(this);
        // Completing the sequence lands the badge at its resting height and scale 1, not frozen in
        // mid-hop.
        m_sequence?.Kill(complete: true);
        m_sequence = null;
    }

    Sequence Jump()
    {
        var jump = Tweens.Sequence();
        foreach (var (height, stretch, rise, fall) in s_hops)
        {
            jump.Append(Widget.SlideYTo(m_restingY + height, rise)).Join(Node.ScaleTo(new Vector3(1, stretch, 1), rise))
                .Append(Widget.SlideYTo(m_restingY, fall).Eased(Ease.InQuad)).Join(Node.ScaleTo(1, fall));
        }
        return jump;
    }

    /// <summary>
    /// The steps add up to 1.6 seconds, also shorter than a beat.
    /// </summary>
    Sequence Vibrate() => Tweens.Sequence()
        .Append(Widget.SlideYTo(m_restingY + 10, 0.2f)).Join(Node.ScaleTo(1.5f, 0.2f))
        .Append(Node.ShakePosition(new Vector3(5, 5, 0), 1, vibrato: 50))
        .Append(Node.ScaleTo(1, 0.2f).Eased(Ease.InQuad))
        .Append(Widget.SlideYTo(m_restingY, 0.2f).Eased(Ease.InQuad));
}

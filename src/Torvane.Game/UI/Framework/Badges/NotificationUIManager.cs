namespace Torvane.UI;

/// <summary>
/// Lets the main menu's badges move one at a time, from the top of the screen down. It belongs on the menu's root.
/// </summary>
public sealed class NotificationUIManager : Behaviour
{
    const float BEAT_SECONDS = 2;

    readonly List<Notification> m_list = [];
    int m_index;

    /// <summary>None outside the main menu.</summary>
    public static NotificationUIManager? Current { get => field.IfAlive(); private set; }

    /// <summary>The clock that the badges share.</summary>
    public Tween? Tween { get; set; }

    public void Add(Notification notification)
    {
        m_list.Add(notification);
        Sort();
    }

    public void Remove(Notification notification)
    {
        m_list.Remove(notification);
        Sort();
    }

    protected override void OnCreated()
    {
        Current = this;
        Tween ??= Tweens.Sequence().Wait(BEAT_SECONDS).Looped().OnLoop(Beat).For(this);
    }

    protected override void OnDestroyed()
    {
        if (Current == this)
            Current = null;
    }

    void Sort() => m_list.Sort((a, b) => b.Node.Position.Y.CompareTo(a.Node.Position.Y));

    void Beat()
    {
        if (m_list.Count == 0)
            return;

        m_index = m_index + 1 < m_list.Count ? m_index + 1 : 0;
        m_list[m_index].StartAnimation();
    }
}

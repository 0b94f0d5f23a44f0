using Torvane.Economy;

namespace Torvane.UI.PlayTab;

/// <summary>A side button of a live event: it counts down the event's time left, and may carry a badge.</summary>
public abstract class EventTimerButton : SideButton
{
    [Wired] protected Label m_timerText;
    [Wired] protected Widget m_notification;

    /// <summary>The event's time left, in seconds, as its screen keeps it.</summary>
    protected abstract long TimeLeft { get; }

    protected static T Dress<T>(T button, string icon, Action? onPress, Tone tone = Tone.Purple) where T : EventTimerButton
    {
        button.Face(icon, out button.m_timerText, out button.m_notification, onPress, tone);
        return button;
    }

    protected override void OnUpdate() => m_timerText.Text = Formatting.GetDisplayTime(TimeLeft);
}

/*
 * Badges the lucky draw's tile from one static flag that outlives any single button. OnResetGame
 * raises it, OnStart copies it to the badge, and a press lowers both before the caller's action
 * runs.
 */
using Torvane.UI.Tabs;

namespace Torvane.UI.PlayTab;

/// <summary>Leads to the lucky draw. A press hides its badge until the next start of the game.</summary>
public sealed class LuckyDrawButton : EventTimerButton
{
    static bool s_canShowNotification;

    public override SideButtonType ButtonType => SideButtonType.LuckyDraw;

    protected override Type Screen => typeof(LuckyDrawSelection);

    protected override long TimeLeft => LuckyDrawSelection.s_eventTimeLeft;

    public static LuckyDrawButton Create(Action? onPress)
    {
        var button = new LuckyDrawButton();
        return Dress(button, FeatureIcons.LuckyDraw, () => { button.HideNotification(); onPress?.Invoke(); });
    }

    public static void OnResetGame() => s_canShowNotification = true;

    public void HideNotification()
    {
        m_notification.Active = false;
        s_canShowNotification = false;
    }

    /// <summary>
    /// Reads the flag once, so a reset that comes later does not light a badge already on screen.
    /// </summary>
    protected override void OnStart() => m_notification.Active = s_canShowNotification;
}

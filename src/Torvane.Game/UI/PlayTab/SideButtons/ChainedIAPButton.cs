/*
 * Dresses an event timer button for the chained offers and keeps its badge's state in a static
 * flag, which OnResetGame raises and a press lowers.
 */
using Torvane.UI.Tabs;

namespace Torvane.UI.PlayTab;

/// <summary>Leads to the chained offers. A press hides its badge until the next start of the game.</summary>
public sealed class ChainedIAPButton : EventTimerButton
{
    /// <summary>
    /// Static, so a button created later also starts without the badge after a press.
    /// </summary>
    static bool s_canShowNotification;

    public override SideButtonType ButtonType => SideButtonType.Chained;

    protected override Type Screen => typeof(ChainedIAPSelection);

    protected override long TimeLeft => ChainedIAPSelection.s_eventTimeLeft;

    public static ChainedIAPButton Create(Action? onPress)
    {
        var button = new ChainedIAPButton();
        // The badge goes before the caller's action runs, and also when there is none.
        return Dress(button, FeatureIcons.Chained, () => { button.HideNotification(); onPress?.Invoke(); }, Tone.Gold);
    }

    public static void OnResetGame() => s_canShowNotification = true;

    public void HideNotification()
    {
        m_notification.Active = false;
        s_canShowNotification = false;
    }

    protected override void OnStart() => m_notification.Active = s_canShowNotification;
}

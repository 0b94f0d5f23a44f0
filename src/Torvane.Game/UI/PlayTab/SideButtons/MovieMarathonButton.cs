/*
 * Keeps the movie marathon's badge in a static flag, so that a dismissed badge stays dismissed
 * when the button is built anew. OnResetGame sets the flag, OnStart shows it, and a press clears
 * it before running the caller's action.
 */
using Torvane.UI.Tabs;

namespace Torvane.UI.PlayTab;

/// <summary>Leads to the movie marathon. A press hides its badge until the next start of the game.</summary>
public sealed class MovieMarathonButton : EventTimerButton
{
    /// <summary>
    /// False until OnResetGame runs; a button started earlier shows no badge.
    /// </summary>
    static bool s_canShowNotification;

    public override SideButtonType ButtonType => SideButtonType.MovieMarathon;

    protected override Type Screen => typeof(MovieMarathonSelection);

    protected override long TimeLeft => MovieMarathonSelection.s_eventTimeLeft;

    public static MovieMarathonButton Create(Action? onPress)
    {
        var button = new MovieMarathonButton();
        return Dress(button, FeatureIcons.Movie, () => { button.HideNotification(); onPress?.Invoke(); });
    }

    public static void OnResetGame() => s_canShowNotification = true;

    public void HideNotification()
    {
        m_notification.Active = false;
        s_canShowNotification = false;
    }

    protected override void OnStart() => m_notification.Active = s_canShowNotification;
}

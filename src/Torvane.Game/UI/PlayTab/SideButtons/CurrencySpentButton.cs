/*
 * Shows the spending event's countdown and lights a badge once the player has spent enough for the
 * current stage. The base class rewrites the time every frame, while the badge's answer is kept
 * and worked out again only when the profile's change count moves.
 */
using Torvane.Economy;
using Torvane.Online;
using Torvane.UI.Tabs;

namespace Torvane.UI.PlayTab;

/// <summary>Leads to the spending event; its badge says that the next stage's amount has been spent.</summary>
public sealed class CurrencySpentButton : EventTimerButton
{
    int m_profileChangesCount = -1;
    bool m_hasNotification;

    public override SideButtonType ButtonType => SideButtonType.CurrencySpent;

    protected override Type Screen => typeof(CurrencySpentSelection);

    protected override long TimeLeft => CurrencySpentSelection.s_eventTimeLeft;

    public static CurrencySpentButton Create(Action? onPress) =>
        Dress(new CurrencySpentButton(), FeatureIcons.CurrencySpent, onPress);

    protected override void OnUpdate()
    {
        base.OnUpdate();
        var profile = PlayerProfile.Instance;
        if (TimeLeft < 1)
            m_hasNotification = false;
        else if (profile.GetChangesCountSinceStart() != m_profileChangesCount)
        {
            // Progress is the index of the stage being filled: with 3 stages, a progress of 3
            // means that none is left, so the count is checked before the list is indexed.
            m_hasNotification = OnlineManager.HasInstance
                && OnlineManager.Instance.SocialManager.CurrencySpentEvent is { } spending
                && profile.CurrencySpent_GetProgress() < spending.Stages.Count
                && profile.CurrencySpent_GetCurrentAmount() >= spending.Stages[profile.CurrencySpent_GetProgress()]
                    .m_currencyAmount;
            m_profileChangesCount = profile.GetChangesCountSinceStart();
        }
        m_notification.Active = m_hasNotification;
    }
}

/*
 * Drives the meta event's tile from the static timers of MetaTLESelection, the profile and the
 * save. Each update of a running event combines two reasons for a badge, plays the one-time reveal
 * and rewrites the countdown. The costlier search for an affordable item is cached until the
 * profile changes.
 */
using Torvane.Economy;
using Torvane.Online;
using Torvane.UI.Tabs;

namespace Torvane.UI.PlayTab;

/// <summary>
/// Leads to the meta event: the time left to collect, and a badge on a new day or while an exclusive item is affordable.
/// </summary>
public sealed class MetaTLEButton : SideButton
{
    [Wired] Label m_timerText;
    [Wired] Widget m_notification;
    /// <summary>
    /// Starts at -1 so that a change count of 0 still differs and the first search is made.
    /// </summary>
    int m_profileChangesCount = -1;
    bool m_hasItemNotification;

    public override SideButtonType ButtonType => SideButtonType.MetaTLE;

    protected override Type Screen => typeof(MetaTLESelection);

    public static MetaTLEButton Create(Action? onPress)
    {
        var button = new MetaTLEButton();
        button.Face(FeatureIcons.MetaEvent, out button.m_timerText, out button.m_notification, onPress, Tone.Purple);
        return button;
    }

    protected override void OnUpdate()
    {
        if (MetaTLESelection.s_eventTimeLeft <= 0)
            return;

        var profile = PlayerProfile.Instance;
        if (!MetaTLESelection.s_checkItemNotification)
            m_hasItemNotification = false;
        else if (profile.GetChangesCountSinceStart() != m_profileChangesCount)
        {
            // Needs an online manager, a meta event and an exclusive item in stock at no more than
            // the currency held; a price equal to the balance counts.
            m_hasItemNotification = OnlineManager.HasInstance
                && OnlineManager.Instance.SocialManager.MetaTleEvent is { } meta
                && MetaTLESelection.GetProcessedItems(meta.exclusiveItems)
                    .Any(entry => entry.inStock > 0 && entry.details.price <= profile.MetaTLE_GetCurrency());
            m_profileChangesCount = profile.GetChangesCountSinceStart();
        }
        m_notification.Active = Save.Instance.MetaGetLastAccessedDay() != profile.GetCurrentDay() || m_hasItemNotification;
        RevealOnce(Save.Reveal.Meta);

        long collection = MetaTLESelection.s_collectionTimeLeft;
        m_timerText.Text = collection < 1 ? Strings.Get(Str.MTLE_LAST_CHANCE) : Formatting.GetDisplayTime(collection);
    }
}

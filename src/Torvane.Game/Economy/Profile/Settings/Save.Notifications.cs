using Torvane.Online;

namespace Torvane.Economy;

public sealed partial class Save
{
    /// <summary>The player's answer to the request for push notifications.</summary>
    public enum PNState { None, AskLater, Accepted, Declined }

    const int CHESTS_BEFORE_FIRST_REQUEST = 3;
    const long SECONDS_BEFORE_SECOND_REQUEST = DesignConfig.PUSH_NOTIFICATIONS_ASK_LATER_TIME * TimeSpan.SecondsPerDay;

    PNState m_pnState;

    /// <summary>The age of the profile, in seconds, at the first refusal.</summary>
    long m_pnLastTime;

    static long ProfileAge => OnlineTime.Instance.GetTotalSeconds() - PlayerProfile.Instance.GetAppStartTime();

    public PNState GetPushNotificationsState() => m_pnState;

    /// <summary>The player's yes to notifications; kept.</summary>
    public void PushNotificationsAccepted()
    {
        Store(ref m_pnState, PNState.Accepted);
        SaveJson();
    }

    /// <summary>The first refusal means "later", the second is final; kept.</summary>
    public void PushNotificationsDeclined()
    {
        bool isFirstRefusal = m_pnState == PNState.None;
        if (isFirstRefusal)
            m_pnLastTime = ProfileAge;
        Store(ref m_pnState, isFirstRefusal ? PNState.AskLater : PNState.Declined);
        SaveJson();
    }

    public bool CanShowPushNotifications() => m_pnState switch
    {
        PNState.None => PlayerProfile.Instance.GetUnlockedChests() == CHESTS_BEFORE_FIRST_REQUEST,
        PNState.AskLater => ProfileAge - m_pnLastTime >= SECONDS_BEFORE_SECOND_REQUEST,
        _ => false,
    };
}

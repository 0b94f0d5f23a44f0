/*
 * Builds a list of timed reminders when the game loses the focus and hands it to the platform in
 * one call. Plan takes the configured entries in order, asks Wait whether each applies and how
 * many seconds it adds, moves the time out of the quiet hours, fills in the text and finally sorts
 * by delay. The player's state and the time of day are passed in, so the timing follows from the
 * arguments alone. Times are spans from today's midnight: 32:00 means 08:00 tomorrow.
 */
using Quillary;
using Torvane.Economy;

namespace Torvane;

/// <summary>Plans the reminders that should call the player back, whenever the game loses the focus.</summary>
public sealed class NotificationsManager(NotificationConfig? config)
{
    const string CUSTOM_DATA = "Opened from Notification";
    const int HOUR = 3600;

    static readonly (string Code, string Emoji)[] s_emojis =
    [
        ("boom", "💥"), ("trophy", "🏆"), ("100", "💯"), ("dart", "🎯"), ("gift", "🎁"), ("lock", "🔐"), ("party_popper", "🎉"),
        ("checkmark", "\u2714\uFE0F"), ("smiley", "😊"), ("bullseye", "🎆"), ("lock_with_pen", "🔏"), ("medal", "🥇"),
        ("fearful", "😨"), ("stadium", "\U0001F3DF\uFE0F"), ("opponent", "🤺"), ("swords", "\u2694\uFE0F"), ("sad", "😥"),
        ("hourglass", "⌛"), ("sleepy", "💤"), ("dizzy", "💫"), ("pistol", "🔫"),
    ];

    /// <summary>
    /// If the asset yields null, OnApplicationFocus returns early and nothing is planned.
    /// </summary>
    public NotificationsManager() : this(ConfigAsset.Load<NotificationConfig>("Notifications/NotificationConfig"))
    {
    }

    public void OnApplicationFocus(bool focus)
    {
        // Gaining the focus plans nothing. The profile must exist before its state can be read.
        if (focus || config == null || !PlayerProfile.HasInstance)
            return;
        if (Save.Instance.GetPushNotificationsState() != Save.PNState.Accepted)
            return;

        // A failure while planning is logged and goes no further, so it cannot disturb the
        // handling of the focus change.
        try
        {
            Platform.Host.ScheduleNotifications(Plan(config, ReminderState.Of(PlayerProfile.Instance), QYTimeUtil.Now.TimeOfDay));
        }
        catch (Exception exception)
        {
            GameDebug.LogException(exception);
        }
    }

    /// <summary>The reminders that apply, soonest first. Times are spans from today's 00:00.</summary>
    internal static List<LocalNotification> Plan(NotificationConfig config, ReminderState state, TimeSpan now)
    {
        var planned = new List<LocalNotification>();
        // Holds the days, 0 for today and 1 for tomorrow, whose morning has already received a
        // reminder moved out of the quiet hours.
        var daysWithMovedReminder = new HashSet<int>();
        foreach (var notification in config.Notifications.Where(entry => state.HasPlayedMatch || !entry.NeedsPlayedMatch))
        {
            // Null means that the condition does not apply, while 0 means that it applies and adds
            // nothing to the configured delay.
            if (Wait(notification.Condition, state) is not { } seconds)
                continue;

            // At 21:00, a delay of 120 minutes and a wait of 0 give 23:00. With quiet hours from
            // 22 to 8 that moves to 32:00, so the reminder comes 11 hours from now.
            var at = now + TimeSpan.FromMinutes(notification.DelayMinutes) + TimeSpan.FromSeconds(seconds);
            // Keeps the day but replaces the time of day. With quiet hours from 22 to 8, 15:00
            // today becomes 07:59:59 tomorrow, which is still quiet, so an entry that does not
            // ignore quiet hours then moves on to 08:00.
            if (notification.Condition == NotificationCondition.DailyDeals)
                at = TimeSpan.FromDays(at.Days) + QuietEnd(config) - TimeSpan.FromSeconds(1);

            if (!notification.IgnoreQuietHours && EndOfQuietHours(config, at) is { } morning)
            {
                // Only the first reminder moved to a given morning is kept, so the order of the
                // configuration decides which one survives.
                if (!daysWithMovedReminder.Add(morning.Days))
                    continue;
                at = morning;
            }

            GameDebug.AssertFormat(at > now, "Trying to set notification {0}'s at present time!", notification.Message);
            var text = Text(notification, config, state);
            planned.Add(new LocalNotification(config.Title, text, at - now, config.IconSmall, config.IconLarge, CUSTOM_DATA));
        }
        // OrderBy is stable, so reminders with equal delays stay in the configured order.
        return [.. planned.OrderBy(notification => notification.Delay)];
    }

    /// <summary>The seconds that a condition adds to the delay; null when it does not apply.</summary>
    static long? Wait(NotificationCondition condition, ReminderState state) => condition switch
    {
        NotificationCondition.FreeRewardReady => IfAhead(state.FreeChestIn),
        NotificationCondition.ChestSlotReady => state.NextChest?.Seconds,
        NotificationCondition.TournamentRoundEnded => IfAhead(state.TournamentRoundEndsIn),
        NotificationCondition.TournamentStarted => IfAhead(state.TournamentStartsIn),
        NotificationCondition.PiggyBankExpire =>
            IfAhead(state.PiggyBankExpiresIn - 12 * HOUR) ?? IfAhead(state.PiggyBankExpiresIn - HOUR),
        NotificationCondition.ForgotFreeReward when !state.ForgotFreeChest => null,
        NotificationCondition.ForgotChestSlotOpen when !state.HasChestReady => null,
        NotificationCondition.ForgotChestSlotUnlock when !state.ForgotToUnlock => null,
        _ => 0,
    };

    /// <summary>
    /// A moment that is now or past gives null. For the piggy bank this selects the warning: 20
    /// hours before expiry it waits 8 hours, 5 hours before it falls back to the one-hour warning
    /// and waits 4, and 30 minutes before there is none.
    /// </summary>
    static long? IfAhead(long seconds) => seconds > 0 ? seconds : null;

    /// <summary>
    /// Equal hours do not count as overnight, which leaves the quiet span empty.
    /// </summary>
    static bool QuietOvernight(NotificationConfig config) => config.QuietHoursEnd < config.QuietHoursStart;

    static TimeSpan QuietEnd(NotificationConfig config) =>
        TimeSpan.FromHours(config.QuietHoursEnd + (QuietOvernight(config) ? 24 : 0));

    /// <summary>Null when <paramref name="at"/> lies outside the quiet hours.</summary>
    static TimeSpan? EndOfQuietHours(NotificationConfig config, TimeSpan at)
    {
        var day = TimeSpan.FromDays(at.Days);
        var thisMorning = day + TimeSpan.FromHours(config.QuietHoursEnd);
        // Covers the part of the night after midnight: 03:00 tomorrow lies in quiet hours that
        // began today and moves to 08:00 of the same day.
        if (QuietOvernight(config) && at < thisMorning)
            return thisMorning;

        var end = day + QuietEnd(config);
        // Covers the part from the start hour on. The start is included and the end is not, so
        // exactly 08:00 is left alone.
        return at >= day + TimeSpan.FromHours(config.QuietHoursStart) && at < end ? end : null;
    }

    static string Text(Notification notification, NotificationConfig config, ReminderState state)
    {
        // The message is looked up twice: the first result serves as the name for the second
        // lookup.
        var text = Strings.Get(Strings.Get(notification.Message)).Replace("%{TITLE}", config.Title);
        if (notification.Condition == NotificationCondition.ChestSlotReady)
            text = text.Replace("%v", state.NextChest?.Title);
        // Each code is replaced in the form %{:trophy:}. The closing colon keeps "lock" from
        // matching inside "lock_with_pen".
        return s_emojis.Aggregate(text, (result, entry) => result.Replace($"%{{:{entry.Code}:}}", entry.Emoji));
    }
}

namespace Torvane;

/// <summary>When a notification applies, and what its time counts from.</summary>
public enum NotificationCondition
{
    None = 0,
    FreeRewardReady = 1,
    ForgotFreeReward = 2,
    ChestSlotReady = 4,
    TournamentRoundEnded = 6,
    TournamentStarted = 7,
    ForgotChestSlotOpen = 8,
    ForgotChestSlotUnlock = 9,
    DailyDeals = 10,
    PiggyBankExpire = 11,
}

/// <summary>One reminder that may be planned. <see cref="Message"/> is the name of a text.</summary>
public sealed record Notification(
    string Message,
    NotificationCondition Condition = NotificationCondition.None,
    int DelayMinutes = 0,
    bool IgnoreQuietHours = false,
    bool NeedsPlayedMatch = false);

/// <summary>The reminders, in the order in which they are considered, and the hours in which none should appear.</summary>
public sealed class NotificationConfig
{
    public string Title = "Torvane";
    public string IconLarge = "";
    public string IconSmall = "";
    public int QuietHoursStart = 22;

    /// <summary>An end before the start lies on the next day.</summary>
    public int QuietHoursEnd = 8;

    public Notification[] Notifications = [];
}

/*
 * Checks how NotificationsManager.Plan turns a configuration, the player's state and the time of
 * day into reminders with a delay and a finished text. Planning always starts at noon here, so a
 * delay of 9 hours means 21:00.
 */
using Torvane.Economy;

namespace Torvane.Tests;

public class NotificationTests : GameTest
{
    static readonly TimeSpan s_noon = TimeSpan.FromHours(12);

    [Fact]
    public void OnlyOneReminderADayIsMovedOutOfTheQuietHours()
    {
        Notification In(int hours, bool urgent = false) => new("RETRY", DelayMinutes: hours * 60, IgnoreQuietHours: urgent);
        var config = new NotificationConfig { Notifications = [In(11), In(10), In(15), In(15, urgent: true), In(39), In(9)] };

        // 10, 11 and 15 hours fall at 22:00, 23:00 and 03:00, and together leave one reminder at
        // 08:00, 20 hours ahead. The urgent one stays at 15, and 39 moves to 08:00 a day later,
        // 44.
        Assert.Equal([9, 15, 20, 44], Hours(config, new ReminderState()));
    }

    /// <summary>
    /// 20 - 12 = 8; with 5 hours left only the one-hour warning fits, 5 - 1 = 4; with 1 hour left
    /// neither does.
    /// </summary>
    [Theory]
    [InlineData(20, new double[] { 8 })]
    [InlineData(5, new double[] { 4 })]
    [InlineData(1, new double[0])]
    public void ThePiggyBankWarnsTwelveHoursOrOneHourAhead(int hoursLeft, double[] expected)
    {
        var config = new NotificationConfig { Notifications = [new("RETRY", NotificationCondition.PiggyBankExpire)] };
        Assert.Equal(expected, Hours(config, new ReminderState { PiggyBankExpiresIn = hoursLeft * 3600 }));
    }

    [Fact]
    public void TheShippedRemindersComeOutAsFinishedTexts()
    {
        var config = ConfigAsset.Require<NotificationConfig>("Notifications/NotificationConfig");
        var state = ReminderState.Of(PlayerProfile.Instance) with { HasPlayedMatch = true, NextChest = (60, "Golden") };
        var planned = NotificationsManager.Plan(config, state, s_noon);

        Assert.Contains("Golden", planned[0].Text);
        // A leftover % would be an unfilled placeholder; the pattern refuses empty texts too.
        Assert.All(planned, reminder => Assert.Matches("^[^%]+$", reminder.Text));
    }

    static IEnumerable<double> Hours(NotificationConfig config, ReminderState state) =>
        NotificationsManager.Plan(config, state, s_noon).Select(reminder => reminder.Delay.TotalHours);
}

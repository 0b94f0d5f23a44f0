/*
 * Shows which season is running and counts down to its end. Create builds the row and wires the
 * two labels, Init then fills them for the first time, and from there OnUpdate compares the time
 * left with m_lastRemainingChallengeTime, the value last drawn.
 */
using Torvane.Economy;

namespace Torvane.UI.Tabs;

/// <summary>
/// The season's number and the time left of it, on the premium popups; redrawn only when the shown time changes.
/// </summary>
public sealed class SeasonHeader : WidgetBehaviour
{
    [Wired] Label m_seasonIndexText;
    [Wired] Label m_seasonTimerText;
    long m_lastRemainingChallengeTime;

    public static Widget Create(out SeasonHeader header) =>
        (header = new SeasonHeader()).Layout();

    public void Init()
    {
        // Without a manager or a current season the number shown is 0. It is read here and not in
        // OnUpdate, so a new season needs another Init.
        int season = ChallengesManager.HasInstance ? ChallengesManager.Instance.m_currentSeason?.m_seasonIndex ?? 0 : 0;
        m_seasonIndexText.Text = Strings.Format(Str.BATTLE_PASS_SEASON, season);
        m_lastRemainingChallengeTime = Remaining();
        Draw(m_lastRemainingChallengeTime);
    }

    protected override void OnUpdate()
    {
        long remaining = Remaining();
        // Two negative times count as the same, so an ended season does not rewrite the label on
        // every update.
        if ((m_lastRemainingChallengeTime < 0 && remaining < 0)
            || Formatting.AreDisplayTimesEqual(m_lastRemainingChallengeTime, remaining))
            return;
        m_lastRemainingChallengeTime = remaining;
        Draw(remaining);
    }

    static long Remaining() =>
        PlayerProfile.Instance.GetChallengesEndTime(ChallengeTimePeriod.Seasonal) - ChallengesManager.GetCurrentTime();

    void Draw(long remaining) => m_seasonTimerText.Text = Formatting.EndsIn(remaining, Str.ENDS_IN_UPPERCASE);

    Widget Layout() => Kit.Row(
            Kit.Label(out m_seasonIndexText, TextStyle.Heading.Golden).Align(Anchor.Left).Grow(),
            Kit.Timer(out m_seasonTimerText))
        .Named("SeasonHeader").Gap(Kit.Gap).With(this);
}

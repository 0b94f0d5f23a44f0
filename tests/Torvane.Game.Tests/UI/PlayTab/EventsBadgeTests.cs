using Torvane.Economy;
using Torvane.UI.PlayTab;
using Torvane.UI.Tabs;

namespace Torvane.Tests;

public sealed class EventsBadgeTests : ProgressionTest
{
    static readonly DateTime s_monday = new(2027, 1, 4, 10, 0, 0);

    /// <summary>Each mode's own lock, as its card in the events tab shows it.</summary>
    static readonly (MatchTypeButton.MatchType Mode, Func<bool> IsOpen)[] s_modes =
    [
        (MatchTypeButton.MatchType.Tournament, () => Tournaments.Instance.AreTournamentsEnabled()),
        (MatchTypeButton.MatchType.Blackjack, () => BlackjackTLEManager.Instance.AreEventsEnabled()),
        (MatchTypeButton.MatchType.ScoreAttack, () => ScoreAttackManager.Instance.AreEventsEnabled()),
        (MatchTypeButton.MatchType.Survival, () => SurvivalTLEManager.Instance.AreEventsEnabled()),
        (MatchTypeButton.MatchType.HuntingIntro, () => HuntingIntroTLEManager.Instance.AreEventsEnabled()),
        (MatchTypeButton.MatchType.Hunting, () => HuntingTLEManager.Instance.AreEventsEnabled()),
    ];

    /// <summary>
    /// Below the events' 80 trophies no mode of the events tab is open, and none lights a badge, on any day of the week; at
    /// 80 the card game and score attack open, and their new events light the tab.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(79)]
    [InlineData(80)]
    public void NoLockedModeLightsTheEventsTab(int trophies)
    {
        TravelTo(s_monday);
        Profile.SetUnlockedArenas(2);
        SetTrophies(trophies);
        bool lit = false;
        for (int day = 0; day < 7; day++, Travel(TimeSpan.FromDays(1)))
        {
            TLEManager.Instance.Update();
            foreach (var (mode, isOpen) in s_modes)
            {
                Assert.False(MatchTypeButton.HasNotifications(mode) && !isOpen(),
                    $"{mode} is locked at {trophies} trophies but has a badge");
            }
            bool anyOpen = s_modes.Any(mode => mode.IsOpen());
            Assert.False(!anyOpen && (MatchTypeButton.HasEventsNotifications() || EventsInterface.CheckEventsAnimatedRedDot()),
                $"the events tab has a badge at {trophies} trophies, with every mode locked");
            Assert.Equal(trophies >= 80, BlackjackTLEManager.Instance.AreEventsEnabled());
            lit |= MatchTypeButton.HasEventsNotifications();
        }
        Assert.Equal(trophies >= 80, lit);
    }
}

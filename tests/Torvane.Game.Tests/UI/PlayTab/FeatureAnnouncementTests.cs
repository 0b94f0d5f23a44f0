/*
 * Opens each feature announcement in turn, presses the back key and checks that the popup closes
 * and that the profile then records the feature as seen. The theory passes only a type name; Open
 * turns it into the popup on its layer, and hands back that layer with the profile query that
 * tells whether the announcement was seen.
 */
using Torvane.Economy;
using Torvane.UI;
using Torvane.UI.PlayTab;
using Torvane.UI.Tabs;

namespace Torvane.Tests;

/// <summary>The one-time announcements of the features that open as the player goes on.</summary>
public sealed class FeatureAnnouncementTests : PopupTest
{
    /// <summary>
    /// Each name here needs its own case in Open, except the shooting gallery, which is the default
    /// there. A name added without a case would test the gallery again and still pass.
    /// </summary>
    public static TheoryData<string> Announcements => [nameof(DailyTasksUnlockedPopup), nameof(EventsUnlockedPopup),
        nameof(ShootingGalleryUnlockedPopup), nameof(LeaguesUnlockedPopup), nameof(TournamentsUnlockedPopup),
        nameof(BlackjackUnlockedPopup), nameof(SurvivalUnlockedPopup)];

    [Theory]
    [MemberData(nameof(Announcements))]
    public void TheBackKeyClosesAnAnnouncementAndMarksItsFeatureSeen(string announcement)
    {
        var profile = PlayerProfile.Instance;
        var (slot, seen) = Open(announcement, profile);
        Host.Step();
        // Opening alone must not set the flag; otherwise the check after the back key would prove
        // nothing.
        Assert.False(seen());

        PressBack();
        Assert.True(seen());
        Assert.False(Layers.IsPopupActive(slot));
    }

    /// <summary>
    /// The profile queries are returned as method groups, not called here, so the test can ask the
    /// same question before and after the back key.
    /// </summary>
    static (Layers.Popup Slot, Func<bool> Seen) Open(string announcement, PlayerProfile profile)
    {
        switch (announcement)
        {
            case nameof(DailyTasksUnlockedPopup):
                Open<DailyTasksUnlockedPopup>(Layers.Popup.MM_DailyTasksUnlocked, DailyTasksUnlockedPopup.Path).Init();
                return (Layers.Popup.MM_DailyTasksUnlocked, profile.IsDailyTasksUnlockedDisplayed);
            case nameof(EventsUnlockedPopup):
                Open<EventsUnlockedPopup>(Layers.Popup.MM_EventsHubUnlocked, EventsUnlockedPopup.Path).Init();
                return (Layers.Popup.MM_EventsHubUnlocked, profile.IsTLEUnlockDisplayed);
            case nameof(LeaguesUnlockedPopup):
                Open<LeaguesUnlockedPopup>(Layers.Popup.MM_LeaguesUnlocked, LeaguesUnlockedPopup.Path).Init();
                return (Layers.Popup.MM_LeaguesUnlocked, profile.IsLeaguesUnlockDisplayed);
            case nameof(TournamentsUnlockedPopup):
                Open<TournamentsUnlockedPopup>(Layers.Popup.MM_TournamentsUnlocked, TournamentsUnlockedPopup.Path).Init();
                // Tournaments have no displayed flag in this list: closing their announcement is
                // read from the tutorial flag.
                return (Layers.Popup.MM_TournamentsUnlocked, profile.IsTournamentTutorialPlayed);
            case nameof(BlackjackUnlockedPopup):
                Open<BlackjackUnlockedPopup>(Layers.Popup.MM_BlackjackUnlocked, BlackjackUnlockedPopup.Path).Init();
                return (Layers.Popup.MM_BlackjackUnlocked, profile.IsBlackjackUnlockDisplayed);
            case nameof(SurvivalUnlockedPopup):
                Open<SurvivalUnlockedPopup>(Layers.Popup.MM_SurvivalUnlocked, SurvivalUnlockedPopup.Path).Init();
                return (Layers.Popup.MM_SurvivalUnlocked, profile.IsSurvivalUnlockDisplayed);
            default:
                Open<ShootingGalleryUnlockedPopup>(Layers.Popup.MM_SGUnlocked, ShootingGalleryUnlockedPopup.Path).Init();
                return (Layers.Popup.MM_SGUnlocked, profile.GetShootingGalleryUnlockedDisplayed);
        }
    }
}

namespace Torvane.UI.PlayTab;

/// <summary>
/// The card of one match mode: what it is, whether it runs and for how long, or what unlocks it. The events hub orders its
/// cards by <see cref="ButtonSortIndex"/>.
/// </summary>
[NotBuilt]
public sealed partial class MatchTypeButton : WidgetBehaviour, IComparable<MatchTypeButton>
{
    public enum MatchType
    {
        Arena, Tournament, TLE, Blackjack, ScoreAttack, Survival, StoryMode_Deprecated, HuntingIntro, Hunting, UAMinigame, Length,
    }

    /// <summary>Where the events tab's back button returns.</summary>
    public enum ReturnType { MainMenu, PlayTab, TLE }

    public enum InfoTextType
    {
        NONE, COMING_SOON, ARENA_LOCKED, PROGRESS_REQUIRED, TIMER, TIMER_UNTIL_NEXT, TIME_ENDED, UNCLAIMED, NOT_QUALIFIED, COMPLETED,
    }

    /// <summary>Order in the events hub, lowest first.</summary>
    public enum SortingIndex { ACTIVE, UNCLAIMED, UPCOMING, COMING_SOON, NOT_QUALIFIED, ARENA_LOCKED, ENDED, COMPLETED }

    public const long k_timerClaimRewardsValue = (1L << 62) - 2;
    public const long k_timerNotQualifiedValue = (1L << 62) - 1;
    public const long k_timerEventLockedValue = long.MaxValue;

    public static bool s_showBlackjackHint = true;
    public static bool s_showScoreAttackHint = true;
    public static bool s_showTournamentHint = true;
    public static bool s_showSurvivalHint = true;

    public MatchType Type { get; private set; } = MatchType.Length;

    public int Unread { get; set; }

    public SortingIndex ButtonSortIndex { get; set; }

    public InfoTextType ComingSoonTextType { get; set; }

    public long LastRemainingEntryTime { get; set; }

    public int EventHubIndex { get; set; }

    public static Widget Create(out MatchTypeButton button) => Kit.Panel().With(button = new MatchTypeButton());

    public void Init(MatchType type, Action<MatchType>? action) => Type = type;

    public int CompareTo(MatchTypeButton? other) =>
        other is null ? 1 : ButtonSortIndex != other.ButtonSortIndex ? ButtonSortIndex.CompareTo(other.ButtonSortIndex)
            : EventHubIndex.CompareTo(other.EventHubIndex);

    public void UpdateComingSoonText() { }

    public void UpdateNotifications() { }

    public void OnClickButton() { }

    public static bool HasNotifications(MatchType type) => false;

    public static bool HasNewEventNotification(MatchType type) => false;

    public static bool HasEventsNotifications() => false;

    public static bool HasNewEventsNotification() => false;

    public static void OnResetGame() =>
        s_showBlackjackHint = s_showScoreAttackHint = s_showTournamentHint = s_showSurvivalHint = true;
}

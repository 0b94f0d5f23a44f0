/*
 * Decides whether a mode's card shows a red dot. HasNotifications asks HasNewEventNotification
 * first, then applies the mode's own rule about rewards, free entries or full energy. TLE stands
 * for the events tab as a whole: it goes to HasEventsNotifications, which calls HasNotifications
 * again for the modes in s_eventModes. That list must leave TLE out, or the two methods would call
 * each other without end.
 */
using Torvane.Economy;
using Torvane.UI.Tabs;

namespace Torvane.UI.PlayTab;

public sealed partial class MatchTypeButton
{
    /// <summary>Whether a mode's card, or the events tab for it, carries a red dot.</summary>
    public static bool HasNotifications(MatchType type)
    {
        // This comes before the hint flags are read, so a hint that a tap has turned off doesn't
        // hide a new event.
        if (HasNewEventNotification(type))
            return true;

        switch (type)
        {
            case MatchType.Tournament:
                // While the hint is on, the events tab's check decides alone; uncollected tiers
                // count once a tap has turned it off.
                return s_showTournamentHint ? EventsInterface.CheckEventsAnimatedRedDot() : HasUncollectedSeasonTier();
            case MatchType.TLE:
                return HasEventsNotifications();
            case MatchType.Blackjack:
                {
                    var blackjack = BlackjackTLEManager.Instance;
                    return s_showBlackjackHint && !blackjack.IsEventEnded(true)
                        && (blackjack.HasUnclaimedRewards(false) || blackjack.HasUnclaimedRewards(true));
                }
            case MatchType.ScoreAttack:
                {
                    var scoreAttack = ScoreAttackManager.Instance;
                    return s_showScoreAttackHint && !scoreAttack.IsEventEnded(true)
                        && (scoreAttack.HasFreeEntries() || scoreAttack.HasUnclaimedRewards(false)
                            || scoreAttack.HasUnclaimedRewards(true));
                }
            case MatchType.Survival:
                {
                    var survival = SurvivalTLEManager.Instance;
                    return s_showSurvivalHint && survival.IsEventJoined() && Profile.GetSurvivalPlayerInfo().hasPlayedFirstMatch
                        && survival.IsEnergyFull();
                }
            case MatchType.HuntingIntro:
                // The hunting modes have no hint flag, so a tap doesn't silence the dot while the
                // energy stays full.
                return HuntingIntroTLEManager.Instance.IsEnergyFull();
            case MatchType.Hunting:
                return HuntingTLEManager.Instance.IsEnergyFull();
            default:
                return false;
        }
    }

    /// <summary>A season tier reached in the joined tournament whose reward waits to be collected.</summary>
    static bool HasUncollectedSeasonTier()
    {
        var tournaments = Tournaments.Instance;
        if (!tournaments.IsTournamentJoined(Profile.GetTournamentPlayerInfo().tournamentId))
            return false;
        // Stops at the last configured reward: with 5 rewards and tier 7 reached, tiers 0 to 4 are
        // checked. An empty list gives -1, so the loop doesn't run.
        int reached = Math.Min(Profile.GetTournamentSeasonMaxTierReached(), tournaments.m_config.m_seasonRewards.Count - 1);
        for (int tier = 0; tier <= reached; tier++)
        {
            if (!Profile.WasTournamentTierRewardCollected(tier))
                return true;
        }
        return false;
    }

    /// <summary>A joined event that the player has not opened since it began.</summary>
    public static bool HasNewEventNotification(MatchType type) => type switch
    {
        MatchType.Tournament => EventsInterface.CheckNewEventNotification(),
        MatchType.Blackjack => IsNewEvent(BlackjackTLEManager.Instance, Profile.GetBlackjackEventIndex(),
            Save.Instance.GetLastBlackjackEvent()),
        MatchType.ScoreAttack => IsNewEvent(ScoreAttackManager.Instance, Profile.GetScoreAttackEventIndex(),
            Save.Instance.GetLastScoreAttackEvent()),
        MatchType.Survival => IsNewEvent(SurvivalTLEManager.Instance, Profile.GetSurvivalPlayerInfo().eventIndex,
            Save.Instance.GetLastSurvivalEvent()),
        _ => false,
    };

    /// <summary>
    /// Any difference counts as new, not just a higher index. TurnHintOff saves the current index
    /// when the card is tapped, which ends the notice.
    /// </summary>
    static bool IsNewEvent(TLEManagerBase manager, int eventIndex, int lastOpened) =>
        manager.AreEventsEnabled() && manager.IsEventJoined() && eventIndex != lastOpened;

    /// <summary>The modes of the events tab. The badges are asked every frame of the menu, so they allocate nothing.</summary>
    static readonly MatchType[] s_eventModes =
        [MatchType.Tournament, MatchType.Blackjack, MatchType.ScoreAttack, MatchType.Survival];

    /// <summary>
    /// The hunting modes are not in the list, so their full energy doesn't light the events tab.
    /// </summary>
    public static bool HasEventsNotifications()
    {
        foreach (var type in s_eventModes)
        {
            if (HasNotifications(type))
                return true;
        }
        return false;
    }

    /// <summary>
    /// Walks the enum up to Length; modes without an arm in HasNewEventNotification answer false.
    /// </summary>
    public static bool HasNewEventsNotification()
    {
        for (var type = (MatchType)0; type < MatchType.Length; type++)
        {
            if (HasNewEventNotification(type))
                return true;
        }
        return false;
    }
}

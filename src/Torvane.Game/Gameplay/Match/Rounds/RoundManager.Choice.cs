/*
 * Picks the template to play and stores it in round. A running event chooses by its own difficulty
 * or round index, or at random; otherwise the arena wins decide when PlaysInOrder holds, and a
 * draw among the live templates when it does not. The debug cursors are static, so they carry over
 * from one match to the next.
 */
using Torvane.Economy;

namespace Torvane.Managers.Gameplay;

public sealed partial class RoundManager
{
    /// <summary>Play the templates in order, one further for each win in the arena, in place of at random.</summary>
    public bool UseLinearRoundsProgression;

    // How many of the last templates take turns once the player has won past the end of the list.
    public int BA_ONLY_RoundsToRepeat = 1;
    /// <summary>
    /// A value above the number of templates lets the whole list take turns, as IndexByWins clamps
    /// the start of its range to 0.
    /// </summary>
    public int SA_ONLY_RoundsToRepeat = 1000;
    public int Hunting_ONLY_RoundsToRepeat = 1000;

    // The debug tools step through the templates, one for each match.
    public static bool DebugBoltActionRoundsLinearProgression;
    public static bool DebugSemiAutoRoundsLinearProgression;
    public static bool DebugHuntingRoundsLinearProgression;
    public static int BoltActionRoundIndex;
    public static int SemiAutomaticRoundIndex;
    public static int HuntingRoundIndex;

    /// <summary>A lesson, and the player's first round in a caliber, get the easiest template.</summary>
    bool PlaysFirstTemplate =>
        IsTutorialMatch || (RoundsConfigManager.Get().GetUnlockedCalibersMask() & 1 << (int)CaliberType) != 0;

    bool PlaysInOrder =>
        (UseLinearRoundsProgression || DebugBoltActionRoundsLinearProgression)
        && Loadout.isValid && Loadout.arenaId != -1 && Loadout.matchType != MatchType.Tournament
        && Type is RoundType.BoltAction or RoundType.SemiAutomaticNew or RoundType.Hunting;

    public void ChooseRandomRound() => round = TLEManager.GetActiveTLE() switch
    {
        TLEManager.TLEType.None => PlaysInOrder ? ChooseByWins() : ChooseAmongLive(),
        TLEManager.TLEType.Blackjack => ChooseByDifficulty(BlackjackTLEManager.Instance.GetDifficulty()),
        TLEManager.TLEType.HuntingIntro => TemplateAt(HuntingIntroTLEManager.Instance.GetCurrentRoundIndex()),
        TLEManager.TLEType.Hunting => TemplateAt(HuntingTLEManager.Instance.GetCurrentRoundIndex()),
        _ => Dice.Pick(RoundTemplates),
    };

    /// <summary>
    /// Needs at least one template, since Math.Clamp throws when the upper bound is below the
    /// lower.
    /// </summary>
    Round TemplateAt(int index) => RoundTemplates[Math.Clamp(index, 0, RoundTemplates.Length - 1)];

    static Round? ChooseByDifficulty(BlackjackDifficulty difficulty)
    {
        // Just the first entry of this difficulty is looked at; if it is missing or has no rounds,
        // the result is null.
        var entry = Match.GetBlackjackRoundSettings()?.DifficultyRounds.FirstOrDefault(entry => entry.Difficulty == difficulty);
        if (entry is { Rounds.Length: > 0 })
            return Dice.Pick(entry.Rounds);
        GameDebug.LogAssertionFormat("Could not find a valid round config for difficulty {0}", difficulty);
        return null;
    }

    Round ChooseByWins()
    {
        (string label, int index) = Type switch
        {
            RoundType.BoltAction =>
                ("BA", IndexByWins(BA_ONLY_RoundsToRepeat, DebugBoltActionRoundsLinearProgression, ref BoltActionRoundIndex)),
            RoundType.SemiAutomaticNew =>
                ("SA", IndexByWins(SA_ONLY_RoundsToRepeat, DebugSemiAutoRoundsLinearProgression, ref SemiAutomaticRoundIndex)),
            _ =>
                ("Hunting", IndexByWins(Hunting_ONLY_RoundsToRepeat, DebugHuntingRoundsLinearProgression, ref HuntingRoundIndex)),
        };
        // The cheat replaces the index after IndexByWins has run, so a debug cursor has already
        // moved on.
        if (Type == RoundType.BoltAction && Game.Instance.IsMarketingCheatEnabled())
            index = Game.Instance.GetMarketingCheat_RoundIndex();
        GameDebug.Log($"{label} starting with roundIdx: {index}");
        return TemplateAt(index);
    }

    int IndexByWins(int roundsToRepeat, bool stepsThrough, ref int cursor)
    {
        int count = RoundTemplates.Length;
        if (PlaysFirstTemplate)
            return 0;
        if (stepsThrough)
        {
            // With 5 templates, a cursor of 4 returns 4 and wraps to 0.
            int index = cursor % count;
            cursor = (index + 1) % count;
            return index;
        }

        int wins = PlayerProfile.Instance.GetWins(Loadout.arenaId);
        // The lower of the two counts is the same whichever player is local, so both copies work
        // from one number.
        if (GameManager.IsDuel)
            wins = Math.Min(wins, OpponentProfile.Instance.GetWins(Loadout.arenaId));
        // With 8 templates and 3 to repeat, 4 wins give index 4, while 8 or more draw from 5 to 7.
        return wins < count ? wins : m_random.Range(Math.Clamp(count - roundsToRepeat, 0, count - 1), count);
    }

    Round? ChooseAmongLive()
    {
        var live = Array.FindAll(RoundTemplates, template => template.IsAlive());
        // The first draw spans the whole list, dead templates included, and a second one just the
        // live: with 5 templates and 3 live, a draw of 3 or 4 misses and is repeated over 0 to 2.
        // With none live, the loop ends and the result is null.
        for (int count = RoundTemplates.Length; count > 0; count = live.Length)
        {
            int draw = PlaysFirstTemplate ? 0 : m_random.Range(0, count);
            if (draw >= live.Length)
                continue;
            GameDebug.LogFormat("Choosing random round {0} for {1}", Array.IndexOf(RoundTemplates, live[draw]), Type);
            return live[draw];
        }
        return null;
    }
}

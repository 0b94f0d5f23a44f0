/*
 * Keeps both sides' scores for the round and puts them on the HUD and top panel. A shot enters
 * through AddScore, which takes the shooter's multiplier and, in a duel, either only notes what a
 * peer's shot should earn or applies the local shot and sends it. AddScoreInternal then changes
 * one side's total through AddPlayerScore or AddOpponentScore, and only afterwards draws the hit
 * and the totals, since both read the new figures. Hunting shots and weapon perk bonuses come
 * through the same path with other arguments. ResetRoundScores clears what belongs to a round,
 * while the match counters and the currency run on.
 */
using Quillary;
using Torvane.Economy;
using Torvane.Gameplay.AI;
using Torvane.Gameplay.Weapons;
using Torvane.MP;

namespace Torvane.Managers.Gameplay;

// A round's score is points, a card total or, in a tie-breaker, the distance from the centre, where -1 is a miss.
public sealed partial class GameManager
{
    /// <summary>
    /// Doubles as a stored total and as a marker: ScoreToString reads a negative number as a miss
    /// in every round but Blackjack, so a real score or distance must not fall below zero there.
    /// </summary>
    const float MISSED = -1;
    /// <summary>
    /// The start value of minPlayerScore, which is only ever lowered within a round: after shots of
    /// 9 and 7 it reads 7, and with no shot yet it still reads 10.
    /// </summary>
    const float PERFECT_SHOT = 10;

    const string NO_DISTANCE = "–";

    /// <summary>
    /// One shot's multiplier for each side, where 1 changes nothing. TakeMultiplier spends it and
    /// puts 1 back; bolt-action rounds use scoreMultiplier instead and leave these alone.
    /// </summary>
    float m_playerNextScoreMultiplier = 1;
    float m_opponentNextScoreMultiplier = 1;

    int m_playerHC;
    int m_bullseyesPerMatch;
    int m_SATargetsDestroyedPerMatch;
    int m_targetsHitCount;

    public float playerScore { get; private set; }
    public float opponentScore { get; private set; }
    /// <summary>
    /// The same sum as playerScore but without the factor. Hunting bonuses are in it, as they are
    /// added to the score and not multiplied.
    /// </summary>
    public float playerScoreNoMultiplier { get; private set; }
    public float lastPlayerScore { get; private set; } = MISSED;

    /// <summary>By side, whether the round has given it a score yet, or a total.</summary>
    readonly bool[] m_hasScored = new bool[2];

    /// <summary>The player's worst shot of the round. A perk's bonus is no shot.</summary>
    public float minPlayerScore { get; private set; } = PERFECT_SHOT;

    /// <summary>What the current turn's shots are multiplied by.</summary>
    public int scoreMultiplier { get; private set; } = 1;

    /// <summary>
    /// Points that arrive in these states are not treated as a fresh hit: nothing is animated, the
    /// bot does not comment on a hit, and lastPlayerScore changes only for a miss.
    /// </summary>
    bool IsBeforeShot => state is GameState.FocusTarget or GameState.PostFocusTarget or GameState.PreTurn;
    string ScoreUnit => IsRound(RoundType.TieBreaker) ? Formatting.GetTieBreakerDistanceSuffix() : "";

    /// <summary>
    /// What a tie-breaker's side reads before its shot: its distance starts at nought, which would read as a shot in the
    /// centre. The unit keeps the dash from reading as a minus beside the turn's timer.
    /// </summary>
    public static string NotYetShot => NO_DISTANCE + Formatting.GetTieBreakerDistanceSuffix();

    public float GetPlayerScore() => playerScore;
    public float GetOpponentScore() => opponentScore;
    public float GetPlayerScoreNoMultiplier() => playerScoreNoMultiplier;
    public float GetLastPlayerScore() => lastPlayerScore;

    public void IncBullseyesPerMatch() => m_bullseyesPerMatch++;
    public int GetBullseyesPerMatch() => m_bullseyesPerMatch;
    public void IncSATargetsDestroyedPerMatch() => m_SATargetsDestroyedPerMatch++;
    public int GetSATargetsDestroyedPerMatch() => m_SATargetsDestroyedPerMatch;
    public void IncHuntingTargetsHit() => m_targetsHitCount++;
    public int GetHuntingTargetsHit() => m_targetsHitCount;

    /// <summary>
    /// The amount is cut to a whole number before it is added, so 2.9 adds 2. The opponent's
    /// amounts add nothing.
    /// </summary>
    public void AddHardCurrency(float amount, Turn whoseTurn) => m_playerHC += whoseTurn == Turn.Player ? (int)amount : 0;
    public int GetHardCurrency() => m_playerHC;

    /// <summary>Scores a shot. In a duel each client scores its own shots only, and tells the others.</summary>
    public void AddScore(float score, Turn whoseTurn, bool miss = false, bool showAnim = true, bool applyScoreModifiers = true)
    {
        // Taken before the duel check, so a peer's shot also spends that side's multiplier even
        // though its score is only noted here. With modifiers off the stored multiplier stays for
        // the next real shot.
        float multiplier = applyScoreModifiers ? TakeMultiplier(whoseTurn) : 1;
        if (!IsDuel)
            TrackBeginnerShot(score, whoseTurn);
        else if (!ClientManager.HasInstance || whoseTurn != Turn.Player)
        {
            // The shooter's peer sends the score; what this copy saw is what the peer may claim.
            NoteEarned(score, multiplier, miss, whoseTurn);
            // No total changes on this path; NoteEarned has the multiplier beside the raw score.
            return;
        }

        // The shooter keeps the figure that the others read, or a tie-breaker could be won on one side and lost on the other.
        float sent = ToWire(score);
        AddScoreInternal(IsDuel ? FromWire(sent) : score, multiplier, whoseTurn, miss, showAnim, applyScoreModifiers);
        SendScore(sent, multiplier, miss, showAnim);
    }

    /// <summary>
    /// The bonus travels in the multiplier's place, which AddScoreInternal reads as points in a
    /// hunting round. This way in skips TakeMultiplier and SendScore, so a stored next-shot
    /// multiplier is not spent.
    /// </summary>
    public void AddScoreHunting(float score, float bonus, Turn whoseTurn, bool miss, bool showAnim) =>
        AddScoreInternal(score, bonus, whoseTurn, miss, showAnim, applyScoreModifiers: true);

    /// <summary>In a hunting round the multiplier is a bonus, added to the score.</summary>
    public void AddScoreInternal(
        float score, float multiplier, Turn whoseTurn, bool miss, bool showAnim, bool applyScoreModifiers)
    {
        bool isHunting = IsHuntingRound();
        float factor = isHunting ? 1 : multiplier;
        // In a hunting round a score of 50 with a multiplier of 20 gives factor 1 and bonus 20, so
        // 70 points; elsewhere 9 with a multiplier of 2 gives 18. A score of zero earns no bonus,
        // and neither does a perk's payment, which comes with modifiers off and would otherwise
        // gain a point from its multiplier of 1.
        int bonus = isHunting && applyScoreModifiers && score > 0 ? (int)multiplier : 0;
        // Must be set before ShowTotals, or a tie-breaker shot at distance 0 would still read as
        // not yet shot.
        m_hasScored[TurnScoreIndex(whoseTurn)] = true;
        if (whoseTurn == Turn.Player)
            AddPlayerScore(score, factor, bonus, miss, isShot: applyScoreModifiers);
        else
            AddOpponentScore(score, factor, bonus, miss);

        bool animate = showAnim && !IsBeforeShot && state is not (GameState.PreRound or GameState.Tutorial);
        if (animate)
            ShowHit(score, isHunting ? bonus : (int)factor, whoseTurn, miss);
        ShowTotals(animate);
    }

    /// <summary>
    /// Adds straight to the total, without multiplier, shot record or peer message. A negative
    /// score, such as a miss, counts as zero and takes nothing away.
    /// </summary>
    public void AddScoreUAMinigame(float score, bool active)
    {
        playerScore += MathF.Max(score, 0);
        m_hud.ShowUAMinigameScore(playerScore, false, active);
    }

    /// <summary>
    /// Shows the miss only; no total or last shot changes. The opponent's message hangs on the
    /// bot's target, so without a bot, or once that target is gone, nothing appears.
    /// </summary>
    public void AddMissScoreSemiAutomaticNew(ActorType owner)
    {
        if (owner == ActorType.Player)
            m_hud.ShowMissText();
        else
            m_opponentAI?.GetTarget().IfAlive()?.ShowDamageMessage(MISSED, owner, false, false);
    }

    /// <summary>Zeroes one side's score, or with <c>Random</c> both.</summary>
    public void ResetScore(Turn side)
    {
        // Only the totals go to zero. The scored flags, the unmultiplied sum and the last and
        // worst shots stay until ResetRoundScores.
        if (side != Turn.Opponent)
            playerScore = 0;
        if (side != Turn.Player)
            opponentScore = 0;
    }

    public int GetScoreMultiplier() => scoreMultiplier;

    /// <summary>
    /// The index is held at 0, so the first turn reads its own multiplier; turn index 2 reads that
    /// of index 1. Without a round or turn the answer is 1.
    /// </summary>
    public int GetPrevScoreMultiplier() =>
        currentRoundContainer?.round?.GetRoundTurn(Math.Max(GetCurrentRoundTurnIndex() - 1, 0))?.ScoreMultiplier ?? 1;

    /// <summary>
    /// Stores the multiplier in every kind of round, though TakeMultiplier applies it only in
    /// bolt-action ones. The other kinds use the call to refresh their own centre text, which is
    /// why it matters there too.
    /// </summary>
    public void SetScoreMultiplier(int multiplier)
    {
        scoreMultiplier = multiplier;
        switch (GetCurrentRoundType())
        {
            case RoundType.Blackjack:
                m_igm.ShowTurnNumberText(GetCurrentRoundTurnIndex() + 1, GetCurrentRoundTurnsCount());
                break;
            case RoundType.BoltActionScoreAttack:
                m_igm.SetCenterSubtitle(GetRemainingShotsText());
                break;
            case RoundType.SemiAutomaticSurvival:
                m_igm.SetCenterSubtitle(SurvivalWaves.GetWaveString());
                break;
            // Of the kinds left, only bolt action shows the number; the rest pass HIDDEN.
            default:
                m_igm.ShowScoreMultiplierText(IsRound(RoundType.BoltAction) ? multiplier : HIDDEN);
                break;
        }
    }

    /// <summary>A multiplier for one side's next shot alone.</summary>
    public void SetNextScoreMultiplier(float multiplier, ActorType side)
    {
        // Assigns through the returned reference, so it writes the side's own field.
        // TakeMultiplier also comes through here to put 1 back, so NoteNextShotMultiplier hears of
        // that as well.
        NextScoreMultiplier(side) = multiplier;
        NoteNextShotMultiplier(multiplier);
    }

    public float GetNextScoreMultiplier(ActorType side) => NextScoreMultiplier(side);

    /// <summary>With <paramref name="round"/> off, the decimals are cut.</summary>
    public string ScoreToString(float score, string suffix, int precision, bool round)
    {
        // A negative Blackjack figure is a number like any other, so it must not be turned into
        // the text for a miss.
        if (score < 0 && !IsRound(RoundType.Blackjack))
            return Strings.Get(Str.HUD_MISSED_SHOT);
        if (float.IsInteger(score))
            return Formatting.GetStringWithDecimalSeparator((long)score) + suffix;
        // With precision 2, 2.999 becomes 299 and then 2.99, where rounding would give 3.00.
        if (!round)
            score = CutToDecimals(score, precision) / MathF.Pow(10, precision);
        // At least two decimals are written whatever the precision: with precision 1 and rounding
        // off, 2.57 is cut to 2.5 and formatted with "0.00".
        return Formatting.GetDecimalText(score, "0." + new string('0', Math.Max(precision, 2))) + suffix;
    }

    public int UpdatePlayerScoreForWeaponPerks(bool isEndTurn) =>
        UpdatePlayerScoreForWeaponPerks(GetCurrentPlayerProfile(), IsPlayerTurn() ? m_player : m_opponent, isEndTurn);

    /// <summary>Pays what a weapon's perks give for a clean turn and for bullseyes in a row, and returns the points.</summary>
    public int UpdatePlayerScoreForWeaponPerks(PlayerProfile profile, Actor? actor, bool isEndTurn)
    {
        if (actor?.weapon?.weaponKey is not { } weaponKey)
            return 0;
        float bonus = isEndTurn && !actor.HasMissedShots()
            ? profile.GetIngamePerkValue(Perks.Type.ExtraScoreForNoMiss, weaponKey)
            : 0;
        (int needed, var perk) = GetCurrentRoundType() switch
        {
            RoundType.BoltAction => (Perks.Instance.BullseyesInARowBA, Perks.Type.ExtraScoreForBullseyesInARowBA),
            RoundType.SemiAutomaticNew when !isEndTurn =>
                (Perks.Instance.BullseyesInARowSA, Perks.Type.ExtraScoreForBullseyesInARowSA),
            RoundType.Hunting => (Perks.Instance.BullseyesInARowHunting, Perks.Type.ExtraScoreForBullseyesInARowHunting),
            _ => (int.MaxValue, Perks.Type.None),
        };
        // Kinds of round without a streak perk need int.MaxValue, which a streak does not reach. A
        // semi-automatic round at the end of its turn falls there too, so its streaks pay only
        // during the turn.
        if (actor.GetBullseyesInARow() >= needed)
        {
            bonus += profile.GetIngamePerkValue(perk, weaponKey);
            actor.SetBullseyesInARow(false);
        }

        if (bonus > 0)
        {
            // Both sides shoot at once in a semi-automatic round: the bonus is the shooter's, whoever's turn it is.
            var side = actor == m_player ? Turn.Player : actor == m_opponent ? Turn.Opponent : turn;
            // With modifiers off the bonus is not multiplied, does not spend the next shot's
            // multiplier and does not count as the last or worst shot.
            AddScore(bonus, side, miss: false, showAnim: false, applyScoreModifiers: false);
            if (!IsRound(RoundType.SemiAutomaticNew))
                m_hud.ShowHitScoreBonus(bonus);
        }
        // The whole part only, while AddScore received the full figure: a bonus of 2.5 returns 2.
        return (int)bonus;
    }

    /// <summary>
    /// Returns the value still scaled up, so the caller has to divide by the same power of ten:
    /// 3.149 at two decimals gives 314.
    /// </summary>
    static float CutToDecimals(float value, int decimals) => MathF.Floor(value * MathF.Pow(10, decimals));

    ref float NextScoreMultiplier(ActorType side) =>
        ref side == ActorType.Player ? ref m_playerNextScoreMultiplier : ref m_opponentNextScoreMultiplier;

    /// <summary>
    /// Call it once per shot: outside bolt action the first call hands out the stored multiplier
    /// and a second one gets 1. In bolt action the turn's multiplier is read and not spent, so it
    /// holds for all the turn's shots.
    /// </summary>
    float TakeMultiplier(Turn side)
    {
        if (IsRound(RoundType.BoltAction))
            return scoreMultiplier;
        float multiplier = GetNextScoreMultiplier(side.Side());
        SetNextScoreMultiplier(1, side.Side());
        return multiplier;
    }

    /// <summary>
    /// The scored flags go back with the totals, so a tie-breaker shows the dash for both sides
    /// again. The turn's scoreMultiplier is not touched.
    /// </summary>
    void ResetRoundScores()
    {
        playerScore = opponentScore = playerScoreNoMultiplier = 0;
        m_hasScored[0] = m_hasScored[1] = false;
        lastPlayerScore = MISSED;
        minPlayerScore = PERFECT_SHOT;
        m_playerNextScoreMultiplier = m_opponentNextScoreMultiplier = 1;
    }

    void AddPlayerScore(float score, float factor, int bonus, bool miss, bool isShot)
    {
        // Score attack adds plain points without factor or bonus and leaves minPlayerScore alone.
        // A miss is still recorded as the last score but adds nothing, and a total below zero
        // stays as it is.
        if (IsRound(RoundType.BoltActionScoreAttack))
        {
            lastPlayerScore = score;
            if (miss || playerScore < 0)
                return;
            playerScore += score;
            playerScoreNoMultiplier += score;
            return;
        }

        // Comes before the tie-breaker's early return, so that a miss there is recorded as the
        // last and worst shot too.
        if (isShot && state != GameState.Tutorial)
            NotePlayerShot(score, miss);
        // The miss replaces the total: adding -1 to a distance would give another valid-looking
        // distance.
        if (miss && IsRound(RoundType.TieBreaker))
        {
            playerScore = MISSED;
            return;
        }
        // The bonus is non-zero only in hunting rounds, where the factor is 1, so it is never
        // multiplied.
        playerScore += factor * (score + bonus);
        playerScoreNoMultiplier += score + bonus;
    }

    void NotePlayerShot(float score, bool miss)
    {
        if (miss || !IsBeforeShot)
        {
            lastPlayerScore = miss ? MISSED : score;
            m_opponentAI?.Bark(BotReactionTrigger.PlayerScore, (int)lastPlayerScore, true);
        }
        // A hit worth 0 does not lower the worst shot, but a miss does: 9, 7 and a miss leave -1.
        if (lastPlayerScore > 0 || miss)
            minPlayerScore = MathF.Min(minPlayerScore, lastPlayerScore);
    }

    void AddOpponentScore(float score, float factor, int bonus, bool miss)
    {
        if (miss && IsRound(RoundType.TieBreaker))
        {
            opponentScore = MISSED;
            m_opponentAI?.Bark(BotReactionTrigger.OpponentScore, (int)MISSED, true);
            return;
        }

        if (!IsBeforeShot)
        {
            // The comparison needs a player's hit above zero to measure against. The difference is
            // cut towards zero: 8 against 9.5 is passed as -1.
            if (lastPlayerScore > 0)
                m_opponentAI?.Bark(BotReactionTrigger.RelativeScore, (int)(score - lastPlayerScore), true);
            m_opponentAI?.Bark(BotReactionTrigger.OpponentScore, (int)score, true);
        }
        opponentScore += factor * (score + bonus);
    }

    void ShowHit(float score, int multiplier, Turn side, bool miss)
    {
        if (!IsRound(RoundType.Blackjack))
        {
            m_hud.ShowHitScore(score, multiplier, "", ScoreUnit, miss, score >= 0);
            return;
        }
        // The total already holds this hit, because AddScoreInternal adds before it shows. It goes
        // in the multiplier's place with a label; a total equal to BLACKJACK still takes the
        // second colour.
        int total = (int)(side == Turn.Player ? playerScore : opponentScore);
        string label = Strings.Get(Str.HUD_TOTAL_SCORE);
        m_hud.ShowHitScore(
            score, total, total > BLACKJACK ? " <color=#E10C00>" + label : label + " <color=#53FF54>", "", miss, true);
    }

    void ShowTotals(bool animate)
    {
        string suffix = IsRound(RoundType.Blackjack) ? "/21" : ScoreUnit;
        if (IsRound(RoundType.HuntingTLE))
        {
            m_igm.SetHuntingPoints((int)playerScore);
            m_igm.SetHuntingStars(HuntingStarsFor((int)playerScore));
        }
        else
            m_igm.SetPlayerScore(TotalToString(Turn.Player, playerScore, suffix), animate);
        // A single-player match spawns no opponent, so there is no right-hand total to write.
        if (m_opponent != null)
            m_igm.SetOpponentScore(TotalToString(Turn.Opponent, opponentScore, suffix), animate);
    }

    /// <summary>A side's total as the top panel reads it: a tie-breaker's side that has yet to shoot has no distance.</summary>
    string TotalToString(Turn side, float total, string suffix) =>
        IsRound(RoundType.TieBreaker) && !m_hasScored[TurnScoreIndex(side)] && total >= 0
            ? NotYetShot
            : ScoreToString(total, suffix, 2, true);

    /// <summary>
    /// The two hunting events keep separate managers, each with its own current level, so the match
    /// type must decide which one rates the score.
    /// </summary>
    static int HuntingStarsFor(int score) => Loadout.matchType == MatchType.TLE_Hunting
        ? HuntingTLEManager.Instance.GetStarsFromScore(HuntingTLEManager.Instance.currentLevel, score)
        : HuntingIntroTLEManager.Instance.GetStarsFromScore(HuntingIntroTLEManager.Instance.currentLevel, score);

    /// <summary>Follows a new player through the shots of the first three matches.</summary>
    void TrackBeginnerShot(float score, Turn side)
    {
        int matches = PlayerProfile.Instance.GetWins(0) + PlayerProfile.Instance.GetFails(0);
        bool isPlayer = side == Turn.Player;
        // Matches 0, 1 and 2 are followed, the opponent's shots only in match 0, and nothing
        // during the bolt-action tutorial.
        if (matches > 2 || (matches > 0 && !isPlayer) || Tutorial?.IsInTutorial(TutorialType.BoltAction) == true)
            return;
        string stage = matches == 0 ? "和教官开始比赛" : "第一次竞技场比赛";
        // Invariant formatting keeps the distance's decimal sign the same whatever the device's
        // language.
        string detail = FormattableString.Invariant($"{(isPlayer ? "玩家瞄准" : "教官瞄准")}{GetTargetDistance()}码目标，松开射击时触发");
        AnalyticsMgr.getInstance().TrackEvent("new_player_guild",
            AnalyticsDicMgr.getInstance().new_player_guild(stage, detail, isPlayer ? score : MISSED));
    }
}

using Torvane.Gameplay.Level;

namespace Torvane.Managers.Gameplay;

// The card game: each zone of the target carries a card, and the shooters collect towards 21.
public sealed partial class GameManager
{
    const int BLACKJACK = 21;

    /// <summary>The hint comes with the last of the three shots.</summary>
    const int HINT_TURN = 2;

    /// <summary>One set for both sides, or the player's and then the opponent's.</summary>
    int[][] m_blackjackScores = [[]];
    BlackjackZoneFlags[] m_blackjackZonesFlags = [];
    int m_blackjackRevealZoneIndex = -1;
    bool m_generateBlackjackScores;

    public void StartBlackjack() => m_generateBlackjackScores = true;
    public bool NeedsGenerateBlackjackScores() => m_generateBlackjackScores;
    public int[] GetBlackjackScores(ActorType side) => side == ActorType.Player ? m_blackjackScores[0] : m_blackjackScores[^1];
    public BlackjackZoneFlags[] GetBlackjackZonesFlags() => m_blackjackZonesFlags;
    public int GetBlackjackRevealZoneIndex() => m_blackjackRevealZoneIndex;
    public void ResetBlackjackRevealZoneIndex() => m_blackjackRevealZoneIndex = -1;

    /// <summary>Deals the cards, once in a round.</summary>
    public void GenerateBlackjackScores(int scoresCount, int zonesCount)
    {
        if (!m_generateBlackjackScores || GetBlackjackRoundSettings() is not { } settings)
            return;
        int[] cards = DealCards(scoresCount, settings, m_random);
        m_blackjackScores = settings.SameScoresOnBothTargets ? [cards] : [cards, DealCards(scoresCount, settings, m_random)];
        m_blackjackZonesFlags = [.. Enumerable.Repeat(BlackjackZoneFlags.Visible, zonesCount)];
        ResetBlackjackRevealZoneIndex();
        m_generateBlackjackScores = false;
    }

    /// <summary>A zone that is disabled for the first time has its card shown after the turn.</summary>
    public void SetBlackjackZoneFlag(int index, BlackjackZoneFlags flag)
    {
        if (index < 0 || index >= m_blackjackZonesFlags.Length)
            return;
        if ((flag & BlackjackZoneFlags.Disabled) != 0 && m_blackjackZonesFlags[index] == BlackjackZoneFlags.Visible)
            m_blackjackRevealZoneIndex = index;
        m_blackjackZonesFlags[index] |= flag;
    }

    /// <summary>The zone whose card brings the player nearest to 21, or -1.</summary>
    public int GetBestBlackjackScoreHints(ActorType side) => side == ActorType.Player && GetCurrentRoundTurnIndex() == HINT_TURN
        ? BestZone(GetBlackjackScores(side), m_blackjackZonesFlags, BLACKJACK - (int)playerScore,
            GetBlackjackRoundSettings() is { FailIfOver21: true })
        : -1;

    internal static int BestZone(int[] cards, BlackjackZoneFlags[] zones, int needed, bool failIfOver21) =>
        Enumerable.Range(0, Math.Min(cards.Length, zones.Length))
            .Where(zone => (zones[zone] & ~BlackjackZoneFlags.DisabledOpponent) == BlackjackZoneFlags.Visible)
            .Where(zone => !failIfOver21 || cards[zone] <= needed)
            .OrderBy(zone => Math.Abs(needed - cards[zone]))
            .FirstOrDefault(-1);

    /// <summary>Half of the cards are low and half are high; chance decides until only one kind can even them out.</summary>
    internal static int[] DealCards(int count, BlackjackRoundSettings settings, CRandom random)
    {
        int[] cards = new int[count];
        int lows = 0;
        for (int dealt = 0; dealt < count; dealt++)
        {
            int highs = dealt - lows;
            bool isLow = Math.Abs(lows - highs) < count - dealt ? random.Range(-1f, 1f) < 0 : lows < highs;
            cards[dealt] = isLow
                ? random.Range(settings.ScoresRange.Min, settings.RandomScoresHalfInterval)
                : random.Range(settings.RandomScoresHalfInterval, settings.ScoresRange.Max + 1);
            lows += isLow ? 1 : 0;
        }
        GameDebug.Assert(lows == count / 2 || lows == (count + 1) / 2, "Wroong math!");
        return cards;
    }

    void EnterRevealCard()
    {
        GetCurrentRoundTurn()?.ToggleLevelObjectsForTurn(turn.Other());
        SuspendShooting();
        HideHitScore();
        m_gameStateTimer = BlackJackRevealCardCameraDuration;
        PlayCameraWhoosh();
        if (lastValidTarget is not { } target)
            return;

        target.ShowHint(false);
        m_cameraManager.SetCameraModeHit(target.Node.Position + Vector3.Forward * target.CameraOffset, Eye.Rotation,
            BlackJackRevealCardCameraDuration);
        m_gameStateTimer += target.GetTotalHighlightTimer() + 0.2f;
        (target as BlackjackTarget)?.PrepareRevealZone();
    }

    void UpdateRevealCard()
    {
        if (m_gameStateTimer <= 0)
            return;
        CountDown();
        if (!m_cameraManager.IsCameraInTransition() && lastValidTarget is BlackjackTarget target)
        {
            target.RevealZone(m_blackjackRevealZoneIndex);
            ResetBlackjackRevealZoneIndex();
        }
        if (m_gameStateTimer > 0)
            return;
        ResetBlackjackRevealZoneIndex();
        PrepareNextTurn();
    }
}

/*
 * Runs one card board through a duel's turns. Initialize creates the card labels and, if the match
 * still needs values, has it generate them; SetupDisplayedInfo then copies the values into Scores
 * for the side about to shoot and covers what that side cannot use. The side stored there decides
 * which zones the point lookup, the hints and the bot's aim accept, so it must be set before any
 * of them runs. Zones, labels, overlays and flags share one index. A hit can mark its card as used
 * in the match's flags, which are read afresh at each check.
 */
using Torvane.Gameplay.Weapons;
using Torvane.Managers.Gameplay;

namespace Torvane.Gameplay.Level;

/// <summary>
/// The board of the card game: each zone is a card whose value adds to the side's total. The match keeps the values and knows
/// which cards are still in play. A zone's flash overlay also covers it while it is hidden or used up.
/// </summary>
public sealed class BlackjackTarget : BoltActionTarget
{
    const int WinningTotal = 21;

    /// <summary>Enough flashes to outlast any aim.</summary>
    const int HintFlashes = 10000;

    [Wired] public Node ScoresParent;

    /// <summary>For each zone, the area inside it where the bot may aim.</summary>
    public BoxShape[] BotScoreZones = [];

    /// <summary>
    /// Tint that Cover gives to the overlay of a used card.
    /// </summary>
    public Color DisabledColor;

    /// <summary>
    /// Centres of the zones in the board's own plane, in the order of ScoreZones. Initialize fills
    /// them once, and ClosestOtherZone measures distances between them.
    /// </summary>
    Vector2[] m_zoneCenters = [];
    Label[] m_cardTexts = [];
    /// <summary>
    /// The side that SetupDisplayedInfo last prepared the board for. Point lookups, hints and the
    /// bot's aim all judge cards for this side.
    /// </summary>
    ActorType m_actorType;

    public override void Initialize()
    {
        base.Initialize();
        m_cardTexts = CustomResources.Instantiate<BlackjackScoresInfo>("UI/IGMenu/BlackjackScoresInfo", ScoresParent).ScoresText;
        if (GameManager.Get() is { } match && match.NeedsGenerateBlackjackScores())
            match.GenerateBlackjackScores(m_cardTexts.Length, ScoreZones.Length);
        targetInfo?.SetAnimationWait1Time(0.4f);
        m_zoneCenters = [.. ScoreZones.Select(zone => Node.ToLocal(zone.Bounds.Center).XY)];
    }

    /// <summary>
    /// Hidden is compared as the whole value, while a used card is found by its side's bit. Cover
    /// has to come last in the loop, because the two assignments before it would show the text
    /// again and switch the overlay off.
    /// </summary>
    public override void SetupDisplayedInfo(int distance, int multiplier, ActorType actorType)
    {
        m_actorType = actorType;
        ShowInfo(distance, TurnNumberText());
        SetScoreTexts(Match.GetBlackjackScores(actorType));
        for (int zone = 0; zone < m_cardTexts.Length; zone++)
        {
            m_cardTexts[zone].Node.Active = FlagsOf(zone) != BlackjackZoneFlags.Hidden;
            HighlightZones[zone].Active = FlagsOf(zone) == BlackjackZoneFlags.Hidden;
            if (FlagsOf(zone).HasFlag(DisabledFlag(actorType)))
                Cover(zone);
        }
    }

    /// <summary>
    /// Fills as many cards as both arrays have, so surplus values or labels are left alone. A value
    /// of -5 is negated and written after a literal minus, which gives a red -5.
    /// </summary>
    public void SetScoreTexts(int[] values)
    {
        for (int zone = 0; zone < Math.Min(values.Length, m_cardTexts.Length); zone++)
        {
            Scores[zone] = values[zone];
            m_cardTexts[zone].Text = values[zone] < 0 ? $"<color=#ff0000>-{-values[zone]}" : $"{values[zone]}";
        }
    }

    /// <summary>
    /// Takes the first zone whose shape, or whose extension, contains the point, and only then asks
    /// whether it is playable. A hit on a hidden or used card therefore gives -1 and does not fall
    /// through to a later zone.
    /// </summary>
    public override int GetZoneIndex(Vector3 point)
    {
        int zone = Array.FindIndex(ScoreZones, shape => shape.Contains(point) || ExtensionOf(shape)?.Contains(point) == true);
        return zone >= 0 && IsPlayable(zone, m_actorType) ? zone : -1;
    }

    /// <summary>
    /// Finds the first card of that value which the side can still use, or -1. Of two equal cards,
    /// the lower index wins while it is playable, and the other takes over once it is used.
    /// </summary>
    public override int GetZoneIndex(float score, ActorType actorType) =>
        Enumerable.Range(0, Scores.Length).FirstOrDefault(zone => Scores[zone] == score && IsPlayable(zone, actorType), -1);

    /// <summary>
    /// Replaces the ringed board's handling without calling it, so no bullseye is recorded here.
    /// Success is judged by the side's total in the match, not by this shot: reaching exactly 21
    /// brings confetti, the cheer and the message.
    /// </summary>
    public override void OnHitPostAction(Vector3 point, IProjectile bullet)
    {
        Jolt();
        if (!Match.IsPlayerTurn() && !GameManager.IsDuel && score != debugWantedScore)
            ShowBotMiss($"{debugWantedScore}. Hit: {score}");

        bool isWinning = (int)(Match.IsPlayerTurn() ? Match.playerScore : Match.opponentScore) == WinningTotal;
        if (isWinning)
        {
            ThrowConfetti();
            Cheer();
        }

        Match.HUD.ShowCongratsMessage(isWinning ? Strings.Get(Str.HUD_CONGRATS_TEXT_21) : "", true);
        PlayHitSound(isWinning);
        // The card is used up only if the round's settings ask for it and a zone was hit. Visible
        // is written along with Disabled so that the card stays known as shown, not hidden.
        if (Match.GetBlackjackRoundSettings() is { DisableZoneAfterHit: true } && highlightHitZoneIndex >= 0
            && !FlagsOf(highlightHitZoneIndex).HasFlag(BlackjackZoneFlags.Disabled))
            Match.SetBlackjackZoneFlag(highlightHitZoneIndex, BlackjackZoneFlags.Visible | BlackjackZoneFlags.Disabled);
    }

    public override void OnStartAim() => StartZoneHighlight(Match.GetBestBlackjackScoreHints(m_actorType), HintFlashes);

    public override void OnEndAim() => StopAllZonesHighlight();

    /// <summary>
    /// Covering follows the base call so that a used card ends up covered whatever the end of its
    /// flashing did to the overlay. Any single bit of Disabled is enough here, whichever side it
    /// belongs to.
    /// </summary>
    public override void OnEndZoneHighlight(int zoneIndex)
    {
        base.OnEndZoneHighlight(zoneIndex);
        if ((FlagsOf(zoneIndex) & BlackjackZoneFlags.Disabled) != 0)
            Cover(zoneIndex);
    }

    public override void PrepareRevealZone()
    {
        DecalParent?.Children.FirstOrDefault()?.Active = false;
        StopAllZonesHighlight();
        StopStand();
    }

    /// <summary>
    /// The zone that was hit is left out, so only the other zones begin to flash here.
    /// </summary>
    public override void RevealZone(int index)
    {
        if (index != highlightHitZoneIndex)
            StartZoneHighlight(index);
    }

    /// <summary>Where the bot aims for a card or, when it is meant to fail, for something else.</summary>
    /// <param name="distance">How far the aim strays from the card.</param>
    public Vector3 GetRandomOffset(
        int wantedScore, float distance, bool onlyOnXAxis, bool fail, bool chooseDifferentScoreZoneIfFail, bool recalculate)
    {
        if (KeepsOffset(recalculate))
            return offsetForScore;

        // Without a playable card of that value the zone is -1, and RandomPointIn then answers
        // with the board's own origin.
        int zone = GetZoneIndex(wantedScore, m_actorType);
        var offset = chooseDifferentScoreZoneIfFail
            ? RandomPointIn(ClosestOtherZone(zone))
            : RandomPointIn(zone) + distance * (onlyOnXAxis ? Vector3.UnitX * RandomSign() : GetDirectionFromCenter());

        // The strayed point may still land on the wanted card or on another of equal value. A shot
        // that is meant to fail is then moved to the nearest card of a different value.
        int hit = GetZoneIndex(Node.ToWorld(offset));
        if (distance != 0 && fail && !chooseDifferentScoreZoneIfFail && hit >= 0 && Scores[hit] == wantedScore)
            offset = RandomPointIn(ClosestOtherZone(hit));
        return AimAt(offset, hit >= 0 ? Scores[hit] : 0);
    }

    static BlackjackZoneFlags FlagsOf(int zone) => Match.GetBlackjackZonesFlags()[zone];

    static BlackjackZoneFlags DisabledFlag(ActorType side) =>
        side == ActorType.Opponent ? BlackjackZoneFlags.DisabledOpponent : BlackjackZoneFlags.DisabledPlayer;

    /// <summary>
    /// The flag is tested for one side only, so a card can be closed to one shooter and open to the
    /// other.
    /// </summary>
    static bool IsPlayable(int zone, ActorType side) =>
        FlagsOf(zone).HasFlag(BlackjackZoneFlags.Visible) && !FlagsOf(zone).HasFlag(DisabledFlag(side));

    /// <summary>A zone that is not convex has its second half on a child.</summary>
    static CollisionShape? ExtensionOf(CollisionShape zone) =>
        zone.Node.Children.Select(child => child.Get<CollisionShape>()).FirstOrDefault(shape => shape is not null);

    void Cover(int zone)
    {
        HighlightZones[zone].Active = true;
        HighlightZones[zone].Get<MeshView>()?.Tint = DisabledColor;
        m_cardTexts[zone].Node.Active = false;
    }

    Vector3 RandomPointIn(int zone)
    {
        if (zone < 0)
            return Vector3.Zero;

        // The random factors reach half the size each way: an area 2 wide gives points from 1 left
        // to 1 right of its centre. The point goes through world space because the area has its
        // own node, while callers expect the board's local space.
        var area = BotScoreZones[zone];
        var spot = area.Center + area.Size * new Vector3(Dice.Range(-0.5f, 0.5f), Dice.Range(-0.5f, 0.5f), 0);
        return Node.ToLocal(area.Node.ToWorld(spot with { Z = 0 }));
    }

    /// <summary>The nearest card of another value, or -1.</summary>
    int ClosestOtherZone(int zone) => zone < 0
        ? -1
        : Enumerable.Range(0, Scores.Length).Where(other => Scores[other] != Scores[zone])
            .OrderBy(other => Vector2.Distance(m_zoneCenters[other], m_zoneCenters[zone])).FirstOrDefault(-1);
}

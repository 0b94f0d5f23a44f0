/*
 * Scores points on the animal by its zones and labels each zone with its worth. SetScores copies
 * the round's table into Scores, which shares its index with m_zones, so Initialize must have
 * filled m_zones before. A hit goes through BestScoreInHole, which scores the nearest point of
 * each shape that the hole reaches; that lookup takes the first zone holding the point and adds
 * the shooter's gain.
 */
using Torvane.Gameplay.Weapons;
using Torvane.Managers.Gameplay;

namespace Torvane.Gameplay.Level;

public sealed partial class HuntingTarget
{
    /// <summary>How far the labels stand in front of the middle of the body.</summary>
    public float ScoresZOffset;

    [Wired] public Node ScoreInfoParent;

    public float ScoreInfoFontSize;

    HuntingScoreZone[] m_zones = [];
    /// <summary>
    /// The best table score without any gain; a hit whose own part reaches it is a bullseye.
    /// </summary>
    int m_highestScore;

    /// <summary>Gives each zone its score, by its type, and writes it on the animal.</summary>
    public void SetScores(int[] scores)
    {
        // Clears the earlier labels, or a second call would stack new ones on them.
        ScoreInfoParent.DestroyChildren();
        foreach (var (index, zone) in m_zones.Index())
        {
            // The type picks the table entry, so a zone of type C reads scores[2], and zones of
            // one type share a score.
            Scores[index] = scores[(int)zone.m_zoneType];
            AddLabel(zone, Scores[index]);
        }

        m_highestScore = Scores.Max();
    }

    /// <summary>
    /// Asks the body's meshes rather than the zones, so a point can be on the animal and still
    /// score nothing.
    /// </summary>
    public bool IsOnTarget(Vector3 point)
    {
        foreach (var part in Node.Children)
        {
            if (part.Get<MeshShape>()?.Contains(point) == true)
                return true;
        }

        return false;
    }

    public CollisionShape? GetHitZone(Vector3 point) =>
        GetZoneIndex(point) is >= 0 and var zone ? m_zones[zone].ShapeAt(point) : null;

    /// <summary>
    /// Where zones overlap the earlier one wins, so the order of m_zones decides the score; -1
    /// means no zone.
    /// </summary>
    public override int GetZoneIndex(Vector3 point)
    {
        for (int zone = 0; zone < m_zones.Length; zone++)
        {
            if (m_zones[zone].ShapeAt(point) is not null)
                return zone;
        }

        return -1;
    }

    public override float GetScore(Vector3 point, Turn turn) => GetScoreAndZoneIndex(point, turn).Score;

    public (float Score, int Zone) GetScoreAndZoneIndex(Vector3 point, Turn turn) =>
        GetZoneIndex(point) is >= 0 and var zone ? (GetBoosterModifiedScore(Scores[zone], turn, true), zone) : (InvalidScore, -1);

    /// <summary>A zone worth nothing still scores 1, but gets no gain. Only the player is ever lucky.</summary>
    public override float GetBoosterModifiedScore(float score, Turn turn, bool invalidScoreWhenZeroValue)
    {
        if (score <= 0)
            return score < 0 ? InvalidScore : DesignConfig.HUNTING_SCORE_FOR_LOWEST_ZONE;

        var side = Side.Of(turn);
        return score + Gain(side) + (side.IsPlayer ? side.DrawLuckyPoint() : 0);
    }

    /// <summary>
    /// The cast drops the fraction, so 1.9 gives 1.
    /// </summary>
    static int Gain(Side side) => (int)side.Attribute(WeaponPartAttributeType.Gain);

    void AddLabel(HuntingScoreZone zone, int value)
    {
        var node = CustomResources.Instantiate("UI/IGMenu/HuntingTargetScoreInfo", ScoreInfoParent);
        node.LocalPosition = ScoreInfoParent.ToLocal(zone.m_scoreInfoLocation.Position) with { Z = ScoresZOffset };
        if (node.GetInChildren<Label>(includeHidden: true) is not { } label)
            return;

        label.Text = $"{value}";
        label.FontSize = ScoreInfoFontSize * zone.m_fontSizeMultiplier;
        label.Color = zone.m_fontColor;
    }

    /// <summary>Keeps the labels on the side that the shooters see.</summary>
    void TurnLabelsToShooters()
    {
        float side = Maths.Sign(Node.Forward.Z);
        foreach (var label in ScoreInfoParent.Children)
        {
            // SetScores gives all labels the same depth, so one on the right side is enough to
            // stop.
            if (label.LocalPosition.Z * side > 0)
                return;

            // Mirroring the depth alone would show the text from behind, hence the half turn: 0.3
            // becomes -0.3.
            label.LocalPosition *= new Vector3(1, 1, -1);
            label.Turn(Vector3.UnitY * 180);
        }
    }

    /// <summary>Also notes the foremost zone under the hole, which is where the hole is shown.</summary>
    (float Score, int Zone) BestScoreInHole(Vector3 point, float holeRadius)
    {
        // Moved to the depth of the first zone, so that the distances below are not stretched by
        // how deep the bullet struck.
        var center = point with { Z = ScoreZones[0].Node.Position.Z };
        (float Score, int Zone) best = (InvalidScore, -1);
        (m_hitScorePoint, m_hitScoreCollider) = (point, null);
        foreach (var shape in m_zones.SelectMany(zone => zone.GetColliders()))
        {
            var touch = shape.ClosestPoint(center);
            // The hole scales with the animal: at scale 0.5 a radius of 0.06 reaches 0.03.
            if (Vector3.Distance(touch, center) > Node.LocalScale.X * holeRadius)
                continue;

            // Spheres can score but never become the shape where the hole is shown.
            if (shape is not SphereShape && (m_hitScoreCollider is null || shape.Bounds.Max.Z > m_hitScoreCollider.Bounds.Max.Z))
                (m_hitScorePoint, m_hitScoreCollider) = (touch, shape);
            // Uses m_shooter for the gain, so OnHit sets it first. On equal scores the earlier
            // shape stays.
            if (GetScoreAndZoneIndex(touch, m_shooter.Turn) is var touched && touched.Score > best.Score)
                best = touched;
        }

        return best;
    }
}

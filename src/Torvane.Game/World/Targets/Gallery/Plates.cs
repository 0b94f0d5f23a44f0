/*
 * Makes the plate templates, one for each pairing of shape and owner. A Cut works out one shape's
 * outline, collision slab, core, collar and loose pieces, and both owners share it because their
 * colour is added later as a tint. Plate looks the cut up, builds the target with its zones, and
 * prepares hidden broken variants of the collar beside the intact one. Of finds a template by the
 * same name pattern that Kinds spells out.
 */
using Torvane.Gameplay.Level;
using Torvane.Managers.Gameplay;
using static Torvane.Gameplay.Level.SemiAutomaticNewTarget;
using static Torvane.World.TargetArt;

namespace Torvane.World;

/// <summary>
/// The plates of the semi-automatic duel, in their owner's colour: a core that stays to the end, inside a collar that is shot
/// away piece by piece.
/// </summary>
static class Plates
{
    const int Score = 10;
    const float Thickness = 0.08f, CriticalRadius = 0.19f, CoreRadius = 0.27f;

    /// <summary>
    /// Half a thickness back, which brings a slab's front to z = 0. The cuts use it while static
    /// fields are still being set, so it must stay above s_cuts.
    /// </summary>
    static readonly Vector3 s_middle = Vector3.UnitZ * (-Thickness / 2);
    static readonly Color s_playerPaint = Color.Hex(0x1E9BFF), s_opponentPaint = Color.Hex(0xF5382F);
    static readonly Mesh s_hint = new MeshBuilder().Paint(Gold).Stamp(Polygon(3, 0.18f, -90), new Vector3(0, 0.8f, 0.1f)).Build();

    static readonly Dictionary<SATargetType, Cut> s_cuts = new()
    {
        [SATargetType.Circular] = Sectored(36, 0.5f),
        [SATargetType.Hexagonal] = Sectored(6, 0.56f),
        [SATargetType.Square] = Squared(),
    };

    /// <summary>
    /// Plate splits these names at the underscore, parses both halves as enum names and looks the
    /// shape up in s_cuts. A new shape needs an entry there, or building its plate throws.
    /// </summary>
    static IEnumerable<string> Kinds =>
        Enum.GetNames<SATargetType>().SelectMany(shape => new[] { $"{shape}_Player", $"{shape}_Opponent" });

    public static Template Of(SATargetType shape, ActorType owner) => Templates.Get($"Level/TargetSA_{shape}_{owner}");

    [Template("Level/TargetSA_*", Names = nameof(Kinds))]
    static Node Plate(string kind)
    {
        string[] words = kind.Split('_');
        var (shape, owner) = (Enum.Parse<SATargetType>(words[0]), Enum.Parse<ActorType>(words[1]));
        var cut = s_cuts[shape];
        var paint = owner == ActorType.Player ? s_playerPaint : s_opponentPaint;
        bool isSquare = shape == SATargetType.Square;
        // Smallest first, in step with DamageMultiplier: on a circular plate 0.19 pairs with 2 and
        // 0.5 with 1. The last and widest zone is also the one that scores.
        CollisionShape[] zones = [.. new[] { CriticalRadius, cut.Reach }.Select(reach =>
            isSquare ? new BoxShape { Size = new Vector3(2 * reach) } : (CollisionShape)new SphereShape { Radius = reach })];

        // FracturedMeshes gets one hidden node per entry of FirstToFall, holding the pieces except
        // that one: six nodes of five pieces for the sectored shapes, sixteen of eleven for the
        // square.
        var target = new SemiAutomaticNewTarget
        {
            TargetType = RoundType.SemiAutomaticNew,
            TargetSubType = shape,
            Owner = owner,
            OtherPlayerTarget = Of(shape, owner == ActorType.Player ? ActorType.Opponent : ActorType.Player),
            Scores = [Score],
            ScoreZones = [zones[^1]],
            DamageZones = zones,
            DamageMultiplier = [2, 1],
            OpponentScoreZones =
                [new() { Radius = CriticalRadius / 3, Enabled = false }, new() { Radius = 0.36f, Enabled = false }],
            RotationOffset = isSquare ? 90 : 60,
            FracturedType = isSquare ? FracturedPieceSearchType.Grid : FracturedPieceSearchType.Circular_60,
            MainMesh = Painted(cut.Collar, paint),
            FracturedMeshes = [.. cut.FirstToFall.Select(gone =>
                new Node("Broken").Containing(cut.Pieces.Where((_, i) => i != gone).Select(piece => Painted(piece, paint)))
                    .Hidden())],
            DecalParent = new Node("Holes").Hidden(),
            ToggleHint = Overlay("Hint", s_hint, Material.Unlit).Hidden(),
            HitEffect = Templates.Get("Effects/Splinters"),
            DeathEffect = ImpactEffects.Shatter(paint, paint, Paper, Gold),
            BullseyeEffectSA = Templates.Get("Effects/Shockwave"),
        };
        // The core is shown by the parent itself, so swapping the collar for a broken variant
        // leaves it in view.
        target.MainMeshParent = new Node("Plate", [target.MainMesh, target.DecalParent, .. target.FracturedMeshes])
            .Showing(cut.Core, Face);
        return new Node("Plate", target.MainMeshParent, target.ToggleHint)
            .With(target, new MeshShape { Mesh = cut.Solid, Center = s_middle },
                new Body { UsesGravity = false }, new FixedJoint())
            .OnLayer(LevelLayers.Targets)
            .Containing(new Node("Zones").With([.. zones, .. target.OpponentScoreZones]).OnLayer(LevelLayers.Zones));
    }

    static Node Painted(Mesh mesh, Color paint) =>
        new Node("Piece").With(new MeshView(mesh, Face) { Tint = paint, CastsShadow = false });

    /// <summary>Six pieces, the first of which begins at +x.</summary>
    static Cut Sectored(int corners, float radius)
    {
        // 36 corners give six steps of 10 degrees, 6 corners one step of 60. The corner count must
        // be a multiple of six, or the arcs would not follow the outline.
        int steps = corners / 6;
        IEnumerable<Vector2> Arc(int piece, float at) =>
            Enumerable.Range(0, steps + 1).Select(i => Polar(at, 60 * piece + 60f * i / steps));

        float inner = CoreRadius * radius / 0.5f;
        var pieces = Enumerable.Range(0, 6).Select(piece => (Vector2[])[.. Arc(piece, radius), .. Arc(piece, inner).Reverse()]);
        return new Cut(Polygon(corners, radius), inner / radius, radius, [.. pieces], [.. Enumerable.Range(0, 6)]);
    }

    /// <summary>The twelve outer cells of a grid of four by four.</summary>
    static Cut Squared()
    {
        // The row, variant / 4, is a whole number, while the last division is by float. Variant 0
        // lies at (0.375, 0.375), 1 at (0.125, 0.375) and 15 at (-0.375, -0.375).
        Vector2[] cells =
            [.. Enumerable.Range(0, 16).Select(variant => new Vector2(0.375f) - new Vector2(variant % 4, variant / 4) / 4)];
        // The four inner cells lie 0.18 from the middle and the nearest outer ones 0.40, so 0.3
        // separates them.
        Vector2[] outer = [.. cells.Where(cell => cell.Length() > 0.3f)];
        // Inner cells need a variant too and take the nearest outer piece, the first one on a tie:
        // variant 5, at (0.125, 0.125), is equally far from pieces 1 and 4 and gets 1.
        return new Cut(Rectangle(1, 1), 0.5f, 0.505f,
            [.. outer.Select(cell => Array.ConvertAll(Rectangle(0.25f, 0.25f), corner => corner + cell))],
            [.. cells.Select(cell => Array.IndexOf(outer, outer.MinBy(other => Vector2.Distance(other, cell))))]);
    }

    /// <summary>The meshes of one shape of plate.</summary>
    /// <param name="coreShare">The core's size as a share of the whole.</param>
    /// <param name="firstToFall">For each broken variant, the piece that it lacks.</param>
    sealed class Cut(Vector2[] outline, float coreShare, float reach, Vector2[][] pieces, int[] firstToFall)
    {
        public float Reach => reach;
        public int[] FirstToFall => firstToFall;
        public CollisionMesh Solid { get; } = CollisionMesh.Slab(Thickness, outline);
        public Mesh[] Pieces { get; } =
            [.. pieces.Select(piece => new MeshBuilder().Slab(piece, s_middle, Thickness, 0.012f).Build())];

        public Mesh Collar { get; } = new MeshBuilder()
            .Paint(Color.White.Shaded(0.62f)).Slab(outline, s_middle, Thickness, 0.015f)
            .Paint(Color.White).Shape(Shrunk(outline, 0.88f), 0.002f)
            .Build();

        /// <summary>
        /// Dividing by reach turns a radius into a scale factor for the outline. The layers step
        /// forward from 0.008 to 0.012, ahead of the slab's own face at 0.006, so that none is
        /// buried.
        /// </summary>
        public Mesh Core { get; } = new MeshBuilder()
            .Paint(Paper).Slab(Shrunk(outline, coreShare), s_middle, Thickness + 0.012f)
            .Paint(Ink).Shape(Shrunk(outline, (CriticalRadius + 0.015f) / reach), 0.008f)
            .Paint(Gold).Shape(Shrunk(outline, (CriticalRadius - 0.01f) / reach), 0.01f)
            .Paint(Ink).Disc(Vector3.UnitZ * 0.012f, 0.04f, 12)
            .Build();

        static Vector2[] Shrunk(Vector2[] outline, float factor) => Array.ConvertAll(outline, corner => corner * factor);
    }
}

/*
 * Builds the board of nine cards and, as a template of its own, the node with their nine value
 * labels. The index into s_places ties everything together: score zone, bot zone, highlight,
 * painted card and label number i all belong to place i, so the order of the places must stay the
 * same for all of them. Heights are counted in coats, from the baize at 0 up to the values at 6.
 */
using Torvane.Gameplay.Level;
using Torvane.Managers.Gameplay;
using Torvane.UI;
using static Torvane.World.TargetArt;

namespace Torvane.World;

/// <summary>The board of the card game: nine cards on green baize.</summary>
static class CardBoard
{
    const float Coat = RingFace.Coat;

    static readonly Vector2 s_cardSize = new(0.3f, 0.36f), s_pitch = new(0.33f, 0.39f), s_size = new(1.12f, 1.3f);

    /// <summary>
    /// Rows of three from the top, each running from +x to -x: card 0 is at (0.33, 0.39), card 4 at
    /// the centre and card 8 at (-0.33, -0.39).
    /// </summary>
    static readonly Vector2[] s_places =
        [.. Enumerable.Range(0, 9).Select(card => s_pitch * new Vector2(1 - card % 3, 1 - card / 3))];

    static readonly Vector2[] s_card = RoundedRectangle(s_cardSize.X, s_cardSize.Y, 0.03f);
    static readonly CollisionMesh s_solid = CollisionMesh.Slab(BoardRig.Thickness, Rectangle(s_size.X, s_size.Y));
    /// <summary>
    /// As large as the pitch, not the card, so neighbouring zones meet and a hit between two cards
    /// still falls in one.
    /// </summary>
    static readonly CollisionMesh s_cardSolid = CollisionMesh.Slab(0.2f, Rectangle(s_pitch.X, s_pitch.Y));
    static readonly Mesh s_cover = new MeshBuilder().Shape(s_card).Build();
    /// <summary>
    /// Table reads s_size, s_places and s_card, so this must stay below them: static fields are
    /// initialised in textual order.
    /// </summary>
    static readonly Mesh s_table = Table();

    [Template("Level/TargetBJ")]
    static Node Board()
    {
        // Bot zones are 0.45 of a card each way, 0.135 by 0.162, and start disabled. Highlights at
        // 4 coats cover the suits at 3 and stay under the values.
        var target = new BlackjackTarget
        {
            TargetType = RoundType.Blackjack,
            DisabledColor = Color.Hex(0x1C2B4F),
            Scores = new int[s_places.Length],
            ScoreZones = [.. s_places.Select(_ => new MeshShape { Mesh = s_cardSolid })],
            BotScoreZones = [.. s_places.Select(_ => new BoxShape { Size = (s_cardSize * 0.45f).WithZ(0.1f), Enabled = false })],
            HighlightZones = [.. s_places.Select(place => BoardRig.Highlight(s_cover, Paper).Placed(place.WithZ(4 * Coat)))],
            ScoresParent = new Node("Values").Placed(0, 0, 6 * Coat),
        };
        var board = BoardRig.Board(target, s_solid, out var face);
        face.Showing(s_table, Face).Containing(new Node("Highlights", target.HighlightZones), target.ScoresParent);
        return board.Containing(s_places.Select((place, card) =>
            new Node("Card").Placed(place.WithZ()).With(target.ScoreZones[card], target.BotScoreZones[card])
                .OnLayer(LevelLayers.Zones)));
    }

    [Template("UI/IGMenu/BlackjackScoresInfo")]
    static Node Values()
    {
        var lettering = TextStyle.Heading with { Color = Ink, Outline = 0, Shadow = 0 };
        var texts = new Label[s_places.Length];
        // Select is lazy, so the slots of texts are filled as Containing walks the sequence.
        return new Node("Values")
            .Containing(
                s_places.Select((place, card) => InfoPanels.Text(out texts[card], lettering, 0.21f).Placed(place.WithZ())))
            .With(new BlackjackScoresInfo { ScoresText = texts });
    }

    static Mesh Table()
    {
        // Each layer is smaller than the one under it: the baize leaves a gold rim 0.01 wide.
        var mesh = new MeshBuilder()
            .Paint(DarkTimber)
            .Slab(RoundedRectangle(s_size.X + 0.04f, s_size.Y + 0.04f, 0.07f), Vector3.UnitZ * -0.027f, 0.05f, 0.012f)
            .Paint(Gold).Stamp(RoundedRectangle(s_size.X - 0.035f, s_size.Y - 0.035f, 0.045f), Vector3.UnitZ * -Coat)
            .Paint(Color.Hex(0x0C6338), -0.6f, Color.Hex(0x1B9657), 0.6f)
            .Shape(RoundedRectangle(s_size.X - 0.055f, s_size.Y - 0.055f, 0.04f));
        foreach (var (card, place) in s_places.Index())
        {
            // Disposed at the end of each pass, so one card's offset does not add to the next.
            using var scope = mesh.At(place.WithZ());
            // A dark copy, shifted slightly, serves as the card's shadow. Suits repeat every four
            // cards, and the half turn puts a second one in the opposite corner.
            mesh.Paint(Color.Hex(0x08452A)).Stamp(s_card, new Vector3(-0.005f, -0.007f, Coat))
                .Paint(Paper).Stamp(s_card, Vector3.UnitZ * (2 * Coat))
                .Round(2, 0, _ => PaintSuit(mesh, card % 4, new Vector3(0.105f, 0.132f, 3 * Coat)));
        }

        return mesh.Build();
    }

    static void PaintSuit(MeshBuilder mesh, int suit, Vector3 place)
    {
        using var scope = mesh.At(place, scale: new Vector3(0.028f, 0.028f, 1));
        var stem = Outline(0, 0, 0.35f, -1, -0.35f, -1);
        // Even suits, the heart and the diamond, are red. Suit 1 is a heart turned upside down on
        // a stem, and the last is three discs on the same stem.
        mesh.Paint(suit % 2 == 0 ? Red : Ink);
        _ = suit switch
        {
            0 => mesh.Shape(Heart(1)),
            1 => mesh.Shape([.. Heart(0.9f).Select(point => new Vector2(point.X, 0.15f - point.Y))]).Shape(stem),
            2 => mesh.Shape(Outline(0, 1, -0.75f, 0, 0, -1, 0.75f, 0)),
            _ => mesh.Round(3, 0.48f, _ => mesh.Disc(default, 0.45f, 12)).Shape(stem),
        };
    }
}

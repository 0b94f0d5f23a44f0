/*
 * Builds the place the shooters fire from: a raised deck with a rail, two bays, a table between
 * them, and either a shed or two poles with bunting. Build raises the frame to the deck's top, so
 * the helpers measure from y = 0 there, while the poles and Hanging use world coordinates.
 * Negative z points down the range, towards the targets. The look comes from the site's recipe,
 * with its deck style choosing floor, rest, snow and cover.
 */
using static Torvane.World.RangeLayout;

namespace Torvane.World;

/// <summary>The deck that the shooters stand on, with their mats, the rail, the rests and kit.</summary>
static partial class FiringPoint
{
    /// <summary>
    /// Half of the deck's width. Inside this class it hides the HalfWidth of RangeLayout, which
    /// must be written with its class name where it is meant, as in LaneAt.
    /// </summary>
    const float HalfWidth = 4.6f;
    /// <summary>
    /// Front and Back are z coordinates, so the deck is 5.7 deep and its middle lies at z = 0.55,
    /// not at the origin.
    /// </summary>
    const float Front = -2.3f;
    const float Back = 3.4f;
    const float PlankWidth = 0.3f;
    const float RailHeight = 0.62f;

    static readonly Color s_player = Color.Hex(0x2F8FDC);
    static readonly Color s_opponent = Color.Hex(0xDC4A40);
    static readonly Color s_steel = Color.Hex(0x8C96A4);
    static readonly Color s_kit = Color.Hex(0x55683C);
    static readonly Color s_brass = Color.Hex(0xF0C048);

    public static void Build(Site site)
    {
        var mesh = site.Near(Vector3.Zero);
        using (mesh.At(new Vector3(0, DeckHeight, 0)))
        {
            Deck(site, mesh);
            Rail(site.Recipe, mesh);
            Bay(site, LeftStand.X, s_player);
            Bay(site, RightStand.X, s_opponent);
            Table(site.Recipe, mesh);
            if (site.Recipe.Deck.IsCovered)
                Shed(site, mesh);
        }

        // A covered deck hangs things from its eave, so it needs neither poles nor bunting.
        if (site.Recipe.Deck.IsCovered)
            return;
        foreach (float x in (float[])[-HalfWidth, HalfWidth])
        {
            // The raised frame has ended, so the pole starts on the ground at y = 0 and DeckHeight
            // has to be added for its top.
            var top = new Vector3(x, DeckHeight + 4.6f, Front - 2.6f);
            mesh.Paint(Color.White).Cylinder(top with { Y = 0 }, top, 0.07f, 0.05f, sides: 8).Paint(s_brass).Sphere(top, 0.1f, 8);
        }

        // The sag is dropped because Bunting works out its own: 0.4 / 4, a tenth of the length, at
        // the middle. Hanging reports the same 0.1 for an open deck, so the two must change
        // together.
        var (from, to, _) = Hanging(site.Recipe.Deck);
        Furniture.Bunting(site, from, to, 0.3f);
    }

    /// <summary>
    /// The line across the front of the deck that seasonal things hang from, in world coordinates, and how far it sags in the
    /// middle for each unit of its length: bunting between two poles, or the eave of a shed.
    /// </summary>
    public static (Vector3 From, Vector3 To, float Sag) Hanging(DeckStyle style) => style.IsCovered
        ? (new(-HalfWidth, DeckHeight + EaveHeight - 0.3f, EaveFront + 0.12f), new(HalfWidth, DeckHeight + EaveHeight - 0.3f,
            EaveFront + 0.12f), 0)
        : (new(-HalfWidth, DeckHeight + 4.5f, Front - 2.6f), new(HalfWidth, DeckHeight + 4.5f, Front - 2.6f), 0.1f);

    static void Deck(Site site, MeshBuilder mesh)
    {
        var style = site.Recipe.Deck;
        var surface = style.Surface ?? site.Recipe.Timber;
        Floor(site, mesh, style.Floor, surface);
        // The block under the floor reaches from 0.05 below the deck's top to 0.05 below the
        // ground, and is drawn in by 0.1 on each side so that the floor overhangs it.
        mesh.Paint(surface.Shaded(0.5f))
            .Box(new(0, -DeckHeight / 2 - 0.05f, (Front + Back) / 2), new(2 * HalfWidth - 0.2f, DeckHeight, Back - Front - 0.2f));
        if (style.IsSnowy)
            Snow(site, mesh);
    }

    static void Rail(ArenaRecipe recipe, MeshBuilder mesh)
    {
        const int spans = 6;
        bool isSteel = recipe.Deck.Floor is DeckFloor.Grating or DeckFloor.Concrete;
        // This colour serves the posts and the middle rail; only the top rail is painted anew.
        mesh.Paint(isSteel ? s_steel : recipe.Timber.Shaded(0.78f));
        for (int post = 0; post <= spans; post++)
        {
            // Six spans need seven posts: post 0 stands at -4.6, post 3 at 0 and post 6 at 4.6.
            float x = HalfWidth * (2f * post / spans - 1);
            if (isSteel)
                mesh.Cylinder(new(x, -DeckHeight, Front), new(x, RailHeight, Front), 0.045f, sides: 8);
            else
                mesh.Box(new(x, (RailHeight - DeckHeight) / 2, Front), new(0.12f, RailHeight + DeckHeight, 0.12f), 0.015f);
        }

        if (isSteel)
        {
            mesh.Cylinder(new(-HalfWidth, RailHeight / 2, Front), new(HalfWidth, RailHeight / 2, Front), 0.03f, sides: 8)
                .Paint(recipe.Accent)
                .Cylinder(
                    new(-HalfWidth - 0.15f, RailHeight, Front), new(HalfWidth + 0.15f, RailHeight, Front), 0.05f, sides: 10);
            return;
        }

        mesh.Box(new(0, RailHeight / 2, Front), new(2 * HalfWidth, 0.08f, 0.05f), 0.01f)
            .Paint(recipe.Accent).Box(new(0, RailHeight, Front), new(2 * HalfWidth + 0.3f, 0.06f, 0.18f), 0.02f);
    }

    /// <summary>A shooter's mat, rest and kit, in a mesh of their own: the other shooter's camera looks past them.</summary>
    static void Bay(Site site, float x, Color team)
    {
        // This mesh is not the one whose frame Build has raised, so the bay adds DeckHeight
        // itself.
        var mesh = site.Bay(x);
        using var bay = mesh.At(new Vector3(x, DeckHeight, 0));
        mesh.Paint(Color.Hex(0xF2F0E8)).Box(new(0, 0.008f, -0.3f), new(1.3f, 0.02f, 2.5f), 0.008f).Paint(team);
        // The pads stand 0.009 above the pale mat and are 0.1 narrower, which leaves it visible as
        // a border. A pitch of 0.48 for pads of 0.47 leaves a fine seam.
        for (int pad = 0; pad < 5; pad++)
            mesh.Box(new(0, 0.012f, -1.26f + 0.48f * pad), new(1.2f, 0.03f, 0.47f), 0.012f);

        using (mesh.At(new Vector3(0, 0, Front + 0.36f)))
            Rest(site, mesh);

        // The sign puts the box on the bay's outer side, away from the table at x = 0, and the
        // turn by 14 * x mirrors it between the bays.
        using (mesh.At(new Vector3(MathF.Sign(x) * 0.95f, 0, Front + 0.75f), new Vector3(0, 14 * x, 0)))
            AmmoBox(mesh);
    }

    static void AmmoBox(MeshBuilder mesh) => mesh
        .Paint(s_kit).Box(new(0, 0.11f, 0), new(0.36f, 0.22f, 0.2f), 0.012f)
        .Paint(s_kit.Shaded(1.2f)).Box(new(0, 0.225f, 0), new(0.38f, 0.04f, 0.22f), 0.012f)
        .Paint(s_brass).Box(new(0, 0.11f, 0.1f), new(0.2f, 0.05f, 0.006f))
        .Paint(s_kit.Shaded(0.5f))
        .Tube([new(-0.07f, 0.24f, 0), new(-0.06f, 0.275f, 0), new(0.06f, 0.275f, 0), new(0.07f, 0.24f, 0)], 0.009f);

    /// <summary>The low table between the bays, with a spotting scope and a row of cartridges.</summary>
    static void Table(ArenaRecipe recipe, MeshBuilder mesh)
    {
        using var table = mesh.At(new Vector3(0, 0, Front + 0.55f));
        mesh.Paint(recipe.Timber.Shaded(1.12f)).Box(new(0, 0.5f, 0), new(0.8f, 0.05f, 0.55f), 0.012f)
            .Paint(recipe.Timber.Shaded(0.7f))
            .MirrorX(half => half.Box(new(0.33f, 0.24f, 0), new(0.05f, 0.48f, 0.45f), 0.01f));
        for (int i = 0; i < 5; i++)
        {
            // The cartridges stand at 0.525, the upper face of a table top centred on 0.5 and 0.05
            // thick.
            mesh.Paint(s_brass).Lathe(new(0.32f - 0.04f * i, 0.525f, 0.15f), Vector3.Up,
                [new(0.011f, 0), new(0.011f, 0.06f), new(0.006f, 0.072f), new(0, 0.1f)], 6);
        }

        var head = new Vector3(-0.12f, 0.78f, -0.02f);
        mesh.Paint(Color.Hex(0x30343C));
        // The three legs drop 0.26 from the head to 0.52, and so end just inside the table top.
        for (int leg = 0; leg < 3; leg++)
            mesh.Cylinder(head, head + Quaternion.FromEuler(0, 120 * leg, 0) * new Vector3(0, -0.26f, 0.12f), 0.009f, sides: 5);
        // The eyepiece rises towards the shooters, and the tube widens from 0.035 to 0.055 down
        // the range.
        mesh.Cylinder(head + new Vector3(0, 0.04f, 0.12f), head + new Vector3(0, 0.1f, 0.2f), 0.02f, sides: 8)
            .Paint(s_kit)
            .Cylinder(head + new Vector3(0, 0.04f, 0.13f), head + new Vector3(0, 0.04f, -0.2f), 0.035f, 0.055f, 12, 0.008f);
    }
}

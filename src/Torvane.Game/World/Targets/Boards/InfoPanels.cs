using Torvane.Gameplay.Level;
using Torvane.UI;
using Torvane.UI.InGame;
using static Torvane.World.TargetArt;

namespace Torvane.World;

/// <summary>The plate under a board that gives its distance and multiplier, in the colour of its kind of round.</summary>
static class InfoPanels
{
    public static readonly Color ShortRange = Color.Hex(0x1F6FE0), LongRange = Color.Hex(0xE8701A),
    ExtraLongRange = Color.Hex(0x8A3FE0);

    /// <summary>
    /// Board units above the middle of the board where the panel's own point is, and so where its distance rises to and swells:
    /// clear above the board, which the scope frames at the moment aiming starts.
    /// </summary>
    const float RiseTo = 0.95f;

    /// <summary>Board units below the middle of the board where the plate hangs.</summary>
    const float PlateAt = -0.85f;

    static readonly Dictionary<string, Mesh> s_plates = new()
    {
        [""] = Plate(ShortRange),
        ["Long"] = Plate(LongRange),
        ["ExtraLong"] = Plate(ExtraLongRange),
        ["ScoreAttack"] = Plate(Color.Hex(0xD93A86)),
        ["BlackWhite"] = Plate(DarkSteel),
    };

    static IEnumerable<string> Variants => s_plates.Keys.Where(variant => variant != "");

    /// <summary>A label that the shooters can read.</summary>
    public static Widget Text(out Label label, Lettering lettering, float height) =>
        Label.InWorld(out label, "", lettering with { MinSize = 0 }, height).Turned(0, 180, 0);

    [Template("UI/IGMenu/TargetInfo")]
    static Node Standard() => Panel("");

    [Template("UI/IGMenu/TargetInfo*", Names = nameof(Variants))]
    static Node Panel(string variant)
    {
        var info = new TargetInfo();
        var plate = new Node("Plate",
            new Node("Distance", Text(out info.DistanceText, TextStyle.Heading, 0.125f)).Placed(0, 0.042f, 0.015f),
            Text(out info.MultiplierText, TextStyle.Heading.Colored(Gold), 0.07f).Placed(0, -0.07f, 0.015f));
        return new Node("TargetInfo", plate.Showing(s_plates[variant], Face).Placed(0, PlateAt - RiseTo, 0)).With(info)
            .Placed(0, RiseTo, 0);
    }

    [Template("UI/IGMenu/HuntingTargetScoreInfo")]
    static Node ZoneScore() => new("Score", Text(out _, TextStyle.Heading, 0.2f));

    static Mesh Plate(Color color) => new MeshBuilder()
        .Paint(DarkSteel).MirrorX(half => half.Box(new(0.12f, 0.22f, -0.03f), new(0.025f, 0.3f, 0.015f)))
        .Paint(Paper).Slab(RoundedRectangle(0.56f, 0.27f, 0.045f), Vector3.UnitZ * -0.008f, 0.02f)
        .Paint(color.Shaded(0.6f), -0.12f, color, 0.12f).Stamp(RoundedRectangle(0.535f, 0.245f, 0.035f), Vector3.UnitZ * 0.004f)
        .Build();
}

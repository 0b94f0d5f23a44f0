using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Torvane.Engine;

/// <summary>A drawing that is painted when first shown, and again whenever it is shown clearly larger than before.</summary>
sealed partial class SvgSprite(string name, Vector2 size, string svg) : Sprite(name, size)
{
    const float LongestSide = 2048;

    /// <summary>How far a picture may be enlarged before it is painted again.</summary>
    const float Tolerance = 1.15f;

    /// <summary>A painting shown below this share of its size is drawn with the smaller levels of its texture.</summary>
    const float SmallerThanPainted = 0.999f;

    /// <summary>
    /// The finest painting on a shared page, kept for as long as the pages take pictures: the page is freed only with all of
    /// its pictures. Once they are started over, it is painted again when next shown.
    /// </summary>
    Painting m_shared;

    /// <summary>The finest painting too large to share a page, with a texture of its own: let go of between scenes.</summary>
    Painting m_own;

    /// <summary>
    /// Whether <see cref="m_own"/> was painted aside for the next scene, and has not been shown since: it outlasts one change
    /// of scene, and goes with the next if no widget showed it.
    /// </summary>
    bool m_isHeld;

    public static SvgSprite Parse(string name, string svg)
    {
        var root = Attribute().Matches(Root().Match(svg).Value).ToDictionary(m => m.Groups[1].Value, m => m.Groups[2].Value);
        float[] Numbers(string attribute) =>
            Number().Matches(root.GetValueOrDefault(attribute, ""))
                .Select(number => float.Parse(number.Value, CultureInfo.InvariantCulture)).ToArray();

        var size = (Numbers("width"), Numbers("height"), Numbers("viewBox")) switch
        {
            ([> 0 and var width], [> 0 and var height], _) => new Vector2(width, height),
            (_, _, [_, _, > 0 and var width, > 0 and var height]) => new Vector2(width, height),
            _ => throw new InvalidDataException($"The drawing \"{name}\" gives no size."),
        };
        return new SvgSprite(name, size, svg)
        {
            Border = ToInsets(Numbers("data-border")),
            Outset = ToInsets(Numbers("data-outset")),
        };
    }

    public override TextureRegion Region(float pixelsPerUnit)
    {
        float finest = Finest;
        float wanted = Math.Min(Math.Max(pixelsPerUnit, 0.125f), finest);
        if (wanted <= m_own.Density * Tolerance)
        {
            m_isHeld = false;
            if (wanted < m_own.Density * SmallerThanPainted)
                m_own.Region.Texture.DrawnSmaller = true;
            return m_own.Region;
        }
        if (wanted <= SharedDensity * Tolerance)
            return m_shared.Region;

        float density = DensityFor(wanted, finest);
        var pixels = PixelsAt(density);
        var (width, height) = ((int)pixels.X, (int)pixels.Y);
        var painting = new Painting(Paint(width, height), density);
        if (SpritePages.HasItsOwnTexture(width, height))
            (m_own, m_isHeld) = (painting, false);
        else
            m_shared = painting;
        return painting.Region;
    }

    /// <summary>
    /// Paints or reads the painting on the thread that writes the kept drawings, unless it is shown already, and puts it on the
    /// card in a later frame. One with a texture of its own outlasts the next change of scene, as a scope's drawings painted in
    /// the countdown before a match must: its pixels are collected with the closed scene's, not beside the arena's.
    /// </summary>
    public override void PaintAside(float pixelsPerUnit)
    {
        float wanted = Math.Min(Math.Max(pixelsPerUnit, 0.125f), Finest);
        if (wanted <= m_own.Density * Tolerance || wanted <= SharedDensity * Tolerance || Platform.Host.Svg is not { } painter)
            return;
        float density = DensityFor(wanted, Finest);
        var size = PixelsAt(density);
        var (width, height) = ((int)size.X, (int)size.Y);
        KeptDrawings.PaintAside(painter, Path, svg, width, height, pixels =>
        {
            if (density <= m_own.Density || density <= SharedDensity)
                return;
            var painting = new Painting(SpritePages.Store(Path, pixels, width, height), density);
            if (!SpritePages.HasItsOwnTexture(width, height))
            {
                m_shared = painting;
                return;
            }
            (m_own, m_isHeld) = (painting, true);
            Graphics.Device?.Upload(painting.Region.Texture);
        });
    }

    /// <summary>
    /// Lets go of the painting that has a texture of its own, which goes once no widget shows it; the sprite is painted again
    /// when it is next shown that large. One on a shared page stays, so that showing the sprite smaller in the next scene
    /// does not paint it onto a page again, unless the pages have been started over since.
    /// </summary>
    internal void ForgetLargePainting()
    {
        if (m_isHeld)
            m_isHeld = false;
        else
            m_own = default;
        ForgetEarlierPages();
    }

    /// <summary>Lets go of the painting on a shared page if the pages have been started over since: the page can go.</summary>
    internal void ForgetEarlierPages()
    {
        if (m_shared.Round != SpritePages.Round)
            m_shared = default;
    }

    /// <summary>The density of the painting on a shared page; none once the pages have been started over.</summary>
    float SharedDensity => m_shared.Round == SpritePages.Round ? m_shared.Density : 0;

    /// <summary>
    /// In steps of a half octave, so that a growing window does not fill the pages with near-copies. A large painting is at
    /// the size it is shown (<see cref="SpritePages.IsPaintedAsShown"/>): the step above would hold up to twice its pixels,
    /// in its texture and while it is painted, and a finer one replaces it whole.
    /// </summary>
    float DensityFor(float wanted, float finest)
    {
        var shown = PixelsAt(wanted);
        if (SpritePages.IsPaintedAsShown((int)shown.X, (int)shown.Y))
            return wanted;
        return KeptAtOrFiner(Math.Min(MathF.Pow(2, MathF.Ceiling(2 * MathF.Log2(wanted)) / 2), finest), finest);
    }

    /// <summary>Pixels a unit at which the longest side is as long as a texture may be.</summary>
    float Finest => LongestSide / Math.Max(FullSize.X, FullSize.Y);

    Vector2 PixelsAt(float density) => Vector2.Max(Vector2.Round(FullSize * density), Vector2.One);

    /// <summary>
    /// The density to show the drawing at: the one wanted, or a step or a few finer where only that one was kept. A growing
    /// picture, such as a loading bar's fill, asks for the sizes that the frames drawn happened to show it at, so a later start
    /// may want one that the first never drew; it reads the finer one rather than start the painter for a few pixels.
    /// </summary>
    float KeptAtOrFiner(float density, float finest)
    {
        for (float finer = density; finer <= Math.Min(density * 4.01f, finest * 1.001f); finer *= MathF.Sqrt(2))
        {
            var pixels = PixelsAt(Math.Min(finer, finest));
            if (KeptDrawings.Has(Path, (int)pixels.X, (int)pixels.Y))
                return Math.Min(finer, finest);
        }
        return density;
    }

    TextureRegion Paint(int width, int height)
    {
        var painter = Platform.Host.Svg;
        byte[]? pixels = painter is null ? null : KeptDrawings.Read(painter, Path, svg, width, height);
        if (painter is not null && pixels is null)
        {
            try
            {
                long began = Stopwatch.GetTimestamp();
                pixels = painter.Paint(svg, width, height);
                KeptDrawings.Keep(painter, Path, svg, width, height, pixels, Stopwatch.GetElapsedTime(began).TotalSeconds);
            }
            catch (Exception exception)
            {
                Log.Error($"The drawing \"{Path}\" cannot be painted: {exception.Message}");
            }
        }

        return SpritePages.Store(Path, pixels ?? new byte[width * height * 4], width, height);
    }

    /// <summary>A painting as stored, in the round of the pages that it was stored in.</summary>
    readonly record struct Painting(TextureRegion Region, float Density)
    {
        public int Round { get; } = SpritePages.Round;
    }

    static Insets ToInsets(float[] numbers) => numbers switch
    {
        [var all] => all,
        [var left, var top, var right, var bottom] => new Insets(left, top, right, bottom),
        _ => default,
    };

    [GeneratedRegex("<svg[^>]*>")]
    private static partial Regex Root();

    [GeneratedRegex("""([\w:-]+)\s*=\s*["']([^"']*)["']""")]
    private static partial Regex Attribute();

    [GeneratedRegex(@"-?\d*\.?\d+")]
    private static partial Regex Number();
}

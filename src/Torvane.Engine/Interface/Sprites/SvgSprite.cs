using System.Globalization;
using System.Text.RegularExpressions;

namespace Torvane.Engine;

/// <summary>A drawing that is painted when first shown, and again whenever it is shown clearly larger than before.</summary>
sealed partial class SvgSprite(string name, Vector2 size, string svg) : Sprite(name, size)
{
    const float LongestSide = 2048;

    /// <summary>How far a picture may be enlarged before it is painted again.</summary>
    const float Tolerance = 1.15f;

    TextureRegion m_region;
    float m_density;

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
        float finest = LongestSide / Math.Max(FullSize.X, FullSize.Y);
        float wanted = Math.Min(Math.Max(pixelsPerUnit, 0.125f), finest);
        if (wanted > m_density * Tolerance)
        {
            // In steps of a half octave, so that a growing window does not fill the pages with near-copies.
            m_density = Math.Min(MathF.Pow(2, MathF.Ceiling(2 * MathF.Log2(wanted)) / 2), finest);
            var pixels = Vector2.Max(Vector2.Round(FullSize * m_density), Vector2.One);
            m_region = Paint((int)pixels.X, (int)pixels.Y);
        }

        return m_region;
    }

    TextureRegion Paint(int width, int height)
    {
        var painter = Platform.Host.Svg;
        byte[]? pixels = painter is null ? null : KeptDrawings.Read(painter, Path, svg, width, height);
        if (painter is not null && pixels is null)
        {
            try
            {
                pixels = painter.Paint(svg, width, height);
                KeptDrawings.Keep(painter, Path, svg, width, height, pixels);
            }
            catch (Exception exception)
            {
                Log.Error($"The drawing \"{Path}\" cannot be painted: {exception.Message}");
            }
        }

        return SpritePages.Store(Path, pixels ?? new byte[width * height * 4], width, height);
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

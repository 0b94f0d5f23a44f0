namespace Torvane.Engine;

/// <summary>How a label's text looks. Everything but the size is in ems, so it scales with the text.</summary>
public record Lettering
{
    public static Lettering Plain { get; } = new();

    public FontFace Face { get; init; }

    public float Size { get; init; } = 40;

    /// <summary>Text too large for its box shrinks down to this size. 0: it never shrinks.</summary>
    public float MinSize { get; init; }

    public Color Color { get; init; } = Color.White;

    /// <summary>Multiplies the colour towards the foot of each line.</summary>
    public Color Shade { get; init; } = Color.White;

    /// <summary>Thickens the strokes. With the outline and the shadow's softness it may come to 0.16.</summary>
    public float Weight { get; init; }

    public float Outline { get; init; }

    public Color OutlineColor { get; init; } = Color.Black;

    /// <summary>How far the shadow drops; 0 for none.</summary>
    public float Shadow { get; init; }

    public float ShadowSoftness { get; init; }

    public Color ShadowColor { get; init; } = Color.Black;

    /// <summary>How far the letters lean to the right, per em of height.</summary>
    public float Slant { get; init; }

    /// <summary>Extra room between letters.</summary>
    public float Tracking { get; init; }

    public float LineHeight { get; init; } = 1.2f;

    public bool Wraps { get; init; } = true;

    /// <summary>
    /// Shows the letters as capitals, by the casing rules of <see cref="Label.CapitalsCulture"/>; with no culture the text shows
    /// as written. A word that holds a digit keeps its case, so that units and counts such as "3h", "x2" or "Lv.5" read as
    /// they are written.
    /// </summary>
    public bool Capitals { get; init; }
}

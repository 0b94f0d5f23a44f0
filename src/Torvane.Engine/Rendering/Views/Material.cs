namespace Torvane.Engine;

/// <summary>
/// What a surface is made of. Its colour is the product of the mesh's colours, <see cref="Color"/>, the texture and the view's
/// tint. Views that share a mesh and a material are drawn together; to change one view alone, tint it or give it a
/// <see cref="Copy"/>.
/// </summary>
public sealed class Material
{
    static int s_count;

    /// <summary>Lit and dull: wood, cloth, earth, paper.</summary>
    public static Material Matte { get; } = new();

    /// <summary>Lit, with a highlight: paint, plastic, varnish.</summary>
    public static Material Glossy { get; } = new() { Gloss = 0.6f };

    /// <summary>Lit, with a highlight and the sky's sheen.</summary>
    public static Material Metal { get; } = new() { Gloss = 0.8f, Sheen = 0.7f };

    /// <summary>Shows its colours as they are.</summary>
    public static Material Unlit { get; } = new() { IsLit = false };

    /// <summary>Unlit and see-through by its alpha, from both sides.</summary>
    public static Material Translucent { get; } = new() { IsLit = false, Blend = Blend.Transparent, IsTwoSided = true };

    /// <summary>Pure light, from both sides.</summary>
    public static Material Glow { get; } = new() { IsLit = false, Blend = Blend.Additive, IsTwoSided = true };

    public Color Color { get; set; } = Color.White;
    public Texture? Texture { get; set; }
    public Vector2 TextureOffset { get; set; }
    public Vector2 TextureScale { get; set; } = Vector2.One;
    public Blend Blend { get; set; }
    public bool IsLit { get; set; } = true;
    public bool IsTwoSided { get; set; }
    public bool IsFogged { get; set; } = true;

    /// <summary>The strength and tightness of the sun's highlight, 0 to 1.</summary>
    public float Gloss { get; set; }

    /// <summary>How much of the sky and the ground a lit surface mirrors, 0 to 1.</summary>
    public float Sheen { get; set; }

    /// <summary>Light of its own, added to the rest.</summary>
    public Color Emission { get; set; } = Color.Black;

    /// <summary>
    /// The strength, 0 to 1, of a mottling fixed in the world, which keeps ground from looking flat at any zoom.
    /// </summary>
    public float Grain { get; set; }

    /// <summary>Wins over a surface in the same plane: bullet holes, painted marks.</summary>
    public bool IsDecal { get; set; }

    /// <summary>Among see-through surfaces a higher order is drawn later, whatever their distances. From -100 to 100.</summary>
    public int Order { get; set; }

    public bool IsSeeThrough => Blend is Blend.Transparent or Blend.Additive;

    internal int Id { get; private set; } = Interlocked.Increment(ref s_count);

    /// <summary>Everything that decides how the material looks, its texture's pixels included.</summary>
    internal int LookHash()
    {
        var hash = new HashCode();
        hash.Add(Color);
        hash.Add(Texture);
        hash.Add(Texture?.Version);
        hash.Add(TextureOffset);
        hash.Add(TextureScale);
        hash.Add(Blend);
        hash.Add(IsLit);
        hash.Add(IsTwoSided);
        hash.Add(IsFogged);
        hash.Add(Gloss);
        hash.Add(Sheen);
        hash.Add(Emission);
        hash.Add(Grain);
        hash.Add(IsDecal);
        return hash.ToHashCode();
    }

    public Material Copy()
    {
        var copy = (Material)MemberwiseClone();
        copy.Id = Interlocked.Increment(ref s_count);
        return copy;
    }

    public Material With(Color color)
    {
        var copy = Copy();
        copy.Color = color;
        return copy;
    }

    public Material With(Texture? texture)
    {
        var copy = Copy();
        copy.Texture = texture;
        return copy;
    }
}

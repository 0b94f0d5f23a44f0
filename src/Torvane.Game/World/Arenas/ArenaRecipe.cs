namespace Torvane.World;

/// <summary>What makes one arena differ from the others. <see cref="ArenaScenery"/> builds the place from it.</summary>
sealed record ArenaRecipe
{
    public required string Name { get; init; }
    public required Daylight Light { get; init; }
    public required Landscape Land { get; init; }

    /// <summary>The colour of the flags, the bunting and the trim.</summary>
    public required Color Accent { get; init; }

    /// <summary>What the deck, the fences and the posts are made of.</summary>
    public Color Timber { get; init; } = Color.Hex(0xB9834E);

    /// <summary>What the firing point is built of.</summary>
    public DeckStyle Deck { get; init; } = new(DeckFloor.Planks, DeckCover.Sandbags);

    /// <summary>The low wall behind the targets, at the foot of their bank.</summary>
    public Backstop Backstop { get; init; } = Backstop.Planks;

    /// <summary>What a still board stands on.</summary>
    public Mount Mount { get; init; } = Mount.Easel;

    /// <summary>Things some ten units tall that line the field and cover the hills. Name one twice to have more of it.</summary>
    public required Prop[] Tall { get; init; }

    /// <summary>How many tall things there are, 1 being a wooded valley.</summary>
    public float Density { get; init; } = 1;

    /// <summary>Things about a unit in size, for the field's edges and round the targets.</summary>
    public required Prop[] Low { get; init; }

    /// <summary>Ankle-high things, strewn over the field itself.</summary>
    public required Prop[] Litter { get; init; }

    /// <summary>Models what the arena is known by, in world coordinates.</summary>
    public required Action<Site> Landmark { get; init; }

    /// <summary>What drifts through the air about the deck.</summary>
    public ParticleStyle? Weather { get; init; }

    /// <summary>
    /// Metres from the deck to the foot of the backstop, where the lanes end. A short range keeps its targets in front of it.
    /// </summary>
    public float FieldLength { get; init; } = RangeLayout.Length;

    /// <summary>Lines that part the field into lanes and its length into stretches; none mows it in stripes across.</summary>
    public LaneMarks? Lanes { get; init; }

    /// <summary>
    /// Models what stands over and beside a target, about its foot, given the half-width that must stay free; none gives flags,
    /// fences and bunting.
    /// </summary>
    public Action<Site, float>? BesideTargets { get; init; }

    /// <summary>Whether trees stand on the land behind a target's bank, where nothing else rises over it.</summary>
    public bool TreesBehindTargets { get; init; } = true;
}

/// <summary>The white lines of a range marked out for practice.</summary>
/// <param name="Width">The width of a lane; a line runs down the middle between the two shooters.</param>
/// <param name="Every">Metres between the lines across the field, and between its distance boards.</param>
sealed record LaneMarks(float Width, int Every);

/// <summary>The floor of a firing point and the rest that the rifles lie on.</summary>
sealed record DeckStyle(DeckFloor Floor, DeckCover Cover)
{
    /// <summary>The colour of the floor; none takes the arena's timber.</summary>
    public Color? Surface { get; init; }

    /// <summary>Snow lies on the floor's edges and on the rest.</summary>
    public bool IsSnowy { get; init; }

    /// <summary>A shed's roof covers the deck, and its bays carry the numbers of their lanes.</summary>
    public bool IsCovered { get; init; }
}

enum DeckFloor { Planks, Flagstones, Grating, Concrete, Slats }

enum DeckCover { Sandbags, Stones, Logs, Crates, Barrels, Bundles, Cushions }

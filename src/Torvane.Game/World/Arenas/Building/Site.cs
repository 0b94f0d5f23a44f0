namespace Torvane.World;

/// <summary>
/// Scenery under construction. What is modelled here is merged into one mesh for each stretch of the range and material: few
/// enough to draw cheaply, yet small enough for a scope to leave most of them out. A far stretch with strewn props also gets a
/// lighter stand-in, for the naked eye on the firing point.
/// </summary>
sealed class Site(string name, ArenaRecipe recipe, int seed)
{
    /// <summary>
    /// The picture's height, in world units, from which a stretch with props shows its stand-in: the height that the naked eye
    /// on the firing point sees at some forty units, and a little short of the hundred where the far stretches begin. A zoomed
    /// scope sees a tenth of that, and so keeps the detail ten times as far. A stretch of litter alone, blades of grass, is left
    /// out from forty units.
    /// </summary>
    const float NearFrom = 60, FarFrom = 140;

    /// <summary>
    /// The first stretch whose props get stand-ins, forty units from the firing point; the first far one; and the first that
    /// lies beyond the range's end.
    /// </summary>
    const int NearStretch = 2, FarStretch = 3, BeyondStretch = 5;

    /// <summary>
    /// The picture's height, in world units, from which grass stands still: its blades' tips bend by a few hundredths of a unit
    /// in the wind, which there is a pixel or two, and the naked eye on the firing point sees that from some seventeen units. A
    /// scope sees the grass round a target sway at any distance.
    /// </summary>
    const float StillGrassFrom = 25;

    /// <summary>Units across a patch of the near field's grass.</summary>
    const float PatchWidth = 6;

    /// <summary>Units down the range of the first stretch; each after it is twice as long as the one before.</summary>
    const float StretchLength = 14;

    static readonly Material s_ground = new() { Grain = 0.34f };
    static readonly Material s_cloth = new() { IsTwoSided = true };

    readonly Dictionary<Key, Part> m_parts = [];
    readonly Dictionary<(Prop, int Variant, PropDetail), Mesh> m_models = [];
    readonly CRandom m_random = new((ulong)seed + 1);

    public ArenaRecipe Recipe => recipe;

    /// <summary>
    /// For a site that is placed whole somewhere down the range: the picture's height from which its litter is left out and its
    /// other props are drawn a level coarser. None gives stand-ins by stretch, as the firing point sees them.
    /// </summary>
    public float? LitterFrom { get; init; }

    /// <summary>The parent for whatever moves or collides, and so can't be merged.</summary>
    public Node Root { get; } = new(name);

    /// <summary>The mesh for things too large or far to cast a shadow.</summary>
    public MeshBuilder Distant => Mesh(-1, 0, Material.Matte, casts: false);

    /// <summary>The mesh for windows, lamps and lava.</summary>
    public MeshBuilder Lights => Mesh(-1, 0, Material.Unlit, casts: false);

    public MeshBuilder Ground => Mesh(-1, 0, s_ground, casts: false);

    /// <summary>
    /// The ground mesh as <see cref="Sketched"/> gives things, for a setting, which the firing point sees small. An arena's
    /// ground reaches the firing point, and has no sketch.
    /// </summary>
    public (MeshBuilder Whole, MeshBuilder? Sketch) GroundSketched =>
        LitterFrom is null ? (Ground, null) : Levels(PartOf(new(-1, 0, s_ground, Casts: false)));

    /// <summary>The ground mesh for the land about a point.</summary>
    public MeshBuilder GroundNear(Vector3 point) => PartOf(StretchKey(point, s_ground, casts: false)).Made;

    /// <summary>The distant mesh for one of eight bearings from the firing point, the first of them down the range.</summary>
    public MeshBuilder DistantToward(Vector3 point)
    {
        int bearing = (int)MathF.Round(4 * MathF.Atan2(point.X, -point.Z) / MathF.PI);
        return Mesh(-1, 10 + (bearing + 8) % 8, Material.Matte, casts: false);
    }

    /// <summary>The mesh for thin things that are seen from both sides: blades, petals, pennants.</summary>
    public MeshBuilder Cloth => Mesh(-1, 0, s_cloth, casts: false);

    /// <summary>The mesh for solid things that stand about a point.</summary>
    public MeshBuilder Near(Vector3 point) => PartOf(NearKey(point)).Made;

    /// <summary>The mesh for one shooter's bay on the deck, on the left or right of its middle.</summary>
    public MeshBuilder Bay(float x) => Mesh(-3, Math.Sign(x), Material.Matte, casts: true);

    /// <summary>
    /// The meshes for a thing modelled in place about a point: the whole of it, and a sketch of it where the firing point sees
    /// it small. There is no sketch near the firing point or in a setting, which show the whole at any distance.
    /// </summary>
    public (MeshBuilder Whole, MeshBuilder? Sketch) Sketched(Vector3 point)
    {
        var key = NearKey(point);
        return key.Stretch < FarStretch || LitterFrom is not null ? (PartOf(key).Made, null) : Levels(PartOf(key));
    }

    static (MeshBuilder Whole, MeshBuilder? Sketch) Levels(Part part) => (part.Props, part.Sketches ??= new MeshBuilder());

    public float Between(float min, float max) => m_random.Range(min, max);

    /// <summary>Stands one of the props on a point, turned and sized a little at random.</summary>
    /// <param name="keepsShape">Whether a setting draws it whole at any distance: a tree that frames a target.</param>
    public void Put(Prop[] props, Vector3 point, float size = 1, bool fine = true, bool keepsShape = false)
    {
        var prop = props[m_random.Range(0, props.Length)];
        // A setting's stretches run out from its middle both ways, so that its near part keeps its grass the longest.
        var along = LitterFrom is null ? point : point with { Z = -MathF.Abs(point.Z) };
        var key = prop.IsThin ? LitterKey(along) : NearKey(along);
        var part = PartOf(key);
        float turn = prop.IsAligned ? 90 * m_random.Range(0, 4) : Between(0, 360);
        var (rotation, scale) = (new Vector3(0, turn, 0), new Vector3(size * Between(0.8f, 1.2f)));
        int variant = m_random.Range(0, Prop.Variants);
        var shade = Color.White.Shaded(Between(0.88f, 1.08f));
        var mesh = prop.IsThin || key.Stretch >= NearStretch || (LitterFrom is not null && !keepsShape) ? part.Props : part.Made;
        using (mesh.At(point, rotation, scale))
            mesh.Add(Model(prop, variant, fine ? PropDetail.Fine : PropDetail.Coarse), shade);
        if (prop.IsThin || mesh == part.Made)
            return;

        part.Sketches ??= new MeshBuilder();
        using (part.Sketches.At(point, rotation, scale))
            part.Sketches.Add(Model(prop, variant, Sketch(key, fine)), shade);
    }

    /// <summary>How a prop is drawn where the firing point sees it small.</summary>
    static PropDetail Sketch(Key key, bool fine) =>
        fine ? PropDetail.Coarse : key.Stretch >= BeyondStretch ? PropDetail.Speck : PropDetail.Sketch;

    /// <summary>A prop's model, made once for the site.</summary>
    public Mesh Model(Prop prop, int variant, PropDetail detail) =>
        m_models.TryGetValue((prop, variant, detail), out var model)
            ? model
            : m_models[(prop, variant, detail)] = prop.Model(variant, detail);

    public Vector3 OnLand(float x, float z) => new(x, recipe.Land.HeightAt(x, z), z);

    public void Block(string what, Vector3 center, Vector3 size) =>
        Root.Containing(new Node(what).Placed(center).With(new BoxShape { Size = size }));

    /// <param name="isStatic">
    /// Whether it stays put while shown, so that its picture and shadow can be kept. An arena's own scenery, which stands where
    /// the range's cameras see it from, also leaves out the faces that none of them sees.
    /// </param>
    public Node Finish(bool isStatic)
    {
        foreach (var _ in Finishing(isStatic))
        {
        }
        return Root;
    }

    /// <summary>Like <see cref="Finish"/>, a merged mesh at a time: it has finished when the enumeration ends.</summary>
    public IEnumerable<Mesh> Finishing(bool isStatic)
    {
        foreach (var (key, part) in m_parts)
        {
            if (part.Build(key.Stretch >= FarStretch ? FarFrom : NearFrom, LitterFrom ?? NearFrom) is not var (mesh, far))
                continue;
            if (isStatic && LitterFrom is null && !key.Material.IsTwoSided)
                (mesh, far) = Unseen(mesh, far, key.Casts);

            // Merged scenery neither collides nor merges again: once drawn, its corners are needed on the card alone.
            mesh.IsDrawnOnly = true;
            if (far?.Mesh is { } stand)
                stand.IsDrawnOnly = true;
            Root.With(new MeshView(mesh, key.Material) { CastsShadow = key.Casts, IsStatic = isStatic, Far = far });
            yield return mesh;
        }
    }

    /// <summary>
    /// Leaves out of what is drawn the faces that no camera sees. A shadow is drawn from the whole mesh, since the sun sees the
    /// other side: a caster keeps it, and draws what the cameras see as a stand-in at any distance.
    /// </summary>
    static (Mesh Mesh, StandIn? Far) Unseen(Mesh mesh, StandIn? far, bool casts)
    {
        if (far is { Mesh: { } sketch } stand)
            far = stand with { Mesh = RangeSight.Seen(sketch) };
        if (!casts)
            return (RangeSight.Seen(mesh), far);
        if (far is null && RangeSight.Seen(mesh) is var seen && seen != mesh)
            far = new StandIn(seen, From: 0);
        return (mesh, far);
    }

    /// <summary>Solid things in the sun's sharp map cast shadows; the rest of the range and the land round it don't.</summary>
    static Key NearKey(Vector3 point) =>
        StretchKey(point, Material.Matte, casts: RangeLayout.ShadowArea.Contains(point with { Y = 0 }));

    /// <summary>
    /// Stretches double in length down the range, from fourteen units. Sides are the field and the land on either hand; near the
    /// firing point, that land is cut into bands that double in width outwards, so that a camera there can leave out what
    /// stands off to its side.
    /// </summary>
    static Key StretchKey(Vector3 point, Material material, bool casts)
    {
        const int banded = 4;
        int stretch = (int)MathF.Log2(1 + MathF.Max(-point.Z, 0) / StretchLength);
        float aside = MathF.Abs(point.X) - (RangeLayout.HalfWidth + 1);
        int band = stretch < banded ? 1 + (int)MathF.Log2(1 + aside / 10) : 1;
        return new(stretch, aside < 0 ? 0 : MathF.Sign(point.X) * band, material, casts);
    }

    /// <summary>
    /// Grass sways, so it is drawn anew in every frame that shows it. On the field near the firing point it is cut into patches,
    /// lanes down the range and each stretch's nearer and farther half, of which a camera there, looking along the range, sees
    /// only those in the wedge before it.
    /// </summary>
    Key LitterKey(Vector3 point)
    {
        var key = StretchKey(point, s_cloth, casts: false);
        if (LitterFrom is not null || key.Stretch >= NearStretch || key.Side != 0)
            return key;
        int lane = (int)MathF.Floor((point.X + RangeLayout.HalfWidth + 1) / PatchWidth);
        float length = StretchLength * (1 << key.Stretch), start = length - StretchLength;
        int half = -point.Z - start > length / 2 ? 1 : 0;
        return key with { Patch = 1 + 2 * lane + half };
    }

    MeshBuilder Mesh(int stretch, int side, Material material, bool casts) => PartOf(new(stretch, side, material, casts)).Made;

    Part PartOf(Key key) => m_parts.TryGetValue(key, out var part) ? part : m_parts[key] = new Part();

    /// <summary>Patch 0 is the whole of its side; the near field's grass counts its patches from 1.</summary>
    readonly record struct Key(int Stretch, int Side, Material Material, bool Casts, int Patch = 0);

    /// <summary>
    /// What a stretch holds: things modelled in place, and the props strewn over it and the things sketched in it, with their
    /// stand-ins where it has any. Near props are modelled in place.
    /// </summary>
    sealed class Part
    {
        public MeshBuilder Made { get; } = new();
        public MeshBuilder Props { get; } = new();

        /// <summary>None while only litter is strewn here.</summary>
        public MeshBuilder? Sketches { get; set; }

        /// <summary>The stretch's mesh and its stand-in; none if it holds nothing. The builders are done with after it.</summary>
        public (Mesh Mesh, StandIn? Far)? Build(float from, float litterFrom)
        {
            try
            {
                return Merged(from, litterFrom);
            }
            finally
            {
                Made.Clear();
                Props.Clear();
                Sketches?.Clear();
            }
        }

        (Mesh Mesh, StandIn? Far)? Merged(float from, float litterFrom)
        {
            if (Made.IsEmpty && Props.IsEmpty)
                return null;
            if (Made.IsEmpty && Sketches is null)
                return Litter(Props.Build(), litterFrom);
            StandIn? far = Props.IsEmpty ? null
                : Sketches is { } sketches ? new StandIn(sketches.BuildWith(Made), from)
                : new StandIn(Made.Build(), from);
            return (Made.BuildWith(Props), far);
        }

        /// <summary>
        /// Litter alone is left out from <paramref name="litterFrom"/>. Grass that sways stands still before that, where its
        /// bending would be too small to see, so that a camera that holds still keeps its picture.
        /// </summary>
        static (Mesh Mesh, StandIn Far) Litter(Mesh litter, float litterFrom)
        {
            var gone = new StandIn(null, litterFrom);
            return (litter, litter.Sways && StillGrassFrom < litterFrom
                ? new StandIn(litter.Unswayed(), StillGrassFrom) { Beyond = gone }
                : gone);
        }
    }
}
